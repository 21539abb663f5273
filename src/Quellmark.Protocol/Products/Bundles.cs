/*
 * Carries three kinds of store entry as plain fields without logic: the customizable bundle with
 * its equipment, material and oni rows, the retailer bundle with its Saya coin rows, and the
 * reward for big spenders. InAppPurchaseListModel lists all three, so they arrive with the replies
 * that bring a catalogue. The player's choice travels back separately, as the slots of
 * BuyProductCustomizableBundleIapPostModel or BuyProductZarureredIapPostModel. Lists and strings
 * start empty and a nested oni starts as a blank object, so a newly made entry can be read without
 * null checks.
 */
namespace Quellmark.Protocol;

/// <summary>A customizable bundle.</summary>
public class ProductCustomizableBundleIapModel
{
    public uint id;
    public string product_id = "";
    /// <summary>
    /// An order names each chosen slot by a TypeRewardBundle member, so a new kind of content added
    /// below needs a member there before a slot can stand for it.
    /// </summary>
    public byte max_selected_slots;
    public string name = "";
    public string description = "";
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint magatamas;
    public ushort energy;
    public ushort pvp_energy;
    public ushort raid_ticket;
    public ushort raid_omamori;
    public byte gem_forge_id_rarity;
    public uint gem_forge_quantity;
    public int bonus_hours_mons;
    public int bonus_hours_essence;
    public int bonus_hours_exp;
    public uint id_usable_item;
    public ushort usable_item_quantity;
    public uint id_base_logo;
    public uint id_icon_logo;
    /// <summary>
    /// AltarTicketKinds defines 1 and 2, so 0, the value of an unfilled field, is no ticket kind.
    /// </summary>
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public byte color_ink_id_color_type;
    public uint color_ink_quantity;
    public ushort minor_pvp_coin;
    public ushort major_pvp_coin;
    public ushort db_energy;
    public ushort minor_db_coin;
    public ushort major_db_coin;
    public ushort minor_raid_boss_coin;
    public ushort major_raid_boss_coin;
    public uint tenka_sanken_improve_coin;
    public uint tenka_sanken_gacha_coin;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public ushort vip_exp;
    public ushort max_purchase_times;
    public float price;
    /// <summary>
    /// C# subtracts two ushort values as int, so 3 allowed less 5 made gives -2 and does not wrap
    /// round to 65534.
    /// </summary>
    public ushort current_purchase_times;
    public uint temporal_timer;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_current_enabled;
    public List<ProductCustomizableBundleIapEquipmentModel> equipment_list = [];
    public List<ProductCustomizableBundleIapTenkaSankenMaterialModel> tenka_sanken_material_list = [];
    public List<ProductCustomizableBundleIapOniModel> oni_list = [];
}

/// <summary>A piece offered in a customizable bundle.</summary>
public class ProductCustomizableBundleIapEquipmentModel
{
    public uint id;
    public uint id_product_customizable_bundle_iap;
    public double id_equipment_base;
    public uint id_set;
    public byte id_equipment_type;
    public byte id_equipment_rarity;
    public string name_equipment_rarity = "";
    public ushort id_equipment_color_type;
    public ushort id_equipment_fullcounter_type;
    public byte equipment_ratio_stats;
    public ushort potential;
}

/// <summary>Tenka-sanken material offered in a customizable bundle.</summary>
public class ProductCustomizableBundleIapTenkaSankenMaterialModel
{
    public uint id;
    public uint id_product_customizable_bundle_iap;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
}

/// <summary>An oni offered in a customizable bundle.</summary>
public class ProductCustomizableBundleIapOniModel
{
    public uint id;
    public uint id_product_customizable_bundle_iap;
    /// <summary>
    /// Unsigned here but int in OniModel.id: comparing the two works, as C# widens both to long,
    /// but assigning one to the other needs a cast.
    /// </summary>
    public uint id_oni;
    public OniModel oni = new();
}

/// <summary>A retailer bundle.</summary>
public class ProductZarureredIapModel
{
    public uint id;
    public byte id_type;
    public string product_id = "";
    public byte max_selected_slots;
    public string name = "";
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public uint magatamas;
    public float price;
    public int vip_exp;
    public int max_purchase_times;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_current_enabled;
    public List<ProductZarureredIapSayaCoinModel> saya_coin_list = [];
    public int current_purchase_times;
}

/// <summary>Saya coins of a retailer bundle: coin kind and quantity.</summary>
public class ProductZarureredIapSayaCoinModel
{
    public uint id;
    public uint id_product_zarurered_iap;
    /// <summary>
    /// A daily offer's order gives this kind in value_1 of its Saya coin slot, which tells the
    /// chosen row from the others.
    /// </summary>
    public byte id_saya_coin_type_reward;
    public ushort saya_coin_type_reward_quantity;
}

/// <summary>A reward for big spenders.</summary>
public class IapWhaleRewardsModel
{
    public ushort id;
    public string name = "";
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint magatamas;
    public int id_oni;
    /// <summary>
    /// Unsigned like iap_whale_count in the catalogue, so compare the two before subtracting: in
    /// unchecked uint arithmetic 3 - 5 gives 4294967294.
    /// </summary>
    public uint min_iap_whale_count;
    public OniModel oni = new();
    public bool is_enable;
    public bool is_claimed;
}
