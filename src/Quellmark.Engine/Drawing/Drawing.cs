using Svg.Skia;

namespace Quellmark.Engine;

/// <summary>A vector picture that is rasterised once per size, since drawing bitmaps is many times faster.</summary>
public sealed class Drawing
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int LargestSide = 4096;

    /// <summary>Keeps a rounding error from asking for the next larger bitmap.</summary>
    private const float StepSlack = 0.999f;

    private readonly Lazy<SKSvg> _svg;

    /// <summary>The SVG text is asked for only when the picture is first needed.</summary>
    public Drawing(Func<string> svg) => _svg = new Lazy<SKSvg>(() => SKSvg.CreateFromSvg(svg()));

    /// <summary>The size that the SVG declares.</summary>
    public SKSize Size => Picture.CullRect.Size;

    public SKPicture Picture => _svg.Value.Picture ?? throw new InvalidDataException("An SVG has no size.");

    /// <summary>The picture stretched to so many pixels.</summary>
    public SKImage Raster(int width, int height)
    {
        width = Math.Clamp(width, 1, LargestSide);
        height = Math.Clamp(height, 1, LargestSide);
        return RasterCache.Get(this, width, height, static (canvas, drawing, size) =>
        {
            canvas.Scale(size.Width / drawing.Size.Width, size.Height / drawing.Size.Height);
            canvas.DrawPicture(drawing.Picture);
        });
    }

    /// <summary>The picture with at least this many pixels per unit, in steps, so that a zoom reuses a few bitmaps.</summary>
    public SKImage RasterAt(float scale)
    {
        var stepped = MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.01f) * StepSlack) * 2) / 2);
        return Raster((int)MathF.Ceiling(Size.Width * stepped), (int)MathF.Ceiling(Size.Height * stepped));
    }
}
