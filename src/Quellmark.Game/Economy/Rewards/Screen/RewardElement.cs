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

    /// <summary>
    /// Potions of one kind become one row, where the first of them was. Summed in a plain loop: a grouping by a tuple is
    /// compiled on its first use, in the frame that opens the rewards.
    /// </summary>
    public static List<RewardElement> SumPotions(IEnumerable<RewardElement> rows)
    {
        var (summed, potionAt) = (new List<RewardElement>(), new Dictionary<int, int>());
        foreach (var row in rows)
        {
            if (row.IsPotion && potionAt.TryGetValue((int)row.element.IDObject, out var at))
            {
                summed[at] = summed[at] with { quantity = summed[at].quantity + 1 };
                continue;
            }

            if (row.IsPotion)
            {
                potionAt[(int)row.element.IDObject] = summed.Count;
            }

            summed.Add(row with { quantity = 1 });
        }

        return summed;
    }
}
