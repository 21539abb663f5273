namespace Quellmark.Game.Tests.Modes.Rift;

/// <summary>A rift level in the real dungeon scene: the way out that sends nothing, and the retry.</summary>
public class RiftRunTests
{
    private static DuelSetup InRift() => new DuelSetup { Enemy = null }.In(DungeonType.CursedRift)
        .With(data => data._actual_level_rift = new LevelCursedRift { _time = 120, _id = 1, _level_rift = 1 });

    /// <summary>Leaving by the pause menu reports the level lost, so the server closes it and spends what was drunk.</summary>
    [Fact]
    public void LeavingTheLevelReportsItLost()
    {
        using var duel = Duel.Start(InRift());
        duel.Fight.SetStateDungeon(DungeonState.Leave);
        duel.Wait(3);
        Assert.Contains(duel.Backend.Requests, request => request.Endpoint == "finish_rift.php" && request.Body.Contains("\"is_win\":0"));
    }

    [Fact]
    public void ARetryNeedsATicketAndStartsTheRiftThatTheResultLeft()
    {
        using var duel = Duel.Start(InRift());
        var canvas = duel.Fight.CursedRiftCanvasScreen;
        canvas._frm = new FinishRiftModel { user_rift_season = new() { rift_level = 1 }, rift_list = [new() { id = 1, enemy_level = 5, max_duration_seconds = 90 }] };
        DataManager.instance.loginModel.rift_tickets = 0;
        canvas.Retry();
        duel.Wait(1);
        Assert.DoesNotContain(duel.Backend.Requests, request => request.Endpoint == "start_rift.php");

        DataManager.instance.loginModel.rift_tickets = 3;
        canvas.Retry();
        duel.Wait(1);
        Assert.Contains(duel.Backend.Requests, request => request.Endpoint == "start_rift.php");
        Assert.Equal((90f, (ushort)5), (DataManager.instance._actual_level_rift._time, DataManager.instance._actual_level_rift._level_enemy));
    }
}
