namespace Quellmark.Engine;

/// <summary>A widget's background at any size. It is painted once per size; equal skins share the bitmap.</summary>
public abstract record Skin
{
    /// <summary>How far its outline and shadow reach outside the widget.</summary>
    protected virtual float Bleed => 0;

    /// <summary>
    /// Whether its bitmap has no pixel that lets through what lies beneath, to its very edges, so that a widget drawn
    /// with it over the whole screen hides whatever was drawn before.
    /// </summary>
    public virtual bool IsOpaque => false;

    /// <summary>How far in from the widget's edges its painted border reaches: text written on it keeps inside that.</summary>
    public virtual float Rim => 0;

    /// <summary>
    /// Where its border cuts its corners: a point inside it lies at least this far from the two edges that meet there, counted
    /// together; 0 for a border with square corners.
    /// </summary>
    public virtual float RimCorner => 0;

    /// <summary>
    /// How far its corners reach in from the widget's edges, for a skin whose sides and middle look the same when squeezed a
    /// little; 0 for one painted at each size. Such a skin is painted at the nearest of a few sizes at or above the widget's
    /// (<see cref="SizeClass"/>) and drawn in nine, its corners as painted: a popup or panel that takes the size of what it
    /// holds then shares its bitmap with others of about its size, instead of having a new one painted before its first
    /// picture can show.
    /// </summary>
    protected virtual float Corner => 0;

    public virtual void Draw(Painter painter, SKRect area, Rgba tint)
    {
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        var covered = SKRect.Inflate(area, Bleed, Bleed);
        if (PaintedSize(area) is not { } painted)
        {
            if (Image(painter, new Sized(this, Rounded(area.Size)), covered.Size) is { } image)
            {
                painter.DrawImage(image, covered, tint);
            }

            return;
        }

        var bleeding = new SKSize(painted.Width + (2 * Bleed), painted.Height + (2 * Bleed));
        if (Image(painter, new Sized(this, painted), bleeding) is { } classed)
        {
            var perUnit = new SKSize(classed.Width / bleeding.Width, classed.Height / bleeding.Height);
            painter.DrawImageNine(classed, covered, perUnit, Bleed + Corner, tint);
        }
    }

    /// <summary>
    /// Draws only the part of the skin that lies in <paramref name="shown"/>, as <see cref="Draw"/> would show it through
    /// a clip of that box, but with the box's own edges smoothed: a smoothed clip of a turned or leaning box makes every
    /// pixel beneath it dearer. A skin drawn in nine is drawn through a sharp clip of the box.
    /// </summary>
    public void DrawPart(Painter painter, SKRect area, SKRect shown, Rgba tint)
    {
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        var covered = SKRect.Inflate(area, Bleed, Bleed);
        if (PaintedSize(area) is not null)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(shown);
            Draw(painter, area, tint);
            painter.Canvas.Restore();
            return;
        }

        if (Image(painter, new Sized(this, Rounded(area.Size)), covered.Size) is { } image)
        {
            painter.DrawImagePart(image, covered, SKRect.Intersect(shown, covered), tint);
        }
    }

    /// <summary>The size its bitmap is painted at for a widget over <paramref name="area"/>, when it is drawn in nine.</summary>
    private SKSize? PaintedSize(SKRect area)
    {
        var least = 2 * Corner;
        return Corner > 0 && area.Width > least && area.Height > least
            ? new SKSize(SizeClass.Above(MathF.Round(area.Width)), SizeClass.Above(MathF.Round(area.Height)))
            : null;
    }

    private static SKSize Rounded(SKSize size) => new(MathF.Round(size.Width), MathF.Round(size.Height));

    /// <summary>Its bitmap for <paramref name="sized"/>, or null while that is being made or the painter only looks ahead.</summary>
    private static SKImage? Image(Painter painter, Sized sized, SKSize covered)
    {
        var pixels = painter.Pixels(covered);
        if (painter.IsLookingAhead)
        {
            RasterCache.Current.Foresee(sized, pixels, Rasterise);
            return null;
        }

        return RasterCache.Current.GetUnlessTrying(sized, pixels, Rasterise);
    }

    /// <summary>Whether it fills its bitmap from edge to edge with shaders alone, so that a large one may be painted in bands.</summary>
    protected virtual bool FillsEdgeToEdge => false;

    /// <summary>Paints the skin for a widget that covers <paramref name="area"/>.</summary>
    protected virtual void Paint(SKCanvas canvas, SKRect area) { }

    private static SKImage Rasterise(Sized sized, SKSizeI pixels)
    {
        void Paint(SKCanvas canvas)
        {
            var bleed = sized.Skin.Bleed;
            canvas.Scale(pixels.Width / (sized.Size.Width + (2 * bleed)), pixels.Height / (sized.Size.Height + (2 * bleed)));
            canvas.Translate(bleed, bleed);
            sized.Skin.Paint(canvas, SKRect.Create(sized.Size));
        }

        return sized.Skin.FillsEdgeToEdge ? RasterCache.PaintInBands(pixels, Paint) : RasterCache.Paint(pixels, Paint);
    }

    private readonly record struct Sized(Skin Skin, SKSize Size);
}

/// <summary>A flat colour, with rounded corners and an outline if asked.</summary>
public sealed record FlatSkin(Rgba Fill, float Radius = 0, Rgba Outline = default, float OutlineWidth = 0) : Skin
{
    public override void Draw(Painter painter, SKRect area, Rgba tint)
    {
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        painter.Canvas.DrawRoundRect(area, radius, radius, painter.Fill(Fill * tint));
        if (OutlineWidth <= 0)
        {
            return;
        }

        if (radius > 0 || !painter.DrawsOnCard)
        {
            painter.Canvas.DrawRoundRect(area, radius, radius, painter.Stroke(Outline * tint, OutlineWidth));
            return;
        }

        DrawSquareOutline(painter, area, Outline * tint);
    }

    /// <summary>
    /// The round-jointed outline of a square-cornered box, filled as the ring between its outer and inner edges. Stroked,
    /// the graphics card would draw it as a general shape, in a multisampled buffer of its own made in the frame: a
    /// screen with many of them spent tens of milliseconds on its first frame. The processor strokes it as before.
    /// </summary>
    private void DrawSquareOutline(Painter painter, SKRect area, Rgba color)
    {
        var half = OutlineWidth / 2;
        var inner = SKRect.Inflate(area, -half, -half);
        var outer = Ring.Outer;
        outer.SetRect(SKRect.Inflate(area, half, half), half, half);
        if (inner.IsEmpty)
        {
            painter.Canvas.DrawRoundRect(outer, painter.Fill(color));
            return;
        }

        Ring.Inner.SetRect(inner);
        painter.Canvas.DrawRoundRectDifference(outer, Ring.Inner, painter.Fill(color));
    }

    /// <summary>Kept for each thread that paints, so that outlines make no garbage.</summary>
    private sealed class Ring
    {
        [ThreadStatic]
        private static Ring? _mine;

        public static SKRoundRect Outer => (_mine ??= new Ring())._outer;

        public static SKRoundRect Inner => (_mine ??= new Ring())._inner;

        private readonly SKRoundRect _outer = new();
        private readonly SKRoundRect _inner = new();
    }
}
