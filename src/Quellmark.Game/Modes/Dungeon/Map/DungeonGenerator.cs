using static Quellmark.Game.Modes.DungeonCamDirEnum;
using static Quellmark.Game.Modes.RoomTypeEnum;

namespace Quellmark.Game.Modes;

/// <summary>Draws a floor's map: one winding chain of rooms and, if that runs into itself, more rooms around its newer half.</summary>
// The fixed-shape map (right, down twice, then left) is not drawn: nothing starts it, and the tutorial dungeon winds the
// same way through the steering of its chain. Nor are a room's neighbours written to the log: the map is shown in the gallery.
public sealed class DungeonGenerator
{
    private const int Tries = 4;

    private readonly FloorPlan _plan;
    private readonly Dungeon _map = new();
    private readonly int _size;

    private DungeonGenerator(FloorPlan plan) => (_plan, _size) = (plan, Rng.Range(plan.MinRooms, plan.MaxRooms));

    private int Placed => _map.roomList.Count;

    private bool IsFull => Placed >= _size;

    /// <summary>Whether the chain's next room is one of those that never hold a chest or a barrel.</summary>
    private bool BarsItems =>
        Placed is 4 or 5 or 9 or 10 && _plan is { IsTutorial: false, Mode: not (DungeonType.NewCursed or DungeonType.CursedRift) };

    public static Dungeon Generate(FloorPlan plan)
    {
        var generator = new DungeonGenerator(plan);
        generator.Chain();
        while (!generator.IsFull)
        {
            generator.Fill();
        }

        return generator._map;
    }

    private static DungeonCamDirEnum AnySide() => (DungeonCamDirEnum)Rng.Range(0, Dungeon.Sides);

    private void Chain()
    {
        for (MapCell? next = default(MapCell); next is { } cell && !IsFull; next = FreeCellBeside(cell))
        {
            var kind = NextKind();
            Place(kind == ITEM_ROOM && BarsItems ? EMPTY_ROOM : kind, cell);
        }
    }

    private MapCell? FreeCellBeside(MapCell cell)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var candidate = cell.Towards(Steer(AnySide()));
            if (!_map.HaveIRoomInThisPosition(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The tower climbs, the cursed floors descend, and the first dungeons wind the way that their hints point.</summary>
    private DungeonCamDirEnum Steer(DungeonCamDirEnum drawn) => _plan switch
    {
        { Mode: DungeonType.Banshee } => TOP,
        { Mode: DungeonType.NewCursed } when Placed <= 13 => BOTTOM,
        { Model.id: 1 } => Placed is >= 2 and <= 4 ? BOTTOM : RIGHT,
        { Model.id: 2 } => Placed is >= 2 and <= 4 ? TOP : LEFT,
        { IsTutorial: true } => Placed switch { 1 => RIGHT, <= 4 => BOTTOM, <= 9 => LEFT, 10 => TOP, _ => drawn },
        _ => drawn,
    };

    private void Fill()
    {
        var anchor = _map.roomList[Rng.Range(Placed - (Placed / 2), Placed)].Cell;
        for (var attempt = 0; attempt < Tries && !IsFull; attempt++)
        {
            var cell = anchor.Towards(AnySide());
            if (!_map.HaveIRoomInThisPosition(cell))
            {
                Place(NextKind(), cell);
            }
        }
    }

    private RoomTypeEnum NextKind()
    {
        var drawn = GenerateRoomType();
        return Placed == 0 ? START_ROOM : Placed == _size - 1 ? BOSS_ROOM : drawn;
    }

    private RoomTypeEnum GenerateRoomType()
    {
        RoomTypeEnum kind;
        do
        {
            kind = (RoomTypeEnum)Rng.Range(0, (int)LENGTH);
        }
        while (!Accepts(kind));

        return kind;
    }

    /// <summary>Every kind is brought up to its minimum first; after that any kind may come until it has its maximum.</summary>
    private bool Accepts(RoomTypeEnum kind)
    {
        var fillsMinima = Placed < _plan.MinRooms - 1;
        bool Lacks((int Min, int Max) rooms) => _map.Count(kind) < (fillsMinima ? rooms.Min : rooms.Max);

        return kind switch
        {
            BOSS_ROOM => !fillsMinima && _plan.MaxRooms == _plan.MinRooms,
            ENEMY_ROOM => Lacks(_plan.EnemyRooms),
            ITEM_ROOM => _map.Count(kind) < _plan.ItemRooms,
            EMPTY_ROOM => Lacks(_plan.EmptyRooms),
            _ => Placed == 0,
        };
    }

    private void Place(RoomTypeEnum kind, MapCell cell)
    {
        DungeonRoom room = kind switch
        {
            BOSS_ROOM => new DungeonRoomBoss { Element = _plan.Boss },
            ENEMY_ROOM => new DungeonRoomEnemy { Element = Rng.Pick(_plan.Enemies) },
            ITEM_ROOM => new DungeonRoomItem(),
            START_ROOM => new DungeonRoomStart(),
            _ => new EmptyRoom(),
        };
        (room.id, room.Cell) = (Placed, cell);
        room.Assets = SceneryRules.DrawVariant(kind, _plan.Model.id_dungeon_scene, _plan.Boss);
        _map.roomList.Add(room);
    }
}
