/*
 * Drives a live duel's ParticleController and looks at what Showing and ComboMarksShowing report
 * afterwards. Most tests share the set-up of the _duel field, which xUnit builds anew for each
 * test case and disposes after it. Tests that need another counter or dungeon mode start a duel of
 * their own. Effects begin, fade and end on the game's clock, so the waits between calls are part
 * of what is tested.
 */
namespace Quellmark.Game.Tests.Combat;

public sealed class ParticleControllerTests : IDisposable
{
    /// <summary>
    /// The enemy's large life keeps it standing through the wounds dealt here.
    /// </summary>
    private readonly Duel _duel = Duel.Start(new DuelSetup { EnemyNumbers = new(100, 100, 1_000_000) }.WithOni(220, rarity: 3));

    /// <summary>
    /// A pacified enemy keeps its own blows from adding effects to those under test.
    /// </summary>
    public ParticleControllerTests() => _duel.PacifyEnemy();

    private ParticleController Particles => _duel.Fight.PC;

    public void Dispose() => _duel.Dispose();

    [Fact]
    public void AShieldShowsALayerForEachOfItsFirstThreeCharges()
    {
        (Action Change, int Layers)[] steps =
        [
            (() => Particles.InitCheckShieldPS(0), 1),
            (() => Particles.InitCheckShieldPS(5), 3),
            (() => Particles.CheckShieldPS(3), 3),
            (() => Particles.CheckShieldPS(2), 2),
            (() => Particles.CheckShieldPS(0), 2),
            (() => Particles.CheckShieldPS(1), 1),
            (Particles.ResetParticlesASPlayer, 0),
        ];
        foreach (var (change, layers) in steps)
        {
            change();
            Assert.Equal(layers, Enumerable.Range(1, 3).Count(layer => Particles.Showing($"Shield{layer}") is not null));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyACriticalWoundBursts(bool critical)
    {
        _duel.Enemy.DamageRecived(100, 0, (int)SlashType.Center, feedback: true, critical, fc: false, ElementalType.None);

        // When no burst is expected this waits out the whole second, so a late one would be caught
        // too.
        Assert.Equal(critical, _duel.Eventually(() => Particles.Showing("CriticalEnemy") is not null, 1));
    }

    [Fact]
    public void ACombosMarksAreMadeAboutTheEnemysStandPointAndOnlyForTheirOwnNames()
    {
        var stand = _duel.Enemy.Object.Position;
        foreach (var (name, rise) in new[] { ("NormalComboDOWN", -2f), ("NormalComboUP", 2), ("UltraHit", 0), ("Other", 0) })
        {
            Particles.ExecuteParticle(name, 0, 0);
        }

        // The list keeps hold of the marks, so that they can be checked as destroyed once the
        // controller no longer shows them.
        var marks = Particles.ComboMarksShowing().ToList();
        // Three marks for four names: "Other" makes none, and the rest keep the order of the
        // calls.
        Assert.Equal([-2f, 2, 0], marks.Select(mark => mark.Position.Y - stand.Y));
        _duel.Wait(2);
        Assert.Empty(Particles.ComboMarksShowing());
        Assert.All(marks, mark => Assert.True(mark.IsDestroyed));
    }

    [Fact]
    public void TheCombosPayoutMarksEachHitAndTheThunderOfItsSequence()
    {
        using var duel = Duel.Start(new() { Counter = FullCounterType.WitchTime });
        duel.Counter();
        duel.WaitUntil(() => duel.Fight.CSystem.Active);
        foreach (var direction in new[] { Vector2.UnitY, -Vector2.UnitY })
        {
            duel.Swipe(direction);
            duel.Wait(0.2f);
        }

        // The payout comes only after the combo's time for swipes, hence the longer limit. Two
        // swipes end in four marks, the thunder last.
        duel.WaitUntil(() => duel.Fight.PC.ComboMarksShowing().Any(), seconds: 8);
        Assert.Equal(
            ["combo/normal-up", "combo/normal-down", "combo/normal-down", "combo/thunder"],
            duel.Fight.PC.ComboMarksShowing().Select(mark => mark.Name));
    }

    [Theory]
    [InlineData(DungeonType.Campaign, true)]
    [InlineData(DungeonType.ShowUltimate, false)]
    public void AFallingSlashsSparksNeverShowInTheShowcase(DungeonType mode, bool shown)
    {
        // The mode is set before the scene is built, so the shared duel cannot serve here.
        using var duel = Duel.Start(new DuelSetup { BeforeScene = data => data._DungeonType = mode });
        duel.Fight.PC.ExecuteParticleEnemy((int)SlashType.Down);
        Assert.Equal(shown, duel.Fight.PC.Showing("HitDown") is not null);
    }

    [Fact]
    public void CountersAreCountedAndTheIgnoredNamesShowNothing()
    {
        var counts = AnalyticsController.instance.analyticsData;
        // The counts belong to a shared instance and may not start at zero, so the test compares
        // them with these earlier values.
        var (toPlayer, toEnemy) = (counts.counter_enemy_to_player_count, counts.counter_player_to_enemy_count);

        Particles.ExecuteParticle("Counter");
        Particles.ExecuteParticleEnemy("CounterEnemy");
        Particles.ExecuteParticleEnemy("CounterEnemy");
        Particles.ExecuteParticle("CriticalPlayer");
        Particles.ExecuteParticleEnemy("CriticalEnemy");
        // The numbered calls must neither count as counters nor throw, even for -1.
        Particles.ExecuteParticleEnemy(3);
        Particles.ExecuteParticleEnemy(-1);

        Assert.Equal((toPlayer + 1, toEnemy + 2), (counts.counter_enemy_to_player_count, counts.counter_player_to_enemy_count));
        Assert.Equal([false, false], new[] { "CriticalPlayer", "CriticalEnemy" }.Select(name => Particles.Showing(name) is not null));
    }

    [Fact]
    public void TheCurseGrowsWithTheDebuffsUpToFour()
    {
        // From the first debuff on, each adds 0.5 to a scale of 1, up to four: 2 give 1.5, 4 give
        // 2.5, and 9 still give 2.5.
        foreach (var (debuffs, scale) in new[] { (0, 1), (1, 1), (2, 1.5f), (4, 2.5f), (9, 2.5f) })
        {
            Particles.ActivateCurseBall(debuffs);
            Assert.Equal(scale, Particles.Showing("CurseBall")!.LocalScale.X, 0.001f);
        }
    }

    [Fact]
    public void BlindnessThatReturnsWhileItFadesStays()
    {
        Particles.ActivateBlindness(0.8f);
        _duel.Wait(1);
        Particles.StopBlindness();
        Particles.ActivateBlindness(0.6f);
        // A fade is over within 0.3 s, as the end of this test shows, so a second is ample for one
        // left running to remove the new blindness.
        _duel.Wait(1);
        Assert.Equal(0.6f, Particles.Showing("Blindness")!.Front.Alpha, 0.001f);

        Particles.StopBlindness();
        _duel.Wait(0.3f);
        Assert.Null(Particles.Showing("Blindness"));
    }

    [Fact]
    public void AScytheTakesTheKatanasPlaceForItsUltimateAndLeavesNothingBehind()
    {
        var samurai = _duel.Player.Object.Get<Puppet>()!;
        // Charges the demon so that the Ultimate button can be used.
        _duel.Player._OniSystem.AddCharge(100);
        _duel.Wait(1);
        _duel.Tap("Ultimate");
        _duel.WaitUntil(() => Particles.Showing("Scythe") is not null);
        Assert.False(samurai.Shows("sword"));

        _duel.WaitForRest();
        _duel.Wait(2);
        Assert.True(samurai.Shows("sword"));
        Assert.Null(Particles.Showing("Scythe"));
        // Hidden objects are searched too, since a leftover that is merely switched off would
        // escape Showing.
        Assert.DoesNotContain(Particles.Object.Descendants(includeHidden: true), left => left.Name.StartsWith("ultimates/"));
    }

    [Fact]
    public void OverlayBarsGoOutOnlyByTheirOwnReset()
    {
        const int experience = 5, forge = 8, summon = 14;
        Array.ForEach([experience, forge, summon], type => OverlayParticles.RenderBarExp(default, type));
        (Action Reset, int Lit)[] steps =
        [
            (() => OverlayParticles.ResetBars(experience), 3),
            (() => OverlayParticles.ResetBars(forge), 2),
            (OverlayParticles.ResetBars, 1),
        ];
        foreach (var (reset, lit) in steps)
        {
            reset();
            // Lets a frame pass so that the reset takes effect before the count.
            _duel.Tick();
            Assert.Equal(lit, ParticlesPlayer.instance!.Root.AllInChildren<Effect>().Count(effect => effect.IsPlaying));
        }
    }
}
