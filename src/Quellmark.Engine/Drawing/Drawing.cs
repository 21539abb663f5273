using System.Text.RegularExpressions;
using Svg.Skia;

namespace Quellmark.Engine;

/// <summary>A vector picture that is rasterised once per size, since drawing bitmaps is many times faster.</summary>
public sealed partial class Drawing
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int LargestSide = 4096;

    /// <summary>Keeps a rounding error from asking for the next larger bitmap.</summary>
    private const float StepSlack = 0.999f;

    /// <summary>A picture this wide would be missed even for a frame, so it has a sketch to show meanwhile.</summary>
    private const float BackdropWidth = 800;
    private const float SketchScale = 0.08f;

    private readonly Lazy<SKSize> _size;
    private readonly KeptRecording _recording;
    private SKImage? _sketch;

    /// <summary>
    /// The SVG text is asked for only when it is first needed, and only its recording is kept. A wide picture's sketch is
    /// kept apart from it, within the budget of <see cref="Sketches"/>: reading the picture ahead again makes only what was
    /// let go of.
    /// </summary>
    public Drawing(Func<string> svg, SKSize? size = null)
    {
        _recording = new KeptRecording(nameof(Drawing), svg, Parse);
        _size = new(() => size ?? DeclaredSize(svg()) ?? Recorded(static picture => picture.CullRect.Size));
    }

    /// <summary>The picture's name in the art, where it has one; for telling of it.</summary>
    public string Name { get; init; } = "";

    public override string ToString() => Name.Length > 0 ? Name : nameof(Drawing);

    /// <summary>The size that the SVG declares. Laying it out does not parse it.</summary>
    public SKSize Size => _size.Value;

    internal bool IsParsed => _recording.IsParsed;

    internal SKImage? Sketch => _sketch;

    /// <summary>Paints the picture at its own size, parsing it first if its recording is not kept.</summary>
    public void Paint(SKCanvas canvas, SKPaint? paint = null) => Recorded(picture =>
    {
        canvas.DrawPicture(picture, paint);
        return true;
    });

    /// <summary>The picture stretched to so many pixels.</summary>
    public SKImage Raster(SKSizeI pixels) =>
        RasterCache.Current.Get(this, Bounded(pixels), static (drawing, size) => drawing.Rasterise(size));

    /// <summary>Has a window make the picture at so many pixels in the background, for a picture that is yet to come.</summary>
    public void Foresee(SKSizeI pixels) =>
        RasterCache.Current.Foresee(this, Bounded(pixels), static (drawing, size) => drawing.Rasterise(size));

    /// <summary>The same for drawing a frame: while it is being made, a rougher one or none.</summary>
    public SKImage? RasterSoon(SKSizeI pixels) =>
        RasterCache.Current.GetSoon(this, Bounded(pixels), static (drawing, size) => drawing.Rasterise(size)) ?? _sketch;

    /// <summary>The picture with at least this many pixels per unit, in steps, so that a zoom reuses a few bitmaps.</summary>
    public SKImage RasterAt(float scale) => Raster(Stepped(scale));

    public SKImage? RasterSoonAt(float scale) => RasterSoon(Stepped(scale));

    /// <summary>The size of the bitmap that <see cref="RasterAt"/> gives at this scale.</summary>
    public SKSizeI PixelsAt(float scale) => Bounded(Stepped(scale));

    /// <summary>The picture with a look in its pixels at this scale, if that bitmap is made; a window has it made meanwhile.</summary>
    public SKImage? RecolouredAt(float scale, Recolouring look) => RasterCache.Current.GetIfMade(
        (Drawing: this, Look: look), Bounded(Stepped(scale)), static (source, size) => source.Drawing.Rasterise(size, source.Look));

    internal void ReadAhead()
    {
        _ = Recorded(static _ => true);
        if (Size.Width < BackdropWidth)
        {
            return;
        }

        var sketch = _sketch ??= Rasterise(Stepped(SketchScale));
        Sketches.Used(this, sketch.Info.BytesSize64);
    }

    /// <summary>Forgets the sketch, given back over its budget; a frame may be drawing it still, so the collector frees it.</summary>
    internal void LetGoOfSketch() => _sketch = null;

    /// <summary>Disposes the recording once nothing paints with it; the next use parses it again.</summary>
    internal void LetGo() => _recording.LetGo();

    private static SKSizeI Bounded(SKSizeI size) => new(Math.Clamp(size.Width, 1, LargestSide), Math.Clamp(size.Height, 1, LargestSide));

    private static SKSize? DeclaredSize(string svg) => RootSize().Match(svg) is { Success: true, Groups: var sides }
        ? new SKSize(YamlTree.ParseNumber(sides[1].Value), YamlTree.ParseNumber(sides[2].Value))
        : null;

    [GeneratedRegex("""^\s*<svg[^>]*? width="([\d.]+)" height="([\d.]+)"[\s>]""")]
    private static partial Regex RootSize();

    private SKSizeI Stepped(float scale)
    {
        var stepped = MathF.Pow(2, MathF.Ceiling(MathF.Log2(Math.Max(scale, 0.01f) * StepSlack) * 2) / 2);
        return new SKSizeI((int)MathF.Ceiling(Size.Width * stepped), (int)MathF.Ceiling(Size.Height * stepped));
    }

    private SKImage Rasterise(SKSizeI size, Recolouring? look = null) => RasterCache.Paint(size, canvas =>
    {
        using var filter = look?.Filter();
        using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
        canvas.Scale(size.Width / Size.Width, size.Height / Size.Height);
        Paint(canvas, paint);
    });

    private static SKPicture Parse(string svg) => SKSvg.CreateFromSvg(svg).Picture ?? throw new InvalidDataException("An SVG has no size.");

    /// <summary>Uses the recording, parsed if it is not kept; it is not let go of while in use, on any thread.</summary>
    internal T Recorded<T>(Func<SKPicture, T> use) => _recording.Use(use);
}
