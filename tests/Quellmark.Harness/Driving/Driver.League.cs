namespace Quellmark.Harness;

public partial class Driver
{
    private static readonly string[] ResultCloses = ["CloseStepFinished", "ClosePromoted", "CloseRelegated"];

    private bool _closingResults;

    /// <summary>
    /// A player who signs in after a league week has closed meets its results first. A journey about something else
    /// reads past them, as a player would; one that means to read them says so here.
    /// </summary>
    public bool ReadsLeagueResults { get; set; }

    private bool ReadPastLeagueResultsIfThere()
    {
        ReadPastGreetings();
        return true;
    }

    /// <summary>What stands between a login and the lobby: the closed week's results, and the offers that greet.</summary>
    private void ReadPastGreetings()
    {
        ReadPastLeagueResults();
        ClosePastOffers();
    }

    /// <summary>Leaves the closed week's steps by their buttons, when they stand in the way.</summary>
    private void ReadPastLeagueResults()
    {
        if (ReadsLeagueResults || _closingResults || !CanTap("NextStepFinished"))
        {
            return;
        }

        _closingResults = true;
        try
        {
            Tap("NextStepFinished");
            Eventually(() => Array.Exists(ResultCloses, CanTap), Patience, FramesPerLook);
            Tap(Array.Find(ResultCloses, CanTap) ?? ResultCloses[0]);
        }
        finally
        {
            _closingResults = false;
        }
    }
}
