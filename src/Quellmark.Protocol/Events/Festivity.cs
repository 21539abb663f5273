/*
 * Covers the festivities: what is running, what the player claims from them and how players rank.
 * GetEventFestivityModel brings the festivities with their dungeons, box and the player's own
 * state; claiming a node of the points tree returns that player state again beside the goods
 * gained, so the held copy can be replaced. The ranking comes in a reply of its own, with the
 * rewards for bands of places.
 */
namespace Quellmark.Protocol;

/// <summary>The running festivities. Screens show the first.</summary>
public class GetEventFestivityModel : UserReply
{
    /// <summary>
    /// Order matters, as the first entry is the one shown. The list starts empty, so check its
    /// count before taking that entry.
    /// </summary>
    public List<EventFestivityModel> event_festivity_list = [];
}

/// <summary>One festivity.</summary>
public class EventFestivityModel
{
    public int id;
    public string name = "";
    public string start_timestamp = "";
    public string end_timestamp = "";
    /// <summary>
    /// A snapshot from the reply that does not count down by itself; a running clock must subtract
    /// the time passed since the reply arrived.
    /// </summary>
    public int remaining_seconds_end;
    public UserEventFestivityModel user_event_festivity = new();
    public List<EventFestivityDungeonListModel> dungeon_list = [];
    public EventFestivityBoxModel event_festivity_box = new();
    public bool are_points_spent;
    public string share_url = "";
    /// <summary>
    /// The reply to the share claim has no such field, so a held festivity keeps its old value
    /// until code sets it or the festivities are read again.
    /// </summary>
    public bool has_share_claimed;
}

/// <summary>A festivity's dungeon as listed.</summary>
public class EventFestivityDungeonListModel : FestivityDungeon
{
    public int reward_essence;
    public int reward_mon;
    public int reward_experience;
    public int reward_magatamas;
    public int reward_points;
    public int id_elemental_type;
    public bool has_completed;
}

/// <summary>The reply to claiming a node of the points tree.</summary>
public class ClaimEventFestivityPointsRewardModel : UserReply
{
    public UserEventFestivityModel user_event_festivity = new();
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<OniModel> oni_list = [];
    /// <summary>
    /// Has the same type as final_loot, so swapping the two compiles without complaint; keep them
    /// apart by name.
    /// </summary>
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public InventoryPortraitModel inventory_portrait = new();
    public List<EquipmentModel> equipment_looted = [];
    public List<AltarOniTicketsModel> altar_oni_tickets_list = [];
    public List<InventoryEssenceConsumableModel> inventory_essence_consumable = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public bool has_claimed;
}

/// <summary>The reply to claiming the reward for sharing.</summary>
public class ClaimEventFestivityShareRewardsModel : UserReply;

/// <summary>The festivity's ranking around the player.</summary>
public class GetEventFestivityRankingModel : UserReply
{
    public List<EventFestivityRankingUserModel> top_ten_user_list = [];
    public List<EventFestivityRankingUserModel> above_user_list = [];
    public List<EventFestivityRankingUserModel> below_user_list = [];
    public List<EventFestivityRankingRewardsModel> event_festivity_ranking_rewards_list = [];
    public int user_event_festivity_pos;
}

/// <summary>One ranked player.</summary>
public class EventFestivityRankingUserModel
{
    public double id;
    /// <summary>
    /// The row's place travels with it, so read it here rather than from the list index: the first
    /// row of below_user_list is not place 1.
    /// </summary>
    public int event_festivity_ranking_pos;
    public int points;
    public string username = "";
    public int level;
    public int id_division_type;
    public bool is_in_tutorial_division;
    public int id_iap_vip;
    public int hero_power;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public string clan_name = "";
}

/// <summary>The reward of a band of places.</summary>
public class EventFestivityRankingRewardsModel : RankingReward
{
    public int id_event_festivity_type;
    /// <summary>
    /// The material's kind and its amount in the next field form one pair. The amount is a ushort,
    /// at most 65,535, while the stock in InventoryTenkaSankenMaterialModel is a uint, so add them
    /// in the wider type.
    /// </summary>
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public List<EventFestivityRankingRewardsEquipmentModel> equipment_list = [];
}

/// <summary>A piece in such a reward.</summary>
public class EventFestivityRankingRewardsEquipmentModel : RaidBossRankingRewardsEquipmentModel;
