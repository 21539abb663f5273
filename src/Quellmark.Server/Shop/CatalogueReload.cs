namespace Quellmark.Server.Shop;

/// <summary>The catalogue asked for again, as it stands for this player.</summary>
internal static class CatalogueReload
{
    [Endpoint("get_in_app_purchases")]
    private static InAppPurchaseListModel Reload(Account account) => Catalogue.Of(account);
}
