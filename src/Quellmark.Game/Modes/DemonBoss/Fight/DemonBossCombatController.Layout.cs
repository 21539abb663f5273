namespace Quellmark.Game.Modes;

// The fight's clock under the boss's plate. The boss's life shows on the HUD's own enemy plate, which follows the
// boss's share from the moment it is set up.
partial class DemonBossCombatController
{
    private readonly Label _time = new(Styles.Display.Sized(72));
    private Widget _hud = null!;

    private void ShowTime() => _time.Text = $"{_clock.Shown}";

    // The controller itself stays active, so that it runs from the scene's start; only its clock waits to be shown.
    protected override Widget Build() => new Widget(
        _hud = new Row(12, new Picture("kit/clock").Size(64), _time.Wide(220))
            .Skinned(Skins.Pill).Padded(new Edges(28, 8)).At(Anchor.Top, 0, 236).Hidden())
    { IgnoresInput = true }.Fill();
}
