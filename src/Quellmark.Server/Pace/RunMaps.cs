using Quellmark.Server.Banshee;
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Events;
using Quellmark.Server.Festivities;
using Quellmark.Server.Rift;

namespace Quellmark.Server.Pace;

/// <summary>
/// The map of a run of each mode, as the game lays it out (<see cref="MapDraw"/>): from the seed that the server gave the
/// run, and the rooms that the server's reply told the game to draw, with the mode's own winding.
/// </summary>
public static class RunMaps
{
    public static MapLayout Campaign(Dungeon dungeon, int seed) => Of(seed, MapMode.Campaign, dungeon, dungeon.Id);

    /// <summary>The game plays a gem dungeon as a campaign run that bears the gem dungeon's number.</summary>
    public static MapLayout Gem(GemDungeonRow row, int seed) => Of(seed, MapMode.Campaign, row.Base, row.Id);

    public static MapLayout HardRoad(HardDungeon dungeon, int seed) => Of(seed, MapMode.Plain, dungeon.Twin);

    public static MapLayout Festivity(FestivityDungeonPlan plan, int seed) => Of(seed, MapMode.Plain, plan.Base);

    public static MapLayout Ink(InkDungeonRow row, int seed) => Of(seed, MapMode.Plain, row.Base);

    /// <summary>A cursed floor's map comes from the floor's own seed, as its pieces do.</summary>
    public static MapLayout CursedFloor(CursedFloor floor, int runSeed) =>
        Of(RunDraws.FloorSeed(runSeed, floor.Number), MapMode.Plain, floor.Base);

    /// <summary>A cluster's floor is counted from the run's floors won.</summary>
    public static MapLayout ClusterFloor(OpenClusterRun open) =>
        Of(RunDraws.FloorSeed(open.Seed, open.LastFloor + 1), MapMode.NewCursed, open.Playing.Base);

    /// <summary>The tower's levels have no empty rooms.</summary>
    public static MapLayout Banshee(BansheeLevel level, int seed) =>
        Draw(seed, new MapRules(MapMode.Banshee, (level.Items[0], level.Items[1]), (level.Rooms[0], level.Rooms[1]), (0, 0)));

    /// <summary>An open rift level's map, laid out from the level and the moment that the server started it.</summary>
    public static MapLayout Rift(RiftLevel level, OpenRift open) => Draw(
        RiftMapSeed.Of(level.Number, open.Started.ToTimestamp()),
        new MapRules(MapMode.CursedRift, level.Base.ItemRooms, level.Base.EnemyRooms, RiftRows.EmptyRooms));

    private static MapLayout Of(int seed, MapMode mode, Dungeon rooms, int dungeon = 0) =>
        Draw(seed, new MapRules(mode, rooms.ItemRooms, rooms.EnemyRooms, rooms.EmptyRooms) { DungeonId = dungeon });

    private static MapLayout Draw(int seed, MapRules rules) => MapDraw.Draw(rules, seed);
}
