/*
 * Puts one enemy at a time into a duel, waits for the move or state in question, then strikes,
 * counters or simply watches, and checks life, stun and animation state. Most tests start through
 * Against, which gives the player enough life to outlast long waits; those that need a special
 * scene start the duel themselves. CountBlows measures attacks by the player's falling life.
 * Timing matters throughout, because a hit means something different inside and outside a move's
 * window.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>What sets each kind apart. In an even fight, a level slash of 100 takes 100.</summary>
public class YokaiTrickTests
{
    [Fact]
    public void KappaIsSafeUnderItsShellUntilItPeepsOrIsCountered()
    {
        using var duel = Against("Kappa");
        var kappa = (Kappa)duel.Enemy;
        duel.WaitForMove("Covered");
        // Under the shell a hit takes half at most; the same hit takes the full 100 once it peeps
        // out.
        Assert.InRange(duel.Hit(), 0, 50);
        duel.WaitForMove("ShowCover");
        Assert.Equal(100, duel.Hit(), 1f);

        duel.WaitForMove("isAttackingCover");
        // The second way through the shell: a full counter on the covered attack both stuns it and
        // takes the cover off, so the next hit lands in full.
        duel.Counter();
        duel.WaitUntil(() => kappa._AS.Stuned && !kappa.Cover, seconds: 2);
        Assert.Equal(100, duel.Hit(), 1f);
    }

    [Fact]
    public void TanukiInStoneShootsThreeTimesAndCracksAfterTwoFifthsOfItsLife()
    {
        using var duel = Against("Tanuki");
        var tanuki = (Tanuki)duel.Enemy;
        duel.WaitForMove("InRock");
        // The first stay in stone is left undisturbed, so it ends after its shots; the second is
        // broken by hits.
        Assert.Equal(3, CountBlows(duel, until: () => !tanuki.InRock));

        duel.WaitForMove("InRock");
        // Stronger blows bring the stone to breaking sooner, and the limit of 500 hits ends the
        // loop if it never cracks.
        duel.Player.Stats._STRB = 170;
        for (var hits = 0; tanuki.InRock && hits < 500; hits++)
        {
            duel.Hit();
        }

        // Two fifths lost from full life leaves 0.6; the room down to 0.55 is for the last hit
        // overshooting.
        Assert.InRange(tanuki.Stats.getHPPercentatge(), 0.55f, 0.6f);
        duel.WaitUntil(() => tanuki._AS.Stuned, seconds: 1);
    }

    [Fact]
    public void TengusOrbTakesOnlyItsOwnSlash()
    {
        using var duel = Against("Tengu");
        var tengu = (Tengu)duel.Enemy;
        duel.Wound(0.45f);
        duel.WaitUntil(() => tengu.OrbTemp is not null, seconds: 120);
        // The orb is kept in a local so that it can still be inspected after it breaks.
        var orb = tengu.OrbTemp!;

        // A slash of another direction wounds Tengu and leaves the orb in place. The matching one
        // is spent on the orb and takes no life, and after a tick the same direction wounds again.
        Assert.True(duel.Hit(orb.TypeAttack == SlashType.Up ? SlashType.Down : SlashType.Up) > 0);
        Assert.Equal(0, duel.Hit(orb.TypeAttack));
        duel.Tick();
        Assert.True(orb.Sphere.IsDestroyed);
        Assert.True(duel.Hit(orb.TypeAttack) > 0);
    }

    [Fact]
    public void TenguKeepsFromFlinchingAfterABrokenChargeAndDiesOfTheThirdWhichStopsTheRiftsClock()
    {
        using var duel = Against("Tengu");
        var tengu = (Tengu)duel.Enemy;
        // A hit of 1 is enough to break the charge, so the life lost cannot explain the death that
        // comes later.
        void BreakCharge()
        {
            duel.WaitUntil(() => tengu.ChargingUlti, seconds: 120);
            duel.Hit(SlashType.Hit, damage: 1);
        }

        duel.Wound(0.2f);
        BreakCharge();
        duel.WaitForMove("IDLE");
        // Back at rest after the first broken charge, two more hits must not bring the flinch
        // clip.
        duel.Hit(SlashType.Hit, damage: 1);
        duel.Hit(SlashType.Hit, damage: 1);
        duel.Tick();
        Assert.False(tengu.Animator.IsInState("isHit"));

        BreakCharge();
        duel.WaitUntil(() => tengu.ChargingUlti, seconds: 120);
        // The rift and its running clock are set up only for the third break, so nothing but the
        // death can have stopped the clock.
        DataManager.instance._DungeonType = DungeonType.CursedRift;
        duel.Fight.isinBoss = duel.Fight._combat_rift.init_timer = true;
        BreakCharge();
        Assert.True(tengu is { DeathByHimself: true, DeathBool: true });
        Assert.False(duel.Fight._combat_rift.init_timer);
    }

    [Fact]
    public void TengusUltimateLeavesASliverOfLife()
    {
        using var duel = Against("Tengu");
        duel.Wound(0.2f);
        duel.WaitForMove("isPerformUlti");
        duel.Wait(0.6f);
        // The lower bound matters as much as the upper: of 50,000 life, 50 to 1,000 must remain,
        // so the blow itself may not kill.
        Assert.InRange(duel.Player.Stats.getHPPercentatge(), 0.001f, 0.02f);
    }

    [Fact]
    public void InTheSenseisFightTenguWaitsForHisCueAndThenOnlyCuts()
    {
        using var duel = Duel.Start(new() { Enemy = null });
        // The onboarding state is set before Tengu is spawned, so he is in the sensei's fight from
        // his first frame.
        OnboardingController.instance.OBState = OnBoardingState.SenseiCombat;
        var tengu = (Tengu)duel.Spawn("TenguBoss");
        // Ten seconds without a move show that he waits; after the cue he has one second to start.
        Assert.False(duel.Eventually(() => !tengu.IsIdle, seconds: 10));
        tengu.OnboardingAttack();
        duel.WaitUntil(() => !tengu.IsIdle, seconds: 1);
        Assert.True(tengu.Animator.IsInState("isAttacking"));
    }

    [Fact]
    public void AkashitasTongueTakesThreeFifthsOfAHitUntilABlowIsCountered()
    {
        using var duel = Against("Akashita");
        duel.Wound(0.7f);
        duel.WaitForMove("Wrapped");
        duel.Tick(2);
        // Three fifths of 100 are swallowed, which leaves 40. The counter ends that, and at rest
        // the next hit takes 100 again.
        Assert.Equal(40, duel.Hit(), 1f);
        duel.Counter();
        duel.WaitForRest();
        Assert.Equal(100, duel.Hit(), 1f);
    }

    [Theory]
    [InlineData(3, "isAttacking Bright isAttacking isAttacking isAttacking")]
    [InlineData(9, "isAttacking isAttacking")]
    public void InATeachingDungeonRanpuStrikesFlashesOnceAndThenOnlyStrikes(int dungeon, string opening)
    {
        using var duel = Duel.Start(new()
        {
            Enemy = "Ranpu",
            PlayerNumbers = new(100, 100, 50_000),
            BeforeScene = _ => Database.instance.dungeonModel!.id = dungeon,
        });
        var moves = new List<string>();
        // The expected opening also sets how many moves to record: five for dungeon 3 and two for
        // dungeon 9.
        for (var count = opening.Split(' ').Length; moves.Count < count;)
        {
            duel.WaitUntil(() => duel.Enemy.Animator.CurrentState is "isAttacking" or "Bright", seconds: 20);
            moves.Add(duel.Enemy.Animator.CurrentState);
            // Waiting until the move is left keeps one long strike from being recorded twice.
            duel.WaitUntil(() => duel.Enemy.Animator.CurrentState is not ("isAttacking" or "Bright"), seconds: 5);
        }

        Assert.Equal(opening, string.Join(' ', moves));
    }

    [Theory]
    [InlineData("Akki", SlashType.Center, false)]
    [InlineData("Akki", SlashType.Up, true)]
    [InlineData("Masuku", SlashType.Center, false)]
    [InlineData("Masuku", SlashType.Down, false)]
    [InlineData("Masuku", SlashType.Up, true)]
    [InlineData("PayaSako", SlashType.Up, false)]
    [InlineData("Tsukurite", SlashType.Center, false)]
    [InlineData("Kumo", SlashType.Center, true)]
    public void AtRestItFendsOffSomeSlashes(string name, SlashType slash, bool lands)
    {
        // Each enemy gets a fresh duel and a single slash at rest, so the two results differ only
        // by the enemy.
        float Taken(string enemy)
        {
            using var duel = Against(enemy);
            duel.PacifyEnemy();
            duel.Slash(slash);
            return duel.Enemy.Stats.MaxLife - duel.EnemyLife;
        }

        // Surippa serves as the measure. A slash counts as landed if it takes more than half of
        // what the same slash takes from Surippa, so a partly blocked one counts as fended off.
        Assert.Equal(lands, Taken(name) > Taken("Surippa") / 2);
    }

    /// <summary>
    /// The hit does full damage in every row; only the state 0.6 s later tells whether the move
    /// broke. Surippa shows both sides: hit at 0.1 s it is still attacking, hit at 0.5 s it has
    /// gone back to IDLE.
    /// </summary>
    [Theory]
    [InlineData("KasaObake", "isHidden", 0.5f, "isHidden")]
    [InlineData("SpiderWood", "isShooting", 0.5f, "isShooting")]
    [InlineData("Surippa", "isAttacking", 0.1f, "isAttacking")]
    [InlineData("Surippa", "isAttacking", 0.5f, "IDLE")]
    [InlineData("SaruRogue", "FeintAttack", 0.4f, "FeintAttack")]
    [InlineData("Ranpu", "Bright", 0.4f, "IDLE")]
    [InlineData("PayaSako", "isWeak", 0.5f, "isStun")]
    [InlineData("Tsukurite", "FastAttack", 0.4f, "isStun")]
    [InlineData("Orochi", "isAttacking", 0.4f, "isStun")]
    public void AHitDuringAMoveBreaksItOnlyInItsWindow(string name, string move, float into, string after)
    {
        using var duel = Against(name);
        duel.WaitForMove(move);
        duel.Wait(into);
        Assert.Equal(100, duel.Hit(), 1f);
        duel.Wait(0.6f);
        Assert.Equal(after, duel.Enemy.Animator.CurrentState);
    }

    [Theory]
    [InlineData("Ningyo", 1, "isAttacking2", 2)]
    [InlineData("Yurei", 3, "isAttacking3", 3)]
    [InlineData("SaruRogue", 1, "FeintAttack", 1)]
    [InlineData("Hiderigami", 1, "isAttacking", 1)]
    [InlineData("Hiderigami", 2, "isAttacking", 2)]
    public void AMoveLandsItsNumberOfBlows(string name, int difficulty, string move, int blows)
    {
        using var duel = Against(name, difficulty);
        duel.WaitForMove(move);
        // StopUpdate stays set while the move runs, so its clearing ends the count.
        Assert.Equal(blows, CountBlows(duel, until: () => !duel.Enemy.StopUpdate));
    }

    [Theory]
    [InlineData("Mehitotsubo", false)]
    [InlineData("Mehitotsubo", true)]
    [InlineData("Orochi", false)]
    [InlineData("Orochi", true)]
    [InlineData("Tsukurite", false)]
    [InlineData("Tsukurite", true)]
    public void AChargedBlowStunsThroughABlockButNotAFullCounter(string name, bool countered)
    {
        using var duel = Against(name);
        duel.WaitForMove("isAttacking");
        // The late tap, at 2, is a full counter and the early one, at 12, only a block, so one
        // blow is tested against both defences.
        duel.TapBeforeBlow(countered ? 2 : 12);
        duel.Wait(0.25f);
        Assert.Equal(!countered, duel.Player._AS.Stuned);
    }

    [Fact]
    public void OrochiInItsSecondPhaseFallsOnlyToTwoBlowsInsideItsStrike()
    {
        using var duel = Against("Orochi");
        var orochi = (Orochi)duel.Enemy;
        duel.Wound(0.5f);
        Assert.Equal(2, orochi.Fase);

        duel.WaitForMove("isAttacking2");
        // Both hits must fall inside the cancel window: the first leaves Orochi unstunned and only
        // the second stuns it.
        duel.WaitUntil(() => orochi.CanMakeCancel, seconds: 1);
        duel.Hit();
        duel.Wait(0.1f);
        Assert.False(orochi._AS.Stuned);
        duel.Hit();
        duel.Wait(0.1f);
        Assert.True(orochi._AS.Stuned);
    }

    [Fact]
    public void AfterItsChargedBlowLandsTsukuriteOnlyFlurries()
    {
        using var duel = Against("Tsukurite");
        duel.WaitForMove("isAttacking");
        // The blow has to land through a block, because a full counter would spare the player the
        // stun that starts the flurries.
        duel.TapBeforeBlow(12);
        duel.Wait(0.25f);
        Assert.True(duel.Player._AS.Stuned);

        var moves = new List<string>();
        for (var frame = 0; frame < 8.5f * World.FramesPerSecond; frame++)
        {
            duel.Tick();
            // Only changes of state are noted, so a clip lasting many frames is one entry, and
            // FastAttack is counted again only after another state came between.
            if (moves.LastOrDefault() != duel.Enemy.Animator.CurrentState)
            {
                moves.Add(duel.Enemy.Animator.CurrentState);
            }
        }

        // The charged blow's own clip is still ending when the count starts.
        Assert.DoesNotContain("isAttacking", moves.Skip(1));
        Assert.InRange(moves.Count(move => move == "FastAttack"), 3, 100);
    }

    [Fact]
    public void TsukuriteCannotDieBeforeItsFalseDeathIsOver()
    {
        using var duel = Against("Tsukurite");
        duel.WaitUntil(() => duel.Enemy.CanCancelAction);
        // This blow exceeds its life but brings only the false death, and a second hit during it
        // does not kill either. After SpecialAttack, once its action can be cancelled again, an
        // ordinary hit does.
        duel.Hit(damage: 100_000);
        duel.Hit();
        Assert.True(duel.Enemy is Tsukurite { isinIDLEFakeDeath: true, DeathBool: false });
        duel.WaitForMove("SpecialAttack");
        duel.WaitUntil(() => duel.Enemy.CanCancelAction);
        duel.Hit();
        Assert.True(duel.Enemy.DeathBool);
    }

    [Fact]
    public void SlowMotionRunsOutOnPayaSako()
    {
        using var duel = Against("PayaSako");
        duel.Enemy._AS.StartSlowAnim(30, 0.1f);
        duel.Wait(1);
        Assert.False(duel.Enemy._AS.isinSlowAnim);
    }

    [Fact]
    public void KatawagurumaHoldsTheFightUntilItsEntranceIsOver()
    {
        // The duel starts empty so that the wheel can be spawned as a boss, with isinBoss set
        // beforehand.
        using var duel = Duel.Start(new() { Enemy = null });
        duel.Fight.isinBoss = true;
        var wheel = EnemyKinds.Make("Katawaguruma").Spawn(DuelStage.EnemySpot).Get<Enemy>()!;
        duel.Wait(0.5f);
        duel.Fight.AssignEnemy(true);
        // Damage dealt during the entrance must neither start the battle nor kill the wheel.
        wheel.TrueDMG(100, ElementalType.None);
        Assert.False(duel.Fight.isInBattle || wheel.DeathBool);
        duel.WaitUntil(() => duel.Fight.isInBattle && !wheel.StopUpdate, seconds: 3);
    }

    private static Duel Against(string name, int difficulty = 1) =>
        Duel.Start(new() { Enemy = name, Difficulty = difficulty, PlayerNumbers = new(100, 100, Life: 50_000) });

    /// <summary>
    /// Counts the ticks on which the player's life drops, so two blows in one frame count as one
    /// and healing counts for nothing. The loop has no limit of its own and relies on the condition
    /// coming true.
    /// </summary>
    private static int CountBlows(Duel duel, Func<bool> until)
    {
        var blows = 0;
        while (!until())
        {
            var life = duel.PlayerLife;
            duel.Tick();
            blows += duel.PlayerLife < life ? 1 : 0;
        }

        return blows;
    }
}
