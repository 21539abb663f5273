using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Stores;

/// <summary>The dojo's and the raid's stores: their seasons, the sets they sell and their goods (content/world/mode-stores.yaml).</summary>
public sealed record ModeStoreTable
{
    public static ModeStoreTable Shared => WorldTables.Shared.Table<ModeStoreTable>("mode-stores");

    public ModeStoreRow Dojo { get; init; } = new();
    public ModeStoreRow Raid { get; init; } = new();
}

/// <summary>One store's season, its sets and its goods.</summary>
public sealed record ModeStoreRow
{
    /// <summary>The mode's season, which opens the armour; an id of 0 leaves it closed.</summary>
    public SeasonRow Season { get; init; } = new();

    /// <summary>The sets whose pieces the store sells, the current season's first.</summary>
    public int[] Sets { get; init; } = [];

    /// <summary>The armour store opens to players of this level and above.</summary>
    public int ArmourLevel { get; init; }
    public StoreRow[] Products { get; init; } = [];
}
