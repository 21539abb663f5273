using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Quellmark.Engine;

public enum Typeface
{
    /// <summary>Condensed and extra bold: titles, buttons and figures.</summary>
    Display,

    /// <summary>Semi-condensed and bold: sentences.</summary>
    Body,
}

/// <summary>How a label looks. Text that does not fit shrinks, down to <see cref="SmallestSize"/>.</summary>
public sealed record TextStyle(Typeface Typeface, float Size, Rgba Color)
{
    private const float SmallestReadable = 20;

    /// <summary>How wide the outline is, as a share of the size that the letters are drawn at.</summary>
    public const float OutlineShare = 0.2f;

    /// <summary>The outline's colour; it is a fifth of the size wide.</summary>
    public Rgba? Outline { get; init; }

    /// <summary>
    /// An outline lighter than its letters, as the pale edge round a dark figure, reads as part of the letters: the edges of
    /// two words, or of a figure's groups ("1 284" in French), meet across the blank between them, which must widen by the
    /// outline's width for the words to stand apart. A dark edge sinks into the ground and leaves the blank as it is.
    /// </summary>
    public bool EdgeReadsAsLetters => Outline is { } edge && edge.Luminance > Color.Luminance;

    /// <summary>Whether long text breaks into lines. Otherwise only a line feed breaks it.</summary>
    public bool Wraps { get; init; }

    public Align Align { get; init; } = Align.Center;

    /// <summary>Whether a line that is too long even at the smallest size ends in an ellipsis where its room ends.</summary>
    public bool CutsShort { get; init; }

    /// <summary>The size below which it never shrinks, where half its size, or the smallest readable, is too small.</summary>
    public float? Floor { get; init; }

    public float SmallestSize => Math.Min(Size, Floor ?? Math.Max(SmallestReadable, Size / 2));

    public TextStyle AtLeast(float size) => this with { Floor = size };

    public TextStyle Left => this with { Align = Align.Start };

    public TextStyle Right => this with { Align = Align.End };

    public TextStyle Wrapped => this with { Wraps = true };

    /// <summary>For a name of any length on one line of fixed room.</summary>
    public TextStyle Cut => this with { CutsShort = true };

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle In(Rgba color) => this with { Color = color };
}

/// <summary>The typefaces that are built into the engine, at any size.</summary>
public static class Fonts
{
    private static readonly SKTypeface[] Faces = [Load("OpenSans_Condensed-ExtraBold"), Load("OpenSans_SemiCondensed-Bold")];
    private static readonly ConcurrentDictionary<(Typeface Face, float Size), SKFont> Sized = new();

    public static SKFont Get(Typeface face, float size) => Sized.GetOrAdd((face, size), static key =>
        new SKFont(Faces[(int)key.Face], key.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None });

    /// <summary>Whether the typeface has a visible glyph for it: not a control or formatting mark, nor one that it lacks.</summary>
    public static bool CanDraw(Typeface face, Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
        && Get(face, 1).ContainsGlyph(rune.Value);

    /// <summary>The letters of a text that the typeface cannot draw; spaces and line breaks need no glyph.</summary>
    public static IEnumerable<Rune> Missing(Typeface face, string text) =>
        text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune) && !CanDraw(face, rune)).Distinct();

    /// <summary>What a text that a player typed draws in place of a name of no letter that the typeface holds.</summary>
    public const string Unreadable = "?";

    /// <summary>
    /// A text that a player typed, without the letters that the typeface lacks, each with the marks over it. A name kept
    /// from before the game read names as the typefaces draw them may hold such letters (Han, Arabic, emoji), and each drew
    /// as an empty box in every row that shows it; its spaces close up. A text of no letter left draws as
    /// <see cref="Unreadable"/>, so that its row still holds a name to tap.
    /// </summary>
    public static string Readable(Typeface face, string typed)
    {
        if (!Missing(face, typed).Any())
        {
            return typed;
        }

        var kept = new StringBuilder(typed.Length);
        var letters = StringInfo.GetTextElementEnumerator(typed);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            if (letter.EnumerateRunes().All(rune => Rune.IsWhiteSpace(rune) || CanDraw(face, rune)))
            {
                kept.Append(letter);
            }
        }

        var words = kept.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length == 0 ? Unreadable : string.Join(' ', words);
    }

    /// <summary>Notes each letter of a shown text that the typeface lacks, as missing content.</summary>
    public static void Check(Typeface face, string text)
    {
        if (World.CurrentOrNone is { } world)
        {
            foreach (var rune in Missing(face, text))
            {
                world.ReportMissing("glyph", $"U+{rune.Value:X4} of {face} in \"{text}\"");
            }
        }
    }

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"{name}.ttf");
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
