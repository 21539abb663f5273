namespace Quellmark.Protocol;

/// <summary>
/// The share of a slash that a yokai takes outside the dojo and the demon boss, by the samurai's strength over its defence:
/// below the range's least ratio the yokai is armoured, just above it a ramp climbs, within the range the share is the
/// ratio, a ramp climbs again below the range's most, and past it the guard is broken. The game's blows take this share,
/// and the server's bound on a fight reads the same curve.
/// </summary>
public static class GuardShare
{
    /// <summary>The ratios between which a yokai takes blows as they come, wherever the boss rooms' range does not stand.</summary>
    public const float NormalMin = 0.66f, NormalMax = 1.66f;

    /// <summary>The wider range of the boss rooms of the cursed dungeons, the clusters and the event dungeons.</summary>
    public const float BossMin = 0.36f, BossMax = 1.96f;

    /// <summary>What a broken guard adds to the ratio.</summary>
    public const float BrokenPenalty = 2.1f;

    /// <summary>An armoured yokai takes this much less than the ratio, and nothing below it.</summary>
    private const float ArmourCut = 0.5f;

    // The ramp above the least ratio spans the first tenth, the one below the most the last fifth.
    private const float LowRampBand = 0.1f, HighRampBand = 0.2f;

    private const float LowRampFactor = 11.9f, LowRampPower = 10, HighRampFactor = 0.105f, HighRampPower = 7;

    /// <summary>The float steps of the game's own sums, which a band's end may stand above the share just below it by.</summary>
    private const double FloatSlack = 1e-5;

    /// <summary>The share of an unblocked slash at that ratio in that range.</summary>
    public static float Taken(float ratio, float min, float max)
    {
        if (ratio < min)
        {
            return Armoured(ratio);
        }

        if (ratio < min + LowRampBand)
        {
            return LowRamp(ratio);
        }

        if (ratio < max - HighRampBand)
        {
            return ratio;
        }

        return ratio < max ? HighRamp(ratio) : ratio + BrokenPenalty;
    }

    public static float Armoured(float ratio) => Math.Max(ratio - ArmourCut, 0);

    public static float LowRamp(float ratio) => MathF.Pow(ratio, LowRampPower) * LowRampFactor;

    public static float HighRamp(float ratio) => MathF.Pow(ratio, HighRampPower) * HighRampFactor;

    /// <summary>
    /// The most share at any ratio up to that one in that range. Each band's share grows with the ratio, but a ramp ends
    /// above where the next band begins (the low ramp's 0.765 against the ratio's 0.76, the boss rooms' high ramp's 11.7
    /// against their broken guard's 4.06), so the end of each band below the ratio is counted with the ratio's own share.
    /// </summary>
    public static double MostUpTo(double ratio, float min, float max)
    {
        var most = (double)Taken((float)ratio, min, max);
        ReadOnlySpan<(float End, float Share)> ends =
        [
            (min, Armoured(min)), (min + LowRampBand, LowRamp(min + LowRampBand)),
            (max - HighRampBand, max - HighRampBand), (max, HighRamp(max)),
        ];
        foreach (var (end, share) in ends)
        {
            if (end <= ratio)
            {
                most = Math.Max(most, share);
            }
        }

        return most * (1 + FloatSlack);
    }
}

/// <summary>
/// What the samurai's own kit raises of his strength in a fight, and so of the strength-to-defence ratio of his slashes,
/// whatever a mode adds besides: the extra attack of a weapon whose full counter it is, the awakening of a woken katana,
/// and the passives of some demons, each raised further by the demon whose passive improves them.
/// </summary>
public static class StrengthRaises
{
    /// <summary>The full counter of the weapon that raises strength: its id as a piece names it.</summary>
    public const int ExtraAttackCounter = 9;

    /// <summary>The extra attack multiplies strength by one and this, in an ordinary fight.</summary>
    public const float ExtraAttackShare = 0.3f;

    /// <summary>The demon's passive that improves the extra attack and every raise of strength: its id as a demon names it.</summary>
    public const int ImprovingPassive = 44;

    /// <summary>How much that passive improves the extra attack's share and every raise of strength, in full.</summary>
    public const float Improvement = 1.5f;

    /// <summary>A katana's awakening that raises strength raises it by this percent.</summary>
    public const int AwakenedPercent = 15;

    /// <summary>The demons' passives that raise strength from the fight's start: their ids as a demon names them.</summary>
    public const int DivineThunderPassive = 46, DeadlyBitesPassive = 51, StrawDollPassive = 52;

    /// <summary>What those passives raise strength by at their highest step, in percent.</summary>
    public static readonly IReadOnlyDictionary<int, int> PassivePercents = new Dictionary<int, int>
    {
        [DivineThunderPassive] = 10,
        [StrawDollPassive] = 10,
        [DeadlyBitesPassive] = 6,
    };

    /// <summary>
    /// What a boost of strength by that percent multiplies it by, improved half again where he owns the demon whose passive
    /// improves every raise of strength.
    /// </summary>
    public static double Boost(double percent, IEnumerable<int> passives) =>
        1 + ((passives.Contains(ImprovingPassive) ? Improvement : 1) * percent / 100);

    /// <summary>
    /// The most that these raise his strength at once, counting each only where he owns what gives it: a weapon of the extra
    /// attack, a demon of the passive, woken katanas. Only one demon fights beside him, so only the largest passive's raise is
    /// counted, but the improving passive is taken with it, as if both stood at once.
    /// </summary>
    public static double Most(bool extraAttack, bool awakens, IEnumerable<int> passives)
    {
        var owned = passives.ToList();
        var improvement = owned.Contains(ImprovingPassive) ? Improvement : 1;
        var counter = extraAttack ? 1 + (ExtraAttackShare * improvement) : 1;
        var awakening = awakens ? 1 + (improvement * AwakenedPercent / 100.0) : 1;
        var passive = owned.Select(id => PassivePercents.GetValueOrDefault(id)).DefaultIfEmpty(0).Max();
        return counter * awakening * (1 + (improvement * passive / 100.0));
    }
}
