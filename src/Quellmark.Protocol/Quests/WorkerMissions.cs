namespace Quellmark.Protocol;

/// <summary>The timed jobs for the player's oni, and the slots that they run in.</summary>
public class GetWorkersMissionsModel : UserReply
{
    public List<WorkersMissionsModel> workers_missions_list = [];
    public byte workers_mission_slot_unlocked;
    public List<WorkersMissionUnlockPriceModel> unlock_price_list = [];
    public float workers_mission_skip_price_factor;
}

/// <summary>One job. It is running when its progress has an id.</summary>
public class WorkersMissionsModel
{
    public ushort id;
    public byte id_workers_mission_type;
    public string name_workers_mission_type = "";
    public byte id_difficulty;
    public string name = "";
    public string description = "";
    public byte min_level;
    public byte max_level;
    public ushort min_total_oni_elemental_attack;
    public ushort max_total_oni_elemental_attack;
    public uint cooldown;
    public uint temporal_timer;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public string end_timestamp_temporal = "";
    public List<WorkersMissionRewardsModel> rewards_list = [];
    public List<WorkersMissionOniRequiredModel> oni_required = [];
    public List<WorkersMissionGeneralRequired> general_required = [];
    public WorkersMissionProgressModel progress = new();
}

/// <summary>One reward of a job.</summary>
public class WorkersMissionRewardsModel : RewardBundle
{
    public uint id;
    public ushort id_workers_mission;
    public byte equipment_ratio_stats;
    public uint saya_coin_type_reward_quantity;
    public ushort tenka_sanken_gacha_coin;
    public ushort potential;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public bool is_dynamic;

    public WorkersMissionRewardsModel Copy() => (WorkersMissionRewardsModel)MemberwiseClone();
}

/// <summary>An oni that a job needs, by element and rarity.</summary>
public class WorkersMissionOniRequiredModel
{
    public double id;
    public ushort id_workers_mission;
    public int id_oni_elemental_type;
    public int id_oni_min_rarity;
}

/// <summary>A job's condition on the element (type 1) or the rarity (type 2) of its oni.</summary>
public class WorkersMissionGeneralRequired
{
    public double id;
    public ushort id_workers_mission;
    public byte id_workers_mission_condition_type;
    public ushort value;
    public bool is_exclusive;
}

/// <summary>The run of a job.</summary>
public class WorkersMissionProgressModel
{
    public double id;
    public byte id_slot;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public uint remaining_seconds;
    public uint skip_price;
    public bool is_claimed;
    public List<int> id_oni_list = [];
}

/// <summary>The magatamas that one more slot costs.</summary>
public class WorkersMissionUnlockPriceModel
{
    public byte slot_num;
    public double price;
}

/// <summary>The start of a job in a slot with the chosen oni.</summary>
public class StartWorkerMissionPostModel
{
    public string id_request = "";
    public double id_user;
    public byte id_slot;
    public string token = "";
    public ushort id_workers_mission;
    public List<int> id_oni_list = [];
}

/// <summary>The reply to starting a job.</summary>
public class StartWorkerMissionModel : UserReply
{
    public List<WorkersMissionsModel> workers_missions_list = [];
}

/// <summary>The reply to claiming a job.</summary>
public class ClaimWorkersMissionModel : GrantReply
{
    public List<WorkersMissionsModel> workers_missions_list = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to unlocking a slot.</summary>
public class BuyWorkersMissionSlotModel : UserReply
{
    public List<WorkersMissionsModel> workers_missions_list = [];
    public byte workers_mission_slot_unlocked;
    public List<WorkersMissionUnlockPriceModel> unlock_price_list = [];
}
