namespace Quellmark.Engine;

/// <summary>
/// The picture of a widget at its own size, drawn in its place, scaled, while it is smaller: so that a widget that grows
/// into place rasterises its text and outlines once, at the size where it comes to rest, and not at every size on its
/// way there. The picture is made when the widget is first drawn smaller, and again in a later frame if a bitmap in it
/// was still being made; it is let go once the widget is back at its own size. Only a window's world draws from it.
/// </summary>
internal sealed class GrowingLook(Widget widget) : Component
{
    /// <summary>How far from its corner a widget may draw; the picture covers only what it does draw.</summary>
    private const float Reach = 1 << 14;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Action<Painter> _drawLive = widget.DrawOwnLook;
    private SKImage? _image;
    private GRRecordingContext? _card;
    private SKPointI _corner;

    /// <summary>From the picture's pixels back to the widget's own units.</summary>
    private SKMatrix _toWidget;
    private SKMatrix _madeAt;
    private bool _isDue;

    /// <summary>
    /// Draws the widget from its picture, while it is smaller than its own size; <paramref name="around"/> is where its
    /// parent draws. False: the widget is to be drawn as it is.
    /// </summary>
    public bool Draw(Painter painter, SKMatrix around)
    {
        var scale = widget.LocalScale;
        var isSmaller = MathF.Abs(scale.X) < 1 && MathF.Abs(scale.Y) < 1;
        if (!isSmaller || !RasterCache.Current.WorksInBackground || !painter.CanRetain || painter.IsLookingAhead)
        {
            Forget();
            return false;
        }

        var atOwnSize = around.PreConcat(Widget.ToSkia(widget.ToParentAtOwnSize));
        var card = painter.Canvas.Context;
        var isStale = _image is null || _isDue || card != _card || !SameScale(atOwnSize, _madeAt);
        if (isStale && painter.MayMakePicture())
        {
            Make(painter, card, atOwnSize, 1 / MathF.Abs(scale.Y));
        }

        if (_image is null || card != _card)
        {
            return false;
        }

        var saved = painter.Canvas.Save();
        painter.Canvas.Concat(in _toWidget);
        painter.Canvas.DrawImage(_image, _corner.X, _corner.Y, Smooth, null);
        painter.Canvas.RestoreToCount(saved);
        return true;
    }

    protected override void OnHide() => Forget();

    protected override void OnDestroy() => Forget();

    private static bool SameScale(SKMatrix one, SKMatrix other) => one.ScaleX == other.ScaleX && one.ScaleY == other.ScaleY
        && one.SkewX == other.SkewX && one.SkewY == other.SkewY && one.Persp0 == other.Persp0 && one.Persp1 == other.Persp1;

    /// <summary>The whole pixels that a drawing touches, with one more all round for the smoothing of its edges.</summary>
    private static SKRectI Covering(SKRect drawn) => drawn.IsEmpty ? SKRectI.Empty : new SKRectI(
        (int)MathF.Floor(drawn.Left) - 1, (int)MathF.Floor(drawn.Top) - 1, (int)MathF.Ceiling(drawn.Right) + 1, (int)MathF.Ceiling(drawn.Bottom) + 1);

    /// <summary>Paints the widget at its own size, as it would be drawn there, onto a bitmap of just what it covers.</summary>
    private void Make(Painter painter, GRRecordingContext? card, SKMatrix atOwnSize, float unzoom)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(-Reach, -Reach, 2 * Reach, 2 * Reach), useRTree: true);
        canvas.SetMatrix(atOwnSize);
        var makeshifts = RasterCache.Current.Makeshifts;
        painter.DrawElsewhere(canvas, _drawLive, unzoom);
        using var picture = recorder.EndRecording();
        Forget();
        var area = Covering(picture.CullRect);
        if (area.Width <= 0 || area.Height <= 0 || !atOwnSize.TryInvert(out var toWidget))
        {
            return;
        }

        var pixels = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = card is null ? SKSurface.Create(pixels) : SKSurface.Create(card, true, pixels);
        surface.Canvas.Clear();
        surface.Canvas.DrawPicture(picture, -area.Left, -area.Top);
        _image = surface.Snapshot();
        (_card, _corner, _toWidget, _madeAt) = (card, area.Location, toWidget, atOwnSize);
        _isDue = RasterCache.Current.Makeshifts != makeshifts;
    }

    private void Forget()
    {
        _image?.Dispose();
        (_image, _isDue) = (null, false);
    }
}
