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
        var builds = new Dictionary<long, Build>();
        return new GetDojoRankingModel
        {
            top_all_user_list = Rows(account, builds, all, 1),
            top_ten_user_list = Rows(account, builds, ten, 1),
            above_user_list = Rows(account, builds, above, aheadInLeague + 1 - above.Count),
            below_user_list = Rows(account, builds, below, aheadInLeague + 2),
            top_season_user_list = SeasonRows(account, builds, season),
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
    private static List<RankingUserModel> Rows(Account account, Dictionary<long, Build> builds, List<DojoRow> page, long first) =>
    [
        .. page.Select((row, index) => (row, place: first + index)).Where(entry => entry.row.Points > 0)
            .Select(entry => Row(account, builds, entry.row.Account, entry.row.Points, entry.place)),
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

    private static List<RankingUserModel> SeasonRows(Account account, Dictionary<long, Build> builds, List<(long Id, long Points)> best) =>
    [
        .. best.Select((entry, index) =>
        {
            var row = Row(account, builds, entry.Id, Open(account, entry.Id).Get<DojoStanding>().Points, index + 1);
            (row.dojo_season_points, row.top_season_user_list) = (entry.Points, (uint)(index + 1));
            return row;
        }),
    ];

    private static Account Open(Account account, long id) => id == account.Id ? account : account.Visit.Open(id);

    /// <summary>What a row tells of a samurai's gear, worked out once for a samurai whom several lists show.</summary>
    private sealed record Build((int Main, int Dojo) Power, int Vip, List<EquipmentModel> Worn);

    private static RankingUserModel Row(Account account, Dictionary<long, Build> builds, long id, long points, long place)
    {
        var player = Open(account, id);
        var row = RankedPlayer.Row(player);
        (row.dojo_ranking_pos, row.elo) = ((int)place, (uint)points);
        if (!builds.TryGetValue(id, out var build))
        {
            builds[id] = build = new Build(
                HeroPowers.OfBothOutfits(player), Shop.PurchaseLedger.VipLevel(player), DojoBuilds.Worn(player).ConvertAll(player.RowOf));
        }

        (row.hero_power, row.dojo_hero_power) = build.Power;
        (row.id_iap_vip, row.equipment_equipped_info) = (build.Vip, build.Worn);
        return row;
    }
}
