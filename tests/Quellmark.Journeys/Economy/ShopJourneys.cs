using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Journeys;

/// <summary>Buying magatamas in the shop, through the pretend store.</summary>
public sealed class ShopJourneys
{
    private static LoginModel Player => DataManager.instance.loginModel;

    [Journey("shop-pack")]
    public void APackFromTheHeaderIsDoubledOnceAndACancelledOneChargesAndGrantsNothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        BuyPack(game, "Store_Cancel");
        Assert.Equal((magatamas, 0), (game.Account.Count(Goods.Magatamas), game.Account.Get<PurchaseLedger>().VipExp));

        BuyPack(game, "Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 160);
        game.WaitFor("CloseReward");
        game.Wait(1);
        game.Tap("CloseReward");
        BuyPack(game, "Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 240);
        Assert.Equal((magatamas + 240, 120, 1), (game.Account.Count(Goods.Magatamas), Player.iap_vip_exp, Player.id_iap_vip));
    }

    private static void BuyPack(GameSession game, string atTheStore)
    {
        game.Tap("Pack1 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap(atTheStore);
        game.Wait(2);
    }
}
