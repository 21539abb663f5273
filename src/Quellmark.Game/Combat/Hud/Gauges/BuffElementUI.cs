namespace Quellmark.Game.Combat;

/// <summary>The icon of one kind of altered state: how many are stacked, and as a lit share, the time that is left.</summary>
public sealed class BuffElementUI(string state, bool isPlayer) : View
{
    private const float Side = 64;

    private readonly Picture _timeLeft = new Picture(BuffIcons.Of(state)) { FillMode = FillMode.Anticlockwise }.Size(Side);
    private readonly Label _quantity = new Label(Styles.SmallFigure).Float(Anchor.BottomRight, -6, -10);

    public string State => state;

    public int Quantity
    {
        get;
        set
        {
            field = value;
            _quantity.Text = $"{value}";
            Root.KillTweens(complete: true);
            Root.PunchScale(0.25f, 0.25f);
        }
    }

    protected override void OnStep()
    {
        if (Sides.Fighter(isPlayer) is { } fighter)
        {
            _timeLeft.FillAmount = fighter._AS.GetPercentageLeftASEffect(state);
        }
    }

    protected override Widget Build() =>
        new Widget(new Picture(_timeLeft.Source).Size(Side).Colored(Rgba.Hex("#6b6778")), _timeLeft, _quantity).Size(Side);
}
