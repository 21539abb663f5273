namespace Quellmark.Game.Progression;

/// <summary>A stat bar of the reforge that a tap chooses: a stat to reroll, or an option to keep.</summary>
public sealed class ButtonStatsReforge : View
{
    private static readonly Skin ButtonUnselected = new FlatSkin(Theme.Ink.WithAlpha(0.45f), 18);
    private static readonly Skin ButtonSelected = new FlatSkin(Theme.Gold.WithAlpha(0.22f), 18, Theme.Gold, 4);

    private readonly Action<ButtonStatsReforge> _tapped;
    private Button _button = null!;

    public ButtonStatsReforge(int position, Action<ButtonStatsReforge> tapped) => (this.position, _tapped) = (position, tapped);

    /// <summary>The number this bar passes to the screen's choice of stat or option.</summary>
    public int position { get; }

    public bool Selected { get; private set; }

    public StatBar Bar { get; } = new();

    public void Select() => SetSelected(true);

    public void Unselect() => SetSelected(false);

    public void Show(StatReading reading)
    {
        SetActive(true);
        Bar.Show(reading, glide: true);
    }

    protected override Widget Build() =>
        _button = new Button(() => _tapped(this), Bar.Padded(16, 4)).FillWidth().Skinned(ButtonUnselected);

    private void SetSelected(bool on)
    {
        Selected = on;
        _ = Root;
        _button.Skinned(on ? ButtonSelected : ButtonUnselected);
    }
}
