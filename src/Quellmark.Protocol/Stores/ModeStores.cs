namespace Quellmark.Protocol;

/// <summary>A product of the dojo, demon boss or island store: the one reward field that is not zero.</summary>
public abstract class ModeStoreProduct
{
    public uint id;
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint magatamas;
    public ushort energy;
    public ushort raid_ticket;
    public ushort raid_omamori;
    public byte gem_forge_id_rarity;
    public uint gem_forge_quantity;
    public uint id_usable_item;
    public ushort usable_item_quantity;
    public uint id_oni;
    public OniModel oni = new();
    public uint id_base_logo;
    public uint id_icon_logo;
    public double id_equipment_base;
    public uint id_set;
    public byte id_equipment_type;
    public byte id_equipment_rarity;
    public string name_equipment_rarity = "";
    public ushort id_equipment_color_type;
    public ushort id_equipment_fullcounter_type;
    public byte equipment_ratio_stats;
    public ushort potential;
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_gacha_coin;
    public ushort max_purchase_times;
    public ushort current_purchase_times;
}

/// <summary>
/// The columns that each store names its own way: the season and the type of a product, and its prices in the store's
/// minor and major coins. They are read and written through this alone, never sent under these names.
/// </summary>
public interface IStoreColumns
{
    ushort Season { get; set; }
    ushort Type { get; set; }
    uint MinorPrice { get; set; }
    uint MajorPrice { get; set; }
}

/// <summary>The dye ink that the dojo's and the island's products may grant.</summary>
public interface IDyeColumns
{
    byte DyeKind { get; set; }
    uint DyeCount { get; set; }
}

/// <summary>A reply that brings every inventory that most rewards may touch.</summary>
public abstract class GrantReply : UserReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public InventoryPortraitModel inventory_portrait = new();
    public List<AltarOniTicketsModel> altar_oni_tickets_list = [];
    public List<InventoryEssenceConsumableModel> inventory_essence_consumable = [];
    public List<UsableItemModel> inventory_usable_item = [];
    public List<EquipmentModel> equipment_looted = [];
}

/// <summary>A grant that may hold katana materials too.</summary>
public abstract class ModeGrantReply : GrantReply
{
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}
