namespace Quellmark.Protocol;

/// <summary>The reply to entering a festivity's dungeon.</summary>
public class StartEventFestivityDungeonModel : UserReply
{
    public EventFestivityDungeonModel dungeon = new();
}

/// <summary>What the listing and the plan of a festivity's dungeon share.</summary>
public abstract class FestivityDungeon
{
    public int id;
    public string name = "";
    public string description = "";
    public int level;
    public int min_level;
    public int min_item_room;
    public int max_item_room;
    public int min_enemy_room;
    public int max_enemy_room;
    public string duration = "";
    public int energy;
    public int id_dungeon_scene;
}

/// <summary>The dungeon to run.</summary>
public class EventFestivityDungeonModel : FestivityDungeon
{
    public int min_empty_room;
    public int max_empty_room;
    public double reward_essence;
    public double reward_mon;
    public double reward_experience;
    public double reward_magatamas;
    public double chest_reward_mon;
    public double chest_reward_essence;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public List<EventFestivitDungeonChestTypeModel> dungeon_chest_type_list = [];
    public List<EnemiesEventFestivityDungeonModel> enemies = [];
    public double reward_points;

    /// <summary>The seed of the run's map, from the server as the run starts.</summary>
    public int drop_seed;
}

/// <summary>One of its enemies.</summary>
public class EnemiesEventFestivityDungeonModel : ModeEnemy;

/// <summary>A kind of chest, with its share of the roll and the running total of shares.</summary>
public class EventFestivitDungeonChestTypeModel
{
    public int id;
    public string name = "";
    public float percentage;
    public float total_percentage;
}

/// <summary>The report of a played run.</summary>
[KeyOrder(
    nameof(id_request), nameof(id_user), nameof(token), nameof(id_event_festivity_dungeon), nameof(is_win),
    nameof(enemies_killed), nameof(reward_mons), nameof(reward_essence), nameof(reward_experience), nameof(usable_item_used_list),
    nameof(dungeon_chest_type_id_list), nameof(version), nameof(enemy_killed_list), nameof(ultimate_quantity),
    nameof(awakening_charged_percentage_to_set))]
public class FinishEventFestivityDungeonPostModel : RunReport
{
    public int id_event_festivity_dungeon;
    public int is_win;
    public int reward_experience;
    public double version;
}

/// <summary>A run's effect on the festivity. The box's state comes only when the run changed it.</summary>
public abstract class FestivityRunReply : RunResultReply
{
    public UserEventFestivityModel user_event_festivity = new();
    public EventFestivityBoxSessionModel? event_festivity_box_session;
}

/// <summary>The reply to a played run.</summary>
public class FinishEventFestivityDungeonModel : FestivityRunReply
{
    public EventFestivityDungeonNewItemsLootModel new_items_loot = new();
    public bool has_event_festivity_dungeon_completed;
}

/// <summary>What a played run earned.</summary>
public class EventFestivityDungeonNewItemsLootModel
{
    public double reward_mons;
    public double reward_essence;
    public double reward_experience;
    public double reward_magatamas;
    public int reward_points;
    public int raid_boss_omamori;
}

/// <summary>The reply to runs cleared without playing.</summary>
public class AutoEventFestivityDungeonModel : FestivityRunReply
{
    public NewItemsLootEventFestivityModel new_items_loot = new();
}

/// <summary>What those runs earned together.</summary>
public class NewItemsLootEventFestivityModel
{
    public int reward_mons;
    public int reward_essence;
    public int reward_experience;
    public int reward_points;
    public int raid_boss_omamori;
}
