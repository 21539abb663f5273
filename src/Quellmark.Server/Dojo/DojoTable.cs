/*
 * Holds the dojo's rules, read through DojoTable.Shared by the code that deals rivals, refills
 * energy, pays weekly rewards and plays seeded attacks. DivisionOf and PriceAt pick a row by its
 * position, so the order of Divisions and Prices is part of the rules, and both need at least one
 * row. Nested rows start as new instances and arrays as empty or zeros, so a section left unset is
 * not null.
 */
namespace Quellmark.Server.Dojo;

/// <summary>dojo.yaml: the dojo's seasons, energy, points, divisions, masters and bots.</summary>
public sealed record DojoTable
{
    public static DojoTable Shared => WorldTables.Shared.Table<DojoTable>("dojo");

    public DateTime Epoch { get; init; }
    public int SeasonDays { get; init; }
    public string[] Names { get; init; } = [];
    public SeededDuelists Seeded { get; init; } = new();
    public DojoEnergyRow Energy { get; init; } = new();
    public DojoFightRow Fight { get; init; } = new();
    public DojoRivalsRow Rivals { get; init; } = new();
    public DojoPointsRow Points { get; init; } = new();
    public int FightsPerDay { get; init; }
    public DojoCoins Daily { get; init; } = new();
    public DojoCoins SetBeaten { get; init; } = new();
    public DojoCoins Revenge { get; init; } = new();
    public DojoStreakRow[] Streaks { get; init; } = [];
    public DojoPriceRow[] Prices { get; init; } = [];
    /// <summary>
    /// Must run from the lowest From to the highest, since DivisionOf takes the last row reached:
    /// with From 0, 100 and 200, 150 points give the second. The first row also serves points below
    /// it, and a weekly reward whose division id matches no row.
    /// </summary>
    public DojoDivisionRow[] Divisions { get; init; } = [];
    public DojoSeasonRewardRow[] SeasonRewards { get; init; } = [];
    public DojoDifficultyRow[] Difficulties { get; init; } = [];
    public DojoMasterRow[] Masters { get; init; } = [];
    public DojoBotsRow Bots { get; init; } = new();
    public SeededAttacksRow SeededAttacks { get; init; } = new();

    /// <summary>The division of so many points: the last whose least points they reach.</summary>
    public DojoDivisionRow DivisionOf(long points) => Divisions.LastOrDefault(division => division.From <= points) ?? Divisions[0];

    /// <summary>The n-th purchase of the day, counted from 0; past the last row the last price holds.</summary>
    public DojoPriceRow PriceAt(int bought) => Prices[Math.Clamp(bought, 0, Prices.Length - 1)];
}

/// <summary>A seeded player of at least <see cref="FromLevel"/> ends a season with points between the two, plus some per level.</summary>
public sealed record SeededDuelists
{
    public int FromLevel { get; init; }
    public int[] Points { get; init; } = [0, 0];
    public int PerLevel { get; init; }
}

public sealed record DojoEnergyRow
{
    /// <summary>
    /// Energy returns by one per whole hour up to this: with a cap of 5, 3 left and 4 hours gone,
    /// the player has 5, not 7.
    /// </summary>
    public int Cap { get; init; }
    public int Price { get; init; }
}

public sealed record DojoFightRow
{
    public int Seconds { get; init; }
    public int GraceSeconds { get; init; }

    public TimeSpan Reportable => TimeSpan.FromSeconds(Seconds + GraceSeconds);
}

public sealed record DojoRivalsRow
{
    /// <summary>
    /// Seats in a set, while Nearest is how many samurai the draw may choose from: with Count 5 and
    /// only 3 found near, two seats go to bots.
    /// </summary>
    public int Count { get; init; }
    public int Nearest { get; init; }

    /// <summary>The level from which a samurai stands in other players' sets.</summary>
    public int Level { get; init; }
}

public sealed record DojoPointsRow
{
    public int Win { get; init; }
    public int Lose { get; init; }
    public int GapPerPoint { get; init; }
    public int Least { get; init; }
    public int Most { get; init; }
}

public sealed record DojoCoins
{
    public int Minor { get; init; }
    public int Major { get; init; }
    public int Points { get; init; }
}

public sealed record DojoStreakRow
{
    public int From { get; init; }
    public int To { get; init; }
    public int Points { get; init; }
    public int Minor { get; init; }
    public int Major { get; init; }
}

public sealed record DojoPriceRow
{
    public int Fights { get; init; }
    public int Cooldown { get; init; }
}

/// <summary>A division: weekly and promotion rewards are minor coins, major coins and magatamas; fights pay minor and major.</summary>
public sealed record DojoDivisionRow
{
    /// <summary>
    /// Players' standings keep this id for promotions paid and rewards owed, so renumbering the
    /// rows changes what those refer to.
    /// </summary>
    public int Id { get; init; }
    public int Cluster { get; init; }
    public string Name { get; init; } = "";
    public int From { get; init; }
    public int[] Weekly { get; init; } = [0, 0, 0];
    public int[] Promote { get; init; } = [0, 0, 0];
    public int[] Win { get; init; } = [0, 0];
    public int[] Lose { get; init; } = [0, 0];
}

public sealed record DojoSeasonRewardRow
{
    public int From { get; init; }
    public int To { get; init; }
    public int Frame { get; init; }
    public int Portrait { get; init; }
}

public sealed record DojoDifficultyRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int[] Levels { get; init; } = [1, 1];
    public int[] Win { get; init; } = [0, 0];
    public int[] Lose { get; init; } = [0, 0];
}

public sealed record DojoMasterRow
{
    public int Id { get; init; }
    public int Difficulty { get; init; }
    public string Name { get; init; } = "";
    public int Set { get; init; }
    public int Counter { get; init; }
}

public sealed record DojoBotsRow
{
    public string[] Names { get; init; } = [];
    public int[] Sets { get; init; } = [];
    public int[] Counters { get; init; } = [];
}

public sealed record SeededAttacksRow
{
    /// <summary>
    /// Turns are numbered by dividing the time since 1970 by this length, so it must be above zero,
    /// and a new length renumbers them against the turn a player last saw.
    /// </summary>
    public double TurnHours { get; init; }
    public double ChancePercent { get; init; }
    /// <summary>
    /// Turns older than this limit allows are dropped: last seen 100, now 110 and a limit of 4
    /// plays 107 to 110 and marks 110 as seen.
    /// </summary>
    public int MaxTurnsAtOnce { get; init; }
    public double WinPercent { get; init; }
}
