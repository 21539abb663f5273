namespace Quellmark.Game.Progression;

/// <summary>The demons screen: its tabs, its counters in the top bar, and the carousel of the summon altar.</summary>
public sealed partial class OniCanvasController : View
{
    public const int ContractsTab = 0, ListTab = 1, AltarTab = 2, EquipTab = 3;

    /// <summary>Where the screen opens next, as set by whoever leads the player here.</summary>
    public bool FromMissionAppears, FromNotification, FromList;

    private List<ProductAltarOniModel> _banners = [];
    private bool Checkingswipe;

    public int ActualPosition { get; private set; }

    public int screenselected { get; private set; } = AltarTab;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private ProductAltarOniModel Banner => _banners[ActualPosition];

    private int Points => Player.altar_oni_points_list.Find(row => row.id_product_altar_oni == Banner.id)?.points ?? 0;

    private bool IsFreeToday => Banner.id == AltarRules.DailyBanner && !Player.has_claimed_free_altar_oni_today;

    public void OpenOniSelected(int id)
    {
        if (!Data.GetOniList)
        {
            return;
        }

        ShowTab(id);
    }

    public void SetNextBanner(int position)
    {
        SetSelected((ActualPosition + position + _banners.Count) % _banners.Count);
        _poster.SlideIn(position);
    }

    public void SetSelected(int position)
    {
        // Clamped to the banners listed now: a bought premium banner leaves the list, and the remembered place may lie past it.
        position = Math.Clamp(position, 0, _banners.Count - 1);

        // A confirmation asks about the banner it was opened on. A redraw of the top bar, as at a reward's flight's end, takes
        // the altar back to the banner it remembers: the five-star ticket's, left standing, pulled on a god's banner and
        // was refused.
        if (position != ActualPosition)
        {
            ClosePopUPConfirm();
        }

        ActualPosition = position;
        _poster.Show(Banner);
        _freeDot.SetActive(IsFreeToday && !Data.IsForcedActualTutorial());
        _arrows.SetActive(_banners.Count > 1);
        _pagination.Refill(_banners.Count > 1 ? _banners.Select(banner => PageDot(banner == Banner)) : []);
        SetBarPitty();
        ShowButtons();
    }

    /// <summary>
    /// While the screen is hidden, has it painted ahead with the altar's banner, pity bar and buttons showing, which only
    /// the answer about the demons brings up; then puts it back as it was.
    /// </summary>
    public void ForeseeAltar()
    {
        if (!Root.ActiveInHierarchy && !CenterSummon.ActiveSelf)
        {
            CenterSummon.SetActive(true);
            World.Current.Foresee(Root);
            CenterSummon.SetActive(false);
        }
    }

    public void CheckEssenceFunction()
    {
        var header = HeaderRefs.instance;
        header.BlackEssence.Figure.Text = Data.GetMoneyByK(Player.black_essence);
        (header.Tickets.Figure.Text, header.SpecialTickets.Figure.Text) = ($"{Data.GetNumberNormalTickets()}", $"{Data.GetNumberSpecialTickets()}");
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.GetOni, InitScreen, this);
        EventManager.StartListening(GameEvents.CheckBuyMore, RefreshFromTopBar, this);
        EventManager.StartListening(GameEvents.CheckEssence, CheckEssenceFunction, this);
    }

    protected override void OnShow()
    {
        HeaderRefs.instance.ShowDemonCounters(true);
        CheckEssenceFunction();
        ShowTab(AltarTab);
        if (Data.GetOniList)
        {
            InitScreen();
        }
        else
        {
            ServerController.instance.GetOni();
        }
    }

    /// <summary>
    /// The demons' list was refused. An altar still without it has nothing of the server's to show and gives way to the
    /// lobby's home, where it once stood blank under its waiting wheel for good; its next opening asks again.
    /// </summary>
    public static void Unlisted()
    {
        if (!Data.GetOniList && World.Current.FindAll<OniCanvasController>().Any(altar => altar.IsShown)
            && CanvasLobbyController.instance is { } lobby)
        {
            lobby._footer.LeadHome();
        }
    }

    protected override void OnHide()
    {
        // A quest's link opens the list tab once: kept, it sent every later visit to the list until the lobby reloaded.
        FromList = false;
        HeaderRefs.instance?.ShowDemonCounters(false);
        ClosePopUPConfirm();
    }

    /// <summary>Starts the demon tutorial if it is due: at the summon, or after it when only the equipping is left.</summary>
    private static void ResumeTutorial(OnboardingController onboarding)
    {
        if ((Data.IsTutorialDue(DueTutorial.FirstSummon) || Data.IsTutorialDue(DueTutorial.FirstEquip)) && onboarding.OBState != OnBoardingState.OniTutorial)
        {
            onboarding.PHC.InitOniTutorial();
        }
    }

    /// <summary>The demon tutorial leads from the altar to the companion tab, and a refresh of the top bar must not lead it back.</summary>
    private void RefreshFromTopBar()
    {
        if (screenselected != EquipTab || OnboardingController.instance?.OBState != OnBoardingState.OniTutorial)
        {
            InitScreen();
        }
    }

    private void InitScreen()
    {
        if (!Root.ActiveInHierarchy || Data is not { GetOniList: true, gom: { } altar })
        {
            return;
        }

        var onboarding = OnboardingController.instance;
        _banners = AltarRules.Carousel(altar.product_altar_oni_list, Player.in_app_purchase_list.product_altar_oni_iap_list);
        _summon_offer.SetActive(SummonPackOffer.OnOffer() is not null);
        onboarding.PHC.CheckOniTutorial();
        if (Data.IsTutorialDue(DueTutorial.FirstSummon) || FromNotification)
        {
            Data.ActualPositionOni = _banners.FindLastIndex(banner => banner.id == AltarRules.DailyBanner);
        }

        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        CenterSummon.SetActive(_banners.Count > 0 && (CenterSummon.ActiveSelf || !Data.IsTutorialDue(DueTutorial.FirstSummon)));
        ConnectingSummon.SetActive(false);
        // A claim on the contracts tab brings the demon list back, which must not send the player to the altar.
        OpenOniSelected(FromMissionAppears || screenselected == ContractsTab ? ContractsTab : FromList ? ListTab : AltarTab);
        (FromMissionAppears, FromNotification) = (false, false);
        ResumeTutorial(onboarding);
        if (_banners.Count > 0)
        {
            SetSelected(Data.ActualPositionOni);
        }
    }

    private void ShowTab(int id)
    {
        screenselected = id;
        Icons.Select(id);
        GOList.SetActive(id == ListTab);
        GOContracts.SetActive(id == ContractsTab);
        GOSummon.SetActive(id == AltarTab);
        Equip.SetActive(id == EquipTab);
        CanvasLobbyController.instance.SetActualScreen(id switch
        {
            ContractsTab => TypeScreenActual.Demons_Contracts,
            ListTab => TypeScreenActual.Demons_List,
            EquipTab => TypeScreenActual.Demons_Equip,
            _ => TypeScreenActual.Demons_Summon,
        });
    }

    private void CheckSwipe(Vector2 movement)
    {
        if (!Checkingswipe)
        {
            Checkingswipe = true;
            SetNextBanner(movement.X >= 0 ? -1 : 1);
        }
    }

    private void SetBarPitty()
    {
        var isDue = Points >= AltarRules.PityPoints;
        _pity.SetActive(!Banner.IsPremium && !Banner.IsDivine);
        ButtonPity.SetActive(isDue);
        PityBar.Caption.Text = isDue ? "" : $"{Points}/{AltarRules.PityPoints}";
        PityBar.KillTweens();
        PityBar.FillTo(Math.Min(1, (float)Points / AltarRules.PityPoints), 0.25f);
    }

    private void ShowButtons()
    {
        ButtonsNormal.SetActive(!Banner.IsPremium);
        ButtonsSpecial.SetActive(!Banner.IsDivine && Data.GetNumberSpecialTickets() > 0);
        ButtonsPremium.SetActive(Banner.IsPremium);
        // The store's price, as every other offer writes it: the list price in the language's figures until the store answers.
        OfferPrice.Show(this, text => _price_premium.Caption.Text = text, PremiumProduct.product_id, PremiumProduct.price);
    }
}
