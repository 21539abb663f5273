namespace Quellmark.Protocol;

/// <summary>Reply of "get_banshee_tower.php": the tower.</summary>
public class GetBansheeTowerModel : UserReply
{
    public BasnheeTowerModel banshee_tower = new();
}

/// <summary>The banshee tower with its fights and reset prices.</summary>
public class BasnheeTowerModel
{
    public UserBansheeTowerResetsModel user_banshee_tower_resets = new();
    public List<BansheeTowerDungeonModel> list = [];
    public List<BansheeTowerPriceModel> banshee_tower_price_list = [];
}

/// <summary>One fight of the tower (a banshee boss tied to an equipment set).</summary>
public class BansheeTowerDungeonModel
{
    public int banshee_tower_id;
    public string banshee_tower_name = "";
    public string banshee_tower_description = "";
    public int banshee_tower_level;
    public int banshee_tower_min_item_room;
    public int banshee_tower_max_item_room;
    public int banshee_tower_min_enemy_room;
    public int banshee_tower_max_enemy_room;
    public int banshee_tower_min_empty_room;
    public int banshee_tower_max_empty_room;
    public int dungeon_duration_id;
    public string dungeon_duration_name = "";
    public int dungeon_scene_id;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public int equipment_set_id;
    public string equipment_set_name = "";
    public string equipment_set_description = "";
}

/// <summary>The price of one reset of the fight count.</summary>
public class BansheeTowerPriceModel
{
    public int id;
    public int level;
    public double price_resets_fight;
}

/// <summary>The player's fight counters.</summary>
public class UserBansheeTowerResetsModel
{
    public double id_user_banshee_tower;
    public int fight_count;
    public int resets_fight_count;
    public bool is_in_combat;
}

/// <summary>Reply of "start_banshee_tower.php": the fight's boss data and drops.</summary>
public class StartBansheeTowerModel : UserReply
{
    public BansheeTowerDungeonModel banshee_tower = new();
    public List<EnemiesBansheeTowerkModel> enemies = [];
    public UserBansheeTowerResetsModel user_banshee_tower_resets = new();
    public List<DropEquipmentRarityPercentageModel> drop_banshee_tower_equipment_percentage = [];
    public List<int> id_equipment_base_list = [];

    /// <summary>The seed of the fight's draws of pieces (<see cref="RunDraws"/>).</summary>
    public int drop_seed;
}

/// <summary>One enemy of a banshee tower fight.</summary>
public class EnemiesBansheeTowerkModel : ModeEnemy;

/// <summary>JSON body of "finish_banshee_tower.php".</summary>
public class FinishBansheeTowerPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int is_win; // 1 won, 0 lost
    public int banshee_tower_id;
    public int enemies_killed;
    public List<RewardEquipmentListPostModel> reward_equipment_list = [];
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<int> dungeon_chest_type_id_list = [];
    public List<int> reward_dungeon_chest_equipment_rarity = [];
}

/// <summary>Reply of "finish_banshee_tower.php".</summary>
public class FinishBansheeTowerModel : UserReply
{
    public UserBansheeTowerResetsModel user_banshee_tower_resets = new();
    public List<EquipmentModel> new_reward_equipment_loot = [];
    public List<UsableItemModel> inventory_usable_item = [];
}
