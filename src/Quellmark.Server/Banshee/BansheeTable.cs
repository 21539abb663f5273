/*
 * Holds the tower's settings as the world tables give them; BansheeDay builds its rows, foes and
 * prices from them, and BansheeReport its limits.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Banshee;

/// <summary>banshee-tower.yaml: the tower's floors, hours and prices.</summary>
public sealed record BansheeTable
{
    public static BansheeTable Shared => WorldTables.Shared.Table<BansheeTable>("banshee-tower");

    public string Name { get; init; } = "";
    public int MinLevel { get; init; }
    public int[] Hours { get; init; } = [];
    public int Set { get; init; }
    public int Scenery { get; init; }
    public string[] Enemies { get; init; } = [];
    public string Boss { get; init; } = "";
    public double Toughness { get; init; }
    /// <summary>
    /// Order matters: the price of a reset is worked out from the last entry's ResetPrice,
    /// whichever floor was fought.
    /// </summary>
    public BansheeLevel[] Levels { get; init; } = [];

    /// <summary>
    /// An unknown id ends in a refusal, so a start stops here before its fight is counted.
    /// </summary>
    public BansheeLevel Level(int id) => Levels.FirstOrDefault(level => level.Id == id) ?? throw new Refusal(RunStartRefusals.Banshee.NoSuchFloor);
}

public sealed record BansheeLevel
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Level { get; init; }
    public int[] Rooms { get; init; } = [];
    public int[] Items { get; init; } = [];
    public double ResetPrice { get; init; }
    /// <summary>
    /// Chances by tier: a tier left out is sent as 0, and a report naming it is refused.
    /// </summary>
    public Dictionary<int, double> Drops { get; init; } = [];
}
