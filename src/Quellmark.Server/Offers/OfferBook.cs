namespace Quellmark.Server.Offers;

/// <summary>
/// What a player has bought of the offers: each offer's purchases within its current season, which start again at its
/// renewal, and what is bought or claimed once.
/// </summary>
[Document("offers")]
public sealed class OfferBook
{
    public Dictionary<string, SeasonCount> Bought { get; init; } = [];

    /// <summary>
    /// Each offer's season before the one in <see cref="Bought"/>: a purchase paid in it and redeemed after the renewal
    /// counts there, and neither takes a place of the season after nor gives that season's count up.
    /// </summary>
    public Dictionary<string, SeasonCount> Before { get; init; } = [];

    public bool ActPackBought { get; set; }

    public SortedSet<uint> ActRewardsClaimed { get; init; } = [];

    public bool FirstPurchaseClaimed { get; set; }

    public bool FirstSubscriptionClaimed { get; set; }

    /// <summary>The purchases of an offer in the season that <paramref name="season"/> is; those of an earlier one count nothing.</summary>
    public int CountIn(string offer, Season season) => Of(offer, season)?.Count ?? 0;

    /// <summary>
    /// The purchases of an offer in that season that were paid by <paramref name="paid"/>: one paid later and redeemed
    /// sooner, on another device, takes no place from a purchase paid while places were left. Those counted before the
    /// times were kept count as the earliest. Paid within the same second counts as paid by it, since a receipt tells no
    /// finer: one dated now to the tick (a device whose clock ran ahead dates its receipt after now) fell before or after
    /// another device's receipt of that second by chance of the tick, and a one-time pack sold twice.
    /// </summary>
    public int CountPaidBy(string offer, Season season, DateTime paid) =>
        Of(offer, season) is { } count ? count.Count - count.Paid.Count + count.Paid.Count(time => time < NextSecond(paid)) : 0;

    private static DateTime NextSecond(DateTime time) =>
        new(time.Ticks - (time.Ticks % TimeSpan.TicksPerSecond) + TimeSpan.TicksPerSecond, time.Kind);

    /// <summary>
    /// Counts purchases of an offer in a season: a later season than the latest one kept starts afresh, with the latest
    /// kept as the one before; an earlier one counts as the season before. Older than both, it is counted nowhere.
    /// </summary>
    public void Add(string offer, Season season, int purchases = 1, DateTime? paid = null)
    {
        if (Of(offer, season) is not { } count)
        {
            count = new SeasonCount { Since = season.Start };
            if (!Bought.TryGetValue(offer, out var latest) || latest.Since < season.Start)
            {
                if (latest is not null)
                {
                    Before[offer] = latest;
                }

                Bought[offer] = count;
            }
            else if (!Before.TryGetValue(offer, out var before) || before.Since < season.Start)
            {
                Before[offer] = count;
            }
        }

        count.Count += purchases;
        if (paid is { } time)
        {
            count.Paid.Add(time);
        }
    }

    private SeasonCount? Of(string offer, Season season) =>
        Bought.TryGetValue(offer, out var latest) && latest.Since == season.Start ? latest
        : Before.TryGetValue(offer, out var before) && before.Since == season.Start ? before : null;
}

public sealed class SeasonCount
{
    public DateTime Since { get; set; }

    public int Count { get; set; }

    /// <summary>When each purchase counted was paid, for the offers sold by the moment of payment.</summary>
    public List<DateTime> Paid { get; init; } = [];
}
