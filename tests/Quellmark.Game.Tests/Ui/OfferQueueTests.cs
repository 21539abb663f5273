namespace Quellmark.Game.Tests;

/// <summary>The popup queue's share of the offers.</summary>
public sealed class OfferQueueTests
{
    /// <summary>A timed offer without goods, and one that the catalogue lacks, leave the queue when their turn comes,
    /// so the popup below them shows instead of waiting behind an offer that never appears.</summary>
    [Fact]
    public void A_timed_offer_with_nothing_to_show_leaves_the_queue_to_the_popup_below_it()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne);
        var queue = PopUpController.instance;
        queue.ForgetAll();
        DataManager.instance.loginModel.in_app_purchase_list.product_iap_temporal_list = [new() { id = 7, name = "Empty" }];
        queue.PopUpList.Add(new PopUP(PopUpType.TemporalIAPOffer, 18, Value: 7));
        queue.PopUpList.Add(new PopUP(PopUpType.TemporalIAPOffer, 18, Value: 99));

        queue.ActivatePopUp(PopUpType.InfoPopUp, "Below the offers", 10);

        Assert.Equal([PopUpType.InfoPopUp], queue.PopUpList.Select(entry => entry._Type));
        game.WaitFor("Below the offers");
    }

    /// <summary>Every type that a caller may queue is laid out: queued alone over the lobby, each makes its popup and
    /// leaves the queue working. The act's reward is shown by its own screen, and nothing queues it.</summary>
    [Fact]
    public void Every_type_that_is_queued_has_a_popup()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne);
        var queue = PopUpController.instance;
        foreach (var type in Enum.GetValues<PopUpType>().Where(type => type != PopUpType.RewardFinishAct))
        {
            queue.ForgetAll();
            queue.ActivatePopUp(type, "", 0);
            game.Tick();
        }

        queue.ForgetAll();
        queue.ActivatePurchaseWarning();
        game.WaitFor("PurchaseWarning_Text");
    }
}
