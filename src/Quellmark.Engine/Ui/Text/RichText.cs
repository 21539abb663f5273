using System.Text;
using System.Text.RegularExpressions;

namespace Quellmark.Engine;

/// <summary>
/// Text with its <c>&lt;color=...&gt;</c> tags taken out and kept by position. A tag left open lasts to the end. Tags for
/// weight and size are dropped, since each style has one cut and labels fit themselves.
/// </summary>
public sealed partial class RichText
{
    private static readonly Dictionary<string, Rgba> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Rgba.Hex("#fffaf0"),
        ["black"] = Rgba.Hex("#16111f"),
        ["grey"] = Rgba.Hex("#b8b4ac"),
        ["red"] = Rgba.Hex("#ff5238"),
        ["orange"] = Rgba.Hex("#f09a28"),
        ["yellow"] = Rgba.Hex("#ffd23c"),
        ["green"] = Rgba.Hex("#5fd08c"),
        ["blue"] = Rgba.Hex("#58b0f4"),
        ["purple"] = Rgba.Hex("#c08cf8"),
    };

    private readonly List<(int From, Rgba? Color)> _colors = [];

    private RichText(string plain) => Plain = Spaced(plain);

    public string Plain { get; private set; }

    public static RichText Literal(string text) => new(text);

    /// <summary>Pieces of literal text, each in its own colour (null for the label's): tags inside them are drawn as they stand.</summary>
    public static RichText Of(IReadOnlyList<(string Text, Rgba? Color)> spans)
    {
        var text = new RichText(string.Concat(spans.Select(span => span.Text)));
        var from = 0;
        foreach (var (piece, color) in spans)
        {
            text._colors.Add((from, color));
            from += piece.Length;
        }

        return text;
    }

    public static RichText Parse(string markup)
    {
        var text = new RichText(markup);
        if (markup.Contains('<'))
        {
            text.TakeOutTags(markup);
        }

        return text;
    }

    /// <summary>The first <paramref name="length"/> characters with <paramref name="ending"/> after them, in the same colours.</summary>
    public RichText Cut(int length, string ending)
    {
        var cut = new RichText(Plain[..length] + ending);
        cut._colors.AddRange(_colors.Where(change => change.From <= length));
        return cut;
    }

    /// <summary>The tagged colour at a position, and the position where it next changes.</summary>
    public (Rgba? Color, int Until) RunAt(int index)
    {
        Rgba? color = null;
        foreach (var change in _colors)
        {
            if (change.From > index)
            {
                return (color, change.From);
            }

            color = change.Color;
        }

        return (color, Plain.Length);
    }

    private static Rgba? ParseColor(string value) =>
        NamedColors.TryGetValue(value, out var color) || Rgba.TryParse(value, out color) ? color : null;

    [GeneratedRegex("""<(/?)(color|size|br|b|i|u|s)(?:\s*=\s*"?([^>"]*)"?)?>|<(#[0-9a-f]{6,8})>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();

    private void TakeOutTags(string markup)
    {
        var plain = new StringBuilder();
        var open = new Stack<Rgba?>();
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            plain.Append(markup, position, tag.Index - position);
            position = tag.Index + tag.Length;
            var name = tag.Groups[2].Value.ToLowerInvariant();
            if (name == "br")
            {
                plain.Append('\n');
            }
            else if (name is "color" or "")
            {
                _colors.Add((plain.Length, Follow(open, tag)));
            }
        }

        Plain = Spaced(plain.Append(markup.AsSpan(position)).ToString());
    }

    /// <summary>
    /// Every blank that the typefaces lack as a plain space: a line or paragraph separator, a tab or an ideographic space
    /// drew as an empty box in a name or a message that a player typed, and only a line break starts a line, so that no
    /// such text breaks the row it stands in.
    /// </summary>
    private static string Spaced(string text)
    {
        var first = 0;
        while (first < text.Length && !IsOtherBlank(text[first]))
        {
            first++;
        }

        if (first == text.Length)
        {
            return text;
        }

        return string.Create(text.Length, text, static (letters, text) =>
        {
            for (var at = 0; at < text.Length; at++)
            {
                letters[at] = IsOtherBlank(text[at]) ? ' ' : text[at];
            }
        });
    }

    /// <summary>
    /// A blank that the typefaces draw as no space of its own: a no-break space (which keeps a figure's groups and French
    /// punctuation on one line) and the spaces of set widths are theirs.
    /// </summary>
    private static bool IsOtherBlank(char letter) =>
        letter is not (' ' or '\n' or '\u00a0' or (>= '\u2000' and <= '\u200a')) && char.IsWhiteSpace(letter);

    /// <summary>Opens or closes a colour, and returns the one now in force.</summary>
    private static Rgba? Follow(Stack<Rgba?> open, Match tag)
    {
        if (tag.Groups[1].Length > 0)
        {
            open.TryPop(out _);
        }
        else
        {
            open.Push(ParseColor((tag.Groups[3].Value + tag.Groups[4].Value).Trim()));
        }

        return open.TryPeek(out var color) ? color : null;
    }
}
