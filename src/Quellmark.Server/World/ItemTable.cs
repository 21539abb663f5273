/*
 * Holds the item settings and answers lookups by id, along with the sums that depend on them, such
 * as breakdown and reforge prices. The lookups go through Row, which turns an id into a position
 * and refuses one outside the list. Lists default to empty, so a section left unset refuses its
 * ids rather than failing on null.
 */
namespace Quellmark.Server;

/// <summary>
/// items.yaml: tiers, stats, full counters, potions and essence items. Every list is in the order of its ids, from 1.
/// </summary>
public sealed record ItemTable
{
    public TierRow[] Tiers { get; init; } = [];
    public Curve ImproveCost { get; init; } = new();
    public double BreakdownRefund { get; init; }
    public Curve MasteryBonus { get; init; } = new();
    public string[] Dyes { get; init; } = [];
    public ReforgeCost Reforge { get; init; } = new();
    public StatRow[] Stats { get; init; } = [];
    public CounterRow[] Counters { get; init; } = [];
    public PotionRow[] Potions { get; init; } = [];
    public EssenceItemRow[] EssenceItems { get; init; } = [];

    /// <summary>
    /// Read from the last tier alone, so that tier must allow the highest level, and the list must
    /// not be empty.
    /// </summary>
    public int MaxLevel => Tiers[^1].MaxLevel;

    public TierRow Tier(int id) => Row(Tiers, id, "tier");

    public StatRow Stat(int id) => Row(Stats, id, "stat");

    public CounterRow Counter(int id) => Row(Counters, id, "full counter");

    public PotionRow Potion(int id) => Row(Potions, id, "potion");

    /// <summary>
    /// One row covers as many ids as there are slots, so the division rounds up to the row. With
    /// six slots, ids 1 to 6 give row 1, and 7 gives (7 + 5) / 6 = 2.
    /// </summary>
    public EssenceItemRow EssenceItem(int id) => Row(EssenceItems, (id + PieceBase.Slots - 1) / PieceBase.Slots, "essence item");

    /// <summary>What a piece's level adds to the essence paid for breaking it down.</summary>
    public long BreakdownOfLevel(int level) => (long)(ImproveCost.Sum(2, level) * BreakdownRefund);

    /// <summary>
    /// The row's own id is not compared, so a row out of its place would be returned under
    /// another's id.
    /// </summary>
    private static T Row<T>(T[] rows, int id, string what) =>
        id >= 1 && id <= rows.Length ? rows[id - 1] : throw Refusal.IllFormed($"no such {what}");
}

public sealed record TierRow
{
    public int Id { get; init; }
    public double Factor { get; init; }
    public int MaxLevel { get; init; }
    public int Essence { get; init; }
    public int FuseMons { get; init; }
}

/// <summary>The price of a reroll on the reforge.</summary>
public sealed record ReforgeCost
{
    public int Mons { get; init; }
    public int Magatamas { get; init; }
    public double Growth { get; init; }

    /// <summary>
    /// With Mons 100, a tier factor of 1.5 and Growth 0.1, two reforges give 100 * 1.5 * 1.2 = 180.
    /// </summary>
    public int MonsOf(TierRow tier, int reforges) => (int)Math.Round(Mons * tier.Factor * Raise(reforges));

    /// <summary>
    /// The tier plays no part here. Math.Round takes halves to the even number, so 2.5 becomes 2.
    /// </summary>
    public int MagatamasOf(int reforges) => (int)Math.Round(Magatamas * Raise(reforges));

    /// <summary>
    /// Grows by equal steps rather than compounding: at Growth 0.5, three reforges give 2.5, and
    /// none gives 1.
    /// </summary>
    private double Raise(int reforges) => 1 + Growth * reforges;
}

public sealed record StatRow
{
    public string Name { get; init; } = "";
    public string Gem { get; init; } = "";
    public string Description { get; init; } = "";
}

public sealed record CounterRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
}

public sealed record PotionRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Heals { get; init; }
    public int Price { get; init; }

    public string Description => $"Restores {Heals} life.";
}

/// <summary>Six essence items of one worth, one for each slot.</summary>
public sealed record EssenceItemRow
{
    public int FirstId { get; init; }
    public string Name { get; init; } = "";
    public int Family { get; init; }
    public int Essence { get; init; }

    /// <summary>
    /// With FirstId 7, item 9 gives slot 3. The cast checks nothing, so the id must belong to this
    /// row.
    /// </summary>
    public PieceSlot SlotOf(int id) => (PieceSlot)(id - FirstId + 1);
}

/// <summary>A row of sets.yaml.</summary>
public sealed record SetRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Weapon { get; init; } = "";
    public byte Kind { get; init; }
    public int[] Counters { get; init; } = [];
    public string Description { get; init; } = "";
}
