namespace Quellmark.Game.Tests;

/// <summary>The popup queue's share of the offers.</summary>
public sealed class OfferQueueTests
{
    /// <summary>A timed offer without goods, and one that the catalogue lacks, leave the queue when their turn comes,
    /// so the warning below them shows instead of waiting behind an offer that never appears.</summary>
    [Fact]
    public void A_timed_offer_with_nothing_to_show_leaves_the_queue_to_the_popup_below_it()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne);
        var queue = PopUpController.instance;
        queue.CloseAll();
        DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list = [new() { id = 7, name = "Empty" }];
        queue.PopUpList.Add(new PopUP(PopUpType.TemporalIAPOffer, 18, Value: 7));
        queue.PopUpList.Add(new PopUP(PopUpType.TemporalIAPOffer, 18, Value: 99));

        queue.ActivatePurchaseWarning();

        Assert.Equal([PopUpType.PurchaseWarning], queue.PopUpList.Select(entry => entry._Type));
        game.WaitFor("PurchaseWarning_Text");
    }
}
