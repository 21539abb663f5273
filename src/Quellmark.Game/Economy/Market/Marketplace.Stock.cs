using System.Globalization;
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

// The merchants' lists: fetched once, laid out at every opening, and renewed by the daily reset or for a price.
public sealed partial class Marketplace
{
    private const int CellsPerRow = 3;
    private const float RowSeconds = 0.05f, ReloadSeconds = 3, RefreshLockSeconds = 1;

    /// <summary>How far the shelves slide to bring the essence into view.</summary>
    private const float EssenceSlide = 0.2f * Screen.Height;

    private readonly Dictionary<TypeMarket, Market> _Markets = [];
    /// <summary>The game day on which each stall was last fetched: a stall seen on another day is fetched again.</summary>
    private readonly Dictionary<TypeMarket, DateOnly> _fetchedOn = [];
    private Routine? _building;
    private bool Actualizing, OnceUpdate, Invoking, Moving;

    /// <summary>The game day at the last step while shown; none after the screen has been hidden or reloaded.</summary>
    private DateOnly? _dayShown;

    private Market? Current => _Markets.GetValueOrDefault(ActMarket);

    private static ServicePopup Service => PopUpRefs.instance.Get<ServicePopup>();

    public void SetMovingScroll() => Moving = true;

    public void OpenPopUpUnlock(int price) =>
        PopUpRefs.instance.Open<ServicePopup>().Ask("Market_Unlock", "kit/unlock", CoinType.Magatama, price, () =>
        {
            Service.SetActive(false);
            ShownPriceCheck.Send(price, CoinType.Magatama, ServerController.instance.BuyProductGoroSlot);
        });

    protected override void OnStep()
    {
        if (Actualizing)
        {
            return;
        }

        // A new game day since the last step means that the reset went by while the game was paused.
        var (seconds, day) = (DataManager.instance.getSecondsLeft(), GameCalendar.DayOf(DataManager.UtcNow));
        var isReset = seconds == 0 || (_dayShown is { } shown && day != shown);
        _dayShown = isReset ? null : day;
        ActualizeTime.Text = TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        if (isReset)
        {
            Actualizing = true;
            After(ReloadSeconds, ActualizeAutomaticatly);
            PutAwayStaleOffers();
        }
    }

    /// <summary>
    /// Yesterday's offers are gone from the server, so they leave the shelves until the new ones come, and so does what was
    /// opened from one: its purchase, and its comparison, whose Buy asks for a piece no longer sold.
    /// </summary>
    private void PutAwayStaleOffers()
    {
        if (IsMerchantTab)
        {
            ClosePopUpBuy();
            PermanentCanvasController.instance.CloseCompare();
            Deleteicons();
            Connecting.SetActive(true);
        }
    }

    private void OpenStall()
    {
        var isClosed = Account.is_processing_everyday;
        _closedNotice.SetActive(isClosed);
        ActualizeGO.SetActive(!isClosed);
        Connecting.SetActive(!isClosed);
        if (isClosed)
        {
            return;
        }

        var today = GameCalendar.DayOf(DataManager.UtcNow);
        if (_fetchedOn.GetValueOrDefault(ActMarket) != today)
        {
            _fetchedOn[ActMarket] = today;
            IntroduceGoro();
            Request(ActMarket, reset: 0);
        }
        else
        {
            ShowOffers();
        }
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of a merchant's listing. Refused, the day's list is not counted as fetched, so the next opening
    /// asks again; a stall that waits for it takes down its waiting wheel and, with nothing to sell, gives way to the home
    /// page. Counted as fetched, the stall once turned its wheel for the rest of the day.
    /// </summary>
    public static void ListRefused(Request request)
    {
        if (!ServerController.instance.IsPending(request.Kind) && World.Current.FindAll<Marketplace>().FirstOrDefault() is { } market)
        {
            market.Unlisted(request.Kind == GoroStoreRequests.GetGoroStore ? TypeMarket.Equip : TypeMarket.Object);
        }
    }

    private void Unlisted(TypeMarket merchant)
    {
        _fetchedOn.Remove(merchant);
        RefreshUnread(merchant);
        if (ActMarket == merchant && Connecting.ActiveSelf)
        {
            Connecting.SetActive(false);
            if (Root.ActiveInHierarchy)
            {
                Lobby._footer.LeadHome();
            }
        }
    }

    private void IntroduceGoro()
    {
        if (ActMarket == TypeMarket.Equip && Lobby.GoroTutorial)
        {
            Lobby.GoroTutorial = false;
            OnboardingController.instance.PHC.InitGoroShopTutorial();
        }
    }

    private static void Request(TypeMarket merchant, int reset)
    {
        if (merchant == TypeMarket.Equip)
        {
            ServerController.instance.GetGoroStore(reset);
        }
        else
        {
            ServerController.instance.GetOldWoman(reset);
        }
    }

    private void Fill(TypeMarket merchant)
    {
        var data = DataManager.instance;
        _Markets[merchant] = merchant == TypeMarket.Equip ? Market.Of(data.ggsm!.goro_store_product) : Market.Of(data.oldwomanStoreModel!);
        KeepUnansweredSold(merchant);
        FollowChosen(merchant);
        Lobby.FillLobbyText();
    }

    private void Arrived(TypeMarket merchant)
    {
        Fill(merchant);
        PriceRefresh(merchant);
        if (IDActualMarket == (int)merchant)
        {
            ShowOffers();
        }
    }

    private void ShowOffers()
    {
        // Once the reset has put yesterday's offers away, only the new day's listing lays any out: a listing answered late
        // from before the reset laid out offers that the server no longer sold, and their purchase was refused.
        if (Actualizing)
        {
            return;
        }

        Deleteicons();
        if (Current is { } market)
        {
            _building = Run(InitButtons(market));
        }
    }

    private IEnumerator<Wait> InitButtons(Market market)
    {
        if (ActMarket == TypeMarket.Equip)
        {
            GoroOrders.CheckOrders();
        }

        (Invoking, FooterController.instance.cooldownPress) = (true, false);
        Connecting.SetActive(false);
        var distance = _scrolledTo.GetValueOrDefault();
        foreach (var row in market.Elements.Index().Chunk(CellsPerRow))
        {
            foreach (var (position, offer) in row)
            {
                _shelves.Content.AddChild(new ObjectMarketplace(offer, position, market.Slots).Root.Named($"Offer{position}"));
            }

            yield return Wait.Seconds(RowSeconds);
        }

        _shelves.GlideTo(Moving ? EssenceSlide : distance);
        (Moving, _scrolledTo) = (false, null);
        InvokingFalse();
    }

    private void InvokingFalse() => (Invoking, FooterController.instance.cooldownPress) = (false, true);

    private void Deleteicons()
    {
        Stop(_building);
        _shelves.Content.Refill([]);
        if (Invoking && FooterController.instance.Exists())
        {
            InvokingFalse();
        }
    }

    private void Reopen()
    {
        if (IsMerchantTab && Root.ActiveInHierarchy)
        {
            OpenMarket((int)ActMarket);
        }
    }

    private void ActualizeAutomaticatly()
    {
        if (IsMerchantTab)
        {
            _fetchedOn.Clear();
            Reopen();
        }
    }

    private void EndActualize()
    {
        WebServiceController.instance.ConectingFalse();
        Service.SetActive(false);
        if (IsMerchantTab)
        {
            Fill(ActMarket);
            Reopen();
        }
    }
}
