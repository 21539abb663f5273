namespace Quellmark.Engine;

/// <summary>The running world's seeded random source, or for a while a source of its own that a caller seeds.</summary>
public static class Rng
{
    [ThreadStatic]
    private static Random? _drawing;

    private static Random Source => _drawing ?? World.Current.Random;

    /// <summary>From 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>; min when they are equal.</summary>
    public static int Range(int min, int end) =>
        end >= min ? Source.Next(min, end) : Source.Next(end, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>
    /// Until the scope ends, every draw on this thread comes from a source of that seed, so that the same seed draws the same
    /// again in any run of the game; the world's own source is left where it was. A null seed changes nothing.
    /// </summary>
    public static Scope Seeded(int? seed)
    {
        var scope = new Scope(_drawing, seed is not null);
        if (seed is { } chosen)
        {
            _drawing = new Random(chosen);
        }

        return scope;
    }

    /// <summary>Puts back the source that was drawn from before.</summary>
    public readonly struct Scope(Random? before, bool active) : IDisposable
    {
        public void Dispose()
        {
            if (active)
            {
                _drawing = before;
            }
        }
    }
}
