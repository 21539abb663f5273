namespace Quellmark.Protocol;

/// <summary>One room of a map: what it holds, and where it lies.</summary>
public readonly record struct MapRoom(RoomTypeEnum Kind, MapCell Cell);

/// <summary>
/// The least that a win must pass on its map: the fewest rooms walked from the start to the boss, the boss's included, and
/// the fewest yokai rooms on any way there. A room's yokai falls before its doors open, so each such room is a fight.
/// </summary>
public readonly record struct MapPassage(int Rooms, int Fights);

/// <summary>What entering a room costs a way to the boss, by what the room holds: a yokai room its fight, an item room its find, any other its walk.</summary>
public readonly record struct RoomCosts(double Fight, double Find, double Walk, double Empty)
{
    public double Of(RoomTypeEnum kind) => kind switch
    {
        RoomTypeEnum.ENEMY_ROOM => Fight,
        RoomTypeEnum.ITEM_ROOM => Find,
        RoomTypeEnum.EMPTY_ROOM => Empty,
        _ => Walk,
    };
}

/// <summary>A floor's rooms as they were laid out: the start room comes first and the boss's last. Any two that touch share a door.</summary>
public sealed class MapLayout(IReadOnlyList<MapRoom> rooms)
{
    public IReadOnlyList<MapRoom> Rooms => rooms;

    public int Count(RoomTypeEnum kind) => rooms.Count(room => room.Kind == kind);

    /// <summary>
    /// The least that a win passes. Where the boss waits until every yokai of the floor has fallen, as in the rift, every
    /// yokai room is a fight of the way.
    /// </summary>
    public MapPassage Passage(bool bossWaitsForAll = false)
    {
        var boss = rooms.Count - 1;
        if (boss <= 0 || rooms[boss].Kind != RoomTypeEnum.BOSS_ROOM)
        {
            return default;
        }

        var fights = bossWaitsForAll ? Count(RoomTypeEnum.ENEMY_ROOM) : Least(room => room.Kind == RoomTypeEnum.ENEMY_ROOM ? 1 : 0);
        return new MapPassage(Least(_ => 1), fights);
    }

    /// <summary>
    /// The least that any way from the start into the boss's room costs, the boss's room itself aside, where
    /// <paramref name="fights"/> yokai were fought in all: a way that passes fewer yokai rooms fought the rest elsewhere, at a
    /// fight each, and a way that passes more fought each of them. A way walks each of its rooms once at least, and a room
    /// is dealt with on the first walk into it.
    /// </summary>
    public double Cheapest(in RoomCosts costs, int fights)
    {
        var boss = rooms.Count - 1;
        if (boss <= 0 || rooms[boss].Kind != RoomTypeEnum.BOSS_ROOM)
        {
            return 0;
        }

        fights = Math.Max(fights, 0);
        var at = Cells();
        var states = fights + 1;
        var best = Enumerable.Repeat(double.MaxValue, rooms.Count * states).ToArray();
        var queue = new PriorityQueue<int, double>();
        best[0] = fights * costs.Fight;
        queue.Enqueue(0, best[0]);
        while (queue.TryDequeue(out var state, out var cost))
        {
            var (index, fought) = Math.DivRem(state, states);
            if (cost > best[state] || index == boss)
            {
                continue;
            }

            foreach (var side in Enum.GetValues<DungeonCamDirEnum>())
            {
                if (!at.TryGetValue(rooms[index].Cell.Towards(side), out var next))
                {
                    continue;
                }

                var kind = rooms[next].Kind;
                var counted = kind == RoomTypeEnum.ENEMY_ROOM && fought < fights;
                var step = kind == RoomTypeEnum.BOSS_ROOM || counted ? 0 : costs.Of(kind);
                var nextState = (next * states) + (counted ? fought + 1 : fought);
                if (cost + step < best[nextState])
                {
                    best[nextState] = cost + step;
                    queue.Enqueue(nextState, cost + step);
                }
            }
        }

        var reached = best.Skip(boss * states).Min();
        return reached == double.MaxValue ? 0 : reached;
    }

    /// <summary>
    /// The least that any way from the start into the boss's room costs, the boss's room itself aside, where it dealt with
    /// <paramref name="finds"/> item rooms' finds on the way and fought <paramref name="fights"/> yokai, whose fights are
    /// counted elsewhere: each item room costs its find on the first walk into it, and every other walk into a room (an
    /// item room again, a yokai room past those fought, any other room) no less than the least walk of any room, since a
    /// way that turns back from a find walks through rooms that it has already dealt with.
    /// </summary>
    public double CheapestFinding(in RoomCosts costs, int fights, int finds)
    {
        var boss = rooms.Count - 1;
        var items = rooms.Select((room, index) => (room, index)).Where(room => room.room.Kind == RoomTypeEnum.ITEM_ROOM)
            .Select(room => room.index).ToList();
        finds = Math.Min(finds, items.Count);
        if (boss <= 0 || rooms[boss].Kind != RoomTypeEnum.BOSS_ROOM || finds <= 0 || items.Count > MostItemRoomsTraced)
        {
            return 0;
        }

        fights = Math.Max(fights, 0);
        var least = Math.Min(Math.Min(costs.Walk, costs.Empty), Math.Min(costs.Find, costs.Fight));
        var at = Cells();
        var best = new Dictionary<(int Room, int Found, int Fought), double> { [(0, 0, 0)] = 0 };
        var queue = new PriorityQueue<(int Room, int Found, int Fought), double>();
        queue.Enqueue((0, 0, 0), 0);
        var reached = double.MaxValue;
        while (queue.TryDequeue(out var state, out var cost))
        {
            if (cost > best[state])
            {
                continue;
            }

            if (state.Room == boss)
            {
                if (System.Numerics.BitOperations.PopCount((uint)state.Found) >= finds)
                {
                    reached = Math.Min(reached, cost);
                }

                continue;
            }

            foreach (var side in Enum.GetValues<DungeonCamDirEnum>())
            {
                if (!at.TryGetValue(rooms[state.Room].Cell.Towards(side), out var next))
                {
                    continue;
                }

                var (step, found, fought) = (least, state.Found, state.Fought);
                var item = items.IndexOf(next);
                switch (rooms[next].Kind)
                {
                    case RoomTypeEnum.BOSS_ROOM:
                        step = 0;
                        break;
                    case RoomTypeEnum.ITEM_ROOM when (found & (1 << item)) == 0:
                        (step, found) = (costs.Find, found | (1 << item));
                        break;
                    case RoomTypeEnum.ENEMY_ROOM when fought < fights:
                        (step, fought) = (0, fought + 1);
                        break;
                }

                var key = (next, found, fought);
                if (cost + step < best.GetValueOrDefault(key, double.MaxValue))
                {
                    best[key] = cost + step;
                    queue.Enqueue(key, cost + step);
                }
            }
        }

        return reached == double.MaxValue ? 0 : reached;
    }

    /// <summary>A map holds a few item rooms; past this many, a way's finds are not traced and count nothing here.</summary>
    private const int MostItemRoomsTraced = 12;

    /// <summary>
    /// The least that walking into every room costs beside its yokai rooms' fights: each item and empty room dealt with on
    /// the first walk into it. The start is where the run begins, and the boss's room ends it.
    /// </summary>
    public double EveryRoom(in RoomCosts costs)
    {
        var walked = 0d;
        foreach (var room in rooms)
        {
            walked += room.Kind is RoomTypeEnum.ITEM_ROOM or RoomTypeEnum.EMPTY_ROOM ? costs.Of(room.Kind) : 0;
        }

        return walked;
    }

    private Dictionary<MapCell, int> Cells()
    {
        var at = new Dictionary<MapCell, int>(rooms.Count);
        for (var index = 0; index < rooms.Count; index++)
        {
            at[rooms[index].Cell] = index;
        }

        return at;
    }

    /// <summary>
    /// The least cost of a way from the start into the boss's room, where entering a room costs what it says (nought or
    /// one); the way never goes through the boss's room, whose fight ends the floor.
    /// </summary>
    private int Least(Func<MapRoom, int> cost)
    {
        var at = Cells();
        var best = Enumerable.Repeat(int.MaxValue, rooms.Count).ToArray();
        var queue = new LinkedList<int>();
        best[0] = 0;
        queue.AddFirst(0);
        while (queue.First is { Value: var index })
        {
            queue.RemoveFirst();
            if (rooms[index].Kind == RoomTypeEnum.BOSS_ROOM)
            {
                continue;
            }

            foreach (var side in Enum.GetValues<DungeonCamDirEnum>())
            {
                if (at.TryGetValue(rooms[index].Cell.Towards(side), out var next) && best[index] + cost(rooms[next]) < best[next])
                {
                    best[next] = best[index] + cost(rooms[next]);
                    _ = cost(rooms[next]) == 0 ? queue.AddFirst(next) : queue.AddLast(next);
                }
            }
        }

        return best[^1] == int.MaxValue ? 0 : best[^1];
    }
}
