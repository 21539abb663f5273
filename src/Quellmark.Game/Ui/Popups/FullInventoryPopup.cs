namespace Quellmark.Game.Ui;

/// <summary>
/// The warning that little room is left for gear: go on regardless, or go to the armory. Where going on would only close
/// it, its button says so.
/// </summary>
public sealed class FullInventoryPopup(PopUpType type, Action goOn, Action goToArmory, Func<bool> onlyCloses) : View, IQueuedPopup
{
    private TextButton _goOn = null!;

    public void Fill(PopUP entry) => _goOn.Caption.Key = onlyCloses() ? "WarnInventory_Close" : "WarnInventory_Continue";

    protected override Widget Build() =>
        Kit.Popup("WarnInventory_Title", () => PopUpController.instance.ClosePopUp(type),
            new Picture("kit/breastplate").Size(200),
            new Label(Styles.InkBody, "WarnInventory_Text"),
            new Row(32,
                _goOn = Kit.Button("WarnInventory_Continue", goOn, ButtonLook.Secondary).Named("GoOn"),
                Kit.Button("WarnInventory_Armory", goToArmory)))
        .Named(type.ToString());
}
