namespace Quellmark.Protocol;

/// <summary>How a mode winds its maps, beyond the numbers of their rooms.</summary>
public enum MapMode
{
    Plain,

    /// <summary>The first two dungeons wind the way that their hints point.</summary>
    Campaign,

    /// <summary>The tower climbs.</summary>
    Banshee,

    /// <summary>The cluster floors descend, and any place of their chain may hold a chest.</summary>
    NewCursed,

    /// <summary>A rift level has at least one empty room every other time, and any place of its chain may hold a chest.</summary>
    CursedRift,
}

/// <summary>What a floor's map is laid out from: how many rooms of each kind it may have, and how its chain winds.</summary>
public sealed record MapRules(MapMode Mode, (int Min, int Max) ItemRooms, (int Min, int Max) EnemyRooms, (int Min, int Max) EmptyRooms)
{
    /// <summary>The dungeon's number, which steers the first two dungeons of the campaign.</summary>
    public int DungeonId { get; init; }

    /// <summary>The tutorial dungeon winds a fixed way and may hold a chest anywhere.</summary>
    public bool IsTutorial { get; init; }

    public static MapRules Of(DungeonModel model, MapMode mode, bool isTutorial = false) => new(
        mode, (model.min_item_room, model.max_item_room), (model.min_enemy_room, model.max_enemy_room),
        (model.min_empty_room, model.max_empty_room))
    {
        DungeonId = model.id,
        IsTutorial = isTutorial,
    };
}
