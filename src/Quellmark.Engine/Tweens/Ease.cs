/*
 * Turns a tween's linear progress into an eased one, by a formula for each curve. The quad, cubic
 * and back Out curves mirror their In curves, and InOut joins an In half to its mirrored half.
 */
namespace Quellmark.Engine;

public enum Ease
{
    /// <summary>
    /// As the zero value, this is the ease of a tween that sets none.
    /// </summary>
    OutCubic,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    InOutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip below 0, to about -0.088 at t = 0.5, and OutBack rise above 1.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>How far along the curve is at <paramref name="t"/>, from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutElastic => t >= 1 ? 1 : 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * 20 * MathF.PI / 3)),
        Ease.OutBounce => 1 - (MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t)),
        _ => 1 - Ease.InCubic.At(1 - t),
    };

    /// <summary>
    /// Each half runs the curve at double speed and half height: InQuad at 0.75 gives 1 - 0.25 / 2
    /// = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - (easeIn.At(2 - (2 * t)) / 2);
}
