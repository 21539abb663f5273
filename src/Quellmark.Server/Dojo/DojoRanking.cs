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
        var above = store.DojoAbove(account.Id, mine, high, Around);
        var below = store.DojoBelow(account.Id, mine, low, Around);
        var season = SeasonBest(account, DojoCalendar.SeasonOf(account.Now));
        standing.Ranked(mine > 0 ? ahead + 1 : 0);
        var cards = Cards(account, [.. all, .. ten, .. above, .. below, .. season.Select(entry => entry.Row)]);
        return new GetDojoRankingModel
        {
            top_all_user_list = Rows(cards, all, 1),
            top_ten_user_list = Rows(cards, ten, 1),
            above_user_list = Rows(cards, above, aheadInLeague + 1 - above.Count),
            below_user_list = Rows(cards, below, aheadInLeague + 2),
            top_season_user_list = SeasonRows(cards, season),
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
    private static List<RankingUserModel> Rows(Dictionary<long, (DojoCard Card, GuildRow? Guild)> cards, List<DojoRow> page, long first) =>
    [
        .. page.Select((row, index) => (row, place: first + index)).Where(entry => entry.row.Points > 0)
            .Select(entry => Row(cards, entry.row.Account, entry.row.Points, entry.place)),
    ];

    /// <summary>
    /// The season's best by the points they have taken in it, each row at its place in the season. The server's seeded
    /// players fight on its clock alone, and have what their season holds so far.
    /// </summary>
    private static List<(DojoRow Row, long Points)> SeasonBest(Account account, int season)
    {
        var (store, entry) = (account.Visit.Store, DojoRivals.EntryOf(account));
        var seeded = store.DojoSeeded().Select(row =>
            (Row: new DojoRow { Account = row.Account, Points = row.Points, Card = row.Card },
                Points: DojoCalendar.SeededPointsSoFar(account.Now, row.Account, row.Level)));
        return
        [
            .. store.DojoSeasonTop(entry, season, Top)
                .Select(row => (Row: new DojoRow { Account = row.Account, Points = row.Standing, Card = row.Card }, row.Points))
                .Concat(seeded).Where(entry => entry.Points > 0).OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Row.Account)
                .Take(Top),
        ];
    }

    private static List<RankingUserModel> SeasonRows(Dictionary<long, (DojoCard Card, GuildRow? Guild)> cards, List<(DojoRow Row, long Points)> best) =>
    [
        .. best.Select((entry, index) =>
        {
            var row = Row(cards, entry.Row.Account, entry.Row.Points, index + 1);
            (row.dojo_season_points, row.top_season_user_list) = (entry.Points, (uint)(index + 1));
            return row;
        }),
    ];

    /// <summary>
    /// Each listed samurai's row as his card shows him, with his guild: the player's own from his documents, which this
    /// request holds, and a samurai's who has no card yet from his, the card kept for the next look.
    /// </summary>
    private static Dictionary<long, (DojoCard Card, GuildRow? Guild)> Cards(Account account, List<DojoRow> listed)
    {
        var store = account.Visit.Store;
        var ids = listed.Select(row => row.Account).Distinct().ToList();
        var guilds = store.GuildsOf(ids);
        var kept = listed.GroupBy(row => row.Account).ToDictionary(rows => rows.Key, rows => DojoCard.Read(rows.First().Card));
        var unkept = ids.Where(id => id != account.Id && kept[id] is null).ToList();
        account.Visit.OpenAll(unkept, DojoCard.Sources);
        foreach (var id in unkept)
        {
            kept[id] = DojoCard.Of(account.Visit.Open(id));
            store.KeepDojoCard(id, System.Text.Json.JsonSerializer.Serialize(kept[id]));
        }

        if (kept.ContainsKey(account.Id))
        {
            kept[account.Id] = DojoCard.Of(account);
        }

        return ids.ToDictionary(id => id, id => (kept[id]!, guilds.GetValueOrDefault(id)));
    }

    /// <summary>
    /// A samurai's row at his place. A page carries what its rows show: no row shows the samurai's gear, which a tap on it
    /// asks for alone (get_preview_equipment_user, in his dojo build), so the page is as light whatever each one wears.
    /// </summary>
    private static RankingUserModel Row(Dictionary<long, (DojoCard Card, GuildRow? Guild)> cards, long id, long points, long place)
    {
        var (card, guild) = cards[id];
        var row = card.Row(id, guild);
        (row.dojo_ranking_pos, row.elo) = ((int)place, (uint)points);
        return row;
    }
}
