/*
 * Builds the widget tree of the demons screen and keeps the pieces that the rest of the class
 * later shows, hides and relabels. Build calls Poster, Pity, Buttons and Popups, which fill the
 * fields declared as null!, so those fields must not be touched before it has run. The altar
 * starts as a waiting mark with CenterSummon hidden, until InitScreen finds the demons' list read.
 * Handlers look up the current banner when pressed, so a change of banner needs no rebuilding:
 * SetSelected and OpenPopupBuy only rewrite what stands here.
 */
namespace Quellmark.Game.Progression;

public sealed partial class OniCanvasController
{
    private static readonly int[] PremiumDemons = [256, 228, 243, 245];

    private readonly ListOniController GOList = new();
    private readonly ContractController GOContracts = new();
    private readonly AltarBanner _poster = new();
    private readonly Row _pagination = new(14);
    private readonly Bar PityBar = new(BarLook.Gold, 56);
    private readonly PortraitOniElement _pityDemon = new(width: 280);
    private readonly Label _buyDescription = new(Styles.InkBody);
    /// <summary>
    /// Both dots mark the free daily pull and stay off during a forced tutorial: SetSelected sets
    /// the one on the single-pull button, OpenPopupBuy the one on the magatama button.
    /// </summary>
    private readonly Widget ConnectingSummon = DemonLooks.WaitingMark(), _freeDot = Kit.RedDot(), _buyDot = Kit.RedDot();

    private Widget _summon_offer = null!;
    private Widget GOSummon = null!, _arrows = null!, _pity = null!, ButtonPity = null!, ButtonsNormal = null!, ButtonsSpecial = null!, ButtonsPremium = null!;
    private PopupFrame PopupUpTickets = null!, PopupUpTicketsSpecial = null!, PopUPPityGO = null!;
    private TextButton _ticketButton = null!, _price_premium = null!;

    public EquipOniController Equip { get; } = new();

    public Tabs Icons { get; private set; } = null!;

    /// <summary>The banner with its buttons.</summary>
    public Widget CenterSummon { get; private set; } = null!;

    /// <summary>The button that offers ten pulls.</summary>
    public Widget BuyButtonOpenOni { get; private set; } = null!;

    /// <summary>The button that pays for the pulls in magatamas.</summary>
    public PriceButton BuyButton { get; private set; } = null!;

    protected override Widget Build()
    {
        // The order of the keys must match ContractsTab, ListTab, AltarTab and EquipTab (0 to 3),
        // since those constants index the tabs and ShowTab chooses the page by the same number.
        Icons = new Tabs(OpenOniSelected, "Oni_Tab_Contracts", "Oni_Tab_List", "Oni_Tab_Altar", "Oni_Tab_Equip");
        Icons[ContractsTab].WithPadlock(CheckBlockType.Contracts);
        Icons[AltarTab].WithDot(NotificationState.SummonDailyDemon);
        CenterSummon = new Column(14, Poster(), _pagination.Tall(24), Pity(), Buttons()).Fill().Margins(top: 26, bottom: 24).Hidden();
        ConnectingSummon.SetActive(true);
        GOSummon = new Widget(CenterSummon, ConnectingSummon).Fill();
        var frame = Kit.Screen(null, null, Icons, new Widget(GOContracts.Root.Hidden(), GOList.Root.Hidden(), GOSummon).FillWidth().Grow()).BetweenBars().Over("demons/altar/shrine");
        frame.Header.SetActive(false);
        frame.Backdrop.Alpha = 0.55f;
        // The equip page is a sibling of the frame, not a page inside it like the other three, yet
        // ShowTab still switches all four together.
        return new Widget([frame, Equip.Root.Hidden(), .. Popups()]).Fill();
    }

    private static Widget PageDot(bool isShown) => new Widget().Size(24).Skinned(new FlatSkin(isShown ? Theme.Gold : Theme.Blue, 12, Theme.Ink, 4));

    private static Widget SideButton(string icon, string key, Action onPress) =>
        new Column(0, Kit.IconButton(icon, onPress).Named(key), new Label(Styles.SmallFigure, key));

    /// <summary>
    /// CheckSwipe turns the page at a drag's first movement and then ignores the rest; the end of
    /// the drag clears the flag, so one drag moves one banner.
    /// </summary>
    private Widget Poster()
    {
        (_poster.Dragged, _poster.DragEnded) = (CheckSwipe, () => Checkingswipe = false);
        // The steps wrap round: with three banners, going left from position 0 gives (0 - 1 + 3) %
        // 3 = 2. SetSelected hides both arrows when there is a single banner.
        _arrows = new Widget(
            Kit.IconButton("kit/arrow-left", () => SetNextBanner(-1)).At(Anchor.Left).Named("PreviousBanner"),
            Kit.IconButton("kit/arrow-right", () => SetNextBanner(1)).At(Anchor.Right).Named("NextBanner")).Fill().Margins(-16, 160, -16);
        var side = new Column(10,
            SideButton("kit/info", "Oni_Details", () => PermanentCanvasController.instance.OpenInfoOniBanner(Banner.id_preview_oni)),
            SideButton("kit/katana", "Oni_Preview", ShowUltimateDebug),
            SideButton("kit/scroll", "Oni_Rates", OpenRatesPopup));

        // The summon pack on offer stands apart, across from the banner's own buttons.
        _summon_offer = SideButton("offers/bundle-icon", "Oni_PackOffer", SummonPackOffer.Open).Hidden();
        _poster.HeadCorner(_summon_offer);
        return new Widget(_poster.Fill(), _arrows, side.Float(Anchor.TopRight, 28, 60)).FillWidth().Grow();
    }

    /// <summary>
    /// SetBarPitty hides only the inner row, on premium and divine banners. The outer widget keeps
    /// its height of 92, so the space stays reserved.
    /// </summary>
    private Widget Pity()
    {
        ButtonPity = Kit.Button("Oni_Pity_Claim", OpenPity, ButtonLook.Buy).Small(280);
        _pity = new Row(16, new Label(Styles.Figure.In(Theme.PaleGold), "Oni_Pity"), PityBar.Grow(), ButtonPity, Kit.InfoButton(OpenInfo));
        return new Widget(_pity.FillWidth()).FillWidth().Tall(92).Padded(16, 0);
    }

    /// <summary>
    /// The two rows share one place, and ShowButtons shows one of them by whether the banner is
    /// premium. The purchase button has no caption here because OfferPrice supplies it for each
    /// banner.
    /// </summary>
    private Widget Buttons()
    {
        var single = Kit.Button("Oni_Summon_Button_1", () => OpenPopupBuy(false), ButtonLook.Secondary).Size(400, 120);
        single.AddChild(_freeDot);
        BuyButtonOpenOni = Kit.Button("Oni_Summon_Button_10", () => OpenPopupBuy(true)).Size(400, 120);
        ButtonsSpecial = Kit.IconButton(CoinIcons.Tickets2, OpenPopUpSpecial, 128, "gold").Named("SpecialSummon");
        ButtonsNormal = new Row(24, single, ButtonsSpecial, new Widget(BuyButtonOpenOni).Wide(400));
        _price_premium = Kit.Button(null, ButtonPurchase, ButtonLook.Buy).Named("Purchase");
        ButtonsPremium = new Row(12, [.. PremiumDemons.Select(id => new Picture(DemonLooks.Catalog.GetImageDemon(id)).Size(132)), _price_premium]);
        return new Widget(ButtonsNormal, ButtonsPremium).FillWidth().Tall(132);
    }

    /// <summary>
    /// The pull popup is made without a title or prices, which OpenPopupBuy writes for one or ten
    /// pulls before showing it. The special ticket's price is fixed at 1, matching what
    /// SummonSpecialTickets spends.
    /// </summary>
    private IEnumerable<Widget> Popups()
    {
        BuyButton = Kit.PriceButton(Currency.Magatamas, SummonNormal).Named("PayMagatamas");
        BuyButton.AddChild(_buyDot);
        _ticketButton = Kit.PriceButton(CoinIcons.Tickets1, SummonNormalTickets, ButtonLook.Secondary).Named("PayTickets");
        PopupUpTickets = Kit.Popup(null, ClosePopUPConfirm, new Picture("demons/altar/urn").Size(300), _buyDescription, new Row(32, _ticketButton, BuyButton));
        PopupUpTicketsSpecial = Kit.Popup("Oni_Special_Title", ClosePopUPConfirm,
            new Picture(CoinIcons.Tickets2).Size(240),
            new Label(Styles.InkBody, "Oni_Special_Description"),
            Kit.PriceButton(CoinIcons.Tickets2, SummonSpecialTickets).Costing(1).Named("PaySpecial"));
        PopUPPityGO = Kit.Popup("Oni_Pity", ClosePopUPConfirm,
            _pityDemon,
            new Label(Styles.InkBody, "Oni_Pity_Description"),
            Kit.Button("Oni_Summon", SummonPityRate).Named("PayPoints"));
        // The Select is lazy: the popups get their layer and are hidden only when Build spreads
        // the result into its list.
        return new[] { PopupUpTickets, PopupUpTicketsSpecial, PopUPPityGO }.Select(popup => popup.OnLayer(Layers.Popups).Hidden());
    }
}
