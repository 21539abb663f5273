/*
 * Resolves the hit frame of the rival's attack. ApplyDmg decides whether the blow lands, and Land
 * deals it, followed by the curse's burst and a possible second blow. Stats holds one computed
 * attack at a time, so each setCalculateATT call must come before the getCalculateATT that reads
 * it. The effects that close ApplyDmg run for a missed blow too, with _lastCritic false.
 */
namespace Quellmark.Game.Combat;

// The rival's blow on the player: its piercing extra attack, the curse's burst, extra velocity's second blow, and the
// charge that a landed blow spends.
partial class PVPBot
{
    private const int StrongAttack = 2;
    private const float PiercingExtra = 1.05f;

    /// <summary>Whether the last blow, or its second in extra velocity, was critical.</summary>
    private bool _lastCritic;

    /// <summary>Clip event: the hit frame of the rival's attack.</summary>
    public override void ApplyDmg()
    {
        if (DeathBool)
        {
            return;
        }

        SetCancel();
        _lastCritic = false;
        // During an animation blend the blow lands only if IsinTransition or ShootDmg asks for it.
        // Both are used up on the next line, so neither carries over to a later blow.
        var lands = !Fight.isinDmgCombo && (!Animator.IsBlending || IsinTransition || ShootDmg);
        (IsinTransition, ShootDmg) = (false, false);
        if (lands)
        {
            Land();
        }

        Hero.recievingDamageType = damageTypeMelee;
        if (Stats.CSFC.isinExtraVelocity)
        {
            Stats.CSFC.ExtraVelAttacked(Stats);
        }

        // The charge is spent at the hit frame whether or not Land ran.
        if (Stats.CSFC.ChargedAttack)
        {
            Stats.CSFC.ChargedAttack = false;
            Stats.CSFC.EndCharge(activateParticleHit: true);
        }

        _AS.CheckDebuffCreateBuff();
        RunCombatEffects(_AttackPlayer, _lastCritic);
    }

    private void Land()
    {
        CanCancelBlocked = false;
        var critic = Stats.setCalculateATT(Hero.Stats.getDEFGameplay());
        _lastCritic = critic;
        var damage = Stats.getCalculateATT() * Stats.m_multAttack;
        Hero.PlayRecievingDamageSFX();
        // The piercing route needs both the equipped extra attack and its penetrating state; a
        // blow of 100 then goes in as 105.
        if (FCIsEquipped(FullCounterType.ExtraAttack) && Stats.CSFC.GetIsEAPenetrant())
        {
            Hero.CheckAttackRecivedPenetrationImblockable(damage * PiercingExtra, Stats._MATT, 0, true, critic, true, true, Stats.EleType);
        }
        else
        {
            Hero.CheckAttackRecived(damage, Stats._MATT, 0, true, critic, true, true, Stats.EleType);
        }

        ApplyAS();
        if (Stats.CSFC.Cursed && _AttackPlayer == StrongAttack)
        {
            // The attack is worked out afresh without a critical, so a critical blow does not
            // enlarge the burst. It replaces the stored attack, which is why damage was read
            // earlier.
            Stats.setCalculateATTNoCrit(Hero.Stats.getDEFGameplay());
            Stats.CSFC.CurseExplosionDMG(Stats, Stats.getCalculateATT() + Stats._MATT);
        }

        if (Stats.CSFC.isinExtraVelocity)
        {
            SecondBlow(critic);
        }
    }

    private void SecondBlow(bool critic)
    {
        // The cast drops the fraction, so a chance of 30 beats a draw of 29.9 but not one of 30.
        if (Stats.CSFC.GetDoubleAttackChance(Stats) > (int)Rng.Range(0f, 100f))
        {
            // The single bar makes the right side run even when the first blow was critical; a
            // double bar would skip it and leave an old attack in Stats.
            _lastCritic = critic | Stats.setCalculateATT(Hero.Stats.getDEFGameplay());
            // An attack of 50 deals 50 plainly, 200 with the improved velocity, and 300 once
            // MultiImproveEV reaches level 2.
            var times = !Stats.CSFC.ImprovedEV ? 1 : _OniSystem.LevelOf(Passives.MultiImproveEV) >= 2 ? 6 : 4;
            Hero.CheckAttackRecived(Stats.getCalculateATT() * times, Stats._MATT, 0, true, _lastCritic, true, false, Stats.EleType);
        }

        Effects.ExecuteParticle("HitExtraVelocityEnemy");
        Stats.CSFC.ExtraVelAttacked(Stats);
    }
}
