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

    /// <summary>Canvas heights: where the sky's and the ground's pictures begin, and the ground's back edge.</summary>
    private const float SkyTop = -40, GroundTop = 1040, BackEdge = 1140;

    private const float SkyDepth = 80;
    private const float AirDepth = 27;
    private const int Order = -10;

    /// <summary>The air is already full when a room is entered.</summary>
    private const float AirHeadStart = 20;

    /// <summary>Where the altar stands: behind the boss, and clear of the map.</summary>
    public static Vector3 AltarSpot => DuelStage.Floor(790, 1295);

    private static float GroundDepth => DuelStage.Floor(0, BackEdge).Z - DuelStage.CameraStart.Z;

    /// <summary>A number without a scenery gives a bare stage.</summary>
    public static GameObject Make(int id, int variant)
    {
        var set = new GameObject($"Scenery {id}/{variant}");
        var plan = SceneryPlan.All.GetValueOrDefault(id);
        if (variant == AltarVariant)
        {
            set.LocalPosition = AltarSpot;
            set.Add(new Sprite("dungeon/altar") { Pivot = SceneryProp.Foot, Palette = plan?.AltarPalette });
        }
        else if (plan is not null)
        {
            Dress(set, id, variant, plan);
        }

        return set;
    }

    /// <summary>Parses the props of every variant on another thread, so that entering a room does not stutter.</summary>
    public static void ReadAhead(int id)
    {
        if (World.Service<GameSettings>().ReadsArtAhead && SceneryPlan.All.TryGetValue(id, out var plan))
        {
            Art.Prepare([.. plan.Variants.SelectMany(props => props).Select(prop => SceneryProp.Parse(prop).Picture)], plan.PropPalette);
        }
    }

    private static void Dress(GameObject room, int id, int variant, SceneryPlan plan)
    {
        var mirrored = variant is 2 or 3;
        room.AddChild(Plane($"scenery/{id}/sky", SkyTop, SkyDepth, mirrored));
        room.AddChild(Plane($"scenery/{id}/ground", GroundTop, GroundDepth, mirrored));

        var props = new GameObject("Props");
        foreach (var prop in plan.PropsOf(variant))
        {
            props.AddChild(prop.Make(plan, Order));
        }

        room.AddChild(props);
        if (id == Harbour && variant == SceneryRules.Lair)
        {
            room.Add(new SeaportAtrezzo(props));
        }

        var air = new Effect($"scenery/{plan.Air}") { Order = Order, HeadStart = AirHeadStart };
        room.AddChild(Facing("Air", Screen.Height / 2f, AirDepth, mirrored: false).With(air));
    }

    /// <summary>Planes are painted a little larger than the screen, so that a shake never shows their edge.</summary>
    private static GameObject Plane(string picture, float top, float depth, bool mirrored) =>
        Facing(picture, top, depth, mirrored).With(new Sprite(picture) { Order = Order, Pivot = new(0.5f, 0) });

    /// <summary>An object on the canvas's middle line, on which art shows pixel for pixel.</summary>
    private static GameObject Facing(string name, float y, float depth, bool mirrored) => new(name)
    {
        LocalPosition = DuelStage.At(Screen.Width / 2f, y, depth),
        LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1) * DuelStage.ScaleAt(depth),
    };
}
