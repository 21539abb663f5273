namespace Quellmark.Protocol;

/// <summary>What a colour set adds to one value before it scales it: one amount for three or four pieces, one for five.</summary>
public readonly record struct SetBonus(double Lesser, double Greater)
{
    public const float LesserLevel = 5;
    public const float GreaterLevel = 15;

    private const float CriticalSoftCap = 0.7f;
    private const float CriticalCap = 0.8f;
    private const double CriticalMultiplierFloor = 1, CriticalMultiplierCeiling = 2.8, ChargeCeiling = 12;

    public static readonly SetBonus Rating = new(25, 50);
    public static readonly SetBonus ElementalAttack = new(0.25, 0.5);
    public static readonly SetBonus AttackSpeed = new(0.008f, 0.011f);
    public static readonly SetBonus CriticalChance = new(0.02f, 0.028f);
    public static readonly SetBonus Evasion = new(0.003f, 0.004f);
    public static readonly SetBonus CriticalMultiplier = new(0.21f, 0.29f);
    public static readonly SetBonus FullCounterCharge = new(0.27f, 0.32f);
    public static readonly SetBonus SpikeDamage = new(0.025f, 0.05f);

    public static float FactorAt(float level) => level switch { LesserLevel => 1.05f, GreaterLevel => 1.15f, _ => 1 };

    /// <summary>A secondary stat's rating under its set: the amount added, then scaled in single precision.</summary>
    public static int RatingAt(int rating, float level) => level is LesserLevel or GreaterLevel
        ? (int)((rating + (int)Rating.AmountAt(level)) * FactorAt(level))
        : rating;

    /// <summary>The critical chance in play: the set's, softened above 0.7 and never above 0.8.</summary>
    public static double CriticalChanceAt(double chance, float level)
    {
        var raised = CriticalChance.Apply(chance, level);
        if (raised > CriticalSoftCap)
        {
            raised = (raised - 0.75) * 0.4f + CriticalSoftCap;
        }

        return Math.Min(raised, CriticalCap);
    }

    /// <summary>The critical multiplier in play, held to its range before the set adds to it.</summary>
    public static double CriticalMultiplierAt(double multiplier, float level) =>
        CriticalMultiplier.Apply(Math.Clamp(multiplier, CriticalMultiplierFloor, CriticalMultiplierCeiling), level);

    /// <summary>The full-counter charge in play, held under its ceiling before the set adds to it.</summary>
    public static double ChargeAt(double charge, float level) => FullCounterCharge.Apply(Math.Min(charge, ChargeCeiling), level);

    public double AmountAt(float level) => level switch { LesserLevel => Lesser, GreaterLevel => Greater, _ => 0 };

    public double Apply(double value, float level) => (value + AmountAt(level)) * FactorAt(level);
}
