/*
 * Turns incoming blows into lost life by two routes. The CheckAttackRecived methods consult the
 * guard, or pass it by, and hand the blow to DamageBlocked or to a DamageRecived variant; those
 * bodies are empty here, so an override decides what the blow costs. Spikes and special damage are
 * settled here instead: Stats.CalculateCurrentHP takes the life first, and only then is
 * Stats.LastDamage painted and death checked, since both depend on the new state.
 */
namespace Quellmark.Game.Combat;

// The ways in which damage reaches a fighter. Each entry point answers true when the blow was taken and false when it was blocked.
// Of a blow, `dmg` is the physical part and `mdmg` the elemental; `type` is its zone; `feedback` lets it cause a flinch; `fc` lets it
// be full-countered.
partial class Character
{
    /// <summary>
    /// Stands in the zone argument for damage that strikes no zone: states, spikes and special
    /// damage.
    /// </summary>
    protected const int NoZone = (int)SlashType.Hit;

    /// <summary>
    /// The guard alone decides the branch, and the answer tells the attacker which one ran.
    /// chargeAllowed goes no further here; an override can still read it.
    /// </summary>
    public virtual bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        if (Stats.GetisBlocking())
        {
            DamageBlocked(dmg, mdmg, critic, type, fc, element);
            return false;
        }

        DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        return true;
    }

    /// <summary>
    /// A raised guard stops this blow as it does a plain one. The difference lies in the unguarded
    /// case, which goes to the heavy variant with both imblockeable and chargeAllowed off.
    /// </summary>
    public virtual bool CheckAttackRecivedPenetration(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (Stats.GetisBlocking())
        {
            DamageBlocked(dmg, mdmg, critic, type, fc, element);
            return false;
        }

        DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: false, chargeAllowed: false, element);
        return true;
    }

    /// <summary>
    /// Does not ask the guard, so the answer is true even while the fighter blocks. The
    /// imblockeable flag tells the heavy variant that the guard was passed by.
    /// </summary>
    public virtual bool CheckAttackRecivedPenetrationImblockable(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, chargeAllowed, element);
        return true;
    }

    public virtual bool CheckAttackRecivedPenetrationImblockableNoSoft(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        DamageRecivedHeavyNoSoft(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, element);
        return true;
    }

    public void CheckDamageFixed(float dmg) => DamageRecivedFixed(dmg);

    /// <summary>
    /// Damage from an altered state has no zone, flinch or critical, yet it is still marked as open
    /// to a full counter. resetCombo is left to the caller.
    /// </summary>
    public void DamageState(float dmg, float mdmg, bool resetCombo, ElementalType element) =>
        DamageRecivedAS(dmg, mdmg, NoZone, feedback: false, critic: false, fc: true, resetCombo, element);

    /// <summary>
    /// Empty by default, like the other reactions below: a fighter that does not override one loses
    /// no life through it.
    /// </summary>
    public virtual void DamageBlocked(float dmg, float mdmg, bool critic, int type, bool fc, ElementalType element) { }

    public virtual void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    { }

    public virtual void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element)
    { }

    public virtual void DamageRecivedHeavyNoSoft(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, ElementalType element)
    { }

    public virtual void DamageRecivedAS(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool resetCombo, ElementalType element)
    { }

    public virtual void DamageRecivedFixed(float dmg) { }

    public virtual void PoisonDMG(float dmg) { }

    public virtual void CorruptionPoisonDMG(float dmg) { }

    public virtual void TrueDMG(float dmg, ElementalType element) { }

    public virtual void ApplyDodge() { }

    public virtual void CheckDeath() { }

    public virtual void CheckDeathKissDragon() { }

    public virtual void CheckLowHP() { }

    /// <summary>Damage that passes guard and zone alike, such as the final blow of a combo.</summary>
    public void EspecialDamageRecived(float dmg, float mdmg, ElementalType element)
    {
        // Damage goes in as negative amounts. The number painted next is Stats.LastDamage, not the
        // dmg that was asked for, so this call has to come first.
        Stats.CalculateCurrentHP(-dmg, -mdmg, NoZone, element);
        PaintDamageThorn(Stats.LastDamage, DamageTypeCanvas.Normal, [], SourceDamage.Normal);
        CheckDeath();
    }

    public virtual void SpikeDmg(float dmg, float mdmg, ElementalType element) => TakePlainSpike(dmg, mdmg, critic: false, element);

    public virtual void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element) =>
        TakePlainSpike(dmg, mdmg, critic, element);

    /// <summary>
    /// Scales the physical part only; mdmg passes unchanged. The thorn mark is added just for the
    /// Thorn source, and death is checked whenever the spikes were taken, even if no number was
    /// shown.
    /// </summary>
    public virtual void SpikeDmg(float dmg, float mdmg, bool critic, SourceDamage type, ElementalType element)
    {
        if (TakeSpike(dmg * SpikeFactor(type), mdmg, Marks(critic, type == SourceDamage.Thorn), type, element))
        {
            CheckDeath();
        }
    }

    /// <summary>
    /// Differs from the overload with critic in two ways: low life is checked before death, and
    /// both checks also need ShowsSpikes to hold.
    /// </summary>
    public virtual void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (TakeSpike(dmg * SpikeFactor(type), mdmg, Marks(critic: false, type == SourceDamage.Thorn), type, element)
            && ShowsSpikes)
        {
            CheckLowHP();
            CheckDeath();
        }
    }

    /// <summary>Chooses the bounds of the damage and block curves for the mode and the room.</summary>
    public void ChangeDMGFactorValueMaxMin() => Stats.UseRange(FightMode.Current switch
    {
        DungeonType.Cursed or DungeonType.Event or DungeonType.NewCursed when Fight.isinBoss => DamageRange.ForBoss(Stats.M_PVP),
        DungeonType.Arena => DamageRange.ForArena(Stats.M_PVP),
        _ => DamageRange.ForNormal(Stats.M_PVP),
    });

    /// <summary>Shows a number on the player's side.</summary>
    public virtual void PaintDamageSelf(float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype)
    {
        Fight.UpdateUI();
        Fight._Paint.SetDamageElement(dmg, damagetype, listtype, SourceDamage.Normal);
    }

    /// <summary>Shows a number on the enemy's side.</summary>
    public virtual void PaintDamageTarget(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage attacktype)
    {
        Fight.UpdateUI();
        Fight._Paint.SetDamageElementEnemy(dmg, damagetype, listtype, attacktype);
    }

    public virtual void PaintDamageTargetNoShowOnLifeBar(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage attacktype)
    {
        Fight.UpdateUI();
        Fight._Paint.SetDamageElementEnemy(dmg, damagetype, listtype, false, attacktype);
    }

    /// <summary>Shows a number on this fighter's own side.</summary>
    public virtual void PaintDamageThorn(
        float dmg, DamageTypeCanvas damagetype, List<EffectDamageType> listtype, SourceDamage attacktype) =>
        PaintDamageSelf(dmg, damagetype, listtype);

    public virtual void PaintDamageCure(float dmg) => PaintDamageSelf(dmg, DamageTypeCanvas.Health, []);

    public virtual void PaintDamageCureTarget(float dmg) =>
        PaintDamageTarget(dmg, DamageTypeCanvas.Health, [], SourceDamage.Normal);

    public virtual void PaintMiss() => ExecuteParticle("MissEnemy");

    /// <summary>Thorn damage is shown only against an enemy that is not a bomb.</summary>
    protected static bool ShowsSpikes => Fight._currentEnemy?.IsBomb() == false;

    protected static List<EffectDamageType> Marks(bool critic, bool thorn = false) => (critic, thorn) switch
    {
        (true, true) => [EffectDamageType.Critical, EffectDamageType.Thorn],
        (true, false) => [EffectDamageType.Critical],
        (false, true) => [EffectDamageType.Thorn],
        _ => [],
    };

    /// <summary>
    /// Multiplier for the physical part of sourced spikes. Defence counts only for a full counter
    /// in the arena. Defence-down effects raise the damage, and a negative sum is held at 0 so that
    /// it cannot lower it. With mulDefense 0.5 and effects of 0.2, an arena full counter gives 0.5
    /// * 1.2 = 0.6, so 100 becomes 60.
    /// </summary>
    private float SpikeFactor(SourceDamage source)
    {
        var defence = source == SourceDamage.Fullcounter && FightMode.Is(DungeonType.Arena) ? Stats.mulDefense : 1;
        return defence * (1 + Math.Max(_AS.GetMulDefDownEffects(), 0));
    }

    /// <summary>
    /// Spikes without a stated source skip SpikeFactor and carry the thorn mark. They are painted
    /// with the Fullcounter source, while sourced: false makes the combat log call them thorns.
    /// </summary>
    private void TakePlainSpike(float dmg, float mdmg, bool critic, ElementalType element)
    {
        if (TakeSpike(dmg, mdmg, Marks(critic, thorn: true), SourceDamage.Fullcounter, element, sourced: false))
        {
            CheckDeath();
        }
    }

    /// <summary>Takes spikes. Those that name no source of their own are thorns to the combat log.</summary>
    private bool TakeSpike(
        float dmg, float mdmg, List<EffectDamageType> marks, SourceDamage source, ElementalType element, bool sourced = true)
    {
        // Nothing is taken once the player or the current enemy is dead, whichever of them this
        // fighter is, or when neither part is above zero. A missing enemy does not stop the
        // spikes. The false answer makes callers skip their death checks.
        if (Fight._player._isDeath || Fight._currentEnemy is { DeathBool: true } || !(dmg > 0 || mdmg > 0))
        {
            return false;
        }

        Stats.CalculateCurrentHP(-dmg, -mdmg, NoZone, element);
        CombatLines.SpikeFrom(sourced ? source : SourceDamage.Thorn, dmg);
        // Against a bomb, or with no current enemy, the life is still lost and logged; just the
        // number is left out. The log receives the dmg asked for, the screen Stats.LastDamage.
        if (ShowsSpikes)
        {
            PaintDamageThorn(Stats.LastDamage, DamageTypeCanvas.Normal, marks, source);
        }

        return true;
    }
}
