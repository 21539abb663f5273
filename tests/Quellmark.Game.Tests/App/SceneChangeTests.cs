namespace Quellmark.Game.Tests;

/// <summary>A change of scene that waits for the loading screen's cover gives way to one asked for after it.</summary>
public sealed class SceneChangeTests
{
    [Fact]
    public void A_sign_out_in_the_second_before_a_dungeon_opens_leads_to_the_sign_in_and_not_to_the_dungeon()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Start().WaitForScene(GameScenes.Lobby);

        PermanentCanvasController.instance.LoadDungeonScene();
        game.Wait(0.2f);
        SettingsController.Logout();
        game.Wait(1.3f);

        Assert.Equal(GameScenes.Login, game.Scene);
    }

    /// <summary>The pause menu holds the fight's time at nought, and the cover's wait once waited on it for ever.</summary>
    [Fact]
    public void Leaving_at_the_connection_popup_over_a_paused_run_reaches_the_sign_in()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.EnterDungeon(1).WaitUntil(() => !game.IsLoading);
        game.Tap("Pause");

        game.Backend.DropsRequest = endpoint => endpoint.Contains("get_dungeon", StringComparison.Ordinal);
        ServerController.instance.Dungeon(1);
        game.Tap("Connection_Exit", seconds: 40);

        game.WaitUntil(() => game.Scene == GameScenes.Login, seconds: 5);
    }
}
