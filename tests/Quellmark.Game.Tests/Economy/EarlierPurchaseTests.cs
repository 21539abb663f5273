using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>Timed offers share store products, so the store may report an earlier, already granted purchase when another
/// offer of its product is bought.</summary>
public sealed class EarlierPurchaseTests
{
    /// <summary>The reply says the purchase was redeemed before, in place of another offer bought on screen: no offer's popup
    /// or page hears of a sale, and the player reads that the goods came earlier and the offer is still on sale. Redeemed
    /// again as itself, as at a sign-in after its reply was lost, it is announced as its own purchase, of no offer on sale.</summary>
    [Theory]
    [InlineData(true, true, "EarlierPurchaseRedeemed")]
    [InlineData(true, false, "BuyProductIapTemporalWS")]
    [InlineData(false, false, "BuyProductIapTemporalWS")]
    public void A_purchase_redeemed_before_is_not_announced_as_the_offer_on_screen(bool before, bool inPlaceOfOffer, string announced)
    {
        using var net = new Connection();
        net.Show(new PopUpController());
        net.Data.loginModel.in_app_purchase_list.product_iap_temporal_list = [new() { id = 4, product_id = "timed_offer_499" }];
        net.Watch(GameEvents.EarlierPurchaseRedeemed, GameEvents.BuyProductIapTemporal, GameEvents.BuyProductIapTemporalWS, GameEvents.BuyProductIapTemporalWSInitial);
        net.Peer.Replies(new BuyProductIapTemporalModel { user_data = Connection.GoodPlayer, is_redeemed_before = before });
        var redemptions = Redemptions.instance;
        redemptions.TimedOfferId = 4;
        redemptions.Begin("timed_offer_499", owner: null);
        var order = inPlaceOfOffer ? new PurchaseOrder(4, 7, 0, 1, null, null).ToString() : redemptions.Current!.Order;

        Assert.True(redemptions.Redeem("timed_offer_499", "pretend-0123456789abcdef0123456789abcdef", () => { }, order));
        net.Wait(1);

        Assert.Equal([announced], net.Events);
        Assert.Equal(inPlaceOfOffer, PopUpController.instance.PopUpList.Exists(entry => entry.Text == Loc.Text("Offer_RedeemedBefore")));
    }
}
