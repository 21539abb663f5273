namespace Quellmark.Engine;

/// <summary>A flat cut-out on the stage. It paints in art pixels, with y down and its object at the origin.</summary>
public abstract class Renderer : Component
{
    public const float PixelsPerUnit = 100;

    /// <summary>Real seconds for which a look must hold before a picture carries it in its bitmap.</summary>
    private const float SteadySeconds = 0.5f;

    private Rgba _flashColor;
    private float _flashEnds;
    private (Rgba Tint, Rgba Glow, float Grey) _filtered = (Rgba.White, Rgba.Clear, 0);
    private SKColorFilter? _filter;
    private float _filteredSince;

    /// <summary>Lower ones are drawn first; within one order, far things before near ones.</summary>
    public int Order { get; set; }

    /// <summary>Multiplies every colour.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public float Alpha { get; set; } = 1;

    /// <summary>A colour laid over the whole shape, as strongly as its alpha says.</summary>
    public Rgba Glow { get; set; } = Rgba.Clear;

    /// <summary>How far the colours are drained, from 0 to 1.</summary>
    public float Grey { get; set; }

    internal float Opacity => Maths.Clamp01(Alpha * Tint.A);

    internal bool IsFlashing => Time.RealNow < _flashEnds;

    /// <summary>Fills the shape with a colour, white unless given, for a moment of real time.</summary>
    public void Flash(float seconds = 0.05f, Rgba? color = null)
    {
        _flashColor = color ?? Rgba.White.WithAlpha(0.85f);
        _flashEnds = Time.RealNow + seconds;
    }

    /// <summary><paramref name="density"/> is the number of device pixels to an art pixel.</summary>
    protected internal abstract void Paint(SKCanvas canvas, float density);

    /// <summary>The filter for the present tint, glow and grey; it is made again only when they change.</summary>
    protected SKColorFilter? ColorFilter()
    {
        var wanted = (Tint.WithAlpha(1), IsFlashing ? _flashColor : Glow, Grey);
        if (wanted != _filtered)
        {
            (_filtered, _filteredSince) = (wanted, Time.RealNow);
            _filter?.Dispose();
            _filter = wanted == (Rgba.White, Rgba.Clear, 0) ? null
                : IsFlashing ? MakeMatrix(wanted.Item1, wanted.Item2, Grey)
                : MakeFilter(wanted.Item1, wanted.Item2, Grey);
        }

        return _filter;
    }

    /// <summary>
    /// The tint, glow and grey of the filter that <see cref="ColorFilter"/> gave last, if they have held for a while: a
    /// bitmap that carries them spares the filter's work on every pixel, and a look that keeps changing makes no bitmaps.
    /// </summary>
    protected Recolouring? SteadyLook() =>
        _filter is not null && Time.RealNow - _filteredSince >= SteadySeconds ? new Recolouring(_filtered.Tint, _filtered.Glow, _filtered.Grey) : null;

    /// <summary>
    /// A matrix does it all, but is several times dearer for each pixel than a blend. A flash is a matrix all the same: it
    /// lasts a few frames, and a blend of its own would have software OpenGL build a program of about a megabyte, kept for
    /// good, in whichever fight first showed one of those frames, where the hazes and greys have built the matrix's already.
    /// </summary>
    internal static SKColorFilter? MakeFilter(Rgba tint, Rgba glow, float grey) =>
        grey > 0 || !tint.IsInGamut || (glow.A > 0 && tint != Rgba.White) ? MakeMatrix(tint, glow, grey)
        : glow.A > 0 ? SKColorFilter.CreateBlendMode(glow, SKBlendMode.SrcATop)
        : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

    private static SKColorFilter MakeMatrix(Rgba tint, Rgba glow, float grey)
    {
        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        ReadOnlySpan<float> gain = [tint.R, tint.G, tint.B];
        ReadOnlySpan<float> added = [glow.R, glow.G, glow.B];
        Span<float> matrix = stackalloc float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                matrix[(row * 5) + column] = float.Lerp(row == column ? 1 : 0, luminance[column], grey) * gain[row] * (1 - glow.A);
            }

            matrix[(row * 5) + 4] = added[row] * glow.A;
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
