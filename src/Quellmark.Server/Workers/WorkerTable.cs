/*
 * Holds the settings that the other worker classes read: mission rows, slot counts and prices,
 * store products and the odds of timed missions. Shared gives the table, Mission finds a row by id
 * and PriceOf the cost of a slot. What belongs to one player is kept on WorkerBoard instead.
 */
namespace Quellmark.Server.Workers;

/// <summary>content/world/workers.yaml: the worker missions on offer, the slots they run in and what those cost.</summary>
public sealed class WorkerTable
{
    public const int Slots = WorkerRules.Slots;

    public static WorkerTable Shared => WorldTables.Shared.Table<WorkerTable>("workers");

    /// <summary>
    /// Slots open without any purchase; bought ones add to them, up to Slots.
    /// </summary>
    public int OpenSlots { get; init; }
    public List<SlotPriceRow> SlotPrices { get; init; } = [];
    public float SkipPriceFactor { get; init; }

    /// <summary>How many ordinary missions each day offers.</summary>
    public int Offered { get; init; }
    public List<SlotProductRow> Products { get; init; } = [];
    /// <summary>
    /// The chance for each won run, unless the visit's own option overrides it; zero or less turns
    /// the drops off.
    /// </summary>
    public double TimedDropPercent { get; init; }
    public int TimedHours { get; init; }
    public List<WorkerMissionRow> Missions { get; init; } = [];
    public List<WorkerMissionRow> Timed { get; init; } = [];

    /// <summary>
    /// Ordinary rows are searched first, so an id used in both lists would give the ordinary one.
    /// </summary>
    public WorkerMissionRow? Mission(int id) => Missions.Concat(Timed).FirstOrDefault(row => row.Id == id);

    /// <summary>
    /// The cast drops any fraction, so 99.9 becomes 99, and a slot without a row gives 0.
    /// </summary>
    public long PriceOf(int slot) => (long)(SlotPrices.Find(row => row.Slot == slot)?.Price ?? 0);
}

public sealed class SlotPriceRow
{
    public int Slot { get; init; }
    public double Price { get; init; }
}

/// <summary>A store product that opens the slots left; its id is how many it opens.</summary>
public sealed class SlotProductRow
{
    public byte Id { get; init; }
    public string ProductId { get; init; } = "";
    public string Name { get; init; } = "";
    public float Price { get; init; }
    public ushort VipExp { get; init; }
}

public sealed class WorkerMissionRow
{
    public ushort Id { get; init; }
    public byte Type { get; init; }
    public string Name { get; init; } = "";
    /// <summary>
    /// In seconds, added to the start to give the run's end.
    /// </summary>
    public uint Cooldown { get; init; }
    public ushort Min { get; init; }
    public ushort Max { get; init; }
    public List<GeneralRow> General { get; init; } = [];
    public List<DemonAskedRow> Demons { get; init; } = [];
    public Reward Fixed { get; init; } = new();
    public Reward Dynamic { get; init; } = new();
}

public sealed class GeneralRow
{
    public byte Kind { get; init; }
    public ushort Value { get; init; }
    public bool Exclusive { get; init; }
}

public sealed class DemonAskedRow
{
    public int Element { get; init; }
    public int Rarity { get; init; }
}
