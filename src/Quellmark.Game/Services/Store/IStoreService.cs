namespace Quellmark.Game.Services;

/// <summary>Something sold for real money, with its name in the player's language and its list price in dollars.</summary>
public sealed record StoreProduct(string Id, string Title, float Price);

/// <summary>The store that takes real money.</summary>
public interface IStoreService
{
    /// <summary>
    /// Reports the purchase's token, or null if the player cancels. An open purchase is reported again to the account that
    /// made it, not sold twice, and never to another account of the device.
    /// </summary>
    void Purchase(StoreProduct product, string buyer, Action<string?> done);

    /// <summary>Closes the buyer's open purchase of the product, once its goods have been granted.</summary>
    void Confirm(string productId, string buyer);

    /// <summary>The product's price as the store shows it in the player's currency; empty until the store knows it.</summary>
    string PriceText(StoreProduct product);
}

/// <summary>The way from a price button through the store to the game server.</summary>
public static class Purchases
{
    /// <summary>The store's price of a product, or its list price in dollars while the store has none.</summary>
    public static string PriceOr(string productId, float listPrice, string listPriceKey = "Shop_ListPrice") =>
        StorePrice(productId, listPrice) is { Length: > 0 } text ? text : Loc.Format(listPriceKey, listPrice);

    /// <summary>The store's price of a product; empty until the store knows it.</summary>
    public static string StorePrice(string productId, float listPrice) =>
        World.Service<IStoreService>().PriceText(new StoreProduct(productId, "", listPrice));

    /// <summary>
    /// Buys a product and redeems it. <paramref name="owner"/>, the screen that sells it, is the one that takes the result
    /// (<see cref="Redemptions.StartedBy"/>); a cancel or a product that nothing redeems ends the purchase there.
    /// </summary>
    public static void Buy(string productId, string title, float price, object? owner = null)
    {
        var (store, redemptions, server) = (World.Service<IStoreService>(), Redemptions.instance, ServerController.instance);
        var (buyer, sitting) = (Wire.ToText(DataManager.instance.loginModel.id_user), server.SignIns);
        redemptions.Begin(productId, owner);
        store.Purchase(new StoreProduct(productId, title, price), buyer, token =>
        {
            if (token is null)
            {
                redemptions.Drop();
            }
            else if (server.SignIns != sitting)
            {
                // Its account was left meanwhile: the purchase stays open in the store for that account, and is redeemed
                // when it buys the product again, never by the account that signed in since.
                redemptions.Drop();
            }
            else if (!redemptions.Redeem(productId, token, () => store.Confirm(productId, buyer)))
            {
                redemptions.Drop();
                PopUpController.instance.ActivatePurchaseWarning();
            }
        });
    }
}
