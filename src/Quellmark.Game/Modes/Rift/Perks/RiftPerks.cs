/*
 * Maps each affix id to a Perk, which pairs the moment it acts with the action it runs.
 * PerksController asks MomentOf which of the week's affixes belong to the present moment, then
 * looks each up in Table and calls Apply with the two fighters. Most rows are built by OnPlayer,
 * which acts at the start, or OnEnemy, which acts when an enemy appears; rows that need another
 * pairing create their Perk directly. The small helpers at the end hold the argument patterns that
 * rows share.
 */
using static Quellmark.Game.Modes.PerkMoment;
using static Quellmark.Game.Modes.PerkType;

namespace Quellmark.Game.Modes;

/// <summary>The two fighters of a rift level, as a perk finds them.</summary>
public readonly record struct PerkFighters(Character Player, Character? Enemy);

/// <summary>One affix of the rift: when it acts, and what it does then.</summary>
public sealed record Perk(PerkMoment When, Action<PerkFighters> Apply);

/// <summary>What each affix of the rift does to the fighters of a level; ids without a row do nothing.</summary>
public static class RiftPerks
{
    /// <summary>A standing perk lasts the fight; its duration and pace are the rules' own, and mean nothing when infinite.</summary>
    private const float Standing = 10;
    /// <summary>
    /// Dulled passes the first as its value for a weakened full counter, and Favour passes the
    /// second for the favoured element.
    /// </summary>
    private const float HalfDamage = 50, Favoured = ElementWheel.RiftFavouredPercent;
    private const float NoHealing = 6000;

    /// <summary>
    /// Favour sets every element listed here except the favoured one to zero. None is left out and
    /// handled there by its own call, and an element missing from this list would keep its damage
    /// under a favoured-element affix.
    /// </summary>
    private static readonly ElementalType[] Elements =
        [ElementalType.Fire, ElementalType.Water, ElementalType.Wind, ElementalType.Earth, ElementalType.Void];

    /// <summary>
    /// The actions run when a perk is applied, not when the table is built, so random rolls,
    /// equipment and attack values are read afresh each time. A key written twice would not throw:
    /// the later row would silently replace the earlier. Some rows keep a floor: ReduceElBase turns
    /// 1200 elemental attack into 0 rather than -300, and DamageEnemyLow never brings mulAttack
    /// under 0.1. BurnPlayer acts on the player but needs the enemy's attack, so it is built
    /// directly and counts that attack as 0 when there is no enemy.
    /// </summary>
    public static readonly IReadOnlyDictionary<PerkType, Perk> Table = new Dictionary<PerkType, Perk>
    {
        [NoPoison] = OnEnemy(enemy => Limited(enemy, LimitedBuffType.NoPoison)),
        [VITPlayerHalf] = OnPlayer(player => player.Stats.SetBoostVIT(0.5f)),
        [DEFPlayerDown] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Defense, -12)),
        [STRPlayerDown] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Strength, -20)),
        [PoisonPlayer] = new(EnemyAppears, both => When(Rng.Range(0, 5) == 0, () => both.Player._AS.Poison(0.02f, true, false, 10, 1.5f))),
        [DoubleVITEnemy] = OnEnemy(enemy => enemy.Stats.SetBoostVIT(1.3f)),
        [DoubleVITSTREnemy] = OnEnemy(enemy =>
        {
            // The boost is 1.3, the same as in the DoubleVITEnemy row, whatever the names suggest;
            // this row differs by the strength added next.
            enemy.Stats.SetBoostVIT(1.3f);
            enemy.Stats.ApplyBoost(BoostStat.Strength, 15);
        }),
        [RageEnemy] = OnEnemy(enemy => enemy._AS.RageLowLife(10, false, true, Standing, Standing)),
        [FireUp] = OnPlayer(player => Favour(player, ElementalType.Fire)),
        [WaterUp] = OnPlayer(player => Favour(player, ElementalType.Water)),
        [StormUp] = OnPlayer(player => Favour(player, ElementalType.Wind)),
        [NatureUp] = OnPlayer(player => Favour(player, ElementalType.Earth)),
        [VoidUp] = OnPlayer(player => Favour(player, ElementalType.Void)),
        [AutoLifeEnemy] = OnEnemy(enemy => enemy._AS.AutoLife(50, false, true, Standing, Standing)),
        [NoCritic0] = OnPlayer(player => Limited(player, LimitedBuffType.NoCriticDamage)),
        [Release0] = OnPlayer(player => Limited(player, LimitedBuffType.DamageRelease)),
        [Low2High0] = OnEnemy(enemy =>
        {
            // The row needs two limits because low and high attacks are separate kinds: low
            // attacks get the value 2.
            Limited(enemy, LimitedBuffType.DamageLowAttack, 2);
            // With no value given, Limited passes 0 for high attacks.
            Limited(enemy, LimitedBuffType.DamageHighAttack);
        }),
        [Critic0] = OnPlayer(player => Limited(player, LimitedBuffType.CriticDamage)),
        [NoCureYesRegen] = OnPlayer(player =>
        {
            // The state is chosen by a string, so a misspelt name would not be caught when
            // compiling.
            player._AS.ActiveState("FrozenCure", NoHealing, true);
            // The third argument is true here, where the row is applied at the start;
            // RegenInvokeEnemy, applied again as enemies appear, passes false.
            player._AS.Regen(0.01f, true, true, 4, 1);
        }),
        [NoCharm] = OnEnemy(enemy => Limited(enemy, LimitedBuffType.NoCharm)),
        [PerkType.NoxiousSoil] = OnEnemy(enemy => When(Rng.Range(0, 4) == 0, () => enemy._AS.NoxiousSoil(false, true, 0, 6.2f))),
        [DEX0] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Dexterity, -60)),
        [FCEVLow] = OnPlayer(player => Dulled(player, FullCounterType.ExtraVelocity)),
        [FCClawsLow] = OnPlayer(player => Dulled(player, FullCounterType.Razors)),
        [FCCurseLow] = OnPlayer(player => Dulled(player, FullCounterType.Curse)),
        [FCFortuneLow] = OnPlayer(player => Dulled(player, FullCounterType.CriticalFocus)),
        [FCCAoLLow] = OnPlayer(player => Dulled(player, FullCounterType.CounterattackLife)),
        [FCAgonyLow] = OnPlayer(player => Dulled(player, FullCounterType.Agony)),
        [FCRadianceLow] = OnPlayer(player => Dulled(player, FullCounterType.Radiance)),
        [FCSerenityLow] = OnPlayer(player => Dulled(player, FullCounterType.Serenity)),
        [NoAwakening] = OnPlayer(player => Limited(player, LimitedBuffType.NoAwake)),
        [SpiritLow] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Precision, -60)),
        [PowerLow] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Power, -60)),
        [ChargeRateLow] = OnPlayer(player => player._OniSystem.SetExtraRate(-0.25f)),
        [FCDebuffPlayer] = OnPlayer(player => player.fullcounterEffects += RiftHandlers.RandomDebuffAfterFC),
        [NoBuff] = OnPlayer(player => Limited(player, LimitedBuffType.NoBuff)),
        [NoDebuff] = OnEnemy(enemy => Limited(enemy, LimitedBuffType.NoDebuff)),
        [BurnPlayer] = new(EnemyAppears, both =>
            both.Player._AS.Burn(false, (both.Enemy?.Stats.getCalculateATT() ?? 0) * 0.5f, false, false, 15, 2)),
        [NoCombo] = OnPlayer(player => Limited(player, LimitedBuffType.NoCombo)),
        [Byakuryu] = OnEnemy(enemy => When(Rng.Range(0, 4) == 0, () => enemy._AS.CorruptedBlessing(false, true, 0, 6.2f))),
        [StormHits] = OnEnemy(enemy => enemy._AS.StormThorn(0, 3, false, 0.1f, true, Standing, Standing)),
        [ReduceElBase] = OnPlayer(player => player.Stats._elementalAtt = Math.Max(player.Stats._elementalAtt - 1500, 0)),
        [PerkType.FCReduceFCDmg] = OnPlayer(player => player.fullcounterEffects += RiftHandlers.FCReduceFCDmg),
        [ReleaseReduceDmgRelease] = OnPlayer(player => player.releaseEffects += RiftHandlers.ReleaseReduceReleaseDmg),
        [PerkType.FCReduceSTR] = OnPlayer(player => player.fullcounterEffects += RiftHandlers.FCReduceSTR),

        [FinishCombatSTR] = new(EnemyDies, both => both.Player.Stats.ApplyBoost(BoostStat.Strength, 1)),
        [FinishCombatDEF] = new(EnemyDies, both => both.Player.Stats.ApplyBoost(BoostStat.Defense, 1)),
        [PerkType.AutoLife] = OnPlayer(player => player._AS.AutoLife(50, true, true, Standing, Standing)),
        [Multicolor] = OnPlayer(player => When(DataManager.instance.GetisSetEffect().Quantity == 0, () => Hardened(player, 20))),
        [Bonusx5] = OnPlayer(player => When(DataManager.instance.GetisSetEffect().Quantity > 4, () => Hardened(player, 12))),
        [RegenInvokeEnemy] = new(EnemyAppears, both => both.Player._AS.Regen(0.01f, true, false, 4, 1)),
        [BurnEnemy] = OnEnemy((enemy, player) => enemy._AS.Burn(false, player.Stats.getCalculateATT() * 0.5f, true, false, 15, 2)),
        [VITPlayerUp] = OnPlayer(player => player.Stats.SetBoostVIT(1.5f)),
        [PerkType.ReleaseDebuff] = OnPlayer(player => player.releaseEffects += RiftHandlers.ReleaseDebuff),
        [PerkType.ReleaseBurn] = OnPlayer(player => player.releaseEffects += RiftHandlers.ReleaseBurn),
        [VITEnemyLow] = OnEnemy(enemy => enemy.Stats.SetBoostVIT(WeakenedFoes.Vitality)),
        [DamageEnemyLow] = OnEnemy(enemy => enemy.Stats.mulAttack = Math.Max(enemy.Stats.mulAttack - 0.2f, 0.1f)),
        [BuffDamageUp] = OnPlayer(player =>
        {
            // The switch and the amount go together: the flag is simply set, while the amount is
            // added to what is already there, so 0.2 becomes 0.3.
            player.Stats._activate_buff_damage = true;
            player.Stats._quantity_extra_debuff += 0.1f;
        }),
        [RandomBuffEnemy] = new(EnemyAppears, both => RiftHandlers.RandomBuff(both.Player)),
        [CriticUp] = OnPlayer(player => player.Stats.SetCRTPer(player.Stats.GetCRTPerBase() + 0.3)),
        [FCElementalUp] = OnPlayer(player => player.Stats.multiplyElementalFC += 0.5f),
        [SpectralUp] = OnPlayer(player =>
            When(DataManager.instance.IsBansheeDemon(player._OniSystem._oniEquipped.ID), () => player.Stats.ApplyBoost(BoostStat.Defense, 15))),
        [DeadlyUp] = OnPlayer(player =>
            When(DataManager.instance.IsDeadlySins(player._OniSystem._oniEquipped.ID), () => player.Stats.ApplyBoost(BoostStat.Strength, 15))),
        [ChargeRateUp] = OnPlayer(player => player._OniSystem.SetExtraRate(0.25f)),
        [RankingUp] = OnPlayer(player => player.Stats.ApplyBoost(BoostStat.Strength, MillionEffect(DataManager.instance.loginModel.division_mons_farmed))),
    };

    /// <summary>When an id acts; null for an id that has no effect.</summary>
    public static PerkMoment? MomentOf(uint id) => Table.TryGetValue((PerkType)id, out var perk) ? perk.When : null;

    /// <summary>Two in the hundred more strength, and two more for every whole million mons farmed.</summary>
    public static float MillionEffect(double farmed) => FarmedStrength.Percent(farmed);

    /// <summary>
    /// The action receives only the player, as an enemy need not stand yet at the start. Rows that
    /// attach a handler with += rely on being applied once per fight, since a second time would
    /// attach it twice.
    /// </summary>
    private static Perk OnPlayer(Action<Character> apply) => new(Start, both => apply(both.Player));

    /// <summary>
    /// Acts each time enemy perks are invoked, so every new enemy gets the effect. The enemy is
    /// read inside the inner action, which runs only after the null check; that is what makes the
    /// null-forgiving mark hold.
    /// </summary>
    private static Perk OnEnemy(Action<Character> apply) => new(EnemyAppears, both => When(both.Enemy is not null, () => apply(both.Enemy!)));

    /// <summary>
    /// The number of lambda parameters picks between the two overloads. This one is for effects on
    /// the enemy that are measured by the player, such as BurnEnemy, which passes half the player's
    /// attack.
    /// </summary>
    private static Perk OnEnemy(Action<Character, Character> apply) =>
        new(EnemyAppears, both => When(both.Enemy is not null, () => apply(both.Enemy!, both.Player)));

    /// <summary>
    /// Lets a table row hold a condition inside a single expression. The condition is evaluated
    /// before the call, but the action's body only if it holds, so whatever it dereferences is
    /// guarded.
    /// </summary>
    private static void When(bool condition, Action action)
    {
        if (condition)
        {
            action();
        }
    }

    /// <summary>
    /// Taking the side from the fighter lets player and enemy rows share this helper. The value
    /// sits between the two Standing arguments, so take care with the order; left out, it is 0.
    /// </summary>
    private static void Limited(Character fighter, LimitedBuffType kind, float value = 0) =>
        fighter._AS.LimiteBuff(kind, fighter.Side(), true, Standing, value, Standing);

    /// <summary>
    /// Meant for the player's rows alone: it passes a fixed true where Limited asks the fighter for
    /// its side.
    /// </summary>
    private static void Dulled(Character player, FullCounterType kind) =>
        player._AS.LimitedFullCounterDamage(kind, true, true, Standing, HalfDamage, Standing);

    /// <summary>
    /// Serves two rows that cannot both take effect: Multicolor gives 20 when the set effect's
    /// Quantity is 0, Bonusx5 gives 12 when it is 5 or more. From 1 to 4 neither does anything.
    /// </summary>
    private static void Hardened(Character player, int percent)
    {
        player.Stats.ApplyBoost(BoostStat.Strength, percent);
        player.Stats.ApplyBoost(BoostStat.Defense, percent);
    }

    /// <summary>The favoured element deals half again; every other element, and none, deals nothing. Only the first reads.</summary>
    private static void Favour(Character player, ElementalType favoured)
    {
        // With Fire favoured, Fire gets the Favoured value here, the loop gives 0 to Water, Wind,
        // Earth and Void, and the last call gives 0 to None: six calls in all.
        player._AS.LimitedElementMultiply(favoured, true, true, Standing, Favoured, Standing);
        foreach (var other in Elements.Where(element => element != favoured))
        {
            player._AS.LimitedElementMultiply(other, true, true, Standing, 0, Standing);
        }

        // None is not among Elements, so the loop misses it; without this call, damage that has no
        // element would not be set to zero.
        player._AS.LimitedElementMultiply(ElementalType.None, true, true, Standing, 0, Standing);
    }
}
