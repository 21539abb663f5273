using System.Globalization;
using Quellmark.Server.Boards;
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
        var (top, above, below, pos, points) = Around(account, TalliedBoard.DemonBossDamage, (row, place, score) =>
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
        var season = Period(account);
        var (top, above, below, pos, points) = Around(account, TalliedBoard.DemonSlayers, (row, place, score) =>
        {
            (row.pos, row.points) = (place, (int)score);
            Feats(row, account.Visit.Store.BossSeasonOf((long)row.id, season));
        });
        var own = account.Visit.Store.BossSeasonOf(account.Id, season);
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

    /// <summary>
    /// The last season's best in damage dealt. A season in which no hunter dealt any damage has no champion, where a
    /// hunter with shares of nothing stood as one: no blow of his is there to honour.
    /// </summary>
    [Endpoint("get_demon_boss_hall_of_fame")]
    private static GetDemonBossHallOfFameModel HallOfFame(Account account)
    {
        var season = Hunting.Season(account);
        var last = DateTime.Parse(season.start_timestamp, CultureInfo.InvariantCulture)
            .AddDays(-DemonBossTable.Shared.Season.Days);
        if (ScoredBoards.Top(account, TalliedBoard.DemonBossDamage, Period(account) - 1, 1) is not [var champion])
        {
            return new GetDemonBossHallOfFameModel();
        }

        var best = account.Visit.Open(champion);
        var row = ChampionRows.Of<DemonBossHallOfFameModel>(best, 1);
        (row.id_demon_boss_season, row.demon_boss_season_name) = (season.id, season.name);
        (row.demon_boss_season_start_timestamp, row.demon_boss_season_end_timestamp) = (last.ToTimestamp(), season.start_timestamp);
        row.equipment_list = ChampionRows.Worn<DemonBossHallOfFameEquipmentEquipped>(best);
        return new GetDemonBossHallOfFameModel { demon_boss_hall_of_fame_list = [row] };
    }

    /// <summary>Where the player stands on a ranking of the season that starts then, from 1; 0 for one not on it.</summary>
    internal static int PlaceOf(Account account, string seasonStart, TalliedBoard board) =>
        BossShares.Period(seasonStart) is { } season ? ScoredBoards.PlaceOf(account, board, season) : 0;

    /// <summary>A row's season feats, from which the ranking explains its points.</summary>
    private static void Feats(RankingUserModel row, BossSeason totals)
    {
        row.total_damage_done = totals.Damage;
        row.total_fullcounter_count = (uint)totals.FullCounters;
        row.total_fullrelease_count = (uint)totals.FullReleases;
        row.total_halfrelease_count = (uint)totals.HalfReleases;
        row.total_is_no_damage_received_count = (uint)totals.NoDamageFights;
    }

    /// <summary>The running season, as the boards number it.</summary>
    internal static int Period(Account account) => BossShares.Period(Hunting.Season(account).start_timestamp)!.Value;

    /// <summary>
    /// The top ten of the running season and the player's neighbours, read through the board's index. A hunter who
    /// deleted his account has left the game, though his blows stay in the bosses of others: he left the board with his
    /// account, where he stood first as a nameless row, took the places that the season pays, and could be the hall's
    /// champion.
    /// </summary>
    private static (List<RankingUserModel> Top, List<RankingUserModel> Above, List<RankingUserModel> Below, int Pos, double Points) Around(
        Account account, TalliedBoard board, Action<RankingUserModel, int, double> place)
    {
        var (season, store) = (Period(account), account.Visit.Store);
        List<RankingUserModel> Rows(IEnumerable<ScoreRow> rows, int first) => [.. rows.Select((entry, index) =>
        {
            var row = BossRows.Player(account.Visit.Open(entry.Account));
            place(row, first + index, entry.Score);
            return row;
        })];

        var top = Rows(store.ScoresTop(board, season, TopCount), 1);
        if (store.ScoreOf(board, season, account.Id) is not { } score)
        {
            return (top, [], [], 0, 0);
        }

        var own = store.ScoresAhead(board, season, account.Id, score) + 1;
        var above = store.ScoresAbove(board, season, account.Id, score, Neighbours);
        return (top, Rows(above, own - above.Count), Rows(store.ScoresBelow(board, season, account.Id, score, Neighbours), own + 1), own, score);
    }
}
