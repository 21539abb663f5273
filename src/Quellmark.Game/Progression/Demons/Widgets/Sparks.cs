/*
 * Adds a short-lived holder to a widget, fades a glow in it and throws shrinking sparks outward,
 * then destroys the holder when those tweens end.
 */
namespace Quellmark.Game.Progression;

/// <summary>The bursts of the demon screens.</summary>
public static class Sparks
{
    private const float Seconds = 0.7f;

    /// <summary>Throws a flash and a ring of sparks from the widget's middle.</summary>
    public static void Burst(this Widget origin, Rgba color, float reach, int count = 14)
    {
        var burst = origin.AddChild(new Widget { IgnoresInput = true }.Size(0).Float());
        burst.AddChild(Kit.Glow(color, reach * 2)).FadeTo(0, Seconds);
        for (var index = 0; index < count; index++)
        {
            // Each spark gets an equal slice of the circle and strays at most 0.8 of it: with 14
            // sparks, about 21 of 26 degrees.
            var (sin, cos) = MathF.SinCos((index + Rng.Range(0f, 0.8f)) * MathF.Tau / count);
            var distance = reach * Rng.Range(0.6f, 1.1f);
            var spark = burst.AddChild(new Picture("demons/spark").Size(index % 2 == 0 ? 72 : 48).Float().Colored(Rgba.Lerp(color, Rgba.White, 0.5f)));
            spark.MoveTo(cos * distance, sin * distance, Seconds).Eased(Ease.OutCubic);
            spark.ScaleTo(0, Seconds).Eased(Ease.InQuad);
        }

        burst.Destroy(Seconds);
    }
}
