namespace Quellmark.Game.Economy;

/// <summary>
/// The lobby's magatama store: a banner for each of the shop's packs, bought at a tap, under the VIP progress. It sells
/// the shop's packs, so it redraws when one of them is redeemed, and a used first-purchase doubling goes from its banner.
/// </summary>
public sealed class MagatamaStoreLobby : View
{
    /// <summary>The banners' own frames come first.</summary>
    private const float SecondsToFill = 0.15f, SecondsPerBanner = 0.01f, SecondsToStoreAhead = 0.4f;

    private readonly VipProgress _vip = new(VipProgress.LobbyStoreTop);
    private readonly Column Content = new(16);
    private readonly List<MagatamaBannerStandard> ListButtons = [];
    private Routine? _banners;

    public List<MagatamaOffers> _MagatamaOffers { get; private set; } = [];

    public void FillInfoVIP() => _vip.FillInfoVIP();

    public void FillMagatamaOffers() =>
        _MagatamaOffers =
        [
            .. DataManager.instance.loginModel.in_app_purchase_list.product_gift_shop_list.Select(pack => new MagatamaOffers
            {
                IDOffer = pack.id,
                Title = pack.name,
                Price = pack.price,
                NumberMagatamaTotal = pack.magatamas,
                FirstBuyed = !pack.has_purchased,
                CursedPoint = pack.vip_exp,
            }),
        ];

    public void ResetStore()
    {
        FillInfoVIP();
        FillMagatamaOffers();
        StartBanners();
    }

    public void OpenVIPScreen()
    {
        Close();
        PermanentCanvasController.instance.OpenVipScreen();
    }

    public void Close() => SetActive(false);

    /// <summary>The magatama store, with the special packs, in place of this one.</summary>
    public void OpenStoreMagatama() => CanvasLobbyController.instance.OpenStoreMagatama();

    private void StartBanners()
    {
        if (_banners is not null)
        {
            Stop(_banners);
        }

        _banners = Run(Banners());
    }

    private IEnumerator<Wait> Banners()
    {
        ClearBanners();
        foreach (var offer in _MagatamaOffers)
        {
            var banner = new MagatamaBannerStandard();
            Content.AddChild(banner.Root);
            banner.FillMagatamaBanner(offer);
            ListButtons.Add(banner);
            yield return Wait.Seconds(SecondsPerBanner);
        }

        _banners = null;
    }

    private void ClearBanners()
    {
        ListButtons.ForEach(banner => banner.Root.Destroy());
        ListButtons.Clear();
    }

    protected override void OnCreate() => EventManager.StartListening(PackRequests.BuyProductGiftShop.Success, ResetStore, this);

    protected override void OnShow()
    {
        ClearBanners();
        After(SecondsToFill, ResetStore);
        Run(StoreAhead());
    }

    /// <summary>
    /// The magatama store that this one leads to, made hidden while this one stands and stood as it will open, a part a
    /// frame, so that a window paints it ahead; a tap that comes first opens it as before.
    /// </summary>
    private static IEnumerator<Wait> StoreAhead()
    {
        yield return Wait.Seconds(SecondsToStoreAhead);
        if (!World.Service<GameSettings>().ReadsArtAhead || CanvasLobbyController.instance is not { } lobby)
        {
            yield break;
        }

        var store = lobby.Canvas<StoreMagatamaScreen>();
        yield return Wait.Frame;
        using var steps = store.StandAhead().GetEnumerator();
        while (!store.Root.ActiveSelf && steps.MoveNext())
        {
            yield return Wait.Frame;
        }
    }

    protected override Widget Build() =>
        Kit.Screen("MagatamaStore_Title", Close,
            new Column(16,
                Kit.Panel(Skins.Indigo,
                    new Row(16, _vip.Root.Grow(), Kit.Button("GiftShop_VipButton", OpenVIPScreen, ButtonLook.Secondary).Small(220).Named("StoreVip")).FillWidth()),
                Kit.Button("StoreMagatama_Open", OpenStoreMagatama, ButtonLook.Gold).Named("OpenStoreMagatama"),
                Kit.Scroll(Content.FillWidth())).FillWidth().Grow().Padded(20, 12))
        .BetweenBars();
}
