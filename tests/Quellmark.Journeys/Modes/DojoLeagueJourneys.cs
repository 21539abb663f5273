namespace Quellmark.Journeys.Modes;

/// <summary>The dojo's divisions popup, read in a language that puts a colour after its noun.</summary>
public sealed class DojoLeagueJourneys
{
    /// <summary>
    /// In a French game each league of the divisions popup is titled by its own name, "Ceinture Bleue" above "Ceinture
    /// Bleue II" and "Ceinture Bleue I": every league was titled "Ceinture", the first word of its divisions' names.
    /// </summary>
    [Journey("dojo-leagues-in-french")]
    public void Each_league_is_titled_by_its_own_name()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.SpeakIn("French");

        DojoJourneys.OpenDojo(game);
        game.Tap("DojoLeagues");
        game.Wait(4);
        var titles = game.WaitFor("DojoLeagueList").Descendants().OfType<Label>()
            .Where(label => label.Style == Styles.InkHeading.Left).Select(label => label.PlainText).ToList();
        Assert.True(titles.Contains("Ceinture Bleue"), string.Join(", ", titles));
        Assert.Equal(titles.Count, titles.Distinct().Count());
        game.Shot("dojo-leagues-in-french");
    }
}
