namespace Quellmark.Server.Upgrade;

/// <summary>
/// The factor rows from which the reforge screen works out what a reroll can give, in the screen's unit
/// (<see cref="ReforgeRules.WireUnit"/>). A stat's value is its points times its factor.
/// </summary>
public static class ReforgeFactors
{
    /// <summary>What a stat that a piece lacks is reckoned at: the middle of a common set's range.</summary>
    private const double Neutral = 1;

    /// <summary>The lowest and highest factor that a reroll can draw for each stat, on the set's pieces.</summary>
    public static EquipmentSetFactorModel SetRow(int set)
    {
        var (min, max) = Wire(EquipmentStats.FactorRange(set));
        (double Min, double Max) Magic(int stat) => Wire(PieceOrder.MagicRange(set, stat));
        var (life, defense, strength) = (Magic(EquipmentStats.Life), Magic(EquipmentStats.Defense), Magic(EquipmentStats.Strength));
        var (precision, dexterity, luck, power, block) = (Magic(4), Magic(5), Magic(6), Magic(7), Magic(8));
        return new EquipmentSetFactorModel
        {
            id = set,
            min_vitality_factor = min,
            max_vitality_factor = max,
            min_defense_factor = min,
            max_defense_factor = max,
            min_strength_factor = min,
            max_strength_factor = max,
            min_extra_vitality_factor = life.Min,
            max_extra_vitality_factor = life.Max,
            min_extra_defense_factor = defense.Min,
            max_extra_defense_factor = defense.Max,
            min_extra_strength_factor = strength.Min,
            max_extra_strength_factor = strength.Max,
            min_precision_factor = precision.Min,
            max_precision_factor = precision.Max,
            min_dexterity_factor = dexterity.Min,
            max_dexterity_factor = dexterity.Max,
            min_luck_factor = luck.Min,
            max_luck_factor = luck.Max,
            min_power_factor = power.Min,
            max_power_factor = power.Max,
            min_block_factor = block.Min,
            max_block_factor = block.Max,
        };
    }

    /// <summary>
    /// The factors a piece rolled. For an extra life, defence or strength that it lacks, the factor is the neutral one
    /// and the child value what the stat would be at it, so that the screen can still range it.
    /// </summary>
    public static EquipmentInventoryFactorModel PieceRow(Piece piece)
    {
        float Of(int stat) => Unit(Array.Find(piece.Magic, roll => roll.Stat == stat)?.Factor ?? Neutral);
        float ChildOf(int stat) => Array.Exists(piece.Magic, roll => roll.Stat == stat)
            ? (float)piece.ValueOf(Array.Find(piece.Magic, roll => roll.Stat == stat)!)
            : (float)piece.ValueOf(new MagicRoll(stat, Neutral));
        return new EquipmentInventoryFactorModel
        {
            id = piece.Id,
            vitality_factor = piece.IsWeapon ? 0 : Unit(piece.LifeFactor),
            defense_factor = piece.IsWeapon ? 0 : Unit(piece.MainFactor),
            strength_factor = piece.IsWeapon ? Unit(piece.MainFactor) : 0,
            extra_vitality_factor = Of(EquipmentStats.Life),
            extra_defense_factor = Of(EquipmentStats.Defense),
            extra_strength_factor = Of(EquipmentStats.Strength),
            precision_factor = Of(4),
            dexterity_factor = Of(5),
            luck_factor = Of(6),
            power_factor = Of(7),
            block_factor = Of(8),
            child_extra_vitality = ChildOf(EquipmentStats.Life),
            child_extra_defense = ChildOf(EquipmentStats.Defense),
            child_extra_strength = ChildOf(EquipmentStats.Strength),
        };
    }

    private static float Unit(double factor) => (float)(factor / ReforgeRules.WireUnit);

    private static (double Min, double Max) Wire((double Min, double Max) range) =>
        (range.Min / ReforgeRules.WireUnit, range.Max / ReforgeRules.WireUnit);
}
