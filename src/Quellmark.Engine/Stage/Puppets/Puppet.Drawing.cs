namespace Quellmark.Engine;

public sealed partial class Puppet
{
    private const float ShadowFlatness = 0.16f;
    private const float ShadowOpacity = 0.32f;

    /// <summary>The height of a leap at which the shadow has shrunk to half.</summary>
    private const float ShadowHalfHeight = 400;

    private readonly List<GameObject> _mounts = [];
    private Posture? _measured;
    private ClipSet? _still;
    private Cutout?[]? _cutouts;
    private CutoutSheet? _sheet;
    private SKPaint? _paint;
    private (ClipSet Set, Playhead Playhead) _held;
    private float _heldUntil;
    private bool _hasAppeared;

    /// <summary>Parses all its pieces in the background, the hidden ones too, for a figure that will soon be wanted.</summary>
    public void ReadAhead()
    {
        foreach (var cutout in Rig.Cutouts(Palette))
        {
            cutout?.ReadAhead();
        }
    }

    /// <summary>Goes on drawing the present pose for a moment of game time, while the animator itself plays on.</summary>
    public void HoldPose(float seconds) => (_held, _heldUntil) = (Motion(), Time.Now + seconds);

    public bool IsHoldingPose => _heldUntil > 0 && Time.Now < _heldUntil;

    protected internal override void Paint(SKCanvas canvas, float density)
    {
        if (_rig is not null || SvgSheet.Exists(Art))
        {
            var (set, playhead) = IsHoldingPose ? _held : Motion();
            Paint(canvas, density, set, playhead);
            MoveMounts();
        }
    }

    internal void Paint(SKCanvas canvas, float density, ClipSet set, in Playhead playhead)
    {
        _posture ??= new Posture(Rig);
        _posture.Take(set, playhead, blends: true);
        _cutouts ??= Dress();
        density = Cutout.Stepped(density * set.Scale);
        _hasAppeared = _hasAppeared || IsWhole(_cutouts, density);
        if (!_hasAppeared)
        {
            return;
        }

        _paint ??= new SKPaint();
        _paint.IsAntialias = true;
        _paint.ColorFilter = null;
        PaintShadow(canvas, set, _posture, _paint);

        // A figure fades as one sheet, or its joints would show through each other.
        var (opacity, whole) = (Opacity * _posture.OpacityOf(0), _posture.OpacityOf(0));
        _paint.Color = Rgba.White.WithAlpha(opacity);
        var saved = opacity < 1 ? canvas.SaveLayer(_paint) : canvas.Save();
        _paint.ColorFilter = ColorFilter();
        _paint.IsAntialias = false;
        var sheet = SheetFor(canvas, _cutouts, density);
        var sheetImage = sheet?.ImageIfMade();
        for (var index = 0; index < _cutouts.Length && opacity > 0; index++)
        {
            var part = Rig.Layers[index].Part;
            if (_cutouts[index] is { } cutout && _posture.OpacityOf(part) > 0)
            {
                _paint.Color = Rgba.White.WithAlpha(_posture.OpacityOf(part) / whole);
                canvas.Save();
                canvas.Transform(_posture.MatrixOf(part));
                var lit = Sheen.A > 0;
                if (lit)
                {
                    canvas.SaveLayer(cutout.Bounds, null);
                }

                if (sheetImage is not null)
                {
                    canvas.DrawImage(sheetImage, sheet!.CellOf(index), cutout.Bounds, Drawing.Smooth, _paint);
                }
                else
                {
                    cutout.Draw(canvas, density, _paint);
                }

                if (lit)
                {
                    PaintSheen(canvas, cutout.Bounds);
                    canvas.Restore();
                }

                canvas.Restore();
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A window that draws on a graphics card draws a figure from one sheet of all its pieces, once that is made. A headless
    /// world draws each piece from its own bitmap, as it always has.
    /// </summary>
    private CutoutSheet? SheetFor(SKCanvas canvas, Cutout?[] cutouts, float density)
    {
        if (canvas.Context is null || !RasterCache.Current.WorksInBackground)
        {
            return null;
        }

        if (_sheet is null || !_sheet.Holds(cutouts, density))
        {
            _sheet = CutoutSheet.Of(cutouts, density);
        }

        return _sheet;
    }

    /// <summary>A figure does not appear limb by limb. Asking for every piece also has them all made.</summary>
    private static bool IsWhole(Cutout?[] cutouts, float density) =>
        cutouts.Count(cutout => cutout is not null && cutout.RasterSoon(density) is null) == 0;

    /// <summary>The shadow follows the root sideways and forwards (down the picture), but stays behind in a leap.</summary>
    private void PaintShadow(SKCanvas canvas, ClipSet set, Posture posture, SKPaint paint)
    {
        if (ShowsShadow && set.Shadow > 0)
        {
            var root = posture.PivotOf(0);
            var width = set.Shadow * set.Scale / (1 + (Math.Max(-root.Y, 0) / ShadowHalfHeight));
            paint.Color = StageCanvas.Ink.WithAlpha(ShadowOpacity * Opacity * posture.OpacityOf(0));
            canvas.DrawOval(root.X, Math.Max(root.Y, 0), width, width * ShadowFlatness, paint);
        }
    }

    private void MoveMounts()
    {
        foreach (var mount in _mounts)
        {
            if (Rig.IndexOf(mount.Name) is var part and >= 0)
            {
                var matrix = _posture!.MatrixOf(part);
                mount.LocalPosition = ToUnits(_posture.PivotOf(part));
                mount.Rotation = -float.RadiansToDegrees(MathF.Atan2(matrix.M12, matrix.M11));
            }
        }
    }

    private Cutout?[] Dress()
    {
        var hidden = Rig.HiddenAtFirst.Concat(_switched.Keys).Where(part => !Shows(part)).Select(Rig.IndexOf).ToHashSet();
        var worn = _attachments.Where(entry => Rig.IndexOf(entry.Key) >= 0)
            .ToDictionary(entry => Rig.IndexOf(entry.Key), entry => entry.Value);
        bool IsHidden(int part) => part >= 0 && (hidden.Contains(part) || IsHidden(Rig.Parts[part].Parent));
        Cutout? Choose(Rig.Layer layer, Cutout? own) =>
            IsHidden(layer.Part) ? null
            : !worn.TryGetValue(layer.Part, out var attachment) ? own
            : layer.IsSocket ? Cut(attachment) : null;

        return [.. Rig.Layers.Zip(Rig.Cutouts(Palette), Choose)];
    }

    private static Cutout? Cut(Attachment attachment)
    {
        if (attachment.Exists)
        {
            return SvgSheet.Load(attachment.Art).Cut(attachment);
        }

        World.Current.ReportMissing("attachment", $"{attachment.Art}#{attachment.Group}");
        return null;
    }
}
