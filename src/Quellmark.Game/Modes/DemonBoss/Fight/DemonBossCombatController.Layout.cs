namespace Quellmark.Game.Modes;

// The fight's clock under the boss's plate. The boss's life shows on the HUD's own enemy plate, which follows the
// boss's share from the moment it is set up.
partial class DemonBossCombatController
{
    private readonly Label _time = new(Styles.Display.Sized(72));
    private readonly Label _times_up = new Label(Styles.Title, "RaidBoss_Timesup").Hidden();
    private Widget _hud = null!;

    private void ShowTime() => _time.Text = _clock.ShownText;

    /// <summary>The seconds give way to words, which take the width that they need in every language.</summary>
    private void ShowTimesUp()
    {
        _time.SetActive(false);
        _times_up.SetActive(true);
    }

    // The controller itself stays active, so that it runs from the scene's start; only its clock waits to be shown.
    protected override Widget Build() => new Widget(
        _hud = new Row(12, new Picture("kit/clock").Size(64), _time.Wide(220), _times_up)
            .Skinned(Skins.Pill).Padded(new Edges(28, 8)).At(Anchor.Top, 0, 236).Hidden())
    { IgnoresInput = true }.Fill();
}
