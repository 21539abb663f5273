namespace Quellmark.Protocol;

/// <summary>Reply of "get_gem_dungeon_list.php": the gem dungeons.</summary>
public class GetGemDungeonListModel
{
    public List<GemDungeon>? gem_dungeon_list; // absent in a refusal; empty is a good answer
}

/// <summary>What a gem dungeon and a cursed floor both say about a run.</summary>
public abstract class SideDungeonPlan : DungeonRooms
{
    public int id;
    public int level;
    public int min_empty_room;
    public int max_empty_room;
    public double reward_essence;
    public double reward_mon;
    public double chest_reward_mon;
    public double chest_reward_essence;
    public int id_dungeon_scene;
    public List<DungeonChestType> dungeon_chest_type_list = [];
    public List<DropEquipmentRarityPercentageModel> drop_equipment_rarity_percentage = [];
    public List<RewardUsableItemListRowModel> reward_usable_item_list = [];
    public List<EnemyModel> enemies = [];
}

/// <summary>One gem dungeon.</summary>
public class GemDungeon : SideDungeonPlan
{
    public int min_level;
    public string id_duration = "";
    public double reward_experience;
    public bool its_done;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public List<RewardGemsListRowModel> reward_gems_list = [];

    /// <summary>The seed of the next run's draws of pieces (<see cref="RunDraws"/>); it changes with each win.</summary>
    public int drop_seed;
}

/// <summary>JSON body of "finish_gem_dungeon.php", the report of a gem dungeon run.</summary>
public class FinishGemDungeonPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_gem_dungeon;
    public int enemies_killed;
    public int is_win; // 1 won, 0 lost
    public double reward_mons;
    public double reward_essence;
    public int reward_experience;
    public List<int> reward_usable_item_list = [];
    public List<int> reward_gems_list = [];
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
}

/// <summary>Reply of "finish_gem_dungeon.php".</summary>
public class FinishGemDungeonModel : UserReply
{
    public List<EquipmentModel> new_reward_equipment_loot = [];
    public List<UsableItemModel> new_reward_usable_items_loot = [];
    public List<GemModel> new_reward_gems_loot = [];
    public double reward_mons;
    public double reward_essence;
    public double reward_experience;
    public List<LevelUpModel> level_up_list = [];
}
