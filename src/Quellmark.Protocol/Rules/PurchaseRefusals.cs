namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns down the redemption of a store purchase: the reasons that the redemption endpoints answer. A
/// refusal grants nothing. The game settles the purchase at the store by what the refusal says (<see cref="Settles"/>).
/// </summary>
public static class PurchaseRefusals
{

    public const string OtherProduct = "the token is for another product";
    public const string NoReceipt = "no receipt for a paid product";
    public const string OtherAccount = "that receipt was redeemed by another account";
    public const string OfferNotRunning = "the offer is not running";
    public const string OfferSoldOut = "the offer has no purchases left";
    public const string NoSuchOffer = ServerReasons.Market.NoSuchOffer;
    public const string NoSuchPack = "no such pack";
    public const string PackNotOnSale = "the pack is not on sale";
    public const string PackSoldOnce = "the pack is sold once";
    public const string SetSoldOut = "the set is sold out until its period ends";
    public const string FestivityNotRunning = "that festivity is not running";
    public const string NoSuchProduct = ServerReasons.Stores.NoSuchProduct;
    public const string NoSuchGiftSet = "no such gift set";
    public const string NoSuchFestivitySet = "no such festivity gift set";
    public const string NoSuchSubscription = "no such subscription";
    public const string NoSuchBundle = "no such bundle";
    public const string ActPackBought = "the act pack is bought already";
    public const string DayBought = "a day of the bundle is bought already";

    /// <summary>
    /// Whether a refusal ends the purchase for good, so that the store gives its payment back: every one that judges the
    /// purchase does. One redeemed by another account was granted there, and one whose session was not held is
    /// redeemed at the next sign-in.
    /// </summary>
    public static bool Settles(string reason) => reason is not (OtherAccount or SessionRefusals.NotSignedIn);
}
