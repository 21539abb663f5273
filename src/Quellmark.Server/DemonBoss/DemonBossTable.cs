using Quellmark.Protocol.Rules;

namespace Quellmark.Server.DemonBoss;

/// <summary>The demon bosses, their season, energy and pay (content/world/demon-boss.yaml).</summary>
public sealed record DemonBossTable
{
    public static DemonBossTable Shared => WorldTables.Shared.Table<DemonBossTable>("demon-boss");

    public EnergyRow Energy { get; init; } = new();
    public SeasonRow Season { get; init; } = new();
    public int OwnLimit { get; init; }
    public double AppearPercent { get; init; }
    public int LifetimeHours { get; init; }
    public int InsideSeconds { get; init; }
    public float ShareBelowPercent { get; init; }
    public int ResetPrice { get; init; }
    public int DemonSlayerFrom { get; init; }
    public int MaxLevel { get; init; }
    public SeededRow Seeded { get; init; } = new();
    public Curve Life { get; init; } = new();
    public Curve Strength { get; init; } = new();
    public Curve Defense { get; init; } = new();
    public PayRow Pay { get; init; } = new();
    public int[] PlaceShares { get; init; } = [];
    public BossRow[] Bosses { get; init; } = [];
    public StoreRow[] Store { get; init; } = [];

    /// <summary>The sets whose pieces the store sells, the current season's first.</summary>
    public int[] StoreSets { get; init; } = [];
    public PrizeRow[] SeasonPrizes { get; init; } = [];

    /// <summary>The share of beaten bosses, in percent, that leave a bag of katana materials to each fighter.</summary>
    public int BagPercent { get; init; }
    public PrizeRow[] SlayerPrizes { get; init; } = [];

    /// <summary>The store as every mode store is sold from: the boss season, its sets and its goods.</summary>
    public Stores.ModeStoreRow StoreShelf() => new() { Season = Season, Sets = StoreSets, Products = Store };

    public BossRow Boss(uint id) => Array.Find(Bosses, boss => boss.Id == id) ?? throw new Refusal(ServerReasons.DemonBoss.NoSuchBoss);

    /// <summary>The percentage of the ranking's pool for a place (1 is the first); the places after the table get none.</summary>
    public int PlaceShare(int place) => place >= 1 && place <= PlaceShares.Length ? PlaceShares[place - 1] : 0;
}

public sealed record EnergyRow
{
    public int Cap { get; init; }
    public int MinutesPerPoint { get; init; }
    public int RefillPrice { get; init; }
}

public sealed record SeasonRow
{
    public ushort Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The store's own season runs with the boss season but has a name of its own, shown beside it.</summary>
    public string StoreName { get; init; } = "";
    public int Days { get; init; }
    public int FullcounterType { get; init; }

    /// <summary>When the first season began; seasons counted from the start of time unless a calendar says otherwise.</summary>
    public DateTime Epoch { get; init; }
}

public sealed record SeededRow
{
    public string[] Names { get; init; } = [];
    public int JoinPerShare { get; init; }
    public int FightEveryMinutes { get; init; }
    public int ChancePercent { get; init; }
    public double[] DamagePercent { get; init; } = [];
    public int[] Sets { get; init; } = [];
    public int[] Tiers { get; init; } = [];
}

public sealed record PayRow
{
    public Curve Mons { get; init; } = new();
    public Curve Essence { get; init; } = new();
    public Curve MinorCoins { get; init; } = new();
    public Curve CreatorCoins { get; init; } = new();
    public Curve LastHitCoins { get; init; } = new();
    public Curve TopDamageCoins { get; init; } = new();
}

public sealed record BossRow
{
    public uint Id { get; init; }
    public int Type { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int Weight { get; init; }
    public int Participants { get; init; }
    public bool Great { get; init; }
    public bool God { get; init; }

    /// <summary>The lowest boss level of a hunter whose ticket or won run may find it.</summary>
    public int FromLevel { get; init; } = 1;

    public BossEnemyRow[] Enemies { get; init; } = [];

    /// <summary>The fighter for a boss level; the bands cover every level from 1 to the table's highest.</summary>
    public BossEnemyRow EnemyAt(int level) =>
        Array.Find(Enemies, enemy => enemy.MinLevel <= level && level <= enemy.MaxLevel) ?? Enemies[^1];
}

public sealed record BossEnemyRow
{
    public int MinLevel { get; init; }
    public int MaxLevel { get; init; }
    public int Id { get; init; }
    public string Asset { get; init; } = "";
    public string Name { get; init; } = "";
    public int Element { get; init; }
    public int Difficulty { get; init; }
}

/// <summary>A product of the demon boss store.</summary>
public sealed record StoreRow
{
    public uint Id { get; init; }
    public int Type { get; init; }
    public Reward Reward { get; init; } = new();
    public int TicketType { get; init; }
    public int Tickets { get; init; }
    public int MinorPrice { get; init; }
    public int MajorPrice { get; init; }

    /// <summary>Purchases in the window of the product's type; 0 is no limit.</summary>
    public int Limit { get; init; }
}

/// <summary>What a band of places of a season ranking is paid when the season ends.</summary>
public sealed record PrizeRow
{
    public int From { get; init; }
    public int To { get; init; }
    public int Mons { get; init; }
    public int Essence { get; init; }
    public int BlackEssence { get; init; }
    public int Magatamas { get; init; }

    public Reward ToReward() => new() { Mons = Mons, Essence = Essence, BlackEssence = BlackEssence, Magatamas = Magatamas };

    public T ToWire<T>(int id) where T : RankingReward, new() => new()
    {
        id = id,
        min_ranking_pos = From,
        max_ranking_pos = To,
        mons = Mons,
        essence = Essence,
        black_essence = BlackEssence,
        magatamas = Magatamas,
    };
}
