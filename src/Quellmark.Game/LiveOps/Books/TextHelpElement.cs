namespace Quellmark.Game.LiveOps;

/// <summary>
/// One paragraph of a book's text column. Its row takes the height that its text lays out to, once the layout is done,
/// and never less than a short line's.
/// </summary>
public sealed class TextHelpElement : View
{
    public const float MinimumHeight = 60;
    private const float LayoutWait = 0.01f;

    private static readonly TextStyle Paragraph = Styles.InkBody.Sized(30);

    public Label TextGO { get; } = new Label(Paragraph with { Align = Align.Start }).FillWidth();

    /// <summary>Kept for the layouts that set it; nothing reads it.</summary>
    public bool prova { get; set; }

    public void SetText(string text)
    {
        TextGO.Text = text;
        After(LayoutWait, SetPrefered);
    }

    /// <summary>The row's height is the text's, at least a short line's; a layout not done yet is asked again shortly.</summary>
    public void SetPrefered()
    {
        var height = TextGO.LaidOutSize.Y;
        if (height <= 0)
        {
            After(LayoutWait, SetPrefered);
            return;
        }

        Root.Height = PreferredHeight(height);
    }

    public static float PreferredHeight(float textHeight) => Math.Max(textHeight, MinimumHeight);

    protected override Widget Build() => new Widget(TextGO).FillWidth().Named("Paragraph");
}
