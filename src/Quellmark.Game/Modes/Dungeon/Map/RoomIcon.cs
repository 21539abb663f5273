namespace Quellmark.Game.Modes;

/// <summary>A room on the minimap. What it holds is a secret until it is clean; only the boss is foretold.</summary>
public sealed class RoomIcon : Widget
{
    private const float TileSize = 112;
    private const float TapRadius = 75;
    private const float PulseScale = 1.125f;

    /// <summary>
    /// Close enough that a room two steps to either side of the player's stands whole on the scroll, between its rollers:
    /// wider, its tile was cut at the roller.
    /// </summary>
    private static readonly Vector2 GridStep = new(140, 140);

    private readonly DungeonRoom _room;
    private readonly Picture[] _doors;
    private readonly Picture _tile;

    public RoomIcon(DungeonRoom room)
    {
        _room = room;
        Offset = Place(room.Cell);
        _doors = [.. Enum.GetValues<DungeonCamDirEnum>().Select(side => AddChild(Door(side)))];
        var face = room.IsStart() ? room.RoomSprite : room.IsBoss() ? "dungeon/map/boss" : "dungeon/map/unknown";
        _tile = AddChild(new Picture(face).Size(TileSize));
        this.Size(TileSize).Float().Named($"Room{room.id}").Hidden();
    }

    public bool IsNear(Vector2 point) => Vector2.Distance(point, Position.AsVector2()) < TapRadius;

    public void SetDoor(DungeonCamDirEnum side) => _doors[(int)side].SetActive(true);

    public void ShowClean() => _tile.Source = _room.RoomSprite;

    /// <summary>A rift room passed with its blessing left for later: it is not clean, and the blessing waits in it.</summary>
    public void ShowBlessed() => _tile.Source = RiftCanvasDungeonScreen.BlessingRoom;

    /// <summary>What the tile shows now.</summary>
    public string Face => _tile.Source;

    public void Settle()
    {
        _tile.KillTweens();
        _tile.ScaleTo(1, 0.1f);
    }

    public void Pulse(float delay) => _tile.ScaleTo(PulseScale, 0.5f).Delayed(delay).Eased(Ease.InOutSine).Looped(LoopMode.BackAndForth);

    private static Vector2 Place(MapCell cell) => new Vector2(cell.X, cell.Y) * GridStep;

    private static Picture Door(DungeonCamDirEnum side) =>
        new Picture("dungeon/map/door") { Offset = Place(default(MapCell).Towards(side)) / 2, Rotation = 90 * (int)side }
            .Size(64, 44).Float().Hidden();
}
