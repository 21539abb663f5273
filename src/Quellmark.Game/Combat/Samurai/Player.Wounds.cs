/*
 * Decides what a blow does to the player, from the moment it lands to the flinch and the painted
 * number. CheckAttackRecived sorts an attack into blocked, countered or received, and
 * DamageRecived then chooses between a hard-coded block, the shield and TakeBlow. The heavy, fixed
 * and AS variants enter by their own methods with their own gates, but end in ShowWound or a
 * flinch as TakeBlow does. Life must be changed through Stats before ShowWound runs, because it
 * paints Stats.LastDamage and then calls CheckisDead.
 */
using static Quellmark.Game.Combat.FighterFlag;

namespace Quellmark.Game.Combat;

// Blows that land, and the flinch that follows.
partial class Player
{
    /// <summary>The attack type of a blow whose damage the attacker has fixed, so that no curve applies.</summary>
    private const int FixedByAttacker = 1;

    private const string HurtState = "Hit";

    /// <summary>The kind of the blow that is coming, for the sound of the wound.</summary>
    public DamageType recievingDamageType = DamageType.Smash;

    /// <summary>The player was hurt within the last 0.4 s.</summary>
    public bool Damaged;

    /// <summary>
    /// Returns false only for a blow met while blocking; a countered blow returns true although no
    /// damage is applied. The bar is filled before the outcome is decided, so blocked and countered
    /// blows fill it too.
    /// </summary>
    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        Fight._combattenka.FillBar(ThreatRatio(), true);
        if (Stats._isBlocking)
        {
            DamageBlocked(dmg, mdmg, critic, type, fc, element);
            return false;
        }

        if (!Stats.Countering)
        {
            ChargeForDefence();
            DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        }

        return true;
    }

    public override void DamageRecived(float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        // A blow is dropped here, without thorns or vengeance, during a counter or an ulti, for an
        // fc blow while HardCodedFC is set, and when the target is null, not an Enemy or already
        // dead.
        if (Stats.Countering || GetIsMakingUlti() || (HardCodedFC && fc) || Foe is not { DeathBool: false })
        {
            return;
        }

        MeetBlow(dmg);
        if (dmg >= 1 && !Fight.BlockHardCoded)
        {
            ReturnThorns(dmg, ThreatRatio(), element);
        }

        // A touch-down catch claims the blow outright: even when the inner test allows no block,
        // neither the shield nor TakeBlow sees it.
        if (TouchDownCatchesBlow)
        {
            if (!Stats._isBlocking && CanBlock())
            {
                HardCodedBlock(dmg, mdmg, type, critic);
            }
        }
        else if (_AS.GetisInShield())
        {
            Shake("Block");
            ExecuteParticle("Blocked");
        }
        else if (!_isDeath)
        {
            TakeBlow(dmg, mdmg, type, feedback, critic, element);
        }
    }

    /// <summary>What the player's armour leaves of a blow from the current opponent.</summary>
    public float GetDamageReceived(float dmg) => dmg * FightMode.Current switch
    {
        DungeonType.DemonBoss => DamageRules.TakenFromDemonBoss(ThreatRatio(), _target?.Stats._LVL ?? 0, Store.IsGreatDemonBoss),
        DungeonType.Arena => DamageRules.TakenInArena(ThreatRatio(), Stats.Range),
        _ => DamageRules.Taken(ThreatRatio(), Stats.Range),
    };

    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element)
    {
        // HeavyBlowLands must be asked once per blow, since it updates the release charge, ends an
        // improved charge and returns thorns while it answers. Losses are handed to Stats as
        // negative numbers.
        if (HeavyBlowLands(dmg, mdmg, type, critic, element))
        {
            Stats.CalculateCurrentHP(-HeavyDamage(dmg, type), -mdmg, type, element);
            CombatLines.PlayerHit(Stats.LastDamage, ThreatRatio(), heavy: true);
            BreakStreak(dmg);
            ShowWound(dmg, DamageTypeCanvas.Self, Marks(critic));
        }
    }

    public override void DamageRecivedHeavyNoSoft(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, ElementalType element)
    {
        if (HeavyBlowLands(dmg, mdmg, type, critic, element))
        {
            // Besides using another Stats calculation, this path leaves the run of full counters
            // and _damage_received as they were.
            Stats.CalculateCurrentHPNoSoftHelp(-HeavyDamage(dmg, type), -mdmg, type, element);
            CombatLines.PlayerHit(Stats.LastDamage, ThreatRatio(), heavy: true);
            ShowWound(dmg, DamageTypeCanvas.Self, Marks(critic));
        }
    }

    /// <summary>
    /// Passes dmg on without the armour curve or mulDefense. ShowWound comes before ActiveHit,
    /// which does nothing if _isDeath has been set by then.
    /// </summary>
    public override void DamageRecivedFixed(float dmg)
    {
        if (_isDeath)
        {
            return;
        }

        Stats.CalculateFixedDamage(-dmg);
        BreakStreak(dmg);
        ShowWound(dmg, DamageTypeCanvas.Self, []);
        RestartAttack();
        ActiveHit();
    }

    public override void DamageRecivedAS(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool resetCombo, ElementalType element)
    {
        if (GetIsMakingUlti() || _isDeath)
        {
            return;
        }

        if (resetCombo)
        {
            ChargeForDefence();
        }

        EndImprovedCharge();
        Stats.CalculateCurrentHP(-dmg, -mdmg, type, element);
        CombatLines.PlayerHitByState(Stats.LastDamage);
        // With feedback on, the flinch is withheld only while the player is blocking and _CanBlock
        // is false.
        if (feedback && (Stats._CanBlock || !Stats._isBlocking))
        {
            Flinch();
        }

        ShowWound(dmg, DamageTypeCanvas.Self, Marks(critic));
    }

    public void PlayRecievingDamageSFX()
    {
        var sound = recievingDamageType switch
        {
            DamageType.Cut => FmodSFXDungeonEmitterType.PlayerRecievingCutDamage,
            DamageType.Magic => FmodSFXDungeonEmitterType.PlayerRecievingMagicDamage,
            DamageType.Water => FmodSFXDungeonEmitterType.AyakashiWaterSmash,
            _ => FmodSFXDungeonEmitterType.PlayerRecievingSmashDamage,
        };
        // The second argument turns true at 60 % of full life: with MaxLife 1000, a current life
        // of 600 gives true and 601 gives false.
        Sound.PlayPlayerRecevingDamageSFX(sound, Stats._CRRHP <= 0.6f * Stats.MaxLife);
    }

    /// <summary>Reels from a hit, unless a slash is past the point where it can be cut.</summary>
    public void ActiveHit()
    {
        if (superArmor || _isDeath || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        BlockRecovered = false;
        // The cancel comes before the next test, so an action that can be cut is ended even when
        // _CanCombo or _isBlocking then holds back the hurt animation.
        if (CanCancelAction)
        {
            Recovering = false;
            ExecuteParticle("Counter");
            EndAttack();
            Hud.ChangeBars();
        }

        if (Stats._CanCombo || Stats._isBlocking)
        {
            return;
        }

        RestartActions();
        // A hit that finds Hurt still set does not start the clip over.
        if (!Animator.GetBool(Hurt))
        {
            Recovering = false;
            SetFlag(Hurt);
            Animator.Play(HurtState);
            Stats._currBlockCd = 0;
            Stats._isHitting = true;
            // After 0.075 s _isHitting stays set only if the animator really is in HurtState. The
            // &= can clear the flag but cannot raise it again once something else has cleared it.
            After(0.075f, () => Stats._isHitting &= Animator.IsInState(HurtState));
        }
    }

    /// <summary>
    /// Clears the guard flags along with Hurt, so that a guard interrupted by the hit leaves
    /// nothing set, and lets the player block again with no cooldown.
    /// </summary>
    public void EndHitAnim()
    {
        ClearFlags(HoldGuard, RaiseGuard, LowerGuard, Hurt, GuardStruck);
        Stats._isHitting = Stats._isBlocking = false;
        Stats._CanBlock = true;
        Stats._currBlockCd = 0;
    }

    /// <summary>The opponent's strength over the player's defence.</summary>
    private float ThreatRatio() => _target?.Stats.StrengthAgainst(Stats) ?? 0;

    private void MeetBlow(float dmg)
    {
        if (Counters.isinVengance)
        {
            // Vengeance collects the raw dmg, before the armour curve and mulDefense are applied.
            Counters.AccumuluateVenganceDamage(Stats, dmg);
        }

        ChangeDMGFactorValueMaxMin();
    }

    private void TakeBlow(float dmg, float mdmg, int type, bool feedback, bool critic, ElementalType element)
    {
        // Read once, before life changes, so that the combat line and the wound style below rest
        // on the same ratio.
        var ratio = ThreatRatio();
        EndImprovedCharge();
        Fight._tip.CheckBlock();
        // Must come before Flinch, because ActiveHit plays no hurt animation while _isBlocking is
        // set.
        Stats._isBlocking = false;
        // A fixed blow skips the armour curve but not mulDefense. With dmg 100, mulDefense 0.5 and
        // a curve factor of 0.8, an ordinary blow costs 40 before Stats takes over, and a fixed
        // one 50.
        Stats.CalculateCurrentHP(-Stats.mulDefense * (type == FixedByAttacker ? dmg : GetDamageReceived(dmg)), -mdmg, type,
            element);
        CombatLines.PlayerHit(Stats.LastDamage, ratio, heavy: false);
        DamagedLimited = Damaged = true;
        After(0.2f, () => DamagedLimited = false);
        After(0.4f, () => Damaged = false);
        if (feedback)
        {
            Flinch();
        }

        BreakStreak(dmg);
        // Both limits count as ordinary. With limits of 0.8 and 1.2, a ratio of 0.5 shows Armored,
        // 0.8 to 1.2 shows Self and 1.5 shows Broken; against the demon boss the style is Self
        // whatever the ratio.
        if (AgainstDemonBoss || (ratio >= Stats.DamageFactorMin && ratio <= Stats.DamageFactorMax))
        {
            ShowWound(dmg, DamageTypeCanvas.Self, Marks(critic));
        }
        else if (ratio < Stats.DamageFactorMin)
        {
            ShowWound(dmg, DamageTypeCanvas.Armored, [EffectDamageType.Armored, .. Marks(critic)]);
        }
        else
        {
            ShowWound(dmg, DamageTypeCanvas.Broken, [EffectDamageType.Broken, .. Marks(critic)]);
        }
    }

    /// <summary>
    /// An ulti stops everything at once. Otherwise the charge, factor and thorns steps run even
    /// when the answer is false because of a touch-down catch or death.
    /// </summary>
    private bool HeavyBlowLands(float dmg, float mdmg, int type, bool critic, ElementalType element)
    {
        if (GetIsMakingUlti())
        {
            return false;
        }

        ChargeForDefence();
        EndImprovedCharge();
        ChangeDMGFactorValueMaxMin();
        ReturnThorns(dmg, ThreatRatio(), element);
        if (TouchDownCatchesBlow)
        {
            HardCodedBlock(dmg, mdmg, type, critic);
            return false;
        }

        return !_isDeath;
    }

    private float HeavyDamage(float dmg, int type) =>
        type == FixedByAttacker ? dmg : dmg * DamageRules.TakenHeavy(ThreatRatio(), Stats.Range);

    private void Flinch()
    {
        if (!Stats._CanBlock)
        {
            EndAnimBlock();
        }

        ActiveHit();
    }

    /// <summary>A wound ends the run of full counters, and the hope of a flawless fight.</summary>
    private void BreakStreak(float dmg)
    {
        // Tests the blow before armour, so a hit that the curve shrinks still breaks the streak,
        // while a dmg of 0 does not.
        if (dmg > 0)
        {
            Counters.ResetCounterFC();
            _damage_received = true;
        }
    }

    private void ShowWound(float dmg, DamageTypeCanvas style, List<EffectDamageType> marks)
    {
        // Refreshed even when dmg is 0; the effects, the number and the death check need a dmg
        // above 0.
        WarnOfLowLife();
        if (dmg > 0)
        {
            ExecuteParticle("Damage");
            Shake("Damage");
            HitStop.Flash(this);
            PaintDamageSelf(Stats.LastDamage, style, marks);
            CheckisDead();
        }
    }

    private void ChargeForDefence() => _OniSystem.UpdateCurrentReleaseChargeDefense(_AS.isinShield);

    private void EndImprovedCharge()
    {
        if (Counters.ImprovedCharge)
        {
            Counters.EndCharge(false);
        }
    }
}
