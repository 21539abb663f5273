namespace Quellmark.Engine;

/// <summary>
/// A light laid over each piece of the figure, its own drawing and what it wears: a soft wash of its colour with a bright diagonal band, which <see cref="SheenOffset"/>
/// moves across the pieces, as a texture scrolls over a mesh. The band repeats, so an
/// offset of one brings it back where it started.
/// </summary>
public sealed partial class Puppet
{
    private const float SheenWash = 0.22f;

    /// <summary>The drawing's units in one unit of the offset: about a forearm, so that a band shows on every piece.</summary>
    private const float SheenSpan = 90;
    private const float SheenPeak = 0.85f;
    private static readonly float[] SheenStops = [0, 0.3f, 0.5f, 0.7f, 1];

    private readonly SKPaint _sheenPaint = new() { BlendMode = SKBlendMode.SrcATop, IsAntialias = false };

    /// <summary>The light's colour; clear draws none, and costs nothing.</summary>
    public Rgba Sheen
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _sheenPaint.Shader?.Dispose();
                _sheenPaint.Shader = value.A > 0 ? MakeSheen(value) : null;
            }
        }
    } = Rgba.Clear;

    /// <summary>How far the light has drifted across each piece, in units of <see cref="SheenSpan"/>.</summary>
    public Vector2 SheenOffset { get; set; }

    /// <summary>Lays the light over a piece just drawn into a layer of its own, so that it falls on that piece alone.</summary>
    private void PaintSheen(SKCanvas canvas, SKRect bounds)
    {
        canvas.Save();
        canvas.Scale(SheenSpan);
        canvas.Translate(SheenOffset.X - MathF.Floor(SheenOffset.X), SheenOffset.Y - MathF.Floor(SheenOffset.Y));
        canvas.DrawRect((bounds.Left / SheenSpan) - 1, (bounds.Top / SheenSpan) - 1, (bounds.Width / SheenSpan) + 2, (bounds.Height / SheenSpan) + 2, _sheenPaint);
        canvas.Restore();
    }

    private static SKShader MakeSheen(Rgba light)
    {
        var (wash, peak) = ((SKColor)light.WithAlpha(SheenWash), (SKColor)light.WithAlpha(SheenPeak));
        return SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(1, 1), [wash, wash, peak, wash, wash], SheenStops, SKShaderTileMode.Repeat);
    }
}
