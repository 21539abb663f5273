/*
 * Splits a sequence at its commas and turns the items, in order, into text keys made of the prefix
 * and a number, or into picture names.
 */
using System.Globalization;

namespace Quellmark.Game.LiveOps;

/// <summary>Reads a book page's sequence of paragraphs and pictures, written as the contents tables write it.</summary>
public static class BookSequence
{
    private const string Picture = "img ";

    public static IReadOnlyList<BookRow> Rows(string prefix, string sequence)
    {
        var items = sequence.Split(',', StringSplitOptions.TrimEntries);
        // A lone "3" means paragraphs 1 to 3, while a lone "2-3" goes on to Item; a lone "img 8"
        // would be parsed as a number and throw.
        if (items is [var count] && !count.Contains('-', StringComparison.Ordinal))
        {
            return Paragraphs(prefix, 1, Number(count));
        }

        return [.. items.SelectMany(item => Item(prefix, item))];
    }

    public static IReadOnlyList<BookRow> Paragraphs(string prefix, int first, int last) =>
        [.. Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(n => new BookRow($"{prefix}{n}", false))];

    private static IEnumerable<BookRow> Item(string prefix, string item)
    {
        // Pictures are tested before the split at hyphens, so a picture's name may contain one.
        if (item.StartsWith(Picture, StringComparison.Ordinal))
        {
            return [new BookRow(item[Picture.Length..].Trim(), true)];
        }

        var range = item.Split('-', StringSplitOptions.TrimEntries);
        return range is [var first, var last]
            ? Paragraphs(prefix, Number(first), Number(last))
            : Paragraphs(prefix, Number(item), Number(item));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
