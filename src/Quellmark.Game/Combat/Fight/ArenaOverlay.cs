namespace Quellmark.Game.Combat;

/// <summary>What the dojo's duel shows over the mat: the banner that opens it and the seconds that are left.</summary>
public sealed class ArenaOverlay : View
{
    private Widget _banner = null!;
    private Label _timer = null!;

    public void ShowBanner(bool on) => _banner.SetActive(on);

    /// <summary>The countdown, as whole seconds or the timeout's text.</summary>
    public void ShowTimer(string text)
    {
        _timer.SetActive(true);
        _timer.Text = text;
    }

    protected override Widget Build() =>
        new Widget(
            _banner = new Widget(new Label(Styles.Display.Sized(110), "Dojo_Arena_Fight").Wide(820))
                .Size(1000, 220).Skinned(Skins.Stroke).At(Anchor.Top, 0, 620).Hidden(),
            _timer = new Label(Styles.Display.Sized(88)) { Literal = true }.Named("ArenaTimer").At(Anchor.Top, 0, 190).Hidden())
        .Fill();
}
