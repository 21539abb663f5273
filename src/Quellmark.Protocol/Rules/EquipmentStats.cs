namespace Quellmark.Protocol;

/// <summary>
/// How a piece's numbers follow from its rolled factors, its tier and its level. Stats go by their magic ids:
/// 1 life, 2 defence, 3 strength, 4 precision, 5 dexterity, 6 luck, 7 power, 8 block.
/// </summary>
public static class EquipmentStats
{
    public const int Life = 1;
    public const int Defense = 2;
    public const int Strength = 3;
    public const int Count = 8;

    // What a samurai has with nothing on.
    public const int BareLife = 335;
    public const int BareDefense = 60;
    public const int BareStrength = 65;

    // What a whole common set of potential 100 adds at level 1.
    public const double SetLife = 700;
    public const double SetDefense = 70;
    public const double WeaponStrength = 60;

    private const double MagicLife = 50;
    private const double MagicDefenseOrStrength = 5;
    private const double GemShareOfMagic = 0.8;
    private const int StarterSet = 1;
    private const double PotentialSlack = 1e-9;

    /// <summary>The range that a set's stat factors are rolled in. The starter set shows no potential, but has one.</summary>
    public static (double Min, double Max) FactorRange(int set)
    {
        var (min, max) = set == StarterSet ? (50, 60) : EquipmentSets.PotentialOf(set);
        return (min / 100.0, max / 100.0);
    }

    /// <summary>
    /// A piece's potential: a hundred times its mean factor, floored as the reforge floors the potentials that a reroll can
    /// give. Rounded to the nearest, a piece read "Potential 109" over a reroll of "105 - 108" that its own factor lay in.
    /// The slack keeps a mean that sits on a whole number, as a factor drawn at its set's bound does, from falling below it.
    /// </summary>
    public static int Potential(IEnumerable<double> factors) => (int)Math.Floor(100 * factors.Average() + PotentialSlack);

    /// <summary>What a level multiplies life, defence and strength by: 1 at level 1, about 25 at level 100.</summary>
    public static double LevelFactor(int level) => 1 + 0.04 * (level - 1) + 0.0021 * (level - 1) * (level - 1);

    /// <summary>The tier from which a piece's first (0) or second (1) magic stat is awake.</summary>
    public static int TierOfMagicStat(int index) => index == 0 ? 2 : 7;

    /// <summary>A magic stat: life, defence or strength outright, any other in points.</summary>
    public static double Magic(int stat, double factor, int tier, double tierFactor, int level) => Math.Max(1, Math.Round(
        stat <= Strength
            ? FlatBase(stat) * factor * tierFactor * LevelFactor(level)
            : factor * (2 + 1.6 * tier + 0.22 * level)));

    /// <summary>A gem's stat, in the same units as <see cref="Magic"/>. Every engraving raises it.</summary>
    public static int Gem(int stat, int level) =>
        stat <= Strength ? (int)(GemShareOfMagic * FlatBase(stat) * LevelFactor(level) * (1 + level / 4.0)) : level + 2;

    /// <summary>What a stat's points do in a fight, in the order of a gem's row.</summary>
    public static (string Name, double Amount)[] EffectsOf(int stat, double points) => stat switch
    {
        Life => [("Life", points)],
        Defense => [("Defense", points)],
        Strength => [("Strength", points)],
        4 => [("Elemental damage", points * 0.002736)],
        5 => [("Attack speed", points * 0.0008)],
        6 => [("Critical chance", points * 0.00057), ("Evasion", points * 0.0001)],
        7 => [("Critical damage", points * 0.0018), ("Full counter", points * 0.005)],
        _ => [("Block time", 0), ("Thorns", points * 0.0011)],
    };

    /// <summary>
    /// The same for a magic stat's row, which gives precision in percent and power's two effects the other way round.
    /// </summary>
    public static (string Name, double Amount)[] MagicEffectsOf(int stat, double points) => stat switch
    {
        4 => EffectsOf(stat, points * 100),
        7 => [.. EffectsOf(stat, points).Reverse()],
        _ => EffectsOf(stat, points),
    };

    private static double FlatBase(int stat) => stat == Life ? MagicLife : MagicDefenseOrStrength;
}
