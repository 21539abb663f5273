namespace Quellmark.Server.Dojo;

/// <summary>dojo.yaml: the dojo's seasons, and how the server's seeded players fare in them.</summary>
public sealed record DojoTable
{
    public static DojoTable Shared => WorldTables.Shared.Table<DojoTable>("dojo");

    public DateTime Epoch { get; init; }
    public int SeasonDays { get; init; }
    public string[] Names { get; init; } = [];
    public SeededDuelists Seeded { get; init; } = new();
}

/// <summary>A seeded player of at least <see cref="FromLevel"/> ends a season with points between the two, plus some per level.</summary>
public sealed record SeededDuelists
{
    public int FromLevel { get; init; }
    public int[] Points { get; init; } = [0, 0];
    public int PerLevel { get; init; }
}
