using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Workbench;

/// <summary>The shop's pages, its confirmation and the VIP screen.</summary>
public static class ShopGallery
{
    [Gallery("shop/magatamas")]
    public static void Magatamas(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = 450);
        game.Tap("Magatama > Plus");
        game.Wait(2);
        page.Screen(game, "packs");
        game.Tap("Pack2");
        game.Wait(1);
        page.Screen(game, "confirm");
        game.Tap("Close");
        game.Tap("NewPurchase_Footer_3");
        game.Wait(1);
        page.Screen(game, "subscriptions");
        game.Tap("NewPurchase_Footer_5");
        game.Tap("OpenVip");
        game.Wait(1);
        page.Screen(game, "vip");
    }
}
