/*
 * Describes timed offers, altar oni offers and act packs, with the rows nested in them, as plain
 * data for the matching lists of InAppPurchaseListModel. A timed offer adds its fields to those
 * that it inherits from RewardBundle, while the other two stand alone. Redemptions are answered by
 * BuyProductIapTemporalModel, BuyProductOniIapModel and BuyActIapModel, which bring the catalogue
 * again with its entries.
 */
namespace Quellmark.Protocol;

/// <summary>A timed offer in a slot.</summary>
public class ProductIapTemporalModel : RewardBundle
{
    public uint id;
    public ushort id_product_iap_temporal_slot;
    public byte id_product_iap_temporal_type;
    public string product_id = "";
    public string name = "";
    public string description = "";
    /// <summary>
    /// One ratio and one potential serve the whole offer, whereas a customizable bundle sets them
    /// for each piece in its equipment_list.
    /// </summary>
    public byte equipment_ratio_stats;
    public ushort potential;
    public List<ProductEssenceConsumableModel> essence_consumable_list = [];
    public ushort minor_raid_boss_coin;
    public ushort major_raid_boss_coin;
    public uint tenka_sanken_improve_coin;
    public uint tenka_sanken_gacha_coin;
    public uint saya_coin_type_reward_quantity;
    public List<ProductTenkaSankenMaterialTypeModel> tenka_sanken_material_list = [];
    public ushort vip_exp;
    public ushort max_purchase_times;
    public float price;
    public ushort percentage_discount;
    public ushort current_purchase_times;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_current_enabled;
}

/// <summary>Essence consumables in an offer: kind and quantity.</summary>
public class ProductEssenceConsumableModel
{
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
}

/// <summary>Tenka-sanken material in an offer: kind and quantity.</summary>
public class ProductTenkaSankenMaterialTypeModel
{
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
}

/// <summary>An altar oni offer.</summary>
public class ProductAltarOniIapModel
{
    public ushort id;
    /// <summary>
    /// Refers to a summon by ProductAltarOniModel.id, which is an int too; the offer's own id is a
    /// separate ushort.
    /// </summary>
    public int id_product_altar_oni;
    public byte id_product_altar_oni_iap_type;
    public string product_id = "";
    public string name = "";
    public string description = "";
    public int vip_exp;
    public ushort max_purchase_times;
    public float price;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_current_enabled;
    public List<ProductAltarOniDropModel> product_altar_oni_drop_list = [];
    public ushort current_purchase_times;
}

/// <summary>An act pack.</summary>
public class ActIapModel
{
    public uint id;
    public string product_id = "";
    public uint vip_exp;
    public float price;
    public bool is_enable;
    public List<ActIapRewardsModel> rewards_list = [];
    /// <summary>
    /// Covers the pack as a whole, while is_claimed is kept on each row of rewards_list, so a
    /// bought pack may still have rows to claim.
    /// </summary>
    public bool is_buyed;
}

/// <summary>A reward of an act pack.</summary>
public class ActIapRewardsModel
{
    public uint id;
    public uint id_act_iap;
    public uint min_act;
    public uint magatamas;
    public bool is_claimed;
}
