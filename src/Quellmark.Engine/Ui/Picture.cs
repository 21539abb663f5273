namespace Quellmark.Engine;

public enum PictureFit
{
    /// <summary>Whole and in proportion.</summary>
    Contain,

    /// <summary>In proportion, cropped to fill the widget.</summary>
    Cover,
    Stretch,

    /// <summary>Repeated at its own size.</summary>
    Tile,
}

public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A picture from <c>content/art/</c>. Without a size it takes the picture's own.</summary>
public class Picture : Widget, IFillable
{
    private Drawing? _drawing;

    public Picture(string source = "", PictureFit fit = PictureFit.Contain) => (Source, Fit) = (source, fit);

    /// <summary>The picture's name; "" shows nothing.</summary>
    public string Source
    {
        get;
        set
        {
            field = value ?? "";
            Load();
        }
    } = "";

    public Palette? Palette
    {
        get;
        set
        {
            field = value;
            Load();
        }
    }

    /// <summary>What is shown. Set it for a picture that is composed in code.</summary>
    public Drawing? Drawing
    {
        get => _drawing;
        set
        {
            _drawing = value;
            if (Width is null || Height is null)
            {
                InvalidateLayout();
            }
        }
    }

    public PictureFit Fit { get; set; }

    /// <summary>Borders, in the picture's units, that keep their size while the middle stretches.</summary>
    public Edges? Slice { get; set; }

    /// <summary>How far a tiled picture has scrolled, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    public float FillAmount { get; set; } = 1;

    public FillMode FillMode { get; set; }

    protected override SKSize MeasureContent(float availableWidth)
    {
        if (_drawing is null || (Width is not null && Height is not null) || Anchor is { X: Align.Stretch, Y: Align.Stretch })
        {
            return base.MeasureContent(availableWidth);
        }

        var own = _drawing.Size;
        var widest = Anchor.X == Align.Stretch ? availableWidth : Math.Min(own.Width, availableWidth);
        var scale = (Width / own.Width) ?? (Height / own.Height) ?? (widest / own.Width);
        return new SKSize(own.Width * scale, own.Height * scale);
    }

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (_drawing is null || FillAmount <= 0 || LocalRect.Width < 1 || LocalRect.Height < 1)
        {
            return;
        }

        var area = FittedArea(_drawing.Size);
        painter.Canvas.Save();
        FillClip.Apply(painter.Canvas, Fit == PictureFit.Cover ? LocalRect : area, FillMode, FillAmount);
        if (Fit == PictureFit.Tile)
        {
            PaintTiles(painter, _drawing);
        }
        else if (Slice is { } slice)
        {
            new SlicedSkin(_drawing, slice).Draw(painter, LocalRect, Color);
        }
        else if (painter.IsOutOfSight(area))
        {
            // Nothing of it would show: its bitmap is made for when it comes into view, and the frame neither waits for it
            // nor puts it on the graphics card.
            _drawing.Foresee(painter.Pixels(area.Size));
        }
        else if (_drawing.RasterSoon(painter.Pixels(area.Size)) is { } image)
        {
            painter.DrawImage(image, area, Color);
        }

        painter.Canvas.Restore();
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(_drawing);
        look.Add((int)Fit);
        look.Add(Slice is not null);
        look.Add(Slice ?? default);
        look.Add(TileOffset);
        look.Add(FillAmount);
        look.Add((int)FillMode);
    }

    private void Load() => Drawing = Source.Length == 0 ? null : Art.Get(Source, Palette);

    private SKRect FittedArea(SKSize own) => Fit switch
    {
        PictureFit.Contain when Slice is null => LocalRect.AspectFit(own),
        PictureFit.Cover => LocalRect.AspectFill(own),
        _ => LocalRect,
    };

    private void PaintTiles(Painter painter, Drawing drawing)
    {
        var size = drawing.Size;
        if (painter.IsLookingAhead)
        {
            drawing.Foresee(painter.Pixels(size));
            return;
        }

        var tile = drawing.Raster(painter.Pixels(size));
        var placement = SKMatrix.CreateScaleTranslation(
            size.Width / tile.Width, size.Height / tile.Height, -TileOffset.X * size.Width, TileOffset.Y * size.Height);
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Drawing.Smooth, placement);
        var paint = painter.Tinted(Color);
        paint.Shader = shader;
        painter.Canvas.DrawRect(LocalRect, paint);
    }
}
