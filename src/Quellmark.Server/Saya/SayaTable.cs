namespace Quellmark.Server.Saya;

/// <summary>Saya's chests and the levels of her store.</summary>
public sealed record SayaTable
{
    public static SayaTable Shared => WorldTables.Shared.Table<SayaTable>("saya");

    public double WishPercent { get; init; }
    public double ExtraPercent { get; init; }
    public SayaChestRow[] Chests { get; init; } = [];
    public SayaLevelRow[] Levels { get; init; } = [];

    public SayaChestRow Chest(int id) => Array.Find(Chests, chest => chest.Id == id) ?? throw Refusal.IllFormed("no such chest");
}

/// <summary>A chest; its id is also the kind of coin that pays for it.</summary>
public sealed record SayaChestRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int Level { get; init; }
    public int Price { get; init; }
    public int TenfoldPrice { get; init; }
    public int[] Sets { get; init; } = [];

    /// <summary>Percent by tier.</summary>
    public Dictionary<int, double> Odds { get; init; } = [];

    /// <summary>Every base piece that it can hold.</summary>
    public int[] Bases() =>
    [
        .. Sets.SelectMany(PieceBase.AllOf)
            .Where(id => PieceBase.SlotOf(id) == PieceSlot.Weapon ? SayaChests.HoldsWeapons(Id) : SayaChests.HoldsArmour(Id)),
    ];
}

public sealed record SayaLevelRow
{
    public int Id { get; init; }
    public int Experience { get; init; }
    public int WishTier { get; init; }
    public Reward Extra { get; init; } = new();
}
