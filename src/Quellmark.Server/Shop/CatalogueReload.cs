namespace Quellmark.Server.Shop;

/// <summary>
/// The catalogue asked for again, as it stands for this player: the game asks after a purchase was turned down because the
/// catalogue that it showed had changed. The sign-in and every reply that changes the catalogue carry it whole.
/// </summary>
internal static class CatalogueReload
{
    [Endpoint("get_in_app_purchases")]
    private static InAppPurchaseListModel Reload(Account account) => Catalogue.Of(account);
}
