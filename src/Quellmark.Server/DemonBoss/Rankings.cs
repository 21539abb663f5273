using System.Globalization;
using Quellmark.Server.Halls;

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
        var season = Season(account, Hunting.Season(account).start_timestamp);
        var (top, above, below, pos, points) = Around(account, board, (row, place, score) =>
        {
            (row.pos, row.points) = (place, (int)score);
            Feats(row, season.GetValueOrDefault((long)row.id) ?? new SlayerTotals());
        });
        var own = season.GetValueOrDefault(account.Id) ?? new SlayerTotals();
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
                id_demon_boss_season = Hunting.Season(account).id,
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
        var last = DateTime.Parse(season.start_timestamp, CultureInfo.InvariantCulture)
            .AddDays(-DemonBossTable.Shared.Season.Days);
        var best = Season(account, last.ToTimestamp()).OrderByDescending(pair => pair.Value.Damage).ThenBy(pair => pair.Key)
            .Select(pair => account.Visit.Open(pair.Key)).FirstOrDefault();
        if (best is null)
        {
            return new GetDemonBossHallOfFameModel();
        }

        var row = ChampionRows.Of<DemonBossHallOfFameModel>(best, 1);
        (row.id_demon_boss_season, row.demon_boss_season_name) = (season.id, season.name);
        (row.demon_boss_season_start_timestamp, row.demon_boss_season_end_timestamp) = (last.ToTimestamp(), season.start_timestamp);
        row.equipment_list = ChampionRows.Worn<DemonBossHallOfFameEquipmentEquipped>(best);
        return new GetDemonBossHallOfFameModel { demon_boss_hall_of_fame_list = [row] };
    }

    /// <summary>A row's season feats, from which the ranking explains its points.</summary>
    private static void Feats(RankingUserModel row, SlayerTotals totals)
    {
        row.total_damage_done = totals.Damage;
        row.total_fullcounter_count = (uint)totals.FullCounters;
        row.total_fullrelease_count = (uint)totals.FullReleases;
        row.total_halfrelease_count = (uint)totals.HalfReleases;
        row.total_is_no_damage_received_count = (uint)totals.NoDamageFights;
    }

    internal sealed record Entry(Account Hunter, double Score);

    /// <summary>Every hunter who scored this season, best first; equal scores by who joined the server first.</summary>
    private static List<Entry> Board(Account account, Func<SlayerTotals, double> score) =>
        Board(account, Hunting.Season(account).start_timestamp, score);

    /// <summary>Every hunter who scored in the season that starts then, best first.</summary>
    internal static List<Entry> Board(Account account, string seasonStart, Func<SlayerTotals, double> score) =>
    [
        .. Season(account, seasonStart)
            .Select(pair => new Entry(account.Visit.Open(pair.Key), score(pair.Value)))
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

    /// <summary>
    /// What each hunter did to the bosses found in the season that starts then. A hunter who deleted his account has left
    /// the game, though his blows stay in the bosses of others: he stood first as a nameless row, took the places that
    /// the season pays, and could be the hall's champion.
    /// </summary>
    private static Dictionary<long, SlayerTotals> Season(Account account, string start)
    {
        var totals = new Dictionary<long, SlayerTotals>();
        foreach (var share in BossVault.All(account).Where(kept => kept.Fight.Season == start).SelectMany(kept => kept.Fight.Damages))
        {
            var sum = totals.TryGetValue(share.Player, out var known) ? known : totals[share.Player] = new SlayerTotals();
            sum.Damage += share.Total;
            sum.FullCounters += share.FullCounters;
            sum.FullReleases += share.FullReleases;
            sum.HalfReleases += share.HalfReleases;
            sum.NoDamageFights += share.NoDamageFights;
        }

        var kept = account.Visit.Store.ExistingAccounts(totals.Keys);
        return totals.Where(pair => kept.Contains(pair.Key)).ToDictionary();
    }

    /// <summary>One hunter's season.</summary>
    internal sealed class SlayerTotals
    {
        public double Damage { get; set; }
        public int FullCounters { get; set; }
        public int FullReleases { get; set; }
        public int HalfReleases { get; set; }
        public int NoDamageFights { get; set; }

        public long SlayerPoints => DemonSlayerPoints.Of(Damage, FullCounters, FullReleases, HalfReleases, NoDamageFights);
    }
}
