namespace Quellmark.Game.Modes;

/// <summary>The map of one floor. Any two rooms that touch have a door between them.</summary>
public sealed class Dungeon
{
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
