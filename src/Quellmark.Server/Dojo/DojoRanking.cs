using Quellmark.Server.Armory;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The dojo's ranking: the best of all, the ten first of the player's league, those just above and below the player in
/// it, and the season's best. Each list is a page of the board read through its index, its places counted there.
/// </summary>
public static class DojoRanking
{
    private const int Top = 50, TopTen = 10, Around = 5;

    [Endpoint("get_dojo_ranking")]
    private static GetDojoRankingModel Get(Account account)
    {
        SeededDuels.Play(account);
        var (store, entry) = (account.Visit.Store, DojoRivals.EntryOf(account));
        var standing = account.Get<DojoStanding>();
        var mine = standing.Points;

        // The league's lists are the player's league, at their places in it, as the player's own place is.
        var (low, high) = League(mine);
        var ahead = store.DojoAhead(account.Id, mine);
        var aheadInLeague = ahead - store.DojoAtLeast(high);
        var (all, ten) = (store.DojoTop(entry, 0, long.MaxValue, Top), store.DojoTop(entry, low, high, TopTen));
        var above = store.DojoAbove(entry, account.Id, mine, high, Around);
        var below = store.DojoBelow(entry, account.Id, mine, low, Around);
        var season = SeasonBest(account, DojoCalendar.SeasonOf(account.Now));
        account.Visit.OpenAll(all.Concat(ten).Concat(above).Concat(below).Select(row => row.Account).Concat(season.Select(entry => entry.Id)));
        standing.Ranked(mine > 0 ? ahead + 1 : 0);
        return new GetDojoRankingModel
        {
            top_all_user_list = Rows(account, all, 1),
            top_ten_user_list = Rows(account, ten, 1),
            above_user_list = Rows(account, above, aheadInLeague + 1 - above.Count),
            below_user_list = Rows(account, below, aheadInLeague + 2),
            top_season_user_list = SeasonRows(account, season),
            current_dojo_season = Stores.ModeStoreShelf.Season<DojoSeasonModel>(
                Stores.ModeStoreTable.Shared.Dojo with { Season = DojoCalendar.StoreSeason(account.Now) }, account.Now),
            user_dojo_division_cluster_pos = mine > 0 ? (uint)(aheadInLeague + 1) : 0,
        };
    }

    /// <summary>The points of the league that holds these points: from its first division's, to before the next league's.</summary>
    private static (long Low, long High) League(long points)
    {
        var divisions = DojoTable.Shared.Divisions;
        var cluster = DojoTable.Shared.DivisionOf(points).Cluster;
        var low = divisions.Where(division => division.Cluster == cluster).Min(division => (long)division.From);
        var next = divisions.Where(division => division.Cluster > cluster).Select(division => (long)division.From).DefaultIfEmpty(long.MaxValue);
        return (low, next.Min());
    }

    /// <summary>A page's rows with points, the first at place <paramref name="first"/> and each next one after it.</summary>
    private static List<RankingUserModel> Rows(Account account, List<DojoRow> page, long first) =>
    [
        .. page.Select((row, index) => (row, place: first + index)).Where(entry => entry.row.Points > 0)
            .Select(entry => Row(account, entry.row.Account, entry.row.Points, entry.place)),
    ];

    /// <summary>
    /// The season's best by the points they have taken in it, each row at its place in the season. The server's seeded
    /// players fight on its clock alone, and have what their season holds so far.
    /// </summary>
    private static List<(long Id, long Points)> SeasonBest(Account account, int season)
    {
        var (store, entry) = (account.Visit.Store, DojoRivals.EntryOf(account));
        var seeded = store.DojoSeeded()
            .Select(row => (Id: row.Account, Points: DojoCalendar.SeededPointsSoFar(account.Now, row.Account, row.Level)));
        return
        [
            .. store.DojoSeasonTop(entry, season, Top).Select(row => (Id: row.Account, row.Points)).Concat(seeded)
                .Where(entry => entry.Points > 0).OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Id).Take(Top),
        ];
    }

    private static List<RankingUserModel> SeasonRows(Account account, List<(long Id, long Points)> best) =>
    [
        .. best.Select((entry, index) =>
        {
            var row = Row(account, entry.Id, Open(account, entry.Id).Get<DojoStanding>().Points, index + 1);
            (row.dojo_season_points, row.top_season_user_list) = (entry.Points, (uint)(index + 1));
            return row;
        }),
    ];

    private static Account Open(Account account, long id) => id == account.Id ? account : account.Visit.Open(id);

    private static RankingUserModel Row(Account account, long id, long points, long place)
    {
        var player = Open(account, id);
        var row = RankedPlayer.Row(player);
        (row.dojo_ranking_pos, row.elo) = ((int)place, (uint)points);
        (row.hero_power, row.dojo_hero_power) = HeroPowers.OfBothOutfits(player);
        row.id_iap_vip = Shop.PurchaseLedger.VipLevel(player);
        row.equipment_equipped_info = DojoBuilds.Worn(player).ConvertAll(player.RowOf);
        return row;
    }
}
