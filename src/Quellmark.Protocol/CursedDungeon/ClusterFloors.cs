namespace Quellmark.Protocol;

/// <summary>A reply that brings the floors, tables and sessions of the new cursed dungeon.</summary>
public abstract class ClusterDungeonReply : UserReply
{
    public UserCurDungeonStatusModel user_cur_dungeon_status = new();
    public int resurrect_attemps;
    public List<CurDungeonChestTypeModel> dungeon_chest_type_list = [];
    public List<CurDropEquipmentPercentageModel> drop_equipment_percentage_list = [];
    public List<CurDungeonClusterModel> cur_dungeon_cluster_list = [];
    public List<CurDungeonFloorModel> cur_dungeon_floor_list = [];
    public List<CurRewardUsableItemListRowModel> reward_usable_item_list = [];
    public List<CurDungeonResurrectPriceModel> cur_dungeon_resurrect_price_list = [];
    public bool has_cur_dungeon_session;
}

/// <summary>Reply of "get_cur_dungeon.php": clusters, floors, tables and the player's sessions.</summary>
public class GetCurDungeonModel : ClusterDungeonReply
{
    public List<UserCurDungeonIdleSessionModel> user_cur_dungeon_idle_session = [];
    public List<CurDungeonIdlePercentageModel> cur_dungeon_idle_percentage_list = [];
}

/// <summary>One cluster (a difficulty with its floors).</summary>
public class CurDungeonClusterModel
{
    public uint id;
    public string name = "";
}

/// <summary>One chest kind with its chances.</summary>
public class CurDungeonChestTypeModel
{
    public uint id;
    public string name = "";
    public float percentage;
    public float total_percentage; // running total up to and including this row
    public float cursed_percentage;
    public float cursed_total_percentage;
}

/// <summary>One usable item that a floor can drop.</summary>
public class CurRewardUsableItemListRowModel
{
    public uint id_cur_dungeon;
    public int id_usable_item;
    public string name = "";
    public string description = "";
    public double percentage;
}

/// <summary>The price of one resurrection.</summary>
public class CurDungeonResurrectPriceModel
{
    public uint id;
    public uint level;
    public uint price;
}

/// <summary>The chance of one equipment rarity within a band of floor levels.</summary>
public class CurDropEquipmentPercentageModel
{
    public uint id;
    public uint max_level;
    public uint min_level;
    public int id_rarity;
    public string name = "";
    public double percentage;
    public double total_percentage; // running total up to and including this row
    public double dungeon_chest_percentage;
    public double dungeon_chest_total_percentage;
}

/// <summary>One floor of a cluster.</summary>
public class CurDungeonFloorModel : DungeonRooms
{
    public int id;
    public uint id_cur_dungeon_cluster;
    public uint id_order;
    public uint floor_number;
    public int level;
    public int min_empty_room;
    public int max_empty_room;
    public uint id_duration;
    public string duration_name = "";
    public int id_dungeon_scene;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public List<CurDungeonFloorRewardsModel> rewards_list = [];
    public List<CurFloorModel> floor_list = [];
}

/// <summary>The rewards of a floor.</summary>
public class CurDungeonFloorRewardsModel
{
    public uint id;
    public uint id_cur_dungeon;
    public uint mons;
    public uint essence;
    public uint magatamas;
    public uint chest_reward_mon;
    public uint chest_reward_essence;
    public uint id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public uint rift_ticket;
    public bool is_enable;
}

/// <summary>One enemy of a floor.</summary>
public class CurFloorModel : EnemyColumns
{
    public uint id;
    public uint id_cur_dungeon;
    public int level;
    public bool is_boss;
    public float defense_factor;
    public float strength_factor;
    public float vitality_factor;
}
