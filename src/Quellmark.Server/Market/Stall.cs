using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Market;

/// <summary>One offer of a merchant, which can be bought once.</summary>
public sealed record Offer
{
    public int Slot { get; init; }
    public Goods Goods { get; init; }

    /// <summary>The potion, the pack's size, or the tier of the fragments.</summary>
    public int Kind { get; init; }
    public int Quantity { get; init; }

    /// <summary>Sold in place of <see cref="Goods"/>.</summary>
    public Piece? Piece { get; init; }
    public int Price { get; init; }

    /// <summary>The katana material that the price is paid in, for a trade of materials.</summary>
    public int PriceKind { get; init; }
    public bool IsSold { get; set; }

    public void Sell(Account account, Goods currency, Reward goods)
    {
        Refusal.Unless(!IsSold, ServerReasons.Market.SoldAlready);
        account.RequireRoomFor(goods);
        account.Spend(currency, Price, PriceKind);
        account.Grant(goods);
        IsSold = true;
    }
}

/// <summary>A merchant's offers to one player today.</summary>
public abstract class Stall : DailyDocument
{
    public List<Offer> Offers { get; set; } = [];

    public int Refreshes { get; set; }

    protected abstract Goods RefreshCurrency { get; }

    protected abstract Curve RefreshPrices { get; }

    protected int RefreshPrice => RefreshPrices.RoundedAt(Refreshes);

    protected abstract IEnumerable<Offer> Roll(Account account);

    /// <summary>Lays out the day's stock if there is none yet; <paramref name="reset"/> 1 pays for a new one.</summary>
    protected void Open(Account account, int reset)
    {
        Refusal.UnlessWithin(reset, 0, 1, "reset");
        if (reset == 1)
        {
            account.Spend(RefreshCurrency, RefreshPrice);
            Refreshes++;
        }

        if (reset == 1 || Offers.Count == 0)
        {
            Offers = [.. Roll(account).Select((offer, index) => offer with { Slot = index + 1 })];
        }
    }

    protected Offer Find(Predicate<Offer> wanted) => Offers.Find(wanted) ?? throw new Refusal(ServerReasons.Market.NotOnOffer);
}
