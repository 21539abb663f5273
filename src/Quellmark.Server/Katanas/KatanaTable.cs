namespace Quellmark.Server.Katanas;

/// <summary>The three legendary katanas, their tracks and their prices.</summary>
public sealed record KatanaTable
{
    public static KatanaTable Shared => WorldTables.Shared.Table<KatanaTable>("katanas");

    public int UnlockAct { get; init; }
    public int ResetPrice { get; init; }
    public double RefundPercent { get; init; }
    public Dictionary<int, int> SellPrices { get; init; } = [];
    public SharpeningRow[] Sharpening { get; init; } = [];
    public PriceRow[] Awakening { get; init; } = [];
    public PriceRow[] Passive { get; init; } = [];
    public KatanaRow[] Katanas { get; init; } = [];
    public BagRow[] Store { get; init; } = [];

    /// <summary>Katana id: the act of the campaign whose end brings it.</summary>
    public Dictionary<int, int> FoundOnAct { get; init; } = [];
    public PointsRow Points { get; init; } = new();
    public SwordsmenRow Swordsmen { get; init; } = new();

    public BagRow Bag(int id) => Array.Find(Store, bag => bag.Id == id) ?? throw Refusal.IllFormed("no such bag");

    public KatanaRow Katana(int id) => Array.Find(Katanas, katana => katana.Id == id) ?? throw Refusal.IllFormed("no such katana");

    public SharpeningRow SharpeningAt(int level) => Array.Find(Sharpening, row => row.Level == level) ?? new SharpeningRow();
}

/// <summary>The price of one level of a track: what buying it takes.</summary>
public record PriceRow
{
    public int Level { get; init; }
    public long Coins { get; init; }

    /// <summary>Material id: amount.</summary>
    public Dictionary<int, int> Materials { get; init; } = [];
}

/// <summary>A sharpening level, and how far it lets the awakening and the passive branches go.</summary>
public sealed record SharpeningRow : PriceRow
{
    public int MinPlayerLevel { get; init; }
    public int MaxAwakening { get; init; }
    public int MaxPassive { get; init; }
}

public sealed record KatanaRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public AwakeningEffectRow[] Awakens { get; init; } = [];
    public BranchRow[] Branches { get; init; } = [];

    public BranchRow Branch(int id) => Array.Find(Branches, branch => branch.Id == id) ?? throw Refusal.IllFormed("not a branch of this katana");
}

/// <summary>An effect of the awakening, from level <see cref="From"/> to <see cref="Until"/>.</summary>
public sealed record AwakeningEffectRow
{
    public int Stat { get; init; }
    public int From { get; init; } = 1;
    public int Until { get; init; } = int.MaxValue;
    public int Max { get; init; } = int.MaxValue;

    /// <summary>The effect's own level at a level of the track; 0 where it is absent.</summary>
    public int LevelAt(int level) => level < From || level > Until ? 0 : Math.Min(level - From + 1, Max);
}

/// <summary>A passive branch: stats that grow at every level, and one unique passive that joins on the way.</summary>
public sealed record BranchRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Stat id: percent of its base gained at every level.</summary>
    public Dictionary<int, float> Stats { get; init; } = [];
    public UniqueRow Unique { get; init; } = new();
}

public sealed record UniqueRow
{
    public int Stat { get; init; }
    public int From { get; init; }
}

/// <summary>A bag of the material summon.</summary>
public sealed record BagRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public int MagatamaPrice { get; init; }
    public int CoinPrice { get; init; }
    public int BagSize { get; init; }
    public double DropMaterialPercent { get; init; }
    public BagMaterialRow[] Materials { get; init; } = [];
    public CoinPackRow[] Packs { get; init; } = [];
}

public sealed record BagMaterialRow
{
    public int Id { get; init; }
    public double Percent { get; init; }
    public bool Guaranteed { get; init; }
}

public sealed record CoinPackRow
{
    public int Id { get; init; }
    public double Percent { get; init; }
    public int Coins { get; init; }
}

/// <summary>Ranking points for each level bought beyond the first.</summary>
public sealed record PointsRow
{
    public int Sharpening { get; init; }
    public int Awakening { get; init; }
    public int Passive { get; init; }
}

/// <summary>The server's own swordsmen and how they spend their days at the forge.</summary>
public sealed record SwordsmenRow
{
    public double TurnHours { get; init; } = 6;
    public double ChancePercent { get; init; }
    public int[] HeadStart { get; init; } = [0, 0];

    /// <summary>Katana id: the sharpening level at which a swordsman finds it.</summary>
    public Dictionary<int, int> FindsAtSharpening { get; init; } = [];
    /// <summary>The player level from which a seeded player holds the katanas.</summary>
    public int FromLevel { get; init; }
    public int[] Sets { get; init; } = [];
    public int[] Tiers { get; init; } = [1, 1];
}
