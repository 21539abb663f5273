/*
 * Describes the onboarding quest chains, their quests and each quest's rewards, nested as lists in
 * that order, together with the points of a quest-system group. Chains refer to an earlier chain
 * by id, not by object.
 */
namespace Quellmark.Protocol;

/// <summary>An onboarding quest chain.</summary>
public class OnboardingQuestChainModel
{
    public ushort id;
    public string name = "";
    public string description = "";
    public byte min_level;
    public ushort id_previous_onboarding_quest_chain;
    public ushort current_pos;
    public bool is_finished;
    public List<OnboardingQuestModel> quest_list = [];
}

/// <summary>An onboarding quest.</summary>
public class OnboardingQuestModel
{
    public uint id;
    public ushort id_onboarding_quest_type;
    public byte frontend_type; // 1 marks a forced quest
    public ushort pos;
    public string name = "";
    public string description = "";
    public uint min_value;
    public byte min_progress_counter;
    public byte progress_count;
    public bool is_finished;
    /// <summary>
    /// Kept apart from is_finished, so a quest can be finished with its rewards still unclaimed.
    /// </summary>
    public bool is_claimed;
    public List<OnboardingQuestRewardsModel> rewards_list = [];
}

/// <summary>One reward of an onboarding quest.</summary>
public class OnboardingQuestRewardsModel : RewardBundle
{
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public ushort saya_coin_type_reward_quantity;
}

/// <summary>Points of a quest-system group.</summary>
public class QuestSystemBarRewardsPointsModel
{
    public byte id_quest_system_group_type;
    /// <summary>
    /// Both values are unsigned: 100 - 120 in uint wraps to 4294967276, so compare before
    /// subtracting.
    /// </summary>
    public uint points;
    public uint max_points_reward;
}
