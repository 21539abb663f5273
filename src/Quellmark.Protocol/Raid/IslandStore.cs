/*
 * Describes the island store's products and the replies to listing and buying them. A product
 * keeps its season, type, prices and dye in fields with store-specific names, and also offers them
 * under the common names of IStoreColumns and IDyeColumns, so shared code can work on it without
 * knowing this store.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_raid_boss_island_store.php": the store's products and the temporal equipment sets.</summary>
public class GetRaidBossIslandStoreModel : UserReply
{
    public List<ProductRaidBossIslandStoreModel> product_raid_boss_island_store_list = [];
    public List<DemonBossEquipmentSetTemporal> raid_boss_island_equipment_set_temporal_list = [];
}

/// <summary>One product of the island store.</summary>
public class ProductRaidBossIslandStoreModel : ModeStoreProduct, IStoreColumns, IDyeColumns
{
    public ushort id_raid_boss_island_season;
    public ushort id_product_raid_boss_island_store_type;
    public byte color_ink_id_color_type;
    public uint color_ink_quantity;
    public uint price_minor_raid_boss_coin;
    public uint price_major_raid_boss_coin;

    /// <summary>
    /// These are explicit implementations, reachable only through the interface, and they keep no
    /// value of their own: setting MinorPrice to 50 through IStoreColumns makes
    /// price_minor_raid_boss_coin 50.
    /// </summary>
    ushort IStoreColumns.Season { get => id_raid_boss_island_season; set => id_raid_boss_island_season = value; }
    ushort IStoreColumns.Type { get => id_product_raid_boss_island_store_type; set => id_product_raid_boss_island_store_type = value; }
    uint IStoreColumns.MinorPrice { get => price_minor_raid_boss_coin; set => price_minor_raid_boss_coin = value; }
    uint IStoreColumns.MajorPrice { get => price_major_raid_boss_coin; set => price_major_raid_boss_coin = value; }
    /// <summary>
    /// The dye has its own interface, so code can test a product for IDyeColumns apart from its
    /// store columns.
    /// </summary>
    byte IDyeColumns.DyeKind { get => color_ink_id_color_type; set => color_ink_id_color_type = value; }
    uint IDyeColumns.DyeCount { get => color_ink_quantity; set => color_ink_quantity = value; }
}

/// <summary>Reply of "buy_product_raid_boss_island_store.php".</summary>
public class BuyProductRaidBossIslandStoreModel : ModeGrantReply
{
    public List<ProductRaidBossIslandStoreModel> product_raid_boss_island_store_list = [];
    public List<InventoryColorInk> inventory_color_ink = [];
}
