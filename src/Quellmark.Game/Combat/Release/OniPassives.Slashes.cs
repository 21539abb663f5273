/*
 * Builds the passives that react mainly to slashes, releases and kills, most of their rules lying
 * in shared helpers. CanEcho decides whether a slash earns a second hit and Echo makes it,
 * HeadStart sets the opening charge, and Charm, AddDagger and MaybeDoll put a state in play for
 * more than one hook or passive. Slash bonuses need a blow that landed, and some also a full
 * combo.
 */
using static Quellmark.Game.Combat.Bearer;

namespace Quellmark.Game.Combat;

// The passives that mainly answer slashes, releases and kills.
public static partial class OniPassives
{
    private static void SummerArashi(Bearer me, Blow blow)
    {
        if (blow is { Landed: true, Slash: SlashType.Down } && me.HasFullCombo)
        {
            me.Fighter.MakeaHit(2.25f);
            Sides.Particles.ExtraHitArashi();
            CombatLines.Stamp("Arashi ");
        }
    }

    /// <summary>
    /// Each fitting slash raises the elemental attack by 2, or by 3 from level 3, on top of earlier
    /// gains. The other two gifts are rolled separately.
    /// </summary>
    private static void FloralTension(Bearer me, Blow blow)
    {
        if (blow is { Landed: true, Slash: SlashType.Up } && me.HasFullCombo)
        {
            When(me.Level >= 5 && Dice.Chance(15), () => me.Oni.BoostUltiDamage += 0.06f);
            When(me.Level >= 2 && Dice.Chance(me.Level >= 3 ? 15 : 10), () => me.Fighter.AttackUp(5, 6));
            me.Stats._elementalAtt += me.Level >= 3 ? 3 : 2;
        }
    }

    private static void Charm(Bearer me, float seconds)
    {
        // A missing, dead or raging enemy cannot be charmed. The bearer's strength must also beat
        // the target's minimum factor by more than 0.2: with a minimum of 1, 1.3 charms and 1.1
        // does not.
        if (Sides.Enemy is { DeathBool: false, isRageStat: false } && me.Target is { } target
            && me.Stats.StrengthAgainst(target.Stats) > target.Stats.DamageFactorMin + 0.2f)
        {
            target._AS.Charmed(target.Side(), false, seconds, seconds);
        }
    }

    private static Passive MultiImproveCharm() => new()
    {
        Start = me => HeadStart(me, rate: 0.1f, charge: 15),
        Release = me => Charm(me, 4),
        Hit = (me, blow) => When(CanEcho(me, blow), () =>
        {
            Echo(me);
            Sides.Particles.ExtraHitArashi();
            CombatLines.Stamp("Arashi ");
        }),
    };

    /// <summary>
    /// AtStart fills the Start hook, and the with expression adds the other two to a copy of that
    /// passive.
    /// </summary>
    private static Passive CursedTempo() => AtStart(me => HeadStart(me, rate: 0.08f, charge: 10), Ancients) with
    {
        Hit = (me, blow) => When(CanEcho(me, blow) && Dice.Chance(50), () => Echo(me)),
        Release = me =>
        {
            // One roll decides between the effects, so a release never brings both: 10 poisons, 30
            // lowers defence, and 50 or more does nothing.
            switch (Dice.Roll())
            {
                case < 25: me.Target?.Poison(PoisonRates.Strong, 5); break;
                case < 50: me.Target?.DefenseDown(10, 8); break;
            }
        },
    };

    private static void HeadStart(Bearer me, float rate, int charge)
    {
        // The rate is assigned, so it replaces any extra rate set earlier, with 0 below level 3;
        // the charge is added to what the gauge holds.
        me.Oni.ExtraRateNumber = me.Level >= 3 ? rate : 0;
        me.Oni._currentReleaseCharge += me.Level >= 5 ? charge : 0;
    }

    private static bool CanEcho(Bearer me, Blow blow) => blow.Landed && me.Level >= 2 && me.HasFullCombo;

    /// <summary>A second hit after a slash of a full combo.</summary>
    private static void Echo(Bearer me)
    {
        // CanEcho has already turned away level 1, so the multiplier of 1 serves levels 2 and 3.
        me.Fighter.MakeaHit(me.Level switch { >= 5 => 2.25f, 4 => 1.5f, _ => 1 });
        me.Oni.AddCharge(1);
    }

    private static void InfernalBurn(Bearer me)
    {
        var (percent, seconds) = me.Level switch { 1 => (30, 10), 2 => (60, 20), _ => (0, 1) };
        me.LiveTarget?.ResistanceDown(ElementalType.Fire, percent, seconds);
    }

    private static Passive AncientPower() => new()
    {
        Start = me =>
        {
            me.AddCritical(me.Level >= 5 ? 0.12 : 0.07);
            When(me.Level >= 2, () => me.Boost(BoostStat.Power, 7));
            Ancients(me);
        },
        Release = me =>
        {
            When(me.Level >= 4, () => me.Boost(BoostStat.Power, 1));
            When(me.Level >= 3, () => me.Fighter.MakeaHit(0.5f));
        },
    };

    private static Passive HiddenDagger() => new()
    {
        Start = Ancients,
        Hit = (me, blow) => When(blow.Landed && me.Level >= 3, () => me.Target?._AS.ActivateHiddenDagger()),
        FullCounter = AddDagger,
        Release = me =>
        {
            AddDagger(me);
            When(me.Oni.Overcharged, () => AddDagger(me));
        },
    };

    private static void AddDagger(Bearer me)
    {
        // Without a target the comparison below is false, and the else branch then does nothing
        // either. With one, a dagger is added if the states allow it; otherwise the effect is
        // started with the passive's level.
        var states = me.Target?._AS;
        if (states?.GetCanHiddenDagger() == true)
        {
            states.AddDagger();
        }
        else
        {
            states?.HiddenDagger(me.Level, !me.Side, true, 1, 1);
        }
    }

    private static Passive StrawDoll() => new()
    {
        Start = me => When(me.Level >= 6, () => me.Boost(BoostStat.Strength, RaisedPercent(Passives.StrawDoll))),
        Hit = (me, blow) => When(blow is { Landed: true, Slash: SlashType.Down } && me.Level >= 6 && !InDojo, me.States.ApplyDoll),
        FullCounter = me => MaybeDoll(me, me.Level switch { 1 => 5, 2 => 10, < 5 => 15, _ => 35 }),
        Release = me => MaybeDoll(me, me.Level >= 5 ? 60 : 0),
    };

    private static void MaybeDoll(Bearer me, int chance) =>
        When(!InDojo && Dice.Chance(chance), () => me.States.StrawDoll(me.Side, 0.2f * me.Stats.getVTGameplay(), true, 10, 1));

    private static Passive DeathVoid() => new()
    {
        Start = me => me.States.CorruptedStorm(me.Level, me.Side, true, 0, 12),
        Kill = me => When(me.Level >= 3, () => me.DrinkPotion(me.Level >= 5 ? 0.04f : 0.02f)),
    };

    private static Passive GhostOfGreed() => new()
    {
        Start = me =>
        {
            // The count includes the equipped oni, so one alone gives no defence and three give 6.
            // On the enemy's side it is 0.
            var owned = Kin(me, OniKin.GhostsOfGreed);
            When(owned > 1, () => me.Boost(BoostStat.Defense, 2 * owned));
        },
        Kill = me =>
        {
            me.Stats.SetBoostVIT(me.Level >= 4 ? 1.05f : 1.02f);
            When(me.Level >= 3, () => me.DrinkPotion(0.04f));
            When(me.Level >= 2 && Dice.Chance(25), () => me.Fighter.Regen());
        },
    };
}
