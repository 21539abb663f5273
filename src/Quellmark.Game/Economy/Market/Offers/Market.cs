/*
 * Turns the store replies of two merchants into one list of ElementMarket offers. Each Of overload
 * maps the rows in server order through Potions, Pack or Ware, and carries the reset price along.
 * Which fields a mapper fills matters, because ElementMarket.Kind is worked out from
 * MaterialQuantity and the type of _Element rather than stored. Goro's store passes its slot
 * count; the other keeps the default, so none of its positions is closed.
 */
namespace Quellmark.Game.Economy;

/// <summary>One merchant's offers, in the order shown. The first <paramref name="Slots"/> positions are open.</summary>
public sealed record Market(List<ElementMarket> Elements, int PriceActualize, int Slots = int.MaxValue)
{
    /// <summary>
    /// Take counts rows before Ware drops the empty ones, so 14 rows with one empty among the first
    /// 12 give 11 offers, not 12.
    /// </summary>
    private const int GoroPositions = 12;

    public static Market Of(OldwomanStoreModel store) => new(
        [
            .. store.product_usable_items_list.Select(Potions),
            .. store.product_raid_ticket_list.Select(row => Pack(row, new OmamoriObject(), CoinType.Magatama)),
            .. store.product_essence_list.Select(row => Pack(row, new EssenceObject(), CoinType.Gold)),
        ],
        (int)store.next_reset_price);

    public static Market Of(GoroStoreProductModel store) => new(
        [.. store.product_goro_store_list.Take(GoroPositions).Select(Ware).OfType<ElementMarket>()],
        (int)store.next_reset_price,
        store.slot_unlocked);

    private static ElementMarket Potions(ProductUsableItemsModel row) => new()
    {
        id = row.id,
        slot = row.slot,
        quantity = row.quantity,
        Price = row.price,
        Sold = row.is_purchased > 0,
        _Element = new EquipableObject
        {
            Name = row.usable_item_name,
            Quantity = (int)row.usable_item_value,
            ID = row.usable_item_id,
            IDObject = row.usable_item_id,
        },
    };

    /// <summary>
    /// Writes the row's name and id into the item it is given, so each row needs an item of its
    /// own; both callers create one per row.
    /// </summary>
    private static ElementMarket Pack(CountedProduct row, Element item, CoinType coin)
    {
        (item.Name, item.ID, item.IDObject) = (row.name, row.id, row.id);
        return new() { id = row.id, slot = row.slot, quantity = row.quantity, Price = row.price, Sold = row.is_purchased, Coin = coin, _Element = item };
    }

    private static ElementMarket? Ware(RowGoroStoreProductModel row)
    {
        // The first matching arm wins: a row with a piece and a gem quantity of 3 becomes the
        // piece alone. The fragment arm leaves _Element null and MaterialQuantity 0, which is what
        // makes Kind read Fragments.
        ElementMarket? offer = row switch
        {
            { equipment: [var piece, ..] } => new() { _Element = Database.instance.ChangeStats(piece) },
            { gem_forge_quantity: > 0 } => new() { quantity = row.gem_forge_quantity, RarityFragment = row.gem_forge_equipment_rarity_id },
            { tenka_sanken_material_type_quantity: > 0 } => new()
            {
                MaterialType = row.id_tenka_sanken_material_type,
                MaterialQuantity = row.tenka_sanken_material_type_quantity,
                MaterialTypeCoin = row.id_tenka_sanken_material_type_price,
                MaterialQuantityCoin = row.tenka_sanken_material_type_quantity_price,
            },
            _ => null,
        };
        if (offer is not null)
        {
            (offer.id, offer.slot, offer.Sold) = (row.id, row.slot, row.is_purchased);
            (offer.Price, offer.PriceUnlock) = ((int)row.price, (int)row.slot_unlock_price);
        }

        return offer;
    }
}
