namespace Quellmark.Protocol;

/// <summary>The dungeons of the festivities' corrupted paths, which cannot be cleared without playing them.</summary>
public static class FestivityPaths
{
    private static readonly HashSet<int> Corrupted =
    [
        40, 41, 42, 54, 55, 56, 57, 84, 85, 86, 87, 108, 109, 110, 144, 146, 149, 156, 157, 158, 169, 171, 174, 181, 182, 183,
    ];

    /// <summary>Dungeon 107 wears the path's mark on its cell, and may still be cleared without playing.</summary>
    private const int MarkedOnly = 107;

    /// <summary>Whether a dungeon is on a corrupted path, so that no automatic run is offered.</summary>
    public static bool IsCorrupted(int dungeon) => Corrupted.Contains(dungeon);

    /// <summary>Whether a dungeon's cell wears the corrupted path's mark.</summary>
    public static bool IsMarked(int dungeon) => dungeon == MarkedOnly || IsCorrupted(dungeon);
}
