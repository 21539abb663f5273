namespace Quellmark.Game.Progression;

/// <summary>One stat that a reroll may give, with the lowest and the highest value it would get on the piece.</summary>
public sealed class PossibilityRow : Row
{
    private readonly Picture _icon = new Picture().Size(42);
    private readonly Label _name = new Label(Styles.SmallFigure.Left).Grow();
    private readonly Label _min = new Label(Styles.SmallFigure).Wide(86), _max = new Label(Styles.SmallFigure).Wide(86);

    public PossibilityRow()
        : base(8)
    {
        this.FillWidth();
        AddChild(_icon);
        AddChild(_name);
        AddChild(_min);
        AddChild(new Label(Styles.SmallFigure.In(Theme.Mist)) { Text = "–" });
        AddChild(_max);
    }

    /// <summary>
    /// Styles the row as a favoured (gold), another magic (purple) or a base stat (plain). As on a stat bar, the icon
    /// keeps its own colours and the figures carry the tint.
    /// </summary>
    public void Style(bool isMagic, bool isGold)
    {
        var tint = !isMagic ? Theme.Paper : isGold ? StatBar.GoldTint : StatBar.PurpleTint;
        (_min.Color, _max.Color) = (tint, tint);
    }

    public void Show(ReforgeStat stat, (long Min, long Max)? range)
    {
        SetActive(true);
        _icon.Source = ItemArt.Stat(stat.Icon);
        _name.Text = Loc.Text(stat.NameKey);
        (_min.Text, _max.Text) = range is var (min, max) ? (Loc.Number(min), Loc.Number(max)) : ("", "");
    }
}
