namespace Quellmark.Engine;

/// <summary>
/// The picture of a widget at its own size, drawn in its place, scaled, while it is smaller, or a little larger as it
/// overshoots, and faded as one with what holds it: so that a widget that grows or springs into place rasterises its text
/// and outlines once, at the size where it comes to rest, and not at every size on its way there. One that stamps down from
/// larger than its own size is painted once at the largest, by the processor: the graphics card would draw glyphs that large
/// by programs of their own, which software OpenGL builds at a megabyte each for the few frames that show them. A widget that waits at nothing before it grows has its bitmaps ordered, and then its picture made ahead, in
/// a frame of its own, once they are there; one that is first drawn smaller has it made then, and made again in a later frame if a bitmap in it
/// was still being made. The picture is let go once the widget is back at its own size. Only a window's world draws
/// from it.
/// </summary>
internal sealed class GrowingLook(Widget widget) : Component
{
    /// <summary>How far from its corner a widget may draw; the picture covers only what it does draw.</summary>
    private const float Reach = 1 << 14;

    /// <summary>How far past its own size it may stand and still be drawn from its picture, magnified so little.</summary>
    private const float Overshoot = 1.1f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Action<Painter> _drawLive = widget.DrawOwnLook;
    private SKImage? _image;
    private GRRecordingContext? _card;
    private SKPointI _corner;

    /// <summary>How many times the widget's own size the picture was painted at: one, unless it came down from larger.</summary>
    private float _largest = 1;

    /// <summary>From the picture's pixels back to the widget's own units.</summary>
    private SKMatrix _toWidget;
    private SKMatrix _madeAt;
    private bool _isDue;
    private bool _isForeseen;

    /// <summary>
    /// Draws the widget from its picture, while it is on its way to its own size; <paramref name="around"/> is where its
    /// parent draws. False: the widget is to be drawn as it is.
    /// </summary>
    public bool Draw(Painter painter, SKMatrix around)
    {
        if (!IsOnItsWay(widget.LocalScale) || !MayDraw(painter))
        {
            Forget();
            return false;
        }

        var scale = widget.LocalScale;
        var size = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

        var atOwnSize = around.PreConcat(Widget.ToSkia(widget.ToParentAtOwnSize));
        var card = painter.Canvas.Context;
        // One that stamps down makes its picture in any frame: drawn as it is, it would cost more than painting it once.
        if ((IsStale(card, atOwnSize) || size > _largest * Overshoot) && (size > Overshoot || painter.MayMakeGrowingPicture()))
        {
            // A picture that lacked a bitmap stays up until one that has them all can take its place.
            var isRetry = _isDue && card == _card;
            // Only a stamp from larger is painted at its largest, by the processor. A spring's overshoot stays on the card at
            // its own size: painted by the processor, a popup whose look changed as it overshot, as a list filling in, was
            // painted whole on this thread, with every bitmap in it made again in memory.
            var largest = size > Overshoot ? size : 1;
            using var picture = Record(painter, atOwnSize, largest / MathF.Abs(scale.Y), waits: !isRetry, out var isWhole, inMemory: largest > 1);
            if (isWhole || !isRetry)
            {
                Keep(picture, card, atOwnSize, isWhole, largest);
            }
        }

        if (_image is null || card != _card || size > _largest * Overshoot)
        {
            return false;
        }

        // The picture is made unfaded, and fades as one while what holds it fades in.
        var saved = painter.Canvas.Save();
        painter.Canvas.Concat(in _toWidget);
        var placed = SKRect.Create(_corner.X / _largest, _corner.Y / _largest, _image.Width / _largest, _image.Height / _largest);
        painter.Canvas.DrawImage(_image, placed, Smooth, painter.Alpha < 1 ? painter.Tinted(Rgba.White.WithAlpha(painter.Alpha)) : null);
        painter.Canvas.RestoreToCount(saved);
        return true;
    }

    /// <summary>Smaller or larger than its own size, on its way to it.</summary>
    private static bool IsOnItsWay(Vector3 scale) => MathF.Abs(scale.X) != 1 || MathF.Abs(scale.Y) != 1;

    /// <summary>
    /// While the widget waits at nothing, on a canvas set at its own size, has the bitmaps that it lacks ordered, and in a
    /// later frame makes its picture, if it is in view and shows every bitmap whole.
    /// </summary>
    public void DrawAhead(Painter painter, SKRect area)
    {
        var (atOwnSize, card) = (painter.Canvas.TotalMatrix, painter.Canvas.Context);
        if (!RasterCache.Current.WorksInBackground || !painter.CanRetain || !IsStale(card, atOwnSize) || painter.Canvas.QuickReject(area))
        {
            return;
        }

        if (!_isForeseen)
        {
            // Within a walk of what has come into view, it is walked as the walk goes; otherwise on its own.
            _isForeseen = true;
            if (painter.IsLookingAhead)
            {
                _drawLive(painter);
            }
            else
            {
                painter.LookAhead(area, _drawLive);
            }

            return;
        }

        if (painter.IsLookingAhead || !painter.MayTryPictureAhead())
        {
            return;
        }

        using var picture = Record(painter, atOwnSize, zoom: 1, waits: false, out var isWhole);
        if (isWhole)
        {
            painter.MadePictureAhead();
            Keep(picture, card, atOwnSize, isWhole, largest: 1);
        }
    }

    protected override void OnHide() => Forget();

    protected override void OnDestroy() => Forget();

    private static bool MayDraw(Painter painter) => RasterCache.Current.WorksInBackground && !painter.IsLookingAhead;

    private static bool SameScale(SKMatrix one, SKMatrix other) => one.ScaleX == other.ScaleX && one.ScaleY == other.ScaleY
        && one.SkewX == other.SkewX && one.SkewY == other.SkewY && one.Persp0 == other.Persp0 && one.Persp1 == other.Persp1;

    /// <summary>The whole pixels that a drawing touches, with one more all round for the smoothing of its edges.</summary>
    private static SKRectI Covering(SKRect drawn) => drawn.IsEmpty ? SKRectI.Empty : new SKRectI(
        (int)MathF.Floor(drawn.Left) - 1, (int)MathF.Floor(drawn.Top) - 1, (int)MathF.Ceiling(drawn.Right) + 1, (int)MathF.Ceiling(drawn.Bottom) + 1);

    private bool IsStale(GRRecordingContext? card, SKMatrix atOwnSize) =>
        _image is null || _isDue || card != _card || !SameScale(atOwnSize, _madeAt);

    /// <summary>
    /// Records the widget as it would be drawn at its own size; whole if no bitmap in it was still being made. Unless it
    /// <paramref name="waits"/>, a bitmap still being made is not waited for. One for the processor to paint takes its
    /// bitmaps <paramref name="inMemory"/>.
    /// </summary>
    private SKPicture Record(Painter painter, SKMatrix atOwnSize, float zoom, bool waits, out bool isWhole, bool inMemory = false)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(-Reach, -Reach, 2 * Reach, 2 * Reach), useRTree: true);
        canvas.SetMatrix(atOwnSize);
        var cache = RasterCache.Current;
        var makeshifts = cache.Makeshifts;
        cache.IsTryingAhead = !waits;
        try
        {
            if (inMemory)
            {
                cache.PaintInMemory(() => painter.DrawElsewhere(canvas, _drawLive, zoom, unfaded: true));
            }
            else
            {
                painter.DrawElsewhere(canvas, _drawLive, zoom, unfaded: true);
            }
        }
        finally
        {
            cache.IsTryingAhead = false;
        }

        isWhole = cache.Makeshifts == makeshifts;
        return recorder.EndRecording();
    }

    /// <summary>
    /// Paints the recording, <paramref name="largest"/> times its size, onto a bitmap of just what it covers, and keeps that
    /// as the picture. One painted larger than its own size is painted by the processor and put on the card as it is drawn.
    /// </summary>
    private void Keep(SKPicture picture, GRRecordingContext? card, SKMatrix atOwnSize, bool isWhole, float largest)
    {
        Forget();
        var cull = picture.CullRect;
        var area = Covering(SKRect.Create(cull.Left * largest, cull.Top * largest, cull.Width * largest, cull.Height * largest));
        if (area.Width <= 0 || area.Height <= 0 || !atOwnSize.TryInvert(out var toWidget))
        {
            return;
        }

        var pixels = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = card is null || largest > 1 ? SKSurface.Create(pixels) : SKSurface.Create(card, true, pixels);
        surface.Canvas.Clear();
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.Scale(largest);
        surface.Canvas.DrawPicture(picture);
        _image = surface.Snapshot();
        (_card, _corner, _toWidget, _madeAt, _isDue, _largest) = (card, area.Location, toWidget, atOwnSize, !isWhole, largest);
    }

    private void Forget()
    {
        _image?.Dispose();
        (_image, _isDue, _isForeseen, _largest) = (null, false, false, 1);
    }
}
