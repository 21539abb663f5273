namespace Quellmark.Protocol;

/// <summary>The chest store.</summary>
public class GetChestStoreModel
{
    public List<ProductChestList> product_chest_list = [];
}

/// <summary>A chest on sale, with its free daily openings.</summary>
public class ProductChestList : ChestProduct
{
    public int id;
    public bool has_free_option;
    public int minutes_cooldown_free_option;
    public int max_daily_free_attemps;
    public int count_daily_free_attemps;
    public List<CurrentFreeAttempModel> current_free_attemp = [];
    public bool is_with_magatama;
}

/// <summary>A free opening in cooldown.</summary>
public class CurrentFreeAttempModel
{
    public string expired_timestamp = "";
    public string expired_timestamp_local = "";
    public float remaining_seconds;
}

/// <summary>The pieces that came out of a chest, and its free openings afterwards.</summary>
public abstract class OpenedChestReply : ChestClaimReply
{
    public int count_daily_free_attemps;
    public List<CurrentFreeAttempModel> current_free_attemp = [];
}

/// <summary>The reply to opening chests of the chest store.</summary>
public class DropEquipmentFromChestModel : OpenedChestReply;

/// <summary>The chest girl's chests of one act.</summary>
public class GetProductChestGirlStoreModel : UserReply
{
    public List<ProductChestGirlStoreModel> product_chest_girl_list = [];
    public List<ProductChestGirlStoreModel> product_chest_girl_temporal_list = [];
}

/// <summary>One of the chest girl's chests.</summary>
public class ProductChestGirlStoreModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int id_product_chest_tier;
    public string product_chest_tier_name = "";
    public int id_product_chest_girl_type;
    public string product_chest_girl_type_name = "";
    public double magatama_price;
    public double magatama_price_x5;
    public int id_rarity_guaranteed_x5;
    public string name_rarity_guaranteed_x5 = "";
    public int id_set_guaranteed_x5;
    public string name_set_guaranteed_x5 = "";
    public bool has_free_option;
    public int minutes_cooldown_free_option;
    public int max_daily_free_attemps;
    public int min_act;
    public int id_set_preview;
    public int count_daily_free_attemps;
    public List<CurrentFreeAttempModel> current_free_attemp = [];
    public List<EquipmentBaseModel> preview_equipment_base = [];
    public List<ProductChestGirlDropModel> product_chest_girl_drop = [];
    public int temporal_remaining_seconds;
    public bool is_temporal;
}

/// <summary>How often a chest gives one rarity.</summary>
public class ProductChestGirlDropModel
{
    public int id;
    public int product_chest_girl_id;
    public int equipment_rarity_id;
    public double percentage;
    public double total_percentage;
}

/// <summary>The reply to opening the chest girl's chests.</summary>
public class BuyProductChestGirlModel : OpenedChestReply;
