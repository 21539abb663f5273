namespace Quellmark.Game.Combat;

/// <summary>
/// The curves that turn a blow into lost life. A ratio is always the attacker's strength over the defender's defence.
/// </summary>
public static class DamageRules
{
    private const float BrokenPenalty = GuardShare.BrokenPenalty;
    private const float MinimumBlow = 5;

    /// <summary>The share of an unblocked blow that the player takes.</summary>
    public static float Taken(float ratio, DamageRange range)
    {
        if (ratio < range.Min)
        {
            return Armoured(ratio);
        }

        if (ratio < range.Min + 0.1)
        {
            return Math.Min(ratio, range.Min == DamageRange.Boss.Min ? MathF.Pow(ratio, 7.5f) * 160 : LowRamp(ratio));
        }

        if (ratio < range.Max - 0.2)
        {
            return ratio;
        }

        return ratio < range.Max
            ? Math.Max(ratio, range.Max == DamageRange.Boss.Max ? MathF.Pow(ratio, 7.5f) * 0.027f : HighRamp(ratio))
            : ratio + BrokenPenalty;
    }

    /// <summary>The share of an unblocked slash that an enemy takes. Its ramps may stray to either side of the ratio.</summary>
    public static float TakenByEnemy(DungeonType mode, float ratio, DamageRange range) => mode switch
    {
        DungeonType.DemonBoss => ratio,
        DungeonType.Arena => TakenInArena(ratio, range),
        _ => GuardShare.Taken(ratio, range.Min, range.Max),
    };

    /// <summary>The share that either fighter takes in the dojo.</summary>
    public static float TakenInArena(float ratio, DamageRange range)
    {
        if (ratio < range.Min)
        {
            return ratio * Armoured(ratio);
        }

        if (ratio < range.Min + 0.1)
        {
            return 0.35f * ratio + 0.65f * ratio * 10 * (ratio - range.Min);
        }

        if (ratio < range.Max - 0.1)
        {
            return ratio;
        }

        return ratio + (ratio < range.Max ? 10 * BrokenPenalty * (ratio - (range.Max - 0.1f)) : BrokenPenalty);
    }

    /// <summary>A demon boss never breaks armour: its level caps the ratio instead.</summary>
    public static float TakenFromDemonBoss(float ratio, int level, bool isGreat)
    {
        var grade = (level >= 86 ? 3 : 2) + (isGreat ? 1 : 0) + (isGreat && level >= 95 ? 1 : 0);
        var cap = level * grade / 100f;
        return Math.Min(isGreat && level >= 86 ? ratio + ratio * cap * 0.075f : ratio, cap);
    }

    /// <summary>The share of a penetrating blow that the player takes.</summary>
    public static float TakenHeavy(float ratio, DamageRange range) =>
        ratio < range.Min ? Armoured(ratio) : ratio >= range.Max ? ratio + 1.5f : ratio;

    /// <summary>What is left of a counter or an ultimate against an armoured, or nearly armoured, defender.</summary>
    public static float WeakHitCut(float ratio, float min, float nearly = 0.4f, float armoured = 0.15f) =>
        ratio < min ? armoured : ratio > min && ratio < min + 0.1 ? nearly : 1;

    /// <summary>Spreads a blow by up to 5 %; a feeble one still scratches.</summary>
    public static float Spread(float damage) => damage < MinimumBlow ? Rng.Range(MinimumBlow, 12f) : damage * Rng.Range(1f, 1.05f);

    /// <summary>Whether a draw from 0 to 999 is a critical at this rate.</summary>
    public static bool IsCritical(int draw, double rate) => draw <= (int)(1000 * rate);

    /// <summary>Softens blows on a player near death, and keeps one big blow from taking more than 40 % of a healthy one.</summary>
    public static float SoftHelp(float damage, float life, float maxLife)
    {
        var share = life / maxLife;
        damage *= share < 0.15f ? 0.75f : share < 0.3f ? 0.85f : 1;
        return share > 0.45f && Math.Abs(damage) / maxLife is > 0.45f and < 1.2f ? -0.4f * maxLife : damage;
    }

    /// <summary>Armour of the PVP set protects in the dojo and is a liability anywhere else.</summary>
    public static float PvpSetFactor(float pvpSet, bool inArena) =>
        pvpSet == 0 ? 1 : 1 + (inArena ? -1.875f * pvpSet : 1.65f * pvpSet + 30) / 100;

    private static float Armoured(float ratio) => GuardShare.Armoured(ratio);

    private static float LowRamp(float ratio) => GuardShare.LowRamp(ratio);

    private static float HighRamp(float ratio) => GuardShare.HighRamp(ratio);
}
