/*
 * Turns a cursed dungeon level into the DungeonModel of a run with a single floor, and gives each
 * cluster its colour. Of takes the room limits, scene and pay from the level's inner data, and the
 * floor number, potion and drop chances from the level itself. Enemy converts each row of the
 * floor's list. Rows are copied into new objects, so a field added to either side reaches the run
 * only once it is copied here too.
 */
namespace Quellmark.Game.Modes;

/// <summary>The dungeon that one floor of the new cursed dungeon is played as.</summary>
public static class ClusterDungeonPlan
{
    /// <summary>Only the floor's first reward row pays kills and barrels; a floor without one pays nothing.</summary>
    public static DungeonModel Of(LevelCursedDungeon level)
    {
        // The inner data must be present, and so must its reward and enemy lists and the level's
        // two chance lists; they may be empty, but a null one throws.
        var floor = level._level_data;
        // With reward rows of 100 and 50 mons the run pays 100. An empty list falls back to a new
        // row, whose amounts are at their defaults, so the reads below need no null checks.
        var pay = floor.rewards_list.FirstOrDefault() ?? new();
        // The floor list has exactly one entry, which keeps the level's own floor number instead
        // of starting at 1: the third floor of a cluster becomes a one-floor dungeon numbered 3.
        return new DungeonModel
        {
            level = floor.level,
            min_item_room = floor.min_item_room,
            max_item_room = floor.max_item_room,
            min_enemy_room = floor.min_enemy_room,
            max_enemy_room = floor.max_enemy_room,
            min_empty_room = floor.min_empty_room,
            max_empty_room = floor.max_empty_room,
            reward_mon = pay.mons,
            reward_essence = pay.essence,
            chest_reward_mon = pay.chest_reward_mon,
            chest_reward_essence = pay.chest_reward_essence,
            id_dungeon_scene = floor.id_dungeon_scene,
            floor_list = [new FloorModel { floor_number = (int)level.floor_number, enemies = [.. floor.floor_list.Select(Enemy)] }],
            reward_usable_item_list =
            [
                new RewardUsableItemListRowModel
                {
                    // The level carries one potion reward, so the list has one row whatever its
                    // percentage. The reward is read without a null check and has to be set.
                    id_usable_item = level._potions_reward.id_usable_item,
                    name = level._potions_reward.name,
                    description = level._potions_reward.description,
                    percentage = level._potions_reward.percentage,
                },
            ],
            drop_equipment_rarity_percentage =
            [
                .. level.drop_equipment_percentage_list.Select(row => new DropEquipmentRarityPercentageModel
                {
                    id_rarity = row.id_rarity, dungeon_chest_percentage = row.dungeon_chest_percentage, name = row.name, percentage = row.percentage,
                }),
            ],
            dungeon_chest_type_list =
            [
                .. level.dungeon_chest_type_list.Select(row => new DungeonChestType
                {
                    id = (int)row.id,
                    name = row.name,
                    percentage = row.percentage,
                    total_percentage = row.total_percentage,
                    cursed_percentage = row.cursed_percentage,
                    cursed_total_percentage = row.cursed_total_percentage,
                }),
            ],
        };
    }

    /// <summary>Field by field; the row's own life factor is not carried.</summary>
    public static EnemyModel Enemy(CurFloorModel row) => new()
    {
        id = (int)row.id,
        name = row.name,
        asset_name = row.asset_name,
        child_strength = row.child_strength,
        child_vitality = row.child_vitality,
        child_defense = row.child_defense,
        range_attack_time = row.range_attack_time,
        critic_percentage = row.critic_percentage,
        evasion_percentage = row.evasion_percentage,
        id_difficulty = row.id_difficulty,
        name_difficulty = row.name_difficulty,
        level = row.level,
        is_boss = row.is_boss,
        id_elemental_type = row.id_elemental_type,
        defense_factor = row.defense_factor,
        strength_factor = row.strength_factor,
    };

    /// <summary>
    /// In cluster order, starting from cluster 1 at index 0: cluster 1 takes the first colour and
    /// cluster 7 the last. ColourOf checks for 1 to 7 before it subtracts one, so cluster 0 cannot
    /// wrap round to a huge index. The seven entries and that range must change together: a colour
    /// added here alone is never shown, and a wider range alone reads past the end.
    /// </summary>
    private static readonly Rgba[] ClusterColours =
    [
        Rgba.Bytes(129, 226, 44), Rgba.Bytes(253, 198, 51), Rgba.Bytes(226, 97, 37), Rgba.Bytes(185, 27, 24),
        Rgba.Bytes(143, 47, 233), Rgba.Bytes(77, 236, 229), Rgba.Bytes(52, 255, 147),
    ];

    /// <summary>The colour of a cluster's name, 1 to 7; white for any other.</summary>
    public static Rgba ColourOf(uint cluster) => cluster is >= 1 and <= 7 ? ClusterColours[cluster - 1] : Rgba.White;
}
