/*
 * Holds the companion demons and the figures that come with each rarity. Demon finds a row by its
 * id, and RarityOf leads from that row to its rarity's figures.
 */
namespace Quellmark.Server;

/// <summary>The elements, numbered as on the wire.</summary>
public enum Affinity { None, Fire, Water, Wind, Earth, Void }

/// <summary>demons.yaml: every companion demon and what its rarity gives it.</summary>
public sealed record DemonTable
{
    public DemonRarityRow[] Rarities { get; init; } = [];
    public DemonRow[] Demons { get; init; } = [];

    /// <summary>
    /// Searched by id, so the order of the rows is free; an unknown id is refused as ill-formed.
    /// </summary>
    public DemonRow Demon(int id) => Array.Find(Demons, demon => demon.Id == id) ?? throw Refusal.IllFormed("no such demon");

    /// <summary>
    /// Rarity counts from 1 and is used as a position: rarity 3 reads Rarities[2], so the rarities
    /// must stay in order.
    /// </summary>
    public DemonRarityRow RarityOf(DemonRow demon) => Rarities[demon.Rarity - 1];
}

public sealed record DemonRarityRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int MaxLevel { get; init; }
    public float Damage { get; init; }
    public float DamagePerLevel { get; init; }
    public int BlackEssence { get; init; }
    public float[] UltimateFactors { get; init; } = [];
}

public sealed record DemonRow
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public int Rarity { get; init; }
    public Affinity Element { get; init; }
    public int Passive { get; init; }
    public string Ultimate { get; init; } = "";
    public string Lore { get; init; } = "";
}
