using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Purchases for real money on a device that more than one account signs in on.</summary>
public sealed class PurchaseAccountJourneys
{
    private const string BuySet = GiftStoreJourneys.BuySet, OtherDevice = "second-device";

    /// <summary>The day's second set.</summary>
    private const int SetMagatamas = 60;

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// The first account's set, whose redemption reaches no server, meets two error popups; the device then signs in to
    /// another account, whose own purchase of the set loses its first reply: that account's first error popup offers to try
    /// again, and the retry delivers the set. The count of a product's error popups was the device's, so the second
    /// account's first lost reply was given up at once to the warning, as the first account's third.
    /// </summary>
    [Journey("purchase-popups-counted-by-account")]
    public void Each_account_of_a_device_counts_its_own_error_popups_of_a_product()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var other = game.Backend.Prepare(Prepared.Veteran, OtherDevice);
        GiftStoreJourneys.OpenDaily(game);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Tap("Connection_Retry");
        game.WaitFor("Connection_Retry", seconds: 40);

        game.Backend.DropsRequest = _ => false;
        game.Settings[InitGame.GuestKey] = OtherDevice;
        game.RestartInLobby();
        Assert.Equal(other.Id, Player.id_user);
        var magatamas = other.Count(Goods.Magatamas);
        GiftStoreJourneys.OpenDaily(game);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith(BuySet, StringComparison.Ordinal);
        game.Tap("GiftSet2 > Price");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("Connection_Retry") || game.Sees(Loc.Text("PurchaseWarning_Text")), seconds: 40, what: "the lost reply's popup");
        Assert.False(game.Sees(Loc.Text("PurchaseWarning_Text")), "the first lost reply of this account given up to the warning");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.CloseReward();
        Assert.Equal(magatamas + SetMagatamas, other.Count(Goods.Magatamas));
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// The store holds open for this account a purchase whose receipt another account has redeemed, as a store that hands
    /// the purchases of the device to whoever signs in would: the sign-in is refused with its reason, and the pack can be
    /// bought again, the new purchase's goods this account's. Left open, the purchase was handed back at every tap on the
    /// pack, each refused again, and the pack could never be bought.
    /// </summary>
    [Journey("purchase-redeemed-by-another-account")]
    public void A_purchase_redeemed_by_another_account_is_closed_and_the_pack_sells_again()
    {
        const string pack = "gift_shop_1";
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var other = game.Backend.Prepare(Prepared.Veteran, OtherDevice);
        var token = StoreProducts.Receipt(game.Backend.Clock.GetUtcNow().UtcDateTime, Keychain.NewSecret());
        other.Post<BuyProductGiftShopModel>("buy_product_gift_shop.php", new { id_product_gift_shop = 1, product_id = pack, purchase_token = token, platform = "pc" });
        var (mine, theirs) = (game.Account.Count(Goods.Magatamas), other.Count(Goods.Magatamas));
        game.Options.Credentials[$"purchase/{game.Account.Id}/{pack}"] = token;

        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor(Loc.Text("PurchaseRefusal_OtherAccount"), seconds: 40);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("Magatama > Plus");
        game.Tap("Pack1 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.CloseReward();
        Assert.True(game.Account.Count(Goods.Magatamas) > mine, "the pack bought again paid this account nothing");
        Assert.Equal(theirs, other.Count(Goods.Magatamas));
        Ledger.AssertClientMatchesServer(game);
    }
}
