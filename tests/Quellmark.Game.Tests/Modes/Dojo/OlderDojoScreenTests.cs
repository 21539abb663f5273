namespace Quellmark.Game.Tests;

/// <summary>The older dojo screen as the player reads it.</summary>
public sealed class OlderDojoScreenTests
{
    private const int ListedRivals = 5;

    /// <summary>
    /// A chosen rival's full counter keeps its colour and reads on the indigo panel: written in its colour alone, the darker
    /// counters, such as a dark red "Ultra Block", were lost on it.
    /// </summary>
    [Fact]
    public void Each_chosen_rivals_full_counter_keeps_its_colour_and_stands_out_from_its_edge()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor("DojoRival0");
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        var rivals = Enumerable.Range(0, ListedRivals).Select(row => $"OlderDojoRival{row}").Where(game.CanTap).ToList();
        Assert.NotEmpty(rivals);
        foreach (var rival in rivals)
        {
            game.Tap(rival);
            game.Wait(0.5f);
            var counter = game.Shown.OfType<Label>().Single(label => label.Name == "OlderDojoRivalCounter");
            if (counter.PlainText.Length == 0)
            {
                continue;
            }

            Assert.True(Legibility.StandsOutFromItsEdge(counter), $"{rival}'s \"{counter.PlainText}\" melts into the panel");
        }
    }
}
