namespace Quellmark.Protocol;

/// <summary>The player's deepest floor and open session in the classic cursed dungeon.</summary>
public class UserCursedDungeonStatusModel
{
    public int account_last_cursed_dungeon_floor;
    public List<CurrentSessionModel> current_session = [];
}

/// <summary>A session being played, in either cursed dungeon.</summary>
public abstract class CursedSession
{
    public double id;
    public double id_user;
    public string start_timestamp = "";
    public double essence;
    public double mon;
    public double magatamas;
    public float user_life_percentage;
    public int id_last_floor;
    public List<EquipmentModel> equipment_list = [];

    /// <summary>The seed of the run's draws of pieces; each floor draws from its own (<see cref="RunDraws.FloorSeed"/>).
    /// </summary>
    public int drop_seed;
}

/// <summary>The session being played in the classic cursed dungeon.</summary>
public class CurrentSessionModel : CursedSession
{
    public int start_id_floor;
    public bool has_bonus;
    public int start_id_floor_bonus;
}

/// <summary>An idle session, in either cursed dungeon.</summary>
public abstract class CursedIdleSession
{
    public double id;
    public double essence;
    public double mon;
    public double magatamas;
    public string start_timestamp = "";
    public string end_timestamp_idle = "";
    public int idle_remaining_seconds;
    public bool is_idle_reclaimed;
    public List<EquipmentModel> equipment_list = [];
    public bool is_dead;
}

/// <summary>An idle exploration of the classic cursed dungeon.</summary>
public class UserCursedDungeonIdleSessionModel : CursedIdleSession
{
    public int id_floor_end_idle;
    public int start_id_floor_bonus;
    public bool has_bonus;
}

/// <summary>JSON body of "finish_cursed_dungeon_floor.php", the report of one floor.</summary>
[KeyOrder(
    nameof(id_request), nameof(id_user), nameof(token), nameof(id_last_floor), nameof(enemies_killed), nameof(is_win),
    nameof(reward_mons), nameof(reward_essence), nameof(user_life_percentage), nameof(reward_usable_item_list),
    nameof(usable_item_used_list), nameof(dungeon_chest_type_id_list), nameof(reward_dungeon_chest_equipment_rarity),
    nameof(enemy_killed_list), nameof(ultimate_quantity), nameof(awakening_charged_percentage_to_set))]
public class FinishCursedDungeonFloorPostModel : CursedFloorReport
{
    public int id_last_floor;
}

/// <summary>Reply of "finish_cursed_dungeon_floor.php".</summary>
public class FinishCursedDungeonFloorModel : UserReply
{
    public List<UsableItemModel> new_reward_usable_items_loot = [];
    public UserCursedDungeonStatusModel user_cursed_dungeon_status = new();
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "reclaim_cursed_dungeon.php": the session ends and its gains are paid.</summary>
public class ReclaimCursedDungeonModel : UserReply
{
    public double cursed_dungeon_session_mon;
    public double cursed_dungeon_session_essence;
    public double cursed_dungeon_session_magatamas;
    public List<EquipmentModel> equipment_looted_by_dungeon_chest = [];
    public List<EquipmentModel> equipment_looted_by_cursed_dungeon_chest = [];
}

/// <summary>Reply of "buy_resurrect.php" (buy back a death, in a played or an idle session).</summary>
public class BuyCursedDungeonResurrect : UserReply
{
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
    public int resurrect_attemps;
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
}

/// <summary>Reply of "start_cursed_dungeon_idle.php".</summary>
public class StartCursedDungeonIdleModel : UserReply
{
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
    public string endtimestamp_cursed_dungeon_idle = "";
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "gacha_cursed_dungeon_idle.php" (a gacha pull that moves the idle session on).</summary>
public class GachaCursedDungeonIdleModel : UserReply
{
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "skip_cursed_dungeon_idle.php" (finish the idle wait at once).</summary>
public class SkipCursedDungeonIdleModel : UserReply
{
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
}

/// <summary>Reply of "reclaim_cursed_dungeon_idle.php": the idle session is claimed (or given up).</summary>
public class ReclaimCursedDungeonIdleModel : UserReply
{
    public List<UserCursedDungeonIdleSessionModel> user_cursed_dungeon_idle_session = [];
    public List<CursedDungeonBonusModel> cursed_dungeon_bonus_list = [];
    public List<EquipmentModel> equipment_looted_by_cursed_dungeon_chest = [];
    public string endtimestamp_cursed_dungeon_idle = "";
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "get_cursed_dungeon_ranking.php".</summary>
public class GetCursedDungeonRankingModel : UserReply
{
    public int user_cursed_dungeon_ranking_pos;
    public int user_last_cursed_dungeon_floor;
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingBotUserModel> top_ten_bot_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingBotUserModel> above_bot_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public List<RankingBotUserModel> below_bot_user_list = [];
}
