namespace Quellmark.Game.Ui;

/// <summary>A name on the left, its value on the right and a change after that, over a thin rule.</summary>
public sealed class StatLine : Row
{
    public StatLine(string? key, bool onWashi = true)
        : base(16)
    {
        var figure = onWashi ? Styles.InkFigure : Styles.Figure;
        this.FillWidth().Tall(60).Padded(8, 0);
        Caption = AddChild(new Label((onWashi ? Styles.InkBody : Styles.Body).Left, key).Grow().FillHeight());
        Value = AddChild(new Label(figure.Right));
        Change = AddChild(new Label(figure.Right.In(onWashi ? Theme.GainOnWashi : Theme.Gain)).Wide(130).Hidden());
        AddChild(Kit.Divider().Float(Anchor.Bottom));
    }

    public Label Caption { get; }

    public Label Value { get; }

    public Label Change { get; }

    public StatLine Showing(string value, string? change = null)
    {
        (Value.Text, Change.Text) = (value, change ?? "");
        Change.SetActive(change is not null);
        return this;
    }
}
