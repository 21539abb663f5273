/*
 * Checks the dungeon's random maps by drawing many and testing rules that must hold for them,
 * rather than comparing stored maps. A DungeonModel with room limits goes to FloorPlan.Draw, which
 * uses the shared Rng, and the plan then goes with a seed to DungeonGenerator.Generate, which lays
 * out the rooms. A live Driver seeds that Rng, so one must exist before anything is drawn. Other
 * tests call SceneryRules directly and collect the distinct values it gives.
 */
using static Quellmark.Protocol.RoomTypeEnum;

namespace Quellmark.Game.Tests.Modes;

public sealed class DungeonMapTests : IDisposable
{
    /// <summary>
    /// Serves both as the maps per Draw call and as the seeds of the long test. The exact smallest
    /// and largest room counts are asserted, so too few draws could miss an extreme and fail.
    /// </summary>
    private const int Draws = 2000;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from a fresh driver and
    /// Dispose ends it.
    /// </summary>
    private readonly Driver _driver = Driver.Empty();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// The last two numbers are total rooms, with start and boss included. In the first row the
    /// fewest is 2 + 1 item + 1 enemy + 0 empty = 4, and the most is 2 + 1 + 3 = 6, as the upper
    /// empty limit of 1 is not reached. CursedRift may add one empty room even with limits of 0,
    /// hence 7 to 8.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.Campaign, 1, 1, 1, 3, 0, 1, 4, 6)]
    [InlineData(DungeonType.Campaign, 2, 2, 3, 3, 1, 1, 8, 8)]
    [InlineData(DungeonType.Campaign, 0, 0, 0, 0, 0, 0, 2, 2)]
    [InlineData(DungeonType.CampaignHard, 1, 4, 6, 12, 2, 5, 11, 22)]
    [InlineData(DungeonType.NewCursed, 2, 3, 10, 14, 1, 2, 15, 20)]
    [InlineData(DungeonType.CursedRift, 1, 1, 4, 4, 0, 0, 7, 8)]
    public void Every_map_is_connected_keeps_its_limits_and_ends_in_the_boss(
        DungeonType mode, int minItems, int maxItems, int minEnemies, int maxEnemies, int minEmpty, int maxEmpty, int fewest, int most)
    {
        var model = Plan();
        (model.min_item_room, model.max_item_room) = (minItems, maxItems);
        (model.min_enemy_room, model.max_enemy_room) = (minEnemies, maxEnemies);
        (model.min_empty_room, model.max_empty_room) = (minEmpty, maxEmpty);

        var maps = Draw(model, mode);

        Assert.Equal((fewest, most), (maps.Min(map => map.roomList.Count), maps.Max(map => map.roomList.Count)));
        foreach (var map in maps)
        {
            var rooms = map.roomList;
            Assert.Equal((START_ROOM, BOSS_ROOM, "Tengu"), (rooms[0].Kind, rooms[^1].Kind, rooms[^1].Element));
            Assert.Equal((1, 1), (map.Count(START_ROOM), map.Count(BOSS_ROOM)));
            // Two rooms on one cell would make this count fall short.
            Assert.Equal(rooms.Count, rooms.DistinctBy(room => room.Cell).Count());
            Assert.Equal(rooms.Count, ReachedWithoutPassingTheBoss(map));

            // An item room that falls on a barred place of the chain is left empty, at the cost of any other kind.
            var emptied = rooms.Count(room => room is { id: 4 or 5 or 9 or 10, Kind: EMPTY_ROOM });
            // Emptied also counts rooms that were empty anyway, so these ranges are loose on
            // purpose. In the second row, one emptied room allows 2 to 3 enemies, 1 to 2 items and
            // 1 to 2 empty rooms.
            Assert.InRange(map.Count(ENEMY_ROOM), minEnemies - emptied, maxEnemies);
            Assert.InRange(map.Count(ITEM_ROOM), minItems - emptied, maxItems);
            Assert.InRange(map.Count(EMPTY_ROOM), minEmpty, Math.Max(maxEmpty, 1) + emptied);
        }
    }

    /// <summary>Each seed draws its own limits and mode, as a server reply might hold them, and then its map.</summary>
    [Fact]
    public void Over_thousands_of_seeds_every_map_is_whole_within_its_limits_and_its_boss_is_reachable()
    {
        DungeonType[] modes = [DungeonType.Campaign, DungeonType.CampaignHard, DungeonType.Cursed, DungeonType.NewCursed,
            DungeonType.CursedRift, DungeonType.Banshee, DungeonType.EventFestivity];
        for (var seed = 1; seed <= Draws; seed++)
        {
            // The limits, id and mode below all come from this seed's Rng, so a failing seed can
            // be replayed by its number; reordering the draws changes what each seed tests.
            using var driver = Driver.Empty(seed);
            var model = Plan(id: Rng.Range(1, 40));
            (model.min_item_room, model.max_item_room) = Limits(2, 4);
            (model.min_enemy_room, model.max_enemy_room) = Limits(5, 10);
            (model.min_empty_room, model.max_empty_room) = Limits(2, 3);
            var plan = FloorPlan.Draw(model, floor: 0, Rng.Pick(modes));
            var map = DungeonGenerator.Generate(plan, seed);
            var rooms = map.roomList;
            var because = $"seed {seed}";
            // The bounds are read from the plan, not the model, since the plan's rules are what
            // the generator is given.
            var (items, enemies, empty) = (plan.Rules.ItemRooms, plan.Rules.EnemyRooms, plan.Rules.EmptyRooms);

            var fewestEmpty = plan.Mode == DungeonType.CursedRift ? Math.Min(empty.Min, 1) : empty.Min;
            // The 2 stands for the start and the boss. No allowance for emptied rooms is needed
            // here, because an item room left empty still counts in the total.
            Assert.True(rooms.Count >= items.Min + enemies.Min + fewestEmpty + 2, because);
            Assert.True(rooms.Count <= items.Max + Math.Max(enemies.Min, enemies.Max) + Math.Max(1, empty.Max) + 2, because);
            Assert.True((rooms[0].Kind, rooms[^1].Kind) == (START_ROOM, BOSS_ROOM), because);
            Assert.True((map.Count(START_ROOM), map.Count(BOSS_ROOM)) == (1, 1), because);
            Assert.True(rooms.DistinctBy(room => room.Cell).Count() == rooms.Count, because);
            Assert.True(ReachedWithoutPassingTheBoss(map) == rooms.Count, because);
            // Only upper limits are checked by kind, as emptied rooms can take a kind below its
            // minimum.
            Assert.True(map.Count(ENEMY_ROOM) <= Math.Max(enemies.Min, enemies.Max) && map.Count(ITEM_ROOM) <= items.Max, because);
        }
    }

    /// <summary>
    /// The server lays out a run's map from the seed that it gave the run, to know the rooms between its start and its boss:
    /// the game's map must come from that seed alone, whatever else the game has drawn, and differ from seed to seed.
    /// </summary>
    [Fact]
    public void A_runs_map_is_laid_out_from_its_seed_alone()
    {
        var model = Plan(id: 40).WithRooms(enemies: 5, items: 2);
        string Layout(int worldSeed, int runSeed)
        {
            using var driver = Driver.Empty(worldSeed);
            // The result is thrown away: the draw only moves the shared Rng on, so that the two
            // worlds differ in more than their seed.
            Rng.Range(0, worldSeed);
            var map = DungeonGenerator.Generate(FloorPlan.Draw(model, floor: 0, DungeonType.CampaignHard), runSeed);
            // Writes each room's kind and cell in list order, so two layouts match only if every
            // room does.
            return string.Join(" ", map.roomList.Select(room => $"{(int)room.Kind}{room.Cell}"));
        }

        Assert.Equal(Layout(worldSeed: 3, runSeed: 11), Layout(worldSeed: 8, runSeed: 11));
        Assert.Equal(10, Enumerable.Range(0, 10).Select(seed => Layout(worldSeed: 3, seed)).Distinct().Count());
    }

    /// <summary>
    /// Each letter is the first of the side by which one room leads to the next: R, L, T or B.
    /// </summary>
    [Theory]
    [InlineData(1, DungeonType.Campaign, false, "RBBBRRRRRRR")]
    [InlineData(2, DungeonType.Campaign, false, "LTTTLLLLLLL")]
    [InlineData(192, DungeonType.Campaign, true, "RBBBLLLLLT")]
    [InlineData(1, DungeonType.Banshee, false, "TTTTTTTTTTT")]
    [InlineData(30, DungeonType.NewCursed, false, "BBBBBBBBBBB")]
    public void Guided_maps_wind_a_fixed_way(int id, DungeonType mode, bool isTutorial, string way)
    {
        var map = DungeonGenerator.Generate(FloorPlan.Draw(Plan(id).WithRooms(enemies: 10), floor: 0, mode, isTutorial), seed: id);

        // Follows the chain by id, from each room to the neighbour numbered one higher. Single
        // throws if there is no such neighbour or more than one, so a broken chain fails here too.
        // The boss is skipped as it has no next room.
        var steps = map.roomList.SkipLast(1).Select(room => map.NeighboursOf(room).Single(next => next.Room.id == room.id + 1).Side);

        Assert.StartsWith(way, string.Concat(steps.Select(side => $"{side}"[0])));
    }

    [Fact]
    public void Four_places_of_the_chain_never_hold_an_item()
    {
        // The expected list proves two things over all the maps: places 4, 5, 9 and 10 get no
        // item, and each other place from 1 to 12 gets one at least once.
        var rooms = Draw(Plan(id: 1).WithRooms(enemies: 6, items: 6)).SelectMany(map => map.roomList);

        Assert.Equal([1, 2, 3, 6, 7, 8, 11, 12], rooms.Where(room => room.IsITEM()).Select(room => room.id).Distinct().Order());
    }

    /// <summary>
    /// Each digit is a variant seen. In scenery 10, Gashadokuro alone takes 2, while with Tengu
    /// nobody gets 2 and the boss shares the other rooms' variants.
    /// </summary>
    [Theory]
    [InlineData(2, "Tengu", "12345", "12345")]
    [InlineData(4, "Ayakashi", "1234", "5")]
    [InlineData(5, "Gashadokuro", "1234", "5")]
    [InlineData(10, "Gashadokuro", "134", "2")]
    [InlineData(10, "Tengu", "134", "134")]
    public void A_giants_lair_dresses_no_other_room(int scenery, string boss, string rooms, string bossRoom)
    {
        // Joins the distinct variants of 200 draws in order, so a variant drawn rarely enough to
        // be missed would fail the test.
        string Variants(RoomTypeEnum kind) =>
            string.Concat(Enumerable.Range(0, 200).Select(_ => SceneryRules.DrawVariant(kind, scenery, boss)).Distinct().Order());

        Assert.Equal(("0", rooms, bossRoom), (Variants(START_ROOM), Variants(ENEMY_ROOM), Variants(BOSS_ROOM)));
    }

    [Fact]
    public void Every_floors_boss_is_drawn_in_floor_order_so_a_seed_gives_one_run_whichever_floor_it_plays()
    {
        var model = Plan();
        // Each floor offers three bosses whose names end in the floor's number, as in "Oni1", so
        // the last character tells which floor a drawn boss came from.
        model.floor_list = [.. Enumerable.Range(0, 3).Select(floor => new FloorModel
        {
            enemies = [new() { asset_name = "Kumo" }, .. new[] { "Tengu", "Oni", "Kappa" }.Select(boss => new EnemyModel { asset_name = $"{boss}{floor}", is_boss = true })],
        })];

        var plans = Enumerable.Range(0, 3).Select(floor =>
        {
            // The same seed is set again for each floor, so any difference between the plans could
            // come only from the floor asked for.
            using var driver = Driver.Empty(seed: 7);
            return FloorPlan.Draw(model, floor, DungeonType.Cursed);
        }).ToList();

        Assert.All(plans, plan => Assert.Equal(plans[0].Bosses, plan.Bosses));
        Assert.Equal(["0", "1", "2"], plans[0].Bosses.Select(boss => boss[^1..]));
        // Each plan's own boss is the entry of the shared list at its floor's index.
        Assert.Equal(plans[0].Bosses, plans.Select(plan => plan.Boss));
    }

    /// <summary>
    /// The 500 draws must show all thirteen listed sceneries and never 8 or 9.
    /// </summary>
    [Fact]
    public void The_rift_is_never_played_in_the_dojo_or_the_barrel_yard() =>
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 10, 11, 12, 13, 14, 15],
            Enumerable.Range(0, 500).Select(_ => SceneryRules.DrawForRift("Tengu")).Distinct().Order());

    /// <summary>
    /// The maximum is the minimum plus a spread that is never negative, so the pair is always in
    /// order: a minimum of 1 and a spread of 3 give (1, 4). Both may be 0.
    /// </summary>
    private static (int Min, int Max) Limits(int lowest, int spread)
    {
        var min = Rng.Range(0, lowest + 1);
        return (min, min + Rng.Range(0, spread + 1));
    }

    /// <summary>
    /// One floor with one common enemy and one boss, so the boss is always "Tengu". The room limits
    /// are left for the caller to set.
    /// </summary>
    private static DungeonModel Plan(int id = 30) => new()
    {
        id = id,
        floor_list = [new() { enemies = [new() { asset_name = "Kumo" }, new() { asset_name = "Tengu", is_boss = true }] }],
    };

    /// <summary>
    /// The seeds run from 0, but each plan draws from the shared Rng in turn, so room counts vary
    /// between maps of one model.
    /// </summary>
    private static List<Dungeon> Draw(DungeonModel model, DungeonType mode = DungeonType.Campaign) =>
        [.. Enumerable.Range(0, Draws).Select(seed => DungeonGenerator.Generate(FloorPlan.Draw(model, floor: 0, mode), seed))];

    /// <summary>
    /// Walks outward from the current room, with one list as both the queue and the record of rooms
    /// seen. The boss is counted but not walked through, so a room that lies only behind it is
    /// missed and the count falls short of the map's.
    /// </summary>
    private static int ReachedWithoutPassingTheBoss(Dungeon map)
    {
        List<DungeonRoom> reached = [map.CurrentRoom];
        for (var index = 0; index < reached.Count; index++)
        {
            if (!reached[index].IsBoss())
            {
                // Except drops rooms already listed, so each is added once and the loop ends when
                // no new one turns up.
                reached.AddRange([.. map.NeighboursOf(reached[index]).Select(next => next.Room).Except(reached)]);
            }
        }

        return reached.Count;
    }
}
