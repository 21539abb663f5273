namespace Quellmark.Protocol;

/// <summary>One room of a map: what it holds, and where it lies.</summary>
public readonly record struct MapRoom(RoomTypeEnum Kind, MapCell Cell);

/// <summary>
/// The least that a win must pass on its map: the fewest rooms walked from the start to the boss, the boss's included, and
/// the fewest yokai rooms on any way there. A room's yokai falls before its doors open, so each such room is a fight.
/// </summary>
public readonly record struct MapPassage(int Rooms, int Fights);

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
    /// The least cost of a way from the start into the boss's room, where entering a room costs what it says (nought or
    /// one); the way never goes through the boss's room, whose fight ends the floor.
    /// </summary>
    private int Least(Func<MapRoom, int> cost)
    {
        var at = new Dictionary<MapCell, int>(rooms.Count);
        for (var index = 0; index < rooms.Count; index++)
        {
            at[rooms[index].Cell] = index;
        }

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
