namespace Quellmark.Game.Services;

/// <summary>Something sold for real money, with its name in the player's language and its list price in dollars.</summary>
public sealed record StoreProduct(string Id, string Title, float Price);

/// <summary>The store that takes real money.</summary>
public interface IStoreService
{
    /// <summary>Reports the purchase's token, or null if the player cancels. An open purchase is reported again, not sold twice.</summary>
    void Purchase(StoreProduct product, Action<string?> done);

    /// <summary>Closes the product's open purchase, once its goods have been granted.</summary>
    void Confirm(string productId);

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
        var (store, redemptions) = (World.Service<IStoreService>(), Redemptions.instance);
        redemptions.Begin(productId, owner);
        store.Purchase(new StoreProduct(productId, title, price), token =>
        {
            if (token is null)
            {
                redemptions.Drop();
            }
            else if (!redemptions.Redeem(productId, token, () => store.Confirm(productId)))
            {
                redemptions.Drop();
                PopUpController.instance.ActivatePurchaseWarning();
            }
        });
    }
}
