/*
 * Takes each swipe of the player and turns it into learning, damage or a flinch.
 * CheckAttackRecived updates the attack interval and the learned block odds, then hands the hit to
 * the base class; DamageRecived and DamageBlocked settle its outcome, and a full counter takes its
 * own path through FullCounterIntake. The learned odds feed CheckTimeBlock's next roll, and
 * LastTimePlayerAttacked feeds EnemyAttack's idle slowdown. Clock counts down, so elapsed time is
 * the stored reading minus the current one.
 */
namespace Quellmark.Game.Combat;

// The player's hits on the rival: what it learns from each, its guard, its full counter's block, its flinch and death.
partial class PVPBot
{
    private const float Quickening = 1.2f, HitFlinch = 0.5f;

    /// <summary>A swipe lands: the rival quickens, forgets old blocks a little, and learns the share it failed to block.</summary>
    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        LastTimePlayerAttacked = Clock;
        // EnemyAttack lengthens this interval when the player idles, and each swipe takes some of
        // that back, down to the interval set in Begin. With an original of 3, an interval of 3.8
        // becomes 3, not 2.6.
        Stats._attackMaxCd = Math.Max(Stats._attackMaxCd - Quickening, OriginalMaxCD);
        // Without this cap, a countdown already running could stay longer than the shortened
        // interval.
        Stats._currAttackCd = Math.Min(Stats._currAttackCd, Stats._attackMaxCd);
        ChangeDMGFactorValueMaxMin();
        // All three kinds fade before Learn, which from a kind's second swipe on overwrites that
        // kind's value, so the fade then tells only on the other two.
        ExtraPercentageBlockStrong = Faded(ExtraPercentageBlockStrong, SlashType.Down, LastTimeStrongAttackBlocked);
        ExtraPercentageBlockMedium = Faded(ExtraPercentageBlockMedium, SlashType.Center, LastTimeMediumAttackBlocked);
        ExtraPercentageBlockFast = Faded(ExtraPercentageBlockFast, SlashType.Up, LastTimeFastAttackBlocked);
        Learn((SlashType)type);
        return base.CheckAttackRecived(dmg, mdmg, type, feedback, critic, fc, chargeAllowed, element);
    }

    /// <summary>
    /// Each swipe subtracts for the whole time since the last block of that kind, so losses add up
    /// over several swipes. For Down, 27.5 last blocked at 80 and faded at 70 gives 27.5 - 1.5 * 10
    /// = 12.5; the floor is 0.
    /// </summary>
    private static float Faded(float extra, SlashType swipe, float lastBlocked) =>
        Math.Max(extra - (RivalOdds.LearningDecay(swipe) * (lastBlocked - Clock)), 0);

    /// <summary>
    /// Counts this swipe first, then uses the blocks recorded so far. A kind's first swipe yields
    /// null and keeps the current odds; a second Down swipe after one block gives (1 - 1/2) * 55 =
    /// 27.5.
    /// </summary>
    private void Learn(SlashType swipe)
    {
        switch (swipe)
        {
            case SlashType.Down:
                ExtraPercentageBlockStrong = RivalOdds.Learned(swipe, ++StrongAttackReceived, StrongAttackBlocked) ?? ExtraPercentageBlockStrong;
                break;
            case SlashType.Center:
                ExtraPercentageBlockMedium = RivalOdds.Learned(swipe, ++MediumAttackReceived, MediumAttackBlocked) ?? ExtraPercentageBlockMedium;
                break;
            case SlashType.Up:
                ExtraPercentageBlockFast = RivalOdds.Learned(swipe, ++FastAttackReceived, FastAttackBlocked) ?? ExtraPercentageBlockFast;
                break;
        }
    }

    private void CountBlock(SlashType swipe)
    {
        switch (swipe)
        {
            case SlashType.Down:
                (StrongAttackBlocked, LastTimeStrongAttackBlocked) = (StrongAttackBlocked + 1, Clock);
                break;
            case SlashType.Center:
                (MediumAttackBlocked, LastTimeMediumAttackBlocked) = (MediumAttackBlocked + 1, Clock);
                break;
            case SlashType.Up:
                (FastAttackBlocked, LastTimeFastAttackBlocked) = (FastAttackBlocked + 1, Clock);
                break;
        }
    }

    public override void DamageRecived(float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        StoreVengeance(dmg);
        // The shield spares the rival the base damage and the loss of its charge, but vengeance
        // and thorns still run.
        if (_AS.GetisInShield())
        {
            ShakeCamera(0.25f, 0.15f);
            Effects.ExecuteParticleEnemy("BlockEnemy");
        }
        else
        {
            LoseImprovedCharge();
            base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        }

        Thorns(dmg, element);
    }

    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        StoreVengeance(dmg);
        // Returning before CountBlock means a swipe met by a full counter does not raise the
        // blocked share that Learn uses.
        if (Stats.Countering)
        {
            FullCounterIntake(dmg, mdmg, critic, type);
            StartFullCounter();
            return;
        }

        CountBlock((SlashType)type);
        if (!_AS.GetisInShield())
        {
            LoseImprovedCharge();
            base.DamageBlocked(dmg, mdmg, critic, type, fc, element);
        }

        SetFlag("isHitBlock");
        Thorns(dmg, element);
    }

    /// <summary>The full counter blocks the swipe; only a blow far stronger than the rival's guard gets through it.</summary>
    private void FullCounterIntake(float dmg, float mdmg, bool critic, int type)
    {
        StoreVengeance(dmg);
        var ratio = GuardFactor;
        var through = Stats.getDamageBlockFC(dmg, type, ratio);
        var breaks = ratio < 1 / Stats.DamageFactorMax;
        if (breaks)
        {
            Effects.ExecuteParticleEnemy("BreakBlockEnemy");
        }

        // Damage starts 0.01 above the breaking point: with a DamageFactorMax of 2, the guard
        // breaks below 0.5 but damage passes below 0.51. Blows under 1.3 take no health, even when
        // the guard breaks.
        if (dmg >= 1.3f && ratio < (1 / Stats.DamageFactorMax) + 0.01f)
        {
            Stats.CalculateCurrentHP(-through * Stats.mulDefense, -mdmg / 1.25f, type, Hero.Stats.EleType);
            PaintLastDamage(new DamageLabel(critic).Broken(breaks));
            CheckDeath();
        }
    }

    private void StoreVengeance(float dmg)
    {
        if (Stats.CSFC.isinVengance)
        {
            Stats.CSFC.AccumuluateVenganceDamage(Stats, dmg);
        }
    }

    private void LoseImprovedCharge()
    {
        if (Stats.CSFC.ImprovedCharge && Stats.CSFC.ChargedAttack)
        {
            Stats.CSFC.EndCharge(activateParticleHit: false);
        }
    }

    private void Thorns(float dmg, ElementalType element)
    {
        if (dmg >= 1 && Stats.GetSPKDMG() > 0)
        {
            Hero.SpikeDmg(Stats.GetDamageSpike(dmg, DamageFactor), 0, SourceDamage.Thorn, element);
            Effects.ExecuteParticle("FCHitThornPVP");
        }
    }

    public override void ActiveHit()
    {
        if (superArmor)
        {
            return;
        }

        if (HeroIsCountering)
        {
            CanCancelAction = false;
            return;
        }

        if (Stats.Countering || CanCancelBlocked || DeathBool)
        {
            return;
        }

        // EnemyAttack clears CanCancelAction, so a hit cannot stop an attack until that flag is
        // set again.
        if (Stats._isAttacking)
        {
            if (!CanCancelAction)
            {
                return;
            }

            BreakOff();
        }

        if (!isinCombo)
        {
            StopUpdate = false;
            ClearFlags("isAttacking", "isAttackingFast", "isAttackingCenter");
            SetFlag("isHit");
            Stats._isHitting = true;
            After(HitFlinch, () => Stats._isHitting = false);
        }
    }

    public override bool CanInterrupt() =>
        _target is null || (!Hero.GetIsMakingUlti() && !HeroIsCountering && !Stats.Countering);

    public override void Death()
    {
        // Tested before resetVengance, so the effects follow the state the rival died in.
        if (Stats.CSFC.isinVengance)
        {
            Effects.ShowRivalEffect("VengancePVP", false);
            Effects.ExecuteParticleEnemy("ExplosionVengancePVP");
        }

        Stats.CSFC.resetVengance();
        base.Death();
    }

    /// <summary>Unlike other bots, the rival stays on the mat with its equipment on.</summary>
    protected override IEnumerator<Wait> CooldownDeath()
    {
        // At this speed the wait covers about 1.1 seconds of animation before isDeath is cleared.
        Animator.Speed = 0.75f;
        yield return Wait.Seconds(1.5f);
        ClearFlags("isDeath");
        Effects.ResetParticlesEnemy();
        Effects.DeactivateAllCurseBalls();
    }
}
