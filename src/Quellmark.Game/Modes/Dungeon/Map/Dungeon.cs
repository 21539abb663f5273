namespace Quellmark.Game.Modes;

/// <summary>The four sides of a room, and the ways to leave it.</summary>
public enum DungeonCamDirEnum { LEFT, TOP, RIGHT, BOTTOM }

public enum RoomTypeEnum { BOSS_ROOM, ENEMY_ROOM, ITEM_ROOM, START_ROOM, EMPTY_ROOM, LENGTH }

/// <summary>A place on the map's grid. The start room is at the origin, and y is up.</summary>
public readonly record struct MapCell(int X, int Y)
{
    public MapCell Towards(DungeonCamDirEnum side) => side switch
    {
        DungeonCamDirEnum.LEFT => this with { X = X - 1 },
        DungeonCamDirEnum.TOP => this with { Y = Y + 1 },
        DungeonCamDirEnum.RIGHT => this with { X = X + 1 },
        _ => this with { Y = Y - 1 },
    };
}

/// <summary>The map of one floor. Any two rooms that touch have a door between them.</summary>
public sealed class Dungeon
{
    public const int Sides = 4;

    /// <summary>A room's index is its id: the start room comes first and the boss's last.</summary>
    public readonly List<DungeonRoom> roomList = [];

    public int currentRoomId;

    public DungeonRoom CurrentRoom => roomList[currentRoomId];

    public int Count(RoomTypeEnum kind) => roomList.Count(room => room.Kind == kind);

    public DungeonRoom? GetRoomInThisPosition(MapCell cell) => roomList.Find(room => room.Cell == cell);

    public bool HaveIRoomInThisPosition(MapCell cell) => GetRoomInThisPosition(cell) is not null;

    /// <summary>The rooms that touch one, in the order of its sides.</summary>
    public IEnumerable<(DungeonCamDirEnum Side, DungeonRoom Room)> NeighboursOf(DungeonRoom room) =>
        from side in Enum.GetValues<DungeonCamDirEnum>()
        let neighbour = GetRoomInThisPosition(room.Cell.Towards(side))
        where neighbour is not null
        select (side, neighbour);
}
