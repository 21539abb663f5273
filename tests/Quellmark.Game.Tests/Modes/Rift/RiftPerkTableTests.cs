/*
 * Runs a rift fight with one affix or blessing and again without it, turns both into a flat map of
 * named numbers, and compares the two maps. Rows holds the expected changes, keyed by perk name or
 * by "blessing n". Exercise turns that key into a fight, fires the rift's hooks in a fixed order,
 * and returns what Readings collects. The Check factories at the end judge the named readings, and
 * a named reading is exempt from the sweep for strays. Filed and Effects use the same fight but
 * compare the states held on both sides as text. The names used in Rows must match the keys that
 * Readings builds.
 */
using System.Globalization;
using static Quellmark.Game.Modes.PerkType;

namespace Quellmark.Game.Tests.Modes.Rift;

/// <summary>
/// Every affix of the rift and every blessing of its empty rooms, each in a seeded fight beside the same fight without it:
/// what a row says changes, and what it does not say stays as it was.
/// </summary>
public class RiftPerkTableTests
{
    /// <summary>
    /// Appearances for rows that act by chance, enough for Share's margin of a third: a share of
    /// 0.2 expects 40 and accepts 27 to 53, a share of 0.25 expects 50 and accepts 34 to 66.
    /// </summary>
    private const int Chances = 200;
    /// <summary>
    /// Relative tolerance of half a percent, used by Times, by the sweep for strays and by the test
    /// of the demons' kin.
    /// </summary>
    private const double Close = 0.005;

    /// <summary>
    /// States counted on both sides of the fight. Their text becomes part of the reading's name, as
    /// in "my Burn Effect", so a state must stand here before a row can name it or the sweep can
    /// notice it. Quake is not among them and shows only in the texts of Filed.
    /// </summary>
    private static readonly string[] States =
    [
        StateNames.AttackUp, StateNames.DefenseUp, StateNames.ElementalDamageUp, StateNames.Regen, StateNames.AutoLife,
        StateNames.Poison, StateNames.Burn, StateNames.DefenseDown, StateNames.StormThorn, "Noxious Soil", "Corrupted Blessing", "Rage Life",
    ];

    /// <summary>
    /// One reading for each counter that a Halves row names. As all eight are read in every fight,
    /// an affix that halves the wrong counter fails twice: its own reading is not 0.5, and the
    /// other one is a stray.
    /// </summary>
    private static readonly FullCounterType[] Counters =
    [
        FullCounterType.ExtraVelocity, FullCounterType.Razors, FullCounterType.Curse, FullCounterType.CriticalFocus,
        FullCounterType.CounterattackLife, FullCounterType.Agony, FullCounterType.Radiance, FullCounterType.Serenity,
    ];

    /// <summary>What each row promises: the readings that change, and how. Unnamed readings stay.</summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        [$"{NoPoison}"] = new(Limited("its", LimitedBuffType.NoPoison)),
        [$"{VITPlayerHalf}"] = new(Times("my life", 0.5)),
        [$"{DEFPlayerDown}"] = new(Times("my defense", 0.88)),
        [$"{STRPlayerDown}"] = new(Times("my strength", 0.8)),
        [$"{PoisonPlayer}"] = new(Share("my Poison", 0.2), Chances),
        [$"{DoubleVITEnemy}"] = new(Times("its life", 1.3)),
        [$"{DoubleVITSTREnemy}"] = new(Times("its life", 1.3), Times("its strength", 1.15)),
        [$"{RageEnemy}"] = new(Count("its Rage Life", 1)),
        [$"{FireUp}"] = new(Favours(ElementalType.Fire)),
        [$"{WaterUp}"] = new(Favours(ElementalType.Water)),
        [$"{StormUp}"] = new(Favours(ElementalType.Wind)),
        [$"{NatureUp}"] = new(Favours(ElementalType.Earth)),
        [$"{VoidUp}"] = new(Favours(ElementalType.Void)),
        [$"{AutoLifeEnemy}"] = new(Count("its AutoLife", 1)),
        [$"{NoCritic0}"] = new(Limited("my", LimitedBuffType.NoCriticDamage)),
        [$"{Release0}"] = new(Limited("my", LimitedBuffType.DamageRelease)),
        [$"{Low2High0}"] = new(Limited("its", LimitedBuffType.DamageLowAttack), Limited("its", LimitedBuffType.DamageHighAttack)),
        [$"{Critic0}"] = new(Limited("my", LimitedBuffType.CriticDamage)),
        [$"{NoCureYesRegen}"] = new(Count("my frozen cure", 1), Count("my Regen", 1)),
        [$"{NoCharm}"] = new(Limited("its", LimitedBuffType.NoCharm)),
        [$"{PerkType.NoxiousSoil}"] = new([Share("its Noxious Soil", 0.25), Any("its attack"), Any("its Attack Up"), Any("my Defense Down"), Any("my damage taken")], Chances),
        [$"{DEX0}"] = new(Times("my dexterity", 0.4)),
        [$"{FCEVLow}"] = new(Halves(FullCounterType.ExtraVelocity)),
        [$"{FCClawsLow}"] = new(Halves(FullCounterType.Razors)),
        [$"{FCCurseLow}"] = new(Halves(FullCounterType.Curse)),
        [$"{FCFortuneLow}"] = new(Halves(FullCounterType.CriticalFocus)),
        [$"{FCCAoLLow}"] = new(Halves(FullCounterType.CounterattackLife)),
        [$"{FCAgonyLow}"] = new(Halves(FullCounterType.Agony)),
        [$"{FCRadianceLow}"] = new(Halves(FullCounterType.Radiance)),
        [$"{FCSerenityLow}"] = new(Halves(FullCounterType.Serenity)),
        [$"{NoAwakening}"] = new(Limited("my", LimitedBuffType.NoAwake)),
        [$"{SpiritLow}"] = new(Times("my precision", 0.4)),
        [$"{PowerLow}"] = new(Times("my power", 0.4)),
        [$"{ChargeRateLow}"] = new(Plus("my charge rate", -0.25)),
        [$"{FCDebuffPlayer}"] = new(Count("my Defense Down", 1), Plus("my damage taken", 0.15)),
        [$"{NoBuff}"] = new(Limited("my", LimitedBuffType.NoBuff)),
        [$"{NoDebuff}"] = new(Limited("its", LimitedBuffType.NoDebuff)),
        [$"{BurnPlayer}"] = new(Count("my Burn Effect", 1)),
        [$"{NoCombo}"] = new(Limited("my", LimitedBuffType.NoCombo)),
        [$"{Byakuryu}"] = new([Share("its Corrupted Blessing", 0.25), Any("its Regen"), Any("my Poison")], Chances),
        [$"{StormHits}"] = new(Count("its Storm Thorn", 1)),
        [$"{ReduceElBase}"] = new(Is("my element", 0)),
        [$"{PerkType.FCReduceFCDmg}"] = new(Plus("my counter damage", -0.03)),
        [$"{ReleaseReduceDmgRelease}"] = new(Plus("my release damage", -0.25)),
        [$"{PerkType.FCReduceSTR}"] = new(Times("my strength", 0.98)),
        [$"{FinishCombatSTR}"] = new(Times("my strength", 1.01 * 1.01 * 1.01)),
        [$"{FinishCombatDEF}"] = new(Times("my defense", 1.01 * 1.01 * 1.01)),
        [$"{PerkType.AutoLife}"] = new(Count("my AutoLife", 1)),
        [$"{Multicolor}"] = new(Times("my strength", 1.2), Times("my defense", 1.2)),
        [$"{Bonusx5}"] = new(),
        [$"{RegenInvokeEnemy}"] = new(Count("my Regen", 1)),
        [$"{BurnEnemy}"] = new(Count("its Burn Effect", 1)),
        [$"{VITPlayerUp}"] = new(Times("my life", 1.5)),
        [$"{PerkType.ReleaseDebuff}"] = new(Count("its Defense Down", 1), Plus("its damage taken", 0.15)),
        [$"{PerkType.ReleaseBurn}"] = new(Count("its Burn Effect", 1)),
        [$"{VITEnemyLow}"] = new(Times("its life", 0.7)),
        [$"{DamageEnemyLow}"] = new(Plus("its attack", -0.2)),
        [$"{BuffDamageUp}"] = new(Is("my buff damage", 1), Plus("my per debuff", 0.1)),
        [$"{RandomBuffEnemy}"] = new([Share("my blessings", 0.5), Any("my Attack Up"), Any("my Defense Up"), Any("my Dmg Elemental Up"), Any("my attack"), Any("my damage taken")], Chances),
        [$"{CriticUp}"] = new(Plus("my critical", 0.3)),
        [$"{FCElementalUp}"] = new(Plus("my counter element", 0.5)),
        [$"{SpectralUp}"] = new(),
        [$"{DeadlyUp}"] = new(),
        [$"{ChargeRateUp}"] = new(Plus("my charge rate", 0.25)),
        [$"{RankingUp}"] = new(Times("my strength", 1.02)),
        ["blessing 0"] = new(Is("my life left", 1)),
        ["blessing 1"] = new(Count("my Corrupted Blessing", 1), Any("my Regen")),
        ["blessing 2"] = new(Count("my Attack Up", 1), Count("my blessings", 1), Plus("my attack", 0.2)),
        ["blessing 3"] = new(Count("my Defense Up", 1), Count("my blessings", 1), Plus("my damage taken", -0.2)),
        ["blessing 4"] = new(Times("my strength", 1.03), Times("my defense", 1.03)),
        ["blessing 5"] = new(Times("my strength", 1.06)),
        ["blessing 6"] = new(Times("my defense", 1.06)),
        ["blessing 7"] = new(Times("my dexterity", 1.12)),
        ["blessing 8"] = new(Count("my AutoLife", 1)),
        ["blessing 9"] = new(Count("my Regen", 1)),
    };

    /// <summary>
    /// The baseline fight without a perk, run once on first use and shared by the tests, so its map
    /// must not be changed. It holds for demon 1 only; a test with another demon has to run its own
    /// baseline.
    /// </summary>
    private static readonly Lazy<Dictionary<string, double>> Plain = new(() => Exercise(null, 1));

    /// <summary>The 65 affixes by their names, and the 10 blessings by their numbers.</summary>
    public static TheoryData<string> All => [.. Rows.Keys];

    /// <summary>
    /// Checks the named readings first, then that nothing else moved. A row without checks, such as
    /// Bonusx5, therefore expects no reading to change at all. SpectralUp and DeadlyUp are empty
    /// too, because this fight uses demon 1, which neither of them boosts.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public void EachAffixAndBlessingChangesTheFightAsItsRowSays(string row)
    {
        var promise = Rows[row];
        var plain = Plain.Value;
        // The baseline had a single appearance even when this fight has 200. That is a fair
        // comparison only because appearances change nothing without a perk.
        var readings = Exercise(row, promise.Appearances);
        // Checks made by Any always hold, but their names still land in this set, which is how a
        // row excuses a side effect whose size it does not fix.
        var named = promise.Checks.Select(check => check.Reading).ToHashSet();
        foreach (var check in promise.Checks)
        {
            // A check that names a reading missing from the map throws KeyNotFoundException here,
            // so a misspelt name cannot pass unnoticed.
            Assert.True(check.Holds(plain[check.Reading], readings[check.Reading], promise.Appearances),
                $"{row}: {check.Reading} went from {plain[check.Reading]} to {readings[check.Reading]}");
        }

        // The tolerance is relative above 1 and absolute below it: a reading of 1000 may drift by
        // 5, while one of 0 may drift by only 0.005, so a single extra state or flag is caught.
        var strays = readings.Keys.Where(name => !named.Contains(name) && Math.Abs(readings[name] - plain[name]) > Close * Math.Max(1, Math.Abs(plain[name])));
        // Turned into text so that a failure lists each stray with its value before and after.
        Assert.Empty(strays.Select(name => $"{name}: {plain[name]} -> {readings[name]}"));
    }

    /// <summary>
    /// Each state that a row files, with the seconds, the period and the share that the table gives it; the states that
    /// those states bring as they act come after their own rows' names.
    /// </summary>
    public static TheoryData<string, string> Filed => new()
    {
        { $"{PoisonPlayer}", "my Poison 10 s every 1.5 s at 0.02" },
        { $"{RageEnemy}", "its Rage Life 10 s endless every 10 s at 0" },
        { $"{AutoLifeEnemy}", "its AutoLife 10 s endless every 10 s at 50" },
        { $"{NoCureYesRegen}", "my Regen 4 s endless every 1 s at 0.01" },
        {
            $"{PerkType.NoxiousSoil}",
            "its Attack Up 4 s every 4 s at 0; its Noxious Soil 0 s endless every 6.2 s at 0; my Defense Down 4 s every 4 s at 0.05; my Quake 4 s every 3 s at 0"
        },
        { $"{FCDebuffPlayer}", "my Defense Down 10 s every 10 s at 0.15" },
        { $"{BurnPlayer}", "my Burn Effect 15 s every 2 s at 0" },
        {
            $"{Byakuryu}",
            "its Corrupted Blessing 0 s endless every 6.2 s at 0; its Regen 4 s every 1 s at 0.003; my Poison 4 s every 1 s at 0.02; my Quake 4 s every 3 s at 0"
        },
        { $"{StormHits}", "its Storm Thorn 10 s endless every 10 s at 0" },
        { $"{PerkType.AutoLife}", "my AutoLife 10 s endless every 10 s at 50" },
        { $"{RegenInvokeEnemy}", "my Regen 4 s every 1 s at 0.01" },
        { $"{BurnEnemy}", "its Burn Effect 15 s every 2 s at 0" },
        { $"{ReleaseDebuff}", "its Defense Down 10 s every 10 s at 0.15" },
        { $"{ReleaseBurn}", "its Burn Effect 15 s every 2 s at 0" },
        { $"{RandomBuffEnemy}", "my Attack Up 5 s every 5 s at 0; my Defense Up 5 s every 5 s at 0; my Dmg Elemental Up 5 s every 5 s at 0" },
        { "blessing 1", "my Corrupted Blessing 60 s every 6 s at 0; my Regen 4 s every 1 s at 0.01" },
        { "blessing 2", "my Attack Up 45 s every 0 s at 0" },
        { "blessing 3", "my Defense Up 45 s every 0 s at 0" },
        { "blessing 8", "my AutoLife 0 s endless every 0 s at 10" },
        { "blessing 9", "my Regen 40 s every 1 s at 0.01" },
    };

    /// <summary>
    /// Except drops the descriptions that the baseline fight also gives, comparing the whole text,
    /// so a state with other seconds or another share stays. Distinct folds the repeats of a chance
    /// row, where some 40 equal poisons become one line, and the sorting makes the result
    /// independent of the order in which states were filed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Filed))]
    public void EachStateThatARowFilesLastsActsAndWeighsAsTheTableSays(string row, string filed) =>
        Assert.Equal(filed, string.Join("; ", Effects(row, Rows[row].Appearances).Except(Effects(null, 1)).Distinct().Order()));

    private static List<string> Effects(string? row, int appearances)
    {
        List<string> held = [];
        // The readings are thrown away; only the callback matters. It must turn the effects into
        // text at once, because Exercise disposes of the duel when it returns.
        Exercise(row, appearances, look: (player, enemy) =>
        {
            held.AddRange(player._AS.Held.Select(effect => Describe("my", effect)));
            held.AddRange(enemy._AS.Held.Select(effect => Describe("its", effect)));
        });
        return held;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's settings, so a period
    /// of 1.5 always reads "every 1.5 s". Periods are rounded to two decimals and shares to three,
    /// and trailing zeros are dropped.
    /// </summary>
    private static string Describe(string side, AlteredStateEffect effect) => string.Create(
        CultureInfo.InvariantCulture,
        $"{side} {effect.StateName} {effect.Seconds:0.##} s{(effect.Infinity ? " endless" : "")} every {effect.Period:0.##} s at {effect.Percentatge:0.###}");

    /// <summary>
    /// The counts make a newly added affix or blessing fail here until the tests are extended. The
    /// ids 50 and 121 go in as digits, which Enum.TryParse accepts even where no member has that
    /// value, so they reach the rift as real affix ids. The maps must then match the baseline
    /// exactly, which relies on the fight being repeatable.
    /// </summary>
    [Fact]
    public void EveryAffixHasARowAndIdsWithoutOneDoNothing()
    {
        Assert.Equal(65, RiftPerks.Table.Count);
        Assert.All(RiftPerks.Table.Keys, id => Assert.Contains($"{id}", Rows.Keys));
        Assert.Equal(10, RiftBuffs.Table.Count);
        Assert.Equal(Plain.Value, Exercise("50", 1));
        Assert.Equal(Plain.Value, Exercise("121", 1));
    }

    /// <summary>A banshee guards, a deadly sin strikes; any other demon leaves both as they are (the table's rows).</summary>
    [Theory]
    [InlineData(SpectralUp, 236, "my defense")]
    [InlineData(DeadlyUp, 262, "my strength")]
    public void TheDemonsKinBoostsItsOwnStat(PerkType perk, int oni, string reading)
    {
        // Both fights use the same demon, so its own stats cancel out and only the perk's factor
        // of 1.15 is left to compare.
        var (plain, boosted) = (Exercise(null, 1, oni), Exercise($"{perk}", 1, oni));
        Assert.Equal(plain[reading] * 1.15, boosted[reading], plain[reading] * Close);
    }

    /// <summary>
    /// The effect is 2 percent plus 2 for each whole million: 999,999 has none and gives 2,
    /// 1,000,000 gives 4, and 2,500,000 counts as two millions and gives 6.
    /// </summary>
    [Theory]
    [InlineData(999_999, 2)]
    [InlineData(2_500_000, 6)]
    [InlineData(1_000_000, 4)]
    public void FortunesFavourGrowsWithEveryWholeMillionFarmed(double farmed, float percent) =>
        Assert.Equal(percent, RiftPerks.MillionEffect(farmed));

    /// <summary>
    /// The rift's fight, its start perks applied; then the enemy comes in (as often as the row needs for its chances), dies
    /// three times over, and the player full-counters and releases once each, before the readings.
    /// </summary>
    private static Dictionary<string, double> Exercise(string? row, int appearances, int oni = 1, Action<Player, Enemy>? look = null)
    {
        // A blessing's key does not parse as a PerkType, so its fight starts without affixes, just
        // like the baseline, and the blessing is applied further down.
        var affixes = row is not null && Enum.TryParse<PerkType>(row, out var perk) ? [new CurrentRiftAffixesModel { id = (uint)perk }] : new List<CurrentRiftAffixesModel>();
        // The affixes have to be in the level's data before the duel starts, since the later calls
        // only fire hooks and hand over no perk.
        var setup = new DuelSetup { EnemyNumbers = new(100, 100, 50_000) }.WithOni(id: oni).In(DungeonType.CursedRift)
            .With(data => data._actual_level_rift = new LevelCursedRift { _time = 300, _list_affixes = affixes });
        using var duel = Duel.Start(setup);
        duel.PacifyEnemy();
        var (player, enemy) = (duel.Player, duel.Enemy);
        // A quarter of full life keeps "my life left" at 0 unless something heals the player,
        // which lets blessing 0 show as a change to 1.
        player.Stats._CRRHP = player.Stats.getVTGameplay() / 4;
        var rift = duel.Fight._combat_rift;
        for (var time = 0; time < appearances; time++)
        {
            // The same enemy is used each time, so what the hook files piles up on the two
            // fighters and can be counted afterwards.
            rift.CheckPerksAfterInvokeEnemy();
        }

        // Only the hook is called, so the enemy is still there to be read. Three calls show that
        // the gain compounds: FinishCombatSTR expects 1.01 three times over, about 1.0303.
        for (var death = 0; death < 3; death++)
        {
            rift.CheckPerksAfterDeathEnemy();
        }

        // Either delegate may be null when nothing has subscribed to it. One call each is what the
        // rows count on, such as -0.03 for one counter and one Defense Down for one release.
        player.fullcounterEffects?.Invoke(player.Stats, enemy, player._OniSystem);
        player.releaseEffects?.Invoke(player.Stats, enemy, player._OniSystem);
        if (row?.StartsWith("blessing ", StringComparison.Ordinal) == true)
        {
            // Applied after the other hooks, with the number cut from the key: "blessing 7" calls
            // entry 7 of the table.
            RiftBuffs.Table[int.Parse(row["blessing ".Length..], CultureInfo.InvariantCulture)](player);
        }

        // Lets the game run briefly before the readings. The shortest limited state in Filed lasts
        // 4 seconds, so none of those runs out in this time.
        duel.Wait(0.05f);
        look?.Invoke(player, enemy);
        return Readings(player, enemy);
    }

    /// <summary>
    /// Flags are stored as 1 or 0 so that one map of doubles serves all checks. The keys depend
    /// only on fixed lists and enums, never on the fight, so two maps can be compared key by key.
    /// </summary>
    private static Dictionary<string, double> Readings(Player player, Enemy enemy)
    {
        var (stats, oni) = (player.Stats, player._OniSystem);
        var readings = new Dictionary<string, double>
        {
            ["my strength"] = stats._STRB,
            ["my defense"] = stats._DEFB,
            ["my dexterity"] = stats._DX,
            ["my precision"] = stats._PR,
            ["my power"] = stats._PW,
            ["my life"] = stats._VTB,
            ["my life left"] = stats._CRRHP >= stats.getVTGameplay() * 0.99 ? 1 : 0,
            ["my critical"] = stats.GetCRTPerBase(),
            ["my element"] = stats._elementalAtt,
            ["my charge rate"] = oni.ExtraRateNumber,
            ["my counter element"] = stats.multiplyElementalFC,
            ["my counter damage"] = stats.GetMultiplyFC(),
            ["my buff damage"] = stats._activate_buff_damage ? 1 : 0,
            ["my per debuff"] = stats._quantity_extra_debuff,
            ["my release damage"] = oni.BoostUltiDamage,
            ["my frozen cure"] = player._AS.isinFrozenCure ? 1 : 0,
            ["my blessings"] = player._AS.GetNumberAS(StateNames.AttackUp) + player._AS.GetNumberAS(StateNames.DefenseUp)
                + player._AS.GetNumberAS(StateNames.ElementalDamageUp),
            ["its life"] = enemy.Stats._VTB,
            ["its strength"] = enemy.Stats._STRB,
            ["its attack"] = enemy.Stats.mulAttack,
            ["my attack"] = stats.mulAttack,
            ["my damage taken"] = stats.mulDefense,
            ["its damage taken"] = enemy.Stats.mulDefense,
        };
        foreach (var state in States)
        {
            readings[$"my {state}"] = player._AS.GetNumberAS(state);
            readings[$"its {state}"] = enemy._AS.GetNumberAS(state);
        }

        // Every kind is read for both sides, so a limit placed on the wrong fighter shows up as a
        // stray.
        foreach (var kind in Enum.GetValues<LimitedBuffType>())
        {
            readings[$"my limited {kind}"] = player._AS.GetThisLimitedBuff(kind) ? 1 : 0;
            readings[$"its limited {kind}"] = enemy._AS.GetThisLimitedBuff(kind) ? 1 : 0;
        }

        foreach (var counter in Counters)
        {
            readings[$"my counter {counter}"] = stats.GetMultiplyFCPerks(counter);
        }

        foreach (var element in Enum.GetValues<ElementalType>())
        {
            readings[$"my element {element}"] = stats.GetMultiplyLimitedElemental(element);
        }

        return readings;
    }

    /// <summary>
    /// Holds takes the baseline value, the value with the perk and the number of appearances; only
    /// Share uses the last.
    /// </summary>
    private sealed record Check(string Reading, Func<double, double, int, bool> Holds);

    /// <summary>
    /// The main constructor serves chance rows with several checks; the two below serve rows that
    /// are certain and chance rows with a single check. With no arguments the params constructor
    /// applies and leaves Checks empty.
    /// </summary>
    private sealed record Row(Check[] Checks, int Appearances = 1)
    {
        public Row(params Check[] checks)
            : this(checks, 1)
        {
        }

        public Row(Check check, int appearances)
            : this([check], appearances)
        {
        }
    }

    /// <summary>
    /// The margin is 1.5 for values up to 300 and half a percent above that: 1000 times 0.8 accepts
    /// 795 to 805.
    /// </summary>
    private static Check Times(string reading, double factor) =>
        new(reading, (before, after, _) => Math.Abs(after - (before * factor)) <= Math.Max(1.5, Math.Abs(before) * Close));

    /// <summary>
    /// A decrease also passes when the reading ends at exactly 0.1, whatever the sum would give:
    /// 0.3 less 0.25 would be 0.05, yet 0.1 is accepted.
    /// </summary>
    private static Check Plus(string reading, double change) =>
        new(reading, (before, after, _) => Math.Abs(after - (before + change)) < 1e-4 || (change < 0 && after == 0.1));

    /// <summary>What else a state does as it acts, such as an aura's own blows.</summary>
    private static Check Any(string reading) => new(reading, (_, _, _) => true);

    /// <summary>
    /// Judges the final value alone, so it suits flags and fixed settings rather than changes from
    /// the baseline.
    /// </summary>
    private static Check Is(string reading, double value) => new(reading, (_, after, _) => Math.Abs(after - value) < 1e-4);

    /// <summary>
    /// Compares exactly, which works because the readings it is used for are whole counts or flags
    /// of 0 and 1.
    /// </summary>
    private static Check Count(string reading, int more) => new(reading, (before, after, _) => after == before + more);

    private static Check Limited(string side, LimitedBuffType kind) => Is($"{side} limited {kind}", 1);

    private static Check Halves(FullCounterType counter) => Is($"my counter {counter}", 0.5);

    /// <summary>About that share of the appearances: within a third of it either way.</summary>
    private static Check Share(string reading, double share) =>
        new(reading, (before, after, times) => Math.Abs(after - before - (share * times)) <= share * times / 3);

    /// <summary>The favoured element deals half again, every other element nothing; only the first of the perks counts.</summary>
    private static Check[] Favours(ElementalType favoured) =>
    [
        .. Enum.GetValues<ElementalType>().Select(element => Is($"my element {element}", element == favoured ? 1.5 : 0)),
    ];
}
