namespace Quellmark.Game.Economy;

/// <summary>How a confirmation shows a product's price: both coins, one of them, or the free marker.</summary>
public enum PriceShown { Two, Free, Minor, Major }

/// <summary>The rules of a mode store's confirmation, apart from the popup that shows them.</summary>
public static class ModeStorePrices
{
    /// <summary>
    /// Both prices, the free marker where the store has one, or the one price charged. A product that costs nothing in
    /// a store without a free marker reads 0 of the minor coin.
    /// </summary>
    public static PriceShown Of(uint minor, uint major, bool showsFree) => (minor, major) switch
    {
        (not 0, not 0) => PriceShown.Two,
        (0, 0) when showsFree => PriceShown.Free,
        (_, 0) => PriceShown.Minor,
        _ => PriceShown.Major,
    };

    /// <summary>The set whose potential range and grades a piece shows: its own, or the current one if it names none.</summary>
    public static int SetOf(ModeStoreProduct product, int currentSet) => product.id_set != 0 ? (int)product.id_set : currentSet;
}
