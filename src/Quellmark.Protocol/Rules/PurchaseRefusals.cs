namespace Quellmark.Protocol.Rules;

/// <summary>
/// Why the server turns down the redemption of a store purchase, one row a reason: the reason that the server answers, the
/// text that the game shows for it, and whether it says that the catalogue the game showed has changed since (an offer
/// ended, sold out or gone), when the game reads the catalogue afresh. A refusal grants nothing and keeps the purchase
/// open at the store.
/// </summary>
public static class PurchaseRefusals
{
    public const string OtherProduct = "the token is for another product";
    public const string NoReceipt = "no receipt for a paid product";
    public const string OtherAccount = "that receipt was redeemed by another account";
    public const string OfferNotRunning = "the offer is not running";
    public const string OfferSoldOut = "the offer has no purchases left";
    public const string NoSuchOffer = "no such offer";
    public const string NoSuchPack = "no such pack";
    public const string PackNotOnSale = "the pack is not on sale";
    public const string PackSoldOnce = "the pack is sold once";
    public const string SetSoldOut = "the set is sold out until its period ends";
    public const string FestivityNotRunning = "that festivity is not running";
    public const string NoSuchProduct = "no such product";
    public const string NoSuchGiftSet = "no such gift set";
    public const string NoSuchFestivitySet = "no such festivity gift set";
    public const string NoSuchSubscription = "no such subscription";
    public const string NoSuchBundle = "no such bundle";
    public const string ActPackBought = "the act pack is bought already";
    public const string DayBought = "a day of the bundle is bought already";

    /// <summary>A row of the table.</summary>
    public sealed record Row(string Reason, string Text, bool CatalogueChanged);

    public static readonly IReadOnlyList<Row> Table =
    [
        new(OtherProduct, "PurchaseRefusal_OtherProduct", false),
        new(NoReceipt, "PurchaseRefusal_NoReceipt", false),
        new(OtherAccount, "PurchaseRefusal_OtherAccount", false),
        new(OfferNotRunning, "PurchaseRefusal_Ended", true),
        new(OfferSoldOut, "PurchaseRefusal_SoldOut", true),
        new(NoSuchOffer, "PurchaseRefusal_Gone", true),
        new(NoSuchPack, "PurchaseRefusal_Gone", true),
        new(PackNotOnSale, "PurchaseRefusal_Ended", true),
        new(PackSoldOnce, "PurchaseRefusal_SoldOut", true),
        new(SetSoldOut, "PurchaseRefusal_SoldOut", true),
        new(FestivityNotRunning, "PurchaseRefusal_FestivityEnded", true),
        new(NoSuchProduct, "PurchaseRefusal_Gone", true),
        new(NoSuchGiftSet, "PurchaseRefusal_Gone", true),
        new(NoSuchFestivitySet, "PurchaseRefusal_Gone", true),
        new(NoSuchSubscription, "PurchaseRefusal_Gone", true),
        new(NoSuchBundle, "PurchaseRefusal_Gone", true),
        new(ActPackBought, "PurchaseRefusal_SoldOut", true),
        new(DayBought, "PurchaseRefusal_SoldOut", true),
    ];

    /// <summary>The row of a reason; null for a reason that is not a purchase's.</summary>
    public static Row? Of(string reason) => Table.FirstOrDefault(row => row.Reason == reason);

    public static bool SaysCatalogueChanged(string reason) => Of(reason) is { CatalogueChanged: true };
}
