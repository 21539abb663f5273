using System.Numerics;
using SkiaSharp;

namespace Quellmark.Game.Progression;

/// <summary>
/// A katana as a small mesh of flat-shaded faces, so that it can truly spin. The blade has a diamond section and the guard
/// is a disc across it, so that seen edge-on it still shows its back, its guard and its grip.
/// </summary>
public sealed class KatanaMesh : Widget
{
    private const float Camera = 9, Focal = 7.2f, Ambient = 0.42f;

    /// <summary>The sword's height in its own units, and the height of its middle above the guard.</summary>
    private const float Length = 8.4f, Middle = 1.55f;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

    private readonly List<Face> _faces;
    private readonly List<Face> _sheath;
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>The ink contour beneath the whole sword, as every drawn thing of the game has one.</summary>
    /// <summary>The eight ways in which the ink is shifted to make the contour.</summary>
    private static readonly (float X, float Y)[] Around = [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    private const float ContourShare = 0.018f;

    public KatanaMesh(KatanaLook look)
    {
        _faces = KatanaShapes.Sword(look);
        _sheath = KatanaShapes.Sheath(look);
    }

    /// <summary>The turn about the vertical axis and the tilt towards the viewer, in degrees.</summary>
    public float Yaw { get; set; }

    public float Pitch { get; set; } = 14;

    public bool Sheathed { get; set; }

    /// <summary>The inactive look of a katana not owned: dark, without its colours.</summary>
    public bool Dimmed { get; set; }

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        var rotation = Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180) * Matrix4x4.CreateRotationX(Pitch * MathF.PI / 180);
        var scale = Math.Min(LocalRect.Height, LocalRect.Width * 3) / Length;
        var centre = new Vector2(LocalRect.MidX, LocalRect.MidY);
        var faces = Sheathed ? _faces.Concat(_sheath) : _faces;
        var shown = faces.Select(face => Turned(face, rotation)).Where(turned => turned.Light >= 0).OrderByDescending(turned => turned.Depth).ToList();
        var corners = shown.Select(turned => turned.Face.Corners.Select(corner => Project(Vector3.Transform(corner, rotation), centre, scale)).ToArray()).ToList();

        // The faces, far to near, as one run of flat-coloured triangles.
        var (points, colours) = (new List<SKPoint>(), new List<SKColor>());
        foreach (var ((face, _, light), polygon) in shown.Zip(corners))
        {
            var shade = Ambient + ((1 - Ambient) * light);
            var colour = face.Colour * new Rgba(shade, shade, shade, painter.Alpha);
            SKColor flat = Dimmed ? Rgba.Lerp(colour, new Rgba(0.1f, 0.1f, 0.14f, painter.Alpha), 0.7f) : colour;
            for (var corner = 1; corner + 1 < polygon.Length; corner++)
            {
                points.AddRange([polygon[0], polygon[corner], polygon[corner + 1]]);
                colours.AddRange([flat, flat, flat]);
            }
        }

        // The ink contour: the same triangles in ink, shifted a stroke's width every way beneath the faces. Unlike a
        // stroked outline, it asks the graphics card for no tessellation.
        var (vertices, canvas) = (points.ToArray(), painter.Canvas);
        var inked = Enumerable.Repeat((SKColor)Theme.Ink.WithAlpha(painter.Alpha), vertices.Length).ToArray();
        var width = Math.Max(1.5f, scale * Length * ContourShare / 2);
        _paint.Color = SKColors.White;
        foreach (var (x, y) in Around)
        {
            canvas.Save();
            canvas.Translate(x * width, y * width);
            canvas.DrawVertices(SKVertexMode.Triangles, vertices, null, inked, _paint);
            canvas.Restore();
        }

        // White, so that the triangles keep their own colours.
        canvas.DrawVertices(SKVertexMode.Triangles, vertices, null, [.. colours], _paint);
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(Yaw);
        look.Add(Pitch);
        look.Add(Sheathed);
        look.Add(Dimmed);
    }

    private static (Face Face, float Depth, float Light) Turned(Face face, Matrix4x4 rotation)
    {
        var normal = Vector3.Normalize(Vector3.TransformNormal(face.Normal, rotation));
        var depth = face.Corners.Average(corner => Vector3.Transform(corner, rotation).Z);

        // Faces turned away from the viewer are not drawn; the viewer looks along +z.
        var facing = -normal.Z;
        return (face, depth, facing < 0 ? -1 : Math.Max(0, Vector3.Dot(normal, Light)));
    }

    private static SKPoint Project(Vector3 point, Vector2 centre, float scale)
    {
        var factor = Focal / (Camera + point.Z) * scale * Camera / Focal;
        return new SKPoint(centre.X + (point.X * factor), centre.Y - ((point.Y - Middle) * factor));
    }
}
