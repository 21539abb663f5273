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
}
