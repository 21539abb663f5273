namespace Quellmark.Game.Economy;

/// <summary>The picture of an ordered piece: its icon in its dye or full counter, its tier's frame and its full counter's name.</summary>
public sealed class OrderPiece : View
{
    private readonly RarityFrame _frame;
    private readonly Label _fullcounter = new(Styles.Caption);
    private readonly Picture _color = new Picture().Size(44).Float(Anchor.BottomRight, 6, 6);

    public OrderPiece(float size) => _frame = new RarityFrame(size);

    public void Show(UserGoroOrderSlotAttemptsModel? offer)
    {
        _ = Root;
        Root.Alpha = offer is null ? 0 : 1;
        if (offer is null)
        {
            return;
        }

        var data = DataManager.instance;
        var slot = (EquipType)data.GetIDTypeEquipmentLocal(offer.equipment_type_id);
        var counter = offer.fullcounter.FirstOrDefault();
        var isWeapon = slot == EquipType.Weapon;
        _frame.Icon.Source = Database.instance._SOC._armory.GetIcon(slot, offer.equipment_set_id, isWeapon ? counter?.id ?? 0 : offer.equipment_color_type_id);
        _frame.Rarity = (RarityLook)RarityTiers.FamilyOf(offer.equipment_rarity_id);
        _fullcounter.SetActive(isWeapon && counter is not null);
        // The name keeps its counter's colour; its edge keeps the darkest of them readable on the slot's panel.
        (_fullcounter.Text, _fullcounter.Style) = (counter?.name ?? "", Styles.Edged(Styles.Caption, data.GetColorByIDFC(counter?.id ?? 0)));
        _color.SetActive(!isWeapon);
        _color.Source = isWeapon ? "" : Database.instance._SOC._icons.GetDyeColor($"{offer.equipment_color_type_id}");
    }

    /// <summary>Dims the picture while its order is on its way.</summary>
    public void Shade(Rgba color) => _frame.Color = color;

    protected override Widget Build() => new Column(4, new Widget(_frame, _color), _fullcounter);
}
