namespace Quellmark.Game.Services;

/// <summary>
/// Shows the price, charges nothing and hands out a receipt that says when it was paid. It keeps each open purchase, with
/// what it was for, in the keychain until the game confirms it or has it refunded.
/// </summary>
public sealed class PretendStore : IStoreService
{
    private const string Prefix = "purchase/";

    public void Purchase(StoreProduct product, string buyer, string order, Func<bool> sells, Action<OpenPurchase?> done)
    {
        if (Open(buyer, product.Id) is { } open)
        {
            done(open);
            return;
        }

        PermanentCanvasController.instance.Open<PretendStoreDialog>().Offer(product, sells, bought =>
        {
            if (bought is null)
            {
                done(null);
                return;
            }

            var purchase = new OpenPurchase(product.Id, StoreProducts.Receipt(DataManager.UtcNow, Keychain.NewSecret()), order);
            Keychain.Write(TokenKey(buyer, product.Id), purchase.Token);
            Keychain.Write(OrderKey(buyer, product.Id), order);
            done(purchase);
        });
    }

    public IReadOnlyList<OpenPurchase> OpenPurchases(string buyer)
    {
        var mine = $"{Prefix}{buyer}/";
        return
        [
            .. Keychain.Keys(mine)
                .Select(key => key[mine.Length..])
                .Where(product => !product.Contains('/', StringComparison.Ordinal))
                .Select(product => Open(buyer, product))
                .OfType<OpenPurchase>(),
        ];
    }

    public void Confirm(string productId, string buyer) => Close(buyer, productId);

    /// <summary>It charged nothing, so closing the purchase gives back all that was paid.</summary>
    public void Refund(string productId, string buyer) => Close(buyer, productId);

    /// <summary>It knows every price at once: the list price.</summary>
    public string PriceText(StoreProduct product) => Loc.Format("Store_Price", product.Price);

    private static void Close(string buyer, string productId)
    {
        Keychain.Write(TokenKey(buyer, productId), null);
        Keychain.Write(OrderKey(buyer, productId), null);
    }

    private static OpenPurchase? Open(string buyer, string productId) =>
        Keychain.Read(TokenKey(buyer, productId)) is { } token
            ? new OpenPurchase(productId, token, Keychain.Read(OrderKey(buyer, productId)) ?? "")
            : null;

    private static string TokenKey(string buyer, string productId) => $"{Prefix}{buyer}/{productId}";

    private static string OrderKey(string buyer, string productId) => $"{Prefix}{buyer}/{productId}/order";
}
