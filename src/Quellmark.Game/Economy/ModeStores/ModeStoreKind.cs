namespace Quellmark.Game.Economy;

/// <summary>
/// What sets one mode store apart from the others: its products, coins, prices and requests, its season, and the few
/// rules that only some of the three keep. Everything else the stores do alike.
/// </summary>
public sealed record ModeStoreKind
{
    public required string Name { get; init; }

    public required string MinorIcon { get; init; }

    public required string MajorIcon { get; init; }

    public required Rgba MinorColor { get; init; }

    public required Rgba MajorColor { get; init; }

    public required Func<IReadOnlyList<ModeStoreProduct>> Products { get; init; }

    /// <summary>The current season's set, which heads the armour store and names its pieces.</summary>
    public required Func<int> CurrentSet { get; init; }

    public required Func<ModeStoreProduct, (uint Minor, uint Major)> Price { get; init; }

    public required Func<(long Minor, long Major)> Balance { get; init; }

    public required Func<ModeStoreProduct, ElementRewardVIP> Reward { get; init; }

    public required Func<ModeStoreProduct, int> Type { get; init; }

    public required Func<ModeStoreProduct, int> Season { get; init; }

    public required Action Fetch { get; init; }

    public required Action<int> Buy { get; init; }

    public required string Fetched { get; init; }

    public required string Bought { get; init; }

    /// <summary>The armour store and the set's preview are open.</summary>
    public required Func<bool> ArmourOpen { get; init; }

    public required Func<bool> FramesOnSale { get; init; }

    public Func<ModeStoreProduct, int> Tickets { get; init; } = _ => 0;

    public bool SellsTickets { get; init; }

    public bool GatesFragments { get; init; } = true;

    /// <summary>A product that costs nothing shows its free marker.</summary>
    public bool ShowsFree { get; init; }

    /// <summary>Type 5 products restart with the demon boss season, and say when.</summary>
    public bool RestartsWithBossSeason { get; init; }

    /// <summary>Where the reward popup opens at once even during a tutorial.</summary>
    public bool RewardsInTutorial { get; init; }

    public bool ChecksRaidOmamoris { get; init; } = true;

    public string? SeasonInfoKey { get; init; }

    public required Func<ModeStoreProduct, bool> IsKatanaMaterial { get; init; }
}
