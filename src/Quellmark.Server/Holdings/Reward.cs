namespace Quellmark.Server;

/// <summary>Anything that the game can give, in code or as a row of a table. What is zero or empty gives nothing.</summary>
public sealed record Reward
{
    public long Mons { get; init; }
    public long Magatamas { get; init; }
    public long Essence { get; init; }
    public long BlackEssence { get; init; }
    public long Experience { get; init; }
    public int Energy { get; init; }
    public int Omamoris { get; init; }

    /// <summary>Raid-boss omamoris, which the guild raids take.</summary>
    public int RaidOmamoris { get; init; }
    public Lot? Potions { get; init; }
    public Lot? Fragments { get; init; }
    public Lot? SayaCoins { get; init; }
    public Lot? AltarTickets { get; init; }
    public Lot? EssenceItems { get; init; }

    /// <summary>Dye of one colour.</summary>
    public Lot? Dyes { get; init; }
    public PieceOrder? Piece { get; init; }
    public long KatanaCoins { get; init; }
    public long KatanaGachaCoins { get; init; }
    public Lot[] KatanaMaterials { get; init; } = [];

    /// <summary>The type of a gem, which is the id of its stat.</summary>
    public int Gem { get; init; }
    public int Demon { get; init; }
    public int Frame { get; init; }
    public int Portrait { get; init; }
}

/// <summary>A number of goods of one kind.</summary>
public sealed record Lot(int Kind, int Count)
{
    /// <summary>For the table reader.</summary>
    public Lot() : this(0, 1)
    {
    }
}

/// <summary>What the grants of one request came to, beyond balances.</summary>
public sealed class Receipt
{
    public List<Piece> Pieces { get; } = [];

    public List<OwnedGem> Gems { get; } = [];

    public List<LevelUpModel> LevelUps { get; } = [];

    /// <summary>Each demon given, with the black essence that it became if it was one duplicate too many.</summary>
    public List<ProductOniLootModel> Demons { get; } = [];
}
