namespace Quellmark.Game.Modes;

/// <summary>One floor of the new cursed dungeon, as the client keeps it, with the reply's shared tables.</summary>
public partial class LevelCursedDungeon
{
    /// <summary>The floor row's id; only a level built from the status reply has it.</summary>
    public int id;
    public uint floor_number;
    public CurDungeonFloorModel _level_data = new();
    public CurDungeonClusterModel _dificulty = new();
    public CurRewardUsableItemListRowModel _potions_reward = new();
    public List<CurDungeonChestTypeModel> dungeon_chest_type_list = [];
    public List<CurDropEquipmentPercentageModel> drop_equipment_percentage_list = [];
    public List<CurDungeonResurrectPriceModel> cur_dungeon_resurrect_price_list = [];
}

/// <summary>The floors of a cluster, numbered by counting its rows in the reply's order.</summary>
public static class ClusterLevels
{
    public static CurDungeonClusterModel ClusterOf(ClusterDungeonReply reply, uint cluster) =>
        reply.cur_dungeon_cluster_list.LastOrDefault(row => row.id == cluster) ?? new();

    /// <summary>Floor k holds the cluster's row whose own number is k, whatever order the rows came in.</summary>
    public static List<LevelCursedDungeon> Build(ClusterDungeonReply reply, uint cluster, bool keepsIds)
    {
        var difficulty = ClusterOf(reply, cluster);
        var count = reply.cur_dungeon_floor_list.Count(row => row.id_cur_dungeon_cluster == cluster);
        return [.. Enumerable.Range(1, count).Select(floor => Level(reply, difficulty, (uint)floor, keepsIds))];
    }

    public static LevelCursedDungeon Level(ClusterDungeonReply reply, CurDungeonClusterModel cluster, uint floor, bool keepsIds)
    {
        var row = reply.cur_dungeon_floor_list.LastOrDefault(
            each => each.id_cur_dungeon_cluster == cluster.id && each.floor_number == floor) ?? new();
        return new LevelCursedDungeon
        {
            id = keepsIds ? row.id : 0,
            floor_number = floor,
            _level_data = row,
            _dificulty = cluster,
            _potions_reward = reply.reward_usable_item_list.LastOrDefault(potion => potion.id_cur_dungeon == row.id) ?? new(),
            dungeon_chest_type_list = reply.dungeon_chest_type_list,
            drop_equipment_percentage_list = reply.drop_equipment_percentage_list,
            cur_dungeon_resurrect_price_list = reply.cur_dungeon_resurrect_price_list,
        };
    }

    /// <summary>The price of rising again on a floor; 500 when the table names none for its level.</summary>
    public static float ResurrectPrice(LevelCursedDungeon level) =>
        level.cur_dungeon_resurrect_price_list.FirstOrDefault(row => row.level == level._level_data.level)?.price ?? DefaultResurrectPrice;

    public const float DefaultResurrectPrice = 500;
}
