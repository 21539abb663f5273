namespace Quellmark.Game.Economy;

/// <summary>
/// The gift store: the normal and deluxe subscriptions, the gift sets of the day, the week and the month, and while the
/// festivity of Setsubun runs, the festivity's own store as its event page.
/// </summary>
public sealed partial class GiftStore : View
{
    public const int SubscriptionsTab = 1, GiftsTab = 2, EventTab = 3;

    /// <summary>The festivity whose running gives the store its event page.</summary>
    public const int EventFestivity = 1;

    private const float TabLockSeconds = 0.25f, PressedScale = 1.5f, TabScale = 1.2f, ScaleSeconds = 0.2f;
    private const string NotificationKey = "MagatamaNotification";

    /// <summary>The gift page opens on the month's sets.</summary>
    private const int FirstGiftSets = 3;

    /// <summary>How long the store stands before it makes its gift page ahead: the frames of its own opening come first.</summary>
    private const float GiftsAheadSeconds = 0.4f;

    private bool _cDPress;
    private List<GiftOffer>? _shownSets;
    private int _tabActual;

    public static GiftStore? instance => World.Instance<GiftStore>();

    public List<GiftOffer> ListDaiko { get; private set; } = [];

    public List<GiftOffer> ListBenten { get; private set; } = [];

    public List<GiftOffer> ListSaya { get; private set; } = [];

    public int ActualPressed { get; private set; }

    public int TabActual => _tabActual;

    public bool EventActive { get; private set; }

    public int SelectedInitshop { get; private set; } = SubscriptionsTab;

    private static DataManager Data => DataManager.instance;

    private static List<ProductSubscriptionModel> Plans => Data.loginModel.in_app_purchase_list.product_iap_subscription_list;

    public void SetSelectedInitShop(int shop) => SelectedInitshop = shop;

    public void PressButton(int id)
    {
        if (id == ActualPressed || _cDPress || (id == EventTab && !EventActive))
        {
            return;
        }

        (ActualPressed, _cDPress) = (id, true);
        After(TabLockSeconds, () => _cDPress = false);
        _mainTabs.Select(id - 1);
        switch (id)
        {
            case EventTab:
                _mainTabs[EventTab - 1].Dot.SetActive(false);
                Prefs.SetInt(NotificationKey, DataManager.UtcNow.DayOfYear);
                ShowPage(_eventPage);
                break;
            case GiftsTab:
                _tabActual = 0;
                ShowPage(_giftPage);
                PressTabGift(FirstGiftSets);
                break;
            case SubscriptionsTab:
                ShowPage(_subscriptionPage);
                FillSubscription();
                break;
            default:
                return;
        }
    }

    public void PressTabGift(int id)
    {
        if (id == _tabActual)
        {
            return;
        }

        _tabActual = id;
        FillGiftSets(id);
        var pressed = _lanterns[id - 1].Root;
        pressed.TweenValue(() => pressed.Scale, value => pressed.Scale = value, TabScale, ScaleSeconds);
        CanvasLobbyController.instance?.SetActualScreen(id switch
        {
            1 => TypeScreenActual.GiftShop_daily,
            2 => TypeScreenActual.GiftShop_weekly,
            _ => TypeScreenActual.GiftShop_monthly,
        });
    }

    public void OpenPopUPConfirmNormal() => OpenConfirm(deluxe: false);

    public void OpenPopUPConfirmDeluxe() => OpenConfirm(deluxe: true);

    public void CancelNormalsubscription() => _confirmNormal.SetActive(false);

    public void CancelDeluxeSubscription() => _confirmDeluxe.SetActive(false);

    public void BuySubscription(int deluxe)
    {
        if (Plans.ElementAtOrDefault(deluxe != 0 ? 1 : 0) is { } plan)
        {
            Purchases.Buy(StoreProducts.IdOf(plan), plan.name, plan.price);
        }
    }

    public void Close()
    {
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Lobby);
        SetActive(false);
    }

    public static string BannerOf(int tab) => tab switch
    {
        1 => "gifts/banner-daiko",
        2 => "gifts/banner-benten",
        _ => "gifts/banner-saya",
    };

    private List<GiftOffer> ListOf(int tab) => tab switch
    {
        1 => ListDaiko,
        2 => ListBenten,
        _ => ListSaya,
    };

    /// <summary>The lanterns, banner and cells of a sub-tab. Cells already made from the same offers stay as they are.</summary>
    private void FillGiftSets(int id)
    {
        foreach (var (lantern, at) in _lanterns.Select((lantern, at) => (lantern, at + 1)))
        {
            lantern.Picture.Source = at == id ? "gifts/lantern-lit" : "gifts/lantern-off";
            lantern.Root.Scale = 1;
        }

        (_banner.Source, _subTitle.Key) = (BannerOf(id), $"GiftSet_SubHeader_Title{id}");
        if (ReferenceEquals(_shownSets, ListOf(id)))
        {
            return;
        }

        _shownSets = ListOf(id);
        _content.Refill(_shownSets.Select(offer =>
        {
            var cell = new GiftButton();
            cell.SetGiftButton(offer);
            return cell.Root;
        }));
    }

    /// <summary>
    /// Makes the gift page, hidden, on the sub-tab that it opens on, and has a window paint its bitmaps ahead: the cells of
    /// the month's sets, their rewards' pictures and the banner were all made and painted in the frame of the tab's tap.
    /// </summary>
    private void ForeseeGifts()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || !IsShown || _giftPage.ActiveSelf)
        {
            return;
        }

        FillGiftSets(FirstGiftSets);
        World.Current.Foresee(_giftPage);
        World.Current.Warm(_giftPage);
    }

    private void FillOffers()
    {
        var sets = Data.loginModel.in_app_purchase_list.product_gift_set_list;
        (ListDaiko, ListBenten, ListSaya) = (GiftOffers.OfTab(sets, 1), GiftOffers.OfTab(sets, 2), GiftOffers.OfTab(sets, 3));
    }

    private void FillCurrencies()
    {
        _textMons.Text = Data.GetMoneyByK(Data.loginModel.mons);
        _textMagatamas.Text = Loc.Number(Data.loginModel.magatamas);
    }

    private void OpenConfirm(bool deluxe)
    {
        if (Plans.ElementAtOrDefault(deluxe ? 1 : 0) is not { } plan)
        {
            return;
        }

        var (popup, everyDay, quantity) = deluxe ? (_confirmDeluxe, _everyDayDeluxe, _quantityDeluxe) : (_confirmNormal, _everyDayNormal, _quantityNormal);
        var first = deluxe ? "ConfirmSubscription_EverydayDeluxe_1" : "ConfirmSubscription_EverydayNormal_1";
        everyDay.Text = $"{Loc.Text(first)} {Loc.Number(plan.daily_gems_quantity)} {Loc.Text("ConfirmSubscription_EverydayDeluxe_2")}";
        // The magatama beside it names the currency, in every language.
        quantity.Text = $"+{Loc.Number(plan.bonus)}";
        popup.SetActive(true);
    }

    private void FillSubscription()
    {
        _normal.Fill(Plans.ElementAtOrDefault(0));
        _deluxe.Fill(Plans.ElementAtOrDefault(1));
    }

    private void ResetSubscription()
    {
        _confirmNormal.SetActive(false);
        _confirmDeluxe.SetActive(false);
        FillOffers();
        FillCurrencies();
        ActualPressed = 0;
        PressButton(SubscriptionsTab);
    }

    /// <summary>A gift set bought or claimed: the cells show the new counts at once, on the sub-tab shown.</summary>
    private void ResetStoreGift()
    {
        if (!IsShown)
        {
            return;
        }

        EventManager.TriggerEvent(GameEvents.CheckNotification);
        FillCurrencies();
        FillOffers();
        var tab = _tabActual;
        _tabActual = -1;
        PressTabGift(Math.Max(1, tab));
    }

    private void ShowPage(Widget page) =>
        new[] { _subscriptionPage, _giftPage, _eventPage }.ToList().ForEach(each => each.SetActive(each == page));

    protected override void OnCreate()
    {
        ClaimInstance();
        EventManager.StartListening(PackRequests.BuyProductGiftSetEventFestivity.Success!, FillCurrencies);
        EventManager.StartListening(GameEvents.BuyGiftSetWS, ResetStoreGift);

        // The catalogue read again, as after a set refused for being bought or claimed to its limit on the other device.
        EventManager.StartListening(CatalogueRequests.GetInAppPurchases.Success, ResetStoreGift);
        EventManager.StartListening(PackRequests.BuySubscription.Success!, ResetSubscription);
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.GiftShop_subscription);
        var festivity = Data.loginModel.current_event_festivity_list.FirstOrDefault();
        EventActive = festivity?.id == EventFestivity;
        _mainTabs[EventTab - 1].SetActive(EventActive);
        _mainTabs[EventTab - 1].Dot.SetActive(EventActive && Prefs.GetInt(NotificationKey) != DataManager.UtcNow.DayOfYear);
        _textTimerEvent.Text = festivity is null ? "" : TimeTexts.Festivity(TimeTexts.Until(festivity.end_timestamp));
        _festivalEnds.SetActive(EventActive);
        _confirmNormal.SetActive(false);
        _confirmDeluxe.SetActive(false);
        FillOffers();
        FillCurrencies();
        _subscriptionPage.SetActive(false);
        _giftPage.SetActive(false);
        ActualPressed = 0;
        PressButton(EventActive || SelectedInitshop != EventTab ? SelectedInitshop : SubscriptionsTab);
        After(GiftsAheadSeconds, ForeseeGifts);
    }

    protected override void OnHide() => SelectedInitshop = SubscriptionsTab;

    protected override void OnFrame()
    {
        if (ActualPressed == GiftsTab)
        {
            _actualizeTime.Text = GiftCountdowns.Of(_tabActual, DataManager.UtcNow);
        }
    }
}
