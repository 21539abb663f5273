using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Shop;

/// <summary>
/// The subscriptions a player holds: each pays its bonus when bought, then its daily magatamas once on each game day
/// it has left. A purchase adds its days after those left, and pays today's at once unless today's was taken.
/// </summary>
[Document("subscriptions")]
public sealed class Subscriptions
{
    /// <summary>A day is paid at once by a purchase only while no more than this many are left, as its popup says.</summary>
    private const int FreshDays = 30;

    public SortedDictionary<int, HeldSubscription> Held { get; init; } = [];

    /// <summary>The days left, today among them while it is within the subscription.</summary>
    public static int DaysLeft(Account account, int id) =>
        account.Get<Subscriptions>().Held.GetValueOrDefault(id) is { } held && held.LastDay >= account.Today
            ? held.LastDay.DayNumber - account.Today.DayNumber + 1
            : 0;

    /// <summary>The id of the dearest subscription the player ever bought, which colours their name; 0 for none.</summary>
    public static int MostExpensiveBought(Account account)
    {
        var held = account.Get<Subscriptions>().Held;
        return ShopTable.Shared.Subscriptions.Where(plan => held.ContainsKey(plan.Id))
            .OrderBy(plan => plan.Price).ThenBy(plan => plan.Id).LastOrDefault()?.Id ?? 0;
    }

    [Endpoint("buy_product_subscription")]
    private static BuyProductSubscriptionModel Buy(Account account, int id_product_subscription, string product_id, string purchase_token)
    {
        var plan = ShopTable.Shared.Subscription(id_product_subscription);
        var expected = StoreProducts.IdOf(new ProductSubscriptionModel { id = plan.Id });
        var left = DaysLeft(account, plan.Id);
        var taken = PurchaseLedger.Take(account, product_id, expected, purchase_token, plan.Price, plan.VipExp);
        var paysToday = false;
        if (taken.Granted)
        {
            var held = account.Get<Subscriptions>().Held;
            var subscription = held.GetValueOrDefault(plan.Id) ?? new HeldSubscription();
            var start = left > 0 ? subscription.LastDay.AddDays(1) : account.Today;
            subscription.LastDay = start.AddDays(plan.Days - 1);
            held[plan.Id] = subscription;
            paysToday = left <= FreshDays && subscription.PaidOn != account.Today;
            subscription.PaidOn = paysToday ? account.Today : subscription.PaidOn;
        }

        var paid = PurchaseLedger.PayMagatamas(account, taken, purchase_token, plan.Bonus + (paysToday ? plan.DailyMagatamas : 0));
        return new BuyProductSubscriptionModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            is_iap_vip_up = taken.VipUp,
            paid_magatamas = paid,
            paid_vip_exp = plan.VipExp,
        };
    }

    /// <summary>Pays today's magatamas of every subscription held that has not paid them; the magatamas paid.</summary>
    internal static int PayToday(Account account)
    {
        var due = ShopTable.Shared.Subscriptions
            .Where(plan => DaysLeft(account, plan.Id) > 0 && account.Get<Subscriptions>().Held[plan.Id].PaidOn != account.Today).ToList();
        foreach (var plan in due)
        {
            account.Get<Subscriptions>().Held[plan.Id].PaidOn = account.Today;
            account.Grant(new Reward { Magatamas = plan.DailyMagatamas });
        }

        return due.Sum(plan => plan.DailyMagatamas);
    }

    [Endpoint("reclaim_subscription")]
    private static ReclaimSubscriptionModel Reclaim(Account account, int id_product_subscription)
    {
        var plan = ShopTable.Shared.Subscription(id_product_subscription);
        Refusal.Unless(DaysLeft(account, plan.Id) > 0, ServerReasons.Shop.SubscriptionOver);
        var subscription = account.Get<Subscriptions>().Held[plan.Id];
        Refusal.Unless(subscription.PaidOn != account.Today, ServerReasons.Claims.ClaimedToday);
        subscription.PaidOn = account.Today;
        account.Grant(new Reward { Magatamas = plan.DailyMagatamas });
        return new ReclaimSubscriptionModel { in_app_purchase_list = Catalogue.Of(account), daily_list = account.UserData().daily_list };
    }

    public static List<ProductSubscriptionModel> Plans(Account account) =>
    [
        .. ShopTable.Shared.Subscriptions.Select(plan => new ProductSubscriptionModel
        {
            id = plan.Id,
            name = plan.Name,
            daily_gems_quantity = plan.DailyMagatamas,
            bonus = plan.Bonus,
            total_gems_quantity = plan.Bonus + plan.DailyMagatamas * plan.Days,
            price = plan.Price,
            is_hot = plan.Hot,
            days = plan.Days,
            remaining_days = DaysLeft(account, plan.Id),
            is_buyed = DaysLeft(account, plan.Id) > 0,
            vip_exp = plan.VipExp,
            buff_list =
            [
                .. plan.Buffs.Select((buff, at) => new ProductSubscriptionBuffModel
                {
                    id = (ushort)(plan.Id * 10 + at + 1),
                    id_product_subscription = plan.Id,
                    id_product_subscription_buff_type = (byte)buff.Type,
                    value = buff.Value,
                }),
            ],
        }),
    ];

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.daily_list.daily_subscription_list =
        [
            .. ShopTable.Shared.Subscriptions.Where(plan => DaysLeft(account, plan.Id) > 0).Select(plan => new DailySubscriptionModel
            {
                id = plan.Id,
                name = plan.Name,
                daily_gems_quantity = plan.DailyMagatamas,
                is_buyed = true,
                is_reclaimed_today = account.Get<Subscriptions>().Held[plan.Id].PaidOn == account.Today,
            }),
        ];

    [Describes]
    private static void DescribeLogin(Account account, LoginModel login) =>
        login.has_bought_any_subscription = account.Get<Subscriptions>().Held.Count > 0;
}

public sealed class HeldSubscription
{
    /// <summary>The last game day that the subscription pays.</summary>
    public DateOnly LastDay { get; set; }

    public DateOnly PaidOn { get; set; }
}
