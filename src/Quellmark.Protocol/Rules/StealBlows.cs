namespace Quellmark.Protocol;

/// <summary>
/// The steal full counter, improved by a demon's passive, strikes as well as it steals: a blow that grows with the level of
/// the samurai's weapons and with the mons farmed in his division's week, as the figure that the server last told the game
/// says. The first half million farmed count in every mode but the cursed dungeons and the dojo; past it, only against a
/// demon boss, in bands that nothing caps. The game's counter and the server's bound on a fight read it here.
/// </summary>
public static class StealBlows
{
    /// <summary>The full counter of the weapon that steals: its id as a piece names it.</summary>
    public const int StealCounter = 13;

    /// <summary>The demons' passives that improve the steal, the second when astral riders fight: their ids as a demon names them.</summary>
    public const int ImprovingPassive = 7, RidersImprovingPassive = 28;

    public static readonly IReadOnlyList<int> ImprovingPassives = [ImprovingPassive, RidersImprovingPassive];

    /// <summary>The improved steal's blow before its growth: this, and the farmed share times <see cref="FarmedFactor"/>.</summary>
    public const float BaseDamage = 150, FarmedFactor = 1.2f;

    /// <summary>The blow grows by this for every level of the samurai's weapons, on average over those he wears.</summary>
    private const float GrowthPerLevel = 1.075f;

    /// <summary>The band of the mons farmed that counts in every mode but the cursed dungeons and the dojo.</summary>
    private const double FirstBandTo = 500_000, FirstBandRate = 0.00275;

    /// <summary>The bands that count only against a demon boss, from where each starts, at their rates.</summary>
    private static readonly (double From, double Rate)[] DemonBossBands = [(500_000, 0.0005), (2_500_000, 0.00035), (5_000_000, 0.0001)];

    /// <summary>What the weapons' level multiplies the blow by.</summary>
    public static float Growth(int weaponLevel) => MathF.Pow(GrowthPerLevel, weaponLevel);

    /// <summary>
    /// The share of the blow that the mons farmed give, before its growth, the elemental multiplier and
    /// <see cref="FarmedFactor"/>: the first band where it counts, and the demon boss's bands where they do.
    /// </summary>
    public static double FarmedDamage(double farmed, bool firstBand, bool demonBossBands)
    {
        var damage = firstBand ? FirstBandRate * Band(farmed, 0, FirstBandTo) : 0;
        if (demonBossBands)
        {
            for (var band = 0; band < DemonBossBands.Length; band++)
            {
                var to = band + 1 < DemonBossBands.Length ? DemonBossBands[band + 1].From : double.MaxValue;
                damage += DemonBossBands[band].Rate * Band(farmed, DemonBossBands[band].From, to);
            }
        }

        return damage;
    }

    /// <summary>
    /// The whole blow of an improved steal at that farming, weapons' level and elemental multiplier, with every band counted
    /// that the mode counts.
    /// </summary>
    public static double Damage(double farmed, int weaponLevel, double elementalMultiplier, bool firstBand, bool demonBossBands) =>
        (BaseDamage + (FarmedDamage(farmed, firstBand, demonBossBands) * FarmedFactor)) * Growth(weaponLevel) * elementalMultiplier;

    private static double Band(double farmed, double from, double to) => Math.Clamp(farmed, from, to) - from;
}
