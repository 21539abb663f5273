namespace Quellmark.Engine;

/// <summary>The running world's seeded random source.</summary>
public static class Rng
{
    /// <summary>From 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>; min when they are equal.</summary>
    public static int Range(int min, int end) =>
        end >= min ? World.Current.Random.Next(min, end) : World.Current.Random.Next(end, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
