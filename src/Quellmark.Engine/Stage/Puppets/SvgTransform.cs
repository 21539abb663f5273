/*
 * Turns an SVG transform list into a single matrix and a pivot, which Rig stores for each part.
 * Parse splits the text into steps and their numbers, and Read makes a matrix of each. Missing
 * text gives the identity and a zero pivot.
 */
using System.Text.RegularExpressions;

namespace Quellmark.Engine;

/// <summary>Reads the <c>transform</c> of a group.</summary>
internal static partial class SvgTransform
{
    /// <summary>The matrix, and the pivot in the group's own space: the centre of its last rotation, else its origin.</summary>
    public static (Matrix3x2 Matrix, Vector2 Pivot) Parse(string? text)
    {
        var (matrix, pivot) = (Matrix3x2.Identity, Vector2.Zero);
        foreach (Match step in Step().Matches(text ?? ""))
        {
            float[] numbers = [.. Number().Matches(step.Groups[2].Value).Select(number => YamlTree.ParseNumber(number.Value))];
            // SVG applies the rightmost step to a point first, and Matrix3x2 applies the left
            // factor first, so each new step goes on the left: "translate(10,0) scale(2)" takes x
            // = 1 to 2, then 12.
            matrix = Read(step.Groups[1].Value, numbers) * matrix;
            pivot = step.Groups[1].Value == "rotate" && numbers is [_, var x, var y] ? new Vector2(x, y) : pivot;
        }

        return (matrix, pivot);
    }

    /// <summary>
    /// A lone translate number leaves y at 0, and a lone scale number serves both axes, being also
    /// the last. An unknown verb or an unmatched count of numbers throws.
    /// </summary>
    private static Matrix3x2 Read(string verb, float[] numbers) => (verb, numbers) switch
    {
        ("translate", [var x, ..]) => Matrix3x2.CreateTranslation(x, numbers.ElementAtOrDefault(1)),
        ("scale", [var x, ..]) => Matrix3x2.CreateScale(x, numbers[^1]),
        ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
        ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
        ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
        ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
        _ => throw new InvalidDataException($"Cannot read the transform \"{verb}\"."),
    };

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();

    [GeneratedRegex(@"-?\d*\.?\d+(e-?\d+)?")]
    private static partial Regex Number();
}
