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

    /// <summary>
    /// The floors' list refused: the refusal says why, and the screen, with no floor to show, gives way to the lobby it
    /// was opened from, where it once stood waiting under its notice of the floors to come. The next opening asks again
    /// and is served.
    /// </summary>
    [Journey("cursed-visit-refused")]
    public void ARefusedListGivesWayToTheHomePageAndTheNextOpeningAsksAgain()
    {
        var (game, line) = GameSession.InLobbyRefusing(Floors);
        using var session = game;
        game.Tap("Play");
        game.Tap("CursedDungeon");
        game.Tap("ClassicCursed");
        game.BackFromRefusal("Cursed_Title", "The cursed floors");

        line.IsRefusing = false;
        game.OpenCursedFloors();
    }

    /// <summary>
    /// The cursed panel's way down to the five floors goes home through the footer, whose tabs then wait a moment; the floors
    /// and the panel left as quickly go home too, where their press of the home tab was dropped in that moment and left a
    /// lobby of the bars alone, its home tab lit and doing nothing.
    /// </summary>
    [Journey("cursed-left-at-once")]
    public void TheCursedPanelAndItsFloorsLeftTheMomentTheyOpenLeadHome()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        foreach (var (down, back) in new[] { ("Home", "NewCursedLobbyController > Back"), ("ClassicCursed", "CursedDungeonScreen > Back") })
        {
            game.Tap("Play");
            game.Tap("CursedDungeon");
            game.TapAt(Driver.MiddleOf(game.Reach(down)));
            if (down == "Home")
            {
                game.TapAt(Driver.MiddleOf(game.Reach("NewLobbyScreen > Play")));
                game.TapAt(Driver.MiddleOf(game.Reach("CursedDungeon")));
            }

            game.TapAt(Driver.MiddleOf(game.Reach(back)));
            game.WaitFor("NewLobbyScreen > Play", 5);
        }
    }

    private static int Asked(GameSession game) =>
        game.Backend.Requests.Count(request => request.Endpoint.StartsWith(Floors, StringComparison.Ordinal));
}
