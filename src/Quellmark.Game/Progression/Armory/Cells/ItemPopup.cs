namespace Quellmark.Game.Progression;

/// <summary>The ring around the selected cell of the armory's list, with what can be done to wear its piece.</summary>
public sealed class ItemPopup : Widget
{
    private const float RingSize = ButtonTavernScreen.CellSize + 20;

    private readonly Label _mark = Kit.Tag().Float(Anchor.Top, y: -22);
    private readonly TextButton _unequip;
    private readonly Button _compare;

    public ItemPopup(Action onEquip, Action onUnequip, Action onCompare)
    {
        EquipButton = Kit.Button("Armory_Equip", onEquip).Small(164);
        _unequip = Kit.Button("Armory_Unequip", onUnequip, ButtonLook.Secondary).Small(212);
        _compare = Kit.IconButton("armory/scales", onCompare, size: 80).Named("Compare");
        var buttons = new Row(2, EquipButton, _compare, _unequip).Wide(250).Float(Anchor.Bottom, y: -76);
        var ring = new FlatSkin(Rgba.Clear, 26, Theme.PaleGold, 6);
        Body = AddChild(new Widget(buttons, _mark).Fill().Skinned(ring));
        this.Named("ItemPopup").Size(RingSize).Float(Anchor.TopLeft).Hidden();
    }

    /// <summary>Hidden for a moment whenever the popup moves, and while pieces are being chosen for a sale.</summary>
    public Widget Body { get; }

    public TextButton EquipButton { get; }

    public void Show(Element piece)
    {
        var app = AppController.instance;
        _mark.Text = piece._Equipped ? Loc.Text("Armory_Worn")
            : app.GetIsEquippedDojo(piece.ID) ? Loc.Text("Armory_DojoGear")
            : app.GetIsInSlot(piece.ID) is > 0 and var preset ? Loc.Format("Armory_InPreset", preset)
            : "";
        _mark.Color = piece._Equipped ? Rgba.Bytes(255, 164, 0) : Theme.Paper;
        _mark.SetActive(_mark.Text != "");
        EquipButton.SetActive(!piece._Equipped);
        _compare.SetActive(!piece._Equipped && app._Elements[piece.GetTypeID()]._Equipped);
        _unequip.SetActive(piece._Equipped && !piece.IsWeapon);
    }
}
