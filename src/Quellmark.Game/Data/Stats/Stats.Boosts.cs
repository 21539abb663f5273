/*
 * Changes the block's fields in place for the length of a fight. The public boost methods work out
 * a factor and hand it to Scale, which alone decides which fields belong to a stat. No earlier
 * values are saved: a reset multiplies by the inverse factor, so it must be paired with its boost
 * and given the same percentage. Rage works the same way with a factor of three, while the
 * onboarding methods overwrite fields with fixed numbers times a multiplier.
 */
namespace Quellmark.Game.Data;

// The passing changes of a fight: boosts, rage, and the fixed stats of the first duel.
public partial class Stats
{
    private const float StandardBoost = 1.05f;
    private const float StandardBoostUndone = 0.952381f;
    private const float Third = 0.33333334f;

    /// <summary>
    /// With ExtraImproveSTR at 1 this is 1.05, and at 2 it is 1.10. The reset divides by the same
    /// property, so ExtraImproveSTR must not change between the two calls.
    /// </summary>
    private float StandardStrengthBoost => 1 + 0.05f * ExtraImproveSTR;

    /// <summary>Raises a stat and its children by 5 %.</summary>
    public void ApplyBoost(BoostStat stat)
    {
        var factor = stat == BoostStat.Strength ? StandardStrengthBoost : StandardBoost;
        // These three pass the double 1.05 to their children; the other stats pass on the float
        // factor.
        var childFactor = stat is BoostStat.Dexterity or BoostStat.Luck or BoostStat.Power ? 1.05 : factor;
        Scale(stat, factor, childFactor);
    }

    /// <summary>Undoes <see cref="ApplyBoost(BoostStat)"/>.</summary>
    public void ResetBoost(BoostStat stat)
    {
        var factor = stat == BoostStat.Strength ? 1 / StandardStrengthBoost : StandardBoostUndone;
        Scale(stat, factor, factor);
    }

    /// <summary>Raises a stat and its children by a percentage, or lowers them by a negative one.</summary>
    public void ApplyBoost(BoostStat stat, float percentageToBoost)
    {
        var factor = BoostFactor(stat, percentageToBoost);
        Scale(stat, factor, factor);
        // A cut of more than 100 % would turn dexterity negative, so it stops at 0. The attack
        // speed gets a floor of 1, which holds after a raise too.
        if (stat == BoostStat.Dexterity)
        {
            _DX = Math.Max(_DX, 0);
            _AtkSpeed = Math.Max(_AtkSpeed, 1);
        }
    }

    /// <summary>Undoes a boost by that percentage.</summary>
    public void ResetBoost(BoostStat stat, float percentageToDecrease)
    {
        // A percentage that makes the factor 0, such as -100, has no inverse, so it must not be
        // passed here.
        var factor = 1 / BoostFactor(stat, percentageToDecrease);
        Scale(stat, factor, factor);
    }

    /// <summary>
    /// Each call triples again, so one call must be matched by one RageToNormality. The spikes are
    /// overwritten, not scaled, and their old value is not kept.
    /// </summary>
    public void SetStatsRage()
    {
        _STRB *= 3;
        _CRTPer *= 3;
        _EV *= 3;
        _SPKDMG = 0.2f;
    }

    /// <summary>Ends a rage. The spikes stay.</summary>
    public void RageToNormality()
    {
        // The float third lies just above 1/3, so a tripled value does not fall below its whole
        // number before the floor: 30 gives 10 again.
        _STRB = (int)MathF.Floor(_STRB * Third);
        _CRTPer = (float)_CRTPer * Third;
        _EV = (float)_EV * Third;
    }

    /// <summary>The player's stats in the scripted first duel.</summary>
    public void OnboardingStats(float multiplier)
    {
        SetSharedOnboardingStats(multiplier);
        // The base life ignores the multiplier and only the bonus scales, so a multiplier of 1
        // gives 398781 life in play.
        _VTB = 298780;
        _VTPlus = (int)(100001 * multiplier);
        // The factor does not rise steadily with the multiplier: 0.7 gives a speed of about 2.45,
        // 0.9 about 1.94 and 1 gives 6.
        _AtkSpeed = multiplier * (multiplier switch { <= 0.7f => 3.5, <= 0.9f => 2.15, _ => 6 });
        _SPKDMG = 0;
    }

    /// <summary>The opponent's stats in the scripted first duel.</summary>
    public void OnboardingStatsEnemy(float multiplier)
    {
        SetSharedOnboardingStats(multiplier);
        // The life goes by steps, highest at the lowest multipliers. From 0.9 upwards it scales,
        // so 1 gives 250000.
        _VTB = multiplier switch { <= 0.3f => 900000000, <= 0.7f => 140000, < 0.9f => 250000, _ => (int)(250000 * multiplier) };
        _VTPlus = 0;
        _AtkSpeed = 1.5 * multiplier;
        _SPKDMG = 1.25 * multiplier;
    }

    /// <summary>
    /// Leaves life, attack speed and spikes to the two callers, which set them afterwards.
    /// </summary>
    private void SetSharedOnboardingStats(float multiplier)
    {
        _STRB = (int)(25557 * multiplier);
        _STRPlus = (int)(7501 * multiplier);
        _DEFB = (int)(22500 * multiplier);
        _DEFPlus = (int)(16001 * multiplier);
        _CRTPer = 0.8 * multiplier;
        _EV = 0.1 * multiplier;
        _MC = 4 * multiplier;
        _EFC = 10 * multiplier;
        _FCTime = 0.95 * multiplier;
    }

    /// <summary>
    /// ExtraImproveSTR counts for strength only when above 1: at 2, a boost of 10 % gives 1.2,
    /// where another stat gets 1.1.
    /// </summary>
    private float BoostFactor(BoostStat stat, float percentage) =>
        stat == BoostStat.Strength && ExtraImproveSTR > 1 ? ExtraImproveSTR * percentage / 100 + 1 : percentage / 100 + 1;

    /// <summary>
    /// The magic bonuses (Plus), the full-counter time and the block time are left alone, so a
    /// strength boost acts only on the listed rating and the value in play.
    /// </summary>
    private void Scale(BoostStat stat, float factor, double childFactor)
    {
        // Cuts towards zero: 10 times 1.25 gives 12.
        int Whole(int value) => (int)(value * factor);

        switch (stat)
        {
            case BoostStat.Strength:
                (_STR, _STRB) = (Whole(_STR), Whole(_STRB));
                break;
            case BoostStat.Defense:
                (_DEF, _DEFB) = (Whole(_DEF), Whole(_DEFB));
                break;
            case BoostStat.Precision:
                (_PR, _ElementalAttackMultiplier) = (Whole(_PR), _ElementalAttackMultiplier * childFactor);
                break;
            case BoostStat.Dexterity:
                (_DX, _AtkSpeed) = (Whole(_DX), _AtkSpeed * childFactor);
                break;
            case BoostStat.Luck:
                (_LCK, _CRTPer, _EV) = (Whole(_LCK), _CRTPer * childFactor, _EV * childFactor);
                break;
            case BoostStat.Power:
                (_PW, _MC, _EFC) = (Whole(_PW), _MC * childFactor, _EFC * childFactor);
                break;
            case BoostStat.Block:
                (_BLCK, _SPKDMG) = (Whole(_BLCK), _SPKDMG * childFactor);
                break;
            default:
                // Reached only by a number cast to the enum that has no name there; nothing is
                // changed.
                Log.Warning("stat arg is incorrect");
                break;
        }
    }
}
