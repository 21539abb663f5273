namespace Quellmark.Game.Combat;

/// <summary>One fighter's buffs, or his debuffs: their total, an icon for each of the first five kinds, and how many more.</summary>
public sealed class BuffList(bool isPlayer, Rgba color) : View
{
    private const int MostIcons = 5;

    private readonly List<BuffElementUI> _kinds = [];
    private readonly Row _icons = new(14);
    private readonly Label _total = new Label(Styles.SmallFigure.In(color)).Skinned(Skins.Pill).Size(46);
    private readonly Label _more = new(Styles.SmallFigure);

    public void Add(string state)
    {
        if (_kinds.Find(kind => kind.State == state) is not { } icon)
        {
            _kinds.Add(icon = _icons.AddObject(new BuffElementUI(state, isPlayer)));
        }

        icon.Quantity++;
        Refresh();
    }

    public void Remove(string state)
    {
        if (_kinds.Find(kind => kind.State == state) is not { } icon)
        {
            return;
        }

        if (--icon.Quantity == 0)
        {
            _kinds.Remove(icon);
            icon.Root.Destroy();
        }

        Refresh();
    }

    public void Clear()
    {
        _kinds.Clear();
        _icons.DestroyChildren();
        Refresh();
    }

    protected override Widget Build() => new Row(12, _total, _icons, _more).Hidden();

    private void Refresh()
    {
        SetActive(_kinds.Count > 0);
        foreach (var (index, kind) in _kinds.Index())
        {
            kind.SetActive(index < MostIcons);
        }

        _more.SetActive(_kinds.Count > MostIcons);
        _more.Text = $"+{_kinds.Count - MostIcons}";
        _total.Text = $"{_kinds.Sum(kind => kind.Quantity)}";
        _total.Scale = 2;
        _total.ScaleTo(1, 0.15f);
    }
}
