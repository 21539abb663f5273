using Svg.Skia;

namespace Quellmark.Engine;

/// <summary>One rigid piece of a puppet in one palette: parsed when first drawn, and rasterised once per size.</summary>
internal sealed class Cutout(Func<string> markup)
{
    /// <summary>No shape lies farther than this from its pivot.</summary>
    private const int Extent = 2048;
    private const int Margin = 2;
    private const float LeastDensity = 0.25f;
    private const float MostDensity = 2;

    private readonly Lazy<SKPicture> _picture = new(() => Record(markup()));

    public SKPicture Picture => _picture.Value;

    public SKRect Bounds => SKRect.Inflate(Picture.CullRect, Margin, Margin);

    /// <summary>Rounds up in steps, so that a zoom or a pulse reuses a few bitmaps.</summary>
    public static float Stepped(float density) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Clamp(density, LeastDensity, MostDensity)) * 2) / 2);

    public void Draw(SKCanvas canvas, float density, SKPaint paint)
    {
        if (Picture.CullRect.IsEmpty)
        {
            return;
        }

        var bounds = Bounds;
        var (width, height) = ((int)MathF.Ceiling(bounds.Width * density), (int)MathF.Ceiling(bounds.Height * density));
        var image = RasterCache.Get(this, width, height, static (surface, cutout, size) =>
        {
            surface.Scale(size.Width / cutout.Bounds.Width, size.Height / cutout.Bounds.Height);
            surface.Translate(-cutout.Bounds.Left, -cutout.Bounds.Top);
            surface.DrawPicture(cutout.Picture);
        });
        canvas.DrawImage(image, bounds, Drawing.Smooth, paint);
    }

    /// <summary>Recording with a bounding tree shrinks the picture's rectangle to what is really drawn.</summary>
    private static SKPicture Record(string markup)
    {
        using var svg = SKSvg.CreateFromSvg(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{2 * Extent}" height="{2 * Extent}"><g transform="translate({Extent} {Extent})">{markup}</g></svg>""");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Extent, -Extent, Extent, Extent), useRTree: true);
        canvas.Translate(-Extent, -Extent);
        svg.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }
}
