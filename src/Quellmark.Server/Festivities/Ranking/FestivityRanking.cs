using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Festivities;

/// <summary>
/// The ranking of a festivity that ranks its players: everyone of the server who has gathered its points, the server's
/// own revellers among them, by points held; the top ten, the few just above and below the player, and the bands of
/// places with what each is paid.
/// </summary>
internal static class FestivityRanking
{
    public const int TopCount = 10, Neighbours = 5;

    [Endpoint("get_event_festivity_ranking")]
    private static GetEventFestivityRankingModel Ranking(Account account, int id_event_festivity_type)
    {
        Refusal.Unless(account.Level >= FestivityTable.Shared.MinLevel, ServerReasons.Festivity.NotOpen);
        FestivityStandings.Settle(account);
        var festivity = FestivityCalendar.At(account.Now);
        Refusal.Unless(festivity.Id == id_event_festivity_type && FestivityKinds.IsRanked(festivity.Id), ServerReasons.Festivity.NoRanking);
        var board = Board(account, festivity, Revellers.Play(account, festivity));
        var own = board.FindIndex(entry => entry.Player.Id == account.Id);
        var position = own < 0 ? board.Count + 1 : own + 1;
        var rows = board.Select((entry, index) => Row(entry, index + 1)).ToList();
        return new GetEventFestivityRankingModel
        {
            top_ten_user_list = [.. rows.Take(TopCount)],
            above_user_list = [.. rows.Skip(Math.Max(0, position - 1 - Neighbours)).Take(Math.Min(Neighbours, position - 1))],
            below_user_list = [.. rows.Skip(position).Take(Neighbours)],
            user_event_festivity_pos = position,
            event_festivity_ranking_rewards_list = [.. PrizeTable.Shared.Ranking.Bands.Select(band => BandRow(account, festivity, band))],
        };
    }

    private sealed record Entry(Account Player, double Points);

    /// <summary>Most points first; equal points by who came to the server first.</summary>
    private static List<Entry> Board(Account account, RunningFestivity festivity, List<Account> revellers) =>
    [
        .. account.Visit.Store.AccountsWith(FestivityBook.DocumentName).Union(revellers.Select(reveller => reveller.Id))
            .Select(id => id == account.Id ? account : account.Visit.Open(id))
            .Select(player => new Entry(player, player.Get<FestivityBook>().Peek(festivity).Points))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Player.Id),
    ];

    private static EventFestivityRankingUserModel Row(Entry entry, int position)
    {
        var profile = entry.Player.Get<Profile>();
        var store = entry.Player.Visit.Store;
        var guild = store.FindMember(entry.Player.Id) is { } member ? store.FindGuild(member.Guild) : null;
        return new EventFestivityRankingUserModel
        {
            id = entry.Player.Id,
            event_festivity_ranking_pos = position,
            points = (int)entry.Points,
            username = profile.Name,
            level = entry.Player.Level,
            id_division_type = Leagues.LeagueBook.DivisionOf(entry.Player),
            hero_power = HeroPowers.OfMainOutfit(entry.Player),
            id_base_user_logo = PortraitRules.ShownFrame(entry.Player),
            id_icon_user_logo = profile.Portrait,
            clan_name = guild?.Name ?? "",
        };
    }

    private static EventFestivityRankingRewardsModel BandRow(Account account, RunningFestivity festivity, BandRow band)
    {
        var row = PrizeColumns.Into(band.Reward, new EventFestivityRankingRewardsModel
        {
            id_event_festivity_type = festivity.Id,
            min_ranking_pos = band.From,
            max_ranking_pos = band.To,
        }, account);
        if (band.Reward.Piece is { } piece)
        {
            row.equipment_list.Add(PrizeColumns.PieceRow<EventFestivityRankingRewardsEquipmentModel>(piece));
        }

        return row;
    }
}
