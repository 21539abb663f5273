/*
 * Builds the passives that act mainly when their bearer makes a full counter. Each factory returns
 * a Passive whose hooks receive the current bearer: Start lays down standing bonuses, and the
 * others answer later events such as a counter, a release or a revival. HellBeat is itself a
 * counter hook, which Create wraps. Results are kept on the bearer's stats, oni, states and
 * target; only DivineThunder holds a count of its own.
 */
using static Quellmark.Game.Combat.Bearer;

namespace Quellmark.Game.Combat;

// The passives that mainly answer full counters.
public static partial class OniPassives
{
    /// <summary>
    /// Each effect has its own roll, so one counter may bring several or none. The level is tested
    /// first, so a locked effect costs no roll: level 3 rolls with 25, 30 and 40.
    /// </summary>
    private static void HellBeat(Bearer me)
    {
        When(Dice.Chance(25), () => me.Target?.DefenseDown(2, 8));
        When(me.Level >= 2 && Dice.Chance(30), () => me.Fighter.AttackUp(4, 10));
        When(me.Level >= 3 && Dice.Chance(40), () => me.Target?.ResistanceDown(ElementalType.Fire, 10, 10));
        When(me.Level >= 4 && Dice.Chance(45), () => me.Fighter.DefenseUp(3, 8));
        When(me.Level >= 5 && Dice.Chance(50), () => me.Fighter.ElementalUp(4, 8));
    }

    private static Passive DarkMist() => new()
    {
        Start = me =>
        {
            // The rank is the lower of level and banshees owned, so level 5 with three banshees
            // gets the first two gifts but not the auto life.
            When(MistRank(me) >= 2, () => me.Oni.BoostUltiDamage += 0.2f);
            When(MistRank(me) >= 3, () => me.AddCounterDamage(0.12f));
            When(MistRank(me) >= 5, () => me.AutoLife(50));
        },
        FullCounter = me =>
        {
            // The target's defence is fed into the attack calculation before the hit is made;
            // without a target it counts as 0.
            var defence = me.Target?.Stats.getDEFGameplay() ?? 0;
            me.Stats.setCalculateATT(defence);
            // This goes by the level, not the rank: level 3 hits with 3 however few banshees are
            // owned, while level 1, levels above 5 and the dojo get 0.5.
            me.Fighter.MakeaHit(!InDojo && me.Level is >= 2 and <= 5 ? me.Level : 0.5f);
            if (MistRank(me) >= 4)
            {
                me.Stats.setCalculateATTNoCrit(defence);
                me.BurnTarget(15);
            }
        },
    };

    /// <summary>Each gift of the dark mist asks for as many banshees as levels; none is given in the dojo.</summary>
    private static int MistRank(Bearer me) => InDojo ? 0 : Math.Min(me.Level, DataManager.instance.GetBansheeDemons());

    private static Passive FieryForce() => new()
    {
        Start = me =>
        {
            When(me.Level >= 4, () => me.Stats.ExtraImproveMAttack = StrengthRaises.Improvement);
            When(me.Level >= 5, () => me.Stats.ExtraImproveSTR = StrengthRaises.Improvement);
            me.Stats.mulAttack *= 1.1f;
            Ancients(me);
        },
        FullCounter = me =>
        {
            When(me.Level >= 2, () => me.BurnTarget(15));
            When(me.Level >= 3 && Dice.Chance(20), () => me.Fighter.AttackUp(4, 10));
        },
    };

    private static Passive DivineThunder()
    {
        // The count lives in the closure, so each call starts from zero and one passive must not
        // serve two fighters.
        var releases = 0;
        return new()
        {
            Start = me =>
            {
                When(me.Level >= 6, () => me.Boost(BoostStat.Strength, RaisedPercent(Passives.DivineThunder)));
                When(me.Level >= 5, () => me.Stats.mulAttack += 0.1f);
            },
            Hit = (me, blow) => When(
                blow.Landed && me.Level >= ThunderBlows.GrowingStep && me.HasFullCombo,
                () => me.Stats.mulAttack += ThunderBlows.Growth(me.Stats.mulAttack)),
            FullCounter = me =>
            {
                When(me.Level >= 3, () => me.Target?.DefenseDown(10, 6));
                When(me.Level >= 5, () => me.Target?.Stats.ApplyBoost(BoostStat.Defense, -1));
            },
            Release = me =>
            {
                // Counted before the tests, so the first release sees 1. From level 4 the first
                // three releases also lower the defence boost by 2.
                releases++;
                me.Target?.DefenseDown(10, 10);
                When(me.Level >= 4 && releases <= 3, () => me.Target?.Stats.ApplyBoost(BoostStat.Defense, -2));
                When(me.Level >= 2 && releases == 1, () => me.Target?.DefenseDown(10, 30));
            },
        };
    }

    private static Passive RebirthFlames() => new()
    {
        Start = me =>
        {
            me.Stats._quantity_extra_burn = me.Level switch { >= 6 => 0.05f, >= 3 => 0.01f, _ => 0 };
            When(me.Level >= 5, () => me.AutoLife(50));
            if (me.Level >= 6)
            {
                me.Boost(BoostStat.Defense, 5);
                me.Boost(BoostStat.Luck, 10);
            }
        },
        FullCounter = me => When(me.Level >= 4 || Dice.Chance(40), () => me.BurnTarget(10)),
        Release = me => me.BurnTarget(10, burns: me.Level switch { >= 4 => 3, >= 2 => 1, _ => 0 }),
        Revive = me => When(me.Level >= 6, () => me.BurnTarget(25, burns: InDojo ? 2 : 8)),
    };

    private static Passive Starfall() => new()
    {
        Start = me => When(me.Level >= 6, () =>
        {
            me.Stats.SetBoostVIT(1.5f);
            me.Boost(BoostStat.Defense, 8);
        }),
        FullCounter = me =>
        {
            When(Dice.Chance(me.Level >= 3 ? 60 : 30), () => StarPoison(me));
            When(me.Level >= 5 && Dice.Chance(50), () => StarPoison(me));
            // Read after the rolls above, so that poison they have just added can count towards
            // the stars.
            var poisons = me.Target?._AS.GetNumberPoison() ?? 0;
            // Whole-number division drops the remainder: 11 poisons give 8 stars at level 6, but 1
            // at levels 2 to 5.
            var stars = me.Level switch { >= 6 => 4 * (poisons / 4), >= 2 => poisons / 6, _ => 0 };
            for (var star = 0; star < stars; star++)
            {
                me.Fighter.MakeaHit(2);
                When(Dice.Chance(20), () => me.Fighter.Regen());
            }
        },
    };

    private static void StarPoison(Bearer me) => me.Target?._AS.Poison(0.0002f, !me.Side, true, 5, 1);

    private static Passive DeadlyBites() => new()
    {
        Start = me => When(me.Level >= 6, () =>
        {
            me.Stats._elementalAtt += 800;
            me.Boost(BoostStat.Strength, RaisedPercent(Passives.DeadlyBites));
        }),
        FullCounter = me =>
        {
            When(me.Level < 3, () => me.Fighter.AddExtraHit(0.5f));
            When(me.Level >= 3, () => me.States.StormThorn(0, me.Level == 3 ? 3 : 5, me.Side, 0.5f, false, 2, 0.2f));
        },
        ExtraHit = me =>
        {
            // Each success adds another 50 to the running value, so the elemental attack climbs as
            // extra hits go on.
            When(me.Level >= 2 && Dice.Chance(me.Level >= 5 ? 10 : 3), () => me.Stats._elementalAtt += 50);
            When(me.Level >= 6 && Dice.Chance(10), () => me.Fighter.AddExtraHit(0.5f));
        },
    };

    /// <summary>
    /// On revival, from level 5, half a release is added to the charge held. SetCharge stores the
    /// sum as it is, where AddCharge would stop at the ceiling.
    /// </summary>
    private static Passive LightningAura() => new()
    {
        Start = me =>
        {
            me.States.LightningAura(me.Side, true, 0, 5.75f);
            When(me.Level >= 5, () => me.AutoLife(25));
            Ancients(me);
        },
        FullCounter = me =>
        {
            When(me.Level >= 3, () => me.Fighter.HealShare(0.03f));
            When(me.Level >= 4, () => me.Target?.DefenseDown(2, 10));
        },
        Revive = me => When(me.Level >= 5, () => me.Oni.SetCharge(me.Oni._currentReleaseCharge + OniReleaseSystem.HalfRelease)),
    };
}
