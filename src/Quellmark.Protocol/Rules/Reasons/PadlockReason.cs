using System.Globalization;

namespace Quellmark.Protocol.Rules;

/// <summary>
/// The server's refusal of a feature asked for before its padlock opens, as "the rift opens at act 12". A real game meets
/// it when a screen of an account outlives a change to another, or a device holds a padlock older than the server's, so
/// both ends write and read it alike, and the game says it in the padlock's own words.
/// </summary>
public static class PadlockReason
{
    public enum Opening
    {
        Level,
        Act,
        Mission,
    }

    private static readonly (Opening Kind, string Words)[] Ways =
        [(Opening.Level, " opens at level "), (Opening.Act, " opens at act "), (Opening.Mission, " opens with mission ")];

    public static string Of(string feature, Opening kind, int number) =>
        $"{feature}{Array.Find(Ways, way => way.Kind == kind).Words}{number.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>What opens the padlock that the reason names, or null for a reason of another kind.</summary>
    public static (Opening Kind, int Number)? Read(string reason)
    {
        foreach (var (kind, words) in Ways)
        {
            var at = reason.IndexOf(words, StringComparison.Ordinal);
            if (at > 0 && int.TryParse(reason.AsSpan(at + words.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return (kind, number);
            }
        }

        return null;
    }
}
