using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Events;

/// <summary>The gem dungeons: on their days, each one's run pays its gems once.</summary>
internal static class GemDungeons
{
    private const int MostCount = 99;
    private const int MostPotionsUsed = 16;

    [Endpoint("get_gem_dungeon_list")]
    private static GetGemDungeonListModel List(Account account)
    {
        var day = account.Get<EventDay>();
        day.GemSeed = day.GemSeed == 0 ? RunDrops.NewSeed(account) : day.GemSeed;

        // A gem run has no start of its own: the soonest it can have begun is the list it was chosen from, or the report
        // of the run before, whichever the server saw first since.
        if (FightClock.Elapsed(account, PacedMode.GemDungeon) is null)
        {
            FightClock.Start(account, PacedMode.GemDungeon);
        }

        return new GetGemDungeonListModel
        {
            gem_dungeon_list = [.. EventsTable.Shared.GemDungeons.Select(row => Row(row, day.GemsDone, day.GemSeed))],
        };
    }

    /// <summary>A run entered on a gem day that reports after the day turned still counts, once, for that day.</summary>
    [Endpoint("finish_gem_dungeon")]
    private static FinishGemDungeonModel Finish(Account account, FinishGemDungeonPostModel report)
    {
        var day = account.Get<EventDay>();
        var isGemDay = EventCalendar.IsGemDay(account.Today);
        if (isGemDay || !day.LateGems.Remove(report.id_gem_dungeon))
        {
            EventCalendar.RequireOpen(account, isGemDay);
        }

        var row = EventsTable.Shared.GemDungeon(report.id_gem_dungeon);
        var dungeon = row.Base;
        Refusal.Unless(account.Level >= row.MinLevel, ServerReasons.Levels.TooLow);
        Refusal.Unless(!day.GemsDone.Contains(row.Id), ServerReasons.Events.GemDungeonWon);
        Refusal.UnlessWithin(report.is_win, 0, 1, "result");
        Refusal.UnlessWithin(report.enemies_killed, 0, MostCount, "kills");
        Refusal.UnlessWellFormed(report.usable_item_used_list.Count <= MostPotionsUsed, "too many potions used");
        foreach (var used in report.usable_item_used_list)
        {
            account.Spend(Goods.Potion, used.quantity, used.id_usable_item);
        }

        // Each yokai's fall throws its share of the dungeon's coins and essence, which the list's row names, as in the campaign.
        var map = RunMaps.Gem(row, day.GemSeed);
        RunPace.Require(
            account, PacedMode.GemDungeon,
            RunPace.Claimed(
                dungeon.Enemies(), report.enemies_killed, report.is_win == 1,
                RunLife.Gem(row, account.Get<CampaignProgress>().Position).WithKillShower(dungeon.Mons, dungeon.Essence, map), map,
                finds: report.dungeon_chest_type_id_list.Count));
        FightClock.Start(account, PacedMode.GemDungeon);
        var draw = RunDrops.Of(account, day.GemSeed, DungeonRows.TierChances(dungeon.Act));
        var pieces = ChestPieces(dungeon, report, draw, account.Random);
        var reply = new FinishGemDungeonModel();
        if (report.is_win == 1)
        {
            // A try again after a loss goes in from the list that the game holds, so only a win, after which the player
            // goes back to the list, draws the next run's seed.
            day.GemSeed = RunDrops.NewSeed(account);
            foreach (var piece in pieces.Take(account.Get<Inventory>().FreeSlots))
            {
                account.Grant(new Reward { Piece = piece });
            }

            day.GemsDone.Add(row.Id);
            // The barrels cut pay as the row told the game they would, and as its counter showed them during the run.
            var barrels = report.dungeon_chest_type_id_list;
            var reward = new Reward
            {
                Mons = dungeon.Mons + dungeon.BarrelMons * barrels.Count(id => id == (int)Container.CoinBarrel),
                Essence = dungeon.Essence + dungeon.BarrelEssence * barrels.Count(id => id == (int)Container.EssenceBarrel),
                Experience = dungeon.Experience,
            };
            account.Grant(reward);
            for (var gem = 0; gem < row.Gems; gem++)
            {
                account.Grant(new Reward { Gem = row.Stat });
            }

            (reply.reward_mons, reply.reward_essence, reply.reward_experience) = (reward.Mons, reward.Essence, reward.Experience);
        }

        reply.new_reward_gems_loot = [.. account.Granted.Gems.Select(gem => gem.ToWire())];
        reply.new_reward_equipment_loot = account.LootRows();
        reply.level_up_list = account.Granted.LevelUps;
        return reply;
    }

    /// <summary>
    /// The pieces of the run's chests, of its draw; the mons and essence are the dungeon's own and its barrels', whatever
    /// is reported.
    /// </summary>
    private static List<PieceOrder> ChestPieces(Dungeon dungeon, FinishGemDungeonPostModel report, RunDrops draw, Random random)
    {
        var containers = report.dungeon_chest_type_id_list;
        var tiers = report.reward_dungeon_chest_equipment_rarity;
        Refusal.UnlessWellFormed(
            containers.Count <= dungeon.ItemRooms.Max && containers.All(id => Enum.IsDefined((Container)id)), "no such chests");
        Refusal.UnlessWellFormed(tiers.Count <= containers.Count(id => id == (int)Container.EquipmentChest), "more pieces than chests");
        return [.. draw.ChestTiers(tiers.Count).Select(tier => Haul.AnyPiece(dungeon, tier, random))];
    }

    private static GemDungeon Row(GemDungeonRow row, List<int> done, int seed)
    {
        var dungeon = row.Base;
        var gem = WorldTables.Shared.Items.Stat(row.Stat);
        return new GemDungeon
        {
            id = row.Id,
            name = $"{gem.Gem} Vault",
            description = "Win it once a day to take home its gems.",
            level = dungeon.Level,
            min_level = row.MinLevel,
            min_item_room = dungeon.ItemRooms.Min,
            max_item_room = dungeon.ItemRooms.Max,
            min_enemy_room = dungeon.EnemyRooms.Min,
            max_enemy_room = dungeon.EnemyRooms.Max,
            min_empty_room = dungeon.EmptyRooms.Min,
            max_empty_room = dungeon.EmptyRooms.Max,
            reward_essence = dungeon.Essence,
            reward_mon = dungeon.Mons,
            reward_experience = dungeon.Experience,
            chest_reward_mon = dungeon.BarrelMons,
            chest_reward_essence = dungeon.BarrelEssence,
            its_done = done.Contains(row.Id),
            id_dungeon_scene = dungeon.Act.Scenery,
            dungeon_scene_name = CampaignTable.Shared.SceneryOf(dungeon.Act).Name,
            dungeon_scene_asset_name = CampaignTable.Shared.SceneryOf(dungeon.Act).Asset,
            dungeon_chest_type_list = DungeonRows.Containers(),
            drop_equipment_rarity_percentage = DungeonRows.TierChances(dungeon.Act),
            reward_gems_list = [new RewardGemsListRowModel { gem_type_id = row.Stat, name = gem.Gem, percentage = 100 }],
            enemies = dungeon.Enemies(),
            drop_seed = seed,
        };
    }
}
