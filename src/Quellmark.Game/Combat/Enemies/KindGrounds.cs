namespace Quellmark.Game.Combat;

/// <summary>Where a kind fights: the sceneries it keeps a lair in, and where the event boss and the rift take it.</summary>
public sealed record KindGrounds
{
    public static KindGrounds Anywhere { get; } = new();

    /// <summary>Each scenery in which it has a lair of its own, with the variant that its boss room keeps.</summary>
    public IReadOnlyDictionary<int, int> Lairs { get; init; } = new Dictionary<int, int>();

    /// <summary>The scenery of the event boss's fight, if it can be one.</summary>
    public int? EventScenery { get; init; }

    public int EventVariant { get; init; }

    /// <summary>The scenery and variant that it takes a raid to, whatever the raid names.</summary>
    public (int Scenery, int Variant)? Raid { get; init; }

    /// <summary>The scenery of its rift fights, or none for a scenery drawn at random.</summary>
    public int? Rift { get; init; }

    /// <summary>It stands where the altar would in its lairs, and the altar appears when it falls.</summary>
    public bool StandsOnAltar { get; init; }

    public int? LairIn(int scenery) => Lairs.TryGetValue(scenery, out var variant) ? variant : null;
}
