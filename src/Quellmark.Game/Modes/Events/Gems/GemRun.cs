namespace Quellmark.Game.Modes;

/// <summary>
/// A gem dungeon is played as a run of rooms like the campaign's, from its own plan, and reported apart: what it found is
/// told to the server as a gem dungeon's.
/// </summary>
public static class GemRun
{
    private static DataManager Data => DataManager.instance;

    /// <summary>The gem dungeon being played; 0 in any other run, whose own plan has replaced the gem dungeon's.</summary>
    public static int Playing =>
        Data.GemDungeonPlan is { } plan && ReferenceEquals(plan, Database.instance.dungeonModel) ? Data.GemDungeonPlaying : 0;

    public static void Prepare(GemDungeon dungeon)
    {
        Data.GemDungeonPlaying = dungeon.id;
        Data._DungeonType = DungeonType.Campaign;
        Database.instance.dungeonModel = Data.GemDungeonPlan = new DungeonModel
        {
            id = dungeon.id,
            name = dungeon.name,
            level = dungeon.level,
            min_item_room = dungeon.min_item_room,
            max_item_room = dungeon.max_item_room,
            min_enemy_room = dungeon.min_enemy_room,
            max_enemy_room = dungeon.max_enemy_room,
            min_empty_room = dungeon.min_empty_room,
            max_empty_room = dungeon.max_empty_room,
            reward_mon = dungeon.reward_mon,
            reward_essence = dungeon.reward_essence,
            reward_experience = (int)dungeon.reward_experience,
            chest_reward_mon = dungeon.chest_reward_mon,
            chest_reward_essence = dungeon.chest_reward_essence,
            id_dungeon_scene = dungeon.id_dungeon_scene,
            dungeon_scene_name = dungeon.dungeon_scene_name,
            dungeon_scene_asset_name = dungeon.dungeon_scene_asset_name,
            dungeon_chest_type_list = dungeon.dungeon_chest_type_list,
            drop_equipment_rarity_percentage = dungeon.drop_equipment_rarity_percentage,
            reward_gems_list = dungeon.reward_gems_list,
            floor_list = [new FloorModel { floor_number = 1, enemies = dungeon.enemies }],
            drop_seed = dungeon.drop_seed,
        };
    }

    /// <summary>The run's report, from the campaign's; the gems are the server's to give, so the report names none.</summary>
    public static FinishGemDungeonPostModel Report(DungeonFinishedPostModel run, bool won) => new()
    {
        id_user = run.id_user,
        token = run.token,
        id_gem_dungeon = Playing,
        enemies_killed = run.enemies_killed,
        is_win = won ? 1 : 0,
        reward_mons = run.reward_mons,
        reward_essence = run.reward_essence,
        reward_experience = run.reward_experience,
        reward_usable_item_list = run.reward_usable_item_list,
        usable_item_used_list = run.usable_item_used_list,
        dungeon_chest_type_id_list = run.dungeon_chest_type_id_list,
        reward_dungeon_chest_equipment_rarity = run.reward_dungeon_chest_equipment_rarity,
    };
}
