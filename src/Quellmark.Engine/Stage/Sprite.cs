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

    protected override void OnStart()
    {
        if (Picture.Length > 0)
        {
            _drawing = Art.Get(Picture, Palette);
        }
    }

    protected internal override void Paint(SKCanvas canvas, float density)
    {
        if (Picture.Length == 0 || (_drawing ??= Art.Get(Picture, Palette)) is not { } drawing)
        {
            return;
        }

        var scale = (Width * PixelsPerUnit / drawing.Size.Width) ?? 1;
        var (width, height) = (drawing.Size.Width * scale, drawing.Size.Height * scale);
        var place = SKRect.Create(-Pivot.X * width, -Pivot.Y * height, width, height);
        if (canvas.QuickReject(place))
        {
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
        _paint.Color = Rgba.White.WithAlpha(Opacity);
        _paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        canvas.DrawImage(image, place, canvas.SamplingFor(image, place), _paint);
    }
}
