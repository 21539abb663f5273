using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>Timed offers share store products, so the store may report an earlier, already granted purchase when another
/// offer of its product is bought.</summary>
public sealed class EarlierPurchaseTests
{
    /// <summary>The reply says the purchase was redeemed before: no offer's popup or page hears of a sale, and the
    /// player reads that the goods came earlier.</summary>
    [Theory]
    [InlineData(true, "EarlierPurchaseRedeemed")]
    [InlineData(false, "BuyProductIapTemporalWS")]
    public void A_purchase_redeemed_before_is_not_announced_as_the_offer_on_screen(bool before, string announced)
    {
        using var net = new Connection();
        net.Show(new PopUpController());
        net.Watch(GameEvents.EarlierPurchaseRedeemed, GameEvents.BuyProductIapTemporal, GameEvents.BuyProductIapTemporalWS, GameEvents.BuyProductIapTemporalWSInitial);
        net.Peer.Replies(new BuyProductIapTemporalModel { user_data = Connection.GoodPlayer, is_redeemed_before = before });
        net.Server.BuyProductIapTemporal(4, 4, "timed_offer_499", "pretend-0123456789abcdef0123456789abcdef");
        net.Wait(1);
        Assert.Equal([announced], net.Events);
        Assert.Equal(before, PopUpController.instance.PopUpList.Exists(entry => entry.Text == Loc.Text("Offer_RedeemedBefore")));
    }
}
