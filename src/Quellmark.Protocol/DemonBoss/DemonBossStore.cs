namespace Quellmark.Protocol;

/// <summary>Reply of "get_demon_boss_store.php": the store's products and the temporal equipment sets.</summary>
public class GetDemonBossStoreModel : UserReply
{
    public List<ProductDemonBossStoreModel> product_demon_boss_store_list = [];
    public List<DemonBossEquipmentSetTemporal> demon_boss_equipment_set_temporal_list = [];
}

/// <summary>One product of the demon boss store.</summary>
public class ProductDemonBossStoreModel : ModeStoreProduct, IStoreColumns
{
    public ushort id_demon_boss_store_season;
    public ushort id_product_demon_boss_store_type;
    public byte id_demon_boss_ticket_type;
    public ushort demon_boss_ticket_quantity;
    public uint price_minor_db_coin;
    public uint price_major_db_coin;

    ushort IStoreColumns.Season { get => id_demon_boss_store_season; set => id_demon_boss_store_season = value; }
    ushort IStoreColumns.Type { get => id_product_demon_boss_store_type; set => id_product_demon_boss_store_type = value; }
    uint IStoreColumns.MinorPrice { get => price_minor_db_coin; set => price_minor_db_coin = value; }
    uint IStoreColumns.MajorPrice { get => price_major_db_coin; set => price_major_db_coin = value; }
}

/// <summary>A temporal equipment set shown in a store.</summary>
public class DemonBossEquipmentSetTemporal
{
    public int id_equipment_set;
    public List<EquipmentBaseModel> preview_equipment_base_list = [];
}

/// <summary>Reply of "buy_product_demon_boss_store.php": the purchase and every inventory it may touch.</summary>
public class BuyProductDemonBossStoreModel : ModeGrantReply
{
    public List<ProductDemonBossStoreModel> product_demon_boss_store_list = [];
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
    public bool has_claimed_ticket_product_demon_boss_store;
}
