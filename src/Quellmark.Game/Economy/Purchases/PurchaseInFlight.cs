namespace Quellmark.Game.Economy;

/// <summary>Who announces a purchase's result: the page that sells the offer, or the popup that started it.</summary>
public enum PurchaseRoute
{
    Page,
    StarterPopup,
    TimedOfferPopup,
    BundleOfferPopup,
}

/// <summary>The purchase under way: its store product, the way its result goes and the screen that started it.</summary>
public sealed record PurchaseInFlight(string ProductId, PurchaseRoute Route, object? Owner);
