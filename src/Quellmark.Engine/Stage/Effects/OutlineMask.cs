namespace Quellmark.Engine;

/// <summary>
/// A particle's outline as a bitmap of coverage, near the size at which it is drawn, to be filled with the paint's colour.
/// Software OpenGL fills a curved or stroked path by rasterising it on the processor and uploading it again in every frame,
/// whereas a bitmap is uploaded once and only sampled after.
/// </summary>
internal readonly record struct OutlineMask(ParticleShape Shape, int Variant, float Stroke)
{
    /// <summary>Sizes come in steps, so that a particle that grows reuses a few masks.</summary>
    private const float StepsPerOctave = 4;

    /// <summary>
    /// Mask pixels to a pixel drawn. Sampling between the pixels of a mask of the drawn size would soften its edges, and an
    /// ink contour would look fainter than a path's; a finer mask keeps them as sharp.
    /// </summary>
    private const float Oversampling = 1.5f;

    /// <summary>Contours are a few pixels wide, and a twentieth of that never shows.</summary>
    private const float StrokeStepsPerOctave = 8;

    /// <summary>Clear pixels all round, so that the bitmap's own edge never shows.</summary>
    private const int Margin = 1;

    /// <summary>Beyond this a mask would hold more memory than the path costs time.</summary>
    private const int LargestSide = 1536;

    public static OutlineMask Of(ParticleShape shape, int variant, float stroke) =>
        new(shape, variant, stroke > 0 ? MathF.Pow(2, MathF.Round(MathF.Log2(stroke) * StrokeStepsPerOctave) / StrokeStepsPerOctave) : 0);

    /// <summary>What the outline covers in the particle's units, its stroke included.</summary>
    private SKRect Area => SKRect.Inflate(Shape.Outline(Variant).Bounds, Stroke / 2, Stroke / 2);

    /// <summary>Paints the mask in the paint's colour, or says that it would be too large.</summary>
    public bool TryPaint(SKCanvas canvas, SKPaint paint)
    {
        var (area, matrix) = (Area, canvas.TotalMatrix);
        var size = new SKSizeI(
            Pixels(area.Width * Stepped(float.Hypot(matrix.ScaleX, matrix.SkewY))),
            Pixels(area.Height * Stepped(float.Hypot(matrix.SkewX, matrix.ScaleY))));
        if (size.Width > LargestSide || size.Height > LargestSide)
        {
            return false;
        }

        // Small and made once each, so they are made on the spot rather than kept waiting for.
        var image = RasterCache.Current.Get(this, size, static (mask, size) => mask.Rasterise(size));
        var margin = new SKSize(area.Width * Margin / (image.Width - (2 * Margin)), area.Height * Margin / (image.Height - (2 * Margin)));
        canvas.DrawImage(image, SKRect.Inflate(area, margin.Width, margin.Height), Drawing.Smooth, paint);
        return true;
    }

    private static float Stepped(float pixelsPerUnit) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(Oversampling * pixelsPerUnit, 1e-3f)) * StepsPerOctave) / StepsPerOctave);

    private static int Pixels(float length) => (int)MathF.Ceiling(length) + (2 * Margin);

    /// <summary>
    /// Made on the frame thread, so it paints a bitmap of its own: the canvas of a surface would bring a table of what it
    /// owns, several times the garbage of the rest.
    /// </summary>
    private SKImage Rasterise(SKSizeI size)
    {
        var area = Area;
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = Stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(Margin, Margin);
        canvas.Scale((size.Width - (2 * Margin)) / area.Width, (size.Height - (2 * Margin)) / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawPath(Shape.Outline(Variant), paint);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
