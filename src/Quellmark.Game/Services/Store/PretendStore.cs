namespace Quellmark.Game.Services;

/// <summary>Shows the price, charges nothing and hands out a token.</summary>
public sealed class PretendStore : IStoreService
{
    public void Purchase(StoreProduct product, Action<string?> done)
    {
        if (Keychain.Read(OpenPurchaseKey(product.Id)) is { } open)
        {
            done(open);
            return;
        }

        PermanentCanvasController.instance.Open<PretendStoreDialog>().Offer(product, bought =>
        {
            var token = bought is null ? null : StoreProducts.PretendReceipt + Keychain.NewSecret();
            Keychain.Write(OpenPurchaseKey(product.Id), token);
            done(token);
        });
    }

    public void Confirm(string productId) => Keychain.Write(OpenPurchaseKey(productId), null);

    /// <summary>It knows every price at once: the list price.</summary>
    public string PriceText(StoreProduct product) => Loc.Format("Store_Price", product.Price);

    private static string OpenPurchaseKey(string productId) => $"purchase/{productId}";
}
