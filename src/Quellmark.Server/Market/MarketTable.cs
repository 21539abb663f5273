namespace Quellmark.Server.Market;

/// <summary>What the merchants sell, and for how much.</summary>
public sealed record MarketTable
{
    public static MarketTable Shared => WorldTables.Shared.Table<MarketTable>("market");

    public ApothecaryTable Apothecary { get; init; } = new();
    public GoroTable Goro { get; init; } = new();
}

public sealed record ApothecaryTable
{
    public Curve RefreshPrice { get; init; } = new();
    public int[] PotionPacks { get; init; } = [];
    public PackRow[] OmamoriPacks { get; init; } = [];
    public PackRow[] EssencePacks { get; init; } = [];
}

public sealed record PackRow
{
    public int Quantity { get; init; }
    public int Price { get; init; }
}

public sealed record GoroTable
{
    public Curve RefreshPrice { get; init; } = new();
    public int Shelves { get; init; }
    public int OpenShelves { get; init; }

    /// <summary>By the shelf's position, counted from 0.</summary>
    public Curve ShelfPrice { get; init; } = new();
    public int RecentActs { get; init; }
    public WareRow[] Wares { get; init; } = [];
}

public sealed record WareRow
{
    public double Weight { get; init; }
    public int Tier { get; init; }
    public int Fragments { get; init; }
    public int Price { get; init; }

    /// <summary>A katana material that Goro trades for another, and what he asks for it.</summary>
    public Lot? Material { get; init; }
    public Lot? Cost { get; init; }
}
