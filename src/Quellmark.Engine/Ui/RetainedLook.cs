namespace Quellmark.Engine;

/// <summary>
/// The picture of a retained widget. It is drawn in place of the widget while the look is the one it was made from,
/// and made again from a look that has held since the last frame; a widget whose look changes in every frame, as in a
/// tween, is drawn as it is. A picture that showed a bitmap still being made is never kept. The picture lives on the
/// graphics card of an OpenGL window, and in memory in a window drawn by the processor.
/// </summary>
internal sealed class RetainedLook(Widget widget) : Component
{
    /// <summary>How far from its corner a retained widget may draw; the picture covers only what it does draw.</summary>
    private const float Reach = 1 << 14;

    /// <summary>
    /// Frames that a widget's look holds before its first picture is made. It is drawn as it is meanwhile: what has just
    /// come into view shares its first frames with everything else that came with it.
    /// </summary>
    internal const int SteadyBeforeFirstPicture = 6;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly Action<Painter> _drawLive = widget.DrawOwnLook;
    private readonly LookRecord _kept = new();
    private LookRecord _now = new();
    private LookRecord _before = new();
    private SKSurface? _surface;
    private SKImage? _image;
    private GRRecordingContext? _card;
    private SKPointI _corner;
    private bool _isKept;
    private bool _hasMadeOne;
    private int _steadyFrames;

    /// <summary>The fraction of a pixel at which the kept picture was made, and at which the widget stood a frame ago.</summary>
    private SKPoint _madeAt;
    private SKPoint _stoodAt;

    /// <summary>Draws the widget from its picture, making that if it is due. False: the widget is to be drawn as it is.</summary>
    public bool Draw(Painter painter)
    {
        // Only a window's world retains: headless pictures are drawn once.
        if (!RasterCache.Current.WorksInBackground || !painter.CanRetain)
        {
            Forget();
            return false;
        }

        var device = painter.Canvas.TotalMatrix;
        (_before, _now) = (_now, _before);
        _now.Clear();
        painter.DescribeState(_now, device);
        if (!widget.WriteLook(_now))
        {
            Forget();
            return false;
        }

        // A look ahead walks a canvas without pixels, and only needs to know whether the picture will do.
        var card = painter.Canvas.Context;
        var isKept = _isKept && (painter.IsLookingAhead || card == _card) && _now.SameAs(_kept);
        if (painter.IsLookingAhead)
        {
            return isKept;
        }

        var fraction = new SKPoint(device.TransX - MathF.Floor(device.TransX), device.TransY - MathF.Floor(device.TransY));
        var (standsStill, isSteady) = (fraction == _stoodAt, _now.SameAs(_before));
        _stoodAt = fraction;
        _steadyFrames = isSteady ? _steadyFrames + 1 : 0;

        // At rest, the picture is made again where the widget stands, so that it shows exactly what drawing it would.
        var isDue = isKept ? fraction != _madeAt && standsStill : _hasMadeOne ? isSteady : _steadyFrames >= SteadyBeforeFirstPicture;
        if (isDue && (_hasMadeOne ? painter.MayMakePicture() : painter.MayMakeFirstPicture()))
        {
            return Make(painter, card, device, fraction);
        }

        if (!isKept)
        {
            Forget();
            return false;
        }

        Show(painter.Canvas, device);
        return true;
    }

    protected override void OnDestroy() => Forget(releaseCard: true);

    /// <summary>The whole pixels that a drawing touches, with one more all round for the smoothing of its edges.</summary>
    private static SKRectI Covering(SKRect drawn) => drawn.IsEmpty ? SKRectI.Empty : new SKRectI(
        (int)MathF.Floor(drawn.Left) - 1, (int)MathF.Floor(drawn.Top) - 1, (int)MathF.Ceiling(drawn.Right) + 1, (int)MathF.Ceiling(drawn.Bottom) + 1);

    /// <summary>Records the widget where it stands, and keeps that as its picture unless a bitmap in it was still being made.</summary>
    private bool Make(Painter painter, GRRecordingContext? card, SKMatrix device, SKPoint fraction)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(-Reach, -Reach, 2 * Reach, 2 * Reach), useRTree: true);
        canvas.SetMatrix(device with { TransX = fraction.X, TransY = fraction.Y });
        var makeshifts = RasterCache.Current.Makeshifts;
        painter.DrawElsewhere(canvas, _drawLive);
        using var picture = recorder.EndRecording();
        Forget();
        if (RasterCache.Current.Makeshifts != makeshifts)
        {
            // Drawn as it is, since it is not worth keeping.
            var saved = painter.Canvas.Save();
            painter.Canvas.SetMatrix(SKMatrix.CreateTranslation(device.TransX - fraction.X, device.TransY - fraction.Y));
            painter.Canvas.DrawPicture(picture);
            painter.Canvas.RestoreToCount(saved);
            return true;
        }

        var area = Covering(picture.CullRect);
        if (area.Width > 0 && area.Height > 0)
        {
            if (_surface is null || _card != card || _surface.Canvas.DeviceClipBounds.Size != area.Size)
            {
                _surface?.Dispose();
                var pixels = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                _surface = card is null ? SKSurface.Create(pixels) : SKSurface.Create(card, true, pixels);
            }

            _surface.Canvas.Clear();
            _surface.Canvas.DrawPicture(picture, -area.Left, -area.Top);
            _image = _surface.Snapshot();
        }

        (_card, _corner, _madeAt, _isKept, _hasMadeOne) = (card, area.Location, fraction, true, true);
        _kept.CopyFrom(_now);
        Show(painter.Canvas, device);
        return true;
    }

    private void Show(SKCanvas canvas, SKMatrix device)
    {
        if (_image is null)
        {
            return;
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            _image,
            MathF.Round(device.TransX - _madeAt.X) + _corner.X,
            MathF.Round(device.TransY - _madeAt.Y) + _corner.Y,
            Exact,
            null);
        canvas.RestoreToCount(saved);
    }

    private void Forget(bool releaseCard = false)
    {
        _isKept = false;
        _image?.Dispose();
        _image = null;
        if (releaseCard)
        {
            _surface?.Dispose();
            (_surface, _card) = (null, null);
        }
    }
}
