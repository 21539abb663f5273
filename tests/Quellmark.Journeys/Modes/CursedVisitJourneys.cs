namespace Quellmark.Journeys.Modes;

/// <summary>The classic cursed dungeon's floors, asked for once a visit of the lobby.</summary>
public sealed class CursedVisitJourneys
{
    private const string Floors = "get_cursed_dungeon.php";

    [Journey("cursed-visit")]
    public void TheFloorsAreAskedForOnceAVisitAndAgainInTheNext()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenCursedFloors();
        var asked = Asked(game);
        Assert.NotEqual(0, asked);
        game.Tap("CursedDungeonScreen > Back");
        game.WaitForGone("Floor1");
        game.Escape();

        game.OpenCursedFloors();
        Assert.Equal(asked, Asked(game));

        game.RestartInLobby();
        game.OpenCursedFloors();
        Assert.Equal(asked + 1, Asked(game));
    }

    private static int Asked(GameSession game) =>
        game.Backend.Requests.Count(request => request.Endpoint.StartsWith(Floors, StringComparison.Ordinal));
}
