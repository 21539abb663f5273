/*
 * Turns incoming hits into lost life, painted numbers and reactions. An ordinary hit is scaled by
 * the enemy's defence multiplier, then goes to the guarded or the open path. Each path changes the
 * life first, then paints the last damage that Stats holds, and only then checks for death. Poison
 * and true damage go round the guard and the strength factor. Rage thorns send part of a hit back
 * to the player.
 */
namespace Quellmark.Game.Combat;

// Taking the player's hits.
public partial class Enemy
{
    /// <summary>
    /// Brings the marks in a little before the limits: with a minimum of 0.5, a factor of 0.55
    /// already counts as outmatched.
    /// </summary>
    private const float LabelMargin = 0.1f;

    /// <summary>The player's strength over its defence.</summary>
    protected float DamageFactor => Hero.Stats.StrengthAgainst(Stats);

    /// <summary>Its defence over the player's strength.</summary>
    protected float GuardFactor => Stats.DefenceAgainst(Hero.Stats);

    protected bool HeroIsOutmatched => DamageFactor < Stats.DamageFactorMin + LabelMargin;

    protected bool HeroOverpowers => DamageFactor > Stats.DamageFactorMax - LabelMargin;

    /// <summary>How well its guard holds.</summary>
    protected virtual float BlockFactor => GuardFactor + 0.06f;

    /// <summary>
    /// With a minimum of 0.5, a guard factor of 0.4 becomes 0.46 and breaks, while 0.45 becomes
    /// 0.51 and holds.
    /// </summary>
    protected virtual bool GuardBreaks => BlockFactor < Stats.DamageFactorMin;

    private bool HasRageThorns => isRageStat && Stats.GetSPKDMG() > 0;

    public float CalculateDamageReceived(float dmg)
    {
        // The factor is held to the range by the rules of the current mode. Every call also
        // reports a combat line, so don't call this just to look a number up.
        var taken = DamageRules.TakenByEnemy(FightMode.Current, DamageFactor, Stats.Range) * dmg;
        CombatLines.AttackDone(taken, DamageFactor);
        return taken;
    }

    public float GetDamageReceivedEnemy(float dmg) => CalculateDamageReceived(dmg);

    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        // Comes before the guard test, so blocked hits charge the release too.
        ChargeHeroRelease(chargeAllowed, type, critic);
        dmg *= Stats.mulDefense;
        if (Stats._isBlocking)
        {
            DamageBlocked(dmg, mdmg, critic, type, fc, element);
            // False means only that the guard was up; some damage may still have got through.
            return false;
        }

        DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        return true;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        var label = new DamageLabel(critic);
        if (!FightMode.Is(DungeonType.DemonBoss))
        {
            // Uses the bare limits, without the margin that heavy and blocked hits add.
            label.Armored(DamageFactor < Stats.DamageFactorMin).Broken(DamageFactor > Stats.DamageFactorMax);
        }

        // The hit that kills still returns thorns, because only an enemy dead beforehand makes
        // TakeHit answer false. A hit of 200 sends 20 on to the spike calculation.
        if (TakeHit(dmg, mdmg, type, feedback, label, element) && dmg >= 1 && HasRageThorns)
        {
            ReturnThorns(dmg * 0.1f, element);
        }
    }

    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element)
    {
        // This path tests no guard, applies no defence multiplier and returns no thorns.
        ChargeHeroRelease(chargeAllowed, type, critic);
        var label = new DamageLabel(critic);
        if (!FightMode.Is(DungeonType.DemonBoss) && !imblockeable)
        {
            label.Armored(HeroIsOutmatched).Broken(HeroOverpowers);
        }

        TakeHit(dmg, mdmg, type, feedback, label, element);
    }

    public override void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element)
    {
        // At 0 the guard held, and TakeOnGuard has already shown it.
        if (TakeOnGuard(dmg, mdmg, critic, type, element) > 0)
        {
            ShowGuard(GuardBreaks);
            PaintLastDamage(LabelBlockedHit(critic));
            CheckDeath();
        }
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        base.SpikeDmg(dmg, mdmg, type, element);
        // One of the two must reach 1 by itself: 0.6 and 0.6 return nothing, while 100 and 100
        // return 13 before the spike calculation.
        if (HasRageThorns && (dmg >= 1 || mdmg >= 1))
        {
            ReturnThorns((dmg + mdmg) * 0.065f, element);
        }
    }

    /// <summary>Poison never takes an enemy's last life.</summary>
    public override void PoisonDMG(float dmg)
    {
        if (!CanSuffer(dmg))
        {
            return;
        }

        // With 10 life left, a tick of 10 goes this way and a tick of 9 is subtracted normally.
        if (Stats._CRRHP - dmg <= 0)
        {
            Stats.SetDamageReceived(0, dmg);
        }
        else
        {
            Stats.CalculateCurrentHPNoArmorSet(-dmg, 0, NoZone, ElementalType.None);
        }

        CombatLines.Poison(dmg);
        PaintLastDamage(new DamageLabel(false).Poisoned());
        CheckDeath();
    }

    public override void TrueDMG(float dmg, ElementalType element)
    {
        if (CanSuffer(dmg))
        {
            // The damage goes in as given, with no strength factor.
            Stats.CalculateCurrentHPNoArmorSet(-dmg, 0, NoZone, element);
            CombatLines.TrueDamage(dmg);
            PaintDamageTarget(Stats.LastDamage, DamageTypeCanvas.TrueDMG, [], SourceDamage.Normal);
            CheckDeath();
        }
    }

    public override void CheckLowHP()
    {
        if (Stats._CRRHP <= MaxLife * 0.25f)
        {
            Effects.ActiveLowHP(true);
        }

        // The lower threshold is tested first, since it also satisfies the higher one. Of 1000
        // life, 300 picks phase 3 and 500 picks phase 2.
        if (Fight.isinBoss && Stats._CRRHP <= MaxLife * 0.33f)
        {
            Sound.PlayBossPhase3();
        }
        else if (Fight.isinBoss && Stats._CRRHP <= MaxLife * 0.66f)
        {
            Sound.PlayBossPhase2();
        }
    }

    /// <summary>Every wound passes here with its marks, whatever dealt it, so this is where a critical gets its burst.</summary>
    public override void PaintDamageTarget(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage attacktype)
    {
        base.PaintDamageTarget(dmg, damagetype, listtype, attacktype);
        // Callers without marks must pass an empty list, not null.
        if (listtype.Contains(EffectDamageType.Critical))
        {
            ExecuteParticle("CriticalEnemy");
        }
    }

    public override void PaintDamageThorn(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage attacktype) =>
        PaintDamageTarget(dmg, damagetype, listtype, attacktype);

    public override void PaintDamageCure(float dmg) =>
        PaintDamageTarget(dmg, DamageTypeCanvas.Health, [], SourceDamage.Fullcounter);

    protected virtual DamageLabel LabelBlockedHit(bool critic) => FightMode.Current == DungeonType.DemonBoss
        ? new DamageLabel(critic).Guarded(broke: false)
        : LabelPlainBlock(critic).Broken(HeroOverpowers);

    protected DamageLabel LabelPlainBlock(bool critic) => new DamageLabel(critic).Guarded(GuardBreaks).Armored(HeroIsOutmatched);

    /// <summary>Takes a hit that met no guard.</summary>
    /// <returns>False when it was dead already.</returns>
    protected bool TakeHit(float dmg, float mdmg, int type, bool feedback, DamageLabel label, ElementalType element)
    {
        Play(enemyVoice);
        if (DeathBool)
        {
            return false;
        }

        // Losses are passed as negative changes. Only the physical part is scaled by the factor;
        // the magic part goes in as it came.
        Stats.CalculateCurrentHP(-CalculateDamageReceived(dmg), -mdmg, type, element);
        CombatLines.AttackDoneFinal(Stats.LastDamage, type, label.Critic);
        // A purely magic hit gives no spark, essence or flash.
        if (dmg > 0)
        {
            Effects.ExecuteParticleEnemy(type);
            Hero.AddGoldEssenceperHit();
            Body.Flash();
        }

        PaintLastDamage(label);
        CheckLowHP();
        CheckDeath();
        // Follows the death check, so that the common flinch sees DeathBool and leaves a dying
        // enemy alone.
        if (feedback && !IsStunned)
        {
            ActiveHit();
        }

        return true;
    }

    /// <summary>Takes a hit on the guard.</summary>
    /// <returns>The damage that got through, or 0.</returns>
    protected float TakeOnGuard(float dmg, float mdmg, bool critic, int type, ElementalType element)
    {
        ShakeForBlock();
        var passed = Stats.getDamageBlock(dmg, type, BlockFactor, critic);
        // Less than 1 counts as fully held, and the magic damage is dropped with it.
        if (passed < 1)
        {
            ShowGuard(broke: false);
            return 0;
        }

        // Dividing by -1.5 lets two thirds of the magic through as a loss: 90 becomes -60.
        Stats.CalculateCurrentHP(-passed, mdmg / -1.5f, element);
        CombatLines.EnemyBlocked(passed, BlockFactor);
        return passed;
    }

    protected static void ShakeForBlock() => AppController.instance.ActivateShake(0.25f, 0.035f, 0.5f);

    protected static void ShowGuard(bool broke) => Effects.ExecuteParticleEnemy(broke ? "BreakBlockEnemy" : "BlockEnemy");

    protected void PaintLastDamage(DamageLabel label) => PaintDamageTarget(Stats.LastDamage, label.Kind, label.Marks, SourceDamage.Normal);

    /// <summary>
    /// Also stops poison and true damage once the player is dead.
    /// </summary>
    private bool CanSuffer(float dmg) => dmg > 0 && !DeathBool && !Hero._isDeath;

    private void ChargeHeroRelease(bool allowed, int type, bool critic)
    {
        if (allowed && !DeathBool)
        {
            Hero._OniSystem.UpdateCurrentReleaseChargeAttack(type, critic, isFC: false);
        }
    }

    private void ReturnThorns(float dmg, ElementalType element) =>
        Hero.SpikeDmg(Stats.GetDamageSpike(dmg, DamageFactor), 0, SourceDamage.Thorn, element);
}
