namespace Quellmark.Game.Services;

/// <summary>Shows the price, charges nothing and hands out a token.</summary>
public sealed class PretendStore : IStoreService
{
    public void Purchase(StoreProduct product, string buyer, Action<string?> done)
    {
        if (Keychain.Read(OpenPurchaseKey(product.Id, buyer)) is { } open)
        {
            done(open);
            return;
        }

        PermanentCanvasController.instance.Open<PretendStoreDialog>().Offer(product, bought =>
        {
            var token = bought is null ? null : StoreProducts.PretendReceipt + Keychain.NewSecret();
            Keychain.Write(OpenPurchaseKey(product.Id, buyer), token);
            done(token);
        });
    }

    public void Confirm(string productId, string buyer) => Keychain.Write(OpenPurchaseKey(productId, buyer), null);

    /// <summary>It knows every price at once: the list price.</summary>
    public string PriceText(StoreProduct product) => Loc.Format("Store_Price", product.Price);

    private static string OpenPurchaseKey(string productId, string buyer) => $"purchase/{buyer}/{productId}";
}
