namespace Quellmark.Journeys.Modes;

/// <summary>The ways back to the lobby after a fight, each of which must leave the lobby playing, not under the loading screen.</summary>
public sealed class BackToTheLobbyJourneys
{
    private const int Dungeon = 9;

    /// <summary>The fall's count to the defeat panel, in game seconds.</summary>
    private const float FallSeconds = 1.5f;

    /// <summary>
    /// The pause menu opened by the back key in the frame in which the samurai's fall ends the run: the defeat panel came
    /// up under the menu, and the menu, left open, held the clock at nought through the way back, so that the lobby opened
    /// with its time stopped and its loading screen waited for good for the lobby's first count.
    /// </summary>
    [Journey("run-lost-under-the-pause-menu")]
    public void A_run_that_ends_as_the_pause_menu_opens_leads_to_a_lobby_that_plays()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(Dungeon).PlayRun(new() { Fights = false }, until: () => CombatGameController.instance._player._isDeath);
        game.Wait(FallSeconds - 0.25f);
        PauseAsTheRunEnds(game);
        Assert.False(game.Sees("Run_Paused"), "The pause menu stayed over the run that it could no longer hold.");

        game.Tap("Run_Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(1, Time.Scale);
        RefusedReportJourneys.AssertLobbyFree(game);
    }

    /// <summary>
    /// Opens and closes the pause menu with the back key, one frame of game time further each time, until the run's end
    /// comes in the very frame in which the menu opens.
    /// </summary>
    private static void PauseAsTheRunEnds(GameSession game)
    {
        var fight = CombatGameController.instance;
        for (var tries = 0; fight._DungeonState != DungeonState.Dead; tries++)
        {
            Assert.True(tries < 60, "The run never ended.");
            game.Press(Key.Escape);
            if (fight._DungeonState != DungeonState.Dead)
            {
                game.Press(Key.Escape);
            }
        }

        game.Tick(2);
    }
}
