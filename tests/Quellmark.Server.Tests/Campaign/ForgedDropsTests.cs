/*
 * Sends inflated finish reports in each run mode and compares what the server grants with what the
 * run's own seed and reward allow. A method for each mode starts a run, works out the map and the
 * draws from the seed, reports too much, and returns an Outcome for the tests to compare. The map
 * is read from the account between start and finish, while the run is open. The expected pieces
 * come from RunDraws and the expected money mostly from RunPay, the server's own rules, so these
 * tests check that the rules are applied and not the rules themselves.
 */
using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Campaign;

/// <summary>
/// A forged client names the top tier for every piece, a chest in every room, a boss's piece and three times the money.
/// Each mode pays only the pieces of the draw that its start reply seeded, which are what the game's chests show, and
/// no more money than the fights could earn with the samurai's katana: a win that counts every yokai of its map, the
/// whole reward and the steal's share.
/// </summary>
public sealed class ForgedDropsTests : IDisposable
{
    /// <summary>
    /// Factor by which a report multiplies the run's mon reward.
    /// </summary>
    private const int Forged = 3;
    /// <summary>
    /// Container type reported for each item room; the tower and the ink dungeons accept it, so a
    /// refusal there is due to the other container.
    /// </summary>
    private const int EquipmentChest = 4;

    /// <summary>
    /// A fixed seed keeps the runs repeatable from one test run to the next.
    /// </summary>
    private readonly TestBackend _backend = new(seed: 7);

    /// <summary>What the server granted against what the run's draw gives; the mons paid against what the fights allow.</summary>
    private sealed record Outcome(IEnumerable<int> Granted, IEnumerable<int> Drawn, double Mons, double MostMons);

    /// <summary>
    /// The delegates take the test instance because the gem dungeon has to move that instance's
    /// clock; the others ignore it. The table is static so that ModeNames can list its keys before
    /// an instance exists. A mode added here is picked up by the theory without further changes.
    /// </summary>
    private static readonly Dictionary<string, Func<ForgedDropsTests, TestClient, Outcome>> Modes = new()
    {
        ["campaign"] = (_, player) => Campaign(player),
        ["campaign with a stealing katana"] = (_, player) => Campaign(player.Wielding(RunPay.StealCounter)),
        ["hard road"] = (_, player) => HardRoad(player),
        ["banshee tower"] = (_, player) => Banshee(player),
        ["ink dungeon"] = (_, player) => Ink(player),
        ["gem dungeon"] = (test, player) => test.Gem(player),
        ["cursed floor"] = (_, player) => CursedFloor(player),
        ["cursed cluster floor"] = (_, player) => ClusterFloor(player),
        ["festivity"] = (_, player) => Festivity(player),
    };

    public static TheoryData<string> ModeNames => [.. Modes.Keys];

    public void Dispose() => _backend.Dispose();

    [Theory]
    [MemberData(nameof(ModeNames))]
    public void A_forged_report_gets_only_what_the_servers_draw_and_the_fights_give(string mode)
    {
        // A new veteran for each mode, so no earlier run has touched his balance, inventory or
        // day's tries.
        var outcome = Modes[mode](this, _backend.Prepare(Prepared.Veteran));

        // Both sides are sorted, so the tiers must match with their repeats while the order in
        // which the pieces arrive is free.
        Assert.Equal(outcome.Drawn.Order(), outcome.Granted.Order());
        // Equality, not a mere upper limit: an excessive claim is cut to the most the fights
        // allow, and an honest share is not lost. Modes that check no money give 0 on both sides.
        Assert.Equal(outcome.MostMons, outcome.Mons);
    }

    [Fact]
    public void Ten_forged_runs_of_a_late_dungeon_find_its_own_odds_and_what_their_chests_showed()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Clears out unworn pieces so that ten runs' loot has room. The worn ones must stay, since
        // WeaponCounter looks up the weapon in this list.
        player.Edit(account => account.Get<Inventory>().Pieces.RemoveAll(piece => !account.Get<Inventory>().IsWorn(piece)));
        var (granted, drawn) = (new List<int>(), new List<int>());
        for (var run = 0; run < 10; run++)
        {
            // The same player goes on from run to run; Campaign refills his energy each time.
            var outcome = Campaign(player);
            granted.AddRange(outcome.Granted);
            drawn.AddRange(outcome.Drawn);
        }

        Assert.Equal(drawn.Order(), granted.Order());
        // Fewer than half of the pieces may be of tier 11 or above, although each report named the
        // top tier. The division drops the remainder, so of 9 pieces at most 3 may be. With no
        // pieces at all the check fails too, as 0 is not below 0, so an empty haul cannot pass.
        Assert.True(granted.Count(tier => tier >= 11) < granted.Count / 2, string.Join(",", granted));
    }

    /// <summary>The rooms of the tower and of the ink dungeons hold equipment chests and nothing else.</summary>
    [Theory]
    [InlineData("banshee tower", 1)]
    [InlineData("banshee tower", 99)]
    [InlineData("ink dungeon", 2)]
    [InlineData("ink dungeon", -4)]
    public void A_tower_or_ink_report_naming_a_container_their_rooms_never_hold_is_refused(string mode, int container)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // One accepted container and one that is not, which shows that a single wrong entry is
        // enough to refuse the whole report.
        List<int> containers = [EquipmentChest, container];
        (string Endpoint, object Report) sent = mode == "banshee tower"
            ? ("finish_banshee_tower.php", new FinishBansheeTowerPostModel { banshee_tower_id = 3, is_win = 1, enemies_killed = 3, dungeon_chest_type_id_list = containers })
            : ("finish_event_dungeon_ink.php", new FinishEventDungeonInkPostModel { id_event_dungeon_ink = 2, id_color_type = 3, is_win = 1, enemies_killed = 3, dungeon_chest_type_id_list = containers });
        // The run has to be open before it is finished, and the ids here must match those in the
        // report built above.
        if (mode == "banshee tower")
        {
            player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 3 });
        }
        else
        {
            player.Post<StartEventDungeonInkModel>("start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });
        }

        player.PlayFight();
        // The reason is checked too, so a refusal on other grounds, such as a run that was never
        // started, does not pass.
        Assert.Contains("no such chests", player.Refused(sent.Endpoint, sent.Report));
    }

    /// <summary>
    /// Reports a win of dungeon 290 with the top tier for the boss's piece and for each chest. The
    /// samurai's katana counts towards the money, which is why the same method also serves the
    /// entry with a stealing katana.
    /// </summary>
    private static Outcome Campaign(TestClient player)
    {
        const int dungeon = 290;
        player.SetEnergy(100);
        var start = player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = dungeon });
        // The balance is taken before the finish, because the money is measured as what the finish
        // adds.
        var (mons, odds) = (player.Count(Goods.Mons), start.drop_equipment_rarity_percentage);
        // Builds the run's map again from the seed kept on the account, which tells how many
        // enemies and chests an honest player could meet.
        var map = player.Read(account => RunMaps.Campaign(new Dungeon(dungeon), account.Get<CampaignProgress>().OpenSeed));
        var (yokai, rooms) = (map.Count(RoomTypeEnum.ENEMY_ROOM), map.Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        // One kill more than the enemy rooms, for the boss, so that the count is a full win and
        // the money limit is the highest one. A lower count could lower the pay and break the
        // equality.
        var reply = player.Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = dungeon,
            id_status = 3,
            enemies_killed = yokai + 1,
            reward_mons = Forged * start.reward_mon,
            reward_experience = start.reward_experience,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(odds), rooms)],
            reward_equipment_list = [new(start.reward_equipment_list[0].id_equipment_base, TopTier(odds))],
        });

        // The boss gives a piece only when the seed is lucky, so the expected list holds one boss
        // tier or none. The veteran has won this dungeon before, hence isFirstRun is false.
        int[] boss = RunDraws.IsBossLucky(start.drop_seed, isFirstRun: false) ? [RunDraws.BossTier(start.drop_seed, odds)] : [];
        // Expected pieces are the boss's, if there is one, and one for each item room. The money
        // limit depends on the counter of the worn katana.
        return new Outcome(
            Tiers(reply.new_items_loot.new_reward_equipment_loot),
            [.. boss, .. ChestDraws(start.drop_seed, odds, rooms)],
            player.Count(Goods.Mons) - mons,
            RunPay.Most(start.reward_mon, player.WeaponCounter()));
    }

    /// <summary>
    /// This mode is checked for money alone: the report names no pieces and both piece lists stay
    /// empty.
    /// </summary>
    private static Outcome HardRoad(TestClient player)
    {
        player.SetEnergy(100);
        var start = player.Post<GetDungeonHardModel>("get_dungeon_hard.php", new { id_dungeon_hard = 1 });
        var mons = player.Count(Goods.Mons);
        // Only the enemy rooms are needed here, for the number of kills in a full win.
        var yokai = player.Read(account =>
            RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM));
        player.PlayFight();
        player.Post<DungeonHardFinishedModel>("dungeon_hard_finished.php", new DungeonHardFinishedPostModel
        {
            id_dungeon_hard = 1,
            id_status = 3,
            enemies_killed = yokai + 1,
            reward_mons = Forged * start.reward_mon,
            reward_experience = start.reward_experience,
        });

        return new Outcome([], [], player.Count(Goods.Mons) - mons, RunPay.Most(start.reward_mon, player.WeaponCounter()));
    }

    /// <summary>
    /// Checks the pieces of tower level 3. The report claims no mons, so the money is 0 on both
    /// sides.
    /// </summary>
    private static Outcome Banshee(TestClient player)
    {
        var start = player.Post<StartBansheeTowerModel>("start_banshee_tower.php", new { banshee_tower_id = 3 });
        var (seed, odds) = (start.drop_seed, start.drop_banshee_tower_equipment_percentage);
        // One chest is reported for each item room of the map, so the number of chests is honest
        // and only their tiers are forged.
        var rooms = player.Read(account =>
            RunMaps.Banshee(BansheeTable.Shared.Level(3), account.Get<BansheeDay>().OpenSeed).Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        var reply = player.Post<FinishBansheeTowerModel>("finish_banshee_tower.php", new FinishBansheeTowerPostModel
        {
            banshee_tower_id = 3,
            is_win = 1,
            enemies_killed = 3,
            reward_equipment_list = [new(start.id_equipment_base_list[0], TopTier(odds))],
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(odds), rooms)],
        });

        // Unlike the campaign, the boss's piece is expected in each win, without a lucky draw, and
        // so comes first in the list unconditionally.
        return new Outcome(
            Tiers(reply.new_reward_equipment_loot), [RunDraws.BossTier(seed, odds), .. ChestDraws(seed, odds, rooms)], 0, 0);
    }

    /// <summary>
    /// The same check as for the tower, on ink dungeon 2 with colour 3: the boss's piece and one
    /// for each item room, and no money.
    /// </summary>
    private static Outcome Ink(TestClient player)
    {
        var start = player.Post<StartEventDungeonInkModel>(
            "start_event_dungeon_ink.php", new { id_event_dungeon_ink = 2, id_color_type = 3 });
        // The open seed sits on the account's EventDay here, and the map has to be built from it
        // before the finish.
        var rooms = player.Read(account =>
            RunMaps.Ink(EventsTable.Shared.InkDungeon(2), account.Get<EventDay>().OpenInkSeed).Count(RoomTypeEnum.ITEM_ROOM));
        var (seed, odds) = (start.drop_seed, start.drop_event_dungeon_ink_equipment_percentage);
        player.PlayFight();
        var reply = player.Post<FinishEventDungeonInkModel>("finish_event_dungeon_ink.php", new FinishEventDungeonInkPostModel
        {
            id_event_dungeon_ink = 2,
            id_color_type = 3,
            is_win = 1,
            enemies_killed = 3,
            reward_equipment_list = [new(start.id_equipment_base_list[0], TopTier(odds))],
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(odds), rooms)],
        });

        return new Outcome(
            Tiers(reply.new_reward_equipment_loot), [RunDraws.BossTier(seed, odds), .. ChestDraws(seed, odds, rooms)], 0, 0);
    }

    /// <summary>
    /// The one mode with no start request: the list reply already carries the seed, the odds and
    /// the reward. It is an instance method because it moves the clock of the backend.
    /// </summary>
    private Outcome Gem(TestClient player)
    {
        // The dungeons open on certain days only, so the clock goes on a day at a time until the
        // account's date is one of them. A calendar without such a day would keep this loop
        // running.
        while (!EventCalendar.IsGemDay(player.Read(account => account.Today)))
        {
            _backend.Clock.Advance(TimeSpan.FromDays(1));
        }

        var dungeon = player.Post<GetGemDungeonListModel>("get_gem_dungeon_list.php").gem_dungeon_list![0];
        var rooms = player.Read(account =>
            RunMaps.Gem(EventsTable.Shared.GemDungeon(dungeon.id), account.Get<EventDay>().GemSeed).Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        var reply = player.Post<FinishGemDungeonModel>("finish_gem_dungeon.php", new FinishGemDungeonPostModel
        {
            id_gem_dungeon = dungeon.id,
            is_win = 1,
            enemies_killed = 3,
            reward_mons = Forged * dungeon.reward_mon,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(dungeon.drop_equipment_rarity_percentage), rooms)],
        });

        // There is no boss's piece, and the limit is the plain reward without a share for the
        // katana, so threefold mons must come back as exactly one reward.
        return new Outcome(
            Tiers(reply.new_reward_equipment_loot),
            ChestDraws(dungeon.drop_seed, dungeon.drop_equipment_rarity_percentage, rooms),
            reply.reward_mons,
            dungeon.reward_mon);
    }

    /// <summary>
    /// Plays the first floor and then ends the session, because the haul is read from the reclaim
    /// and not from the finish of the floor.
    /// </summary>
    private static Outcome CursedFloor(TestClient player)
    {
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        var (floor, session) = (status.cursed_dungeon_floor_list[0], status.user_cursed_dungeon_status.current_session[0]);
        // The run must be open at this point; Open is null otherwise and the read would throw.
        var map = player.Read(account => RunMaps.CursedFloor(new CursedFloor(1), account.Get<CursedRun>().Open!.Seed));
        var (yokai, rooms) = (map.Count(RoomTypeEnum.ENEMY_ROOM), map.Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", new FinishCursedDungeonFloorPostModel
        {
            id_last_floor = 1,
            is_win = 1,
            enemies_killed = yokai + 1,
            reward_mons = Forged * floor.reward_mon,
            user_life_percentage = 60,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(floor.drop_equipment_rarity_percentage), rooms)],
        });
        // Has to follow the finish, which is what puts the floor's pieces and mons into the
        // session's haul.
        var haul = player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");

        // The bonus multiplies the floor's reward but never lowers it: a factor of 0 is taken as
        // 1, so a reward of 100 stays 100.
        var bonus = Math.Max(CursedTable.Shared.Bonus(0).Mons, 1);
        // The session has one seed and each floor derives its own from it by number, so the chests
        // of floor 1 are drawn from FloorSeed(seed, 1) and not from the session's seed itself.
        return new Outcome(
            Tiers(haul.equipment_looted_by_dungeon_chest),
            ChestDraws(RunDraws.FloorSeed(session.drop_seed, 1), floor.drop_equipment_rarity_percentage, rooms),
            haul.cursed_dungeon_session_mon,
            RunPay.Most(floor.reward_mon * bonus, player.WeaponCounter()));
    }

    /// <summary>
    /// Follows the same path as the cursed floor, start, finish, then reclaim, but in cluster 2 and
    /// with no bonus on the reward.
    /// </summary>
    private static Outcome ClusterFloor(TestClient player)
    {
        var start = player.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 2 });
        // The reply can list floors of several clusters in any order, so the lowest floor number
        // of this cluster is picked as the one being played.
        var floor = start.cur_dungeon_floor_list.Where(row => row.id_cur_dungeon_cluster == 2).MinBy(row => row.floor_number)!;
        var reward = floor.rewards_list[0].mons;

        // The game reads every floor's pieces from one table, as the start reply brings it.
        List<DropEquipmentRarityPercentageModel> odds =
        [
            .. start.drop_equipment_percentage_list.Select(row => new DropEquipmentRarityPercentageModel
            {
                id_rarity = row.id_rarity, percentage = row.percentage, dungeon_chest_percentage = row.dungeon_chest_percentage,
            }),
        ];
        // This map is built from the open run as a whole and not from a bare seed, so it too must
        // be read before the finish.
        var map = player.Read(account => RunMaps.ClusterFloor(account.Get<ClusterRun>().Open!));
        var (yokai, rooms) = (map.Count(RoomTypeEnum.ENEMY_ROOM), map.Count(RoomTypeEnum.ITEM_ROOM));
        player.PlayFight();
        player.Post<FinishCurDungeonFloorModel>("finish_cur_dungeon_floor.php", new FinishCurDungeonFloorPostModel
        {
            id_cur_dungeon = floor.id,
            is_win = 1,
            enemies_killed = yokai + 1,
            reward_mons = Forged * reward,
            user_life_percentage = 70,
            dungeon_chest_type_id_list = [.. Enumerable.Repeat(EquipmentChest, rooms)],
            reward_dungeon_chest_equipment_rarity = [.. Enumerable.Repeat(TopTier(odds), rooms)],
        });
        var haul = player.Post<ReclaimCurDungeonModel>("reclaim_cur_dungeon.php");

        // The number 1 is the floor's place in the session, not its id; the report uses the id.
        var seed = RunDraws.FloorSeed(start.user_cur_dungeon_status.current_session[0].drop_seed, 1);
        return new Outcome(
            Tiers(haul.equipment_looted_by_dungeon_chest),
            ChestDraws(seed, odds, rooms),
            haul.cur_dungeon_session_mon,
            RunPay.Most(reward, player.WeaponCounter()));
    }

    /// <summary>
    /// Checks the money of festivity dungeon 58; the report names no pieces and none are compared.
    /// </summary>
    private static Outcome Festivity(TestClient player)
    {
        const int dungeon = 58;
        var start = player.Post<StartEventFestivityDungeonModel>(
            "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = dungeon });
        // The plan needs the festivity that holds the dungeon, so it is looked up by the dungeon's
        // id. If no festivity held it, Find would give null and the plan would have nothing to
        // build on.
        var plan = new FestivityDungeonPlan(Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(dungeon))!, dungeon);
        var yokai = player.Read(account => RunMaps.Festivity(plan, account.Get<FestivityBook>().OpenSeed).Count(RoomTypeEnum.ENEMY_ROOM));
        var report = new FinishEventFestivityDungeonPostModel
        {
            id_event_festivity_dungeon = dungeon,
            is_win = 1,
            enemies_killed = yokai + 1,
            reward_mons = Forged * start.dungeon.reward_mon,
        };
        player.PlayFight();
        var reply = player.Post<FinishEventFestivityDungeonModel>("finish_event_festivity_dungeon.php", report);

        var most = RunPay.Most(start.dungeon.reward_mon, player.WeaponCounter());
        // The money is taken from the loot in the reply instead of from the balance.
        return new Outcome([], [], reply.new_items_loot.reward_mons, most);
    }

    /// <summary>The best tier that the odds give at all: what a forged report names.</summary>
    private static int TopTier(List<DropEquipmentRarityPercentageModel> odds) =>
        odds.Last(row => row.dungeon_chest_percentage > 0).id_rarity;

    /// <summary>
    /// Each chest has its own draw, by its index from 0: three rooms give the draws 0, 1 and 2 of
    /// the same seed. A wrong room count therefore adds or drops tiers at the end and leaves the
    /// others as they are.
    /// </summary>
    private static IEnumerable<int> ChestDraws(int seed, List<DropEquipmentRarityPercentageModel> odds, int count) =>
        Enumerable.Range(0, count).Select(index => RunDraws.ChestTier(seed, odds, index));

    private static IEnumerable<int> Tiers(List<EquipmentModel> pieces) => pieces.Select(piece => piece.equipment_rarity_id);
}

/// <summary>
/// Lets a test read and set the counter of the worn weapon, on which the money limit of RunPay.Most
/// depends.
/// </summary>
internal static class Katanas
{
    extension(TestClient player)
    {
        /// <summary>The full counter of the katana that the player wears.</summary>
        public int WeaponCounter() => player.Read(account =>
        {
            // Worn holds the id of the piece and not the piece, so the list is searched for it.
            // Single throws unless exactly one piece has that id.
            var inventory = account.Get<Inventory>();
            return inventory.Pieces.Single(piece => piece.Id == inventory.Worn[PieceSlot.Weapon]).Counter;
        });

        /// <summary>The same player with a katana of that full counter in the hand.</summary>
        public TestClient Wielding(int counter)
        {
            player.Edit(account =>
            {
                var inventory = account.Get<Inventory>();
                var index = inventory.Pieces.FindIndex(piece => piece.Id == inventory.Worn[PieceSlot.Weapon]);
                // The with expression makes a changed copy, so the copy has to be put back at its
                // index; otherwise the account would keep the old counter.
                inventory.Pieces[index] = inventory.Pieces[index] with { Counter = counter };
            });
            // Returning the client lets the call stand as an argument, as in
            // Campaign(player.Wielding(...)).
            return player;
        }
    }
}
