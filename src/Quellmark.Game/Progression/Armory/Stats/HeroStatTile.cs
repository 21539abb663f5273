namespace Quellmark.Game.Progression;

/// <summary>One of the hero's figures: an icon, a name and a value, with a bonus or the change that a piece would bring.</summary>
public sealed class HeroStatTile : Button
{
    private static readonly Rgba Raises = Rgba.Bytes(0, 255, 0), Lowers = Rgba.Bytes(255, 0, 0);

    public HeroStatTile(string icon, string nameKey, Action onPress)
        : base(onPress)
    {
        this.Named(nameKey).FillWidth().Tall(76).Padded(10, 0).Skinned(Skins.Well);
        var caption = new Label(Styles.Caption.Left with { Size = 24, Wraps = false }, nameKey).FillWidth().Tall(28);
        var figures = new Row(8, Value, Note.Grow()).FillWidth().Tall(42);
        AddChild(new Row(10, new Picture(icon).Size(56), new Column(0, caption, figures).Grow()).FillWidth());
    }

    public Label Value { get; } = new(Styles.Figure.Sized(34));

    public Label Note { get; } = new(Styles.Figure.Sized(34).Right);

    /// <summary>Writes a gain in green, a loss in red, and nothing for no change.</summary>
    public static void WriteChange(Label label, int change) =>
        (label.Text, label.Color) = (change == 0 ? "" : $"{(change > 0 ? "+" : "")}{Loc.Number(change)}", change < 0 ? Lowers : Raises);
}
