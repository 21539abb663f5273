using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>Saya's older store: a chest with its free pull, the colour chest, the timed chest, the popups; and the timed chest's greeting.</summary>
public static class OlderChestGallery
{
    [Gallery("market/older-chests")]
    public static void Store(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Saya");
        game.Tap("OlderChests");
        game.WaitFor("CentralChest");
        game.Wait(1);
        page.Screen(game, "timed");
        game.TapAndSettle("NextOlderChest");
        page.Screen(game, "free-pull");
        game.Tap("OlderRates");
        game.Wait(0.5f);
        page.Screen(game, "rates");
        game.Tap("Close");
        game.TapAndSettle("PreviousOlderChest");
        game.TapAndSettle("PreviousOlderChest");
        game.Tap("ColourUp");
        game.Wait(0.5f);
        page.Screen(game, "colour");
        game.Tap("BuyFiveOlder");
        game.Wait(0.5f);
        page.Screen(game, "confirm");
        game.Tap("Close");
        game.Tap("ChooseAct");
        game.Wait(0.5f);
        page.Screen(game, "acts");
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

        game.Wait(1);
        page.Screen(game, "popup");
        game.Tap("TemporalOfferGo");
        game.WaitFor("CentralChest");
        game.Wait(1);
        page.Screen(game, "store");
    }
}
