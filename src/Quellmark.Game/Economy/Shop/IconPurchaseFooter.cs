/*
 * Draws one tab of the shop's footer and passes its presses on to the shop's controller. SetData
 * has to run first: it picks the look for the tab's type, may press the tab at once, and ties the
 * red dot to a notification state. A tap and that first press both go through Press, which tells
 * the hub and then marks the tab. Press marks only its own tab, and FalsePress is the way back to
 * the plain look.
 */
namespace Quellmark.Game.Economy;

/// <summary>One tab of the shop's footer: its picture, title and red dot, and a marker while it is the one pressed.</summary>
public sealed class IconPurchaseFooter(NewPurchaseController hub) : View
{
    private const float PressedScale = 1.2f, GrowSeconds = 0.1f, ShrinkSeconds = 0.01f;

    /// <summary>
    /// SetData indexes this directly, so a type without an entry throws KeyNotFoundException; a new
    /// tab needs its line here.
    /// </summary>
    private static readonly Dictionary<IconFooterNewPurchase, (string Title, string Picture, NotificationState Badge)> Looks = new()
    {
        [IconFooterNewPurchase.SpecialOffers] = ("NewPurchase_Footer_1", "kit/star", NotificationState.CustomizableBundle),
        [IconFooterNewPurchase.Subscription] = ("NewPurchase_Footer_3", "kit/scroll", NotificationState.None),
        [IconFooterNewPurchase.TemporalyGifts] = ("NewPurchase_Footer_2", "kit/clock", NotificationState.TemporalyGeneral),
        [IconFooterNewPurchase.MagatamaShop] = ("NewPurchase_Footer_5", Currency.Magatamas, NotificationState.None),
        [IconFooterNewPurchase.AdvanceOffer] = ("NewPurchase_Footer_4", "kit/banner", NotificationState.AdvanceOffer),
        [IconFooterNewPurchase.UndaifuOffer] = ("NewPurchase_Footer_6", "shop/vip-4", NotificationState.UndaifuOffer),
    };

    private readonly Label _title_text = new(Styles.SmallFigure.Sized(24));
    private readonly Picture _icon_image = new Picture().Size(84);
    private readonly Widget _selected_go = new Widget().Size(150, 8).Skinned(new FlatSkin(Theme.Gold, 4)).Float(Anchor.Bottom, 0, 4).Hidden();
    private readonly Widget _notification_element = Kit.RedDot();
    private bool _can_press;

    public IconFooterNewPurchase _type { get; private set; }

    public void SetData(IconFooterNewPurchase type, bool canpress, bool press)
    {
        _can_press = canpress;
        _notification_element.SetActive(false);
        // Set before the press below, because Press hands _type to the hub.
        _type = type;
        var look = Looks[type];
        (_title_text.Key, _icon_image.Source) = (look.Title, look.Picture);
        Root.Name = look.Title;
        if (press && _can_press)
        {
            Press();
        }

        // The dot follows its rule while the shop stands, as every other dot does: a page seen puts it out at once.
        var dot = new NotificationElement(look.Badge, _notification_element);
        Root.Add(dot);
        dot.Check();
    }

    public void Press()
    {
        // The hub goes first, so whatever it does to the tabs during the call, this one ends up
        // marked and growing.
        hub.PressButton(_type, this);
        _selected_go.SetActive(true);
        _icon_image.ScaleTo(PressedScale, GrowSeconds);
    }

    public void FalsePress()
    {
        _selected_go.SetActive(false);
        _icon_image.ScaleTo(1, ShrinkSeconds);
    }

    protected override Widget Build() =>
        new Button(Press, new Column(2, _icon_image, _title_text), _selected_go, _notification_element)
            .Size(170, 150);
}
