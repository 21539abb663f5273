/*
 * Turns each secondary passive into a Passive, a set of hooks that act on the bearer handed to
 * them. Create is the way in: simple passives are put together in place with AtStart, longer ones
 * come from their own factories, and a value with no case gets a plain new Passive. Start steps
 * set flags and bonuses on the bearer's oni, stats, counters and states, and later code such as
 * the release gauge reads them. Family bonuses go through Kin, which gives 0 on the enemy's side.
 */
using static Quellmark.Game.Combat.Bearer;

namespace Quellmark.Game.Combat;

/// <summary>What each secondary passive of an oni does. The longer ones lie in the other files of this class.</summary>
public static partial class OniPassives
{
    /// <summary>
    /// What the passives treat as the dojo is the Arena type of fight.
    /// </summary>
    private static bool InDojo => FightMode.Is(DungeonType.Arena);

    /// <summary>
    /// Keeps CorruptedBlessing and NoxiousSoil from starting their states in the ShowUltimate mode.
    /// </summary>
    private static bool InPreview => FightMode.Is(DungeonType.ShowUltimate);

    /// <summary>A fresh passive for one fighter: some of them keep a tally of their own.</summary>
    public static Passive Create(Passives passive) => passive switch
    {
        Passives.ElementalAttack => AtStart(me => me.Stats._elementalAtt = me.Oni._oniEquipped.ElementalAttack),
        Passives.CriticalPercentatge7 => AtStart(me => me.AddCritical(0.07)),
        Passives.CriticalPercentatge15 => AtStart(me => me.AddCritical(0.15)),
        Passives.Critical20 => AtStart(me => me.AddCritical(0.2)),
        Passives.Execute => AtStart(me => me.Fighter.ActivateExecute(20, true, 0.05f)),
        Passives.SmotheringLove => AtStart(me => me.Oni._changeEleDMGComboMod = true),
        Passives.ThrillDanger => AtStart(me => me.Oni.ThrillDanger = true),
        Passives.FocusedDetermination => AtStart(FocusedDetermination),
        Passives.Guts => AtStart(Guts),
        Passives.Tsunami => AtStart(Tsunami),

        Passives.ImproveCharge => AtStart(me => me.Counter.ImprovedCharge = true),
        Passives.ImproveSteal => AtStart(me => me.Counter.ImprovedSteal = true),
        Passives.ImproveStun => AtStart(me => me.Counter.ImprovedStun = true),
        Passives.ImproveExtraAttack => AtStart(me => me.Counter.ImprovedEA = true),
        Passives.ImproveUltraBlock => AtStart(me => me.Counter.ImprovedUB = true),
        Passives.ImproveExtraVelocity => AtStart(me => me.Counter.ImprovedEV = true),
        Passives.ImproveHealing => AtStart(ImproveHealing),
        Passives.ImproveCounterattackofLife or Passives.MultiImproveCounterAttackofLife =>
            AtStart(me => me.Stats.ExpandedLife = me.Counter.ImprovedAttackofLife = true),
        Passives.MultiImproveEV => AtStart(AstralRiders, me => me.Counter.ImprovedEV = true, DeadlySins),
        Passives.MultiImproveSteal => AtStart(AstralRiders, me => me.Counter.ImprovedSteal = true),
        Passives.MultiImproveFortune =>
            AtStart(me => me.AddCritical(me.Level >= 3 ? 0.07 : 0), me => me.Counter.InitiateMultiImproveFortune()),
        Passives.MultiImproveVengeance => AtStart(
            AstralRiders,
            me => me.Counter.SetImproveVengeance(me.Level),
            me => When(me.Level >= 2, () => me.Boost(BoostStat.Block, 15))),
        Passives.MultiImproveHealing => MultiImproveHealing(),
        Passives.MultiImproveClaws => MultiImproveClaws(),

        Passives.CorruptedBlessing => AtStart(me => When(!InPreview, () => me.States.CorruptedBlessing(me.Side, true, 0, 6.2f))),
        Passives.NoxiousSoil => AtStart(me => When(!InPreview, () => me.States.NoxiousSoil(me.Side, true, 0, 6.2f))),
        Passives.Concentration => AtStart(me => me.States.Concentration(me.Side, true, 0, 9)),
        Passives.StormThorn => AtStart(me => me.States.StormThorn(me.Level, 0, me.Side, 0.25f, true, 0, 10)),
        Passives.DeathVoid => DeathVoid(),
        Passives.LightningAura => LightningAura(),

        Passives.FullComboEnhanceStrong => new() { Hit = SummerArashi },
        Passives.FlowerTension => new() { Hit = FloralTension },
        Passives.Charm => new() { Release = me => Charm(me, 7) },
        Passives.MultiImproveCharm => MultiImproveCharm(),
        Passives.CursedTempo => CursedTempo(),
        Passives.InfernalBurn => new() { Release = InfernalBurn },
        Passives.AncientPower => AncientPower(),
        Passives.HiddenDagger => HiddenDagger(),
        Passives.StrawDoll => StrawDoll(),
        >= Passives.GreenGreed and <= Passives.BlueGreed => GhostOfGreed(),

        Passives.HellBeat => new() { FullCounter = HellBeat },
        Passives.DarkMist => DarkMist(),
        Passives.FieryForce => FieryForce(),
        Passives.DivineThunder => DivineThunder(),
        Passives.RebirthFlames => RebirthFlames(),
        Passives.Starfall => Starfall(),
        Passives.DeadlyBites => DeadlyBites(),
        _ => new(),
    };

    /// <summary>
    /// Steps run in the order given, which matters when one assigns a value that another adds to.
    /// Just the Start hook is filled; callers add others through a with expression.
    /// </summary>
    private static Passive AtStart(params Action<Bearer>[] steps) => new() { Start = me => Array.ForEach(steps, step => step(me)) };

    /// <summary>How many of the oni's family stand behind it. Only the player has a collection.</summary>
    private static int Kin(Bearer me, OniKin family) => me.Side ? family.Owned(me.Oni._oniEquipped) : 0;

    private static void AstralRiders(Bearer me)
    {
        // The count includes the equipped oni, so the bonus begins with the second one: two owned
        // give 15, five give 30.
        if (Kin(me, OniKin.AstralRiders) is > 1 and var owned)
        {
            me.Boost(BoostStat.Dexterity, (5 * owned) + 5);
        }
    }

    /// <summary>
    /// Each sin beyond the equipped one adds 0.075, so three owned add 0.15. The floor of 0 keeps a
    /// count of 0 from becoming a penalty.
    /// </summary>
    private static void DeadlySins(Bearer me) => me.Oni.BoostUltiDamage += 0.075f * Math.Max(Kin(me, OniKin.DeadlySins) - 1, 0);

    /// <summary>What a passive that raises strength from the fight's start raises it by, in percent.</summary>
    private static int RaisedPercent(Passives passive) => StrengthRaises.PassivePercents[(int)passive];

    private static void Ancients(Bearer me)
    {
        if (Kin(me, OniKin.Ancients) is > 1 and var owned)
        {
            // The test above has ruled out 0 and 1, so the last arm is reached only from five up.
            me.States.ImproveBuffTime(me.Side, owned switch { 2 => 1.15f, 3 => 1.2f, 4 => 1.3f, _ => 1.4f }, true, 10, 10);
        }
    }

    private static void FocusedDetermination(Bearer me)
    {
        // Assigned, not added, so an extra rate set earlier is lost. The gauge adds it to its own
        // rate, so a base of 0.4 becomes 0.6.
        me.Oni.ExtraRateNumber = 0.2f;
        me.Oni.SetCharge(60);
    }

    private static void Guts(Bearer me)
    {
        // As with the sins, the equipped oni itself does not count: three semi-demons add 0.1.
        me.Stats.mulAttack += 0.05f * Math.Max(Kin(me, OniKin.SemiDemons) - 1, 0);
        me.Oni.Guts = true;
    }

    private static void Tsunami(Bearer me)
    {
        // This flag raises the gauge's ceiling from FullRelease to Overcharge on either side; the
        // third bar is switched on for the player alone.
        me.Oni.HasExtrabar = true;
        When(me.Side, () => Sides.Fight._Ultimate.ActivateThirdBar());
    }

    private static void ImproveHealing(Bearer me)
    {
        // The gauge reads ImproveHeal when it works out the charge rate: an equipped puppeteer
        // gains 0.1, and a deadly sin starts from 0.55 in place of 0.4.
        me.Oni.ImproveHeal = me.Counter.ImprovedHealing = true;
        me.Oni.BoostUltiDamage += 0.5f;
    }

    /// <summary>
    /// From level 5 every counter adds another 0.05 with no upper bound here, so ten of them add
    /// 0.5.
    /// </summary>
    private static Passive MultiImproveHealing() => AtStart(ImproveHealing, DeadlySins, AstralRiders, HealersHeadStart) with
    {
        FullCounter = me => me.Oni.BoostUltiDamage += me.Level >= 5 ? 0.05f : 0,
    };

    private static void HealersHeadStart(Bearer me)
    {
        if (Sides.Player.FCIsEquipped(FullCounterType.Healing))
        {
            // This comes on top of the 0.5 from ImproveHealing, which runs first: at level 4 the
            // two add up to 1.1, with 20 charge. Levels outside 2 to 5 add nothing.
            var (boost, charge) = me.Level switch { 2 => (0.2f, 0), 3 => (0.2f, 20), 4 => (0.6f, 20), 5 => (0.6f, 50), _ => (0, 0) };
            me.Oni.BoostUltiDamage += boost;
            me.Oni._currentReleaseCharge += charge;
        }
    }

    private static Passive MultiImproveClaws() => new()
    {
        Start = me =>
        {
            AstralRiders(me);
            me.Boost(BoostStat.Dexterity, 7);
            me.Oni.ExtraRateNumber += 0.25f;
            if (Sides.Player.FCIsEquipped(FullCounterType.Razors))
            {
                // This flag also tells the counter hook below that razors are equipped. From level
                // 3 each counter then adds 0.05 to the charge rate, so an extra rate of 0.25
                // reaches 0.45 after four.
                me.Oni._half_release_unable = true;
                me.Counter.ActivateImproveClaws(me.Level);
            }
        },
        FullCounter = me => me.Oni.ExtraRateNumber += me.Oni._half_release_unable && me.Level >= 3 ? 0.05f : 0,
    };
}
