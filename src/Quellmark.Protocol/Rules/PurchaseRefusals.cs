namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns down the redemption of a store purchase: the reasons that the redemption endpoints answer. A
/// refusal grants nothing, and the purchase stays open at the store.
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
}
