/*
 * Serves the three requests of the hard campaign. Start takes the energy, opens a run in
 * HardProgress with its map's seed and starts the fight clock; Finish accepts a report only for
 * that open run, checks it against the same seed and clock, closes the run and pays it.
 * AutoResolve needs no open run: it takes the price of several runs and rolls each haul on the
 * server. Both ways of finishing pay through HardPayout, which builds the reply.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Katanas;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Campaign;

/// <summary>Starting a hard run, reporting it, and letting the server play it. A hard dungeon has no attempts to count.</summary>
internal static class HardRuns
{
    /// <summary>Energy is paid on the way in. A run that was never reported is simply given up.</summary>
    [Endpoint("get_dungeon_hard")]
    private static GetDungeonHardModel Start(Account account, int id_dungeon_hard)
    {
        // Both refusals stand before the energy is spent, so a dungeon out of reach costs nothing.
        HardLists.RequireOpen(account);
        var dungeon = new HardDungeon(id_dungeon_hard);
        Refusal.Unless(dungeon.Id <= HardProgress.PositionOf(account), RunStartRefusals.Hard.NotReached);
        account.SpendEnergy(dungeon.Energy);
        // Opening a run overwrites the one before. The right side is evaluated in full before
        // anything is assigned, so SeedAfterCut still sees the old CutSeed, which is then cleared
        // so that it serves a single run.
        var progress = account.Get<HardProgress>();
        (progress.OpenRun, progress.OpenSeed, progress.CutSeed) = (dungeon.Id, RunDrops.SeedAfterCut(account, progress.CutSeed), 0);
        // Finish reads this clock for both the elapsed time and the time fought, so it has to
        // start with each run.
        FightClock.Start(account, PacedMode.HardRoad);
        // Plan describes only the dungeon; the seed and the revision belong to this run and visit
        // and are filled in afterwards.
        var plan = Plan(account, dungeon);
        (plan.drop_seed, plan.revision) = (progress.OpenSeed, account.Visit.Revision);
        return plan;
    }

    [Endpoint("dungeon_hard_finished")]
    private static DungeonHardFinishedModel Finish(Account account, DungeonHardFinishedPostModel report)
    {
        var dungeon = new HardDungeon(report.id_dungeon_hard);
        var progress = account.Get<HardProgress>();
        // OpenRun is 0 once a run has been reported, so sending the same report twice is refused
        // here.
        Refusal.Unless(progress.OpenRun == dungeon.Id, CutRuns.WhyNotOpen(progress.OpenRun, progress.CutSeed));
        // Each yokai's fall throws its share of the dungeon's coins and essence, as in the campaign.
        var map = RunMaps.HardRoad(dungeon, progress.OpenSeed);
        var (ran, fought) = (FightClock.Elapsed(account, PacedMode.HardRoad), FightClock.Fought(account, PacedMode.HardRoad));
        // Read before the payout records this run; otherwise a run that earns its third star now
        // would already count as mastered.
        var mastered = progress.StarsOf(dungeon.Id) == CampaignLimits.MaxStars;
        // The backed status replaces the claimed one in the report itself, because the pace check
        // and the haul below both read it from there.
        report.id_status = RunStars.Backed(report.id_status, report.enemies_killed, map, mastered);
        RunPace.Require(
            account, PacedMode.HardRoad,
            RunPace.Claimed(
                dungeon.Enemies(), report.enemies_killed, report.id_status != DungeonRows.NotWon,
                RunLife.HardRoad(dungeon, account.Get<CampaignProgress>().Position).WithKillShower(dungeon.Mons, dungeon.Essence, map), map,
                everyRoom: RunStars.WalkedEveryRoom(report.id_status, mastered), finds: report.dungeon_chest_type_id_list.Count));
        // Closes the run but leaves OpenSeed in place, which the haul still needs for its omamori.
        progress.OpenRun = 0;
        KatanaCharge.Keep(account, report.awakening_charged_percentage_to_set);

        var payout = new HardPayout(account, dungeon);
        var haul = Haul.FromHardReport(dungeon, report, RunDrops.Takings(account, fought), progress.OpenSeed, map.Count(RoomTypeEnum.ENEMY_ROOM));
        payout.Add(haul with { Ultimates = RunReleases.Most(haul.Ultimates, ran) });
        return payout.Reply();
    }

    /// <summary>
    /// Plays runs without a fight. The dungeon must already hold full stars, so no run here is a
    /// first win and none pays the first win's magatamas.
    /// </summary>
    [Endpoint("auto_dungeon_hard")]
    private static DungeonHardFinishedModel AutoResolve(Account account, int id_dungeon_hard, int quantity)
    {
        HardLists.RequireOpen(account);
        var dungeon = new HardDungeon(id_dungeon_hard);
        // Checked before the quantity multiplies any price, so a zero or negative number never
        // reaches the spending below.
        Refusal.UnlessWithin(quantity, 1, CampaignLimits.MaxAutoRuns, "quantity");
        Refusal.Unless(account.Get<HardProgress>().StarsOf(dungeon.Id) == CampaignLimits.MaxStars, ServerReasons.Campaign.ThreeStarsNeeded);
        // Each run costs one omamori and the full energy: 5 runs of a dungeon that takes 6 energy
        // cost 5 omamoris and 30 energy.
        account.Spend(Goods.Omamoris, quantity);
        account.SpendEnergy(quantity * dungeon.Energy);

        // One payout serves the whole loop, so the reply sums the runs and its closing rolls
        // receive the total number of wins.
        var payout = new HardPayout(account, dungeon);
        for (var run = 0; run < quantity; run++)
        {
            payout.Add(Haul.RollHard(dungeon, account.Random));
        }

        return payout.Reply();
    }

    /// <summary>
    /// Mixes two sources: rooms, barrels, scenery and boss marks come from the normal twin, while
    /// level, energy, rewards and enemies are the hard dungeon's own.
    /// </summary>
    private static GetDungeonHardModel Plan(Account account, HardDungeon dungeon)
    {
        var twin = dungeon.Twin;
        var scenery = CampaignTable.Shared.SceneryOf(twin.Act);
        var plan = new GetDungeonHardModel
        {
            id = dungeon.Id,
            name = twin.Name,
            description = twin.Act.Description,
            level = dungeon.Level,
            min_level = HardTable.Shared.Unlock.Level,
            min_empty_room = twin.EmptyRooms.Min,
            max_empty_room = twin.EmptyRooms.Max,
            energy = dungeon.Energy,
            reward_mon = dungeon.Mons,
            reward_essence = dungeon.Essence,
            reward_experience = dungeon.Experience,
            chest_reward_mon = twin.BarrelMons,
            chest_reward_essence = twin.BarrelEssence,
            is_elite = twin.IsElite,
            is_grand_boss = twin.IsGrandBoss,
            id_dungeon_scene = twin.Act.Scenery,
            dungeon_scene_name = scenery.Name,
            dungeon_scene_asset_name = scenery.Asset,
            id_status = HardLists.StatusOf(account, dungeon.Id),
            reward_magatamas = dungeon.FirstWinMagatamas,
            reward_usable_item_list = DungeonRows.Potions(account, twin),
            dungeon_chest_type_list = Containers(),
            floor_list = [new FloorModel { floor_number = 1, enemies = dungeon.Enemies() }],
        };
        (plan.min_item_room, plan.max_item_room) = twin.ItemRooms;
        (plan.min_enemy_room, plan.max_enemy_room) = twin.EnemyRooms;
        return plan;
    }

    /// <summary>The normal campaign's barrels and potion chests, in the same proportions; a hard run finds no pieces.</summary>
    private static List<DungeonHardChestType> Containers()
    {
        // Without the equipment chest the percentages no longer add up to the whole, so each is
        // scaled by the sum of those left. If 60 and 20 remain, the sum is 80 and they become 75
        // and 25.
        var kinds = CampaignTable.Shared.Containers.Where(row => row.Id != (int)Container.EquipmentChest).ToList();
        // The total runs on from row to row in table order: shares of 75 and 25 give totals of 75
        // and 100.
        var (sum, total) = (kinds.Sum(row => row.Percent), 0f);
        return
        [
            .. kinds.Select(row => new DungeonHardChestType
            {
                id = row.Id,
                name = row.Name,
                percentage = row.Percent * 100 / sum,
                total_percentage = total += row.Percent * 100 / sum,
            }),
        ];
    }
}
