namespace Quellmark.Game.Economy;

/// <summary>The shop's tabs, and the pages they show.</summary>
public enum IconFooterNewPurchase
{
    SpecialOffers = 0,
    Subscription = 1,
    TemporalyGifts = 2,
    MagatamaShop = 3,
    AdvanceOffer = 4,
    UndaifuOffer = 5,
}
