using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>The market's tabs, in their order.</summary>
public enum TypeMarket { Object, Equip, Chest, DojoMarket, DemonMarket, RaidBossMarket, Length }

/// <summary>The market: a row of tabs over the two merchants' stalls and the pages of the other stores.</summary>
public sealed partial class Marketplace : View
{
    public const int NoTab = -1;

    private const float OpeningSeconds = 0.5f, ChosenIconScale = 1.3f;

    private static readonly Dictionary<int, TypeScreenActual> Screens = new()
    {
        [(int)TypeMarket.Object] = TypeScreenActual.Marketplace_Objects,
        [(int)TypeMarket.Equip] = TypeScreenActual.Marketplace_Equipment,
        [(int)TypeMarket.Chest] = TypeScreenActual.Marketplace_Chest,
        [(int)TypeMarket.DojoMarket] = TypeScreenActual.Marketplace_Dojo,
        [(int)TypeMarket.DemonMarket] = TypeScreenActual.Marketplace_DemonBoss,
        [(int)TypeMarket.RaidBossMarket] = TypeScreenActual.Marketplace_RaidBoss,
    };

    /// <summary>The tab shown; set to <see cref="NoTab"/> to make the next opening rebuild it.</summary>
    public int IDActualMarket = NoTab;

    /// <summary>The dojo's store, on the market's fourth tab.</summary>
    public ModeStore DojoShop { get; } = new(ModeStoreKinds.Dojo);

    /// <summary>The demon boss store, on the market's fifth tab.</summary>
    public ModeStore DemonShop { get; } = new(ModeStoreKinds.DemonBoss);

    /// <summary>The raid's island store, on the market's sixth tab.</summary>
    public ModeStore RaidBossShop { get; } = new(ModeStoreKinds.RaidBoss);

    private bool MarketOpening;

    public TypeMarket ActMarket { get; private set; } = TypeMarket.Length;

    private bool IsMerchantTab => ActMarket is TypeMarket.Object or TypeMarket.Equip;

    /// <summary>
    /// The tab of a mode's store. It is the store's own, not the tab last opened: the set's preview hides the market, which
    /// forgets its tab meanwhile, and the store shows again when the preview closes.
    /// </summary>
    public int TabOf(ModeStore store) =>
        (int)(store == DojoShop ? TypeMarket.DojoMarket : store == DemonShop ? TypeMarket.DemonMarket : TypeMarket.RaidBossMarket);

    public void OpenMarket(int id)
    {
        MarketOpening = true;
        After(OpeningSeconds, () => MarketOpening = false);
        CheckSelected(id);
        FooterController.instance.ActivateMovingFooter();
        Lobby.SetActualScreen(Screens[id]);
        EventManager.TriggerEvent(GameEvents.CheckTutorialGuide);
        Deleteicons();
        (ActMarket, IDActualMarket, Actualizing) = ((TypeMarket)id, id, false);
        ShowPage(ActMarket);
        if (IsMerchantTab)
        {
            OpenStall();
        }
    }

    public void CloseMarkets()
    {
        ChestGO.FromPreview = false;
        ChestGO.ResetGetData();
        ShowPage(TypeMarket.Length);
    }

    protected override void OnCreate()
    {
        // The mode stores' backdrops fill the screen: they are read before their tabs are first pressed.
        Art.Prepare([DojoShop.Kind.Backdrop, DemonShop.Kind.Backdrop, RaidBossShop.Kind.Backdrop]);
        EventManager.StartListening(GameEvents.GetOldWomanWS, () => Arrived(TypeMarket.Object));
        EventManager.StartListening(GameEvents.GetOldManWS, () => Arrived(TypeMarket.Equip));
        EventManager.StartListening(GameEvents.EndUpdateWS, EndActualize);
        EventManager.StartListening(GoroStoreRequests.BuyProductGoroSlot.Success, EndActualize);
        ListenForAnswers();
    }

    protected override void OnHide()
    {
        (IDActualMarket, _dayShown) = (NoTab, null);
        Deleteicons();
    }

    private void OpenMarketButton(int id)
    {
        if (id != IDActualMarket && !Invoking && !MarketOpening)
        {
            // A store's confirmation belongs to its page: left open for another tab, it stood again over the page on return.
            foreach (var store in new[] { DojoShop, DemonShop, RaidBossShop })
            {
                store.ClosePopupConfirm();
            }

            OpenMarket(id);
        }
    }

    private void ShowPage(TypeMarket page)
    {
        SellerGO.SetActive(page == TypeMarket.Object);
        SellerGoro.SetActive(page == TypeMarket.Equip);
        GoroOrders.SetActive(page == TypeMarket.Equip);
        ObjectsGO.SetActive(page is TypeMarket.Object or TypeMarket.Equip);
        ChestGO.SetActive(page == TypeMarket.Chest);
        DojoShop.SetActive(page == TypeMarket.DojoMarket);
        DemonShop.SetActive(page == TypeMarket.DemonMarket);
        RaidBossShop.SetActive(page == TypeMarket.RaidBossMarket);
    }

    private void CheckSelected(int id)
    {
        foreach (var (index, (icon, highlight)) in _tabs.Index())
        {
            highlight.SetActive(index == id);
            icon.KillTweens();
            icon.ScaleTo(index == id ? ChosenIconScale : 1, index == id ? 0.25f : 0.05f);
        }
    }
}
