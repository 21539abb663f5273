/*
 * Takes life from the player by ways that bypass the guard, and sends thorns back at the target.
 * The shorter SpikeDmg overloads fill in defaults and end in the longest one, while poison and
 * true damage end in TakeTick, which uses the calculation without the armour set. Both ends ignore
 * a dead player and damage of 0 or less.
 */
namespace Quellmark.Game.Combat;

// Thorns both ways, and damage over time. None of it checks for death: the physics step finds it.
partial class Player
{
    public override void SpikeDmg(float dmg, float mdmg, ElementalType element) => SpikeDmg(dmg, mdmg, critic: false, element);

    public override void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element) =>
        SpikeDmg(dmg, mdmg, critic, SourceDamage.Normal, element);

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element) =>
        SpikeDmg(dmg, mdmg, critic: false, type, element);

    public override void SpikeDmg(float dmg, float mdmg, bool critic, SourceDamage type, ElementalType element)
    {
        // Judged by dmg alone: a hit with only mdmg is dropped as well.
        if (dmg <= 0 || _isDeath)
        {
            return;
        }

        var thorn = type == SourceDamage.Thorn;
        // Only damage from a full counter is scaled by mulDefense; thorns and other sources pass
        // unscaled.
        Stats.CalculateCurrentHP(-dmg * (type == SourceDamage.Fullcounter ? Stats.mulDefense : 1), -mdmg, NoZone, element);
        CombatLines.SpikeTaken(Stats.LastDamage);
        if (ShowsSpikes)
        {
            PaintDamageSelf(Stats.LastDamage, thorn ? DamageTypeCanvas.Thorn : DamageTypeCanvas.Self, Marks(critic, thorn));
        }
    }

    /// <summary>Ordinary poison never kills between fights.</summary>
    public override void PoisonDMG(float dmg)
    {
        // With 40 life and no current enemy, a tick of 50 is logged and painted but takes nothing,
        // while a tick of 30 goes the usual way. Once an enemy is present, the same 50 can kill.
        if (dmg > 0 && !_isDeath && dmg >= Stats._CRRHP && Fight._currentEnemy is null)
        {
            Stats.SetDamageReceived(0, dmg);
            CombatLines.Poison(dmg);
            PaintDamageSelf(Stats.LastDamage, DamageTypeCanvas.Poison, [EffectDamageType.Poison]);
            return;
        }

        CorruptionPoisonDMG(dmg);
    }

    public override void CorruptionPoisonDMG(float dmg) =>
        TakeTick(dmg, ElementalType.None, DamageTypeCanvas.Poison, [EffectDamageType.Poison]);

    public override void TrueDMG(float dmg, ElementalType element) => TakeTick(dmg, element, DamageTypeCanvas.Normal, []);

    private void TakeTick(float dmg, ElementalType element, DamageTypeCanvas style, List<EffectDamageType> marks)
    {
        if (dmg > 0 && !_isDeath)
        {
            Stats.CalculateCurrentHPNoArmorSet(-dmg, 0, NoZone, element);
            CombatLines.Tick(style == DamageTypeCanvas.Poison, dmg, Stats.LastDamage);
            PaintDamageSelf(Stats.LastDamage, style, marks);
        }
    }

    /// <summary>
    /// BlockNormal passes the blow as it came, so these thorns do not shrink with what the guard
    /// held back.
    /// </summary>
    private void ReturnThorns(float dmg, float factor, ElementalType element)
    {
        if (Stats.GetSPKDMG() > 0 && _target is { } target)
        {
            target.SpikeDmg(Stats.GetDamageSpike(dmg, factor), 0, SourceDamage.Thorn, element);
            Effects.ExecuteParticleEnemy("ThornDamageNormal");
        }
    }

    /// <summary>A full counter's thorns grow from the player's own counterattack, not from the blow that it met.</summary>
    private void CheckFullCounterThorn(Enemy foe, ElementalType element)
    {
        var counter = Counters.GetCounterAttackDamage(Stats, PlainBlow() + Stats._MATT);
        // With the Shield counter equipped both limits handed to WeakHitCut are lower. Against a
        // demon boss they go unused, as the cut is then fixed at 1.
        var (nearly, armoured) = FCIsEquipped(FullCounterType.Shield) ? (0.075f, 0.01f) : (0.3f, 0.075f);
        var ratio = Stats.StrengthAgainst(foe.Stats);
        var cut = AgainstDemonBoss ? 1 : DamageRules.WeakHitCut(ratio, foe.Stats.DamageFactorMin, nearly, armoured);
        // A counter of 200 with no cut sends 140 into ReturnThorns, or 14 in the arena. The factor
        // is a plain 1 here, not the player's defence against the foe.
        ReturnThorns(0.7f * counter * cut * (FightMode.Is(DungeonType.Arena) ? 0.1f : 1), 1, element);
    }
}
