namespace Quellmark.Game.Economy;

/// <summary>
/// An offer's price: its list price in dollars at once, then the store's own text, asked for again every second until the
/// store knows it.
/// </summary>
public static class OfferPrice
{
    private const float AskAgainSeconds = 1;

    public static void Show(Component owner, Action<string> write, string productId, float listPrice, string listKey = "Shop_ListPrice")
    {
        write(Loc.Format(listKey, listPrice));
        Ask();

        void Ask()
        {
            if (Purchases.StorePrice(productId, listPrice) is { Length: > 0 } text)
            {
                write(text);
                return;
            }

            owner.After(AskAgainSeconds, Ask);
        }
    }
}
