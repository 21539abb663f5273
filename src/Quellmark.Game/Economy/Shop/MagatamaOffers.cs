namespace Quellmark.Game.Economy;

/// <summary>One offer of magatamas as the magatama stores show it.</summary>
public sealed record MagatamaOffers
{
    public int IDOffer { get; init; }
    public bool isHot { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public float Price { get; init; }

    /// <summary>The VIP points of the offer.</summary>
    public int CursedPoint { get; init; }
    public int NumberMagatamaBasic { get; init; }
    public int NumberMagatamaTotal { get; init; }
    public int NumberMagatamaTotalVIP { get; init; }
    public bool Temporal { get; init; }
    public int NumberDays { get; init; }
    public bool isBuyed { get; init; }
    public int DaysRemaining { get; init; }

    /// <summary>The pack's first purchase, which doubles it, is still to come.</summary>
    public bool FirstBuyed { get; init; }
}
