namespace Quellmark.Game.Progression;

/// <summary>One place of an opened bag: a material with how many of it came out, or one pouch of whetstone coins.</summary>
public sealed record BagFind(BuyProductGachaTenkaSankenLootModel Row, int Count);

/// <summary>
/// The server lists a bag's finds one unit a row. Units of one material share one place with their count, in the order
/// in which the first of them came out; each pouch of coins keeps a place of its own, since it carries its own sum.
/// </summary>
public static class BagFinds
{
    public static List<BagFind> Of(IEnumerable<BuyProductGachaTenkaSankenLootModel> rows)
    {
        var finds = new List<BagFind>();
        foreach (var row in rows)
        {
            var material = row.id_tenka_sanken_material_type;
            var same = material == 0 ? -1 : finds.FindIndex(find => find.Row.id_tenka_sanken_material_type == material);
            if (same >= 0)
            {
                finds[same] = finds[same] with { Count = finds[same].Count + 1 };
            }
            else
            {
                finds.Add(new BagFind(row, 1));
            }
        }

        return finds;
    }
}
