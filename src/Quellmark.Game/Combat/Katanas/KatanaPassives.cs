/*
 * Ties the unique passives to moments of a fight: its start, a hit, a full counter, a release or a
 * kill. The helpers below the table wrap a plain action in the condition of its row, such as a
 * chance, a critical blow or a dungeon mode. StatsTenkaSanken looks up the ids of a fighter's
 * katanas here and gives the rows found to that fighter. The rows keep no fighter of their own:
 * the bearer arrives with each call, so one table serves both the player and a dojo rival, while
 * the gains pile up in the bearer's stats, oni system and states.
 */
using static Quellmark.Game.Combat.Bearer;
using static Quellmark.Game.Data.TenkaPassiveID;

namespace Quellmark.Game.Combat;

/// <summary>What each unique passive of the katanas does in a fight. Those without a row only act outside combat.</summary>
public static class KatanaPassives
{
    /// <summary>
    /// An id without a row is skipped by the lookup in StatsTenkaSanken, so leaving one out is
    /// allowed. A second row for the same id would silently replace the first, because the index
    /// initializer assigns instead of adding.
    /// </summary>
    public static readonly IReadOnlyDictionary<TenkaPassiveID, Passive> Table = new Dictionary<TenkaPassiveID, Passive>
    {
        [CritUp7] = AtStart(me => me.AddCritical(0.07)),
        [BaseBoostDefense] = AtStart(me => me.Boost(BoostStat.Defense, 3)),
        [DefUp] = AtStart(me => me.Boost(BoostStat.Defense, 3)),
        [PowerUp] = AtStart(me => me.Boost(BoostStat.Power, 7)),
        [DexUp] = AtStart(me => me.Boost(BoostStat.Dexterity, 7)),
        [AddBaseElementalDamage] = AtStart(me => me.Stats._elementalAtt += 300),
        [FCDamageElBase] = AtStart(me => me.Stats.multiplyElementalFC += 0.25f),
        [FCImproveDmg] = AtStart(me => me.AddCounterDamage(0.075f)),
        [CorruptionResUp] = AtStart(me => me.Stats.AddCorruptionResistance(300)),
        [EnemieDebuffDMGUP] = AtStart(me => me.Stats.hasToCheckDebuffsEnemy = true),
        [ReductionElDuplicate] = AtStart(me => me.Fighter.SetProbabilityDuplicate(15)),
        [AddDamageperDebuff] = AtStart(me => DamagePerDebuff(me, 0.05f)),
        [BuffBoostDamage] = AtStart(me => DamagePerBuff(me, 0.06f)),
        [BuffDebuffBoost] = AtStart(me => DamagePerBuff(me, 0.015f), me => DamagePerDebuff(me, 0.015f)),
        [ReleaseDamageBoost] = AtStart(me => me.Oni.BoostUltiDamage += 0.25f),
        [ExtraRelease] = AtStart(me => When(!InPreview, () => me.Oni.AddBoostUltiDamage(0.1f))),
        [ComboUp] = AtStart(me => When(!InPreview, me.Oni.SetModeOppressive)),
        [AnimationSpeed] = AtStart(me => me.Fighter.Animator.Speed *= OniReleaseSystem.KatanaSpeed, me => me.Oni.SetExtraSpeedTenka()),

        [InitialRelease80] = OnlyIn(DungeonType.RaidBoss, me => me.Oni.AddCharge(60)),
        [ExtraDefRaid] = OnlyIn(DungeonType.RaidBoss, me => me.Stats.ApplyBoost(BoostStat.Defense)),
        [ExtraSTRRaid] = OnlyIn(DungeonType.RaidBoss, me => me.Stats.ApplyBoost(BoostStat.Strength)),
        [ReleaseUPDB] = OnlyIn(DungeonType.DemonBoss, me => me.Oni.AddCharge(50)),

        [RenewsDebuffs] = AtStart(me => me.States.DebuffsRenew(me.Side, true, 15, 0, 15)),
        [FinishDebAttack] = AtStart(
            me => me.States.DebuffHit(me.Side, true, 10, 0, 30, 3), me => me.States.DebuffDef(me.Side, true, 10, 0, 30, 2)),
        [RandomBuff] = AtStart(me => me.States.BuffRandomEffect(me.Side, true, 0, 6.2f)),
        [DebuffDmgUp] = AtStart(me => me.States.DebuffCreateBuff(me.Side, true, 1, 1)),
        [BuffPoison] = AtStart(me => me.States.BuffCreateDebuff(me.Side, true, 1, 1)),
        [HitsEverySeconds] = AtStart(me => me.States.StormThorn(3, 0, me.Side, 0.25f, true, 8, 8)),
        [Provoke] = AtStart(me => me.States.ProvokeAura(me.Side, 35)),
        [Provoke2] = AtStart(ProvokeMore),
        [Provoke3] = AtStart(ProvokeMore) with { FullCounter = me => me.Oni.AddBoostUltiDamage(0.02f) },

        [AttackRandomBuff] = OnHit(10, me => AttackOrElementUp(me, 5)),
        [HitBuff] = OnHit(5, me => AttackOrElementUp(me, 5)),
        [HitRandomDebuff] = OnHit(
            6, me => Either(50, () => me.Target?.Poison(PoisonRates.Flat, 4), () => me.Target?.DefenseDown(3, 5))),
        [HitRandomUpDmgRelease] = OnHit(10, me => me.Oni.BoostUltiDamage += 0.01f),
        [HitCreateAnother] = OnHit(8, me => me.Fighter.MakeaHit(0.25f)),
        [AttLowerEleRes] = new() { Hit = LowerResistances },
        [CritHealsOnCombo] = new() { Hit = HealOnCombo },

        [CritAddsEle] = OnCritical(Always, BoostNextElementalHit),
        [CritAddSTR] = OnCritical(Always, me => me.Fighter.AttackUp(10, 3)),
        [CritDefDown] = OnCritical(50, me => me.LiveTarget?.DefenseDown(3, 5)),
        [CritDefUp] = OnCritical(60, me => When(Sides.EnemyIsAlive, () => me.Fighter.DefenseUp(5, 5))),
        [CriticAddEl] = OnCritical(Always, me => me.Stats._elementalAtt += 10),
        [CriticFCdmgEl] = OnCritical(Always, me => me.AddCounterDamage(0.01f)),
        [CritUpDXDef] = OnCritical(
            Always, me => Either(60, () => me.LiveTarget?.DefenseDown(5, 6), () => me.Boost(BoostStat.Dexterity, 1))),
        [CriticCreateHit] = OnCritical(20, me => me.Fighter.MakeaHit(0.5f)),

        [FCRandomDebuffed] = OnCounter(30, me => me.Target?.Poison(PoisonRates.Flat, 4)),
        [FCReduceDEF] = OnCounter(30, me => me.LiveTarget?.DefenseDown(3, 5)),
        [FCDebuffDef] = OnCounter(60, me => me.Target?.DefenseDown(3, 5)),
        [FCSTRUp] = OnCounter(60, me => me.Fighter.AttackUp(6, 10)),
        [FCDmgMagical] = OnCounter(Always, me => me.Fighter.ElementalUp(6, 15)),
        [FCRandomDefBuff] = OnCounter(Always, me => me.Fighter.DefenseUp(5, 6)),
        [FCRandomBuff] = OnCounter(50, AnyBuff),
        [StoneSkinFC] = OnCounter(20, me => me.States.StoneSkin(me.Side, false, 4, 4, 4, 5)),
        [FCBoostDex] = OnCounter(Always, me => me.Boost(BoostStat.Dexterity, Dice.Chance(50) ? 1 : 2)),
        [FCPower] = OnCounter(Always, me => me.Boost(BoostStat.Power, 4)),
        [FCChargeRate] = OnCounter(Always, me => me.Oni.ExtraRateNumber += 0.025f),
        [FCReleaseDmg] = OnCounter(Always, me => me.Oni.BoostUltiDamage += 0.04f),
        [FCHits] = OnCounter(Always, me => me.Fighter.MakeaHit(3.5f)),
        [FCAddCritic] = OnCounter(Always, me => me.AddCritical(0.01)),
        [FCImproveFCDmg] = OnCounter(Always, me => me.AddCounterDamage(0.03f)),
        [FCAddElDmg] = OnCounter(Always, me => me.Stats._elementalAtt += 20),
        [FCUpBuff] = OnCounter(Always, me => DamagePerBuff(me, 0.005f)),
        [FCUpDebuff] = OnCounter(Always, me => DamagePerDebuff(me, 0.005f)),

        [ReleaseDmgUp] = OnRelease(me => me.Fighter.AttackUp(10, 10)),
        [ReleaseHits] = OnRelease(me => me.States.StormThorn(0, 6, me.Side, 0.75f, false, 2, 0.2f)),
        [ReleaseDmgBuffUp] = OnRelease(me => DamagePerBuff(me, 0.03f)),
        [ReleaseUpBaseElem] = OnRelease(me => me.Stats._elementalAtt += 80),

        [DeathRegen] = new() { Kill = me => me.Fighter.Regen() },
        [DeathBuffRandom] = new() { Kill = me => AttackOrElementUp(me, 10) },
        [DeathBuffDef] = new() { Kill = me => When(Dice.Chance(40), () => me.Boost(BoostStat.Defense, 1)) },
    };

    /// <summary>
    /// Rows with this chance still pass through Dice.Chance, so the helpers need no second form
    /// without a chance.
    /// </summary>
    private const int Always = 100;

    private static bool InPreview => FightMode.Is(DungeonType.ShowUltimate);

    /// <summary>
    /// The two actions are joined into one delegate and run in the order given; adding a null
    /// second leaves just the first.
    /// </summary>
    private static Passive AtStart(Action<Bearer> first, Action<Bearer>? second = null) => new() { Start = first + second };

    /// <summary>
    /// The mode is tested when the passive starts and not when the table is built, since the table
    /// is created once and outlives a single fight.
    /// </summary>
    private static Passive OnlyIn(DungeonType mode, Action<Bearer> act) =>
        AtStart(me => When(FightMode.Is(mode), () => act(me)));

    /// <summary>
    /// The blow is ignored, so the chance is rolled whether or not it was critical or dealt damage.
    /// Rows that depend on the blow use OnCritical or set Hit themselves.
    /// </summary>
    private static Passive OnHit(int chance, Action<Bearer> act) =>
        new() { Hit = (me, _) => When(Dice.Chance(chance), () => act(me)) };

    /// <summary>
    /// The critical check comes first, so the dice are rolled for critical blows alone: a chance of
    /// 50 means half of the criticals, not half of all hits.
    /// </summary>
    private static Passive OnCritical(int chance, Action<Bearer> act) =>
        new() { Hit = (me, blow) => When(blow.IsCritical && Dice.Chance(chance), () => act(me)) };

    private static Passive OnCounter(int chance, Action<Bearer> act) =>
        new() { FullCounter = me => When(Dice.Chance(chance), () => act(me)) };

    /// <summary>
    /// The preview is tested at each release, so these rows leave the bearer unchanged while an
    /// ultimate is merely being shown.
    /// </summary>
    private static Passive OnRelease(Action<Bearer> act) => new() { Release = me => When(!InPreview, () => act(me)) };

    /// <summary>
    /// One roll picks one action, and just that one is called. With 60, the first runs in about 60
    /// cases of 100 and the second in the other 40.
    /// </summary>
    private static void Either(int chanceOfFirst, Action first, Action second) => (Dice.Chance(chanceOfFirst) ? first : second)();

    /// <summary>
    /// The strength is fixed at 10 and callers choose the duration: 5 seconds for the hit passives,
    /// 10 for a kill.
    /// </summary>
    private static void AttackOrElementUp(Bearer me, float seconds) =>
        Either(50, () => me.Fighter.AttackUp(10, seconds), () => me.Fighter.ElementalUp(10, seconds));

    /// <summary>
    /// Raises the level of an aura that is already there and does nothing without one. Provoke
    /// therefore has to be given before Provoke2 or Provoke3; UniqueID hands out passives in the
    /// order of their entries.
    /// </summary>
    private static void ProvokeMore(Bearer me) => me.States.GetASEffect(StateNames.ProvokeAura)?.IncreaseLevel();

    /// <summary>
    /// Shares from different passives add up, and nothing here takes them back. BuffBoostDamage at
    /// the start and one release with ReleaseDmgBuffUp make 0.06 + 0.03 = 0.09.
    /// </summary>
    private static void DamagePerBuff(Bearer me, float share)
    {
        me.Stats._activate_buff_damage = true;
        me.Stats._quantity_extra_buff += share;
    }

    /// <summary>
    /// Works like DamagePerBuff but on the separate debuff total, so BuffDebuffBoost has to call
    /// both. AddDamageperDebuff followed by two counters with FCUpDebuff gives 0.05 + 2 × 0.005 =
    /// 0.06.
    /// </summary>
    private static void DamagePerDebuff(Bearer me, float share)
    {
        me.Stats._activate_debuff_damage = true;
        me.Stats._quantity_extra_debuff += share;
    }

    private static void AnyBuff(Bearer me)
    {
        // The cases are tested from the top, so the second covers 35 up to 70: a roll of 34 raises
        // attack, 35 defence and 70 the element.
        switch (Dice.Roll())
        {
            case < 35: me.Fighter.AttackUp(10, 5); break;
            case < 70: me.Fighter.DefenseUp(5, 5); break;
            default: me.Fighter.ElementalUp(10, 5); break;
        }
    }

    /// <summary>
    /// While an earlier boost is still active, another critical blow does not start a second one.
    /// </summary>
    private static void BoostNextElementalHit(Bearer me) =>
        When(!me.States.IsASEStateActive(StateNames.ElementalDamageOneHit), () => me.States.BoostElementalDamageOneHit(me.Side, 250));

    private static void LowerResistances(Bearer me, Blow blow)
    {
        // A single roll decides for the whole loop, so either every element but None is lowered or
        // none is. Rolling inside the loop would lower a random few instead.
        if (blow.DealtDamage && Dice.Chance(20))
        {
            foreach (var element in Enum.GetValues<ElementalType>().Where(element => element != ElementalType.None))
            {
                me.Target?.ResistanceDown(element, 10, 2.5f);
            }
        }
    }

    private static void HealOnCombo(Bearer me, Blow blow)
    {
        // Starts the heal on a critical blow unless one is already running, so later criticals
        // feed the running heal instead of restarting it.
        When(blow.IsCritical && !me.States.IsASEStateActive(StateNames.ComboHeal), () => me.States.ComboHealEffect(me.Side, 3));
        // The heal is looked up after the step that may start it, so the blow that starts it can
        // count too. Later blows need not be critical, but they must have dealt damage.
        if (blow.DealtDamage && me.States.GetASEffect(StateNames.ComboHeal) is ComboHealEffect heal)
        {
            heal.AddCombo(blow.Slash);
        }
    }
}
