namespace Quellmark.Game.Progression;

/// <summary>Which pieces the armory lists, and in what order.</summary>
public static class InventoryOrder
{
    /// <summary>The sets from the finest down. Any other set comes after them.</summary>
    private static readonly int[] Sets =
    [
        207, 305, 21, 206, 304, 20, 19, 205, 303, 18, 204, 302, 17, 203, 301, 16, 202,
        15, 201, 14, 102, 13, 9, 8, 7, 6, 5, 4, 12, 3, 11, 2, 10, 1,
    ];

    /// <summary>The pieces of a slot: the worn one, then those of the chosen rarity families (all, if none is chosen).</summary>
    public static List<Element> List(IEnumerable<Element> inventory, int slot, IReadOnlyCollection<int> families, bool byPotential) =>
    [
        .. inventory
            .Where(piece => piece.GetTypeID() == slot)
            .Where(piece => piece._Equipped || families.Count == 0 || families.Contains(RarityTiers.FamilyOf(piece.RarityID)))
            .OrderByDescending(piece => piece._Equipped)
            .ThenBy(piece => byPotential ? -piece.Potential : RankOf(piece.SET)),
    ];

    private static int RankOf(int set) => Array.IndexOf(Sets, set) is >= 0 and var rank ? rank : Sets.Length;
}
