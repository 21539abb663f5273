/*
 * Runs arena duels against a PVPBot whose full-counter kind, level band and luck the test picks.
 * MeetRival writes the rival into the DataManager before the arena is built, so a test waits for
 * InitCombatArena and only then reads the rival from _currentEnemy. From there the tests drive the
 * duel frame by frame, swiping on a fixed beat, until a flag or the end of the duel shows the
 * outcome. The curse tests count the CursePoison states on the player, and the katana test
 * compares the rival's critical chance with a baseline worked out beforehand.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>The dojo rival in the arena: of every full-counter kind and against every level band it fights to an end.</summary>
public class RivalFightTests
{
    /// <summary>Player levels of the three bands of the rival's reaction odds.</summary>
    private static readonly int[] Bands = [5, 20, 40];

    /// <summary>
    /// The frame limit for a duel that must end: the arena's own time plus ten seconds, at 60
    /// frames a second. The cast binds before the multiplication, so a fraction of a second is
    /// dropped first.
    /// </summary>
    private const int DuelFrames = (int)(CombatGameController.ArenaSeconds + 10) * 60;

    /// <summary>
    /// Pairs every kind but None with one level and one outcome instead of all combinations, which
    /// keeps the number of long duels down.
    /// </summary>
    public static TheoryData<FullCounterType, int, bool> Rivals
    {
        get
        {
            var rivals = new TheoryData<FullCounterType, int, bool>();
            var kinds = Enum.GetValues<FullCounterType>().Where(kind => kind != FullCounterType.None).ToList();
            for (var index = 0; index < kinds.Count; index++)
            {
                // Levels repeat every three kinds and outcomes every two, so six kinds in a row
                // cover each pairing: index 0 is level 5 and a win, 1 is level 20 and a loss, 2 is
                // level 40 and a win, 3 is level 5 and a loss.
                rivals.Add(kinds[index], Bands[index % Bands.Length], index % 2 == 0);
            }

            return rivals;
        }
    }

    [Theory]
    [MemberData(nameof(Rivals))]
    public void The_rival_wins_or_loses_and_never_stalls(FullCounterType kind, int level, bool playerWins)
    {
        // No enemy is named because the arena brings its own, built from what MeetRival stores.
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.In(DungeonType.Arena).With(data => MeetRival(data, kind, level)));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        // IsType accepts the exact class only. Both lives are then raised to a million so that the
        // sparring cannot end the duel early.
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        (rival.Stats._CRRHP, duel.Player.Stats._CRRHP) = (1_000_000, 1_000_000);

        // A long exchange first: through guards, full counters and answers the rival keeps attacking.
        Exchange(duel, Sparring);
        Assert.True(rival.AttackDone >= 3, $"A {kind} rival stopped attacking after {rival.AttackDone}.");
        // The rival must also have registered swipes; otherwise its attacks alone would say
        // nothing about how it answers the player.
        Assert.True(rival.StrongAttackReceived + rival.MediumAttackReceived + rival.FastAttackReceived > 0);

        (playerWins ? rival.Stats : duel.Player.Stats)._CRRHP = 1;
        // With one side down to a single point of life, the next damage it takes decides the duel.
        // Exchange returns as soon as ArenaOnce is set, so the full frame count is used only by a
        // duel that stalls.
        Exchange(duel, DuelFrames);
        Assert.True(duel.Fight.ArenaOnce, $"The duel against a {kind} rival never ended.");
        Assert.Equal(playerWins ? 1 : 0, duel.Fight.ArenaState);
    }

    /// <summary>
    /// Twenty seconds at 60 frames each.
    /// </summary>
    private const int Sparring = 20 * 60;

    public static TheoryData<FullCounterType> Kinds => [.. Enum.GetValues<FullCounterType>().Where(kind => kind != FullCounterType.None)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_the_rivals_full_counter_runs_to_its_end_and_the_rival_fights_on(FullCounterType kind)
    {
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.In(DungeonType.Arena).With(data => MeetRival(data, kind, level: 40)));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        // Both start at full life, not at a million as in the duel fought to its end, so this
        // fight may finish; the last wait allows for that.
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        (rival.Stats._CRRHP, duel.Player.Stats._CRRHP) = (rival.Stats.MaxLife, duel.Player.Stats.MaxLife);

        var countered = false;
        // The flag is read after each tick and the loop stops on the first frame that shows it, so
        // the counter is still running when the next wait begins.
        for (var frame = 0; frame < Sparring && !countered; frame++)
        {
            if (duel.CanSlash && frame % 20 == 0)
            {
                duel.Swipe(-Vector2.UnitY);
            }

            duel.Tick();
            countered = rival.Animator.GetBool("FullCounter");
        }

        Assert.True(countered, $"A {kind} rival never full-countered.");
        // The animator's flag and the stats' Countering must both clear: a counter that ended on
        // screen but left Countering set would fail here.
        duel.WaitUntil(() => !rival.Animator.GetBool("FullCounter") && !rival.Stats.Countering, seconds: 10);
        var attacks = rival.AttackDone;
        // The count taken just before is the baseline, so only a new attack proves that the rival
        // fights on. A duel already over also satisfies the wait.
        duel.WaitUntil(() => rival.AttackDone > attacks || duel.Fight.ArenaOnce, seconds: 15);
    }

    /// <summary>
    /// Swipes at most every 20 frames, and ticks on every frame whether or not a slash is possible.
    /// </summary>
    private static void Exchange(Duel duel, int frames)
    {
        var swipes = new[] { Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY };
        for (var frame = 0; frame < frames && !duel.Fight.ArenaOnce; frame++)
        {
            if (duel.CanSlash && frame % 20 == 0)
            {
                // The direction follows the frame number: 0, 20 and 40 give the three swipes in
                // order and 60 starts again. A beat on which the player cannot slash is skipped,
                // along with its direction.
                duel.Swipe(swipes[frame / 20 % swipes.Length]);
            }

            duel.Tick();
        }
    }

    [Fact]
    public void A_rival_sure_of_its_second_curse_lays_it_every_time()
    {
        // With this much luck the chance of the second curse is above one: it must always come.
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.In(DungeonType.Arena)
            .With(data => MeetRival(data, FullCounterType.Curse, level: 40, luck: 20_000)));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        // Checks the premise first: were the chance one or less, a single lucky draw could pass
        // the test.
        Assert.True(rival.Stats.CSFC.GetDoTDoubleChance(rival.Stats) > 1);

        // No assertion follows the loop directly. If no full counter came, the player would carry
        // no curse and the count at the end would fail.
        for (var frames = 0; !rival.Animator.GetBool("FullCounter") && frames < Sparring; frames++)
        {
            if (duel.CanSlash && frames % 20 == 0)
            {
                duel.Swipe(-Vector2.UnitY);
            }

            duel.Tick();
        }

        duel.WaitUntil(() => !rival.Animator.GetBool("FullCounter"), seconds: 5);
        duel.Wait(0.3f);
        // One curse comes from the counter itself and one from the extra chance.
        Assert.Equal(2, duel.Player._AS.GetNumberAS(StateNames.CursePoison));
    }

    /// <summary>
    /// The second curse comes as often as its chance says, a share of one: at even odds about half of many curses bring
    /// it, where a draw of a whole number up to 99 would let almost none through and no draw at all would bring it always.
    /// </summary>
    [Fact]
    public void A_rival_at_even_odds_lays_its_second_curse_about_every_other_time()
    {
        const int Curses = 200;
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.In(DungeonType.Arena)
            .With(data => MeetRival(data, FullCounterType.Curse, level: 40, luck: EvenOddsLuck)));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        // Exact equality ties EvenOddsLuck to the formula: if the formula changes, this fails
        // before the statistics below can mislead.
        Assert.Equal(0.5f, rival.Stats.CSFC.GetDoTDoubleChance(rival.Stats));

        for (var curse = 0; curse < Curses; curse++)
        {
            // Life is refilled before every curse so that the growing pile of them does not finish
            // the player before the count.
            duel.Player.Stats._CRRHP = duel.Player.Stats.MaxLife;
            // The effect is called directly, without an exchange of blows, to get 200 draws
            // quickly.
            rival.CheckEffectFullCounter();
            duel.Tick();
        }

        duel.Wait(0.5f);
        // Every call lays one sure curse, so what exceeds 200 is the number of second ones: 300
        // states would mean 100.
        var seconds = duel.Player._AS.GetNumberAS(StateNames.CursePoison) - Curses;
        // Around 100 are expected with a standard deviation of about 7, so a margin of 30 is over
        // four deviations and chance alone hardly ever breaks it.
        Assert.InRange(seconds, 70, 130);
    }

    /// <summary>The luck at which the chance of the second curse, 1.0003594 to the luck over a thousand, is one half.</summary>
    private const int EvenOddsLuck = 17_295;

    /// <summary>The rival's katanas bring their unique passives into the duel, as the player's own do: here 7 % more critical chance.</summary>
    [Fact]
    public void A_rivals_katana_brings_its_unique_passive_into_the_duel()
    {
        double without = 0;
        using var duel = Duel.Start(new DuelSetup { Enemy = null }.In(DungeonType.Arena).With(data =>
        {
            // MeetRival must run first: RivalWith reads the equipment it stores, and the stats it
            // sets are replaced two lines on.
            MeetRival(data, FullCounterType.Counterattack, level: 40);
            // The baseline is built by the same helper with no katanas, so the katana is the only
            // difference between the two numbers.
            without = RivalWith(data, null).GetCRTPerBase();
            data.PlayerPVPStats = RivalWith(data, [Katanas.Owned(1, passives: [(TenkaPassiveID.CritUp7, 1)])]);
        }));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        // The passive adds to the chance and does not multiply it: a base of 0.10 would become
        // 0.17.
        Assert.Equal(without + 0.07, rival.Stats.GetCRTPerBase(), 6);
    }

    private static CharacterStats RivalWith(DataManager data, List<TenkaSankenModel>? katanas)
    {
        var stats = new CharacterStats();
        stats.StartLevelPVP(data.EquipmentPVPPlayer, 1, 1, katanas);
        return stats;
    }

    /// <summary>
    /// The level given is the player's, which picks the band of the reaction odds; the rival's own
    /// level stays at 30.
    /// </summary>
    private static void MeetRival(DataManager data, FullCounterType kind, int level, int luck = 0)
    {
        data.loginModel.level = level;
        data.FinishDojoNPC = false;
        var bot = new UserBotRivalsModel
        {
            level = 30,
            total_strength = 100,
            total_child_strength = 100,
            total_defense = 100,
            total_child_defense = 100,
            total_vitality = 2000,
            total_child_vitality = 2000,
            total_child_block_block_time = 1.5,
            total_luck = luck,
            total_child_precision_fullcounter_time = 0.968,
            total_child_power_fullcounter_multiply = 1.5,
            total_child_power_critic_multiply = 1.5,
        };
        var stats = new CharacterStats();
        stats.FillStatsBot(bot);
        data.PlayerPVPStats = stats;
        // Every slot gets an Element of its own, so giving the weapon slot a full counter leaves
        // the other five untouched.
        data.EquipmentPVPPlayer = [.. Enumerable.Range(0, 6).Select(slot => new Element())];
        data.EquipmentPVPPlayer[EquipController.WeaponSlot].FullCounter = new FullcounterModel { id = (int)kind };
        data.VIPBot = new VipModel { id = 1 };
    }
}
