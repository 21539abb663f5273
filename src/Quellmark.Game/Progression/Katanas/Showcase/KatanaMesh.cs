using System.Numerics;
using SkiaSharp;

namespace Quellmark.Game.Progression;

/// <summary>
/// A katana as a small mesh of flat-shaded faces, so that it can truly spin. The blade has a diamond section and the guard
/// is a disc across it, so that seen edge-on it still shows its back, its guard and its grip.
/// </summary>
/// <remarks>
/// Three of them turn on the katana hub in every frame, so a picture of one makes no lists: the faces are turned, sorted
/// and laid out as triangles in buffers that the mesh keeps, in plain loops that the program's image holds compiled, so
/// that the hub's first picture does not wait for the compiler either.
/// </remarks>
public sealed class KatanaMesh : Widget
{
    private const float Camera = 9, Focal = 7.2f, Ambient = 0.42f;

    /// <summary>The sword's height in its own units, and the height of its middle above the guard.</summary>
    private const float Length = 8.4f, Middle = 1.55f;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.6f));

    /// <summary>The eight ways in which the ink is shifted to make the contour.</summary>
    private static readonly (float X, float Y)[] Around = [(1, 0), (-1, 0), (0, 1), (0, -1), (0.7f, 0.7f), (-0.7f, 0.7f), (0.7f, -0.7f), (-0.7f, -0.7f)];

    /// <summary>The ink contour beneath the whole sword, as every drawn thing of the game has one.</summary>
    private const float ContourShare = 0.018f;

    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
    private readonly MeshBuffers _bare;
    private readonly MeshBuffers _sheathed;

    public KatanaMesh(KatanaLook look)
    {
        var sword = KatanaShapes.Sword(look);
        _bare = new MeshBuffers(sword);
        _sheathed = new MeshBuffers([.. sword, .. KatanaShapes.Sheath(look)]);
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

        // A mesh has no bitmaps to order ahead, and its triangles are worked out afresh for each picture.
        if (painter.IsLookingAhead)
        {
            return;
        }

        var rotation = Matrix4x4.CreateRotationY(Yaw * MathF.PI / 180) * Matrix4x4.CreateRotationX(Pitch * MathF.PI / 180);
        var scale = Math.Min(LocalRect.Height, LocalRect.Width * 3) / Length;
        var mesh = Sheathed ? _sheathed : _bare;
        var ink = (SKColor)Theme.Ink.WithAlpha(painter.Alpha);
        var (faces, contour) = mesh.Lay(rotation, new Vector2(LocalRect.MidX, LocalRect.MidY), scale, new Tint(painter.Alpha, Dimmed, ink));

        // The ink contour: the same triangles in ink, shifted a stroke's width every way beneath the faces. Unlike a
        // stroked outline, it asks the graphics card for no tessellation.
        var (canvas, width) = (painter.Canvas, Math.Max(1.5f, scale * Length * ContourShare / 2));
        foreach (var (x, y) in Around)
        {
            canvas.Save();
            canvas.Translate(x * width, y * width);
            canvas.DrawVertices(contour, SKBlendMode.Modulate, _paint);
            canvas.Restore();
        }

        // White, so that the triangles keep their own colours.
        canvas.DrawVertices(faces, SKBlendMode.Modulate, _paint);
        faces.Dispose();
        contour.Dispose();
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(Yaw);
        look.Add(Pitch);
        look.Add(Sheathed);
        look.Add(Dimmed);
    }

    /// <summary>How a picture colours the faces: its opacity, the dark look of a katana not owned, and the contour's ink.</summary>
    private readonly record struct Tint(float Alpha, bool Dimmed, SKColor Ink)
    {
        /// <summary>The flat colour of a face that so much light reaches.</summary>
        public SKColor Shade(Rgba colour, float light)
        {
            var shade = Ambient + ((1 - Ambient) * light);
            var lit = colour * new Rgba(shade, shade, shade, Alpha);
            return Dimmed ? Rgba.Lerp(lit, new Rgba(0.1f, 0.1f, 0.14f, Alpha), 0.7f) : lit;
        }
    }

    /// <summary>
    /// One set of faces with room for all of their triangles. Faces that look away from the viewer leave their room empty:
    /// a triangle whose three corners are one point draws nothing.
    /// </summary>
    private sealed class MeshBuffers
    {
        private readonly Face[] _faces;
        private readonly int[] _firstCorner;
        private readonly Vector3[] _corners;
        private readonly Vector3[] _turned;
        private readonly int[] _order;
        private readonly float[] _depth;
        private readonly float[] _light;
        private readonly SKPoint[] _points;
        private readonly SKColor[] _colours;
        private readonly SKColor[] _ink;

        public MeshBuffers(List<Face> faces)
        {
            _faces = [.. faces];
            _firstCorner = new int[_faces.Length + 1];
            var triangles = 0;
            for (var index = 0; index < _faces.Length; index++)
            {
                _firstCorner[index + 1] = _firstCorner[index] + _faces[index].Corners.Length;
                triangles += _faces[index].Corners.Length - 2;
            }

            _corners = new Vector3[_firstCorner[^1]];
            for (var index = 0; index < _faces.Length; index++)
            {
                _faces[index].Corners.CopyTo(_corners, _firstCorner[index]);
            }

            (_turned, _order, _depth, _light) = (new Vector3[_corners.Length], new int[_faces.Length], new float[_faces.Length], new float[_faces.Length]);
            (_points, _colours, _ink) = (new SKPoint[triangles * 3], new SKColor[triangles * 3], new SKColor[triangles * 3]);
        }

        /// <summary>The faces turned so, far to near, as triangles in their colours and the same triangles in ink.</summary>
        public (SKVertices Faces, SKVertices Contour) Lay(Matrix4x4 rotation, Vector2 centre, float scale, Tint tint)
        {
            for (var corner = 0; corner < _corners.Length; corner++)
            {
                _turned[corner] = Vector3.Transform(_corners[corner], rotation);
            }

            var shown = Sort(Turn(rotation));
            var vertex = 0;
            for (var place = 0; place < shown; place++)
            {
                var index = _order[place];
                var (first, count) = (_firstCorner[index], _faces[index].Corners.Length);
                var flat = tint.Shade(_faces[index].Colour, _light[index]);
                var anchor = Project(_turned[first], centre, scale);
                for (var corner = 1; corner + 1 < count; corner++)
                {
                    (_points[vertex], _points[vertex + 1], _points[vertex + 2]) =
                        (anchor, Project(_turned[first + corner], centre, scale), Project(_turned[first + corner + 1], centre, scale));
                    for (var each = 0; each < 3; each++)
                    {
                        (_colours[vertex], _ink[vertex]) = (flat, tint.Ink);
                        vertex++;
                    }
                }
            }

            Array.Fill(_points, vertex > 0 ? _points[vertex - 1] : default, vertex, _points.Length - vertex);
            return (SKVertices.CreateCopy(SKVertexMode.Triangles, _points, null, _colours),
                SKVertices.CreateCopy(SKVertexMode.Triangles, _points, null, _ink));
        }

        /// <summary>Notes the faces that look at the viewer, with their depth and light, and says how many there are.</summary>
        private int Turn(Matrix4x4 rotation)
        {
            var shown = 0;
            for (var index = 0; index < _faces.Length; index++)
            {
                // Faces turned away from the viewer are not drawn; the viewer looks along +z.
                var normal = Vector3.Normalize(Vector3.TransformNormal(_faces[index].Normal, rotation));
                var light = -normal.Z < 0 ? -1 : Math.Max(0, Vector3.Dot(normal, Light));
                if (light is not >= 0)
                {
                    continue;
                }

                // Summed as a double, as an average of floats is.
                var (first, last, depth) = (_firstCorner[index], _firstCorner[index + 1], 0d);
                for (var corner = first; corner < last; corner++)
                {
                    depth += _turned[corner].Z;
                }

                (_order[shown], _depth[index], _light[index]) = (index, (float)(depth / (last - first)), light);
                shown++;
            }

            return shown;
        }

        /// <summary>The shown faces, deepest first; faces of one depth keep the mesh's order.</summary>
        private int Sort(int shown)
        {
            for (var place = 1; place < shown; place++)
            {
                var (index, at) = (_order[place], place);
                for (; at > 0 && _depth[_order[at - 1]] < _depth[index]; at--)
                {
                    _order[at] = _order[at - 1];
                }

                _order[at] = index;
            }

            return shown;
        }

        private static SKPoint Project(Vector3 point, Vector2 centre, float scale)
        {
            var factor = Focal / (Camera + point.Z) * scale * Camera / Focal;
            return new SKPoint(centre.X + (point.X * factor), centre.Y - ((point.Y - Middle) * factor));
        }
    }
}
