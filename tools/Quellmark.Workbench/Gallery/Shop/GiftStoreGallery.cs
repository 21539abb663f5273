using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Workbench;

/// <summary>The gift store's pages, its cells free, paid and sold out, and the festival's store with its track.</summary>
public static class GiftStoreGallery
{
    [Gallery("shop/gift-store")]
    public static void GiftStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<GiftSetSales>().Counts[2] = new GiftCount(GiftPeriods.StartOf(GiftPeriods.Day, account.Now), 3));
        game.Tap("GiftStore");
        game.Wait(1);
        page.Screen(game, "subscriptions");
        game.Tap("NormalSubscription");
        game.Wait(0.5f);
        page.Screen(game, "subscription-confirm");
        game.Tap("Close");
        game.Tap("GiftStore_Tab_Gifts");
        game.Wait(1);
        page.Screen(game, "monthly");
        game.Tap("GiftTab1");
        game.Wait(1);
        page.Screen(game, "daily-sold-out");
        game.Tap("GiftTab2");
        game.Wait(1);
        page.Screen(game, "weekly");
        game.Tap("GiftStore_Tab_Event");
        game.Wait(1);
        page.Screen(game, "festival");
    }

    /// <summary>The festival's store from the festival's screen, a level to collect and the track's popup.</summary>
    [Gallery("shop/festival-store")]
    public static void FestivalStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var sales = FestivityGiftSales.Of(account);
            sales.VipExp = 420;
            sales.Reclaimed.Add(1);
        });
        game.Wait(1);
        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(2);
        game.Tap("FestivityStore");
        game.Wait(1);
        page.Screen(game, "store");
        game.Tap("FestivityTrack");
        game.Wait(1);
        page.Screen(game, "track");
    }
}
