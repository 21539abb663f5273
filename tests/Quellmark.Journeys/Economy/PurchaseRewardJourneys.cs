using Quellmark.Server;
using Quellmark.Server.Shop;

namespace Quellmark.Journeys;

/// <summary>What purchases pay back later: a subscription's days, the VIP levels' rewards and the high spender's chain.</summary>
public sealed class PurchaseRewardJourneys
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private static LoginModel Player => DataManager.instance.loginModel;

    [Journey("shop-subscription")]
    public void SilverPaysItsBonusAndThenOnceOnEachOfThreeDays()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 300 + 120);
        game.CloseReward();
        game.WaitFor("30 days left");

        for (var day = 1; day <= 2; day++)
        {
            game.RestartInLobby(Day).Tap("Quests");
            game.Tap($"Subscription{SubscriptionIds.Silver} > Quest_Claim");
            game.WaitUntil(() => game.Account.Count(Goods.Magatamas) == magatamas + 420 + day * 120);
            game.WaitForGone($"Subscription{SubscriptionIds.Silver}");
            game.RestartInLobby().Tap("Quests");
            game.Wait(1);
            Assert.False(game.Sees($"Subscription{SubscriptionIds.Silver}"));
        }

        Assert.Equal(magatamas + 660, game.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// A subscription bought again pays today's magatamas only if they were not collected: collected meanwhile on another
    /// device, the reward shows the 300 of its bonus that the server paid, not the 420 that the game's day list promised.
    /// </summary>
    [Journey("shop-subscription-day-collected-elsewhere")]
    public void ASubscriptionWhoseDayWasCollectedElsewhereShowsTheBonusAlone()
    {
        var plan = SubscriptionIds.Silver;
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<Subscriptions>().Held[plan] = new HeldSubscription { LastDay = account.Today.AddDays(10) });
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Account.Edit(account => account.Get<Subscriptions>().Held[plan].PaidOn = account.Today);
        game.Tap("BuySubscription");
        game.Tap("Store_Confirm");
        game.WaitUntil(() => Player.magatamas == magatamas + 300);
        game.WaitUntil(() => game.Sees("CloseReward") || game.Sees("NextStep"));
        Assert.Equal([300], game.World.FindAll<RewardVIPController>().Single().Shown.Select(reward => reward.Magatamas).Where(paid => paid != 0));
    }

    /// <summary>
    /// VIP 2 pays forge gems and katana coins, no piece, so a full armoury does not stop its collection; the page then says
    /// its rewards were collected, where its title stood over an empty row; and the back key leaves the VIP screen for the
    /// store that opened it.
    /// </summary>
    [Journey("shop-vip-full-armoury")]
    public void AVipLevelWithoutPiecesIsCollectedInAFullArmouryAndBackLeavesTheScreen()
    {
        using var game = GameSession.InLobby(
            Prepared.FullInventory, account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 2));
        var gems = game.Account.Count(Goods.Fragments, 1);
        game.Tap("Magatama > Plus");
        game.Tap("OpenVip");
        game.WaitFor("VIP2 rewards");
        game.Tap("CollectVip");
        game.CloseReward();
        game.WaitForGone("CollectVip");
        Assert.Equal(gems + 200, game.Account.Count(Goods.Fragments, 1));
        Assert.True(game.Eventually(() => game.Sees("VipCollected"), 2), "The collected page shows its rewards' title over an empty row.");
        game.Shot("collected");

        game.Press(Key.Escape);
        game.WaitForGone("VIP2 rewards");
        Assert.True(game.CanTap("OpenVip"), "Back from the VIP screen left the store.");
    }

    /// <summary>
    /// The VIP screen shows the player's page from its first frame on, as it slides in: the page stood blank for a quarter
    /// of a second, and was drawn only then.
    /// </summary>
    [Journey("shop-vip-page-slides-in-drawn")]
    public void The_vip_screen_slides_in_with_the_players_page_drawn()
    {
        const int SlideFrames = 40;
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 2));
        game.Tap("Magatama > Plus");
        game.Hold("OpenVip", seconds: 0);
        var shown = 0;
        for (var frame = 0; frame < SlideFrames; frame++, game.Tick())
        {
            if (game.Sees("VIPScreen_Title"))
            {
                shown++;
                Assert.True(game.Sees("VIP2 rewards"), $"frame {frame}: the VIP screen slides in with its page blank");
            }
        }

        Assert.True(shown > 0, "The VIP screen did not show.");
    }

    /// <summary>
    /// VIP 4 pays 150 fragments: its rewards show the whole gem and the 50 fragments over it, as the session's watch holds
    /// every rewards popup to what the server paid. A lone cell of gems showed one gem, and the 50 went unseen.
    /// </summary>
    [Journey("shop-vip-fragments")]
    public void AVipLevelsFragmentsShowTheGemAndTheRest()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 4));
        var fragments = game.Account.Count(Goods.Fragments, 4);
        game.Tap("Magatama > Plus");
        game.Tap("OpenVip");
        game.WaitFor("VIP4 rewards");
        game.Tap("CollectVip");
        game.WaitFor("CloseReward");
        game.Wait(1);
        var popup = game.World.FindAll<RewardVIPController>().Single().Root;
        var figures = game.World.FindAll<ButtonOffer>().Where(cell => cell.Root.ActiveInHierarchy && cell.Root.IsUnder(popup));
        Assert.Equal(["1", "2", "50"], figures.Select(cell => cell.Quantity.PlainText).Order());
        game.CloseReward();
        Assert.Equal(fragments + 150, game.Account.Count(Goods.Fragments, 4));
    }

    /// <summary>
    /// A VIP level's rewards collected meanwhile on another device: the collection here is refused with its reason, and
    /// the level shows collected, where it went on offering its rewards, refused at every tap, until the next sign-in.
    /// </summary>
    [Journey("shop-vip-collected-elsewhere")]
    public void A_vip_level_collected_elsewhere_is_refused_and_shows_collected()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 2));
        game.Tap("Magatama > Plus");
        game.Tap("OpenVip");
        game.WaitFor("VIP2 rewards");
        game.WaitFor("CollectVip");
        game.Account.Post<UserReply>("reclaim_iap_vip_rewards.php", new { id_iap_vip = Player.iap_vip_list[2].id });

        game.Tap("CollectVip");
        game.WaitFor("Reason_Shop_LevelRewardsCollected");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("CollectVip");
        Assert.True(Player.iap_vip_list[2].is_iap_vip_rewards_reclaimed);
    }

    [Journey("shop-vip")]
    public void AVipLevelReachedShowsItsViewAndItsRewardsAreCollectedOnce()
    {
        using var game = GameSession.InLobby(
            Prepared.Veteran, account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 5) - 100);
        var fragments = game.Account.Count(Goods.Fragments, 4);
        game.Tap("Magatama > Plus");
        game.Tap("Pack2 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.WaitFor("VIP Level Up");
        game.CloseReward();
        Assert.Equal(5, Player.id_iap_vip);

        game.Tap("OpenVip");
        game.WaitFor("VIP5 rewards");
        game.Tap("CollectVip");
        game.CloseReward();
        game.WaitForGone("CollectVip");
        Assert.Equal(fragments + 200, game.Account.Count(Goods.Fragments, 4));
        Assert.Contains(5, game.Account.Get<PurchaseLedger>().VipLevelsCollected);

        // The new level's magatama bonus acts on the next pack: 5 % of the pouch's 80, cut to whole magatamas as the
        // cell shows it (3, in single precision), twice on its first purchase.
        var magatamas = game.Account.Count(Goods.Magatamas);
        var bonus = MagatamaPacks.Total(80, game.Account.Read(account => PurchaseLedger.Perk(account, 21)), firstPurchase: true);
        game.Tap("Back");
        game.Tap("NewPurchase_Footer_5");
        game.Tap("Pack1 > Price");
        game.Tap("ConfirmPurchase");
        game.Tap("Store_Confirm");
        game.CloseReward();
        Assert.Equal((166, magatamas + 166), (bonus, game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// The premium track is a purchase like any other: bought, it counts towards the high spender's chain at once, whose
    /// page went on showing the purchases of before and its claim locked until the next sign-in.
    /// </summary>
    [Journey("shop-whale-counts-the-pass")]
    public void ThePremiumTrackCountsAmongTheHighSpendersPurchases()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("BattlePass");
        game.Tap("BuyPremium");
        game.Tap("BuyPassPremium");
        game.Tap("Store_Confirm");
        game.CloseReward();
        game.WaitFor("PremiumTick");
        game.TapAndSettle("Back");

        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_6");
        game.WaitFor(Loc.Format("UndaifuScreen_Purchases", 1, 1));
        game.Tap("ClaimWhale");
        game.CloseReward();
        Assert.True(game.Account.Get<DemonRoster>().Owned.ContainsKey(275));
    }

    /// <summary>A reward of the chain not yet reached answers its claim with what it waits for.</summary>
    [Journey("shop-whale-locked")]
    public void TheHighSpendersLockedClaimSaysHowManyPurchasesItWaitsFor()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_6");
        game.Tap("ClaimWhaleLocked");
        game.WaitFor(Loc.Format("UndaifuScreen_NotReached", DataManager.instance.loginModel.in_app_purchase_list.iap_whale_rewards_list[0].min_iap_whale_count));
        game.Shot("locked");
    }

    /// <summary>
    /// The chain's first reward claimed meanwhile on another device: the claim here is refused with its reason, and the page
    /// turns to the next reward, where it went on offering the claimed one, refused at every tap.
    /// </summary>
    [Journey("shop-whale-claimed-elsewhere")]
    public void A_reward_of_the_chain_claimed_elsewhere_is_refused_and_the_page_shows_the_next()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().Count = 6);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_6");
        game.WaitFor("Rewards left: 3");
        var first = Player.in_app_purchase_list.iap_whale_rewards_list[0].id;
        game.Account.Post<ClaimIapWhaleRewardsModel>("claim_iap_whale_rewards.php", new { id_iap_whale_rewards = first });

        game.Tap("ClaimWhale");
        game.WaitFor("Reason_Shop_ChainInOrder");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitFor("Rewards left: 2");
        game.Tap("ClaimWhale");
        game.CloseReward();
        game.WaitFor("Rewards left: 1");
    }

    [Journey("shop-whale")]
    public void TheHighSpendersChainIsClaimedToItsEndAndTheShopCloses()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().Count = 6);
        var mons = game.Account.Count(Goods.Mons);
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_6");
        foreach (var left in new[] { 3, 2, 1 })
        {
            game.WaitFor($"Rewards left: {left}");
            game.Tap("ClaimWhale");
            game.CloseReward();
        }

        game.WaitForGone("ShopHeader");
        Assert.Equal(mons + 170_000, game.Account.Count(Goods.Mons));
        Assert.True(game.Account.Get<DemonRoster>().Owned.ContainsKey(277));
    }

    /// <summary>
    /// The first purchase's demon is the player's from the claim's reply: the demons that the families count take it while
    /// its reward still stands, not only once the reward's flight has landed, as long play found a lobby without it.
    /// </summary>
    [Journey("shop-first-purchase-demon")]
    public void TheFirstPurchasesDemonIsCountedOwnedFromTheClaimsReply()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<PurchaseLedger>().MoneySpent = 4.99);
        var demon = Player.oni_first_purchase.id;
        Assert.DoesNotContain(demon, DataManager.instance.OwnedDemons);
        game.Tap("FirstPurchase");
        game.Tap("ClaimFirstPurchase");
        game.WaitFor("CloseReward");
        Assert.True(game.Account.Get<DemonRoster>().Owned.ContainsKey(demon));
        Assert.Contains(demon, DataManager.instance.OwnedDemons);
        game.CloseReward();
        Assert.Contains(demon, DataManager.instance.OwnedDemons);
    }
}
