using Quellmark.Protocol.Rules;

namespace Quellmark.Journeys;

/// <summary>A subscription bought on the shop's page whose redemption the server turns down, or whose reply is lost.</summary>
public sealed class RefusedSubscriptionJourneys
{
    private const string Subscription = "buy_product_subscription.php";

    /// <summary>
    /// The silver subscription's receipt turned down: the refusal says why and that the payment was given back, the page's
    /// question is gone from under it, and nothing was granted.
    /// </summary>
    [Journey("subscription-refused")]
    public void A_subscription_refused_says_why_and_leaves_the_page_as_it_was()
    {
        var (game, line) = GameSession.InLobbyRefusing(Subscription);
        using var _ = game;
        line.Reason = PurchaseRefusals.NoReceipt;
        Buy(game);
        game.MeetRefusal(line, "A subscription");
        game.Shot("refused");
        Assert.False(game.Sees("BuySubscription"), "The refused subscription's question still stands.");
        Assert.False(DataManager.instance.loginModel.has_bought_any_subscription);
    }

    /// <summary>
    /// The subscription's reply lost on its way back after the server granted it: the retry shows what was bought, and the
    /// page and the purse are what the server holds. The lost reply's popup stands alone, the question gone from under it.
    /// </summary>
    [Journey("subscription-lost-then-retried")]
    public void A_subscription_whose_reply_was_lost_shows_what_the_server_granted_once_retried()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Backend.DropsReply = endpoint => endpoint == Subscription;
        Buy(game);
        game.WaitUntil(() => game.Sees("Connection_Retry"), seconds: 40, what: "the lost reply's popup");
        game.Shot("lost");
        Assert.False(
            game.World.FindAll<SubscriptionPurchasePopUp>().Any(question => question.IsShown),
            "The lost reply's popup stands over the subscription's question.");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.CloseReward();
        game.WaitForGone("CloseReward");
        Assert.False(game.Sees("BuySubscription"), "The bought subscription's question still stands.");
        Assert.True(game.Account.Login().has_bought_any_subscription);
        Ledger.AssertClientMatchesServer(game);
    }

    private static void Buy(GameSession game)
    {
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
    }
}
