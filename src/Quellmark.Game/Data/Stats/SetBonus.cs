namespace Quellmark.Game.Data;

/// <summary>What a colour set adds to one value before it scales it: one amount for three or four pieces, one for five.</summary>
internal readonly record struct SetBonus(double Lesser, double Greater)
{
    public const float LesserLevel = 5;
    public const float GreaterLevel = 15;

    public static readonly SetBonus Rating = new(25, 50);
    public static readonly SetBonus ElementalAttack = new(0.25, 0.5);
    public static readonly SetBonus AttackSpeed = new(0.008f, 0.011f);
    public static readonly SetBonus CriticalChance = new(0.02f, 0.028f);
    public static readonly SetBonus Evasion = new(0.003f, 0.004f);
    public static readonly SetBonus CriticalMultiplier = new(0.21f, 0.29f);
    public static readonly SetBonus FullCounterCharge = new(0.27f, 0.32f);
    public static readonly SetBonus SpikeDamage = new(0.025f, 0.05f);

    public static float FactorAt(float level) => level switch { LesserLevel => 1.05f, GreaterLevel => 1.15f, _ => 1 };

    public double AmountAt(float level) => level switch { LesserLevel => Lesser, GreaterLevel => Greater, _ => 0 };

    public double Apply(double value, float level) => (value + AmountAt(level)) * FactorAt(level);
}
