namespace Quellmark.Game.Ui;

/// <summary>The warning that little room is left for gear: go on regardless, or go to the armory.</summary>
public sealed class FullInventoryPopup(PopUpType type, Action goOn, Action goToArmory) : View
{
    protected override Widget Build() =>
        Kit.Popup("WarnInventory_Title", () => PopUpController.instance.ClosePopUp(type),
            new Picture("kit/breastplate").Size(200),
            new Label(Styles.InkBody, "WarnInventory_Text"),
            new Row(32,
                Kit.Button("WarnInventory_Continue", goOn, ButtonLook.Secondary).Named("GoOn"),
                Kit.Button("WarnInventory_Armory", goToArmory)))
        .Named(type.ToString());
}
