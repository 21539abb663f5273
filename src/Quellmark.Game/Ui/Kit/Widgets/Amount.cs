namespace Quellmark.Game.Ui;

/// <summary>An icon with a figure after it: a price, a balance or a reward.</summary>
public sealed class Amount : Row
{
    public Amount(string icon, TextStyle? style = null)
        : base(8)
    {
        style ??= Styles.Figure;
        Icon = AddChild(new Picture(icon).Size(style.Size * 1.5f));
        Figure = AddChild(new Label(style));
    }

    public Picture Icon { get; }

    public Label Figure { get; }

    public Amount Of(long value)
    {
        Figure.Text = Loc.Number(value);
        return this;
    }
}

/// <summary>The pictures of the everyday currencies.</summary>
public static class Currency
{
    public const string Mons = "currency/mons";
    public const string Magatamas = "currency/magatamas";
    public const string Energy = "currency/energy";
    public const string Essence = "currency/essence";
}
