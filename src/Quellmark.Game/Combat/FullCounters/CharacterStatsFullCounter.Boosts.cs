/*
 * Runs two timed boosts for the owner of the full counter. Extra velocity lasts for a number of
 * attacks, counted down by ExtraVelAttacked, and may also raise a storm; extra strength lasts for
 * seconds, counted down by StepExtraStrength. Each has a flag that is set at its start and cleared
 * at its end.
 */
namespace Quellmark.Game.Combat;

// Extra velocity and extra strength: the full counters that make the next slashes better.
public sealed partial class CharacterStatsFullCounter
{
    private const double ExtraAttackSpeed = 0.3;
    private const float StormSeconds = 10;

    private int _attacksLeft;
    private float _extraStrengthSeconds;

    public bool isinExtraVelocity { get; private set; }

    public bool ImprovedEV { get; set; }

    public bool isinExtraSTR { get; private set; }

    public bool ImprovedEA { get; set; }

    /// <summary>The gameplay strength is multiplied by one plus this.</summary>
    public double _FCM_STR { get; private set; }

    public void InitExtraVelocity(CharacterStats stats)
    {
        // A repeat while the boost runs refills the attacks without adding the speed twice, since
        // the end takes it off just once.
        if (!isinExtraVelocity)
        {
            isinExtraVelocity = true;
            stats.SetBaseATKSpeed(ExtraAttackSpeed);
        }

        // The fraction is dropped: an Efc of 5 gives 3 + 4.5, so 7 attacks.
        _attacksLeft = (int)(3 + (0.9f * Efc(stats)));
        if (ImprovedEV && Foe is { } foe)
        {
            StartStorm(stats, foe.Stats);
        }
    }

    public void ExtraVelAttacked(CharacterStats stats)
    {
        if (--_attacksLeft <= 0)
        {
            EndExtraVelocity(stats);
        }
    }

    public void EndExtraVelocity(CharacterStats stats)
    {
        if (isinExtraVelocity)
        {
            isinExtraVelocity = false;
            stats.SetBaseATKSpeed(-ExtraAttackSpeed);
            EndWeaponEffect(WeaponGlow.Velocity);
        }
    }

    /// <summary>For a stat block that was just built afresh, and so carries no extra speed.</summary>
    public void ExtraVelocityState(bool state) => isinExtraVelocity = state;

    /// <summary>In percent.</summary>
    public float GetDoubleAttackChance(CharacterStats stats) => Math.Min(25 + (0.009f * stats.GetDX()), 100);

    public float GetRelaseChargeSecondHitMultiplier(CharacterStats stats) => 9 * Efc(stats) / 100;

    public void InitExtraSTR(CharacterStats stats)
    {
        // The raid island comes before the season, and the usual share is the last resort. On
        // island 3, with ExtraImproveMAttack at 1, strength is multiplied by 2.05.
        var extra = FightMode.RaidIsland == 3 ? 1.05f : FightMode.SeasonFavours(FullCounterType.ExtraAttack) ? 0.55f
            : StrengthRaises.ExtraAttackShare;
        _FCM_STR = extra * stats.ExtraImproveMAttack;
        isinExtraSTR = true;
        _extraStrengthSeconds = 5 + (0.5f * Efc(stats));
    }

    /// <summary>
    /// Leaves the weapon glow alone; StepExtraStrength ends that itself when the time runs out.
    /// </summary>
    public void DropExtraStrength() => (isinExtraSTR, _FCM_STR) = (false, 0);

    /// <summary>The owner's blows ignore the guard.</summary>
    public bool GetIsEAPenetrant() => isinExtraSTR && ImprovedEA;

    private void StartStorm(CharacterStats stats, CharacterStats foe)
    {
        // The power shrinks the damage as the katana grows: at level 10 it is about 0.76.
        var damage = AttackWithoutCritical(stats) * MathF.Pow(0.973f, KatanaLevel) * (Player ? 10 : 1.5f)
            * ModeFactor(FullCounterType.ExtraVelocity, stats, foe)
            * (FightMode.RaidIsland is 2 or 4 ? 1.75f : 1)
            * (Player ? stats.GetMultiplyFCPerks(FullCounterType.ExtraVelocity) : 1);
        // The saved seconds come off the 0.55 passed below: level 4 leaves 0.425, level 5 leaves
        // 0.3 with 1.9 times the damage.
        var (secondsSaved, factor) = LevelOf(Passives.MultiImproveEV) switch
        {
            3 => (0, 1.5f),
            4 => (0.125f, 1.5f),
            5 => (0.25f, 1.9f),
            _ => (0, 1),
        };
        Owner?._AS.ExtraVelocityStorm(Player, false, StormSeconds, 0.55f - secondsSaved, damage * factor);
    }

    private void StepExtraStrength()
    {
        if (isinExtraSTR && (_extraStrengthSeconds -= Time.StepLength) < 0)
        {
            DropExtraStrength();
            EndWeaponEffect(WeaponGlow.Strength);
        }
    }
}
