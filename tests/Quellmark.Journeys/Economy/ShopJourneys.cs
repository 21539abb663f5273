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

    /// <summary>
    /// The lobby's store sells the shop's packs: a pack bought in the shop is no longer doubled there, and one bought
    /// there shows its own reward, not the shop's last pack, and loses its doubling at once.
    /// </summary>
    [Journey("shop-lobby-store")]
    public void TheLobbyStoreSellsTheShopsPacksAndForgetsADoublingUsed()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        BuyPack(game, "Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 160);
        game.CloseReward();
        game.Tap("Back");

        game.Tap("MagatamaStore");
        game.WaitFor("StorePack3");
        Assert.False(game.Sees("80 Magatamas + 80 Magatamas"));
        Assert.True(game.Sees("880 Magatamas + 880 Magatamas"));
        game.Tap("StorePack3");
        game.Tap("Store_Confirm");
        game.WaitFor("VIP Level Up");
        game.Wait(1);
        game.Tap("NextStep");
        game.WaitFor("1,760");
        game.CloseReward();
        game.WaitUntil(() => game.Sees("StorePack3") && !game.Sees("880 Magatamas + 880 Magatamas"));
        Assert.Equal(magatamas + 160 + 1760, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A pack's first purchase made meanwhile on another device leaves this one's row doubled: the reward shows the 80
    /// magatamas that the server paid, not the 160 that the row promised.
    /// </summary>
    [Journey("shop-pack-bought-elsewhere")]
    public void APackBoughtOnAnotherDeviceShowsTheMagatamasThatItPaid()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        game.WaitFor("+80 Magatamas");
        game.Account.Edit(account => account.Get<PurchaseLedger>().PacksBought.Add(1));
        BuyPack(game, "Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 80);
        game.WaitFor("CloseReward");
        Assert.Equal([80], game.World.FindAll<RewardVIPController>().Single().Shown.Select(reward => reward.Magatamas).Where(paid => paid != 0));
    }

    private static void BuyPack(GameSession game, string atTheStore)
    {
        game.Tap("Pack1 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap(atTheStore);
        game.Wait(2);
    }
}
