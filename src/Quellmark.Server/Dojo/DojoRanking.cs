using Quellmark.Server.Armory;

namespace Quellmark.Server.Dojo;

/// <summary>The dojo's ranking: the best of all, the ten first, those just above and below the player, and the season's best.</summary>
public static class DojoRanking
{
    private const int Top = 50, TopTen = 10, Around = 5;

    [Endpoint("get_dojo_ranking")]
    private static GetDojoRankingModel Get(Account account)
    {
        var board = SeededDuels.Play(account);
        var mine = account.Get<DojoStanding>().Points;
        var cluster = DojoTable.Shared.DivisionOf(mine).Cluster;

        // The league's lists are the player's league, at their places in it, as the player's own place is.
        var league = board.Where(contender => DojoTable.Shared.DivisionOf(contender.Points).Cluster == cluster).ToList();
        var place = league.FindIndex(contender => contender.Id == account.Id);
        var season = DojoCalendar.SeasonOf(account.Now);
        account.Get<DojoStanding>().Ranked(DojoRivals.PlaceOf(board, account.Id));
        return new GetDojoRankingModel
        {
            top_all_user_list = Rows(account, board, board.Take(Top)),
            top_ten_user_list = Rows(account, league, league.Take(TopTen)),
            above_user_list = place < 0 ? [] : Rows(account, league, league.Take(place).TakeLast(Around)),
            below_user_list = place < 0 ? [] : Rows(account, league, league.Skip(place + 1).Take(Around)),
            top_season_user_list = SeasonRows(account, board, season),
            current_dojo_season = Stores.ModeStoreShelf.Season<DojoSeasonModel>(
                Stores.ModeStoreTable.Shared.Dojo with { Season = DojoCalendar.StoreSeason(account.Now) }, account.Now),
            user_dojo_division_cluster_pos = mine > 0 ? (uint)(place + 1) : 0,
        };
    }

    private static List<RankingUserModel> Rows(Account account, List<DojoRivals.Contender> board, IEnumerable<DojoRivals.Contender> shown) =>
        [.. shown.Where(contender => contender.Points > 0).Select(contender => Row(account, board, contender.Id, contender.Points))];

    /// <summary>
    /// The season's best by the points they have taken in it, each row at its place in the season. The server's seeded
    /// players fight on its clock alone, and have what their season holds so far.
    /// </summary>
    private static List<RankingUserModel> SeasonRows(Account account, List<DojoRivals.Contender> board, int season)
    {
        var seeded = account.Visit.Store.SeededPlayers().Values.ToHashSet();
        return
        [
            .. board.Select(contender => (contender.Id, Points: seeded.Contains(contender.Id)
                    ? DojoCalendar.SeededPointsSoFar(account.Now, contender.Id, contender.Level)
                    : Open(account, contender.Id).Get<DojoRecord>().Points.GetValueOrDefault(season)))
                .Where(entry => entry.Points > 0).OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Id).Take(Top)
                .Select((entry, index) =>
                {
                    var row = Row(account, board, entry.Id, Open(account, entry.Id).Get<DojoStanding>().Points);
                    (row.dojo_season_points, row.top_season_user_list, row.dojo_ranking_pos) = (entry.Points, (uint)(index + 1), index + 1);
                    return row;
                }),
        ];
    }

    private static Account Open(Account account, long id) => id == account.Id ? account : account.Visit.Open(id);

    private static RankingUserModel Row(Account account, List<DojoRivals.Contender> board, long id, long points)
    {
        var player = Open(account, id);
        var row = RankedPlayer.Row(player);
        (row.dojo_ranking_pos, row.elo) = ((int)DojoRivals.PlaceOf(board, id), (uint)points);
        (row.hero_power, row.dojo_hero_power) = (HeroPowers.OfMainOutfit(player), HeroPowers.OfDojoOutfit(player));
        row.id_iap_vip = player.UserData().id_iap_vip;
        row.equipment_equipped_info = DojoBuilds.Worn(player).ConvertAll(player.RowOf);
        return row;
    }
}
