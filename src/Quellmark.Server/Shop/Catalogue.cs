namespace Quellmark.Server.Shop;

/// <summary>
/// The catalogue of what is sold for real money, as this player sees it: the login and each purchase bring it, and the
/// client replaces the one it holds with it whole, so every reply that carries it carries all of it.
/// </summary>
internal static class Catalogue
{
    public static InAppPurchaseListModel Of(Account account) => Offers.OfferCatalogue.Fill(account, new()
    {
        product_gift_shop_list = MagatamaPackSales.Packs(account),
        product_magatama_list = MagatamaPackSales.Products(),
        product_iap_subscription_list = Subscriptions.Plans(account),
        iap_whale_rewards_list = HighSpenderRewards.Chain(account),
        product_gift_set_list = GiftSetSales.Rows(account),
        product_gift_set_event_festivity_list = FestivityGiftSales.Rows(account),
        iap_whale_count = (uint)account.Get<PurchaseLedger>().Count,
        product_all_workers_mission_slot_list = Workers.WorkerMissions.Products(),
    });

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.in_app_purchase_list = Of(account);
}
