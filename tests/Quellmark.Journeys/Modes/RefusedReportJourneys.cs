using Quellmark.Server.Campaign;

namespace Quellmark.Journeys.Modes;

/// <summary>A run's report that the server turns down, as it does when the run was replaced on another device meanwhile.</summary>
public sealed class RefusedReportJourneys
{
    private const int Dungeon = 9;

    /// <summary>
    /// The refusal says why and leads back to the lobby, and the connecting overlay that the report's end showed goes with
    /// it: the lobby takes taps again.
    /// </summary>
    [Journey("run-report-refused")]
    public void ARefusedReportLeavesTheLobbyFreeToPlay()
    {
        using var game = GameSession.InLobby();
        game.EnterDungeon(Dungeon);
        game.Account.Edit(account => account.Get<CampaignProgress>().OpenRun = 0);

        game.PlayRun();
        game.WaitFor("RefusalBack");
        game.Shot("refused");
        game.Tap("RefusalBack");

        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        Assert.False(WebServiceController.instance.IsConecting(), "The connecting overlay stayed up after the run's report was refused.");
        Assert.True(game.CanTap("Play"), "The lobby takes no taps after the run's report was refused.");
    }
}
