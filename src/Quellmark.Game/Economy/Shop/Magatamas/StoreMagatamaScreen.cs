namespace Quellmark.Game.Economy;

/// <summary>
/// The magatama store: the magatama products three to a row under a carousel of the special packs that turns by itself,
/// the league's VIP badge, and the corruption levels with their perks. Buying needs an account linked to an outside
/// sign-in; a redemption rebuilds the whole store.
/// </summary>
public sealed partial class StoreMagatamaScreen : View
{
    private const float SecondsToInit = 0.05f, SecondsPerRow = 0.005f, SecondsLocked = 0.25f;
    public const float SecondsPerBanner = 6;
    private const int MostDots = 5, LinkPopupPriority = 3;

    private readonly List<Widget> ListPages = [];
    private readonly List<StoreMagatamaCell> ListButtons = [];
    private readonly List<BannerMagatamaOffer> ListPagesEspecial = [];
    private Routine? _grid;
    private bool _moving;

    public List<MagatamaOffers> _MagatamaOffers { get; private set; } = [];

    public int ActualOffer { get; private set; }

    public bool ConfirmMagatama { get; private set; }

    public float TimeToMoveOffer { get; private set; } = SecondsPerBanner;

    public int CurrentBanner => HSS.Page;

    public int BannerCount => ListPagesEspecial.Count;

    public IReadOnlyList<StoreMagatamaCell> Cells => ListButtons;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static VipModel League => Data.GetVipModel(Data.GetDivisionLogin(Player.id_division_type));

    /// <summary>Whether the player's league shows VIP marks: its VIP row is the second or above.</summary>
    public static bool LeagueIsVip => Data.GetDivisionLogin(Player.id_division_type).id_vip >= Corruption.LowestVipLeague;

    /// <summary>A banner held down keeps the carousel still.</summary>
    public void SetMovingBool(bool bol) => _moving = bol;

    /// <summary>Buys the product <paramref name="id"/>, for an account linked to an outside sign-in.</summary>
    public void OpenScreenBuy(int id)
    {
        ActualOffer = Corruption.IndexOf([.. ListButtons.Select(cell => cell.Offer)], id, ActualOffer);
        BuyMagatama();
    }

    public void BuyMagatama()
    {
        if (!Player.has_facebook_login_linked && !Player.has_googleplaygames_login_linked)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.InfoPopUp, Loc.Text("LinkBuyMagatama"), LinkPopupPriority);
            return;
        }

        if (ConfirmMagatama || ActualOffer >= ListButtons.Count)
        {
            return;
        }

        var offer = ListButtons[ActualOffer].Offer;
        Purchases.Buy(StoreProducts.IdOf(new ProductMagatamaModel { id = offer.IDOffer }), offer.Title, offer.Price, this);
        ConfirmMagatama = true;
        After(SecondsLocked, () => ConfirmMagatama = false);
    }

    public void CloseMagatamaStore()
    {
        Deleteicons();
        SetActive(false);
    }

    public void OpenBenefits() => _benefits.Open();

    /// <summary>Destroys the built rows and banner pages, and starts empty lists of them.</summary>
    public void Deleteicons()
    {
        Stop(_grid);
        ListPages.ForEach(row => row.Destroy());
        ListPages.Clear();
        ListButtons.Clear();
        ListPagesEspecial.Clear();
        HSS.SetPages([]);
    }

    protected override void OnCreate() => EventManager.StartListening(PackRequests.BuyMagatama.Success, AfterRedemption, this);

    /// <summary>Dresses the store's samurai in the pieces the player wears, the weapon last.</summary>
    public void Equipment() => EC.Wearing();

    protected override void OnShow()
    {
        Equipment();
        Deleteicons();
        Conecting.SetActive(true);
        ConfirmMagatama = false;
        Cancel(InitStore);
        After(SecondsToInit, InitStore);
    }

    protected override void OnFrame()
    {
        if (BannerCount == 0)
        {
            return;
        }

        var last = HSS.Page >= BannerCount - 1;
        if (_moving && !last)
        {
            TimeToMoveOffer = SecondsPerBanner;
            return;
        }

        TimeToMoveOffer -= Time.DeltaTime;
        if (TimeToMoveOffer <= 0)
        {
            HSS.GoTo(last ? 0 : HSS.Page + 1);
            TimeToMoveOffer = SecondsPerBanner;
        }
    }

    /// <summary>
    /// Stands the store, hidden, as it will open, a part at each step, for a window to paint ahead while the lobby's store
    /// that leads to it stands: opened on the tap, its ground, banners and samurai were painted in the frame that showed
    /// them. Showing the store fills it again.
    /// </summary>
    public IEnumerable<bool> StandAhead()
    {
        Equipment();
        Deleteicons();
        FillMagatamaOffers();
        InitPages();
        yield return true;
        for (var rows = Grid(); rows.MoveNext();)
        {
            yield return true;
        }

        World.Current.Foresee(Root);
    }

    private void InitStore()
    {
        FillMagatamaOffers();
        Stop(_grid);
        _grid = Run(Grid());
        InitPages();
        TimeToMoveOffer = SecondsPerBanner;
    }

    private void FillMagatamaOffers()
    {
        _MagatamaOffers = Corruption.Offers(Player.in_app_purchase_list.product_magatama_list, League.percentage_additional_magatama);
        MagatamaVIPLevel.SetActive(LeagueIsVip);
        _vipIcon.SetIconVIP(League.level);
        _vipLevel.Text = Loc.Format("StoreMagatama_LeagueVip", League.level);
    }

    private IEnumerator<Wait> Grid()
    {
        Conecting.SetActive(false);
        foreach (var three in _MagatamaOffers.Chunk(Corruption.ProductsPerRow))
        {
            var cells = Enumerable.Range(0, Corruption.ProductsPerRow).Select(_ => new StoreMagatamaCell(this)).ToList();
            foreach (var (cell, at) in cells.Select((cell, at) => (cell, at)))
            {
                _ = cell.Root;
                if (at < three.Length)
                {
                    cell.InitMagatamaStore(three[at], LeagueIsVip);
                    ListButtons.Add(cell);
                }
                else
                {
                    cell.SetActive(false);
                }
            }

            ListPages.Add(Content.AddChild(new Row(18, [.. cells.Select(cell => cell.Root)])));
            yield return Wait.Seconds(SecondsPerRow);
        }

        _grid = null;
    }

    private void InitPages()
    {
        var packs = Player.in_app_purchase_list.product_special_pack_list;
        for (var dot = 0; dot < MostDots; dot++)
        {
            Pagination[dot].SetActive(dot < packs.Count);
        }

        foreach (var pack in packs)
        {
            var banner = new BannerMagatamaOffer();
            banner.SetButton(pack);
            banner.Root.PointerDown += () => SetMovingBool(true);
            banner.Root.PointerUp += () => SetMovingBool(false);
            ListPagesEspecial.Add(banner);
        }

        HSS.SetPages(ListPagesEspecial.Select(banner => banner.Root));
        HSS.GoTo(0, glide: false);
        ShowDot(0);
    }

    private void ShowDot(int page)
    {
        for (var dot = 0; dot < MostDots; dot++)
        {
            Pagination[dot].Colored(dot == page ? Theme.Gold : Theme.Mist.WithAlpha(0.5f));
        }
    }

    private void AfterRedemption()
    {
        Deleteicons();
        Cancel(InitStore);
        After(SecondsToInit, InitStore);
        ConfirmMagatama = false;
        NewPurchaseController.instance?.FillHeaderCoins();
        CanvasLobbyController.instance?.FillLobbyText();
    }
}
