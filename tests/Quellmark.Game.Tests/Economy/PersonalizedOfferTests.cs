namespace Quellmark.Game.Tests.Economy;

/// <summary>The gift set picked for the player, as it opens.</summary>
public sealed class PersonalizedOfferTests
{
    private const int BlackEssenceSet = 41;

    /// <summary>
    /// A player out of essence with no essence set to buy is told so; the next showing of the offer chooses in the
    /// ordinary way rather than keeping the essence offer that was never made.
    /// </summary>
    [Fact]
    public void An_essence_offer_with_nothing_to_offer_leaves_the_next_showing_to_choose_its_own()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var sets = DataManager.instance.loginModel.in_app_purchase_list.product_gift_set_list;
        sets.Clear();
        sets.Add(new ProductGiftSetModel
        {
            id = BlackEssenceSet,
            id_product_gift_set_type = 2,
            price = 0.99f,
            black_essence = 50,
            max_purchase_times = 3,
        });
        var offer = PopUpController.instance.Personalized;
        Assert.False(offer.ActivateOfferNotEssence());
        game.Wait(0.5f);

        PopUpController.instance.OpenPersonalized();
        game.Wait(1);

        Assert.Equal(BlackEssenceSet, offer.Chosen?.id);
    }

    /// <summary>The buy button rests two seconds after a press, a cancelled purchase included, and then works again.</summary>
    [Fact]
    public void The_buy_button_rests_two_seconds_after_a_press()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        PopUpController.instance.OpenPersonalized();
        game.WaitFor("BuyPersonalized");
        game.Tap("BuyPersonalized");
        game.Tap("Store_Cancel");
        game.Tap("BuyPersonalized");
        game.Wait(0.5f);
        Assert.False(game.Sees("Store_Cancel"));

        game.Wait(2);
        game.Tap("BuyPersonalized");
        game.WaitFor("Store_Cancel");
    }
}
