namespace Quellmark.Server.Offers;

/// <summary>
/// What a player has bought of the offers: each offer's purchases within its current season, which start again at its
/// renewal, and what is bought or claimed once.
/// </summary>
[Document("offers")]
public sealed class OfferBook
{
    public Dictionary<string, SeasonCount> Bought { get; init; } = [];

    public bool ActPackBought { get; set; }

    public SortedSet<uint> ActRewardsClaimed { get; init; } = [];

    public bool FirstPurchaseClaimed { get; set; }

    /// <summary>The purchases of an offer in the season that <paramref name="season"/> is; those of an earlier one count nothing.</summary>
    public int CountIn(string offer, Season season) =>
        Bought.TryGetValue(offer, out var count) && count.Since == season.Start ? count.Count : 0;

    /// <summary>
    /// The purchases of an offer in that season that were paid by <paramref name="paid"/>: one paid later and redeemed
    /// sooner, on another device, takes no place from a purchase paid while places were left. Those counted before the
    /// times were kept count as the earliest.
    /// </summary>
    public int CountPaidBy(string offer, Season season, DateTime paid) =>
        Bought.TryGetValue(offer, out var count) && count.Since == season.Start
            ? count.Count - count.Paid.Count + count.Paid.Count(time => time <= paid)
            : 0;

    public void Add(string offer, Season season, int purchases = 1, DateTime? paid = null)
    {
        var count = Bought.TryGetValue(offer, out var kept) && kept.Since == season.Start ? kept : new SeasonCount { Since = season.Start };
        count.Count += purchases;
        if (paid is { } time)
        {
            count.Paid.Add(time);
        }

        Bought[offer] = count;
    }
}

public sealed class SeasonCount
{
    public DateTime Since { get; set; }

    public int Count { get; set; }

    /// <summary>When each purchase counted was paid, for the offers sold by the moment of payment.</summary>
    public List<DateTime> Paid { get; init; } = [];
}
