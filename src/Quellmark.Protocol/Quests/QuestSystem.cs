namespace Quellmark.Protocol;

/// <summary>The reply that brings the quests and their bars.</summary>
public class GetQuestSystemModel : UserReply
{
    public QuestSystemModel quest_system = new();
}

/// <summary>The quests in display order, and each group's points bar.</summary>
public class QuestSystemModel
{
    public List<QuestSystemRowModel> quest_list = [];
    public List<QuestSystemBarModel> bar_list = [];
}

/// <summary>One quest of one of the <see cref="QuestGroups"/>.</summary>
public class QuestSystemRowModel
{
    public ushort id;
    public byte id_quest_system_group_type;
    public ushort id_quest_system_type;
    public string name = "";
    public string description = "";
    public uint min_value;
    public uint min_progress_counter;
    public byte min_level;
    public int min_id_act;
    public uint progress_count;
    public bool is_finished;
    public bool is_claimed;
    public List<QuestSystemRewardsModel> rewards_list = [];
}

/// <summary>What a quest or a step of a points bar gives.</summary>
public abstract class QuestReward : RewardBundle
{
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public byte id_demon_boss_ticket_type;
    public ushort demon_boss_ticket_quantity;
    public uint bar_points;
    public uint battle_pass_points;
}

/// <summary>A quest's reward.</summary>
public class QuestSystemRewardsModel : QuestReward
{
    public uint saya_coin_type_reward_quantity;
}

/// <summary>One group's points bar.</summary>
public class QuestSystemBarModel
{
    public byte id_quest_system_group_type;
    public uint points;
    public List<QuestSystemBarRewardsModel> rewards_list = [];
}

/// <summary>One step of a points bar.</summary>
public class QuestSystemBarRewardsModel : QuestReward
{
    public uint id;
    public uint min_points;
    public bool is_claimed;
}

/// <summary>The reply to claiming the daily energy gift.</summary>
public class GetReclaimEnergyModel : UserReply
{
    public QuestSystemModel quest_system = new();
    public List<QuestSystemBarRewardsPointsModel> quest_system_bar_rewards_points_list = [];
}

/// <summary>The claim of one quest, or of all that are finished.</summary>
public class ClaimQuestSystemRewardsPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public byte is_all;
    public List<uint> id_quest_system_list = [];
}

/// <summary>A reply that brings the quests and every inventory that their rewards may touch.</summary>
public abstract class QuestClaimReply : GrantReply
{
    public QuestSystemModel quest_system = new();
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
}

/// <summary>The reply to claiming quests.</summary>
public class ClaimQuestSystemRewardsModel : QuestClaimReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
    public List<LoginBattlePassModel>? login_battle_pass_list;
    public List<QuestSystemBarRewardsPointsModel> quest_system_bar_rewards_points_list = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to claiming a step of a points bar.</summary>
public class ClaimQuestSystemBarRewardsModel : QuestClaimReply;
