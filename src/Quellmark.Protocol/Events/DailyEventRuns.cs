namespace Quellmark.Protocol;

/// <summary>The reply to starting a fight with the daily boss.</summary>
public class StartEventDemonBossModel : UserReply
{
    /// <summary>
    /// Whether the fight brings its boss in by the whole entrance, as the day's first fight does: the server times the
    /// fight's report by it. Absent from an older server, where the game decides by the boss it has seen chosen.
    /// </summary>
    public bool? whole_entrance;
}

/// <summary>The report of a fight with the daily boss; <c>boss_hp</c> is a percentage.</summary>
public class FinishEventDemonBossPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_event_demon_boss;
    public float boss_hp;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public float damage_done;
}

/// <summary>The reply to that report, with what the fight paid: the boss's reward once it fell in this fight, else nothing.</summary>
public class FinishEventDemonBossModel : UserReply
{
    public List<LevelUpModel> level_up_list = [];
    public List<UsableItemModel> inventory_usable_item = [];
    public EventDemonBossModel event_demon_boss = new();
    public double reward_experience;
    public double reward_essence;
    public double reward_mons;
    public double reward_magatamas;
}

/// <summary>The reply to starting a barrel run.</summary>
public class StartEventBarrelModel : UserReply
{
    public EventDailyUserInfoModel event_daily_user_info = new();
}

/// <summary>The reply to the end of a barrel run.</summary>
public class FinishEvenBarrelModel : UserReply
{
    public EventBarrelModel event_barrel = new();
    public double total_reward_essence;
}

/// <summary>The ink dungeon to run.</summary>
public class StartEventDungeonInkModel : UserReply
{
    public List<EnemiesEventDungeonInkModel> enemies = [];
    public List<DropEquipmentRarityPercentageModel> drop_event_dungeon_ink_equipment_percentage = [];
    public List<int> id_equipment_base_list = [];
    public EventDailyUserInfoModel event_daily_user_info = new();

    /// <summary>The seed of the run's draws of pieces (<see cref="RunDraws"/>).</summary>
    public int drop_seed;
}

/// <summary>An enemy that the start reply of an event's dungeon or of the banshee tower lists.</summary>
public abstract class ModeEnemy
{
    public int id;
    public string name = "";
    public string asset_name = "";
    public double child_strength;
    public double child_vitality;
    public double child_defense;
    public float range_attack_time;
    public float critic_percentage;
    public float evasion_percentage;
    public int id_difficulty;
    public string name_difficulty = "";
    public int level;
    public bool is_boss;
    public int id_elemental_type;
}

/// <summary>An enemy of an ink dungeon.</summary>
public class EnemiesEventDungeonInkModel : ModeEnemy;

/// <summary>The report of an ink dungeon run.</summary>
public class FinishEventDungeonInkPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_event_dungeon_ink;
    public int id_color_type;
    public int enemies_killed;
    public int is_win;
    public List<RewardEquipmentListPostModel> reward_equipment_list = [];
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}

/// <summary>The reply to that report.</summary>
public class FinishEventDungeonInkModel : UserReply
{
    public EventDungeonInkModel event_dungeon_ink = new();
    public List<EquipmentModel> new_reward_equipment_loot = [];
    public List<UsableItemModel> inventory_usable_item = [];
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public List<InventoryColorInk> inventory_color_ink = [];
}
