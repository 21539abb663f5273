/*
 * Takes pictures of the shop's pages, of a purchase carried through to its VIP reward, and of the
 * lobby's own magatama store. Each method first shapes the account's purchase records in the
 * callback given to InLobby, then taps through the game as a player would. Waits stand between the
 * taps because screens arrive with a delay, and a tap or a picture too early would meet the
 * previous one.
 */
using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Workbench;

/// <summary>The shop's pages, its confirmation and the VIP screen.</summary>
public static class ShopGallery
{
    [Gallery("shop/magatamas")]
    public static void Magatamas(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = 450);
        game.Tap("Magatama > Plus");
        game.Wait(2);
        page.Screen(game, "packs");
        game.Tap("Pack2");
        game.Wait(1);
        page.Screen(game, "confirm");
        game.Tap("Close");
        game.Tap("NewPurchase_Footer_3");
        game.Wait(1);
        page.Screen(game, "subscriptions");
        game.Tap("NewPurchase_Footer_5");
        game.Tap("OpenVip");
        game.Wait(1);
        page.Screen(game, "vip");
    }

    /// <summary>What purchases pay back: a subscription's popup, the high spender's page, a VIP level to collect and the
    /// level-up view.</summary>
    [Gallery("shop/rewards")]
    public static void Rewards(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            // The account starts 100 points short of what VipPointsOf gives for level 5, so the
            // purchase below carries it over the line. If that were 1,000 points, it would start
            // at 900; a pack worth fewer than 100 would bring no level-up, and the wait for
            // NextStep would fail.
            var ledger = account.Get<PurchaseLedger>();
            (ledger.VipExp, ledger.Count) = (PurchaseLedger.VipPointsOf(account, 5) - 100, 13);
        });
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Gold");
        game.Wait(1);
        page.Screen(game, "subscription-popup");
        game.Tap("Close");
        game.Tap("NewPurchase_Footer_6");
        game.Wait(1);
        page.Screen(game, "high-spender");
        game.Tap("NewPurchase_Footer_5");
        // This purchase goes all the way: the price opens the confirmation, ConfirmPurchase buys,
        // and Store_Confirm answers what the store then asks. The pictures after it depend on its
        // points.
        game.Tap("Pack2 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitFor("NextStep");
        game.Wait(1);
        page.Screen(game, "vip-level-up");
        game.Tap("NextStep");
        game.WaitFor("CloseReward");
        game.Wait(1);
        game.Tap("CloseReward");
        // The reward screen has to be gone, not merely closing, before OpenVip beneath it is
        // tapped.
        game.WaitForGone("CloseReward");
        game.Tap("OpenVip");
        game.WaitFor("CollectVip");
        game.Wait(1);
        page.Screen(game, "vip-collect");
        game.Tap("CollectVip");
        game.CloseReward();
        game.WaitFor("VipCollected");
        game.Wait(2);
        page.Screen(game, "vip-collected");
    }

    /// <summary>The subscription page of a subscriber, whose first subscription's gift waits to be claimed.</summary>
    [Gallery("shop/first-subscription-gift")]
    public static void FirstSubscriptionGift(Page page)
    {
        // A last day 20 days ahead keeps the subscription running on the session's date, whatever
        // day that is.
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<Subscriptions>().Held[SubscriptionIds.Gold] = new HeldSubscription { LastDay = account.Today.AddDays(20) });
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.WaitFor("ClaimFirstSubscriptionGift");
        game.Wait(1);
        page.Screen(game, "to-claim");
    }

    /// <summary>The lobby's magatama store, with first purchases still to come and one used.</summary>
    [Gallery("shop/lobby-store")]
    public static void LobbyStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            var ledger = account.Get<PurchaseLedger>();
            // Pack 2 is entered as bought, so its first purchase is used up while the other packs
            // still have theirs.
            ledger.PacksBought.Add(2);
            ledger.VipExp = 450;
        });
        game.Tap("MagatamaStore");
        game.WaitFor("StorePack6");
        game.Wait(1);
        page.Screen(game, "banners");
    }
}
