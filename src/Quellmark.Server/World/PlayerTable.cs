/*
 * Holds the settings for a player's progress: level curves, starting kit, idle chest rates, pack
 * prices and VIP perks. Most of it is plain data, and the few methods turn a level or a reset
 * count into a figure. Nested sections and lists start out empty, so one left unset can be read
 * without a null check.
 */
namespace Quellmark.Server;

/// <summary>player.yaml: levels, limits, the starting kit and the price ladders.</summary>
public sealed record PlayerTable
{
    public int MaxLevel { get; init; }
    /// <summary>
    /// Entry n is what it takes to leave level n, which is why ExperienceFor stops one short:
    /// reaching level 4 sums entries 1 to 3.
    /// </summary>
    public Curve ExperienceToLevelUp { get; init; } = new();
    public Curve MaxEnergy { get; init; } = new();
    public int LevelUpEnergy { get; init; }
    public int LevelUpMagatamas { get; init; }
    public int EquipmentSlots { get; init; }
    public int OmamoriSlots { get; init; }
    public int[] FreeFrames { get; init; } = [];
    public int[] FreePortraits { get; init; } = [];
    public StartingKit Start { get; init; } = new();
    public IdleRates IdleChest { get; init; } = new();
    public PriceLadder EnergyPack { get; init; } = new();
    public PriceLadder MonsPack { get; init; } = new();
    public BoostTable Boosts { get; init; } = new();
    public Curve ResetFactor { get; init; } = new();
    public double MaxResetFactor { get; init; }
    public float MagatamasPerEssence { get; init; }
    public EssenceBracket[] EssenceBrackets { get; init; } = [];
    public Curve VipPoints { get; init; } = new();
    public VipPerkRow[] VipPerks { get; init; } = [];

    /// <summary>The experience in total with which a player reaches that level.</summary>
    public long ExperienceFor(int level) => ExperienceToLevelUp.Sum(1, level - 1);

    /// <summary>
    /// The curve is followed until it passes the cap: a value of 3.2 under a cap of 2.5 gives 2.5.
    /// </summary>
    public float FactorOfReset(int reset) => (float)Math.Min(ResetFactor.At(reset), MaxResetFactor);
}

public sealed record StartingKit
{
    public int Mons { get; init; }
    public int Magatamas { get; init; }
    public int Omamoris { get; init; }
    public int[] Tutorials { get; init; } = [];
    public PieceOrder[] Pieces { get; init; } = [];
}

public sealed record IdleRates
{
    public int MaxMinutes { get; init; }
    public Curve Mons { get; init; } = new();
    public Curve Essence { get; init; } = new();
    public Curve Experience { get; init; } = new();
    public int MinutesPerFragment { get; init; }
}

/// <summary>A pack whose price in magatamas climbs with each purchase of the day, counted from 1.</summary>
public sealed record PriceLadder
{
    public const int Rungs = 100;

    public int Amount { get; init; }
    public Curve Price { get; init; } = new();
}

public sealed record EssenceBracket
{
    public float Size { get; init; }
    public float Rate { get; init; }
}

public sealed record VipPerkRow
{
    public int Type { get; init; }
    public string Name { get; init; } = "";
    public float PerLevel { get; init; }

    /// <summary>The perk counts things, so it grows only in whole steps.</summary>
    public bool Whole { get; init; }

    /// <summary>
    /// The floor falls on the product, not on each level's share, so fractions add up across
    /// levels. At 0.4 per level, level 4 gives 1.6, or 1 for a whole perk, while level 2 gives a
    /// whole perk nothing.
    /// </summary>
    public float At(int level) => Whole ? MathF.Floor(PerLevel * level) : PerLevel * level;
}

public sealed record BoostTable
{
    /// <summary>
    /// Starts at 1 rather than 0, so multiplying by a factor left unset changes nothing.
    /// </summary>
    public double Factor { get; init; } = 1;
}
