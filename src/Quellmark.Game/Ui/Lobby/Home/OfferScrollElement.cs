namespace Quellmark.Game.Ui;

public enum OfferScrollType { FirstPurchase, TemporalChest, OfferTemporal, Ads, InitialOffer, CustomBundle }

/// <summary>The home page's button for an offer that is live, with the time it has left.</summary>
public sealed class OfferScrollElement(OfferScrollType type) : View
{
    private const int RefreshFrames = 600, VideoRefreshFrames = 30;
    private const float CountdownWidth = 170;
    private const int MostCountdownLetters = 17;

    private static readonly Dictionary<OfferScrollType, (string Name, string Icon, string Medallion)> Looks = new()
    {
        [OfferScrollType.FirstPurchase] = ("FirstPurchase", "offers/first-purchase", "gold"),
        [OfferScrollType.TemporalChest] = ("ChestOffer", "kit/chest", "gold"),
        [OfferScrollType.OfferTemporal] = ("Offer", "kit/omamori", "gold"),
        [OfferScrollType.Ads] = ("Video", "market/energy-video", "jade"),
        [OfferScrollType.InitialOffer] = ("Starter", "offers/starter-icon", "red"),
        [OfferScrollType.CustomBundle] = ("Bundle", "offers/bundle-icon", "red"),
    };

    private readonly CheckNewOffer _check_warning_offer = new(custombundle: type == OfferScrollType.CustomBundle);
    private SideButton _button = null!;
    private Picture _notify_first_purchase = null!;
    private bool disabled;

    public OfferScrollType Kind => type;

    public string Countdown => _button.Caption.Text;

    private static DataManager Data => DataManager.instance;

    public static IEnumerable<OfferScrollType> Live()
    {
        var player = Data.loginModel;
        (OfferScrollType Type, bool IsLive)[] offers =
        [
            (OfferScrollType.FirstPurchase, !player.first_purchase_reward_reclaimed),

            // The chest's remaining seconds stand still until the next login, so the lobby's own clock decides: a cell made
            // on them alone would be made again and again once its time ran out.
            (OfferScrollType.TemporalChest,
                !Data.CheckisBlocked(CheckBlockType.MerchantChest)
                    && player.preview_chest_girl_temporal.temporal_remaining_seconds > 0 && Data.TimeReference > DataManager.UtcNow),
            (OfferScrollType.CustomBundle, Data.HaveCustomBundle()),
            (OfferScrollType.OfferTemporal, !Data.HaveCustomBundle() && LoginPopups.HasTimedOffer),
            // The initial offer's card also waits for the store's timed products, among which its product comes: without them it opens nothing.
            (OfferScrollType.InitialOffer,
                Data.CanOpenInitialOffer() && player.in_app_purchase_list.product_iap_temporal_list.Count > 0),
        ];
        // The altar's special demon pack, a pack of type 0 not yet bought, makes no cell here: no kind of cell sells it, and
        // the altar's own Pack button, which finds the special pack first, is where it is offered.
        return offers.Where(offer => offer.IsLive).Select(offer => offer.Type);
    }

    /// <summary>The timed store offer whose end the cell counts down to: the last one still to be had, else the first.</summary>
    public static ProductIapTemporalModel? CountedOffer()
    {
        var offers = Data.loginModel.in_app_purchase_list.product_iap_temporal_list;
        return offers.LastOrDefault(row => row.current_purchase_times < row.max_purchase_times && Data.TemporalIsAvailble(row))
            ?? offers.FirstOrDefault();
    }

    public void PressButton()
    {
        var lobby = CanvasLobbyController.instance;
        switch (type)
        {
            case OfferScrollType.FirstPurchase:
                PopUpController.instance.OpenFirstP();
                break;
            // The rule opens the market's chest tab, Saya's newer store, which sells no timed chests: the cell leads where
            // the timed chest is sold, as the timed chest's popup does.
            case OfferScrollType.TemporalChest:
                lobby.OpenOlderChests();
                break;
            case OfferScrollType.OfferTemporal:
                CheckNewOffer.SetOpenOffers();
                lobby.OpenShop(hub => hub.SetMagatama(false));
                break;
            case OfferScrollType.Ads:
                lobby.OpenVideoPopup();
                break;
            case OfferScrollType.InitialOffer:
                PopUpController.instance.OpenInitialOffer();
                break;
            case OfferScrollType.CustomBundle:
                PopUpController.instance.OpenCustomBundle();
                break;
        }
    }

    protected override void OnCreate()
    {
        _notify_first_purchase.SetActive(type == OfferScrollType.FirstPurchase && Data.loginModel.money_spent > 0);
        _check_warning_offer.SetActive(type is OfferScrollType.OfferTemporal or OfferScrollType.CustomBundle);
        switch (type)
        {
            case OfferScrollType.Ads:
                disabled = VideoRules.MagatamaWaitLeft(Data.loginModel.rewarded_video_list) > TimeSpan.Zero;
                break;
            case OfferScrollType.InitialOffer:
                var starterLeft = Data.GetEndInitialOffer() - DataManager.ServerNow;
                _button.Caption.Text = Fitting(TimeTexts.Starter(starterLeft), starterLeft);
                break;
            case OfferScrollType.CustomBundle:
                _button.Caption.Text = FittingSeconds(Data.GetEndCustomBundleOffer() - DataManager.UtcNow);
                break;
        }

        CheckIE();
    }

    protected override void OnFrame()
    {
        if (type != OfferScrollType.Ads && Time.Frame % RefreshFrames == 0)
        {
            CheckIE();
        }
        else if (type == OfferScrollType.Ads && Time.Frame % VideoRefreshFrames == 0)
        {
            IEAds();
        }
    }

    private void CheckIE()
    {
        switch (type)
        {
            case OfferScrollType.TemporalChest:
                IEOfferTemporal();
                break;
            case OfferScrollType.OfferTemporal:
                IEOfferTemporalIAP();
                break;
            case OfferScrollType.Ads when disabled:
                IEAds();
                break;

            // The bundle offer's cell keeps the text it was made with, but once the offer's two hours are over it goes,
            // as the timed cells do: left standing, it would open an offer that closes at once.
            case OfferScrollType.CustomBundle when !Data.HaveCustomBundle():
                CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
                break;
        }
    }

    private void IEOfferTemporal()
    {
        var left = Data.TimeReference - DataManager.UtcNow;
        _button.Caption.Text = Fitting(TimeTexts.Festivity(left), left);
        if (left <= TimeSpan.Zero)
        {
            CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
        }
    }

    private void IEOfferTemporalIAP()
    {
        var left = TimeTexts.Until(CountedOffer()?.end_timestamp ?? "");
        _button.Caption.Text = Fitting(TimeTexts.Offer(left), left);
        if (left <= TimeSpan.Zero)
        {
            CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
        }
    }

    /// <summary>
    /// The offer's countdown as the shop writes it, days, hours and minutes. The lobby's column has room for so many
    /// letters: where a language's words run longer, as Vietnamese's, the minutes are left out while days remain.
    /// </summary>
    private static string Fitting(string countdown, TimeSpan left) =>
        countdown.Length <= MostCountdownLetters || left.Days == 0
            ? countdown
            : TimeTexts.Say((left.Days, TimeTexts.Days), (left.Hours, TimeTexts.Hours));

    /// <summary>The two-hour bundle counts to the second where the column has room for it, else in hours and minutes.</summary>
    private static string FittingSeconds(TimeSpan left) =>
        TimeTexts.ToTheSecond(left) is var countdown && countdown.Length <= MostCountdownLetters
            ? countdown
            : TimeTexts.Say((left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes));

    private void IEAds()
    {
        var left = VideoRules.MagatamaWaitLeft(Data.loginModel.rewarded_video_list);
        if (left <= TimeSpan.Zero)
        {
            (_button.Caption.Key, disabled) = ("Lobby_Video", false);
            return;
        }

        var span = left;
        _button.Caption.Text = span.Minutes < 1
            ? TimeTexts.Say((span.Seconds, TimeTexts.Seconds))
            : TimeTexts.Say((span.Minutes, TimeTexts.Minutes), (span.Seconds, TimeTexts.Seconds));
    }

    protected override Widget Build()
    {
        var (name, icon, medallion) = Looks[type];
        _button = new SideButton(name, icon, PressButton, medallion);

        // A countdown takes the column's whole width, wider than a name's plaque.
        if (type != OfferScrollType.FirstPurchase)
        {
            _button.Wide(CountdownWidth);
            _button.Caption.Padded(2, 4).Wide(CountdownWidth);
        }

        _button.AddChild(_notify_first_purchase = Kit.RedDot());
        // The tag keeps to the button's right edge, the screen's, so that a longer word grows inwards.
        _button.AddChild(_check_warning_offer.Root.Float(Anchor.TopRight, 0, 10));

        // Each kind keeps its button's own name, for a finger to find it by.
        return new Widget(_button);
    }
}
