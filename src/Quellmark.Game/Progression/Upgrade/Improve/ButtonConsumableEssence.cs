/*
 * Shows one stack of essence items and counts how many of them go into the sacrifice. A press
 * starts a one-second timer; if it runs out, Describe sets Keeped, and the tap that may follow on
 * release adds nothing. Taps and the minus button both go through Change, which updates
 * QuantityAdded, redraws the counts and then tells the owner. The stack's own quantity is left as
 * it is, so what remains is worked out from the two.
 */
namespace Quellmark.Game.Progression;

/// <summary>A stack of essence items: a tap adds one to the sacrifice, the minus takes one back, and a hold describes it.</summary>
public sealed class ButtonConsumableEssence : Button
{
    private const int TalismanType = 2;
    private const float MaxTime = 1;

    private readonly UpgradeController _owner;
    private readonly InventoryEssenceConsumableModel _consumable;
    private readonly RarityFrame _frame;
    private readonly Label _Quantity = new Label(Styles.Figure).Float(Anchor.BottomRight, 14, 8);
    private readonly Label _text_quantity = Kit.Tag(skin: Skins.RedTag).Float(Anchor.TopLeft, -8, -12);
    private readonly Button _rest_go;

    private Tween? _hold;
    private bool Keeped;

    public ButtonConsumableEssence(UpgradeController owner, InventoryEssenceConsumableModel consumable)
        : base(null)
    {
        (_owner, _consumable, Name) = (owner, consumable, $"EssenceItem{consumable.id_essence_consumable}");
        var picture = Database.instance._SOC._icons.GetConsumableEssenceImage(consumable.id_essence_consumable);
        _frame = AddChild(new RarityFrame(ButtonTavernScreen.CellSize, IsTalisman ? RarityLook.Divine : RarityLook.Enchanted, picture));
        AddChild(new Picture("kit/better").Size(44).Float(Anchor.BottomLeft, 10, 10)).SetActive(IsTalisman);
        AddChild(_Quantity);
        AddChild(_text_quantity);
        _rest_go = AddChild(Kit.IconButton("kit/minus", () => Change(-1), size: 64, medallion: "red").Float(Anchor.TopRight, -12, -14));
        PointerDown += StartHold;
        PointerUp += () => _hold?.Kill();
        Tapped += AddOne;
        ShowCounts();
    }

    public int QuantityAdded { get; private set; }

    /// <summary>
    /// The cast comes after the product, so a fraction is cut once for the whole stack: a value of
    /// 2.5 taken three times gives 7, not 6.
    /// </summary>
    public int Worth => (int)(_consumable.essence_consumable_value * QuantityAdded);

    public IWSEPostEssenceConsumableModel Pick =>
        new() { id_essence_consumable = _consumable.id_essence_consumable, quantity = (ushort)QuantityAdded };

    private bool IsTalisman => _consumable.id_essence_consumable_type == TalismanType;

    private int Left => _consumable.quantity - QuantityAdded;

    private void StartHold()
    {
        Keeped = false;
        // The tween moves nothing and serves as a timer; PointerUp kills it, so a short press does
        // not reach Describe.
        _hold = this.Animate(MaxTime, _ => { }).OnComplete(Describe);
    }

    private void Describe()
    {
        // Set even when the pointer has slid off, so a long hold does not count as a tap; the
        // popup itself needs the pointer still over the button.
        Keeped = true;
        if (IsHovered)
        {
            PermanentCanvasController.instance.InfoElementGeneral(
                new ElementRewardVIP
                {
                    IDConsumableEssence = _consumable.id_essence_consumable,
                    ConsumableEssenceQuantity = _consumable.quantity,
                });
        }
    }

    private void AddOne()
    {
        // Talismans have to pass a further test by the owner, with the value of a single item.
        // Nothing is added once the owner is maxed, but the minus button has no such limit.
        if (!Keeped && Left > 0 && (!IsTalisman || _owner.CanUpdateWithTalisman(_consumable.essence_consumable_value)) && !_owner.IsMaxed())
        {
            Change(1);
        }
    }

    private void Change(int count)
    {
        QuantityAdded += count;
        ShowCounts();
        _owner.SetEssenceAfterChangeList();
    }

    private void ShowCounts()
    {
        (_Quantity.Text, _text_quantity.Text) = ($"x{Loc.Number(Left)}", $"x{Loc.Number(QuantityAdded)}");
        _frame.Icon.Color = Left > 0 ? Rgba.White : Rgba.Grey;
        _text_quantity.SetActive(QuantityAdded > 0);
        // The minus button is shown only with something to take back, which keeps QuantityAdded
        // from falling below zero.
        _rest_go.SetActive(QuantityAdded > 0);
    }
}
