namespace Quellmark.Game.Combat;

/// <summary>One fighter's buffs, or his debuffs: their total, an icon for each of the first five kinds, and how many more.</summary>
public sealed class BuffList(Rgba color) : View
{
    public const int MostIcons = 5;

    private readonly Row _icons = new(14);
    private readonly Label _total = new Label(Styles.SmallFigure.In(color)).Skinned(Skins.Pill).Size(46);
    private readonly Label _more = new Label(Styles.SmallFigure).Hidden();

    /// <summary>The total drawn, kept as a number: it is offered every physics step and seldom changes.</summary>
    private int _shownTotal = -1;

    public BuffElementUI AddIcon(UIBuff entry) => _icons.AddObject(new BuffElementUI(entry));

    /// <summary>The total of the list, which swells whenever it changes.</summary>
    public void ShowTotal(int quantity)
    {
        if (_shownTotal != quantity)
        {
            _shownTotal = quantity;
            _total.Text = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _total.Scale = 2;
            _total.ScaleTo(1, 0.15f);
        }
    }

    /// <summary>How many kinds the list holds beyond those with an icon.</summary>
    public void ShowMore(int kinds)
    {
        _more.SetActive(kinds > MostIcons);
        _more.Text = $"+{kinds - MostIcons}";
    }

    protected override Widget Build() => new Row(12, _total, _icons, _more).Hidden();
}
