using System.Numerics;

namespace Quellmark.Game.Modes;

/// <summary>
/// The room map's grid, worked out from the neighbour links: each room touches a start room or a room placed before it.
/// A room is reachable when it is a start room or touches a start room or a cleared one.
/// </summary>
public static class RaidMap
{
    public const int Start = 1, EnemyRoom = 2, Elite = 3, Boss = 4;
    public const float HorizontalSize = 417, VerticalSize = 330;

    public sealed record Cell(ClanRaidBossRoomModel Room, Vector2 At);

    /// <summary>Start rooms in the server's order, then every other room by its number.</summary>
    public static List<ClanRaidBossRoomModel> Order(IReadOnlyList<ClanRaidBossRoomModel> rooms) =>
    [
        .. rooms.Where(room => room.id_raid_boss_room_type == Start),
        .. rooms.Where(room => room.id_raid_boss_room_type != Start).OrderBy(room => room.id_room),
    ];

    /// <summary>
    /// Lays the cells out: the first room at the origin, then each room's unplaced neighbours one step away from it, looked
    /// at bottom, left, top, right. A neighbour that names no room stands for the first room.
    /// </summary>
    public static List<Cell> Layout(IReadOnlyList<ClanRaidBossRoomModel> ordered)
    {
        var cells = new List<Cell>();
        if (ordered.Count == 0)
        {
            return cells;
        }

        cells.Add(new(ordered[0], Vector2.Zero));
        foreach (var room in ordered)
        {
            var here = cells.FindLast(cell => cell.Room.id_room == room.id_room) ?? cells[0];
            foreach (var (neighbour, step) in Neighbours(room))
            {
                if (neighbour != 0 && !cells.Exists(cell => cell.Room.id_room == neighbour))
                {
                    cells.Add(new(ordered.FirstOrDefault(other => other.id_room == neighbour) ?? ordered[0], here.At + step));
                }
            }
        }

        return cells;
    }

    public static bool IsReachable(ClanRaidBossRoomModel room, IReadOnlyList<ClanRaidBossRoomModel> rooms) =>
        room.id_raid_boss_room_type == Start
        || Neighbours(room).Any(side => side.Id != 0 && rooms.Any(other => other.id_room == side.Id
            && (other.id_raid_boss_room_type == Start || other.is_finished)));

    public static bool IsShown(ClanRaidBossRoomModel room, IReadOnlyList<ClanRaidBossRoomModel> rooms) =>
        room.is_finished || IsReachable(room, rooms);

    /// <summary>Only reachable rooms other than start rooms open.</summary>
    public static bool CanOpen(ClanRaidBossRoomModel room, IReadOnlyList<ClanRaidBossRoomModel> rooms) =>
        room.id_raid_boss_room_type != Start && IsReachable(room, rooms);

    /// <summary>The boss room cleared: the raid is won for everybody.</summary>
    public static bool BossDefeated(IEnumerable<ClanRaidBossRoomModel> rooms) =>
        rooms.Any(room => room.id_raid_boss_room_type == Boss && room.is_finished);

    public static bool BossWithinReach(IReadOnlyList<ClanRaidBossRoomModel> rooms) =>
        rooms.Any(room => room.id_raid_boss_room_type == Boss && !room.is_finished && IsReachable(room, rooms));

    /// <summary>
    /// Where the map opens: on the rooms that can be fought now, the boss's among them, and on the room that the player has
    /// just come back from, so that the room he cleared shows with the rooms it opened. Without either, on every room shown.
    /// </summary>
    public static Vector2 Focus(IReadOnlyList<Cell> cells, IReadOnlyList<ClanRaidBossRoomModel> rooms, double lastFought)
    {
        var ahead = cells.Where(cell => (CanOpen(cell.Room, rooms) && !cell.Room.is_finished) || (lastFought != 0 && cell.Room.id == lastFought)).ToList();
        var focus = ahead.Count > 0 ? ahead : [.. cells.Where(cell => IsShown(cell.Room, rooms))];
        // Summed in doubles, as the framework's average of floats does, by a loop: that average was compiled in the map's first frame.
        var (x, y) = (0d, 0d);
        foreach (var cell in focus)
        {
            (x, y) = (x + cell.At.X, y + cell.At.Y);
        }

        return focus.Count == 0 ? Vector2.Zero : new((float)(x / focus.Count), (float)(y / focus.Count));
    }

    /// <summary>
    /// The size of the scroll area: three columns and two rows fit in the first, each more adds a thousand. The extremes are
    /// found by loops: the framework's float maxima over the cells were compiled in the frame that first showed the map.
    /// </summary>
    public static Vector2 AreaSize(IReadOnlyList<Cell> cells, IReadOnlyList<ClanRaidBossRoomModel> rooms)
    {
        var (least, most) = (Vector2.Zero, Vector2.Zero);
        var leftmost = 0f;
        foreach (var cell in cells)
        {
            leftmost = Math.Min(leftmost, cell.At.X);
            if (IsShown(cell.Room, rooms))
            {
                (least, most) = (Vector2.Min(least, cell.At), Vector2.Max(most, cell.At));
            }
        }

        var (right, left, top, bottom) = ((int)most.X, Math.Abs((int)leftmost), (int)most.Y, Math.Abs((int)least.Y));
        var columns = right / (int)HorizontalSize + left / (int)HorizontalSize + 1;
        var rows = top / (int)VerticalSize + bottom / (int)VerticalSize + 1;
        return new(3000 + 1000 * Math.Max(columns - 3, 0), 2600 + 1000 * Math.Max(rows - 2, 0));
    }

    /// <summary>How long the map waits before it refreshes by itself, by the kind of room that somebody is fighting in.</summary>
    public static float OccupancySeconds(IEnumerable<ClanRaidBossRoomModel> rooms)
    {
        var occupied = rooms.Where(room => room.id_user_inside != 0).Select(room => room.id_raid_boss_room_type).ToList();
        return occupied.Contains(EnemyRoom) ? 50 : occupied.Contains(Elite) ? 110 : 120;
    }

    private static (int Id, Vector2 Step)[] Neighbours(ClanRaidBossRoomModel room) =>
    [
        (room.id_bot_room, new(0, -VerticalSize)),
        (room.id_left_room, new(-HorizontalSize, 0)),
        (room.id_top_room, new(0, VerticalSize)),
        (room.id_right_room, new(HorizontalSize, 0)),
    ];
}
