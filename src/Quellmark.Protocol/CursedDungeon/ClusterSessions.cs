namespace Quellmark.Protocol;

/// <summary>The player's open session and progress per cluster in the new cursed dungeon.</summary>
public class UserCurDungeonStatusModel
{
    public List<CurCurrentSessionModel> current_session = [];
    public List<UserCurDungeonStatus> user_cur_dungeon_cluster_list = [];
}

/// <summary>The player's highest floor in one cluster.</summary>
public class UserCurDungeonStatus
{
    public uint id;
    public uint id_cur_dungeon_cluster;
    public double id_user;
    public uint last_cur_dungeon_floor;
}

/// <summary>The session being played in a cluster.</summary>
public class CurCurrentSessionModel : CursedSession
{
    public uint id_cur_dungeon_cluster;
}

/// <summary>An idle exploration of a cluster.</summary>
public class UserCurDungeonIdleSessionModel : CursedIdleSession
{
    public uint id_cur_dungeon_cluster;
    public double id_user;
    public byte id_floor_end_idle;
    public uint gacha_count;
}

/// <summary>The base chance of the idle gacha at one floor.</summary>
public class CurDungeonIdlePercentageModel
{
    public byte floor_number;
    public float base_gacha_percentage;
}

/// <summary>When the idle wait ends.</summary>
public class EndTimestampCurDungeonIdleModel
{
    public string end_timestamp_idle = "";
    public int idle_remaining_seconds;
}

/// <summary>Reply of "start_cur_dungeon.php": a played session begins in a cluster.</summary>
public class StartCurDungeonModel : ClusterDungeonReply;

/// <summary>JSON body of "finish_cur_dungeon_floor.php", the report of one floor.</summary>
[KeyOrder(
    nameof(id_request), nameof(id_cur_dungeon), nameof(id_user), nameof(token), nameof(enemies_killed), nameof(is_win),
    nameof(reward_mons), nameof(reward_essence), nameof(user_life_percentage), nameof(usable_item_used_list),
    nameof(reward_usable_item_list), nameof(dungeon_chest_type_id_list), nameof(reward_dungeon_chest_equipment_rarity),
    nameof(enemy_killed_list), nameof(ultimate_quantity), nameof(awakening_charged_percentage_to_set))]
public class FinishCurDungeonFloorPostModel : CursedFloorReport
{
    public double id_cur_dungeon;
}

/// <summary>Reply of "finish_cur_dungeon_floor.php".</summary>
public class FinishCurDungeonFloorModel : UserReply
{
    public List<UsableItemModel> new_reward_usable_items_loot = [];
    public UserCurDungeonStatusModel user_cur_dungeon_status = new();
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public bool has_cur_dungeon_session;
}

/// <summary>Reply of "reclaim_cur_dungeon.php": the played session ends and its gains are paid.</summary>
public class ReclaimCurDungeonModel : UserReply
{
    public uint cur_dungeon_session_mon;
    public uint cur_dungeon_session_essence;
    public uint cur_dungeon_session_magatamas;
    public List<SayaCoinLootedModel> saya_coin_looted = [];
    public List<EquipmentModel> equipment_looted_by_dungeon_chest = [];
    public bool has_cur_dungeon_session;
    public byte rift_ticket_looted;
}

/// <summary>Saya coins of one kind granted by a reward.</summary>
public class SayaCoinLootedModel
{
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
}

/// <summary>Reply of "buy_resurrect_cur_dungeon.php".</summary>
public class BuyResurrectCurDungeonModel : UserReply
{
    public int resurrect_attemps;
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
}

/// <summary>Reply of "start_cur_dungeon_idle.php".</summary>
public class StartCurDungeonIdleModel : UserReply
{
    public UserCurDungeonStatusModel user_cur_dungeon_status = new();
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public int resurrect_attemps;
    public List<CurDungeonResurrectPriceModel> cur_dungeon_resurrect_price_list = [];
    public bool has_cur_dungeon_session;
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public EndTimestampCurDungeonIdleModel endtimestamp_cur_dungeon_idle = new();
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
}

/// <summary>Reply of "gacha_cur_dungeon_idle.php".</summary>
public class GachaCurDungeonIdleModel : UserReply
{
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "skip_cur_dungeon_idle.php".</summary>
public class SkipCurDungeonIdleModel : UserReply
{
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
}

/// <summary>Reply of "reclaim_cur_dungeon_idle.php": the idle session is claimed (or given up).</summary>
public class ReclaimCurDungeonIdleModel : UserReply
{
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public List<EquipmentModel> equipment_looted_by_cur_dungeon_chest = [];
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
    public EndTimestampCurDungeonIdleModel endtimestamp_cur_dungeon_idle = new();
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
    public byte rift_ticket_looted;
}
