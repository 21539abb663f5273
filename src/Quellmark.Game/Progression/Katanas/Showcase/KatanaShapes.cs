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
    private const int BladeSegments = 8, GuardSides = 10, TubeSides = 8, GripSides = 6, GripSegments = 6;
    private const float BladeLength = 5.2f, BladeWidth = 0.4f, BladeBack = 0.12f, Curve = 0.6f;
    private const float GuardRadius = 0.62f, GuardThickness = 0.14f, GripLength = 2.1f, GripWidth = 0.2f;
    private const float SheathWidth = 0.4f, SheathDepth = 0.22f, CollarLength = 0.22f, EndCap = 0.24f;

    /// <summary>A band of the grip's wrap, and the narrower glimpse of ray skin after it.</summary>
    private const float WrapShare = 0.7f;

    /// <summary>The hardened edge, paler than the body of the blade, and the ray skin that shows between the grip's wraps.</summary>
    private static readonly Rgba Temper = Rgba.Hex("#fffaf0"), RaySkin = Rgba.Hex("#d8ccb0");

    public static List<Face> Sword(KatanaLook look)
    {
        var faces = new List<Face>();
        Blade(faces, look.Steel);
        Prism(faces, GuardSides, GuardRadius, GuardRadius * 0.8f, 0, GuardThickness, look.Guard);
        Grip(faces, look);
        Prism(faces, GuardSides, GripWidth * 1.25f, GripWidth * 1.05f, -GripLength - 0.16f, 0.16f, look.Guard);
        return faces;
    }

    /// <summary>The sheath covers the blade, a tube that follows its curve, with a gilt collar at its mouth and a capped end.</summary>
    public static List<Face> Sheath(KatanaLook look)
    {
        var faces = new List<Face>();
        Tube(faces, SheathWidth, SheathDepth, look.Sheath, 0, BladeSegments);
        Prism(faces, TubeSides, SheathWidth * 1.08f, SheathDepth * 1.3f, GuardThickness + 0.02f, CollarLength, look.Guard);
        var cap = new List<Face>();
        Prism(cap, TubeSides, SheathWidth * 0.9f, SheathDepth * 1.1f, 0, EndCap, look.Guard);
        var end = BladeCentre(BladeSegments) - new Vector3(0, EndCap / 2, 0);
        foreach (var face in cap)
        {
            var corners = new Vector3[face.Corners.Length];
            for (var corner = 0; corner < corners.Length; corner++)
            {
                corners[corner] = face.Corners[corner] + end;
            }

            faces.Add(new Face(corners, face.Colour));
        }

        return faces;
    }

    /// <summary>A slightly curved blade with a diamond section: the pale edge on one side, the back on the other.</summary>
    private static void Blade(List<Face> faces, Rgba steel)
    {
        var edge = Rgba.Lerp(steel, Temper, 0.65f);
        for (var i = 0; i < BladeSegments; i++)
        {
            var (low, high) = (Section(i), Section(i + 1));
            for (var side = 0; side < 4; side++)
            {
                var next = (side + 1) % 4;
                faces.Add(new Face([low[side], low[next], high[next], high[side]], side is 0 or 3 ? edge : steel));
            }
        }
    }

    /// <summary>The grip, bound in bands of its wrap with the ray skin showing between them.</summary>
    private static void Grip(List<Face> faces, KatanaLook look)
    {
        var band = GripLength / GripSegments;
        var (wrap, skin) = (band * WrapShare, band * (1 - WrapShare));
        for (var i = 0; i < GripSegments; i++)
        {
            Prism(faces, GripSides, GripWidth * 1.08f, GripWidth * 0.9f, -(band * i) - wrap, wrap, look.Wrap);
            Prism(faces, GripSides, GripWidth * 0.94f, GripWidth * 0.78f, -band * (i + 1), skin, RaySkin);
        }
    }

    /// <summary>
    /// An oval tube along the blade's centre line from one joint to another, open at both ends, its mouth lifted a little
    /// clear of the guard.
    /// </summary>
    private static void Tube(List<Face> faces, float width, float depth, Rgba colour, int from, int to)
    {
        Vector3[] Ring(int joint)
        {
            var centre = BladeCentre(joint) + new Vector3(0, joint == 0 ? 0.02f : 0, 0);
            var ring = new Vector3[TubeSides];
            for (var i = 0; i < TubeSides; i++)
            {
                ring[i] = centre + new Vector3(width * MathF.Cos(i * 2 * MathF.PI / TubeSides), 0, depth * MathF.Sin(i * 2 * MathF.PI / TubeSides));
            }

            return ring;
        }

        for (var joint = from; joint < to; joint++)
        {
            var (low, high) = (Ring(joint), Ring(joint + 1));
            for (var i = 0; i < TubeSides; i++)
            {
                var next = (i + 1) % TubeSides;
                faces.Add(new Face([low[i], high[i], high[next], low[next]], colour));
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
    private static void Prism(List<Face> faces, int sides, float radiusX, float radiusZ, float y, float height, Rgba colour)
    {
        var (top, bottom, topDown) = (new Vector3[sides], new Vector3[sides], new Vector3[sides]);
        for (var i = 0; i < sides; i++)
        {
            var (x, z) = (radiusX * MathF.Cos(i * 2 * MathF.PI / sides), radiusZ * MathF.Sin(i * 2 * MathF.PI / sides));
            (top[i], bottom[i]) = (new Vector3(x, y + height, z), new Vector3(x, y, z));
            topDown[sides - 1 - i] = top[i];
        }

        faces.Add(new Face(topDown, colour));
        faces.Add(new Face(bottom, colour));
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            faces.Add(new Face([bottom[i], top[i], top[next], bottom[next]], colour));
        }
    }
}
