namespace Quellmark.Server.Shop;

/// <summary>The catalogue of what is sold for real money, as this player sees it: the login and each purchase bring it.</summary>
internal static class Catalogue
{
    public static InAppPurchaseListModel Of(Account account) => Offers.OfferCatalogue.Fill(account, new()
    {
        product_gift_shop_list = MagatamaPackSales.Packs(account),
        product_magatama_list = MagatamaPackSales.Products(),
        product_iap_subscription_list = Subscriptions.Plans(account),
        iap_whale_rewards_list = HighSpenderRewards.Chain(account),
        iap_whale_count = (uint)account.Get<PurchaseLedger>().Count,
    });

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.in_app_purchase_list = Of(account);
}
