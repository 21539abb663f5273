using static Quellmark.Game.Data.RewardKind;

namespace Quellmark.Game.Economy;

/// <summary>What a product gave, read from its row as it was before the purchase. An unknown product gave nothing.</summary>
public static class PurchaseRewards
{
    private const int ExtraMagatamasPerk = 21;

    /// <summary>A subscription with no more days left than this pays today's magatamas at once.</summary>
    private const int FreshSubscriptionDays = 30;

    private static readonly RewardKind[] GiftKinds =
        [Magatamas, Energy, RaidTickets, Essence, ForgeGems, Mons, ExperienceBoost, MonsBoost, EssenceBoost, BlackEssence];

    private static LoginModel Login => DataManager.instance.loginModel;

    private static InAppPurchaseListModel Products => Login.in_app_purchase_list;

    public static List<ElementRewardVIP> MagatamaPack(int id) => Products.product_gift_shop_list.Find(row => row.id == id) is { } pack
        ? Paid(MagatamaPacks.Total(pack.magatamas, DataManager.instance.GetValueVIP(ExtraMagatamasPerk), !pack.has_purchased), pack.vip_exp)
        : [];

    public static List<ElementRewardVIP> Subscription(int id) => Products.product_iap_subscription_list.Find(row => row.id == id) is { } plan
        ? Paid(plan.bonus + (PaysToday(plan) ? plan.daily_gems_quantity : 0), plan.vip_exp)
        : [];

    /// <summary>A purchase pays today's magatamas too, unless today's were collected already.</summary>
    private static bool PaysToday(ProductSubscriptionModel plan) => plan.remaining_days <= FreshSubscriptionDays
        && !Login.daily_list.daily_subscription_list.Exists(daily => daily.id == plan.id && daily.is_reclaimed_today);

    public static List<ElementRewardVIP> GiftSet(int id) =>
        Products.product_gift_set_list.Find(row => row.id == id) is { } set ? RewardColumns.Of(set).All([.. GiftKinds, VipPoints]) : [];

    public static List<ElementRewardVIP> FestivityGiftSet(int id)
    {
        if (Products.product_gift_set_event_festivity_list.Find(row => row.id == id) is not { } set)
        {
            return [];
        }

        var festivity = Login.current_event_festivity_list.FirstOrDefault()?.id ?? 0;
        return RewardColumns.Of(set).All(
        [
            .. GiftKinds,
            VipPoints with { Build = _ => new() { VIPPointsEvent = set.vip_exp } },
            new(_ => set.points, _ => new() { CurrencyEvent = set.points, CurrencyType = festivity }),
        ]);
    }

    private static List<ElementRewardVIP> Paid(int magatamas, int vipPoints) =>
        new RewardColumns { magatamas = magatamas, vip_exp = vipPoints }.All(Magatamas, VipPoints);
}
