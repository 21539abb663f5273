using System.Globalization;
using System.Text;

namespace Quellmark.Protocol.Rules;

/// <summary>
/// What a name that players read (a samurai's, a guild's) may hold: the letters that the game draws in both of its
/// typefaces, with every blank a plain space. The game's text field takes only what its typeface draws; a name sent
/// otherwise held letters that every other player saw as an empty box, blanks that drew as nothing, formatting marks
/// that turned it around, and line separators that broke its row in two.
/// </summary>
public static class NameLetters
{
    /// <summary>
    /// The letters that both typefaces hold, as they are: Latin with its Vietnamese forms, Greek, Cyrillic, their marks,
    /// and the common punctuation and signs. Hebrew, which the typefaces hold too, is left out, since the game lays every
    /// text from left to right and would draw such a name backwards.
    /// </summary>
    private static readonly (int First, int Last)[] Drawn =
    [
        (0x0020, 0x007E), (0x00A0, 0x017F), (0x0192, 0x0192), (0x01A0, 0x01A1), (0x01AF, 0x01B0), (0x01EA, 0x01ED),
        (0x01F0, 0x01F0), (0x01FA, 0x01FF), (0x0218, 0x021B), (0x0237, 0x0237), (0x0259, 0x0259), (0x02BC, 0x02BC),
        (0x02C6, 0x02C7), (0x02C9, 0x02C9), (0x02D8, 0x02DD), (0x02F3, 0x02F3), (0x0300, 0x0304), (0x0306, 0x030C),
        (0x030F, 0x030F), (0x0312, 0x0312), (0x0323, 0x0323), (0x0326, 0x0328), (0x0384, 0x038A), (0x038C, 0x038C),
        (0x038E, 0x03A1), (0x03A3, 0x03CE), (0x03D1, 0x03D2), (0x03D6, 0x03D6), (0x0400, 0x0486), (0x0488, 0x0513),
        (0x1E00, 0x1E01), (0x1E3E, 0x1E3F), (0x1E80, 0x1E85), (0x1E9E, 0x1E9E), (0x1EA0, 0x1EF9), (0x1F4D, 0x1F4D),
        (0x1FDE, 0x1FDE), (0x2000, 0x200A), (0x2013, 0x2015), (0x2017, 0x201E), (0x2020, 0x2022), (0x2026, 0x2026),
        (0x2030, 0x2030), (0x2032, 0x2033), (0x2039, 0x203A), (0x203C, 0x203C), (0x2044, 0x2044), (0x2070, 0x2070),
        (0x2074, 0x207A), (0x207C, 0x208A), (0x208C, 0x208E), (0x2095, 0x209C), (0x20A3, 0x20A4), (0x20A7, 0x20A7),
        (0x20AA, 0x20AC), (0x2105, 0x2105), (0x2113, 0x2113), (0x2116, 0x2116), (0x2120, 0x2120), (0x2122, 0x2122),
        (0x2126, 0x2126), (0x212E, 0x212E), (0x215B, 0x215E), (0x2202, 0x2202), (0x2206, 0x2206), (0x220F, 0x220F),
        (0x2211, 0x2212), (0x2215, 0x2215), (0x221A, 0x221A), (0x221E, 0x221E), (0x222B, 0x222B), (0x2248, 0x2248),
        (0x2260, 0x2260), (0x2264, 0x2265), (0x25CA, 0x25CA), (0xA7B3, 0xA7B5), (0xAB53, 0xAB53), (0xFB00, 0xFB04),
    ];

    /// <summary>Whether the game draws the letter in a name: one of <see cref="Drawn"/> and neither a control nor a mark of form.</summary>
    public static bool IsDrawn(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is not (UnicodeCategory.Control or UnicodeCategory.Format)
        && Array.BinarySearch(Drawn, (letter.Value, letter.Value), Overlap.Instance) >= 0;

    /// <summary>
    /// A name as typed, trimmed, and with every blank inside it (a no-break, wide or ideographic space, a line or paragraph
    /// separator) a plain space: kept as typed, such a name read as another's and was not taken by it, or broke its row.
    /// </summary>
    public static string Tidy(string typed) => string.Concat(typed.Trim().Select(letter => IsBlank(letter) ? ' ' : letter));

    /// <summary>
    /// Whether every letter of a tidied name is drawn, no mark stands over nothing (first, or after a blank: accents alone
    /// drew floating over a space), and no letter carries a pile of marks that climbs into the row above.
    /// </summary>
    public static bool IsReadable(string name) =>
        name.EnumerateRunes().All(IsDrawn) && !StartsWithMark(name) && !HasMarkAfterBlank(name) && !HasPileOfMarks(name);

    private static bool HasPileOfMarks(string name)
    {
        var letters = StringInfo.GetTextElementEnumerator(name);
        while (letters.MoveNext())
        {
            if (letters.GetTextElement().Length > ClanChat.MostCharactersPerLetter)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsBlank(char letter) => char.IsWhiteSpace(letter) && !char.IsControl(letter);

    private static bool StartsWithMark(string name) => name.Length > 0 && IsMark(name[0]);

    private static bool HasMarkAfterBlank(string name)
    {
        for (var at = 1; at < name.Length; at++)
        {
            if (name[at - 1] == ' ' && IsMark(name[at]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsMark(char letter) => CharUnicodeInfo.GetUnicodeCategory(letter) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Finds the range that holds a letter, as a binary search of ranges that do not overlap.</summary>
    private sealed class Overlap : IComparer<(int First, int Last)>
    {
        public static readonly Overlap Instance = new();

        public int Compare((int First, int Last) range, (int First, int Last) letter) =>
            range.Last < letter.First ? -1 : range.First > letter.Last ? 1 : 0;
    }
}
