/*
 * Deals the oni's three armed hits for a bearer and the blow that set them off. The strike, or the
 * extra hit being prepared, comes first; then When adds the poison, healing, weakening or critical
 * rate that the passive's level unlocks. No state is kept here between calls, and Concentration
 * and Lightning scale differently in the arena.
 */
using static Quellmark.Game.Combat.Bearer;

namespace Quellmark.Game.Combat;

/// <summary>The three armed hits of the oni.</summary>
public static class OniStrikes
{
    private const float RockyForceStrength = 5;

    public static void Concentration(Bearer me, Blow blow)
    {
        me.Stats.setCalculateATT(me.Target?.Stats.getDEFGameplay() ?? 0);
        // Level 3 gives 1.5 in the arena and 4 elsewhere. A level above 5 falls back to 1 and gets
        // neither poison nor healing.
        var strength = FightMode.Is(DungeonType.Arena) ? 0.75f + (0.25f * me.Level) : 2.5f + (0.5f * me.Level);
        me.Fighter.MakeaHit(me.Level <= 5 ? strength : 1);
        Action show = me.Side ? Sides.Particles.TojizoraHit : Sides.Particles.TojizoraHitPVP;
        show();
        CombatLines.Stamp("Tojizora ");
        When(me.Level is >= 2 and <= 5, () => me.Target?.Poison(PoisonRates.Strong, me.Level switch { 2 => 3, 5 => 5, _ => 4 }));
        When(me.Level is 4 or 5, () => me.Fighter.HealShare(me.Level == 4 ? 0.02f : 0.05f));
    }

    public static void RockyForce(Bearer me, Blow blow)
    {
        if (me.Target is not { } target)
        {
            return;
        }

        var critic = me.Stats.setCalculateATT(target.Stats.getDEFGameplay());
        var (dmg, mdmg) = (RockyForceStrength * me.Stats.getCalculateATT(), RockyForceStrength * me.Stats._MATT);
        target.CheckAttackRecivedPenetrationImblockable(dmg, mdmg, (int)blow.Slash, true, critic, true, false, me.Stats.EleType);
        var (percent, seconds) = me.Level >= 4 ? (15, 40) : (10, 20);
        // The blow above may have killed, so the debuff goes to LiveTarget and is dropped when
        // there is none.
        When(me.Level >= 2, () => me.LiveTarget?.ResistanceDown(ElementalType.Earth, percent, seconds));
        When(me.Level >= 3, () => me.AddCritical(me.Level >= 5 ? 0.04 : 0.02));
    }

    public static void Lightning(Bearer me, Blow blow)
    {
        var stats = me.Stats;
        // The floor of 6000 keeps the divided result at 1 or more outside the arena, however low
        // the stats; a best stat of 12000 gives 2 there.
        var best = new[] { 6000, stats.GetDX(), stats.GetLCK(), stats.GetPW(), stats.GetPR(), stats.GetBLCK() }.Max();
        me.Fighter.AddExtraHit(best / (FightMode.Is(DungeonType.Arena) ? 10_000 : 6000));
        When(me.Level >= 2, () => me.Target?._AS.Poison(PoisonRates.Strong, !me.Side, true, 5, 1));
        if (me.Side)
        {
            Sides.Particles.LightningAuraHit();
        }
        else
        {
            Sides.Rival?.LightningAuraPS(false);
        }
    }
}
