using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Purchases for real money that the server turns down, and what the game shows of them afterwards.</summary>
public sealed class RefusedRedemptionJourneys
{
    private const string TimedOffer = "buy_product_iap_temporal.php";

    /// <summary>As many refusals as the error popups that a purchase offers to try again, and one more.</summary>
    private static readonly int[] Refusals = [2, 3];

    /// <summary>How long the offer's button waits for a reply before it can be pressed again.</summary>
    private const float SendingSeconds = 3;

    /// <summary>
    /// A timed offer whose receipt is turned down as no receipt at all, again at each tap: each refusal says why, and that
    /// the store gave the payment back, and each tap is a purchase of its own. The next try, whose reply is lost on its way back
    /// after the server granted it, offers to try again and then shows the goods, and the game holds what the server holds.
    /// Each refusal counted as an error popup: the third promised the purchase for the next sign-in, which leaves a refused
    /// purchase to the store, and after two the lost reply was given up at once to that warning, which a change of scene
    /// then took away, while the forge's fragments showed 200 where the server held 500.
    /// </summary>
    [Journey("offers-timed-refused-then-lost")]
    public void A_timed_offer_refused_for_its_receipt_then_lost_on_its_way_is_tried_again_and_shows_what_the_server_granted()
    {
        foreach (var refusals in Refusals)
        {
            RefusedThenLost(refusals);
        }
    }

    /// <summary>
    /// The store holds open a purchase of a pack whose token is no receipt, as one from a store that gave none: the sign-in
    /// sends it, and its refusal says why and that the store gave the payment back, once. The pack is then bought anew and
    /// its goods come, and the next sign-in says nothing more. Left open, the purchase was handed back at every tap on the
    /// pack, each refused again, and the payment went nowhere.
    /// </summary>
    [Journey("purchase-refused-for-good-is-refunded")]
    public void A_purchase_refused_for_good_is_refunded_once_and_the_pack_sells_again()
    {
        const string pack = "gift_shop_1";
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Options.Credentials[$"purchase/{game.Account.Id}/{pack}"] = "Buyed";
        var magatamas = game.Account.Count(Goods.Magatamas);

        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor(Loc.Format("Purchase_Refunded", Loc.Text("PurchaseRefusal_NoReceipt")), seconds: 40);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        game.Tap("Magatama > Plus");
        game.Tap("Pack1 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.CloseReward();
        Assert.True(game.Account.Count(Goods.Magatamas) > magatamas, "the pack bought anew paid nothing");
        Ledger.AssertClientMatchesServer(game);

        game.RestartInLobby();
        game.Wait(SendingSeconds);
        Assert.False(game.Sees("RefusalBack"), "the refused purchase handed back at the next sign-in");
    }

    private static void RefusedThenLost(int refusals)
    {
        var (game, line) = GameSession.InLobbyRefusing(TimedOffer);
        using var _ = game;
        line.Reason = PurchaseRefusals.NoReceipt;
        OfferJourneys.OpenListedOffer(game);
        game.Tap("BuyTimedOffer");
        game.Tap("Store_Confirm");
        for (var refusal = 1; refusal <= refusals; refusal++)
        {
            if (refusal > 1)
            {
                game.Tap("BuyTimedOffer");
                game.Tap("Store_Confirm");
            }

            game.WaitUntil(() => line.Refused == refusal, what: $"refusal {refusal}");
            game.WaitFor(Loc.Format("Purchase_Refunded", Loc.Text("PurchaseRefusal_NoReceipt")));
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            game.Wait(SendingSeconds);
            Assert.False(game.Sees(Loc.Text("PurchaseWarning_Text")), $"refusal {refusal} promised the purchase for the next sign-in");
        }

        Assert.Equal(refusals, line.Refused);
        line.IsRefusing = false;
        game.Backend.DropsReply = endpoint => endpoint == TimedOffer;
        game.Tap("BuyTimedOffer");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => game.Sees("Connection_Retry") || game.Sees(Loc.Text("PurchaseWarning_Text")), seconds: 40, what: "the lost reply's popup");
        Assert.False(game.Sees(Loc.Text("PurchaseWarning_Text")), $"after {refusals} refusals, a purchase given up at its first lost reply");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"), seconds: 10, what: "the offer's goods");
        if (game.Sees("NextStep"))
        {
            game.Tap("NextStep");
        }

        game.Tap("CloseReward");
        game.WaitForGone("CloseReward");
        Ledger.AssertClientMatchesServer(game);
    }
}
