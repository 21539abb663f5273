namespace Quellmark.Protocol;

/// <summary>The four sides of a room, and the ways to leave it.</summary>
public enum DungeonCamDirEnum { LEFT, TOP, RIGHT, BOTTOM }

public enum RoomTypeEnum { BOSS_ROOM, ENEMY_ROOM, ITEM_ROOM, START_ROOM, EMPTY_ROOM, LENGTH }

/// <summary>A place on the map's grid. The start room is at the origin, and y is up.</summary>
public readonly record struct MapCell(int X, int Y)
{
    public const int Sides = 4;

    public MapCell Towards(DungeonCamDirEnum side) => side switch
    {
        DungeonCamDirEnum.LEFT => this with { X = X - 1 },
        DungeonCamDirEnum.TOP => this with { Y = Y + 1 },
        DungeonCamDirEnum.RIGHT => this with { X = X + 1 },
        _ => this with { Y = Y - 1 },
    };
}
