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

    [Fact]
    public void TheLessonGoesFromTheSlashesToTheGuardToTheFullCountersAndBackToTheLobby()
    {
        using var duel = Duel.Start(Training);
        var dojo = DojoController.instance!;
        Assert.IsType<PoleStick>(duel.WaitForEngaged());

        // A slash of another way counts nothing and leaves the hint up.
        duel.Slash(SlashType.Down);
        Assert.Equal((DojoController.StepUp, true, 0), (dojo.TypeActual, dojo.ImageActive, dojo._MissionList[0].ActualMake));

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
        duel.Tap("DojoFCReady");
        duel.WaitForEngaged();
        duel.Counter();
        duel.WaitFor("DojoGreatPopup");
        duel.Tap("DojoFCGreat");
        duel.WaitForRest();
        duel.Counter();
        duel.WaitUntil(() => duel.Enemy.DeathBool, seconds: 2);

        duel.WaitFor("DojoFinishPopup");
        Assert.Equal(DojoController.FullCountersToMake, dojo.FCCount);
        Assert.False(TutorialController.instance!.isInTutorialBasic);
        duel.Tap("DojoToLobby");
        duel.WaitUntil(() => Scenes.ActiveName == GameScenes.Lobby, seconds: 10);
        Assert.Equal(1, Time.Scale);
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
}
