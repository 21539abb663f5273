/*
 * Stores damage while a timed vengeance runs and returns it in one blow. ActivateVengance starts
 * the clock, AccumuluateVenganceDamage fills the store, and StepVengeance, called from
 * UpdateCooldowns, fires ExplodeVengance when time is up. There are two stores: one for the
 * running vengeance, and one for the whole fight, which only an improved vengeance pays out.
 * ClearVengeance empties the first and leaves the second alone.
 */
namespace Quellmark.Game.Combat;

// Vengeance: stores the blows taken for a while and pays them back at once.
public sealed partial class CharacterStatsFullCounter
{
    private const float VengeanceSeconds = 15;
    private const int LastingVengeanceLevel = 5;

    private float _stored;
    private float _storedOverFight;
    private int _blowsTaken;
    private int _vengeanceLevel;

    public bool isinVengance { get; private set; }

    public float TimeVengance { get; set; }

    public bool ImproveVengeance { get; private set; }

    public void SetImproveVengeance(int level)
    {
        ImproveVengeance = true;
        _vengeanceLevel = level;
    }

    public void ActivateVengance()
    {
        TimeVengance = VengeanceSeconds;
        isinVengance = true;
    }

    /// <summary>
    /// Does not look at isinVengance, so the caller decides which blows count.
    /// </summary>
    public void AccumuluateVenganceDamage(CharacterStats stats, float damageReceived)
    {
        _blowsTaken++;
        // Each blow weighs more than the last, as the count multiplies it. With a spike damage and
        // an EFC of 1, unimproved, two blows of 100 store 212.4 and then 394.8.
        var grudge = ((3 * (float)stats.GetSPKDMG()) + 0.8f) * _blowsTaken * damageReceived * (0.4f + (0.08f * Efc(stats)));
        _stored += (0.3f * damageReceived) + (grudge * (ImproveVengeance ? 1.4f : 1));
    }

    public void AddFCDamageVengeance(CharacterStats stats, Character _target)
    {
        if (_vengeanceLevel >= LastingVengeanceLevel)
        {
            // Must come before getCalculateATT, which reads the attack worked out here against the
            // target's defence.
            stats.setCalculateATT(_target.Stats.getDEFGameplay());
            var blow = GetCounterAttackDamage(stats, stats.getCalculateATT() + stats._MATT);
            _storedOverFight += stats.GetMulElemental() * blow * (float)stats.GetSPKDMG() * 0.95f;
        }
    }

    /// <summary>Ends the vengeance and answers what it pays back.</summary>
    public float GetVenganceDamage()
    {
        // Not a plain getter: it moves the store into the fight's total and ends the vengeance, so
        // a second call would pay differently. The improved payout covers the whole total, which
        // stays until ResetTotalAccumVengeance or StopVengeance lowers it.
        _storedOverFight += _stored;
        var damage = ImproveVengeance ? _storedOverFight * _vengeanceLevel switch { >= 4 => 1.8f, 3 => 1.3f, _ => 1 } : _stored;
        ClearVengeance();
        return damage;
    }

    public void ExplodeVengance()
    {
        var damage = GetVenganceDamage();
        var foeLives = Player ? Sides.EnemyIsAlive : !Sides.Player._isDeath;
        // With the foe dead or either fighter missing the damage becomes 0, yet the store is spent
        // and the hit is still reported.
        damage *= foeLives && Owner is { Stats: var stats } && Foe is { } foe
            ? ModeFactor(FullCounterType.Vengance, stats, foe.Stats, stats.DamageFactorMin)
            : 0;
        ShowVengeanceEnd();
        if (Player)
        {
            Sides.Player.VengeanceHitCD(damage);
        }
        else
        {
            Sides.Rival?.VengeanceHitCD(damage);
        }
    }

    /// <summary>Lets a running vengeance go to waste.</summary>
    public void resetVengance()
    {
        if (isinVengance)
        {
            ShowVengeanceEnd();
        }

        ClearVengeance();
    }

    /// <summary>
    /// Unlike resetVengance, shows no closing effect and forgets the fight's total too.
    /// </summary>
    public void StopVengeance()
    {
        if (isinVengance)
        {
            Sides.Particles.StopParticle("Vengance");
        }

        ClearVengeance();
        _storedOverFight = 0;
    }

    /// <summary>
    /// From level 5 a twentieth is carried on; below that nothing is.
    /// </summary>
    public void ResetTotalAccumVengeance() => _storedOverFight *= _vengeanceLevel >= LastingVengeanceLevel ? 0.05f : 0;

    private void StepVengeance()
    {
        // The clock runs only during a vengeance, and the explosion clears the flag, so it fires
        // once.
        if (isinVengance && (TimeVengance -= Time.StepLength) < 0)
        {
            ExplodeVengance();
        }
    }

    private void ClearVengeance()
    {
        isinVengance = false;
        TimeVengance = _stored = _blowsTaken = 0;
    }

    private void ShowVengeanceEnd()
    {
        if (Player)
        {
            Sides.Particles.StopParticle("Vengance");
            Sides.Particles.ExecuteParticle("Vengance_end");
        }
        else
        {
            Sides.Particles.StopParticleEnemy("VengancePVP");
            Sides.Particles.ExecuteParticleEnemy("ExplosionVengancePVP");
        }
    }
}
