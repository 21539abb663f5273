/*
 * Builds the equip page's widgets and keeps the ones that the class's other half redraws. Each
 * slot holds a portrait and an empty outline together, and Draw shows one of the two according to
 * whether a demon is worn or picked. The picker popup is a sibling of the page, kept hidden until
 * OpenSelectDemonPopUP fills it.
 */
namespace Quellmark.Game.Progression;

public sealed partial class EquipOniController
{
    private const float CardWidth = 232, ChoiceWidth = 196;

    private readonly DemonFigure _figure = new(500);
    private readonly Picture _katana = new();
    private readonly Widget _aura = Kit.Glow(Rgba.Clear, 460);
    private readonly PortraitOniElement _equipped = new(), _selected = new(PortraitRole.OpenList);
    private readonly DemonStats _stats = new();
    private readonly Label _warning = new(Styles.Body, "Oni_Equip_None");
    private readonly Widget _wifi = DemonLooks.WaitingMark();
    private readonly Grid _choices = PortraitOniElement.NewGrid();
    /// <summary>
    /// Made in Build and null before it: the picking outline and the remove button take instance
    /// methods as callbacks, which a field initializer cannot refer to.
    /// </summary>
    private Widget _unequipped = null!, _unselected = null!, _remove = null!;

    /// <summary>The slot of the picked demon, which opens the picker.</summary>
    public Widget SelectedIcon { get; private set; } = null!;

    public Widget ButtonEquip { get; private set; } = null!;

    public PopupFrame SelectDemonPopUP { get; private set; } = null!;

    protected override Widget Build()
    {
        _unequipped = new EmptyDemonSlot(CardWidth, null);
        // Takes the picker as its press action and so shows a plus, while the worn side's outline
        // gets null and has none.
        _unselected = new EmptyDemonSlot(CardWidth, OpenSelectDemonPopUP).Named("ChooseDemon");
        _remove = Kit.Button("Oni_Remove", RemoveOni, ButtonLook.Secondary).Small();
        SelectedIcon = new Widget(_selected, _unselected).Named(nameof(SelectedIcon));
        ButtonEquip = Kit.Button("Oni_Equip", EquipOni).Small().Named(nameof(ButtonEquip));
        SelectDemonPopUP = Kit.Popup("Oni_Equip_Choose", CloseSelect, Kit.Scroll(_choices))
            .Set(popup => popup.Sheet.Size(1000, 1500)).OnLayer(Layers.Popups).Hidden();
        var page = new Column(16,
            new Widget(_figure.Float(Anchor.Center, -130), new Widget(_aura, _katana.Size(340)).Float(Anchor.Center, 280)).FillWidth().Grow(),
            new Row(48,
                Slot("Oni_Equip_Current", new Widget(_equipped, _unequipped), _remove),
                new Widget(new Picture("kit/arrow-left").Size(96), _wifi.Float(Anchor.Center, y: 110)),
                Slot("Oni_Equip_Next", SelectedIcon, ButtonEquip)),
            Kit.Panel(Skins.Indigo, _stats, _warning.Margins(top: 60, bottom: 60)));
        return new Widget(page.Fill().Margins(32, ScreenFrame.TopBarHeight + 130, 32, ScreenFrame.FooterHeight + 44), SelectDemonPopUP).Fill();
    }

    /// <summary>
    /// The button sits in a holder of fixed size, so the slot keeps its height when Draw hides the
    /// button inside.
    /// </summary>
    private static Column Slot(string key, Widget card, Widget button) => new(10, Kit.Tag(key), card, new Widget(button).Size(260, 84));
}
