namespace Quellmark.Game.Economy;

/// <summary>One item among the loot, face up or still in its bag.</summary>
public sealed record RewardElement(Element element, bool _discovered, int quantity = 1)
{
    public bool IsPotion => element.GetTypeID() == (int)EquipType.Object;

    public static IEnumerable<RewardElement> Revealed(IEnumerable<Element> items) => items.Select(item => new RewardElement(item, true));

    public static IEnumerable<RewardElement> Closed(IEnumerable<Element> items) => items.Select(item => new RewardElement(item, false));

    /// <summary>The first of the rarest items, then the rest in their order, all revealed.</summary>
    public static IEnumerable<RewardElement> BestFirst(List<Element> items) => items.MaxBy(item => item.RarityID) is { RarityID: > 0 } best
        ? Revealed([best, .. items.Where(item => item.ID != best.ID)])
        : [];

    /// <summary>Potions of one kind become one row, where the first of them was.</summary>
    public static IEnumerable<RewardElement> SumPotions(IEnumerable<RewardElement> rows) =>
        rows.Select((row, index) => (Row: row, Key: (row.IsPotion, row.IsPotion ? (int)row.element.IDObject : index)))
            .GroupBy(each => each.Key, each => each.Row)
            .Select(same => same.First() with { quantity = same.Count() });
}
