using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Journeys;

/// <summary>The gift of the first subscription, on the shop's subscription page.</summary>
public sealed class FirstSubscriptionGiftJourneys
{
    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// Before any subscription the page shows the gift's pieces and how to earn them; the silver subscription bought, the
    /// gift is claimed once: its pieces show, join the armoury as the server holds it, and the offer goes.
    /// </summary>
    [Journey("shop-first-subscription-gift")]
    public void The_first_subscriptions_gift_is_claimed_once_after_a_subscription_is_bought()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenSubscriptions(game);
        game.WaitFor("FirstSubscriptionGift");
        game.WaitFor("Subscription_FirstGift_Text");
        Assert.False(game.Sees("ClaimFirstSubscriptionGift"), "The gift is offered to claim before any subscription.");
        game.Shot("gift-to-earn");

        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
        game.CloseReward();
        game.WaitFor("ClaimFirstSubscriptionGift");
        game.Shot("gift-to-claim");
        var pieces = game.Account.Login().inventory_equipment.Count;
        game.Tap("ClaimFirstSubscriptionGift");
        game.WaitFor("CloseReward");
        game.Shot("gift-claimed");
        Assert.Equal(
            ShopTable.Shared.FirstSubscriptionGift.Length,
            game.World.FindAll<RewardVIPController>().Single().Shown.Count(reward => reward.HasEquipment));
        game.CloseReward();
        game.WaitForGone("FirstSubscriptionGift");

        var held = game.Account.Login();
        Assert.Equal((true, pieces + ShopTable.Shared.FirstSubscriptionGift.Length), (held.first_subscription_reward_reclaimed, held.inventory_equipment.Count));
        Assert.Equal(held.inventory_equipment.Count, AppController.instance._Inventory.Count);
    }

    /// <summary>
    /// The gift claimed meanwhile on another device: the claim here is refused with its reason, pays nothing, and the page
    /// reads the player again and lets the gift go, where it would go on offering it to a refusal at every tap.
    /// </summary>
    [Journey("shop-first-subscription-gift-claimed-elsewhere")]
    public void A_gift_claimed_elsewhere_is_refused_and_goes_from_the_page()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Subscribed);
        OpenSubscriptions(game);
        game.WaitFor("ClaimFirstSubscriptionGift");
        game.Account.Post<ReclaimFirstSubscriptionRewardModel>("reclaim_first_subscription_reward.php");
        var pieces = AppController.instance._Inventory.Count;

        game.Tap("ClaimFirstSubscriptionGift");
        game.WaitFor("Reason_Shop_FirstGiftClaimed");
        game.Shot("claimed-elsewhere");
        Assert.False(game.Sees(nameof(RewardVIPController)), "The refused gift's pieces are shown as paid.");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("FirstSubscriptionGift");
        Assert.True(Player.first_subscription_reward_reclaimed);
        Assert.Equal(pieces, AppController.instance._Inventory.Count);
    }

    /// <summary>
    /// The gift's claim paid on the server and its reply lost, or garbled, on the way back: no piece shows before the reply,
    /// the retry brings the pieces once, the page lets the gift go, and the armoury is what the server holds.
    /// </summary>
    [Journey("shop-first-subscription-gift-lost-or-garbled")]
    public void A_gift_whose_reply_was_lost_or_garbled_is_shown_once_retried()
    {
        foreach (var garbles in new[] { false, true })
        {
            var line = new SpoiledLine();
            using var game = GameSession.SignedIn(Prepared.Veteran, Subscribed);
            game.Network = direct => line.Around(direct, garbles);
            game.Start().WaitForScene(GameScenes.Lobby);
            OpenSubscriptions(game);
            var pieces = game.Account.Login().inventory_equipment.Count;
            line.IsOn = true;
            game.Tap("ClaimFirstSubscriptionGift");
            game.WaitUntil(() => game.Sees("Connection_Retry"), seconds: 40, what: "the spoiled reply's popup");
            Assert.False(game.Sees(nameof(RewardVIPController)), "The gift's pieces are shown before its reply came.");
            line.IsOn = false;
            game.Tap("Connection_Retry");
            game.WaitFor("CloseReward");
            game.CloseReward();
            game.WaitForGone("FirstSubscriptionGift");
            Assert.Equal(pieces + ShopTable.Shared.FirstSubscriptionGift.Length, game.Account.Login().inventory_equipment.Count);
            Assert.Equal(game.Account.Login().inventory_equipment.Count, AppController.instance._Inventory.Count);
            Ledger.AssertClientMatchesServer(game);
        }
    }

    private static void OpenSubscriptions(GameSession game)
    {
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
    }

    private static void Subscribed(Account account) =>
        account.Get<Subscriptions>().Held[SubscriptionIds.Silver] = new HeldSubscription { LastDay = account.Today.AddDays(10) };

    /// <summary>While on, the gift's claim reaches the server and its reply is lost, or comes back as no reply at all.</summary>
    private sealed class SpoiledLine
    {
        public bool IsOn { get; set; }

        public HttpMessageHandler Around(HttpMessageHandler server, bool garbles) => new Line(server, this, garbles);

        private sealed class Line(HttpMessageHandler server, SpoiledLine owner, bool garbles) : DelegatingHandler(server)
        {
            protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
            {
                var reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
                if (!owner.IsOn || request.RequestUri!.Segments[^1] != "reclaim_first_subscription_reward.php")
                {
                    return reply;
                }

                return garbles ? new HttpResponseMessage { Content = new StringContent("<html>") } : throw new HttpRequestException("The connection was dropped.");
            }
        }
    }
}
