using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A row of tabs on a gold rule. A tap only asks: the screen calls <see cref="Select"/> if it agrees.</summary>
public sealed class Tabs : Column
{
    private const float TabGap = 6, Inset = 4;

    private readonly List<Tab> _tabs;

    public Tabs(Action<int> onTap, params string[] keys)
        : base(0)
    {
        _tabs = [.. keys.Select((key, index) => new Tab(key, () => onTap(index)).Grow())];
        AddChild(new Row(TabGap, [.. _tabs]).FillWidth().Padded(Inset, 0));
        AddChild(Kit.Rule());
        Select(0);
        this.FillWidth();
    }

    public int Selected { get; private set; }

    public Tab this[int index] => _tabs[index];

    public void Select(int index)
    {
        Selected = index;
        _tabs.ForEach(tab => tab.ShowSelected(tab == _tabs.ElementAtOrDefault(index)));
    }

    protected override SKSize MeasureContent(float availableWidth)
    {
        Share(availableWidth);
        return base.MeasureContent(availableWidth);
    }

    protected override void ArrangeContent(SKRect area)
    {
        Share(area.Width);
        base.ArrangeContent(area);
    }

    /// <summary>
    /// The tabs share the row alike while every caption fits its share at its size; where one would not, as Spanish
    /// "Guanteletes" among six armour tabs, each takes room in proportion to its caption, so that they shrink alike if they
    /// must, where that one shrank to a speck beside its neighbours at their size.
    /// </summary>
    private void Share(float width)
    {
        var shown = _tabs.Count(tab => tab.ActiveSelf);
        var share = (width - (2 * Inset) - (TabGap * Math.Max(0, shown - 1))) / Math.Max(1, shown);
        var alike = _tabs.Where(tab => tab.ActiveSelf).All(tab => tab.Wanted <= share);
        _tabs.ForEach(tab => tab.Weight = alike ? 1 : tab.Wanted);
    }
}

/// <summary>One tab, with its hidden red dot and padlock.</summary>
public sealed class Tab : Button
{
    public Tab(string key, Action onTap)
        : base(onTap)
    {
        (Name, Height, Padding) = (key, 92, new Edges(18, 12, 18, 0));
        Caption = new Label(Styles.InkFigure, key);
        Padlock = new Picture("kit/lock").Size(40).Hidden();
        AddChild(new Row(PadlockGap, Padlock, Caption));
        Dot = AddChild(Kit.RedDot());
    }

    public Label Caption { get; }

    /// <summary>The width that the tab's caption, and its padlock where it shows, take at their size.</summary>
    public float Wanted =>
        Fonts.Get(Caption.Style.Typeface, Caption.Style.Size).MeasureText(Caption.PlainText) + Padding.Horizontal
        + (Padlock.ActiveSelf ? Padlock.Width.GetValueOrDefault() + PadlockGap : 0);

    private const float PadlockGap = 6;

    public Widget Dot { get; }

    public Widget Padlock { get; }

    public void ShowSelected(bool selected)
    {
        Background = new TabSkin(selected);
        Caption.Color = selected ? Theme.Crimson : Rgba.Hex("#cfd6f0");
    }
}
