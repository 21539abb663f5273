namespace Quellmark.Game.Tests;

/// <summary>The training dojo's lesson, played with the finger in its own scene: the slashes, the guard, the full counters.</summary>
public sealed class TrainingDojoTests
{
    private static readonly DuelSetup Training = new()
    {
        Enemy = null,
        Scene = GameScenes.Dojo,
        BeforeScene = data => data._DungeonType = DungeonType.Training,
    };

    private static readonly (int Step, SlashType Slash)[] Slashes =
        [(DojoController.StepUp, SlashType.Up), (DojoController.StepCenter, SlashType.Center), (DojoController.StepDown, SlashType.Down)];

    /// <summary>
    /// What a player may tap beside the lesson's own moves, and after how many of its full counters: while learning the
    /// guard, after the first, or just before the last.
    /// </summary>
    public static TheoryData<string, int> Asides
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var aside in (string[])["Awaken", "Ultimate", "DojoPause"])
            {
                foreach (var afterCounters in (int[])[0, 1, DojoController.FullCountersToMake - 1])
                {
                    cases.Add(aside, afterCounters);
                }
            }

            return cases;
        }
    }

    [Fact]
    public void TheLessonGoesFromTheSlashesToTheGuardToTheFullCountersAndBackToTheLobby()
    {
        using var duel = Duel.Start(Training);
        var dojo = DojoController.instance!;
        Assert.IsType<PoleStick>(duel.WaitForEngaged());

        // A slash of another way counts nothing and leaves the hint up.
        duel.Slash(SlashType.Down);
        Assert.Equal((DojoController.StepUp, true, 0), (dojo.TypeActual, dojo.ImageActive, dojo._MissionList[0].ActualMake));
        PlaySlashes(duel, dojo);

        // The last down slash ends the slashing: no straw pole comes back, the punching pole does.
        Assert.IsType<PoleStickPunch>(duel.WaitForEngaged());
        Assert.Equal(DojoController.StepBlock, dojo.TypeActual);
        for (var block = 1; block <= DojoController.BlocksToMake; block++)
        {
            duel.Block();
            Assert.Equal(block, dojo.numberBlocked);
        }

        duel.WaitFor("DojoFCPopup");
        Assert.Equal(0, Time.Scale);
        PlayFullCounters(duel, dojo);

        duel.WaitFor("DojoFinishPopup");
        Assert.False(TutorialController.instance!.isInTutorialBasic);
        duel.Tap("DojoToLobby");
        duel.WaitUntil(() => Scenes.ActiveName == GameScenes.Lobby, seconds: 10);
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Full counters made while the guard is being learnt are no step of the lesson, and an awakening, an ultimate or a
    /// pause tapped on the way, up to just before the last full counter, holds nothing up: the line and the pole go by one
    /// count, and the pole falls as the line reads all its full counters.
    /// </summary>
    [Theory]
    [MemberData(nameof(Asides))]
    public void TheLessonCountsOnlyItsOwnFullCountersWhateverElseIsTapped(string aside, int afterCounters)
    {
        using var duel = Duel.Start(Training.WithOni().WithKatana(Katanas.Owned(2)));
        var dojo = DojoController.instance!;
        duel.WaitForEngaged();
        PlaySlashes(duel, dojo);
        duel.WaitForEngaged();
        if (afterCounters == 0)
        {
            TapAside(duel, aside);
        }

        // Full counters in place of blocks, one short of all that the pole asks for, and not one of them counts.
        for (var early = 1; early < DojoController.FullCountersToMake; early++)
        {
            duel.Counter();
            duel.WaitForRest();
        }

        Assert.Equal((0, false), (dojo.FCCount, dojo.PoleDead));
        Assert.False(duel.Sees("DojoGreatPopup"));
        Assert.Same(duel.Enemy, duel.Fight._currentEnemy);
        while (dojo.numberBlocked < DojoController.BlocksToMake)
        {
            duel.Block();
        }

        duel.WaitFor("DojoFCPopup");
        PlayFullCounters(duel, dojo, made => made == afterCounters, () => TapAside(duel, aside));
        duel.WaitFor("DojoFinishPopup");
        duel.Tap("DojoToLobby");
        duel.WaitUntil(() => Scenes.ActiveName == GameScenes.Lobby, seconds: 10);
    }

    /// <summary>The pause holds the lesson still, and its way out leaves for the lobby with time running again.</summary>
    [Fact]
    public void ThePauseHoldsTheLessonAndLeavesForTheLobby()
    {
        using var duel = Duel.Start(Training);
        duel.WaitForEngaged();
        duel.Tap("DojoPause");
        duel.WaitFor("DojoPauseMenu");
        Assert.Equal((0, true), (Time.Scale, duel.Fight.Paused));
        duel.Tap("DojoResume");
        Assert.Equal((1, false), (Time.Scale, duel.Fight.Paused));

        duel.Escape();
        duel.Tap("DojoLeave");
        duel.WaitUntil(() => Scenes.ActiveName == GameScenes.Lobby, seconds: 10);
        Assert.Equal((1, DungeonType.None), (Time.Scale, DataManager.instance._DungeonType));
    }

    private static void PlaySlashes(Duel duel, DojoController dojo)
    {
        foreach (var (step, slash) in Slashes)
        {
            for (var tries = 0; dojo.TypeActual == step; tries++)
            {
                Assert.True(tries < 12, $"Step {step} never ended.");
                duel.WaitUntil(() => duel.Fight.isInBattle && duel.Fight._currentEnemy is PoleStick { DeathBool: false });
                duel.Slash(slash);
                duel.Wait(0.1f);
            }
        }
    }

    /// <summary>
    /// From the full counters' popup to the pole's fall, the line read after each full counter; <paramref name="aside"/> is
    /// tapped after those that <paramref name="when"/> picks.
    /// </summary>
    private static void PlayFullCounters(Duel duel, DojoController dojo, Func<int, bool>? when = null, Action? aside = null)
    {
        duel.Tap("DojoFCReady");
        duel.WaitForEngaged();
        for (var made = 1; made <= DojoController.FullCountersToMake; made++)
        {
            duel.Counter();
            Assert.Equal(Loc.Format("Dojo_Training_FullCounters", made), Line(duel));
            if (made == 1)
            {
                duel.WaitFor("DojoGreatPopup");
                duel.Tap("DojoFCGreat");
            }

            duel.WaitForRest();
            if (when?.Invoke(made) == true)
            {
                aside?.Invoke();
            }
        }

        duel.WaitUntil(() => duel.Enemy.DeathBool, seconds: 2);
        var driver = TutorialController.instance!;
        Assert.Equal((DojoController.FullCountersToMake, true), (dojo.FCCount, driver.getMissionComplete()));
    }

    /// <summary>Taps it with its gauge full and sees it start; a pause is carried on from at once.</summary>
    private static void TapAside(Duel duel, string aside)
    {
        var katana = duel.Fight._combattenka;
        while (katana.GetActualCharge() < CombatTenkaSankenController.FullCharge)
        {
            katana.FillBar(1, receiveHit: true);
        }

        duel.Player._OniSystem.AddCharge(1000);
        duel.Tap(aside);
        if (aside == "DojoPause")
        {
            duel.Tap("DojoResume");
        }

        Assert.True(aside switch
        {
            "Awaken" => katana.GetIsInTenkaMode(),
            "Ultimate" => duel.Player.MakingUlti,
            _ => !duel.Fight.Paused,
        });
        duel.WaitForRest();
    }

    private static string Line(Duel duel) => duel.World.FindAll<TrainingDojoHud>().Single().Mission.Text;
}
