using System.Numerics;

namespace Quellmark.Game.Progression;

/// <summary>A flat face of a mesh, its corners in order round its outward normal.</summary>
public sealed record Face(Vector3[] Corners, Rgba Colour)
{
    public Vector3 Normal { get; } = Vector3.Normalize(Vector3.Cross(Corners[1] - Corners[0], Corners[2] - Corners[0]));
}

/// <summary>The colours of one katana: its steel, its guard, the wrap of its grip and its sheath.</summary>
public sealed record KatanaLook(Rgba Steel, Rgba Guard, Rgba Wrap, Rgba Sheath)
{
    public static KatanaLook Of(int katana) => katana switch
    {
        KatanaTracks.TsukinoHa => new(Rgba.Hex("#dfe9ff"), Rgba.Hex("#8a9bd6"), Rgba.Hex("#2b2f6b"), Rgba.Hex("#4a5ab8")),
        KatanaTracks.Taiyou => new(Rgba.Hex("#fff0c8"), Rgba.Hex("#e6a531"), Rgba.Hex("#8f1f16"), Rgba.Hex("#b8382c")),
        _ => new(Rgba.Hex("#cfe6ee"), Rgba.Hex("#3f8fae"), Rgba.Hex("#183a52"), Rgba.Hex("#2f7a9e")),
    };
}

/// <summary>The meshes of a katana, in units where the whole sword is about eight long, upright, its point up.</summary>
public static class KatanaShapes
{
    private const int BladeSegments = 8, GuardSides = 10;
    private const float BladeLength = 5.2f, BladeWidth = 0.34f, BladeBack = 0.12f, Curve = 0.35f;
    private const float GuardRadius = 0.62f, GuardThickness = 0.14f, GripLength = 2.1f, GripWidth = 0.2f;

    public static List<Face> Sword(KatanaLook look) =>
    [
        .. Blade(look.Steel),
        .. Prism(GuardSides, GuardRadius, GuardRadius * 0.8f, 0, GuardThickness, look.Guard),
        .. Box(new Vector3(0, -GripLength / 2, 0), new Vector3(GripWidth, GripLength / 2, GripWidth * 0.8f), look.Wrap),
        .. Box(new Vector3(0, -GripLength - 0.08f, 0), new Vector3(GripWidth * 1.2f, 0.08f, GripWidth), look.Guard),
    ];

    /// <summary>The sheath covers the blade; the grip and guard stay bare.</summary>
    public static List<Face> Sheath(KatanaLook look) =>
    [
        .. Enumerable.Range(0, BladeSegments).SelectMany(i => Box(
            BladeCentre(i + 0.5f) + new Vector3(0, 0, 0), new Vector3(BladeWidth * 0.85f, BladeLength / BladeSegments / 2, BladeBack * 2.2f), look.Sheath)),
    ];

    /// <summary>A slightly curved blade with a diamond section: the edge on one side, the back on the other.</summary>
    private static IEnumerable<Face> Blade(Rgba steel)
    {
        for (var i = 0; i < BladeSegments; i++)
        {
            var (low, high) = (Section(i), Section(i + 1));
            for (var side = 0; side < 4; side++)
            {
                var next = (side + 1) % 4;
                yield return new Face([low[side], low[next], high[next], high[side]], steel);
            }
        }
    }

    /// <summary>The blade's section at a joint: edge, one face, back, other face; it narrows to the point.</summary>
    private static Vector3[] Section(int joint)
    {
        var centre = BladeCentre(joint);
        var taper = joint == BladeSegments ? 0.05f : 1 - (0.35f * joint / BladeSegments);
        var (width, back) = (BladeWidth * taper, BladeBack * taper);
        return
        [
            centre + new Vector3(width, 0, 0),
            centre + new Vector3(0, 0, -back),
            centre + new Vector3(-width, 0, 0),
            centre + new Vector3(0, 0, back),
        ];
    }

    private static Vector3 BladeCentre(float joint)
    {
        var share = joint / BladeSegments;
        return new Vector3(-Curve * share * share, GuardThickness + (share * BladeLength), 0);
    }

    /// <summary>A disc across the blade: a prism of so many sides lying in the horizontal plane.</summary>
    private static IEnumerable<Face> Prism(int sides, float radiusX, float radiusZ, float y, float height, Rgba colour)
    {
        Vector3 Corner(int i, float at) =>
            new(radiusX * MathF.Cos(i * 2 * MathF.PI / sides), at, radiusZ * MathF.Sin(i * 2 * MathF.PI / sides));
        var top = Enumerable.Range(0, sides).Select(i => Corner(i, y + height)).ToArray();
        var bottom = Enumerable.Range(0, sides).Select(i => Corner(i, y)).ToArray();
        yield return new Face([.. top.Reverse()], colour);
        yield return new Face(bottom, colour);
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            yield return new Face([bottom[i], top[i], top[next], bottom[next]], colour);
        }
    }

    private static IEnumerable<Face> Box(Vector3 centre, Vector3 half, Rgba colour)
    {
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * half.X, y * half.Y, z * half.Z);
        yield return new Face([P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1)], colour);
        yield return new Face([P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1)], colour);
        yield return new Face([P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)], colour);
        yield return new Face([P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1)], colour);
        yield return new Face([P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1)], colour);
        yield return new Face([P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)], colour);
    }
}
