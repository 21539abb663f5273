using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Saya;

/// <summary>older-chests.yaml: Saya's older store, its chests by act and the timed chests that come and go.</summary>
public sealed record OlderChestTable
{
    public static OlderChestTable Shared => WorldTables.Shared.Table<OlderChestTable>("older-chests");

    public int PiecesPerChest { get; init; } = 3;

    /// <summary>The day from which the timed chests' turns are counted.</summary>
    public DateOnly TimedFrom { get; init; }
    public OlderChestRow[] Chests { get; init; } = [];
    public OlderChestRow[] Timed { get; init; } = [];

    public OlderChestRow Chest(int id) =>
        Array.Find(Chests, row => row.Id == id) ?? Array.Find(Timed, row => row.Id == id) ?? throw new Refusal(StoreRefusals.OlderChests.NoSuchChest);
}

/// <summary>A chest of the older store. A timed one is sold for `RunDays` game days in every `EveryDays`.</summary>
public sealed record OlderChestRow
{
    /// <summary>The type of a chest whose pieces take the colour that the player chooses.</summary>
    public const int ColourType = 3;

    public int Id { get; init; }
    public int Type { get; init; } = 1;
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int MinAct { get; init; } = 1;
    public int Price { get; init; }
    public int FivefoldPrice { get; init; }
    public int FreePulls { get; init; }

    /// <summary>Of five chests bought at once, one piece is of this tier at least, from the act's set.</summary>
    public int GuaranteedTier { get; init; }

    /// <summary>Percent by tier.</summary>
    public Dictionary<int, double> Odds { get; init; } = [];
    public int EveryDays { get; init; }
    public int RunDays { get; init; }
    public int Offset { get; init; }

    public bool IsColour => Type == ColourType;
}
