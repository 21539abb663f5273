namespace Quellmark.Journeys;

/// <summary>The day's key offers of the temporary gifts, bought on another device of the same account.</summary>
public sealed class KeyOfferJourneys
{
    private const string BuyKeys = "buy_product_zarurered_iap.php";

    /// <summary>
    /// Every paid key of the day is bought on the other device while this one shows the keys: a key tapped here is refused
    /// with its reason, and the page then shows what the server holds. Its cards went on offering "Left: 1 to buy" and the
    /// bundle of every day its price, which the store then charged and the server refused. Its warning, read, gives way to
    /// the key chooser opened beside it, where it stood over the chooser. A sold-out card says so once.
    /// </summary>
    [Journey("keys-bought-on-the-other-device")]
    public void KeysBoughtElsewhereReadSoldOutOnceARefusalSaysSo()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.TapAndSettle("NewPurchase_Footer_2");
        var days = DataManager.instance.loginModel.in_app_purchase_list.product_zarurered_iap_list
            .Where(row => row.id_type == TemporaryGiftOffers.KeyDayType).ToList();
        foreach (var day in days)
        {
            var order = TemporaryGiftOffers.KeyOrder(day, 1);
            order.purchase_token = $"{StoreProducts.PretendReceipt}{Guid.NewGuid():N}";
            game.Account.Post<BuyProductZarureredIapModel>(BuyKeys, order);
        }

        game.Tap((Widget)PaidCards(game).First().Root.Find("GiftPrice")!);
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);
        game.Shot("keys-sold-out-elsewhere");
        Assert.All(PaidCards(game), card => Assert.False(game.Reaches((Widget)card.Root.Find("GiftPrice")!), "a key bought elsewhere still offered"));
        Assert.True(game.Sees("SpecialOffer_SoldOut"));
        Assert.False(game.Sees(TemporalIAPController.PurchasesLeft(0)), "a sold-out card said \"Left: 0 to buy\" over its \"Sold out\"");

        var sent = game.Backend.Requests.Count(request => request.Endpoint == BuyKeys);
        game.Tap("AllDay");
        game.WaitFor("NewPurchase_Warning_BuyAll");
        Assert.False(game.Sees("BuyAllDay"), "the bundle of every day offered with each of its days sold out");
        game.Tap("ChooseKey");
        game.WaitFor("ConfirmKey");
        game.Wait(0.3f);
        Assert.False(game.Sees("NewPurchase_Warning_BuyAll"), "the warning stood over the key chooser opened beside it");
        Assert.Equal(sent, game.Backend.Requests.Count(request => request.Endpoint == BuyKeys));
    }

    private static List<TemporalyGiftElement> PaidCards(GameSession game) =>
        [.. game.World.SceneRoot.AllInChildren<TemporalyGiftElement>().Where(card => !card._offer.ISFREE && card.Root.ActiveInHierarchy)];
}
