using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Shop;

/// <summary>gift-sets.yaml: the gift store's sets, the festivity's sets and the festivity's VIP track.</summary>
public sealed record GiftTable
{
    public static GiftTable Shared => WorldTables.Shared.Table<GiftTable>("gift-sets");

    public GiftSetRow[] Sets { get; init; } = [];
    public GiftSetRow[] FestivitySets { get; init; } = [];
    public FestivityVipRow[] FestivityVip { get; init; } = [];

    public GiftSetRow Set(int id) => Array.Find(Sets, row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchGiftSet);

    public GiftSetRow FestivitySet(int id) =>
        Array.Find(FestivitySets, row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchFestivitySet);

    public FestivityVipRow FestivityLevel(int id) =>
        Array.Find(FestivityVip, row => row.Id == id) ?? throw Refusal.IllFormed("no such festivity VIP level");
}

/// <summary>One gift set: what it holds, what it costs and how often it may be bought in its period.</summary>
public sealed record GiftSetRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The period whose purchases count against <see cref="Max"/>: 1 the game day, 2 the week, any other the month.</summary>
    public int Type { get; init; } = GiftPeriods.Month;
    public int Max { get; init; } = 1;
    public float Price { get; init; }
    public bool Rare { get; init; }
    public int VipExp { get; init; }

    /// <summary>The festivity's own currency, which only its sets hold.</summary>
    public int Points { get; init; }
    public GiftContents Holds { get; init; } = new();

    public bool IsFree => Price <= 0;
}

/// <summary>What a gift set grants, one field for each of its cell's figures.</summary>
public sealed record GiftContents
{
    public int Mons { get; init; }
    public int Essence { get; init; }
    public int BlackEssence { get; init; }
    public int Magatamas { get; init; }
    public int Energy { get; init; }
    public int RaidTickets { get; init; }
    public int BoostMonsHours { get; init; }
    public int BoostEssenceHours { get; init; }
    public int BoostExperienceHours { get; init; }

    /// <summary>Forge fragments of the family whose first tier this is.</summary>
    public int GemRarity { get; init; }
    public int GemQuantity { get; init; }
    public int AltarTicketType { get; init; }
    public int AltarTickets { get; init; }
    public int KatanaGachaCoins { get; init; }
    public int SayaCoinType { get; init; }
    public int SayaCoins { get; init; }

    public Reward Reward => new()
    {
        Mons = Mons,
        Essence = Essence,
        BlackEssence = BlackEssence,
        Magatamas = Magatamas,
        Energy = Energy,
        Omamoris = RaidTickets,
        Fragments = GemQuantity > 0 ? new Lot(GemRarity, GemQuantity) : null,
        AltarTickets = AltarTickets > 0 ? new Lot(AltarTicketType, AltarTickets) : null,
        KatanaGachaCoins = KatanaGachaCoins,
        SayaCoins = SayaCoins > 0 ? new Lot(SayaCoinType, SayaCoins) : null,
    };
}

/// <summary>A level of the festivity's VIP track: reached at its points, it pays its one reward once.</summary>
public sealed record FestivityVipRow
{
    public int Id { get; init; }
    public int Level { get; init; }
    public string Name { get; init; } = "";
    public int MinVipExp { get; init; }
    public int Frame { get; init; }
    public int Portrait { get; init; }
    public int Demon { get; init; }
    public PieceOrder? Piece { get; init; }
}
