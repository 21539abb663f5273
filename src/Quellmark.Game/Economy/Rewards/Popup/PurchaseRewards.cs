using static Quellmark.Game.Data.RewardKind;

namespace Quellmark.Game.Economy;

/// <summary>What a product gave, read from its row as it was before the purchase. An unknown product gave nothing.</summary>
public static class PurchaseRewards
{
    private static readonly RewardKind[] GiftKinds =
        [Magatamas, Energy, RaidTickets, Essence, ForgeGems, Mons, ExperienceBoost, MonsBoost, EssenceBoost, BlackEssence];

    private static LoginModel Login => DataManager.instance.loginModel;

    private static InAppPurchaseListModel Products => Login.in_app_purchase_list;

    /// <summary>
    /// What a magatama pack or a subscription paid, as its reply names it: the row's first-time doubling, the VIP share and
    /// today's magatamas were the game's guess from before the purchase, which a purchase or a claim on another device, or a
    /// receipt redeemed before, made wrong.
    /// </summary>
    public static List<ElementRewardVIP> Paid(PurchaseReply reply) => Paid(reply.paid_magatamas, reply.paid_vip_exp);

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
