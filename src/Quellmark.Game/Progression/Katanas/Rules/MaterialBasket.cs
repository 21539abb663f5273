namespace Quellmark.Game.Progression;

/// <summary>One material of the sale and how many of its units are chosen; a row holds at least one.</summary>
public sealed class SellMaterialTenka
{
    public ushort _id;
    public uint _quantity;
}

/// <summary>The materials chosen for sale, in the order in which each was first added.</summary>
public static class MaterialBasket
{
    public static void Add(List<SellMaterialTenka> basket, ushort material)
    {
        if (basket.Find(row => row._id == material) is { } row)
        {
            row._quantity++;
        }
        else
        {
            basket.Add(new SellMaterialTenka { _id = material, _quantity = 1 });
        }
    }

    /// <summary>Takes one unit back; a row left with none goes, and a material not chosen changes nothing.</summary>
    public static void Rest(List<SellMaterialTenka> basket, ushort material)
    {
        if (basket.Find(row => row._id == material) is not { } row)
        {
            return;
        }

        row._quantity--;
        if (row._quantity == 0)
        {
            basket.Remove(row);
        }
    }

    /// <summary>What the sale should pay: each unit at the price of one unit of its material, nothing for one not held.</summary>
    public static uint Total(List<SellMaterialTenka> basket, List<InventoryTenkaSankenMaterialModel> held) =>
        (uint)basket.Sum(row => (long)row._quantity * UnitPrice(held, row._id));

    public static uint UnitPrice(List<InventoryTenkaSankenMaterialModel> held, uint material) =>
        held.Find(stack => stack.id_tenka_sanken_material_type == material)?.sell_to_tenka_sanken_improve_coin_price ?? 0;
}
