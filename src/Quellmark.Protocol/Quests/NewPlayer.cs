namespace Quellmark.Protocol;

/// <summary>A new player's chains of missions.</summary>
public class GetOnboardingQuestChainModel : UserReply
{
    public List<OnboardingQuestChainModel> onboarding_quest_chain_list = [];
}

/// <summary>The reply to claiming a new player's mission.</summary>
public class ClaimOnboardingQuestModel : GrantReply
{
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to progress that only the client can count.</summary>
public class AddProgressOnboardingQuestModel : UserReply;

/// <summary>The reply to a tutorial step. Its player record comes as a list of one.</summary>
public class CompleteTutorialFunnelModel
{
    public List<UserDataModel> user_data = [];
}

/// <summary>The reply to claiming the login calendar's day.</summary>
public class ReclaimCalendarModel : UserReply
{
    public List<EquipmentModel> equipment_looted = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
}

/// <summary>A reply that brings the whole state of the pick-a-demon event.</summary>
public abstract class PickADemonReply : UserReply
{
    public EmotionalKidnappingModel emotional_kidnapping = new();
}

/// <summary>The reply to picking a demon.</summary>
public class ChooseEmotionalKidnappingModel : PickADemonReply;

/// <summary>The reply to seeing the day's reward, with every demon's row, since the last day's reward is the demon itself.</summary>
public class SeeTodayEmotionaKidnappingRewardModel : PickADemonReply
{
    public List<OniModel> oni_list = [];
}

/// <summary>The event as it stands, read again after a choice that the server refused.</summary>
public class GetEmotionalKidnappingModel : PickADemonReply;
