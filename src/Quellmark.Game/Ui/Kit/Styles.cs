namespace Quellmark.Game.Ui;

/// <summary>The type scale. Light styles are for art and dark panels; the Ink ones are for washi.</summary>
public static class Styles
{
    public static readonly TextStyle Display = new(Typeface.Display, 96, Theme.Paper) { Outline = Theme.Ink };
    public static readonly TextStyle Title = Display.Sized(60);
    public static readonly TextStyle Button = Display.Sized(44);
    public static readonly TextStyle Heading = Display.Sized(38);
    public static readonly TextStyle Figure = Display.Sized(36);
    public static readonly TextStyle SmallFigure = Display.Sized(28);
    public static readonly TextStyle Section = new(Typeface.Display, 32, Theme.Gold) { Align = Align.Start };
    public static readonly TextStyle Body = new(Typeface.Body, 34, Theme.Paper) { Wraps = true };
    public static readonly TextStyle Caption = new(Typeface.Body, 28, Theme.Mist) { Wraps = true };

    public static readonly TextStyle InkTitle = new(Typeface.Display, 52, Theme.Ink);
    public static readonly TextStyle InkHeading = InkTitle.Sized(40);
    public static readonly TextStyle InkFigure = InkTitle.Sized(38);
    public static readonly TextStyle InkBody = Body.Sized(36).In(Theme.Ink);
    public static readonly TextStyle InkCaption = Caption.Sized(30).In(Theme.FadedInk);

    /// <summary>Below this share of white's brightness a colour reads as dark and takes a pale edge.</summary>
    private const float DarkLuminance = 0.18f;

    /// <summary>
    /// A caption in a colour that the rules fix, such as a full counter's, edged so that it reads on a dark panel or on
    /// washi alike: a dark colour takes a paper edge, a light one an ink edge.
    /// </summary>
    public static TextStyle Edged(TextStyle style, Rgba colour) =>
        style.In(colour) with { Outline = Luminance(colour) < DarkLuminance ? Theme.Paper : Theme.Ink };

    /// <summary>How bright a colour looks, from 0 for black to 1 for white.</summary>
    public static float Luminance(Rgba colour) => colour.Luminance;
}
