/*
 * Carries the PVP store's products, its preview sets and the reply to a purchase.
 * ProductPVPStoreModel also maps its own column names to IStoreColumns and IDyeColumns, so shared
 * code can handle it without knowing those names.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_dojo_store.php": the PVP store's products and the temporal equipment sets.</summary>
public class GetDojoStoreModel : UserReply
{
    public List<ProductPVPStoreModel> product_pvp_store_list = [];
    public List<DojoEquipmentSetTemporal> dojo_equipment_set_temporal_list = [];
}

/// <summary>One product of the PVP store.</summary>
public class ProductPVPStoreModel : ModeStoreProduct, IStoreColumns, IDyeColumns
{
    public ushort id_dojo_season;
    public ushort id_product_pvp_store_type;
    public byte color_ink_id_color_type;
    public uint color_ink_quantity;
    public uint price_minor_pvp_coin;
    public uint price_major_pvp_coin;

    /// <summary>
    /// Explicit members, reachable only through the interface and not on a ProductPVPStoreModel
    /// variable. They keep no value of their own: setting MinorPrice to 50 makes
    /// price_minor_pvp_coin 50, and reading goes the same way.
    /// </summary>
    ushort IStoreColumns.Season { get => id_dojo_season; set => id_dojo_season = value; }
    ushort IStoreColumns.Type { get => id_product_pvp_store_type; set => id_product_pvp_store_type = value; }
    uint IStoreColumns.MinorPrice { get => price_minor_pvp_coin; set => price_minor_pvp_coin = value; }
    uint IStoreColumns.MajorPrice { get => price_major_pvp_coin; set => price_major_pvp_coin = value; }
    /// <summary>
    /// ProductDemonBossStoreModel has no such pair, so code that takes any IStoreColumns must test
    /// for IDyeColumns before it touches dyes.
    /// </summary>
    byte IDyeColumns.DyeKind { get => color_ink_id_color_type; set => color_ink_id_color_type = value; }
    uint IDyeColumns.DyeCount { get => color_ink_quantity; set => color_ink_quantity = value; }
}

/// <summary>A temporal equipment set of the PVP store.</summary>
public class DojoEquipmentSetTemporal
{
    public int id_equipment_set;
    public List<EquipmentBaseModel> preview_equipment_base_list = [];
}

/// <summary>Reply of "buy_product_PVP_store.php".</summary>
public class BuyProductPVPStoreModel : ModeGrantReply
{
    public List<ProductPVPStoreModel> product_pvp_store_list = [];
    public List<InventoryColorInk> inventory_color_ink = [];
}
