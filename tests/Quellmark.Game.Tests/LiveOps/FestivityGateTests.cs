namespace Quellmark.Game.Tests;

/// <summary>The one way into the running festivity, which every screen's button takes.</summary>
public sealed class FestivityGateTests
{
    private const int Festivity = 10;

    /// <summary>
    /// Below the festivities' level the way in opens the festivity's padlock, as a tap on it does, and asks the server
    /// nothing: the festivity's screen asked for a festivity that the server refuses below that level.
    /// </summary>
    [Fact]
    public void The_way_into_a_festivity_below_its_level_says_from_which_level_it_opens()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Backend.RunUntil(Festivity);
        game.Start().WaitForScene(GameScenes.Lobby);
        var data = DataManager.instance;
        Assert.True(data.CheckisBlocked(CheckBlockType.EventFestivity) && data.loginModel.current_event_festivity_list.Count > 0);

        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(1);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "get_event_festivity.php");
        Assert.False(CanvasLobbyController.instance.ScreenIfMade<EventFestivityController>() is { IsShown: true });
        game.WaitFor(data.GetNameByType(CheckBlockType.EventFestivity));
    }
}
