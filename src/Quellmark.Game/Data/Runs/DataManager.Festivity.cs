namespace Quellmark.Game.Data;

// A festivity dungeon as the run plays it.
public partial class DataManager
{
    /// <summary>Makes the started festivity dungeon the dungeon to play: one floor of its enemies, and its kinds of chest.</summary>
    public void FillDungeonEvent()
    {
        var start = (sefdm ?? new()).dungeon;
        var dungeon = new DungeonModel
        {
            level = start.level,
            id = start.id,
            min_item_room = start.min_item_room,
            max_item_room = start.max_item_room,
            min_enemy_room = start.min_enemy_room,
            max_enemy_room = start.max_enemy_room,
            min_empty_room = start.min_empty_room,
            max_empty_room = start.max_empty_room,
            chest_reward_mon = start.chest_reward_mon,
            chest_reward_essence = start.chest_reward_essence,
            reward_essence = start.reward_essence,
            reward_mon = start.reward_mon,
            id_dungeon_scene = start.id_dungeon_scene,
            reward_experience = (int)start.reward_experience,
        };
        var floor = new FloorModel { floor_number = 1 };
        floor.enemies.AddRange(start.enemies.Select(enemy => Columns.Copy(enemy, new EnemyModel())));
        dungeon.floor_list = [floor];
        dungeon.dungeon_chest_type_list =
        [
            .. start.dungeon_chest_type_list.Select(row =>
                new DungeonChestType { id = row.id, percentage = row.percentage, total_percentage = row.total_percentage }),
        ];
        Database.instance.dungeonModel = dungeon;
        TempCurrencyEvent = (int)start.reward_points;
    }
}
