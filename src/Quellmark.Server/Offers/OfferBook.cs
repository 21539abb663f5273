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

    public void Add(string offer, Season season, int purchases = 1) =>
        Bought[offer] = new SeasonCount { Since = season.Start, Count = CountIn(offer, season) + purchases };
}

public sealed class SeasonCount
{
    public DateTime Since { get; set; }

    public int Count { get; set; }
}
