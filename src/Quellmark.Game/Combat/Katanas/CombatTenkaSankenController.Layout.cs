/*
 * Builds the awakening button, hidden at first, and redraws it from the charge. SetCharge calls
 * ShowCharge with each new charge while a katana is equipped, and CheckActivateCanvas reveals the
 * gauge under the same condition.
 */
namespace Quellmark.Game.Combat;

public sealed partial class CombatTenkaSankenController
{
    private const float GaugeSeconds = 0.25f;

    private readonly Arc _bar = new Arc(from: 0, sweep: 360, thickness: 10).Size(108);
    private readonly Picture _icon = new Picture().Size(92);
    private readonly Widget _glow = Kit.Glow(Rgba.White, 260).Hidden();
    private readonly Widget _prompt = TapPrompt.Over("Hud_Awaken");
    private Widget _button = null!;
    private Widget _gauge = null!;

    protected override Widget Build() => new Widget(
        _gauge = new Widget(_glow, _button = new Button(ActivateAwakening, _icon, _bar).Size(112).Named("Awaken"), _prompt)
            .Size(112).At(Anchor.BottomRight, 40, 500).Hidden()).Fill();

    private void ShowCharge(Katana katana)
    {
        _icon.Source = katana.Icon;
        _icon.Color = IsCharged ? Rgba.White : Rgba.Grey;
        _bar.Color = IsCharged ? katana.Glow : Rgba.Lerp(katana.Glow, Theme.Indigo, 0.35f);
        // SetCharge caps the charge at FullCharge, so the ring gets at most 1; a charge of 40
        // fills it to 0.4.
        _bar.FillTo(_charge / FullCharge, GaugeSeconds);
        _button.ScaleTo(IsCharged ? 1.2f : 1, GaugeSeconds);
        _glow.Colored(katana.Glow).SetActive(IsCharged);
        _prompt.SetActive(IsCharged);
    }
}
