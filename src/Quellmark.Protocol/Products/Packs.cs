/*
 * Describes special packs, gift-shop packs, two kinds of gift set and the worker-slot unlock as
 * plain data for the matching lists of InAppPurchaseListModel. The gift sets share their contents,
 * price and purchase counts through the abstract GiftSet and add only what differs. The catalogue
 * lists each kind under its own type, so code written against GiftSet serves both, while a field
 * of one kind needs that type.
 */
namespace Quellmark.Protocol;

/// <summary>A special pack.</summary>
public class ProductSpecialPackModel
{
    public int id;
    public string name = "";
    public int priority;
    public int min_act;
    public float min_money_spend;
    public float price;
    public string release_date = "";
    public string expired_date = "";
    /// <summary>
    /// The reward amounts are doubles, which hold whole numbers exactly up to 9007199254740992, so
    /// turning one into the int that GiftSet uses needs a cast and can overflow.
    /// </summary>
    public double reward_mons;
    public double reward_magatamas;
    public double reward_essence;
    public double reward_raid_tickets;
    public double reward_energy;
    public int id_product_chest;
    /// <summary>
    /// What the chest yields comes back in new_reward_equipment_chest_loot of
    /// BuyProductSpecialPackModel, apart from the list for the pack's own pieces.
    /// </summary>
    public int product_chest_quantity;
    public int id_product_chest_type;
    public bool is_unique_purchase;
    public List<ProductSpecialPackEquipmentModel> equipment_list = [];
}

/// <summary>A piece of a special pack.</summary>
public class ProductSpecialPackEquipmentModel : EquipmentSetPiece
{
    public int id_rarity;
    public string equipment_rarity_name = "";
    public int id_color_type;
}

/// <summary>A gift-shop pack.</summary>
public class ProductGiftShopModel
{
    public int id;
    public string name = "";
    public int magatamas;
    public int vip_exp;
    public float price;
    public float bonus_first_purchase;
    public bool has_purchased;
}

/// <summary>What every gift set holds and costs.</summary>
public abstract class GiftSet
{
    public int id;
    public string name = "";
    public int mons;
    public int essence;
    public int black_essence;
    public int magatamas;
    public int energy;
    public int raid_ticket;
    public int bonus_hours_mons;
    public int bonus_hours_essence;
    public int bonus_hours_exp;
    public int gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int vip_exp;
    public int max_purchase_times;
    public float price;
    public int current_purchase_times;
}

/// <summary>A gift set.</summary>
public class ProductGiftSetModel : GiftSet
{
    public int id_product_gift_set_type;
    public ushort id_frontend_type;
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public uint tenka_sanken_gacha_coin;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
}

/// <summary>A festivity gift set.</summary>
public class ProductGiftSetEventFestivityModel : GiftSet
{
    public int points;
    public bool is_rare;
    public string end_timestamp = "";
    /// <summary>
    /// Holds true only for the moment when it was filled in: nothing here counts it down, so a
    /// caller that shows it must subtract the time passed since.
    /// </summary>
    public int remaining_seconds_end;
}

/// <summary>The product that opens all worker-mission slots.</summary>
public class ProductAllWorkersMissionSlotModel
{
    public byte id;
    public string name = "";
    public string product_id = "";
    public ushort vip_exp;
    public float price;
    public bool is_enable;
}
