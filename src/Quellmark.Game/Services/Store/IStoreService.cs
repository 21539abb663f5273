namespace Quellmark.Game.Services;

/// <summary>Something sold for real money, with its name in the player's language and its list price in dollars.</summary>
public sealed record StoreProduct(string Id, string Title, float Price);

/// <summary>A purchase that the store holds open for its buyer: paid for, its goods not yet confirmed as granted.</summary>
/// <param name="Order">What the game said the purchase was for when it began (<see cref="PurchaseOrder"/>).</param>
public sealed record OpenPurchase(string ProductId, string Token, string Order);

/// <summary>The store that takes real money.</summary>
public interface IStoreService
{
    /// <summary>
    /// Reports the purchase, or null if the player cancels, or if <paramref name="sells"/> says at the store's counter that
    /// the good no longer sells. <paramref name="order"/> is kept with the purchase and reported with it. An open purchase of
    /// the product is reported again, with the order it was paid for under, to the account that made it, not sold twice,
    /// and never to another account of the device.
    /// </summary>
    void Purchase(StoreProduct product, string buyer, string order, Func<bool> sells, Action<OpenPurchase?> done);

    /// <summary>The buyer's purchases that are paid for and not yet confirmed.</summary>
    IReadOnlyList<OpenPurchase> OpenPurchases(string buyer);

    /// <summary>Closes the buyer's open purchase of the product, once its goods have been granted.</summary>
    void Confirm(string productId, string buyer);

    /// <summary>
    /// Gives back what the buyer paid for an open purchase of the product whose goods the game will never grant, and closes
    /// it: the server has turned it down for good.
    /// </summary>
    void Refund(string productId, string buyer);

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
    /// <paramref name="sells"/> tells whether the good still sells, which the store asks again at its counter: a dialog
    /// left open past a sale's end, as while the game was away, charges nothing and says why.
    /// </summary>
    public static void Buy(string productId, string title, float price, object? owner = null, Func<bool>? sells = null)
    {
        var (store, redemptions, server) = (World.Service<IStoreService>(), Redemptions.instance, ServerController.instance);
        var (buyer, sitting) = (Wire.ToText(DataManager.instance.loginModel.id_user), server.SignIns);
        var stillSells = sells ?? (() => true);
        redemptions.Begin(productId, owner);
        store.Purchase(new StoreProduct(productId, title, price), buyer, redemptions.Current!.Order, stillSells, bought =>
        {
            if (bought is null)
            {
                redemptions.Drop();
                if (!stillSells())
                {
                    OnSale.SayWhy(dayIsOver: false);
                }
            }
            else if (server.SignIns != sitting)
            {
                // Its account was left meanwhile: the purchase stays open in the store for that account, and is redeemed
                // at its next sign-in, never by the account that signed in since.
                redemptions.Drop();
            }
            else if (!redemptions.Redeem(productId, bought.Token, () => store.Confirm(productId, buyer), bought.Order,
                () => store.Refund(productId, buyer)))
            {
                // The catalogue that sold it has changed since: the purchase stays open for the next sign-in, and the
                // catalogue is read afresh.
                redemptions.Drop();
                PopUpController.instance.ActivatePurchaseWarning();
                server.GetInAppPurchases();
            }
        });
    }
}
