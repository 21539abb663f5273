namespace Quellmark.Engine;

/// <summary>A picture from <c>content/art/</c> standing on the stage: a prop, a projectile or a plane of scenery.</summary>
public sealed class Sprite(string picture = "") : Renderer
{
    private Drawing? _drawing;
    private SKPaint? _paint;

    public string Picture
    {
        get;
        set => (field, _drawing) = (value, null);
    } = picture;

    public Palette? Palette
    {
        get;
        set => (field, _drawing) = (value, null);
    }

    /// <summary>The point of the picture that lies on the object: (0, 0) is its top left, (0.5, 1) its foot.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The width in world units, or null for the picture's own at 100 pixels to the unit.</summary>
    public float? Width { get; set; }

    public bool Additive { get; set; }

    /// <summary>Whether the last paint drew the bitmap that it will go on drawing while nothing changes: not a stand-in, nor filtered.</summary>
    internal bool IsSettled { get; private set; }

    /// <summary>What decides how it looks, apart from where it stands.</summary>
    internal int Look() => HashCode.Combine(
        HashCode.Combine(Picture, Palette, Width, Pivot, Additive), Tint, Alpha, Glow, Grey, IsFlashing);

    protected override void OnStart()
    {
        if (Picture.Length > 0)
        {
            _drawing = Art.Get(Picture, Palette);
        }
    }

    protected internal override void Paint(SKCanvas canvas, float density)
    {
        IsSettled = false;
        if (Picture.Length == 0 || (_drawing ??= Art.Get(Picture, Palette)) is not { } drawing)
        {
            return;
        }

        var scale = (Width * PixelsPerUnit / drawing.Size.Width) ?? 1;
        var (width, height) = (drawing.Size.Width * scale, drawing.Size.Height * scale);
        var place = SKRect.Create(-Pivot.X * width, -Pivot.Y * height, width, height);
        if (canvas.QuickReject(place))
        {
            IsSettled = true;
            return;
        }

        var filter = ColorFilter();
        var recoloured = SteadyLook() is { } look ? drawing.RecolouredAt(density * scale, look) : null;
        if ((recoloured ?? drawing.RasterSoonAt(density * scale)) is not { } image)
        {
            return;
        }

        _paint ??= new SKPaint();
        _paint.ColorFilter = recoloured is null ? filter : null;
        IsSettled = _paint.ColorFilter is null && new SKSizeI(image.Width, image.Height) == drawing.PixelsAt(density * scale);
        _paint.Color = Rgba.White.WithAlpha(Opacity);
        var sampling = canvas.SamplingFor(image, place);
        _paint.BlendMode = Additive ? SKBlendMode.Plus : Covers(image, sampling) ? SKBlendMode.Src : SKBlendMode.SrcOver;
        canvas.DrawImage(image, place, sampling, _paint);
    }

    /// <summary>
    /// An opaque bitmap that lies pixel for pixel on the canvas, unfaded and unfiltered, hides what lies behind it, so it
    /// may simply be written over it: a graphics card then need not blend it, and every pixel comes out the same.
    /// </summary>
    private bool Covers(SKImage image, SKSamplingOptions sampling) =>
        image.AlphaType == SKAlphaType.Opaque && sampling == StageCanvas.Sharp && _paint!.ColorFilter is null && _paint.Color.Alpha == byte.MaxValue;
}
