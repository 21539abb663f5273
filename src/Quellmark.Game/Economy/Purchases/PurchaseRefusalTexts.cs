using static Quellmark.Game.Net.RefusalLanding;
using Reasons = Quellmark.Protocol.Rules.PurchaseRefusals;

namespace Quellmark.Game.Economy;

/// <summary>
/// What the game says of each reason that the server turns a redemption down with, and where it leaves the player. A
/// reason that says the catalogue the game showed has changed (an offer ended, sold out or gone) has the catalogue read
/// afresh, so that the screen where the tap was shows what the server sells.
/// </summary>
public static class PurchaseRefusalTexts
{
    public static readonly RefusalTable<string> Redemption = new(typeof(Reasons))
    {
        [Reasons.OtherProduct] = Row(nameof(Reasons.OtherProduct)),
        [Reasons.NoReceipt] = Row(nameof(Reasons.NoReceipt)),
        [Reasons.OtherAccount] = Row(nameof(Reasons.OtherAccount)),
        [Reasons.OfferNotRunning] = Row(nameof(Reasons.OfferNotRunning), Reloads),
        [Reasons.OfferSoldOut] = Row(nameof(Reasons.OfferSoldOut), Reloads),
        [Reasons.NoSuchOffer] = Row(nameof(Reasons.NoSuchOffer), Reloads),
        [Reasons.NoSuchPack] = Row(nameof(Reasons.NoSuchPack), Reloads),
        [Reasons.PackNotOnSale] = Row(nameof(Reasons.PackNotOnSale), Reloads),
        [Reasons.PackSoldOnce] = Row(nameof(Reasons.PackSoldOnce), Reloads),
        [Reasons.SetSoldOut] = Row(nameof(Reasons.SetSoldOut), Reloads),
        [Reasons.FestivityNotRunning] = Row(nameof(Reasons.FestivityNotRunning), Reloads),
        [Reasons.NoSuchProduct] = Row(nameof(Reasons.NoSuchProduct), Reloads),
        [Reasons.NoSuchGiftSet] = Row(nameof(Reasons.NoSuchGiftSet), Reloads),
        [Reasons.NoSuchFestivitySet] = Row(nameof(Reasons.NoSuchFestivitySet), Reloads),
        [Reasons.NoSuchSubscription] = Row(nameof(Reasons.NoSuchSubscription), Reloads),
        [Reasons.NoSuchBundle] = Row(nameof(Reasons.NoSuchBundle), Reloads),
        [Reasons.ActPackBought] = Row(nameof(Reasons.ActPackBought), Reloads),
        [Reasons.DayBought] = Row(nameof(Reasons.DayBought), Reloads),
    };

    /// <summary>Whether a reason says that the catalogue the game showed has changed.</summary>
    public static bool SaysCatalogueChanged(string reason) => Redemption.Knows(reason) && Redemption[reason].Landing == Reloads;

    private static RefusalRow Row(string name, RefusalLanding landing = Stays) => new($"PurchaseRefusal_{name}", landing);
}
