namespace Quellmark.Game.Progression;

/// <summary>The type and rarity filters of the forge's lists. An empty filter lets every piece through.</summary>
public sealed class PieceFilter
{
    /// <summary>The most pieces a forge list shows: 25 columns of two.</summary>
    public const int MaxList = 25;

    public List<EquipType> TypeElement { get; } = [];

    public List<int> RarityType { get; } = [];

    public bool Passes(Element piece) =>
        (TypeElement.Count == 0 || TypeElement.Contains((EquipType)piece.GetTypeID()))
        && (RarityType.Count == 0 || RarityType.Contains(RarityTiers.FamilyOf(piece.RarityID)));

    /// <summary>The pieces that show, in the order given, at most two per column.</summary>
    public List<Element> Shown(IEnumerable<Element> order) => [.. order.Where(Passes).Take(MaxList * 2)];

    public static void Toggle<T>(List<T> filter, T value)
    {
        if (!filter.Remove(value))
        {
            filter.Add(value);
        }
    }
}
