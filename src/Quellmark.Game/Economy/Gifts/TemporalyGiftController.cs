namespace Quellmark.Game.Economy;

/// <summary>
/// The shop's temporary gifts: the day's key offers with the all-day bundle, the daily gift sets and the bi-weekly ones,
/// each tab with the time to its renewal. A purchase made from its cards shows what it granted and redraws the tab.
/// </summary>
public sealed class TemporalyGiftController : View
{
    private const float CardsSeconds = 0.05f, CardSeconds = 0.001f;
    private const int CardsInRow = 3;

    private readonly Column List = new(18);
    private readonly List<Widget> Listbuttons = [];
    private readonly Label _time_daily = new(Styles.Figure.In(Theme.PaleGold)), _time_biweekly = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label _time_special_daily = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Picture _key_selected_image = new Picture().Size(80);
    private readonly List<(Widget Highlight, Picture Icon)> _list_footer_icons = [];

    // Each tab's red dot: a free key offer, a free daily set, a free bi-weekly set.
    private static readonly NotificationState[] TabDots = [NotificationState.DailySpecial, NotificationState.DailyOffer, NotificationState.Biweekly];
    private readonly List<NotificationElement> _list_notifications = [];
    private readonly List<Widget> _tab_dots = [];
    private KeySelectorPopUp _selector = null!;
    private AllSpecialDayPopup _allDay = null!;
    private Widget _header_daily = null!, _header_biweekly = null!, _header_special_daily = null!, _offer_3x2_go = null!;
    private TextButton _price_all = null!;
    private List<GiftOffer> _list_daily = [], _list_biweekly = [], _list_special = [];
    private Routine? _cards;
    private int actualvip;
    private bool _claiming;

    public TemporalyGiftType _type_screen { get; private set; }

    public bool IsTabDotLit(int tab) => _tab_dots[tab].ActiveSelf;

    public int _actual_key_type { get; private set; } = 1;

    public bool _buy_allday_not_available { get; private set; }

    public IEnumerable<TemporalyGiftElement> Cards => Listbuttons.SelectMany(row => row.Children).Select(cell => cell.Get<TemporalyGiftElement>()!);

    private static DataManager Data => DataManager.instance;

    private static InAppPurchaseListModel Catalogue => Data.loginModel.in_app_purchase_list;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    /// <summary>A free gift is claimed straight from its card: its reply is this page's to show.</summary>
    public void Claiming() => _claiming = true;

    public void PressFooterTemporaly(int position)
    {
        Array.ForEach([_header_daily, _header_biweekly, _header_special_daily], header => header.SetActive(false));
        foreach (var (highlight, icon) in _list_footer_icons)
        {
            highlight.SetActive(false);
            icon.ScaleTo(1, 0.01f);
        }

        switch (position)
        {
            case 0:
                OpenSpecial();
                break;
            case 1:
                _type_screen = TemporalyGiftType.Daily;
                _header_daily.SetActive(true);
                Later();
                break;
            case 2:
                _time_biweekly.Text = TimeTexts.Offer(GiftRenewals.NextBiWeekly(DataManager.UtcNow) - DataManager.UtcNow);
                _type_screen = TemporalyGiftType.BiWeekly;
                _header_biweekly.SetActive(true);
                Later();
                break;
            default:
                return;
        }

        _list_footer_icons[position].Highlight.SetActive(true);
        _list_footer_icons[position].Icon.ScaleTo(1.2f, 0.1f);
    }

    public void OpenSelectorPopup()
    {
        _selector.SetActive(true);
        _selector.SetData(this, _actual_key_type);
    }

    public void OpenConfirmPopUpAllDay()
    {
        // A day's offer whose reply is still on its way may be bought already: the server would then refuse the bundle,
        // so it waits, as the warning says, until the page knows.
        if (ServerController.instance.IsInFlight(OfferRequests.BuyProductZarureredIap))
        {
            PopUpController.instance.Warn("NewPurchase_ConfirmPopUp_Warning");
            return;
        }

        if (_buy_allday_not_available)
        {
            PopUpController.instance.Warn("NewPurchase_Warning_BuyAll");
            return;
        }

        _allDay.SetActive(true);
        _allDay.SetData(_actual_key_type);
    }

    public void RefreshSpecialDaily(int key)
    {
        _actual_key_type = key;
        OpenSpecial();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(OfferRequests.BuyProductZarureredIap.Success!, CallBackSpecialDailyBuy, this);
        EventManager.StartListening(GameEvents.BuyGiftSetWS, CallBackGiftSet, this);

        // The catalogue read again, as after an offer refused for being bought up on the other device: its cards read sold
        // out, where they went on offering it, and the bundle of every day was sold on and refused in its turn.
        OpeningReading.Redraws(this, CatalogueRequests.GetInAppPurchases, Redraw);
    }

    private void Redraw()
    {
        FillOffers();
        PressFooterTemporaly(TabOf(_type_screen));
    }

    /// <summary>The footer's tab of a kind of card.</summary>
    private static int TabOf(TemporalyGiftType type) => type switch
    {
        TemporalyGiftType.Daily => 1,
        TemporalyGiftType.BiWeekly => 2,
        _ => 0,
    };

    protected override void OnShow()
    {
        FillOffers();
        PressFooterTemporaly(0);
    }

    protected override void OnFrame()
    {
        var clock = TimeTexts.Clock24(Data.getSecondsLeft());
        var label = _type_screen == TemporalyGiftType.Daily ? _time_daily : _time_special_daily;
        if (_type_screen != TemporalyGiftType.BiWeekly)
        {
            label.Text = $"{Loc.Text("GiftSet_Header_Refresh")} {clock}";
        }
    }

    private void FillOffers()
    {
        _list_daily = TemporaryGiftOffers.Sets(Catalogue.product_gift_set_list, TemporaryGiftOffers.DailySets);
        _list_biweekly = TemporaryGiftOffers.Sets(Catalogue.product_gift_set_list, TemporaryGiftOffers.BiWeeklySets);
    }

    private void OpenSpecial()
    {
        Stop(_cards);
        Deleteicons();
        _list_special = TemporaryGiftOffers.Keys(Catalogue.product_zarurered_iap_list, _actual_key_type);
        _type_screen = TemporalyGiftType.SpecialDaily;
        _header_special_daily.SetActive(true);
        _key_selected_image.Source = Database.instance._SOC._icons.GetCoinSaya($"{_actual_key_type}");
        Later();
        var bundle = Catalogue.product_zarurered_iap_list.LastOrDefault(row => row.id == TemporaryGiftOffers.AllDayId) ?? new();
        CheckAllDaySold(bundle);
        OfferPrice.Show(this, ShowAllDayPrice, bundle.product_id, bundle.price);
    }

    /// <summary>
    /// The all-day bundle is refused while a paid key offer is sold out, and sold again once the day renews them. Its button
    /// then says so in place of a price, beside cards that each read sold out.
    /// </summary>
    private void CheckAllDaySold(ProductZarureredIapModel bundle)
    {
        _buy_allday_not_available = _list_special.Exists(offer => !offer.ISFREE && offer.TimePurchase >= offer.MaxTimes);
        _price_all.Colored(_buy_allday_not_available ? Theme.Mist : Rgba.White);
        _offer_3x2_go.SetActive(bundle.current_purchase_times == 0);
    }

    private void ShowAllDayPrice(string price)
    {
        if (_buy_allday_not_available)
        {
            _price_all.Caption.Key = "SpecialOffer_SoldOut";
        }
        else
        {
            _price_all.Caption.Text = price;
        }
    }

    private void Later()
    {
        Cancel(StartListButtons);
        After(CardsSeconds, StartListButtons);
    }

    private void StartListButtons()
    {
        Stop(_cards);
        _cards = Run(ListButtons());
    }

    private IEnumerator<Wait> ListButtons()
    {
        var offers = _type_screen switch
        {
            TemporalyGiftType.BiWeekly => _list_biweekly,
            TemporalyGiftType.SpecialDaily => _list_special,
            _ => _list_daily,
        };
        actualvip = VipLevel;
        Deleteicons();
        foreach (var three in offers.Chunk(CardsInRow))
        {
            var row = new Row(14);
            Listbuttons.Add(List.AddChild(row));
            foreach (var offer in three)
            {
                var card = new TemporalyGiftElement(this, _type_screen);
                row.AddChild(card.Root);
                card.SetData(offer, _actual_key_type);
                yield return Wait.Seconds(CardSeconds);
            }
        }
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(row => row.Destroy());
        Listbuttons.Clear();
    }

    /// <summary>
    /// A gift set was granted: the page redraws. Its goods are shown by the purchase's own reply, which lists the set's
    /// row, wherever it was bought; a second showing from here would open the reward popup again over the first.
    /// </summary>
    private void CallBackGiftSet()
    {
        _claiming = false;
        FillOffers();
        PressFooterTemporaly(_type_screen == TemporalyGiftType.Daily ? 1 : 2);
        NewPurchaseController.instance?.FillHeader();
        CheckNotifications();
    }

    private void CallBackSpecialDailyBuy()
    {
        var own = Redemptions.instance.StartedBy(this) || _claiming;
        _claiming = false;
        _allDay.SetActive(false);
        if (own)
        {
            ShowReward(Data._actual_offer_id_buyed == TemporaryGiftOffers.AllDayId ? AllDayGoods() : DayGoods(Data._actual_offer_id_buyed));
        }

        PressFooterTemporaly(0);
        NewPurchaseController.instance?.FillHeader();
        CheckNotifications();
    }

    /// <summary>A gift just claimed puts out its tab's dot at once.</summary>
    private void CheckNotifications() => _list_notifications.ForEach(dot => dot.Check());

    private List<ElementRewardVIP> AllDayGoods()
    {
        var rows = Catalogue.product_zarurered_iap_list;
        var bundle = rows.LastOrDefault(row => row.id_type == TemporaryGiftOffers.AllDayType) ?? new();
        List<ElementRewardVIP> goods = [new() { SayaCoinID = (uint)_actual_key_type, SayaCoinQuantity = TemporaryGiftOffers.AllDayCoins(rows, _actual_key_type) }];
        if (bundle.altar_oni_tickets_quantity != 0)
        {
            goods.Add(new() { TicketsOni = bundle.altar_oni_tickets_quantity });
        }

        if (bundle.vip_exp > 0)
        {
            goods.Add(new() { VIPPoints = bundle.vip_exp });
        }

        return goods;
    }

    private List<ElementRewardVIP> DayGoods(uint id)
    {
        var row = Catalogue.product_zarurered_iap_list.LastOrDefault(each => each.id == id) ?? new();
        var coins = (uint)row.saya_coin_list.Where(coin => coin.id_saya_coin_type_reward == _actual_key_type).Sum(coin => coin.saya_coin_type_reward_quantity);
        List<ElementRewardVIP> goods = [row.price > 0 ? new() { SayaCoinID = (uint)_actual_key_type, SayaCoinQuantity = coins } : new() { SayaCoinID = 1, SayaCoinQuantity = 1 }];
        if (row.altar_oni_tickets_quantity != 0)
        {
            goods.Add(new() { TicketsOni = row.altar_oni_tickets_quantity });
        }

        if (row.magatamas != 0)
        {
            goods.Add(new() { Magatamas = (int)row.magatamas });
        }

        if (row.vip_exp > 0)
        {
            goods.Add(new() { VIPPoints = row.vip_exp });
        }

        return goods;
    }

    private void ShowReward(List<ElementRewardVIP> goods)
    {
        var level = VipLevel;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(goods, actualvip, level, actualvip != level);
        actualvip = level;
    }

    private Widget Header(string titleKey, Label time, params Widget[] extra) =>
        new Column(8, new Label(Styles.Heading, titleKey), new Row(8, new Picture("kit/clock").Size(40), time), new Row(16, extra)).Hidden();

    private Button FooterButton(int position, string icon, string key)
    {
        var highlight = new Widget().Size(200, 8).Skinned(new FlatSkin(Theme.Gold, 4)).Float(Anchor.Bottom, 0, -4).Hidden();
        var picture = new Picture(icon).Size(80);
        _list_footer_icons.Add((highlight, picture));
        var button = new Button(() => PressFooterTemporaly(position), new Column(4, picture, new Label(Styles.SmallFigure, key), highlight).Size(220, 140))
            .Named($"GiftTab{position}");
        var red = button.AddChild(Kit.RedDot());
        _tab_dots.Add(red);
        var dot = new NotificationElement(TabDots[position], red);
        _list_notifications.Add(dot);
        return button.With(dot);
    }

    protected override Widget Build()
    {
        _selector = new KeySelectorPopUp();
        _allDay = new AllSpecialDayPopup(this);
        _header_daily = Header("GiftSet_Tab_Daily", _time_daily);
        _header_biweekly = Header("GiftSet_Tab_BiWeekly", _time_biweekly);
        _header_special_daily = Header("GiftSet_Tab_Special", _time_special_daily,
            new Button(OpenSelectorPopup, new Row(8, _key_selected_image, new Label(Styles.SmallFigure, "GiftSet_Key"))).Named("ChooseKey"),
            new Widget(
                _price_all = Kit.Button(null, OpenConfirmPopUpAllDay, ButtonLook.Gold).Named("AllDay"),
                _offer_3x2_go = Kit.Tag("GiftSet_AllDay", Skins.RedTag).Float(Anchor.Bottom, 0, -50)));
        return new Widget(
            new Column(14,
                new Widget(_header_special_daily, _header_daily, _header_biweekly).Tall(250),
                Kit.Scroll(List),
                new Row(12, FooterButton(0, "items/saya-coin/1", "GiftSet_Tab_Special"), FooterButton(1, "kit/daruma", "GiftSet_Tab_Daily"),
                    FooterButton(2, "kit/scroll", "GiftSet_Tab_BiWeekly"))).Fill()).Fill();
    }

    /// <summary>The page's popups, which the shop lays over the whole screen, its title and footer included.</summary>
    public Widget Popups
    {
        get
        {
            _ = Root;
            return field ??= new Widget(_selector.Root, _allDay.Root).Fill();
        }
    }
}
