namespace Quellmark.Game.Modes;

/// <summary>The painted sets of the dungeon scene. Each is made standing in a run's first room (see <see cref="DuelStage"/>).</summary>
public static class Scenery
{
    /// <summary>Variant 0 dresses the start room and 1 to 5 the others; this one is the end altar, shown in front of any of them.</summary>
    public const int AltarVariant = 6;

    public const int TempleRoad = 1;
    public const int BambooForest = 2;
    public const int Harbour = 4;
    public const int Graveyard = 5;
    public const int Dojo = 8;
    public const int MoonlitPass = 10;

    /// <summary>Planes are a little larger than the screen, so that a shake never shows their edge.</summary>
    private const float Overscan = 1.05f;

    private const int PlaneOrder = -10;

    /// <summary>Where the altar stands: behind the boss, and clear of the map.</summary>
    public static Vector3 AltarSpot => DuelStage.Floor(800, 1385);

    public static GameObject Make(int id, int variant) => variant == AltarVariant ? MakeAltar() : MakeRoom(id, variant);

    private static GameObject MakeRoom(int id, int variant)
    {
        var room = new GameObject($"Scenery {id}/{variant}");
        room.AddChild(Plane($"scenery/{BambooForest}/sky", depth: 80, mirrored: variant is 2 or 3 or 5));
        room.AddChild(Plane($"scenery/{BambooForest}/ground", depth: 34, mirrored: variant is 1 or 3));
        room.AddChild(Plane($"scenery/{BambooForest}/props", depth: 29, mirrored: variant is 1 or 4 or 5));
        return room;
    }

    private static GameObject MakeAltar() =>
        new GameObject("Altar") { LocalPosition = AltarSpot }.With(new Sprite("dungeon/altar") { Pivot = new(0.5f, 0.94f) });

    /// <summary>A picture of the whole canvas, standing so far from the camera.</summary>
    private static GameObject Plane(string picture, float depth, bool mirrored) =>
        new GameObject(picture)
        {
            LocalPosition = DuelStage.At(Screen.Width / 2f, Screen.Height / 2f, depth),
            LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1) * DuelStage.ScaleAt(depth) * Overscan,
        }.With(new Sprite(picture) { Order = PlaneOrder });
}
