/*
 * Copies the rows of DojoTable.Shared into the models that the game reads, building a new list on
 * each call, so changing a list leaves the shared table alone. Divisions also needs the player's
 * standing and SeasonRewards the time; StreakOf instead hands back the table's own row. The casts
 * to smaller types do not clamp, so the table's numbers must fit them: a ushort holds at most
 * 65535.
 */
namespace Quellmark.Server.Dojo;

/// <summary>The dojo's tables as the game reads them.</summary>
internal static class DojoTableRows
{
    private static DojoTable Table => DojoTable.Shared;

    /// <summary>
    /// The index is the number of purchases already made that day, as in PriceAt, while ids count
    /// from 1: the third row has id 3 and num_attemps 2. Past the last row PriceAt repeats its
    /// price, which this list does not show.
    /// </summary>
    public static List<BuyDojoPriceModel> Prices() =>
    [
        .. Table.Prices.Select((row, index) => new BuyDojoPriceModel
        {
            id = index + 1,
            num_attemps = index,
            // A new set of rivals is free, whichever of the day it is: the screen's refresh names no price.
            price_resets_rival = 0,
            price_resets_fight = row.Fights,
            price_resets_cooldown_fight = row.Cooldown,
        }),
    ];

    /// <summary>
    /// Only the claimed flag differs between players. The reward arrays are read by position, so
    /// Weekly and Promote need three entries and Win and Lose two; a shorter one throws here.
    /// </summary>
    public static List<DojoDivision> Divisions(DojoStanding standing) =>
    [
        .. Table.Divisions.Select(row => new DojoDivision
        {
            id = (byte)row.Id,
            id_dojo_division_cluster = (byte)row.Cluster,
            name = row.Name,
            min_elo = (ushort)row.From,
            weekly_minor_pvp_coin_reward = (ushort)row.Weekly[0],
            weekly_major_pvp_coin_reward = (ushort)row.Weekly[1],
            weekly_magatamas_reward = (ushort)row.Weekly[2],
            promote_minor_pvp_coin_reward = (ushort)row.Promote[0],
            promote_major_pvp_coin_reward = (ushort)row.Promote[1],
            promote_magatamas_reward = (uint)row.Promote[2],
            has_claimed_promoted_dojo_reward = standing.Promoted.Contains(row.Id),
            win_minor_pvp_coin = (ushort)row.Win[0],
            win_major_pvp_coin = (ushort)row.Win[1],
            lose_minor_pvp_coin = (ushort)row.Lose[0],
            lose_major_pvp_coin = (ushort)row.Lose[1],
        }),
    ];

    /// <summary>
    /// Both ends of a row count. With rows 3 to 5 and 6 to 10, StreakOf gives none for 2 wins, the
    /// second row for 7, and still the second for 12.
    /// </summary>
    public static List<DojoBonusWinStreakWithoutLossesModel> Streaks() =>
    [
        .. Table.Streaks.Select(row => new DojoBonusWinStreakWithoutLossesModel
        {
            min_count = (ushort)row.From,
            max_count = (ushort)row.To,
            extra_elo = (ushort)row.Points,
            extra_minor_pvp_coins = (ushort)row.Minor,
            extra_major_pvp_coins = (ushort)row.Major,
        }),
    ];

    /// <summary>The streak row of so many wins in a row, as the result screen reads it; none below the first row.</summary>
    public static DojoStreakRow? StreakOf(int wins) => Array.Find(Table.Streaks, row => row.From <= wins && wins <= row.To)
        ?? (Table.Streaks.Length > 0 && wins > Table.Streaks[^1].To ? Table.Streaks[^1] : null);

    public static List<DojoNPCDifficultyModel> Difficulties() =>
    [
        .. Table.Difficulties.Select(row => new DojoNPCDifficultyModel
        {
            id = (byte)row.Id,
            name = row.Name,
            min_level = (byte)row.Levels[0],
            max_level = (byte)row.Levels[1],
            win_minor_pvp_coin = (ushort)row.Win[0],
            win_major_pvp_coin = (ushort)row.Win[1],
            lose_minor_pvp_coin = (ushort)row.Lose[0],
            lose_major_pvp_coin = (ushort)row.Lose[1],
        }),
    ];

    /// <summary>
    /// The table names no season, so the same rows are stamped with the season running at the given
    /// time. Ids come from row order, so inserting a row shifts those after it.
    /// </summary>
    public static List<DojoSeasonRewardsModel> SeasonRewards(DateTime now) =>
    [
        .. Table.SeasonRewards.Select((row, index) => new DojoSeasonRewardsModel
        {
            id = (ushort)(index + 1),
            id_dojo_season = (ushort)DojoCalendar.SeasonOf(now),
            min_pos = (uint)row.From,
            max_pos = (uint)row.To,
            id_base_logo = row.Frame,
            id_icon_logo = row.Portrait,
        }),
    ];
}
