namespace Quellmark.Game.Economy;

/// <summary>Who announces a purchase's result: the page that sells the offer, or the popup that started it.</summary>
public enum PurchaseRoute
{
    Page,
    StarterPopup,
    TimedOfferPopup,
    BundleOfferPopup,
}

/// <summary>
/// The purchase under way: its store product, what it is for, the way its result goes and the screen that started it.
/// <paramref name="Earlier"/> marks a purchase paid for before, whose goods no screen on show is waiting for;
/// <paramref name="InPlaceOfOffer"/> one that the store reported in place of an offer bought on screen, which did not sell.
/// </summary>
public sealed record PurchaseInFlight(
    string ProductId, PurchaseRoute Route, object? Owner, string Order = "", bool Earlier = false, bool InPlaceOfOffer = false);
