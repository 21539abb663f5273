namespace Quellmark.Game.Economy;

/// <summary>Sends each purchase that the store completes to the request that redeems it, and confirms it afterwards.</summary>
public sealed class Redemptions
{
    private const int UnknownOfferType = 99;
    private const int DefaultFestivity = 1;

    /// <summary>Over the offers' popups, under the reward that the purchase brings.</summary>
    private const int EarlierPriority = 9;

    private readonly Dictionary<string, Settlement> _unsettled = [];
    private readonly HashSet<string> _refunded = [];
    private Queue<OpenPurchase> _open = new();
    private string _openBuyer = "";
    private bool _signInAtWarningClose;
    private int _altarOfferId;
    private int? _metric, _festivity;

    public static Redemptions instance => World.Shared<Redemptions>();

    /// <summary>The timed offer being bought. Offers share store products, so the product alone does not tell which.</summary>
    public int TimedOfferId { get; set; }

    public BuyProductCustomizableBundleIapPostModel? Bundle { get; set; }

    public BuyProductZarureredIapPostModel? DailyOffer { get; set; }

    /// <summary>The gift-shop pack whose redemption was granted last, for the screen that sold it to tell its own.</summary>
    public int LastPackRedeemed { get; internal set; }

    /// <summary>The purchase from its start at the store until its goods are granted, or until it is cancelled or refused.</summary>
    public PurchaseInFlight? Current { get; private set; }

    private static ServerController Server => ServerController.instance;

    /// <summary>Starts the purchase of a demon pack once the demon list is held: the reveal needs it to tell new from old.</summary>
    public void BeginAltarOffer(int offerId, Action startPurchase, Action? giveWay = null)
    {
        if (!OnSale.Check(OnSale.AltarPack(offerId), giveWay))
        {
            return;
        }

        _altarOfferId = offerId;
        if (DataManager.instance.gom is not null)
        {
            startPurchase();
            return;
        }

        DataManager.instance.getOniBySummonPack = true;
        EventManager.StartListening(GameEvents.GetOniFromSummonPack, Continue);
        EventManager.StartListening(OniRequests.GetOni.Failure, Refused);
        Server.GetOni();

        void Continue()
        {
            Done();
            startPurchase();
        }

        // A list refused ends this purchase before it began: left waiting, it began at the next list read, long after.
        void Refused()
        {
            if (!Server.IsPending(OniRequests.GetOni))
            {
                Done();
            }
        }

        void Done()
        {
            DataManager.instance.getOniBySummonPack = false;
            EventManager.StopListening(GameEvents.GetOniFromSummonPack, Continue);
            EventManager.StopListening(OniRequests.GetOni.Failure, Refused);
        }
    }

    /// <summary>
    /// Starts a purchase. It takes the route that its starter raised and lowers it at once: the route belongs to this
    /// purchase alone, so a cancelled or refused one leaves nothing behind for the next. What it is for is kept as its
    /// order, which the store keeps with it.
    /// </summary>
    public void Begin(string productId, object? owner)
    {
        var state = DataManager.instance;
        var route = state switch
        {
            { InitialPack: true } => PurchaseRoute.StarterPopup,
            { TemporalIAPPopup: true } => PurchaseRoute.TimedOfferPopup,
            { _bundle_custom_popup: true } => PurchaseRoute.BundleOfferPopup,
            _ => PurchaseRoute.Page,
        };
        (state.InitialPack, state.TemporalIAPPopup, state._bundle_custom_popup) = (false, false, false);
        Current = new PurchaseInFlight(productId, route, owner, OrderNow().ToString());
    }

    /// <summary>A cancel, a store that failed or a refusal ends the purchase, and the order that waited for it.</summary>
    public void Drop()
    {
        Current = null;
        (TimedOfferId, _altarOfferId, Bundle, DailyOffer, _metric, _festivity) = (0, 0, null, null, null, null);
    }

    /// <summary>Where the result of a redemption of this product goes: a page's, unless a popup started the purchase.</summary>
    public PurchaseRoute RouteOf(string productId) => Current?.ProductId == productId ? Current.Route : PurchaseRoute.Page;

    /// <summary>Whether the purchase whose result arrives was started by <paramref name="owner"/>: only that screen takes it.</summary>
    public bool StartedBy(object owner) => Current?.Owner is { } started && ReferenceEquals(started, owner);

    /// <summary>
    /// Redeems a completed purchase as the order that the store kept with it says; false if nothing is sold under that
    /// product id. A purchase whose order is not the one begun was paid for earlier and left unredeemed, as when the game
    /// lost the server or closed meanwhile: it is granted as what was paid for, and the screen on show takes none of it.
    /// </summary>
    /// <param name="confirm">Tells the store that the purchase's goods were granted.</param>
    /// <param name="refund">Has the store give back what was paid, once the server has turned the purchase down for good.</param>
    public bool Redeem(string productId, string purchaseToken, Action confirm, string order = "", Action? refund = null)
    {
        if (PurchaseOrder.Parse(order) is { } paidFor)
        {
            // The rule redeems the offer whose purchase was started, and the running festivity's set: a purchase reported
            // again is redeemed as what it was paid for, which the store kept with it.
            Take(paidFor);
            if (Current is { } begun && (begun.ProductId != productId || begun.Order != order))
            {
                Current = new PurchaseInFlight(productId, PurchaseRoute.Page, null, order, Earlier: true, InPlaceOfOffer: true);
            }
        }

        var catalogue = DataManager.instance.loginModel.in_app_purchase_list;
        var redeem = PackRedemption(catalogue, productId, purchaseToken) ?? OfferRedemption(catalogue, productId, purchaseToken);
        if (redeem is null)
        {
            return false;
        }

        _unsettled[productId] = new Settlement(purchaseToken, confirm, refund ?? confirm);
        redeem();
        return true;
    }

    /// <summary>
    /// Redeems the purchases that the store holds open for the player, one after another: each is settled, refused or
    /// given up before the next goes, since two redemptions of one kind would share one request. A sign-in does this, as
    /// stores expect of their clients: a purchase cut off before its goods came is never left to a second purchase of the
    /// same product, which an offer that ended since would never see.
    /// </summary>
    public void RedeemOpen()
    {
        if (World.OptionalService<IStoreService>() is not { } store)
        {
            return;
        }

        // Whatever was under way belonged to the sitting before: the store keeps it open for its own account.
        Drop();
        _signInAtWarningClose = false;
        var buyer = Wire.ToText(DataManager.instance.loginModel.id_user);

        // Earlier versions of the game left a refused purchase open here for good, under this list: each is asked once
        // more, and its refusal now settles it.
        Keychain.Write(LeftOpenKey(buyer), null);
        _open = new Queue<OpenPurchase>(store.OpenPurchases(buyer));
        _openBuyer = buyer;
        RedeemNextOpen();
    }

    /// <summary>
    /// The server has turned the purchase down for good, which asking again would only meet again: the store gives back
    /// what was paid and closes it, so that no sign-in or later tap on the product hands it back to the same refusal.
    /// False when no purchase of the product waits here to be settled.
    /// </summary>
    internal bool Refund(string productId)
    {
        if (!_unsettled.Remove(productId, out var settlement))
        {
            return false;
        }

        _refunded.Add(settlement.Token);
        settlement.Refund();
        return true;
    }

    /// <summary>Whether the store gave back the payment of the purchase of this token, which its refusal then says.</summary>
    internal bool WasRefunded(string token) => _refunded.Contains(token);

    /// <summary>
    /// A redemption given up at its third error popup: its replies may have been lost on their way back after the server
    /// granted it, and the quiet read of the player behind the warning brings the purse at most, never the pieces and items
    /// that the purchase gave. The warning promises the purchase at the next sign-in, so in the lobby its close signs in
    /// again, which reads the player whole and redeems what the store still holds open.
    /// </summary>
    internal void GivenUp() => _signInAtWarningClose = true;

    /// <summary>A redemption was given up to the warning, whose sign-in has not come yet: no sitting may go on without it.</summary>
    internal bool OwesASignIn => _signInAtWarningClose;

    internal void WarningClosed()
    {
        if (_signInAtWarningClose && Scenes.ActiveName == GameScenes.Lobby)
        {
            _signInAtWarningClose = false;
            PermanentCanvasController.instance?.Exit();
        }
    }

    private static string LeftOpenKey(string buyer) => $"purchases-refused/{buyer}";

    /// <summary>The redemption under way has ended, well or not: the next open purchase of the sign-in, if any, goes.</summary>
    internal void Ended()
    {
        Drop();
        RedeemNextOpen();
    }

    private void RedeemNextOpen()
    {
        var store = World.OptionalService<IStoreService>();
        while (store is not null && _open.TryDequeue(out var open))
        {
            if (_openBuyer != Wire.ToText(DataManager.instance.loginModel.id_user))
            {
                _open.Clear();
                return;
            }

            var buyer = _openBuyer;
            Current = new PurchaseInFlight(open.ProductId, PurchaseRoute.Page, null, open.Order, Earlier: true);
            if (Redeem(open.ProductId, open.Token, () => store.Confirm(open.ProductId, buyer), open.Order,
                () => store.Refund(open.ProductId, buyer)))
            {
                return;
            }

            // Nothing is sold under that product now: it stays open at the store for a catalogue that sells it.
            Drop();
        }
    }

    internal void Confirm(string productId)
    {
        if (_unsettled.Remove(productId, out var settlement))
        {
            var earlier = Current is { Earlier: true } && Current.ProductId == productId;
            settlement.Confirm();
            if (earlier)
            {
                PopUpController.instance?.Promise(PopUpType.InfoPopUp, EarlierPriority, Loc.Text("Purchase_EarlierDelivered"));
            }

            Ended();
        }
    }

    /// <summary>
    /// The server says that the purchase's goods were granted to another account, which redeemed its receipt: the store is
    /// told that it is settled, with no word of goods delivered here.
    /// </summary>
    internal void Delivered(string productId)
    {
        if (_unsettled.Remove(productId, out var settlement))
        {
            settlement.Confirm();
        }
    }

    /// <summary>What the purchase begun now is for, from what its screen set before it went to the store.</summary>
    private PurchaseOrder OrderNow() => new(
        TimedOfferId,
        Prefs.GetInt(LoginPopups.MetricKey, UnknownOfferType),
        _altarOfferId,
        DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? DefaultFestivity,
        Bundle,
        DailyOffer);

    private void Take(PurchaseOrder order) =>
        (TimedOfferId, _metric, _altarOfferId, _festivity, Bundle, DailyOffer) =
        (order.TimedOffer, order.Metric, order.AltarOffer, order.Festivity, order.Bundle, order.DayOffer);

    private static Action? When<TRow>(TRow? row, Action<TRow> redeem) where TRow : class => row is null ? null : () => redeem(row);

    /// <summary>
    /// A special pack that the catalogue no longer lists, as a pack sold once and bought: its purchase cut off before its
    /// goods came is still sent, and the server tells whether it was granted. Left to a catalogue that lists it, it stayed
    /// open at the store for good.
    /// </summary>
    private static ProductSpecialPackModel? Unlisted(string product) =>
        StoreProducts.SpecialPackOf(product) is { } id ? new ProductSpecialPackModel { id = id } : null;

    private Action? PackRedemption(InAppPurchaseListModel sold, string product, string token)
    {
        var festivity = _festivity
            ?? DataManager.instance.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? DefaultFestivity;
        return When(sold.product_magatama_list.Find(row => StoreProducts.IdOf(row) == product),
                row => Server.BuyMagatama(row.id, product, token))
            ?? When(sold.product_special_pack_list.Find(row => StoreProducts.IdOf(row) == product) ?? Unlisted(product),
                row => Server.BuyProductSpecialPack(row.id, product, token))
            ?? When(sold.product_iap_subscription_list.Find(row => StoreProducts.IdOf(row) == product),
                row => Server.BuySubscription(row.id, product, token))
            ?? When(sold.product_gift_shop_list.Find(row => StoreProducts.IdOf(row) == product),
                row => Server.BuyProductGiftShop(row.id, product, token))
            ?? When(sold.product_gift_set_list.Find(row => StoreProducts.IdOf(row) == product),
                row => Server.BuyProductGiftSet(row.id, product, token, is_free: 0))
            ?? When(sold.product_gift_set_event_festivity_list.Find(row => StoreProducts.IdOf(row) == product),
                row => Server.BuyProductGiftSetEventFestivity(row.id, product, token, festivity));
    }

    private Action? OfferRedemption(InAppPurchaseListModel sold, string product, string token) =>
        When(sold.product_iap_temporal_list.Find(row => row.product_id == product && TimedOfferId != 0),
            _ => Server.BuyProductIapTemporal(
                TimedOfferId, (ushort)(_metric ?? Prefs.GetInt(LoginPopups.MetricKey, UnknownOfferType)), product, token))
        ?? When(sold.product_altar_oni_iap_list.Find(row => row.product_id == product && row.id == _altarOfferId),
            row => Server.BuyProductOniIap(row.id, row.id_product_altar_oni_iap_type, product, token))
        ?? When(sold.product_all_workers_mission_slot_list.Find(row => row.product_id == product),
            row => Server.BuyProductAllWorkersMissionSlot(row.id, product, token))
        ?? When(product == StoreProducts.BattlePass ? product : null, _ => Server.BuyBattlePassIAP(product, token))
        ?? When(sold.act_iap_list.Find(row => row.product_id == product), row => Server.BuyActIap((int)row.id, product, token))
        ?? When(Bundle?.product_id == product ? Bundle : null, order =>
        {
            order.purchase_token = token;
            Server.BuyProductCustomizableBundleIap(order);
        })
        ?? When(DailyOffer?.product_id == product ? DailyOffer : null, order =>
        {
            order.purchase_token = token;
            Server.BuyProductZarureredIap(order);
        });

    /// <summary>How the store is told that a purchase sent to the server is done with, either way.</summary>
    private sealed record Settlement(string Token, Action Confirm, Action Refund);
}
