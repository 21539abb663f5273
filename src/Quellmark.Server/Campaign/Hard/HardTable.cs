/*
 * Holds the numbers that set the hard campaign apart from the normal one, such as the unlock level
 * that both HardRuns and HardProgress read, as rows that cannot be reassigned after loading.
 */
namespace Quellmark.Server.Campaign;

/// <summary>hard-campaign.yaml: how the hard campaign stands to the normal one.</summary>
public sealed record HardTable
{
    /// <summary>
    /// Looks the table up by name at each access; nothing is cached here.
    /// </summary>
    public static HardTable Shared => WorldTables.Shared.Table<HardTable>("hard-campaign");

    public HardUnlock Unlock { get; init; } = new();
    public int[] Levels { get; init; } = [];
    public double Toughness { get; init; }
    public int Energy { get; init; }
    public FirstWinRow FirstWin { get; init; } = new();
    public FragmentRow Fragments { get; init; } = new();
}

public sealed record HardUnlock
{
    public int Level { get; init; }
}

public sealed record FirstWinRow
{
    public int Normal { get; init; }
    public int Elite { get; init; }
    public int GrandBoss { get; init; }
}

public sealed record FragmentRow
{
    public int[] Count { get; init; } = [];
    public int[] Families { get; init; } = [];
}
