namespace Quellmark.Protocol;

/// <summary>A gem stack: id, gem kind (id, name), level, quantity and its child stats.</summary>
public class GemModel
{
    public double gem_id;
    public int gem_type_id;
    public string gem_type_name = "";
    public int gem_level;
    public int gem_quantity;
    public List<GemChildrenStat> children_stat = [];
}

/// <summary>A child stat of a gem: id, name and quantity.</summary>
public class GemChildrenStat
{
    public int child_stat_id;
    public string child_stat_name = "";
    public float child_stat_quantity;
}

/// <summary>A usable item stack.</summary>
public class UsableItemModel
{
    public int id_usable_item;
    public string name = "";
    public string description = "";
    public float value;
    public int level;
    public int id_usable_item_type;
    public string name_usable_item_type = "";
    public int quantity;
}

/// <summary>Forge gems of one rarity.</summary>
public class InventoryGemForge
{
    public int id_rarity;
    public int quantity;
}

/// <summary>Essence consumables of one kind.</summary>
public class InventoryEssenceConsumableModel
{
    public ushort id_essence_consumable;
    public ushort quantity;
    public string essence_consumable_name = "";
    public double essence_consumable_value;
    public int essence_consumable_id_equipment_type;
    public string essence_consumable_name_equipment_type = "";
    public byte id_essence_consumable_type;
    public string name_essence_consumable_type = "";
}

/// <summary>Demon-boss tickets of one boss kind.</summary>
public class InventoryDemonBossTicketModel
{
    public byte id_demon_boss_type;
    public ushort quantity;
}

/// <summary>Tenka-sanken material of one kind.</summary>
public class InventoryTenkaSankenMaterialModel
{
    public ushort id_tenka_sanken_material_type;
    public uint quantity;
    public uint sell_to_tenka_sanken_improve_coin_price;
}

/// <summary>Portrait parts owned.</summary>
public class InventoryPortraitModel
{
    public List<int> base_logo_list = [];
    public List<int> icon_logo_list = [];
}

/// <summary>Mastery of an equipment kind.</summary>
public class EquipmentMaxLevelModel
{
    public byte id_equipment_type;
    public byte max_level_improved;
}

/// <summary>A mastery level and its <c>bonus</c> percentage.</summary>
public class GoroMasteryLevelModel
{
    public byte level;
    public float bonus;
}
