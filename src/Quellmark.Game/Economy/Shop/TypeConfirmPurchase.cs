namespace Quellmark.Game.Economy;

/// <summary>The kinds of offer that the shop's confirmation asks about.</summary>
public enum TypeConfirmPurchase
{
    SpecialOffer = 0,
    SpecialDaily = 1,
    Daily = 2,
    Biweekly = 3,
    Magatama = 4,
}
