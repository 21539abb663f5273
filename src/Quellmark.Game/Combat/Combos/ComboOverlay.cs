namespace Quellmark.Game.Combat;

/// <summary>
/// What covers the stage during a combo: a wash of stopped time, the arrows of the sequence, and the dark of the last cut.
/// </summary>
public sealed class ComboOverlay : View
{
    private const float FadeSeconds = 0.35f;
    private const float ArrowSize = 150;
    private const float RetiredArrowSeconds = 0.25f;

    private Widget _wash = null!;
    private Widget _dark = null!;
    private Row _arrows = null!;

    public void ShowStoppedTime(bool on) => _wash.FadeTo(on ? 1 : 0, 0.15f);

    public void FadeBlack(bool on) => _dark.FadeTo(on ? 1 : 0, FadeSeconds);

    /// <summary>Adds the arrow of a swipe that followed a sequence; the earlier ones move left to make room.</summary>
    public void AddArrow(SwipeDirection direction)
    {
        var arrow = _arrows.AddChild(new Widget(
            new Picture("kit/medallion-red").Size(ArrowSize),
            new Picture($"kit/arrow-{direction.ToString().ToLowerInvariant()}").Size(ArrowSize * 0.6f)));
        arrow.Scale = 1.5f;
        arrow.ScaleTo(1, 0.12f);
    }

    public void RetireArrows()
    {
        foreach (var arrow in _arrows.Children)
        {
            arrow.Destroy(RetiredArrowSeconds);
        }
    }

    public void ClearArrows() => _arrows.DestroyChildren();

    protected override Widget Build() =>
        new Widget(
            _wash = Veil(Rgba.Hex("#3a2a8c").WithAlpha(0.34f)),
            _dark = Veil(Theme.Ink.WithAlpha(0.92f)),
            _arrows = new Row(30).At(Anchor.Top, 0, 420))
        .Fill();

    private static Widget Veil(Rgba color) => new Widget { Alpha = 0 }.Fill().Skinned(new FlatSkin(color));
}
