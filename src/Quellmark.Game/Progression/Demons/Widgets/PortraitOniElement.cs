/*
 * Shows one demon on a card and decides what a tap or a hold on it does. SetPortraitOni and
 * SetPortraitOniReward fill the card; the role, FromReward, ownership and the equipped mark then
 * steer OnPointerClick. In the two equip lists a press also starts a timer: if it runs out while
 * the card is still pressed, OpenHeld opens the information and _wasHeld makes the click that
 * follows do nothing.
 */
namespace Quellmark.Game.Progression;

/// <summary>What a tap on a demon's card does.</summary>
public enum PortraitRole
{
    /// <summary>Opens the demon's information.</summary>
    Plain,

    /// <summary>Picks it on the equip page.</summary>
    IsListEquip,

    /// <summary>Picks it in the quick equip list.</summary>
    IsListEquipEasy,

    /// <summary>Opens the equip page's picker.</summary>
    OpenList,
}

/// <summary>The card that shows a demon anywhere in the game.</summary>
public sealed partial class PortraitOniElement(PortraitRole role = PortraitRole.Plain, float width = 232) : View
{
    /// <summary>How long a card in an equip list is held before it opens its information.</summary>
    private const float MaxTime = 0.75f;

    private readonly PortraitCard _card = new(width, DemonLooks.MostStars);
    private readonly Picture _equipped = new Picture("kit/check").Size(width / 4).Float(Anchor.TopRight, -6, -6).Named("Equipped").Hidden();
    /// <summary>
    /// Outlives the release so that the click after a hold can see it; the next press clears it.
    /// </summary>
    private bool _wasHeld;

    public OniModel _oni { get; private set; } = new();

    public int ID => _oni.id;

    public bool Clicable { get; set; } = true;

    public bool FromReward { get; private set; }

    /// <summary>
    /// Reads the mark, which is set only when the card is filled; fill it again after the demon in
    /// use changes.
    /// </summary>
    public bool IsEquipped => _equipped.ActiveSelf;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    /// <summary>A scrolling list's worth of cards, four to a row.</summary>
    public static Grid NewGrid() => new Grid(4, 20) { LastRow = Align.Start };

    /// <summary>
    /// Cards are made as the result is enumerated, so going through it twice makes two sets.
    /// </summary>
    public static IEnumerable<Widget> Cards(IEnumerable<OniModel> demons, PortraitRole role, float width = 232) =>
        demons.Select(oni => new PortraitOniElement(role, width).SetPortraitOni(oni).Root);

    public PortraitOniElement SetPortraitOni(int id) => SetPortraitOni(DemonLists.All.WithId(id));

    public PortraitOniElement SetPortraitOni(OniModel oni)
    {
        _oni = oni;
        _card.ShowDemon(oni, Math.Max(oni.oni_level, 1), inShadow: !oni.IsOwned);
        _equipped.SetActive(oni.IsOwned && oni.id == DemonSlots.InUse.id);
        return this;
    }

    public void SetPortraitOniReward(OniModel oni)
    {
        (_oni, FromReward) = (oni, true);
        _card.ShowDemon(oni, level: 1);
        _equipped.SetActive(false);
    }

    protected override Widget Build() => new Button(OnPointerClick, _card, _equipped) { PointerDown = OnPointerDown, PointerUp = OnPointerUp };

    private void OnPointerClick()
    {
        if (!Clicable || _wasHeld)
        {
            return;
        }

        switch (role)
        {
            // Stands first so that a reward opens its own information whatever the role.
            case var _ when FromReward:
                Canvas.OpenInfoOniReward(_oni);
                break;
            case PortraitRole.OpenList:
                EquipOniController.instance.OpenSelectDemonPopUP();
                break;
            case PortraitRole.Plain:
                Canvas.OpenInfoOni(_oni);
                break;
            // A demon that is not owned or already equipped matches no case, so the tap does
            // nothing; IsListEquip also accepts the equipped one.
            case PortraitRole.IsListEquipEasy when _oni.IsOwned && !IsEquipped:
                Canvas.Dialog<EquipDemonEasyController>().SetOniSelected(_oni);
                break;
            case PortraitRole.IsListEquip when _oni.IsOwned:
                EquipOniController.instance.SetOniSelected(_oni);
                break;
        }
    }

    private void OnPointerDown()
    {
        _wasHeld = false;
        // A missing armory counts as not breaking, so the hold still works.
        if (role is PortraitRole.IsListEquip or PortraitRole.IsListEquipEasy && DemonSlots.Armory is not { BreakingTime: true })
        {
            After(MaxTime, OpenHeld);
        }
    }

    private void OnPointerUp() => Cancel(OpenHeld);

    private void OpenHeld()
    {
        _wasHeld = Root.IsPressed;
        if (_wasHeld)
        {
            Canvas.OpenInfoOni(ID);
        }
    }
}
