namespace Quellmark.Engine;

/// <summary>Draws widgets onto a canvas, carrying down the opacity and looks of their parents.</summary>
public sealed class Painter
{
    private const int MostFilters = 512;
    private const float GlowLift = 0.07f;

    /// <summary>Up to this zoom a bitmap is stretched; beyond it, it is rasterised at twice the size.</summary>
    private const float StretchLimit = 1.3f;

    /// <summary>The side of the pixel-less canvas on which a look ahead is walked; the screen lies in its middle.</summary>
    private const int AheadReach = 1 << 14;

    /// <summary>Pictures of retained widgets made in one frame at most; the others are drawn as they are until a later one.</summary>
    private const int PicturesPerFrame = 4;

    /// <summary>
    /// First pictures of retained widgets made in one frame at most: a screen that shows many at once, as a fight's HUD
    /// does as it comes out, has them made one a frame rather than all in the frame that is busiest already.
    /// </summary>
    private const int FirstPicturesPerFrame = 1;

    /// <summary>Pictures made in one frame ahead of when they are shown, so that each has a frame of its own.</summary>
    private const int PicturesAheadPerFrame = 1;

    /// <summary>Pictures of growing widgets made in one frame as they grow; the others are drawn as they are meanwhile.</summary>
    private const int GrowingPicturesPerFrame = 1;

    /// <summary>Tries at such a picture in one frame: one whose bitmaps are not all there yet gives way to the next.</summary>
    private const int TriesAheadPerFrame = 2;

    private readonly Dictionary<(SKColor Tint, bool Grey, bool Glows), SKColorFilter> _filters = [];
    private SKPaint? _paint;
    private readonly SKRoundRect _rounded = new();
    private SKNoDrawCanvas? _ahead;

    /// <summary>The canvas that the picture is drawn on, which looks ahead and recordings stand in for a while.</summary>
    private SKCanvas? _target;
    private State _state;
    private float _pixelsPerUnit = 1;
    private int _picturesLeft;
    private int _picturesAheadLeft;
    private int _triesAheadLeft;
    private int _growingPicturesLeft;
    private int _firstPicturesLeft;

    public SKCanvas Canvas { get; private set; } = null!;

    public float Alpha => _state.Alpha;

    /// <summary>Whether this frame ends on the graphics card, even where it is first recorded into a picture.</summary>
    public bool DrawsOnCard { get; private set; }

    /// <summary>
    /// What is painted now lies just out of view: pictures and skins only order their bitmaps, and nothing shows.
    /// </summary>
    public bool IsLookingAhead => _ahead is not null && Canvas == _ahead;

    /// <summary>Pixels per unit for a bitmap drawn here. It ignores small zooms, so that a tween does not rasterise anew.</summary>
    public float Resolution => _pixelsPerUnit * (_state.Zoom > StretchLimit ? 2 : 1);

    /// <summary>Lightens the rest of this widget and its children.</summary>
    public void Glow() => _state = _state with { Glows = true };

    /// <summary>Takes the colour out of the rest of this widget and its children.</summary>
    public void Grey() => _state = _state with { Grey = true };

    /// <summary>Whether something that paints by its own means needs a layer to be faded or greyed like the rest.</summary>
    public bool NeedsLayer => _state.Alpha < 1 || _state.Grey;

    public SKSizeI Pixels(SKSize units) => new(Pixels(units.Width), Pixels(units.Height));

    /// <summary>The shared paint, set up to fill with a colour.</summary>
    public SKPaint Fill(Rgba color) => Prepare(color, Rgba.White, strokeWidth: 0);

    /// <summary>The shared paint, set up to outline with a colour.</summary>
    public SKPaint Stroke(Rgba color, float width) => Prepare(color, Rgba.White, width);

    /// <summary>The shared paint, set up to draw a bitmap multiplied by a colour.</summary>
    public SKPaint Tinted(Rgba tint) => Prepare(Rgba.White.WithAlpha(tint.A), tint.WithAlpha(1), strokeWidth: 0);

    public void DrawImage(SKImage image, SKRect area, Rgba tint)
    {
        // A bitmap's edges are smooth already, and smoothing them again makes every one of its pixels dearer.
        var paint = Tinted(tint);
        paint.IsAntialias = Canvas.TotalMatrix.SkewX != 0;
        Canvas.DrawImage(image, area, Canvas.SamplingFor(image, area), paint);
    }

    /// <summary>
    /// Draws <paramref name="image"/>, painted at <paramref name="perUnit"/> pixels to a unit, over <paramref name="area"/> in
    /// nine parts: the corners, <paramref name="corner"/> units square, as painted, the sides and middle stretched between.
    /// </summary>
    public void DrawImageNine(SKImage image, SKRect area, SKSize perUnit, float corner, Rgba tint)
    {
        var (across, down) = ((int)MathF.Round(corner * perUnit.Width), (int)MathF.Round(corner * perUnit.Height));
        var middle = new SKRectI(across, down, image.Width - across, image.Height - down);
        var paint = Tinted(tint);
        paint.IsAntialias = Canvas.TotalMatrix.SkewX != 0;
        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(1 / perUnit.Width, 1 / perUnit.Height);
        Canvas.DrawImageNinePatch(image, middle, SKRect.Create(area.Width * perUnit.Width, area.Height * perUnit.Height), SKFilterMode.Linear, paint);
        Canvas.Restore();
    }

    /// <summary>
    /// Draws the part of <paramref name="image"/>, laid over <paramref name="area"/>, that falls in <paramref name="shown"/>:
    /// the same pixels in the same places as drawing it all through a clip of that box.
    /// </summary>
    public void DrawImagePart(SKImage image, SKRect area, SKRect shown, Rgba tint)
    {
        if (shown.IsEmpty)
        {
            return;
        }

        var (across, down) = (image.Width / area.Width, image.Height / area.Height);
        var source = new SKRect((shown.Left - area.Left) * across, (shown.Top - area.Top) * down, (shown.Right - area.Left) * across,
            (shown.Bottom - area.Top) * down);
        var paint = Tinted(tint);
        paint.IsAntialias = Canvas.TotalMatrix.SkewX != 0;
        Canvas.DrawImage(image, source, shown, Canvas.SamplingFor(image, area), paint);
    }

    internal void Begin(SKCanvas canvas)
    {
        Canvas = _target = canvas;
        DrawsOnCard = canvas.Context is not null;
        _pixelsPerUnit = canvas.TotalMatrix.ScaleX;
        (_picturesLeft, _firstPicturesLeft) = (PicturesPerFrame, FirstPicturesPerFrame);
        (_picturesAheadLeft, _triesAheadLeft, _growingPicturesLeft) = (PicturesAheadPerFrame, TriesAheadPerFrame, GrowingPicturesPerFrame);
        _state = new State(Alpha: 1, Zoom: 1, Grey: false, Glows: false, Clipped: false);
    }

    /// <summary>
    /// Walks what lies in <paramref name="band"/> without showing it, so that a window makes its bitmaps in the background
    /// and its text is laid out before it scrolls into view. A headless world makes bitmaps on the spot and needs none.
    /// </summary>
    internal void LookAhead(SKRect band, Action<Painter> walk) => LookAhead(band, walk, static (painter, walk) => walk(painter));

    /// <summary>
    /// As <see cref="LookAhead(SKRect, Action{Painter})"/>, with what the walk needs handed to it, so that a walk made
    /// every frame need not make an object to hold it.
    /// </summary>
    internal void LookAhead<TState>(SKRect band, TState state, Action<Painter, TState> walk)
    {
        var cache = RasterCache.Current;
        if (!cache.WorksInBackground || IsLookingAhead)
        {
            return;
        }

        var (shown, outer) = (Canvas, _state);
        _ahead ??= new SKNoDrawCanvas(AheadReach, AheadReach);
        var saved = _ahead.Save();
        _ahead.SetMatrix(SKMatrix.CreateTranslation(AheadReach / 2, AheadReach / 2).PreConcat(shown.TotalMatrix));
        _ahead.ClipRect(band);
        (Canvas, _state, cache.IsLookingAhead) = (_ahead, outer with { Clipped = true }, true);
        try
        {
            walk(this, state);
        }
        finally
        {
            _ahead.RestoreToCount(saved);
            (Canvas, _state, cache.IsLookingAhead) = (shown, outer, false);
        }
    }

    /// <summary>
    /// Walks what something drawn later hides wholly, without drawing it, so that its bitmaps stay at hand for when what
    /// hides it goes, as they would if it were drawn. A headless world keeps nothing and needs no walk.
    /// </summary>
    internal void KeepInUse<TState>(TState state, Action<Painter, TState> walk) => LookAhead(Canvas.LocalClipBounds, state, walk);

    /// <summary>
    /// Whether drawing over <paramref name="area"/> would leave every pixel of the picture as it is, since it lies wholly
    /// outside the clip, as the page beside the one in view does. Never so for a recording, which may be shown elsewhere.
    /// </summary>
    internal bool IsOutOfSight(SKRect area)
    {
        if (Canvas != _target)
        {
            return false;
        }

        var (onScreen, clip) = (Canvas.TotalMatrix.MapRect(area), Canvas.DeviceClipBounds);
        return MathF.Floor(onScreen.Left) >= clip.Right || MathF.Ceiling(onScreen.Right) <= clip.Left
            || MathF.Floor(onScreen.Top) >= clip.Bottom || MathF.Ceiling(onScreen.Bottom) <= clip.Top;
    }

    /// <summary>
    /// Whether an unfaded, unturned box, placed by <paramref name="matrix"/> from where the painter stands, would hold every
    /// pixel of the picture that the clip lets through. Never so for a recording, which may be shown elsewhere, nor for a
    /// look ahead, which walks what is hidden too. A bitmap's edge lies on a pixel's centre or past it, so a box that falls
    /// short of the clip by less than half a pixel still leaves none uncovered.
    /// </summary>
    internal bool Covers(in SKMatrix matrix, SKRect area)
    {
        const float HalfPixel = 0.5f;
        if (Canvas != _target || _state.Alpha < 1 || _state.SoftClipped)
        {
            return false;
        }

        var placed = Canvas.TotalMatrix.PreConcat(matrix);
        if (placed.SkewX != 0 || placed.SkewY != 0 || placed.Persp0 != 0 || placed.Persp1 != 0)
        {
            return false;
        }

        var (box, clip) = (placed.MapRect(area), Canvas.DeviceClipBounds);
        return box.Left <= clip.Left + HalfPixel && box.Top <= clip.Top + HalfPixel
            && box.Right >= clip.Right - HalfPixel && box.Bottom >= clip.Bottom - HalfPixel;
    }

    /// <summary>
    /// The band of the clip, in the units where the painter stands, that an unfaded, unturned box placed by
    /// <paramref name="matrix"/> holds from the clip's left edge to its right, as a screen between the lobby's bars does;
    /// empty unless it spans the clip's width but not its height. Never so for a recording or a look ahead.
    /// </summary>
    internal SKRect CoveredBand(in SKMatrix matrix, SKRect area)
    {
        const float HalfPixel = 0.5f;
        if (Canvas != _target || _state.Alpha < 1 || _state.SoftClipped)
        {
            return SKRect.Empty;
        }

        var total = Canvas.TotalMatrix;
        var placed = total.PreConcat(matrix);
        if (placed.SkewX != 0 || placed.SkewY != 0 || placed.Persp0 != 0 || placed.Persp1 != 0 || total.SkewX != 0 || total.SkewY != 0
            || !total.TryInvert(out var toLocal))
        {
            return SKRect.Empty;
        }

        var (box, clip) = (placed.MapRect(area), Canvas.DeviceClipBounds);
        if (box.Left > clip.Left + HalfPixel || box.Right < clip.Right - HalfPixel)
        {
            return SKRect.Empty;
        }

        // Only rows of pixels that it covers wholly count, so that what is drawn beside it still meets it.
        var (top, bottom) = (MathF.Max(clip.Top, MathF.Ceiling(box.Top)), MathF.Min(clip.Bottom, MathF.Floor(box.Bottom)));
        var isBand = bottom > top && (top > clip.Top || bottom < clip.Bottom);
        return isBand ? toLocal.MapRect(new SKRect(clip.Left, top, clip.Right, bottom)) : SKRect.Empty;
    }

    /// <summary>Whether what is painted now could be kept as one picture: it is not faded as a whole.</summary>
    internal bool CanRetain => _state.Alpha >= 1;

    /// <summary>No retained or growing widget makes its picture in the rest of this frame.</summary>
    internal void MakesNoMorePictures() => _picturesLeft = 0;

    /// <summary>Whether a retained widget may make its picture in this frame.</summary>
    internal bool MayMakePicture() => _picturesLeft-- > 0;

    /// <summary>Whether a retained widget that has never had a picture may make its first in this frame.</summary>
    internal bool MayMakeFirstPicture() => _firstPicturesLeft-- > 0 && MayMakePicture();

    /// <summary>Whether a widget that is growing may make its picture in this frame.</summary>
    internal bool MayMakeGrowingPicture() => _growingPicturesLeft-- > 0 && MayMakePicture();

    /// <summary>Whether a picture that is not shown yet may be tried in this frame.</summary>
    internal bool MayTryPictureAhead() => _triesAheadLeft-- > 0 && _picturesAheadLeft > 0 && _picturesLeft > 0;

    /// <summary>Counts a picture made ahead.</summary>
    internal void MadePictureAhead() => (_picturesAheadLeft, _picturesLeft) = (_picturesAheadLeft - 1, _picturesLeft - 1);

    /// <summary>Writes down what, beyond a widget's own look, decides how it is painted here.</summary>
    internal void DescribeState(LookRecord look, SKMatrix device)
    {
        look.Add(_pixelsPerUnit);
        look.Add(_state.Zoom);
        look.Add(_state.Grey);
        look.Add(_state.Glows);
        look.Add(new Vector2(device.ScaleX, device.ScaleY));
        look.Add(new Vector2(device.SkewX, device.SkewY));
        look.Add(new Vector2(device.Persp0, device.Persp1));
    }

    /// <summary>
    /// Paints onto another canvas, zoomed by so much more: as if nothing outside it were clipped away, unless it
    /// <paramref name="culls"/> what lies outside the other canvas's clip, and as if nothing around it were faded, if
    /// <paramref name="unfaded"/>.
    /// </summary>
    internal void DrawElsewhere(SKCanvas canvas, Action<Painter> paint, float zoom = 1, bool culls = false, bool unfaded = false)
    {
        var (shown, outer) = (Canvas, _state);
        (Canvas, _state) = (canvas, outer with { Clipped = culls, Zoom = outer.Zoom * zoom, Alpha = unfaded ? 1 : outer.Alpha });
        try
        {
            paint(this);
        }
        finally
        {
            (Canvas, _state) = (shown, outer);
        }
    }

    internal State Push(in SKMatrix matrix, float alpha, bool grey, float zoom)
    {
        var outer = _state;
        Canvas.Save();
        Canvas.Concat(in matrix);
        _state = outer with { Alpha = outer.Alpha * alpha, Zoom = outer.Zoom * zoom, Grey = outer.Grey || grey };
        return outer;
    }

    internal void Pop(State outer)
    {
        Canvas.Restore();
        _state = outer;
    }

    internal void Clip(SKRect area, float radius)
    {
        _rounded.SetRect(area, radius, radius);
        Canvas.ClipRoundRect(_rounded, antialias: radius > 0);
        _state = _state with { Clipped = true, SoftClipped = _state.SoftClipped || radius > 0 };
    }

    private static SKColorFilter MakeFilter(Rgba tint, bool grey, bool glows)
    {
        if (!grey && !glows && tint.IsInGamut)
        {
            return SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        var lift = glows ? GlowLift : 0;
        float[] Row(int channel, float scale) => grey
            ? [0.25f * scale, 0.48f * scale, 0.1f * scale, 0, lift + (channel == 2 ? 0.04f : 0)]
            : [channel == 0 ? scale : 0, channel == 1 ? scale : 0, channel == 2 ? scale : 0, 0, lift];
        return SKColorFilter.CreateColorMatrix([.. Row(0, tint.R), .. Row(1, tint.G), .. Row(2, tint.B), 0, 0, 0, 1, 0]);
    }

    private int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * Resolution));

    private SKPaint Prepare(Rgba color, Rgba tint, float strokeWidth)
    {
        // Made on first use: the first paint waits for Skia to look through the system's fonts, which a world's start need not.
        _paint ??= new SKPaint { StrokeJoin = SKStrokeJoin.Round };
        _paint.Color = color.WithAlpha(color.A * Alpha);
        _paint.IsAntialias = true;
        _paint.IsStroke = strokeWidth > 0;
        _paint.StrokeWidth = strokeWidth;
        _paint.Shader = null;
        _paint.ColorFilter = tint == Rgba.White && !_state.Grey && !_state.Glows ? null : Filter(tint);
        return _paint;
    }

    private SKColorFilter Filter(Rgba tint)
    {
        if (_filters.Count > MostFilters)
        {
            _filters.Clear();
        }

        var key = ((SKColor)tint, _state.Grey, _state.Glows);
        return _filters.TryGetValue(key, out var filter) ? filter : _filters[key] = MakeFilter(tint, _state.Grey, _state.Glows);
    }

    /// <param name="SoftClipped">Clipped to rounded corners, whose edge pixels let some of what lies beneath through.</param>
    internal readonly record struct State(float Alpha, float Zoom, bool Grey, bool Glows, bool Clipped, bool SoftClipped = false);
}
