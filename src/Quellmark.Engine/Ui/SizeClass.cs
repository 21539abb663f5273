namespace Quellmark.Engine;

/// <summary>
/// The few lengths that a skin drawn in nine is painted at: eight to each doubling, so that its middle is never squeezed by
/// more than an eighth, while widgets of about the same size share one bitmap.
/// </summary>
public static class SizeClass
{
    private const int StepsPerDoubling = 8;

    /// <summary>The least of the lengths at or above <paramref name="length"/>.</summary>
    public static float Above(float length)
    {
        if (length <= StepsPerDoubling)
        {
            return MathF.Ceiling(length);
        }

        var step = MathF.Pow(2, MathF.Floor(MathF.Log2(length))) / StepsPerDoubling;
        return MathF.Ceiling(length / step) * step;
    }
}
