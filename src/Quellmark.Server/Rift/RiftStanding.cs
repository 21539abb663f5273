using Quellmark.Server.Armory;
using Quellmark.Server.Boards;
using Quellmark.Server.Halls;

namespace Quellmark.Server.Rift;

/// <summary>
/// The rift's rankings among every player of the server, its riders included: the week's points, and the season's best
/// level with its quickest run. The top ten, the players just around the asker, and the hall of fame of the last season.
/// </summary>
internal static class RiftStanding
{
    private const int TopCount = 10, Neighbours = 5;

    /// <summary>The kept champion of each ended season is the counter of this name and the season's number.</summary>
    private const string HallCounter = "rift_hall_";
    private const long NoChampion = 0;

    [Endpoint("get_rift_weekly_ranking")]
    private static GetRiftWeeklyRankingModel Weekly(Account account)
    {
        var (_, week) = RiftRows.Now(account);
        var (top, above, below, pos) = Around(account, TalliedBoard.RiftWeeks, week, (row, progress) => row.points = (int)progress.PointsIn(week));
        return new GetRiftWeeklyRankingModel
        {
            top_ten_user_list = top,
            above_user_list = above,
            below_user_list = below,
            user_rift_weekly_pos = pos,
            current_rift_weekly_season = RiftCalendar.Week(week),
            user_rift_weekly_points = account.Get<RiftProgress>().PointsIn(week),
            rift_ranking_rewards_list = [.. RiftTable.Shared.WeeklyRewards.Select((row, index) => WeeklyReward(row, index, week))],
        };
    }

    [Endpoint("get_rift_ranking")]
    private static GetRiftRankingModel Season(Account account)
    {
        var (season, _) = RiftRows.Now(account);
        var (top, above, below, pos) = Around(account, TalliedBoard.RiftSeasons, season, (_, _) => { });
        var (level, runTime) = account.Get<RiftProgress>().RecordIn(season);
        return new GetRiftRankingModel
        {
            top_ten_user_list = top,
            above_user_list = above,
            below_user_list = below,
            user_rift_pos = pos,
            current_rift_season = RiftCalendar.Season(season),
            user_rift_ranking = new UserRiftRankingModel { rift_level = (ushort)level, run_time = runTime },
            rift_ranking_rewards_list = [.. RiftTable.Shared.SeasonRewards.Select((row, index) => SeasonReward(row, index, season))],
        };
    }

    /// <summary>
    /// The best of the season before this one, as it stood when the season ended. The champion is found once, on the
    /// first look after the end, and kept: the season is over, and nobody's record in it changes any more.
    /// </summary>
    public static List<RiftHallOfFameModel> HallOfFame(Account account, int season)
    {
        var last = season - 1;
        if (last < 1)
        {
            return [];
        }

        var store = account.Visit.Store;
        var kept = $"{HallCounter}{last}";
        if (store.ReadCounter(kept) is not { } champion)
        {
            champion = Champion(account, last);
            store.SetCounter(kept, champion);
        }

        if (champion == NoChampion)
        {
            return [];
        }

        var player = champion == account.Id ? account : account.Visit.Open(champion);
        var (level, runTime) = player.Get<RiftProgress>().RecordIn(last);
        var past = RiftCalendar.Season(last);
        var row = ChampionRows.Of<RiftHallOfFameModel>(player, 1);
        (row.id_rift_season, row.rift_season_name) = (past.id, past.name);
        (row.rift_season_start_timestamp, row.rift_season_end_timestamp) = (past.start_timestamp, past.end_timestamp);
        (row.rift_level, row.run_time) = ((ushort)level, (uint)Math.Max(0, runTime));
        row.equipment_list = ChampionRows.Worn<RiftHallOfFameEquipmentEquipped>(player);
        return [row];
    }

    /// <summary>Where the player stands, from 1, among those who count in a week; 0 for one who does not.</summary>
    public static int PlaceInWeek(Account account, int week) => ScoredBoards.PlaceOf(Fresh(account), TalliedBoard.RiftWeeks, week);

    /// <summary>Where the player stands, from 1, among those who count in a season; 0 for one who does not.</summary>
    public static int PlaceInSeason(Account account, int season) => ScoredBoards.PlaceOf(Fresh(account), TalliedBoard.RiftSeasons, season);

    /// <summary>
    /// The asking player after the riders' tries that fell due, with their rows and the player's own written as they stand
    /// now, some of them not stored yet, so that the boards read them.
    /// </summary>
    private static Account Fresh(Account account)
    {
        foreach (var rider in Riders.Play(account).Append(account))
        {
            ScoredBoards.Keep(rider, rider.Get<RiftProgress>());
        }

        ForgetEndedWeeks(account);
        return account;
    }

    /// <summary>
    /// Lets go of a few of the weeks' points that no ranking and no prize reads any more: the weeks before those kept for a
    /// player who comes back late. Each week's stayed for good, a row for every player who scored in it.
    /// </summary>
    public static void ForgetEndedWeeks(Account account) =>
        account.Visit.Store.ForgetScoresBefore(TalliedBoard.RiftWeeks, RiftRows.Now(account).Week - RiftProgress.KeptWeeks + 1);

    /// <summary>Who was best in a season that has ended; equal records by who came to the server first.</summary>
    private static long Champion(Account account, int season) =>
        ScoredBoards.Top(Fresh(account), TalliedBoard.RiftSeasons, season, 1) is [var first] ? first : NoChampion;

    private static (List<RankingUserModel> Top, List<RankingUserModel> Above, List<RankingUserModel> Below, int Pos) Around(
        Account account, TalliedBoard board, int period, Action<RankingUserModel, RiftProgress> score)
    {
        var (season, _) = RiftRows.Now(account);
        RankingUserModel At(long id, int place)
        {
            var player = account.Visit.Open(id);
            var progress = player.Get<RiftProgress>();
            var row = Row(player, place);
            var (level, runTime) = progress.RecordIn(season);
            (row.rift_level, row.run_time) = ((uint)level, (uint)Math.Max(0, runTime));
            score(row, progress);
            return row;
        }

        var top = ScoredBoards.Top(Fresh(account), board, period, TopCount).Select((id, index) => At(id, index + 1)).ToList();
        var (own, above, below) = ScoredBoards.Around(account, board, period, Neighbours);
        if (own == 0)
        {
            return (top, [], [], 0);
        }

        return (top, [.. above.Select((id, index) => At(id, own - above.Count + index))],
            [.. below.Select((id, index) => At(id, own + 1 + index))], own);
    }

    private static RankingUserModel Row(Account player, int position)
    {
        var row = RankedPlayer.Row(player);
        row.pos = position;
        row.hero_power = HeroPowers.OfMainOutfit(player);
        return row;
    }

    private static RiftWeeklyRankingRewardsModel WeeklyReward(WeeklyRewardRow row, int index, int week) => new()
    {
        id = index + 1,
        id_rift_weekly_season = (uint)week,
        id_tenka_sanken_material_type = (ushort)row.Material,
        tenka_sanken_material_type_quantity = (ushort)row.Quantity,
        tenka_sanken_gacha_coin = (ushort)row.Coins,
        min_ranking_pos = row.Min,
        max_ranking_pos = row.Max,
    };

    private static RiftRankingRewardsModel SeasonReward(SeasonRewardRow row, int index, int season) => new()
    {
        id = index + 1,
        id_rift_season = (uint)season,
        id_base_logo = (ushort)row.Frame,
        min_ranking_pos = row.Min,
        max_ranking_pos = row.Max,
    };
}
