namespace Quellmark.Protocol;

/// <summary>Saya's store, with the player's coins, level and wishes.</summary>
public class GetSayaStoreModel : UserReply
{
    public List<InventorySayaCoinModel> inventory_saya_coin = [];
    public List<ProductChestSayaModel> product_chest_saya_list = [];
    public List<SayaStoreLevelModel> saya_store_level_list = [];
    public UserSayaStoreLevelModel user_saya_store_level = new();
    public List<PreviewEquipmentSetModel> preview_equipment_set_list = [];
    public List<UserSayaStoreEquipmentWishedModel> user_saya_store_equipment_wished_list = [];
    public List<ProductChestSayaExtraRewardModel> product_chest_saya_extra_reward_list = [];
}

/// <summary>The player's Saya coins of one kind.</summary>
public class InventorySayaCoinModel
{
    public byte id_saya_coin_type;
    public uint quantity;
}

/// <summary>One of Saya's chests.</summary>
public class ProductChestSayaModel
{
    public uint id;
    public string name = "";
    public string description = "";
    public byte id_saya_coin_type_price;
    public uint saya_coin_price;
    public uint saya_coin_price_x10;
    public uint magatamas_price;
    public uint magatamas_price_x10;
    public float percentage_extra_reward;
    public ushort min_saya_store_level;
    public bool is_enabled;
    public List<ProductChestSayaDrop> product_chest_saya_drop_list = [];
}

/// <summary>One entry of a chest's drop table.</summary>
public class ProductChestSayaDrop
{
    public uint id;
    public int id_equipment_set;
    public uint id_product_chest_saya;
    public int id_equipment_base;
    public byte id_equipment_rarity;
    public ushort id_equipment_fullcounter_type;
    public float equipment_ratio_stats;
    public double percentage;
    public double total_percentage;
}

/// <summary>A store level and the rarity that may be wished for at it.</summary>
public class SayaStoreLevelModel
{
    public byte id;
    public string name = "";
    public int min_total_current_experience;
    public int id_equipment_rarity_whised;
}

/// <summary>The player's store level.</summary>
public class UserSayaStoreLevelModel
{
    public byte saya_store_level;
    public byte id_equipment_rarity_whised;
    public uint total_current_experience;
}

/// <summary>The pieces shown as a set's preview.</summary>
public class PreviewEquipmentSetModel
{
    public int id_equipment_set;
    public List<EquipmentBaseModel> preview_equipment_base_list = [];
}

/// <summary>The extra reward that a purchase may bring at one level.</summary>
public class ProductChestSayaExtraRewardModel
{
    public uint id;
    public byte saya_store_level;
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint tenka_sanken_gacha_coin;
}

/// <summary>The piece wished for in one chest.</summary>
public class UserSayaStoreEquipmentWishedModel
{
    public uint id_product_chest_saya;
    public int id_equipment_base;
    public int id_equipment_color_type;
    public int id_equipment_fullcounter_type;
}

/// <summary>The reply to opening one or ten of Saya's chests.</summary>
public class BuyProductChestSayaModel : UserReply
{
    public List<EquipmentModel> equipment_looted = [];
    public List<InventorySayaCoinModel> inventory_saya_coin = [];
    public List<ProductChestSayaModel> product_chest_saya_list = [];
    public List<SayaStoreLevelModel> saya_store_level_list = [];
    public UserSayaStoreLevelModel user_saya_store_level = new();
    public ProductChestSayaExtraRewardLootedModel product_chest_saya_extra_reward_looted = new();
    public bool has_wished_dropped;
}

/// <summary>The extra reward received.</summary>
public class ProductChestSayaExtraRewardLootedModel
{
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint tenka_sanken_gacha_coin;
}

/// <summary>Every chest's wished piece after a change.</summary>
public class ChangeUserSayaStoreEquipmentWishedModel : UserReply
{
    public List<UserSayaStoreEquipmentWishedModel> user_saya_store_equipment_wished_list = [];
}
