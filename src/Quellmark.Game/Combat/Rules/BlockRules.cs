namespace Quellmark.Game.Combat;

/// <summary>
/// The share of a blow that gets through a guard. The block factor is the defender's defence over the attacker's strength, and a
/// perfect guard is one that became a full counter.
/// </summary>
public static class BlockRules
{
    /// <summary>A block factor this low cannot hold the blow.</summary>
    public static bool IsBroken(float factor, DamageRange range) => factor < 1 / range.Max;

    /// <summary>The block factor from which a block costs nothing; a range without a positive minimum has none.</summary>
    public static float FreeFrom(DamageRange range) => range.Min > 0 ? 1 / range.Min : float.PositiveInfinity;

    public static float Through(float factor, DamageRange range, bool perfect)
    {
        if (IsBroken(factor, range))
        {
            return (1 / factor + 2.1f) * (perfect ? 0.6f : 0.7f);
        }

        if (factor < 1 / range.Max + 0.1)
        {
            return range.Min == DamageRange.Boss.Min
                ? (1 - MathF.Pow(factor, 8)) * MathF.Pow(2 - factor, 11) / 260
                : (1 - 3.6f * MathF.Pow(factor, 6)) * MathF.Pow(3 - factor, 6) / 60;
        }

        if (factor < FreeFrom(range) - 0.2)
        {
            return factor > 1.6f ? 0.19999999f : (perfect ? 0.4f : 0.5f) - 0.125f * factor;
        }

        if (factor < FreeFrom(range))
        {
            return range.Max == DamageRange.Boss.Max ? 1 - 0.259f * factor * factor : 1 - 0.45f * MathF.Pow(factor, 1.5f);
        }

        return 0;
    }

    public static float ThroughInArena(float factor, DamageRange range, bool perfect)
    {
        var ratio = 1 / factor;
        var share = perfect ? 0.45f : 0.5f;
        if (IsBroken(factor, range))
        {
            return (ratio + 2.1f) * (perfect ? 0.7f : 0.75f);
        }

        if (factor < 1 / range.Max + 0.1)
        {
            return share * (ratio + 21 * (ratio - (range.Max - 0.1f)));
        }

        if (factor < FreeFrom(range) - 0.1)
        {
            return ratio * share;
        }

        return factor < FreeFrom(range) ? ratio * 0.35f * share + ratio * 0.65f * 10 * (ratio - range.Min) : 0;
    }

    public static float ThroughFromDemonBoss(float factor, bool perfect) =>
        (perfect ? 1 / factor : Math.Min(1 / factor, 2)) * 0.75f;
}
