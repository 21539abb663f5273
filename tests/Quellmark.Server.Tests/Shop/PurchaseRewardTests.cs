/*
 * Checks the rewards that follow from purchases, with the clock and the purchase ledger as the two
 * things the tests move. Subscriptions are bought through Plan and paid out day by day as the
 * clock advances; VIP levels and the high spender's chain are opened by writing points or a
 * purchase count into PurchaseLedger, without buying anything. Each kind of reward is refused
 * before its condition is met and again after it was claimed, and balances are compared with a
 * count taken beforehand.
 */
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Shop;

/// <summary>What purchases pay back over time: subscriptions, the VIP levels' rewards and the high spender's chain.</summary>
public sealed class PurchaseRewardTests : IDisposable
{
    private const string Buy = "buy_product_subscription.php", Reclaim = "reclaim_subscription.php";
    private const string CollectVip = "reclaim_iap_vip_rewards.php", ClaimWhale = "claim_iap_whale_rewards.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";
    private const int Silver = 3;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public PurchaseRewardTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private static object Plan(int id, string token = Receipt) =>
        new { id_product_subscription = id, product_id = $"subscription_{id}", purchase_token = token, platform = "pc" };

    /// <summary>
    /// Signs in again for each call, so the days left are worked out at the clock's current time.
    /// </summary>
    private ProductSubscriptionModel Row(int id) =>
        _player.Login().in_app_purchase_list.product_iap_subscription_list.Single(plan => plan.id == id);

    /// <summary>Silver: 300 at once with today's 120; the next two days 120 each, once; after its 30 days, nothing.</summary>
    [Fact]
    public void A_subscription_pays_its_bonus_then_its_daily_magatamas_once_on_each_day_left()
    {
        var magatamas = _player.Count(Goods.Magatamas);
        var bought = _player.Post<BuyProductSubscriptionModel>(Buy, Plan(Silver));
        Assert.Equal(magatamas + 300 + 120, _player.Count(Goods.Magatamas));
        // Today still counts among the days left, so the plan shows 30 although today's 120 is
        // already paid.
        Assert.Equal((30, 300), (bought.in_app_purchase_list.product_iap_subscription_list.Single(p => p.id == Silver).remaining_days, bought.user_data.iap_vip_exp));
        Assert.Contains("already claimed", _player.Refused(Reclaim, new { id_product_subscription = Silver }));

        // Each turn of the loop is one day later: 420 + 120 = 540 after the first claim and 660
        // after the second. The second claim of a day is refused and must not change the sum.
        for (var day = 1; day <= 2; day++)
        {
            _backend.Clock.Advance(TimeSpan.FromDays(1));
            Assert.False(_player.Login().daily_list.daily_subscription_list.Single().is_reclaimed_today);
            _player.Post<ReclaimSubscriptionModel>(Reclaim, new { id_product_subscription = Silver });
            Assert.Contains("already claimed", _player.Refused(Reclaim, new { id_product_subscription = Silver }));
            Assert.Equal(magatamas + 420 + day * 120, _player.Count(Goods.Magatamas));
        }

        Assert.Equal(28, Row(Silver).remaining_days);
        // Two days were used, so 28 more bring the plan to day 30, when no days are left. The days
        // skipped over cannot be claimed afterwards.
        _backend.Clock.Advance(TimeSpan.FromDays(28));
        Assert.Equal([], _player.Login().daily_list.daily_subscription_list);
        Assert.Contains("no days left", _player.Refused(Reclaim, new { id_product_subscription = Silver }));
        // This flag records that a subscription was once bought, so it outlasts the subscription.
        Assert.True(_player.Login().has_bought_any_subscription);
    }

    /// <summary>A renewal adds its days after those left; today's was taken, so it pays only its bonus.</summary>
    [Fact]
    public void A_renewal_adds_its_days_and_pays_no_day_twice()
    {
        _player.Post<BuyProductSubscriptionModel>(Buy, Plan(Silver));
        var magatamas = _player.Count(Goods.Magatamas);
        _player.Post<BuyProductSubscriptionModel>(Buy, Plan(Silver, Receipt + "2"));
        // 30 + 30 = 60 days, and 300 magatamas without a further 120, as today's share came with
        // the first purchase.
        Assert.Equal((magatamas + 300, 60), (_player.Count(Goods.Magatamas), Row(Silver).remaining_days));
        // Sending the renewal's token again must add neither days nor magatamas.
        _player.Post<BuyProductSubscriptionModel>(Buy, Plan(Silver, Receipt + "2"));
        Assert.Equal((magatamas + 300, 60), (_player.Count(Goods.Magatamas), Row(Silver).remaining_days));
    }

    [Fact]
    public void A_vip_level_reached_gives_its_rewards_once()
    {
        Assert.Contains("not reached", _player.Refused(CollectVip, new { id_iap_vip = 5 }));
        // Asks the ledger for the points of level 5 instead of fixing a number, so the test holds
        // if the thresholds change.
        _player.Edit(account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, 5));
        var level = _player.Login().iap_vip_list.Single(row => row.level == 5);
        Assert.Equal((false, 200, 1), (level.is_iap_vip_rewards_reclaimed, level.iap_vip_gem_forge_rewards_list.Single().quantity, level.iap_vip_equipment_rewards_list.Count));

        var fragments = _player.Count(Goods.Fragments, 4);
        var reply = _player.Post<ReclaimIapVipRewardsModel>(CollectVip, new { id_iap_vip = 5 });
        // The 200 fragments and one piece of equipment paid are the ones that the login listed for
        // level 5 before the claim.
        Assert.Equal((fragments + 200, 1), (_player.Count(Goods.Fragments, 4), reply.equipment_looted.Count));
        Assert.True(_player.Login().iap_vip_list.Single(row => row.level == 5).is_iap_vip_rewards_reclaimed);
        Assert.Contains("collected already", _player.Refused(CollectVip, new { id_iap_vip = 5 }));
        Assert.Equal(fragments + 200, _player.Count(Goods.Fragments, 4));
    }

    [Fact]
    public void The_high_spenders_chain_is_claimed_in_order_once_its_purchases_are_made()
    {
        Assert.Contains("not enough purchases", _player.Refused(ClaimWhale, new { id_iap_whale_rewards = 1 }));
        // Six purchases are enough for the three rewards claimed below, so the refusal of reward 2
        // comes from the order alone: reward 1 is still open.
        _player.Edit(account => account.Get<PurchaseLedger>().Count = 6);
        Assert.Contains("in order", _player.Refused(ClaimWhale, new { id_iap_whale_rewards = 2 }));
        var mons = _player.Count(Goods.Mons);
        foreach (var id in new[] { 1, 2, 3 })
        {
            var reply = _player.Post<ClaimIapWhaleRewardsModel>(ClaimWhale, new { id_iap_whale_rewards = id });
            Assert.True(reply.in_app_purchase_list.iap_whale_rewards_list.Single(row => row.id == id).is_claimed);
        }

        // The chain's mons are checked as one sum over the three claims, and its demon by looking
        // for id 277 in the roster.
        Assert.Equal(mons + 170_000, _player.Count(Goods.Mons));
        Assert.True(_player.Read(account => account.Get<DemonRoster>().Owned.ContainsKey(277)));
        // With three claims made the chain is at its end, so asking for the last reward again is
        // refused because none is left.
        Assert.Contains("every reward", _player.Refused(ClaimWhale, new { id_iap_whale_rewards = 3 }));
    }
}
