/*
 * Lists the bundles open to the player and shows the reward after one is bought. Showing the page
 * clears the cards and, after a short delay, starts a routine that adds them one by one. Before a
 * purchase the chosen slots must be handed to SetListBundleBeforeBuy, because the purchase event
 * carries no data and RefreshScreen takes the rewards from there. The VIP level is remembered from
 * the last listing, so that a rise through the purchase can be told.
 */
namespace Quellmark.Game.Economy;

/// <summary>The shop's page of bundles that the player puts together: one card for each bundle without a timer that runs.</summary>
public sealed class BundleCustomizableController : View
{
    public const string SeenDayKey = "BundleCustomization_Notification";
    private const float ListSeconds = 0.1f, CardSeconds = 0.01f;

    /// <summary>The cards' own first frames come first.</summary>
    private const float SecondsToPickerAhead = 0.3f;

    private readonly Label _time = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Column List = new(24);
    private readonly List<BundleCustomizableElement> Listbuttons = [];
    private List<BundleElement> _list_bundle_elements = [];
    private int actualvip;
    private Routine? _listing;

    public IReadOnlyList<BundleCustomizableElement> Cards => Listbuttons;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static int VipLevel => Data.GetActualVIP(Player.id_iap_vip)?.level ?? 0;

    public static bool CanListBundle(uint temporaltimer) => Player.is_in_review_ios || temporaltimer == 0;

    /// <summary>Whether a paid offer of this price is shown to the player.</summary>
    public static bool CanSeePurchaseOffer(float price) => Player.is_in_review_ios || price < 45 || Player.money_spent > 200
        || (price < 90 ? Player.level >= 31 : Player.level >= 46);

    /// <summary>
    /// A bundle must pass all three tests: no running timer, a price open to this player, and
    /// availability. The in-review flag lifts the first two only.
    /// </summary>
    public static IEnumerable<ProductCustomizableBundleIapModel> Listed() =>
        Player.in_app_purchase_list.product_customizable_bundle_iap_list.Where(bundle =>
            CanListBundle(bundle.temporal_timer) && CanSeePurchaseOffer(bundle.price) && Data.TemporalIsAvailble(bundle));

    /// <summary>
    /// Keeps the caller's list itself, so later changes to it show up in the reward.
    /// </summary>
    public void SetListBundleBeforeBuy(List<BundleElement> slots) => _list_bundle_elements = slots;

    public void RefreshScreen()
    {
        // The purchase event may come from a redemption begun elsewhere; without this check the
        // page would show rewards from its own last slots.
        if (!Redemptions.instance.StartedBy(this))
        {
            return;
        }

        Deleteicons();
        After(ListSeconds, InitButtons);
        var level = VipLevel;
        // A slot without a choice gives an empty reward. The last argument tells whether the VIP
        // level changed, so the old level must still be in actualvip here and is replaced only
        // afterwards.
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(
            [.. _list_bundle_elements.Select(slot => slot._reward ?? new())], actualvip, level, actualvip != level);
        actualvip = level;
        NewPurchaseController.instance?.FillHeader();
    }

    public void InitButtons()
    {
        // Stops a listing that is still adding cards, since two at once would fill the same
        // column.
        Stop(_listing);
        _listing = Run(ListButtons());
    }

    protected override void OnCreate() => EventManager.StartListening(GameEvents.BuyProductCustomizableBundleIap, RefreshScreen, this);

    protected override void OnShow()
    {
        Deleteicons();
        InitScreen();
        After(ListSeconds, InitButtons);
        // The day is stored before the event goes out, so a listener that reads the key finds
        // today's value.
        Prefs.SetInt(SeenDayKey, DataManager.UtcNow.DayOfYear);
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    private void InitScreen()
    {
        // Takes the end time of the last bundle without a timer, whether or not its price lets it
        // be listed. With no such bundle an empty text is passed on.
        var bundle = Player.in_app_purchase_list.product_customizable_bundle_iap_list.LastOrDefault(each => each.temporal_timer == 0);
        _time.Text = TimeTexts.Offer(TimeTexts.Until(bundle?.end_timestamp ?? ""));
    }

    private IEnumerator<Wait> ListButtons()
    {
        actualvip = VipLevel;
        Deleteicons();
        // The copy lets the routine pause between cards without depending on a list that may
        // change meanwhile.
        foreach (var bundle in Listed().ToList())
        {
            var card = new BundleCustomizableElement(this);
            List.AddChild(card.Root);
            Listbuttons.Add(card);
            card.SetData(bundle);
            yield return Wait.Seconds(CardSeconds);
        }

        // Reached only when the listing runs to its end; a stopped one does not schedule the
        // picker.
        After(SecondsToPickerAhead, ForeseePicker);
    }

    /// <summary>The picker that a card's Customize opens is painted ahead for the first card while the page stands still.</summary>
    private void ForeseePicker()
    {
        // The page may have been hidden or emptied during the delay, so both are checked before
        // the first card is used.
        if (World.Service<GameSettings>().ReadsArtAhead && Root.ActiveInHierarchy && Listbuttons.Count > 0)
        {
            PopUpRefs.instance.Get<BundleCustomizablePopUp>().PaintAhead(Listbuttons[0]._bundle);
        }
    }

    /// <summary>
    /// Widgets and list go together, so Cards holds no destroyed card.
    /// </summary>
    private void Deleteicons()
    {
        Listbuttons.ForEach(card => card.Root.Destroy());
        Listbuttons.Clear();
    }

    protected override Widget Build() =>
        new Column(16, new Row(8, new Picture("kit/clock").Size(44), _time).Padded(20, 8).Skinned(Skins.Pill), Kit.Scroll(List)).Fill();
}
