namespace Quellmark.Protocol;

/// <summary>What a gift-shop pack of magatamas gives, which its cell shows before the purchase and the server grants.</summary>
public static class MagatamaPacks
{
    /// <summary>
    /// The magatamas beyond the pack's own: its first purchase doubles it, and the VIP bonus adds its share of the pack,
    /// twice on a first purchase. The share is cut to whole magatamas before it is doubled.
    /// </summary>
    public static int Extra(int magatamas, float vipShare, bool firstPurchase)
    {
        var share = (int)(vipShare * magatamas);
        return (firstPurchase ? magatamas + share : 0) + (vipShare > 0 ? share : 0);
    }

    public static int Total(int magatamas, float vipShare, bool firstPurchase) =>
        magatamas + Extra(magatamas, vipShare, firstPurchase);
}
