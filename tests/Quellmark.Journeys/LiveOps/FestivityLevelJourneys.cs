namespace Quellmark.Journeys;

/// <summary>The festivities open at their own level, whichever way leads to them.</summary>
public sealed class FestivityLevelJourneys
{
    private const int OpenQuests = 13, Festivity = 10;

    /// <summary>Above the offers' level and below the festivities'.</summary>
    private const int PlayerLevel = 12;

    /// <summary>
    /// The opening's last lesson brings the first purchase's offer, and the offers that come with it. Below the festivities'
    /// level a running festivity is not among them: its way in would lead to a festivity that the server refuses.
    /// </summary>
    [Journey("festivity-offer-below-its-level")]
    public void TheOffersAfterTheOpeningLeadToNoFestivityBelowItsLevel()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, GameSession.OnMission(OpenQuests, OpenQuests - 1,
            account => account.Reach(PlayerLevel)));
        game.Backend.RunUntil(Festivity);
        game.ReadsOffers = true;
        game.Start().WaitForScene(GameScenes.Lobby);

        game.Tap("Pointer");
        game.ReadDialogue();
        game.WaitFor("FirstPurchase_Title");
        game.Tap("FirstPurchaseController > Close");
        game.Wait(1);
        Assert.False(game.Sees("GoToFestivity"), "the festivity's offer below the festivities' level");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "get_event_festivity.php");
    }
}
