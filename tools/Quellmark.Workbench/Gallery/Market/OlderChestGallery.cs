using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>Saya's older store: a chest with its free pull, the colour chest, the timed chest, the popups; and the timed chest's greeting.</summary>
public static class OlderChestGallery
{
    /// <summary>The row of chests ignores taps for up to a second after it has moved.</summary>
    private const float SettleSeconds = 1.1f;

    [Gallery("market/older-chests")]
    public static void Store(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Saya");
        page.Walk(game,
        [
            new("OlderChests", "timed", Await: "CentralChest"),
            new("NextOlderChest", "free-pull", SettleSeconds),
            new("OlderRates", "rates", 0.5f),
            new("Close"),
            new("PreviousOlderChest", Settle: SettleSeconds),
            new("PreviousOlderChest", Settle: SettleSeconds),
            new("ColourUp", "colour", 0.5f),
            new("BuyFiveOlder", "confirm", 0.5f),
            new("Close"),
            new("ChooseAct", "acts", 0.5f),
        ]);
    }

    /// <summary>The once-a-day greeting while a timed chest is sold, the sign-in's other greetings seen today.</summary>
    [Gallery("market/timed-chest-greeting")]
    public static void Greeting(Page page)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.ShowsInvitations = true;
        var today = $"{game.Backend.Clock.GetUtcNow().DayOfYear}";
        foreach (var key in new[] { "PopupSayaShop", "PopupBattlePass", "PopupFirstPurchase", "PopUpOfferFestivity", "PopUpOfferPersonalized", "PopUpDiscordDay", "PopUpOfferDemon" })
        {
            game.Settings[key] = today;
        }

        game.Start().WaitForScene(GameScenes.Lobby);
        for (var shown = 0; shown < 8 && !game.Sees("TemporalOfferGo"); shown++)
        {
            game.Wait(1);
            if (!game.Sees("TemporalOfferGo") && game.Sees("Close"))
            {
                game.Tap("Close");
            }
        }

        page.Walk(game, [new(Title: "popup"), new("TemporalOfferGo", "store", Await: "CentralChest")]);
    }
}
