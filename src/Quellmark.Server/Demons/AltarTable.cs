namespace Quellmark.Server.Demons;

/// <summary>altar.yaml: the banners, their odds, and what a demon's levels cost.</summary>
public sealed record AltarTable
{
    public int DailyBanner { get; init; }

    public int PityPoints { get; init; }

    /// <summary>The percentage of pulls that are a demon. The client multiplies every listed rate by the same share.</summary>
    public double DemonChance { get; init; }

    public int[] EssenceLots { get; init; } = [];

    public int LevelCost { get; init; }

    public double LevelCostGrowth { get; init; }

    public BannerRow[] Banners { get; init; } = [];

    public static AltarTable Of(Account account) => account.World.Table<AltarTable>("altar");

    /// <summary>The black essence that it takes to reach a level from the one below.</summary>
    public long PriceOf(int level) => LevelCost * level + (long)(LevelCostGrowth * level * level);
}

public sealed record BannerRow
{
    public int Id { get; init; }

    public string Name { get; init; } = "";

    public int Price { get; init; }

    public int PriceOfTen { get; init; }

    public bool Weekly { get; init; }

    /// <summary>Shares out of a hundred demons: the featured one, the rest of its pool, and all of four stars.</summary>
    public float Featured { get; init; }

    public float Pool { get; init; }

    public float FourStars { get; init; }

    public int[][] Pools { get; init; } = [];
}
