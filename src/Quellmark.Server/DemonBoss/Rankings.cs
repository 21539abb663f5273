namespace Quellmark.Server.DemonBoss;

/// <summary>
/// The season's demon boss ranking (damage dealt) and demon slayer ranking (feats), among every hunter on the server,
/// the server's own included; and the hall of fame of the last season's best.
/// </summary>
public static class Rankings
{
    private const int TopCount = 10, Neighbours = 5;

    [Endpoint("get_demon_boss_ranking")]
    private static GetDemonBossRankingModel Damage(Account account)
    {
        var board = Board(account, totals => totals.Damage);
        var (top, above, below, pos, points) = Around(account, board, (row, place, score) =>
            (row.dojo_ranking_pos, row.dojo_season_points) = (place, score));
        return new GetDemonBossRankingModel
        {
            top_ten_user_list = top,
            above_user_list = above,
            below_user_list = below,
            user_demon_boss_season_pos = pos,
            demon_boss_season_points = points,
            current_demon_boss_season = Hunting.Season(account),
        };
    }

    [Endpoint("get_demon_boss_demon_slayer_ranking")]
    private static GetDemonBossDemonSlayerRankingModel Slayers(Account account)
    {
        var board = Board(account, totals => totals.SlayerPoints);
        var (top, above, below, pos, points) = Around(account, board, (row, place, score) => (row.pos, row.points) = (place, (int)score));
        var own = Totals(account);
        return new GetDemonBossDemonSlayerRankingModel
        {
            top_ten_user_list = top,
            above_user_list = above,
            below_user_list = below,
            user_demon_boss_demon_slayer_pos = pos,
            demon_boss_demon_slayer_points = points,
            current_demon_boss_season = Hunting.Season(account),
            user_demon_boss_slayer_ranking_info = new UserDemonBossSlayerRankingInfo
            {
                id_demon_boss_season = own.SeasonId,
                total_damage_done = own.Damage,
                total_fullcounter_count = (uint)own.FullCounters,
                total_fullrelease_count = (uint)own.FullReleases,
                total_halfrelease_count = (uint)own.HalfReleases,
                total_is_no_damage_received_count = (uint)own.NoDamageFights,
            },
        };
    }

    [Endpoint("get_demon_boss_hall_of_fame")]
    private static GetDemonBossHallOfFameModel HallOfFame(Account account)
    {
        var season = Hunting.Season(account);
        var last = DateTime.Parse(season.start_timestamp, System.Globalization.CultureInfo.InvariantCulture)
            .AddDays(-DemonBossTable.Shared.Season.Days).ToTimestamp();
        var best = Hunters(account).Select(hunter => (Hunter: hunter, Totals: Finished(hunter, season.start_timestamp)))
            .Where(entry => entry.Totals.Start == last && entry.Totals.Damage > 0)
            .OrderByDescending(entry => entry.Totals.Damage).ThenBy(entry => entry.Hunter.Id)
            .FirstOrDefault();
        return new GetDemonBossHallOfFameModel
        {
            demon_boss_hall_of_fame_list = best.Hunter is null ? [] :
            [
                new DemonBossHallOfFameModel
                {
                    id_user = best.Hunter.Id,
                    username = best.Hunter.Get<Profile>().Name,
                    level = (byte)best.Hunter.Level,
                    pos = 1,
                    id_demon_boss_season = best.Totals.SeasonId,
                    demon_boss_season_name = best.Totals.Name,
                    demon_boss_season_start_timestamp = best.Totals.Start,
                    demon_boss_season_end_timestamp = best.Totals.End,
                },
            ],
        };
    }

    private sealed record Entry(Account Hunter, double Score);

    /// <summary>Every hunter who scored this season, best first; equal scores by who joined the server first.</summary>
    private static List<Entry> Board(Account account, Func<SlayerTotals, double> score) =>
    [
        .. Hunters(account).Select(hunter => new Entry(hunter, score(Totals(hunter))))
            .Where(entry => entry.Score > 0).OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Hunter.Id),
    ];

    private static (List<RankingUserModel> Top, List<RankingUserModel> Above, List<RankingUserModel> Below, int Pos, double Points) Around(
        Account account, List<Entry> board, Action<RankingUserModel, int, double> place)
    {
        RankingUserModel Row(int index)
        {
            var row = BossRows.Player(board[index].Hunter);
            place(row, index + 1, board[index].Score);
            return row;
        }

        var own = board.FindIndex(entry => entry.Hunter.Id == account.Id);
        var top = Enumerable.Range(0, Math.Min(TopCount, board.Count)).Select(Row).ToList();
        if (own < 0)
        {
            return (top, [], [], 0, 0);
        }

        var above = Enumerable.Range(Math.Max(0, own - Neighbours), own - Math.Max(0, own - Neighbours)).Select(Row).ToList();
        var below = Enumerable.Range(own + 1, Math.Min(Neighbours, board.Count - own - 1)).Select(Row).ToList();
        return (top, above, below, own + 1, board[own].Score);
    }

    private static IEnumerable<Account> Hunters(Account account) =>
        account.Visit.Store.AccountsWith("demon-boss-hunt").Select(account.Visit.Open);

    /// <summary>A hunter's totals of the running season, read without changing them.</summary>
    private static SlayerTotals Totals(Account hunter)
    {
        var totals = hunter.Get<Hunt>().Season;
        return totals.Start == Hunting.Season(hunter).start_timestamp ? totals : new SlayerTotals();
    }

    /// <summary>A hunter's totals of the last finished season, whether or not the hunter has fought since.</summary>
    private static SlayerTotals Finished(Account hunter, string running)
    {
        var hunt = hunter.Get<Hunt>();
        return hunt.Season.Start != running && hunt.Season.Start.Length > 0 ? hunt.Season : hunt.Past;
    }
}
