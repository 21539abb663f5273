using static Quellmark.Protocol.DungeonCamDirEnum;
using static Quellmark.Protocol.RoomTypeEnum;

namespace Quellmark.Protocol;

/// <summary>
/// Lays out a floor's map from the seed that the server gave its run: one winding chain of rooms and, if that runs into
/// itself, more rooms around its newer half. The game walks this map and the server reads the same one from the same seed,
/// so that it knows the rooms between a run's start and its boss.
/// </summary>
// Only the rooms' kinds and places come from the seed, in the order of their draws; who waits in a room and how it is
// dressed the game draws afterwards from its own source, since the server need not know them.
public sealed class MapDraw
{
    private const int Tries = 4;
    private const int StartAndBoss = 2;
    private const int LastDescending = 13;

    private readonly MapRules _rules;
    private readonly List<MapRoom> _rooms = [];
    private readonly HashSet<MapCell> _taken = [];
    private readonly int[] _counts = new int[(int)LENGTH];
    private readonly int _items;
    private readonly (int Min, int Max) _enemies;
    private readonly (int Min, int Max) _empty;
    private readonly int _size;
    private MapDice _dice;

    private MapDraw(MapRules rules, int seed)
    {
        _rules = rules;
        _dice = new MapDice(seed);
        _items = _dice.Range(rules.ItemRooms.Min, rules.ItemRooms.Max + 1);
        var fewestEmpty = rules.Mode == MapMode.CursedRift && _dice.Range(0, 2) == 0 ? 1 : rules.EmptyRooms.Min;
        _enemies = Bounds(rules.EnemyRooms.Min, rules.EnemyRooms.Max);
        _empty = Bounds(fewestEmpty, rules.EmptyRooms.Max);
        _size = _dice.Range(MinRooms, MaxRooms);
    }

    /// <summary>The fewest rooms that the map may have: every kind at its least, and the start and the boss.</summary>
    public int MinRooms => _items + _enemies.Min + _empty.Min + StartAndBoss;

    /// <summary>Reached only when it equals <see cref="MinRooms"/>.</summary>
    public int MaxRooms => _items + _enemies.Max + _empty.Max + StartAndBoss;

    private int Placed => _rooms.Count;

    private bool IsFull => Placed >= _size;

    /// <summary>Whether the chain's next room is one of those that never hold a chest or a barrel.</summary>
    private bool BarsItems =>
        Placed is 4 or 5 or 9 or 10 && _rules is { IsTutorial: false, Mode: not (MapMode.NewCursed or MapMode.CursedRift) };

    public static MapLayout Draw(MapRules rules, int seed)
    {
        var draw = new MapDraw(rules, seed);
        draw.Chain();
        while (!draw.IsFull)
        {
            draw.Fill();
        }

        return new MapLayout(draw._rooms);
    }

    /// <summary>A maximum below its minimum would leave rooms for which no kind can be drawn.</summary>
    private static (int Min, int Max) Bounds(int min, int max) => (min, Math.Max(min, max));

    private DungeonCamDirEnum AnySide() => (DungeonCamDirEnum)_dice.Range(0, MapCell.Sides);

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
            if (!_taken.Contains(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    // The first dungeons' winding is the campaign's own: a side mode's row that happens to be numbered 1 or 2 is no first
    // dungeon, and its map is laid out like any other.
    private DungeonCamDirEnum Steer(DungeonCamDirEnum drawn) => _rules switch
    {
        { Mode: MapMode.Banshee } => TOP,
        { Mode: MapMode.NewCursed } when Placed <= LastDescending => BOTTOM,
        { Mode: MapMode.Campaign, DungeonId: 1 } => Placed is >= 2 and <= 4 ? BOTTOM : RIGHT,
        { Mode: MapMode.Campaign, DungeonId: 2 } => Placed is >= 2 and <= 4 ? TOP : LEFT,
        { IsTutorial: true } => Placed switch { 1 => RIGHT, <= 4 => BOTTOM, <= 9 => LEFT, 10 => TOP, _ => drawn },
        _ => drawn,
    };

    private void Fill()
    {
        var anchor = _rooms[_dice.Range(Placed - (Placed / 2), Placed)].Cell;
        for (var attempt = 0; attempt < Tries && !IsFull; attempt++)
        {
            var cell = anchor.Towards(AnySide());
            if (!_taken.Contains(cell))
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
            kind = (RoomTypeEnum)_dice.Range(0, (int)LENGTH);
        }
        while (!Accepts(kind));

        return kind;
    }

    /// <summary>Every kind is brought up to its minimum first; after that any kind may come until it has its maximum.</summary>
    private bool Accepts(RoomTypeEnum kind)
    {
        var fillsMinima = Placed < MinRooms - 1;
        var count = _counts[(int)kind];
        bool Lacks((int Min, int Max) rooms) => count < (fillsMinima ? rooms.Min : rooms.Max);

        return kind switch
        {
            BOSS_ROOM => !fillsMinima && MaxRooms == MinRooms,
            ENEMY_ROOM => Lacks(_enemies),
            ITEM_ROOM => count < _items,
            EMPTY_ROOM => Lacks(_empty),
            _ => Placed == 0,
        };
    }

    private void Place(RoomTypeEnum kind, MapCell cell)
    {
        _rooms.Add(new MapRoom(kind, cell));
        _taken.Add(cell);
        _counts[(int)kind]++;
    }
}
