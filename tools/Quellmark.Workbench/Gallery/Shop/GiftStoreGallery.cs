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
        page.Walk(game,
        [
            new("GiftStore", "subscriptions"),
            new("NormalSubscription", "subscription-confirm", 0.5f),
            new("Close"),
            new("GiftStore_Tab_Gifts", "monthly"),
            new("GiftTab1", "daily-sold-out"),
            new("GiftTab2", "weekly"),
            new("GiftStore_Tab_Event", "festival"),
        ]);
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
        page.Walk(game, [new("FestivityStore", "store"), new("FestivityTrack", "track")]);
    }
}
