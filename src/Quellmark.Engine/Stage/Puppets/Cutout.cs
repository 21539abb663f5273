using Svg.Skia;

namespace Quellmark.Engine;

/// <summary>
/// One rigid piece of a puppet in one palette: parsed when first drawn, and rasterised once per size. Its recording is kept
/// within the budget of every picture's, since every yokai met would otherwise keep its pieces' recordings for good.
/// </summary>
internal sealed class Cutout
{
    /// <summary>No shape lies farther than this from its pivot.</summary>
    private const int Extent = 2048;

    /// <summary>The side of the thumbnail in which a piece's outline is looked for.</summary>
    private const int ProbeSide = 160;
    private const float LeastDensity = 0.25f;
    private const float MostDensity = 2;
    private const int StepsPerOctave = 4;

    private readonly KeptRecording _recording;
    private readonly Lazy<SKRect> _bounds;
    private Task? _parsing;

    public Cutout(Func<string> markup)
    {
        _recording = new KeptRecording(nameof(Cutout), markup, Record);
        _bounds = new Lazy<SKRect>(() => _recording.Use(Measure));
    }

    internal bool IsParsed => _recording.IsParsed;

    /// <summary>What is really drawn, with a thin clear margin.</summary>
    public SKRect Bounds => _bounds.Value;

    /// <summary>
    /// Rounds up in steps, so that a zoom or a pulse reuses a few bitmaps. Quarter octaves leave a sheet at most 1.19 times
    /// over its drawn size on each side, where half octaves let it be 1.41 times, with twice its pixels to fill every frame.
    /// </summary>
    public static float Stepped(float density) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Clamp(density, LeastDensity, MostDensity)) * StepsPerOctave) / StepsPerOctave);

    /// <summary>Its bitmap, or null while that is being made. Parsing comes first, since that gives the size.</summary>
    public SKImage? RasterSoon(float density)
    {
        if (!_bounds.IsValueCreated && RasterCache.Current.WorksInBackground
            && !(_parsing ??= Background.Soon(() => Bounds)).IsCompleted)
        {
            RasterCache.Current.NoteMakeshift();
            return null;
        }

        return RasterCache.Current.GetSoon(this, SizeAt(density), static (cutout, size) => cutout.Rasterise(size));
    }

    /// <summary>The pixels of its bitmap at this density.</summary>
    public SKSizeI SizeAt(float density) => new(Pixels(Bounds.Width * density), Pixels(Bounds.Height * density));

    /// <summary>Paints the piece into a bitmap of <paramref name="size"/> whose top left lies at the canvas's origin.</summary>
    public void Paint(SKCanvas canvas, SKSizeI size)
    {
        if (!Bounds.IsEmpty)
        {
            canvas.Scale(size.Width / Bounds.Width, size.Height / Bounds.Height);
            canvas.Translate(-Bounds.Left, -Bounds.Top);
            _recording.Use(picture =>
            {
                canvas.DrawPicture(picture);
                return true;
            });
        }
    }

    public void Draw(SKCanvas canvas, float density, SKPaint paint)
    {
        if (RasterSoon(density) is { } image)
        {
            canvas.DrawImage(image, Bounds, Drawing.Smooth, paint);
        }
    }

    public void ReadAhead() => Background.Ahead(() => _ = Bounds);

    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length));

    private SKImage Rasterise(SKSizeI size) => RasterCache.Paint(size, canvas => Paint(canvas, size));

    /// <summary>
    /// A picture's own rectangle is far too generous about turned and clipped shapes, so this looks at its pixels.
    /// </summary>
    private static SKRect Measure(SKPicture picture)
    {
        var loose = picture.CullRect;
        var pixel = Math.Max(Math.Max(loose.Width, loose.Height) / ProbeSide, 1);
        using var probe = new SKBitmap(ProbeSide, ProbeSide, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(1 / pixel);
        canvas.DrawPicture(picture, -loose.Left, -loose.Top);

        var (least, most) = (new Vector2(ProbeSide), new Vector2(-1));
        for (var y = 0; y < ProbeSide; y++)
        {
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, ProbeSide);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
            {
                least = Vector2.Min(least, new Vector2(first, y));
                most = Vector2.Max(most, new Vector2(row.LastIndexOfAnyExcept((byte)0), y));
            }
        }

        var corner = new Vector2(loose.Left, loose.Top);
        var (from, to) = (corner + ((least - new Vector2(2)) * pixel), corner + ((most + new Vector2(3)) * pixel));
        return most.X < 0 ? SKRect.Empty : new SKRect(from.X, from.Y, to.X, to.Y);
    }

    /// <summary>Recording with a bounding tree shrinks the picture's rectangle to the neighbourhood of its shapes.</summary>
    private static SKPicture Record(string markup)
    {
        using var svg = SKSvg.CreateFromSvg($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{2 * Extent}" height="{2 * Extent}">
              <g transform="translate({Extent} {Extent})">{markup}</g>
            </svg>
            """);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Extent, -Extent, Extent, Extent), useRTree: true);
        canvas.Translate(-Extent, -Extent);
        svg.Picture?.Playback(canvas);
        return recorder.EndRecording();
    }
}
