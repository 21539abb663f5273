namespace Quellmark.Protocol;

/// <summary>The pick-a-demon offer: its kinds and day rewards.</summary>
public class EmotionalKidnappingModel
{
    public List<EmotionalKidnappingTypeModel> emotional_kidnapping_type_list = [];
    public List<EmotionalKidnappingRewardsModel> rewards_list = [];
}

/// <summary>One demon that the pick-a-demon offer lets the player choose.</summary>
public class EmotionalKidnappingTypeModel
{
    public byte id;
    public int id_oni;
    public string title = "";
    public string description = "";
    public byte days_to_claim;
    public bool is_enable;
    public EmotionalKidnappingTypeProgressModel progress = new();
    public OniModel oni = new();
}

/// <summary>The player's progress towards a demon of the pick-a-demon offer.</summary>
public class EmotionalKidnappingTypeProgressModel
{
    public bool has_selected;
    public byte days_count;
    public string last_timestamp = "";
    public bool has_seen_reward_today;
    public bool is_claimed_today;
    public bool is_finished;
    public bool is_final_reward_claimed;
}

/// <summary>The reward of one day of the pick-a-demon offer.</summary>
public class EmotionalKidnappingRewardsModel : RewardBundle
{
    public uint id;
    public byte day;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public uint saya_coin_type_reward_quantity;
}
