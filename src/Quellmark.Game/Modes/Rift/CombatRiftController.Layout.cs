/*
 * Builds the clock's pill hidden and deaf to input; OnStart shows it only in the rift, and
 * OnStepTimer rewrites its label while the clock runs.
 */
namespace Quellmark.Game.Modes;

// The level's clock, under the enemy's plate.
partial class CombatRiftController
{
    private readonly Label _timer_text = new Label(Styles.Display.Sized(64)).Named("RiftTimer");
    private Widget _rift_go = null!;

    protected override Widget Build() => new Widget(
        _rift_go = new Row(12, new Picture("kit/clock").Size(60), _timer_text.Wide(240))
            .Skinned(Skins.Pill).Padded(new Edges(28, 8)).At(Anchor.Top, 0, 236).Hidden())
    { IgnoresInput = true }.Fill();
}
