/*
 * Builds a katana record with two levels in its passive tree and two in its awakening, both
 * standing at level 2. The caller's stats go into level 2, while level 1 holds fixed decoys (STR
 * 99, Duration 9) that show up in a fight's figures if the wrong level is read. Stats left null
 * still give a level 2, with an empty list.
 */
namespace Quellmark.Harness;

/// <summary>Katana records as the server sends them.</summary>
public static class Katanas
{
    /// <summary>A katana whose second tree level and second awakening level are reached; its first ones must not count.</summary>
    public static TenkaSankenModel Owned(
        byte id,
        bool equipped = true,
        (TenkaPassiveID Id, float Quantity)[]? passives = null,
        (AwakeID Id, float Level)[]? awakening = null) => new()
        {
            id = id,
            has_it = true,
            is_equipped = equipped,
            awakening_charged_percentage = 100,
            id_tenka_sanken_passive_tree = 7,
            tenka_sanken_passive_tree =
            [
                new()
                {
                    // Must equal id_tenka_sanken_passive_tree above, so that the id names a tree
                    // in this list.
                    id = 7,
                    user_level = 2,
                    tenka_sanken_passive_tree_level_list = [TreeLevel(1, [(TenkaPassiveID.STR, 99)]), TreeLevel(2, passives ?? [])],
                },
            ],
            awakening_level = 2,
            tenka_sanken_awakening_level_list = [AwakeningLevel(1, [(AwakeID.Duration, 9)]), AwakeningLevel(2, awakening ?? [])],
        };

    /// <summary>
    /// Turns each pair into one stat row, in the order given; no pairs give an empty list, not
    /// null.
    /// </summary>
    private static TenkaSankenPassiveTreeLevelModel TreeLevel(ushort level, (TenkaPassiveID Id, float Quantity)[] stats) => new()
    {
        level = level,
        tenka_sanken_passive_level_stat_list =
            [.. stats.Select(stat => new TenkaSankenPassiveLevelStatModel { id_stat = (ushort)stat.Id, quantity = stat.Quantity })],
    };

    /// <summary>
    /// A pair's Level ends up as the row's quantity, apart from the awakening level itself:
    /// (Duration, 9) at level 1 gives level 1 with quantity 9.
    /// </summary>
    private static TenkaSankenAwakeningLevelModel AwakeningLevel(ushort level, (AwakeID Id, float Level)[] stats) => new()
    {
        level = level,
        tenka_sanken_awakening_level_stat_list =
            [.. stats.Select(stat => new TenkaSankenAwakeningLevelStatModel { id_stat = (ushort)stat.Id, quantity = stat.Level })],
    };
}
