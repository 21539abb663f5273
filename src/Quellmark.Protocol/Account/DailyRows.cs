namespace Quellmark.Protocol;

/// <summary>Today's daily claims.</summary>
public class DailyListModel
{
    public List<DailySubscriptionModel> daily_subscription_list = [];
    public List<DailyReclaimEnergyList> daily_reclaim_energy_list = [];
}

/// <summary>A subscription's daily magatamas.</summary>
public class DailySubscriptionModel
{
    public int id;
    public string name = "";
    public string description = "";
    public double daily_gems_quantity;
    public bool is_buyed;
    public bool is_reclaimed_today;
}

/// <summary>A daily free-energy window.</summary>
public class DailyReclaimEnergyList
{
    public int id;
    public string min_hour = "";
    public string max_hour = "";
    public bool is_reclaimed;
}

/// <summary>A daily quest.</summary>
public class DailyQuestModel
{
    public int id;
    public int min_level;
    public string name = "";
    public string description = "";
    public int min_progress_counter;
    public double reward_mons;
    public double reward_magatamas;
    public double reward_experience;
    public bool is_completed;
    public bool is_reclaimed;
    public int progress_counter;
}

/// <summary>A day of the login calendar.</summary>
public class CalendarModel
{
    public int id;
    public int day;
    public double reward_mons;
    public double reward_essence;
    public double reward_magatamas;
    public double reward_energy;
    public int reward_id_product_chest;
    public string product_chest_name = "";
    public string product_chest_description = "";
    public int id_product_chest_type;
    public string name_product_chest_type = "";
    public double mons_price;
    public double mons_price_x10;
    public double magatama_price;
    public double magatama_price_x10;
    public int min_act;
    public int min_id_equipment_rarity;
    public int guaranteed_id_equipment_rarity;
    public int reward_gem_forge_id_rarity;
    public int reward_gem_forge_quantity;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
}

/// <summary>The idle chest's gain per minute in experience, mons and essence from the campaign, from the division.</summary>
public class IdleChestModel
{
    public double add_campaing_exp_per_min;
    public double add_campaing_mon_per_min;
    public double add_campaing_essence_per_min;
    public double add_division_exp_per_min;
    public double add_division_mon_per_min;
    public double add_division_essence_per_min;
    public double total_exp_per_min;
    public double total_mon_per_min;
    public double total_essence_per_min;
}

/// <summary>The rewarded videos watched today, and the magatamas that each pays.</summary>
public class RewardedVideoListModel
{
    public int count;
    public string end_timestamp = "";
    public List<int> magatamas_list = [];
}

/// <summary>A timed Saya chest preview.</summary>
public class PreviewChestGirlTemporalModel
{
    public int id;
    public int id_product_chest_girl_type;
    public float temporal_remaining_seconds;
}

/// <summary>Altar tickets of one kind.</summary>
public class AltarOniTicketsModel
{
    public byte id_altar_oni_tickets_type;
    public string name_altar_oni_tickets_type = "";
    public ushort quantity;
}

/// <summary>Altar points gathered for one altar product.</summary>
public class AltarOniPointsModel
{
    public int id_product_altar_oni;
    public byte points;
}

/// <summary>Rewarded videos for energy: one is offered while none was watched and no wait is left.</summary>
public class EnergyRewardedVideoListModel
{
    public int count;
    public float remaining_seconds;
    public List<int> energy_list = [];
}
