/*
 * Builds the fuse tab and keeps the widgets that the fusing logic later fills, hides or disables.
 * FusePanel stacks the tier badges, the stat forecast, the shelf of candidates and the action
 * buttons, and ties each button and anvil socket to its handler. The fields marked null! have no
 * value until FusePanel has run, so it must come before anything that opens the tab.
 */
namespace Quellmark.Game.Progression;

public sealed partial class UpgradeController
{
    private readonly ForecastPanel NextBarsFuse = new();
    private readonly TierBadge _tierNow = new(), _tierNext = new();
    private readonly Picture _tierArrow = new Picture("kit/arrow-right").Size(64);
    private readonly Row ContentFuse = new(20);
    private readonly Label SelectText = new Label(Styles.Caption).Grow();

    private Widget AddItemGO = null!, _compareMaterial = null!, _addMaterial = null!, _removeMaterial = null!;
    private PriceButton _fuseButton = null!;

    private Widget FusePanel()
    {
        Array.ForEach(_anvil.Sockets, socket => socket.Tapped = () => TapSocket(socket));
        // Shares the shelf with ContentFuse: AddItem hides this button as it starts to fill the
        // row with candidates.
        AddItemGO = Kit.Button("Upgrade_AddMaterial", AddItem, ButtonLook.Secondary).WithIcon("kit/plus").Wide(520);
        _compareMaterial = Kit.Button("Upgrade_Compare", CompareMaterial, ButtonLook.Secondary).Small(220);
        _addMaterial = Kit.Button("Upgrade_Add", AddItemToFuse, ButtonLook.Buy).Small(200);
        _removeMaterial = Kit.Button("Upgrade_Remove", RemoveFuseItemAdded, ButtonLook.Secondary).Small(220);
        _fuseButton = Kit.PriceButton(Currency.Mons, FuseObjects, ButtonLook.Primary).Size(560, 124).Named("FuseNow");
        _fuseButton.AddChild(Kit.Tag("Upgrade_Fuse").Float(Anchor.Top, y: -22));

        return new Column(14,
            new Row(36, _tierNow, _tierArrow, _tierNext) { Justify = Align.Center }.FillWidth().Tall(140).Skinned(Skins.Slate),
            NextBarsFuse,
            Shelf(ContentFuse, AddItemGO),
            new Row(14, SelectText, _compareMaterial, _addMaterial, _removeMaterial).FillWidth().Tall(84),
            _fuseButton.Margins(top: 18)).Fill();
    }
}
