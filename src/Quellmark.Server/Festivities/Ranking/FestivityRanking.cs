/*
 * Answers the client's call for the ranking of the running festivity. Ranking first settles what
 * is owed for past ones, then writes the revellers' and the player's points on the board, and only
 * then reads places from it. The board gives ids in order of place; the local At opens each player
 * and Row turns them into what the client shows. BandRow adds what each band of places is paid.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Boards;

namespace Quellmark.Server.Festivities;

/// <summary>
/// The ranking of a festivity that ranks its players: everyone of the server who has gathered its points, the server's
/// own revellers among them, by points held; the top ten, the few just above and below the player, and the bands of
/// places with what each is paid.
/// </summary>
internal static class FestivityRanking
{
    /// <summary>
    /// Neighbours counts for each side, so up to five players above and five below.
    /// </summary>
    public const int TopCount = 10, Neighbours = 5;

    [Endpoint("get_event_festivity_ranking")]
    private static GetEventFestivityRankingModel Ranking(Account account, int id_event_festivity_type)
    {
        Refusal.Unless(account.Level >= FestivityTable.Shared.MinLevel, ServerReasons.Festivity.NotOpen);
        FestivityStandings.Settle(account);
        var festivity = FestivityCalendar.At(account.Now);
        // Only the festivity running now can be asked for, and only if it is ranked.
        Refusal.Unless(festivity.Id == id_event_festivity_type && FestivityKinds.IsRanked(festivity.Id), ServerReasons.Festivity.NoRanking);
        var period = FestivityBoard.PeriodOf(festivity);
        // Must come before any reading of the board, or the places would rest on older points of
        // the revellers and the player.
        FestivityBoard.Keep(Revellers.Play(account, festivity).Append(account));
        EventFestivityRankingUserModel At(long id, int place)
        {
            // The player's own row uses the account already in hand; other ids are opened through
            // the visit.
            var player = id == account.Id ? account : account.Visit.Open(id);
            return Row(new Entry(player, player.Get<FestivityBook>().Peek(festivity).Points), place);
        }

        const TalliedBoard Board = TalliedBoard.Festivities;
        var (own, above, below) = ScoredBoards.Around(account, Board, period, Neighbours);
        // A player without points stands after everyone, below the board's last few.
        var position = own == 0 ? ScoredBoards.Count(account, Board, period) + 1 : own;
        // With 40 players on the board, one without points gets position 41, and the last five
        // become the list above.
        above = own == 0 ? ScoredBoards.Last(account, Board, period, Neighbours) : above;
        // Places are counted outward from the position, so the lists above and below must run from
        // better to worse. At position 12 with five above, they get 7 to 11, and those below start
        // at 13; at position 3 only two fit above, at 1 and 2.
        return new GetEventFestivityRankingModel
        {
            top_ten_user_list = [.. ScoredBoards.Top(account, Board, period, TopCount).Select((id, index) => At(id, index + 1))],
            above_user_list = [.. above.Select((id, index) => At(id, position - above.Count + index))],
            below_user_list = [.. below.Select((id, index) => At(id, position + 1 + index))],
            user_event_festivity_pos = position,
            event_festivity_ranking_rewards_list = [.. PrizeTable.Shared.Ranking.Bands.Select(band => BandRow(account, festivity, band))],
        };
    }

    private sealed record Entry(Account Player, double Points);

    /// <summary>
    /// Points lose their fraction here, while the board ranks by thousandths: 12.9 and 12.1 both
    /// show as 12 yet hold different places. A player without a guild gets an empty clan name.
    /// </summary>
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
        // A piece goes into the band's equipment list as a row of its own, beside the columns that
        // Into fills by name.
        if (band.Reward.Piece is { } piece)
        {
            row.equipment_list.Add(PrizeColumns.PieceRow<EventFestivityRankingRewardsEquipmentModel>(piece));
        }

        return row;
    }
}
