namespace Quellmark.Game.Progression;

/// <summary>
/// What a reroll can give, worked out before paying from the factor rows: a stat keeps its points (its value over its
/// factor) and draws a factor between the set's lowest and highest, and the potential is 120 times the mean factor. All
/// of it in single precision, as the figures are shown.
/// </summary>
public static class ReforgeRanges
{
    private const float PotentialScale = 120;
    private const float WeaponStats = 3, ArmourStats = 4;

    /// <summary>The lowest and highest value of a stat. <paramref name="lacking"/> ranges points the piece lacks: both ends floored.</summary>
    public static (long Min, long Max) OfStat(float points, double setMin, double setMax, bool lacking = false)
    {
        var (low, high) = (points * (float)setMin, points * (float)setMax);
        return ((long)MathF.Floor(low), lacking ? (long)MathF.Floor(high) : Nearest(high));
    }

    /// <summary>The range of one row of the panel, for the stat of that server number.</summary>
    public static (long Min, long Max)? OfStat(Element piece, ReforgeStat stat, EquipmentInventoryFactorModel F, EquipmentSetFactorModel S)
    {
        var (value, factor) = stat.ServerId switch
        {
            1 => (piece._VTB, F.vitality_factor),
            2 => (piece.GetDEFCompare(), F.defense_factor),
            3 => (piece.GetSTRCompare(), F.strength_factor),
            _ => (MagicValue(piece, stat.MagicId), PieceFactor(F, stat.MagicId)),
        };
        var (min, max) = SetRange(S, stat);
        if (stat.IsMagic && value < 1)
        {
            return OfStat(LackingPoints(piece, stat.MagicId, F), min, max, lacking: true);
        }

        return OfStat((float)value / factor, min, max);
    }

    /// <summary>The potential after a reroll of a base stat: both ends floored.</summary>
    public static (long Min, long Max) OfBasePotential(Element piece, int serverStat, EquipmentInventoryFactorModel F, EquipmentSetFactorModel S)
    {
        float Sum(bool highest)
        {
            var first = serverStat switch
            {
                1 => (float)(highest ? S.max_vitality_factor : S.min_vitality_factor) + F.defense_factor,
                2 => F.vitality_factor + (float)(highest ? S.max_defense_factor : S.min_defense_factor),
                _ => (float)(highest ? S.max_strength_factor : S.min_strength_factor),
            };
            return piece._MagicMain.Aggregate(first, (sum, magic) => sum + PieceFactor(F, magic.magic_main_stat_id));
        }

        var divisor = serverStat == ReforgeRules.BaseStrength ? WeaponStats : ArmourStats;
        return ((long)MathF.Floor(Sum(false) / divisor * PotentialScale), (long)MathF.Floor(Sum(true) / divisor * PotentialScale));
    }

    /// <summary>
    /// The potential after a reroll of magic slot 4 or 5: the other stats kept, and the new one at the weakest stat the
    /// set does not favour, or at the set's foremost favoured stat at its best.
    /// </summary>
    public static (long Min, long Max) OfMagicPotential(Element piece, int slot, EquipmentInventoryFactorModel F, EquipmentSetFactorModel S)
    {
        var (baseSum, divisor) = piece.IsWeapon ? (F.strength_factor, WeaponStats) : (F.vitality_factor + F.defense_factor, ArmourStats);
        var skipped = slot - ReforgeRules.FirstMagic;
        var kept = piece._MagicMain.Where((_, index) => index != skipped)
            .Aggregate(baseSum, (sum, magic) => sum + PieceFactor(F, magic.magic_main_stat_id));
        var gold = EquipmentSets.GoldStatsOf(piece.SET);
        var lowest = !gold.Contains(EquipmentStats.Life) ? EquipmentStats.Life
            : !gold.Contains(EquipmentStats.Defense) ? EquipmentStats.Defense
            : EquipmentStats.Strength;

        // A set that favours no stat would add nothing here and show a best below the worst: it adds its best factor.
        var foremost = DataManager.GetIsSpecialStatFirst(piece.SET);
        var best = foremost is >= 1 and <= EquipmentStats.Count
            ? (float)SetMax(S, foremost)
            : Enumerable.Range(1, EquipmentStats.Count).Max(id => (float)SetMax(S, id));
        return (Nearest((kept + (float)SetMin(S, lowest)) / divisor * PotentialScale), Nearest((kept + best) / divisor * PotentialScale));
    }

    /// <summary>The piece's factor of a magic stat; 0 for an id outside 1 to 8.</summary>
    public static float PieceFactor(EquipmentInventoryFactorModel F, int magicId) => magicId switch
    {
        1 => F.extra_vitality_factor,
        2 => F.extra_defense_factor,
        3 => F.extra_strength_factor,
        4 => F.precision_factor,
        5 => F.dexterity_factor,
        6 => F.luck_factor,
        7 => F.power_factor,
        8 => F.block_factor,
        _ => 0,
    };

    /// <summary>The points of the piece's first magic stat, which stand for any of precision to block that it lacks.</summary>
    // Changed from the first magic stat whatever it is: extra life, defence and strength count in their own units, so a
    // first one of those would range precision in hundreds where it rolls in tens. A stat counted in points goes first.
    public static float GetStatPointWithoutFactor(Element piece, EquipmentInventoryFactorModel F) =>
        piece._MagicMain.OrderBy(magic => magic.magic_main_stat_id <= EquipmentStats.Strength).FirstOrDefault() is { } first
        && PieceFactor(F, first.magic_main_stat_id) is not 0 and var factor
            ? (float)first.quantity / factor
            : 0;

    private static float LackingPoints(Element piece, int magicId, EquipmentInventoryFactorModel F) => magicId switch
    {
        1 => F.child_extra_vitality / F.extra_vitality_factor,
        2 => F.child_extra_defense / F.extra_defense_factor,
        3 => F.child_extra_strength / F.extra_strength_factor,
        _ => GetStatPointWithoutFactor(piece, F),
    };

    private static double MagicValue(Element piece, int magicId) => magicId switch
    {
        1 => piece._VTPlus,
        2 => piece.GetDEFmagic(),
        3 => piece.GetSTRmagic(),
        4 => piece.GetPR(),
        5 => piece.GetDX(),
        6 => piece.GetLCK(),
        7 => piece.GetPW(),
        _ => piece.GetBLCK(),
    };

    private static (double Min, double Max) SetRange(EquipmentSetFactorModel S, ReforgeStat stat) => stat.ServerId switch
    {
        1 => (S.min_vitality_factor, S.max_vitality_factor),
        2 => (S.min_defense_factor, S.max_defense_factor),
        3 => (S.min_strength_factor, S.max_strength_factor),
        _ => (SetMin(S, stat.MagicId), SetMax(S, stat.MagicId)),
    };

    private static double SetMin(EquipmentSetFactorModel S, int magicId) => magicId switch
    {
        1 => S.min_extra_vitality_factor,
        2 => S.min_extra_defense_factor,
        3 => S.min_extra_strength_factor,
        4 => S.min_precision_factor,
        5 => S.min_dexterity_factor,
        6 => S.min_luck_factor,
        7 => S.min_power_factor,
        8 => S.min_block_factor,
        _ => 0,
    };

    private static double SetMax(EquipmentSetFactorModel S, int magicId) => magicId switch
    {
        1 => S.max_extra_vitality_factor,
        2 => S.max_extra_defense_factor,
        3 => S.max_extra_strength_factor,
        4 => S.max_precision_factor,
        5 => S.max_dexterity_factor,
        6 => S.max_luck_factor,
        7 => S.max_power_factor,
        8 => S.max_block_factor,
        _ => 0,
    };

    /// <summary>Widened to double and taken to the nearest whole number, halves to the even one.</summary>
    private static long Nearest(float value) => (long)Math.Round((double)value, MidpointRounding.ToEven);
}
