namespace Quellmark.Journeys.Lobby;

/// <summary>Back, and Accept where it closes a screen, go where the player came from.</summary>
public sealed class BackJourneys
{
    [Journey("backs-go-where-they-came-from")]
    public void Backs_from_the_forge_screens_the_modes_and_the_language_list_return_where_they_came_from()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);

        // The dye and the reforge go back to the forge tab that they were opened from.
        game.TapAndSettle("Footer > Forge");
        foreach (var screen in new[] { "Dye", "Reforge" })
        {
            game.TapAndSettle($"ForgeLobby > {screen}");
            game.Tap("Back");
            game.Wait(0.5f);
            Assert.True(game.CanTap("ForgeLobby > Dye"), $"Back from the {screen} left the forge tab.");
        }

        // The tower and the demon bosses go back to the play screen that they were opened from.
        game.TapAndSettle("Footer > Home");
        foreach (var mode in new[] { "BansheeTower", "DemonBoss" })
        {
            game.Tap("NewLobbyScreen > Play");
            game.Tap($"PlayScreenController > {mode}");
            game.Wait(1);
            game.Tap("Back");
            game.WaitFor("PlayScreenController > DemonBoss");
            game.Escape();
            game.Wait(0.5f);
        }

        // A language accepted in the settings reloads the lobby in it, and the settings open again.
        game.OpenSettings().Tap("Language");
        game.Tap("Spanish");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("IdUserButton");
    }

    [Journey("back-key-closes-what-the-lobby-shows")]
    public void The_back_key_closes_the_list_of_timed_offers_as_it_does_every_popup_over_the_lobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);
        do
        {
            game.RestartInLobby(TimeSpan.FromDays(1));
        }
        while (ScrollTemporalIAPController.Running().Count() < 2);

        CloseGreetingsOverTheList(game);
        game.WaitFor("TemporalIAP_List_Title");
        game.Escape();
        CloseGreetingsOverTheList(game);
        Assert.False(game.Sees("TemporalIAP_List_Title"), "The back key left the list of timed offers open.");
    }

    /// <summary>
    /// A comparison stands over the stall or the armory that opened it. The back key closes it, back to the stall, and the
    /// next goes home with nothing left standing: the comparison went on standing over the home page, its Buy asking for a
    /// piece of a stall no longer open, which the server then no longer sold.
    /// </summary>
    [Journey("back-key-closes-a-comparison")]
    public void The_back_key_over_a_comparison_closes_it_and_then_the_stall_under_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket();
        game.SwitchMarket("Goro");
        game.Tap("Offer0 > armory/scales");
        game.WaitFor("CompareScreen > Buy");

        game.Escape();
        game.Wait(0.5f);
        Assert.False(game.Sees("CompareScreen"));
        Assert.True(game.CanTap("Offer0 > armory/scales"), "The back key over the comparison closed the stall under it.");
        game.Escape();
        game.Wait(0.5f);
        Assert.False(game.Sees("CompareScreen"), "The back key left the comparison standing over the home page.");
        Assert.True(game.CanTap("NewLobbyScreen > Play"));
    }

    /// <summary>
    /// A word of the queue over the energy popup that asked for it: one press of the back key closes the word alone, and
    /// the popup under it stands, live; the next press closes it too, and the third goes home. The lobby's back closed
    /// every popup at once, both at one press.
    /// </summary>
    [Journey("back-key-over-two-popups")]
    public void One_press_of_the_back_key_closes_the_top_popup_alone()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Account.SetEnergy(999);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Energy > Plus");
        game.Tap("BuyEnergy > Buy");
        game.WaitFor("BuyEnergy_Limit");

        game.Escape();
        Assert.False(game.Sees("BuyEnergy_Limit"));
        Assert.True(game.CanTap("BuyEnergy > Buy"), "One press of the back key closed the energy popup under the word over it.");

        game.Escape();
        Assert.False(game.Sees("BuyEnergy"));
        game.TapAndSettle("Footer > Market");
        game.Escape();
        game.Wait(0.5f);
        Assert.True(game.CanTap("NewLobbyScreen > Play"), "With no popup standing the back key did not go home.");
    }

    /// <summary>
    /// A reward's bubble over the idle chest's popup goes alone at the back key, as at a touch: the popup beneath took the
    /// key and closed, and the bubble stood over the lobby.
    /// </summary>
    [Journey("back-key-over-a-rewards-bubble")]
    public void The_back_key_over_a_rewards_bubble_closes_the_bubble_alone()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Clock.Advance(TimeSpan.FromHours(3));
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap(nameof(CheckIDLEChest));
        game.WaitFor("CollectRewardChest > ButtonRewardVIP");
        game.Tap("CollectRewardChest > ButtonRewardVIP");
        game.WaitFor("Bubble");

        game.Escape();
        Assert.False(game.Sees("Bubble"), "The back key left the bubble standing.");
        Assert.True(game.CanTap("CollectRewardChest > ButtonRewardVIP"), "The back key closed the idle chest's popup under the bubble.");

        game.Escape();
        game.WaitForGone("CollectRewardChest > ButtonRewardVIP");
    }

    /// <summary>The login's other greetings, which stand over the list or come after it, go each by its close.</summary>
    private static void CloseGreetingsOverTheList(GameSession game)
    {
        string[] greetings = ["FirstPurchaseController > Close", "InitialOfferIAP > Close", "SayaShopPopup > Close"];
        for (var greeting = 0; greeting < greetings.Length && !game.Sees("TemporalIAP_List_Title"); greeting++)
        {
            game.Wait(1);
            if (greetings.FirstOrDefault(game.CanTap) is { } close)
            {
                game.Tap(close);
            }
        }
    }
}
