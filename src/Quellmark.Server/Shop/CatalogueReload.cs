namespace Quellmark.Server.Shop;

/// <summary>
/// The catalogue asked for again, as it stands for this player. The game itself never asks: the sign-in and every reply that
/// changes the catalogue carry it whole. The workbench reads it to set up a player's offers.
/// </summary>
internal static class CatalogueReload
{
    [Endpoint("get_in_app_purchases")]
    private static InAppPurchaseListModel Reload(Account account) => Catalogue.Of(account);
}
