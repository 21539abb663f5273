namespace Quellmark.Game.Ui;

/// <summary>A row of tabs on a gold rule. A tap only asks: the screen calls <see cref="Select"/> if it agrees.</summary>
public sealed class Tabs : Column
{
    private readonly List<Tab> _tabs;

    public Tabs(Action<int> onTap, params string[] keys)
        : base(0)
    {
        _tabs = [.. keys.Select((key, index) => new Tab(key, () => onTap(index)).Grow())];
        AddChild(new Row(6, [.. _tabs]).FillWidth().Padded(4, 0));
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
        AddChild(new Row(6, Padlock, Caption));
        Dot = AddChild(Kit.RedDot());
    }

    public Label Caption { get; }

    public Widget Dot { get; }

    public Widget Padlock { get; }

    public void ShowSelected(bool selected)
    {
        Background = new TabSkin(selected);
        Caption.Color = selected ? Theme.Crimson : Rgba.Hex("#cfd6f0");
    }
}
