/*
 * Turns the classic cursed dungeon's table and the account's saved run into the models the client
 * reads. Status assembles the whole reply from the floor rows, the revive prices, the chain's
 * bonus rows and the open run, and it changes nothing in the run itself. CursedEndpoints therefore
 * calls it after beginning or closing a run, so that the reply shows the new state.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Cursed;

/// <summary>The classic cursed dungeon as the client reads it: every floor, the prices, the chain and the open run.</summary>
internal static class CursedRows
{
    public static GetCursedDungeonModel Status(Account account)
    {
        var run = account.Get<CursedRun>();
        var table = CursedTable.Shared;
        // The revive count comes from the open run, else from the idle exploration, else it is 0.
        // Prices are listed by level before the factor for revives already bought, which
        // ResurrectPrice applies when charging.
        return new GetCursedDungeonModel
        {
            cursed_dungeon_floor_list = [.. CursedFloor.All.Select(floor => Floor(account, floor))],
            cursed_dungeon_resurrect_price_list =
            [
                .. Enumerable.Range(1, account.World.Player.MaxLevel)
                    .Select(level => new CursedDungeonResurrectPriceModel { id = level, level = level, price = table.Resurrect.RoundedAt(level) }),
            ],
            cursed_dungeon_bonus_list = Bonuses(),
            min_id_floor_bonus = table.BonusFloor,
            resurrect_attemps = run.Open?.Resurrections ?? run.Idle?.Resurrections ?? 0,
            user_cursed_dungeon_idle_session = CursedIdleRows.Of(account),
            user_cursed_dungeon_status = new UserCursedDungeonStatusModel
            {
                account_last_cursed_dungeon_floor = run.BestFloor,
                current_session = run.Open is { } open ? [Session(account, open)] : [],
            },
        };
    }

    public static List<CursedDungeonBonusModel> Bonuses() => [.. CursedTable.Shared.Bonuses.Select(Bonus)];

    /// <summary>
    /// A run begun on floor 5 starts with id_last_floor 4. If the chain starts after floor 9,
    /// has_bonus stays false until floor 9 is won, and step 0 then covers floor 10. Finish draws
    /// the floor's pieces and map from the same seed sent here.
    /// </summary>
    public static CurrentSessionModel Session(Account account, OpenCursedRun open) => new()
    {
        id = open.Id,
        id_user = account.Id,
        start_timestamp = open.Started,
        start_id_floor = open.StartFloor,
        id_last_floor = open.LastFloor,
        user_life_percentage = open.Life,
        essence = open.Essence,
        mon = open.Mons,
        magatamas = open.Magatamas,
        has_bonus = open.HasChain,

        // Where the daruma's chain begins, also for a run begun above it: the client measures from here how far above
        // the chain a run began, and a run begun far enough above meets harder bosses and doubled mons.
        start_id_floor_bonus = open.ChainStart,
        drop_seed = open.Seed,
    };

    /// <summary>
    /// CursedHaul.FromReport checks a floor's report against the same pay, item room maximum and
    /// act drops, so a change to these values here alone would make the server refuse or cut honest
    /// reports.
    /// </summary>
    private static CursedDungeonFloorModel Floor(Account account, CursedFloor floor)
    {
        var dungeon = floor.Base;
        var scenery = CampaignTable.Shared.SceneryOf(dungeon.Act);
        var table = CursedTable.Shared;
        return new CursedDungeonFloorModel
        {
            id = floor.Number,
            name = dungeon.ChapterName,
            description = dungeon.Act.Description,
            level = floor.Level,
            min_item_room = dungeon.ItemRooms.Min,
            max_item_room = dungeon.ItemRooms.Max,
            min_enemy_room = dungeon.EnemyRooms.Min,
            max_enemy_room = dungeon.EnemyRooms.Max,
            min_empty_room = dungeon.EmptyRooms.Min,
            max_empty_room = dungeon.EmptyRooms.Max,
            reward_mon = floor.Mons,
            reward_essence = floor.Essence,
            chest_reward_mon = dungeon.BarrelMons,
            chest_reward_essence = dungeon.BarrelEssence,
            reward_magatamas = floor.Magatamas,
            id_dungeon_scene = scenery.Id,
            cursed_dungeon_scene_name = scenery.Name,
            cursed_dungeon_asset_name = scenery.Asset,
            dungeon_chest_type_list = DungeonRows.Containers(),
            drop_equipment_rarity_percentage = DungeonRows.TierChances(dungeon.Act),
            reward_usable_item_list = DungeonRows.Potions(account, dungeon),
            enemies = [.. dungeon.Enemies().Select(enemy => Harder(enemy, table))],
        };
    }

    /// <summary>
    /// Overwrites both factors on the model it is given and returns that same object, so the caller
    /// must not pass one that is read elsewhere with other factors.
    /// </summary>
    private static EnemyModel Harder(EnemyModel enemy, CursedTable table)
    {
        enemy.strength_factor = (float)table.Strength;
        enemy.defense_factor = (float)table.Defense;
        return enemy;
    }

    /// <summary>
    /// The step is the row's index from 0, matching OpenCursedRun.ChainStep, while the chest ids
    /// count from 1: the first row has bonus_count 0 and chest id 1.
    /// </summary>
    private static CursedDungeonBonusModel Bonus(BonusRow row, int step) => new()
    {
        bonus_count = step,
        multy_mons = row.Mons,
        multy_essence = row.Essence,
        multy_magatamas = row.Magatamas,
        add_product_chest_tier = row.Tier,
        base_gacha_percentage = (float)row.Chance,
        bonus_product_chest = new BonusProductChestModel
        {
            id = step + 1,
            name = row.Chest,
            id_product_chest_tier = step + 1,
            product_chest_tier_name = row.Chest,
            id_product_chest_type = row.ChestType,
            min_id_equipment_rarity = row.Tier,
            guaranteed_id_equipment_rarity = row.Tier,
        },
    };
}
