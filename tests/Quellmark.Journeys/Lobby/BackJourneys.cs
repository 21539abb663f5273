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
