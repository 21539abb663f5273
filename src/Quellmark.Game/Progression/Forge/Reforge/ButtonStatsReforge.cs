namespace Quellmark.Game.Progression;

/// <summary>A stat bar of the reforge that a tap chooses: a stat to reroll, or an option to keep.</summary>
public sealed class ButtonStatsReforge : View
{
    private static readonly Skin ButtonUnselected = new FlatSkin(Theme.Ink.WithAlpha(0.45f), 18);
    private static readonly Skin ButtonSelected = new FlatSkin(Theme.Gold.WithAlpha(0.22f), 18, Theme.Gold, 4);

    private readonly Action<ButtonStatsReforge> _tapped;
    private readonly string? _tagKey;
    private Button _button = null!;

    /// <summary>A bar of the stats, or with <paramref name="tagKey"/> an option that says on its face which value it is.</summary>
    public ButtonStatsReforge(int position, Action<ButtonStatsReforge> tapped, string? tagKey = null) =>
        (this.position, _tapped, _tagKey) = (position, tapped, tagKey);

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

    protected override Widget Build()
    {
        Widget face = _tagKey is null
            ? Bar.Padded(16, 4)
            : new Row(14, new Label(Styles.SmallFigure.In(Theme.PaleGold), _tagKey).Wide(TagWidth), Bar.Grow()).FillWidth().Padded(16, 4);
        return _button = new Button(() => _tapped(this), face).FillWidth().Skinned(ButtonUnselected);
    }

    /// <summary>Room for "Now" or "New" in the longest language, beside the bar.</summary>
    private const float TagWidth = 130;

    private void SetSelected(bool on)
    {
        Selected = on;
        _ = Root;
        _button.Skinned(on ? ButtonSelected : ButtonUnselected);
    }
}
