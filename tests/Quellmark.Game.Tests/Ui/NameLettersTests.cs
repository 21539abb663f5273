using System.Text;
using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Tests;

/// <summary>The letters that the server keeps in a name are the ones that the game's text field takes and its typefaces draw.</summary>
public sealed class NameLettersTests
{
    [Fact]
    public void A_name_keeps_every_letter_that_both_typefaces_draw_and_no_other()
    {
        var disagree = new List<string>();
        for (var value = 0; value <= 0xFFFF; value++)
        {
            if (Rune.IsValid(value) && new Rune(value) is var letter && !IsLeftOut(letter)
                && NameLetters.IsDrawn(letter) != (Fonts.CanDraw(Typeface.Display, letter) && Fonts.CanDraw(Typeface.Body, letter)))
            {
                disagree.Add($"U+{value:X4}");
            }
        }

        Assert.Empty(disagree);
    }

    /// <summary>Hebrew, drawn from left to right, would read backwards; the signs for a letter that went missing name nothing.</summary>
    private static bool IsLeftOut(Rune letter) =>
        letter.Value is (>= 0x0590 and <= 0x05FF) or (>= 0xFB1D and <= 0xFB4F) or 0xFFFC or 0xFFFD;
}
