namespace Quellmark.Game.Tests;

/// <summary>How well one colour stands out from another, as the tests of coloured names read it.</summary>
public static class Legibility
{
    /// <summary>The least contrast at which a name reads against its edge.</summary>
    private const float LeastContrast = 3;

    /// <summary>Whether a coloured text has an edge, and stands out from it, so that it reads on any ground.</summary>
    public static bool StandsOutFromItsEdge(Label label) => label.Style.Outline is { } edge && Contrast(label.Color, edge) >= LeastContrast;

    /// <summary>The ratio of the lighter colour's brightness to the darker's, from 1 (the same) to 21 (white on black).</summary>
    public static float Contrast(Rgba one, Rgba other)
    {
        var (light, dark) = (Math.Max(Styles.Luminance(one), Styles.Luminance(other)), Math.Min(Styles.Luminance(one), Styles.Luminance(other)));
        return (light + 0.05f) / (dark + 0.05f);
    }
}
