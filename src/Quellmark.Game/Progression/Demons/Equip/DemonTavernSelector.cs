/*
 * Draws the armory's demon slot as one of two widgets, a filled card or an empty outline. A press
 * on either runs the same method, which prepares the quick equip list and then opens it.
 */
namespace Quellmark.Game.Progression;

/// <summary>The armory's demon slot, which opens the quick equip list.</summary>
public sealed partial class DemonTavernSelector : View
{
    private const float Width = 216;

    private readonly PortraitCard _card = new(Width, DemonLooks.MostStars);
    private Widget _filled = null!, _empty = null!;
    private OniModel? _oni;

    public void SetPortraitOni(OniModel oni)
    {
        _card.ShowDemon(oni, oni.oni_level);
        Show(oni);
    }

    public void SetNoOni() => Show(null);

    public void PressOpenEasyController()
    {
        var list = PermanentCanvasController.instance.Dialog<EquipDemonEasyController>();
        if (_oni is not null)
        {
            DemonSlots.Armory?.CheckFinishByTimeWithConnecting();
            list.SetOniSelected(_oni);
        }

        // The flag goes in before Open, because the list's OnShow can draw at once and reads
        // FromDojo to choose the worn demon; the list clears it on hiding, so each opening sets it
        // afresh.
        if (DemonSlots.ArmoryShowsDojo)
        {
            list.SetDojo();
        }

        PermanentCanvasController.instance.Open<EquipDemonEasyController>();
    }

    protected override Widget Build() =>
        new(_filled = new Button(PressOpenEasyController, _card).Named("DemonSlot").Hidden(),
            _empty = new EmptyDemonSlot(Width, PressOpenEasyController).Named("DemonSlot"));

    private void Show(OniModel? oni)
    {
        _oni = oni;
        _filled.SetActive(oni is not null);
        _empty.SetActive(oni is null);
    }
}
