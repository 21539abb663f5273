/*
 * Runs a timed popup that offers one bundle for the player to fill and buy. OnShow picks the
 * bundle by the id stored under TypeKey and calls SetData, which refills the slots, sets price and
 * portrait and lets OnFrame start the countdown. The picker edits _list_bundle_elements directly
 * and answers through ConfirmBundle or ResetBundle. Buy sends the order, and CallBackBuy, run by
 * the purchase event, shows the rewards with the VIP change and closes the popup.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// The two-hour personal offer of one customizable bundle, picked by what the player has spent. It shows the bundle as the
/// page's cards do, a portrait by price, and for the largest spenders three bundles to choose from; a purchase ends it, and
/// it closes by itself when its time is over.
/// </summary>
public sealed class CustomBundleOffer : View, IBundleOwner
{
    public const string TypeKey = "Custom_Bundle_Offer_ID_Type", TimeKey = "Custom_Bundle_Time";
    private const int LargestBundle = 10, Pictures = 3, ChoiceCells = 3;
    private const float LockSeconds = 0.5f;

    /// <summary>
    /// Ordered by rising price, because PortraitFor takes the first limit that the price does not
    /// exceed: 9 gives daiko, 10 gives saya, 51 gives benten. The int.MaxValue entry makes sure a
    /// match is found.
    /// </summary>
    private static readonly (int Price, string Portrait)[] Portraits =
        [(9, "story/portrait/daiko"), (30, "story/portrait/saya"), (50, "story/portrait/jin"), (int.MaxValue, "story/portrait/benten")];

    private readonly BundleSlotsView _slots = new(ChoiceCells, 150);
    private readonly Label _time = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Picture _portrait = new Picture().Size(300, 380);
    private readonly List<Widget> _list_image_offers = [];
    private Widget _button_customize = null!, _button_buy = null!, _select_different_offer_go = null!;
    private TextButton _price = null!;
    private bool canchecktime, _once;
    /// <summary>
    /// The VIP level from before the purchase; CallBackBuy compares it with the level afterwards to
    /// tell whether it changed.
    /// </summary>
    private int actualvip;

    public List<BundleElement> _list_bundle_elements { get; } = [];

    public ProductCustomizableBundleIapModel? _bundle { get; private set; }

    public string Portrait => _portrait.Source;

    private static DataManager Data => DataManager.instance;

    private static List<ProductCustomizableBundleIapModel> Bundles => Data.loginModel.in_app_purchase_list.product_customizable_bundle_iap_list;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    public static string PortraitFor(int price) => Array.Find(Portraits, each => price <= each.Price).Portrait;

    /// <summary>The bundle of an id, or the list's first when none has it.</summary>
    public static ProductCustomizableBundleIapModel? BundleOf(int id) => Bundles.LastOrDefault(bundle => bundle.id == id) ?? Bundles.FirstOrDefault();

    public void SetData(ProductCustomizableBundleIapModel bundle)
    {
        _bundle = bundle;
        // Refilled in place, as the picker holds this same list. Choices made before are dropped,
        // which is what ResetBundle relies on.
        _list_bundle_elements.Clear();
        _list_bundle_elements.AddRange(BundleSlots.InitListBundles(bundle));
        _slots.CheckRewards(_list_bundle_elements);
        OfferPrice.Show(this, text => _price.Caption.Text = text, bundle.product_id, bundle.price);
        canchecktime = true;
        // The cast cuts off a fraction, so a price of 9.99 counts as 9 and takes the first
        // portrait.
        _portrait.Source = PortraitFor((int)bundle.price);
        CheckButtons();
    }

    public void Press(int position)
    {
        if (_bundle is null)
        {
            return;
        }

        var picker = PopUpRefs.instance.Get<BundleCustomizablePopUp>();
        picker.SetActive(true);
        picker.SetDataPopUp(_list_bundle_elements, _bundle, position, this);
    }

    public void ResetBundle()
    {
        if (_bundle is { } bundle)
        {
            SetData(bundle);
        }
    }

    public void ConfirmBundle()
    {
        _slots.CheckRewards(_list_bundle_elements);
        CheckButtons();
    }

    public void Buy()
    {
        // The personal offer itself must still stand, besides the bundle being on sale. This test
        // comes last, so an unfinished bundle does not reach it.
        if (_once || _bundle is not { } bundle || !BundleSlots.AllSelected(_list_bundle_elements)
            || !OnSale.Check(OnSale.Bundle(bundle.id) && Data.HaveCustomBundle(), Close))
        {
            return;
        }

        Data._bundle_custom_popup = true;
        Redemptions.instance.Bundle = BundleSlots.Order(bundle, _list_bundle_elements);
        _once = true;
        After(LockSeconds, () => _once = false);
        Purchases.Buy(bundle.product_id, Loc.Text("NewPurchase_Bundle_Name"), bundle.price, this);
    }

    public void CallBackBuy()
    {
        // The level is read once after the purchase and compared before actualvip takes it over;
        // the other order would hide a change of level.
        var level = VipLevel;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(
            [.. _list_bundle_elements.Select(slot => slot._reward ?? new())], actualvip, level, actualvip != level);
        actualvip = level;
        Prefs.DeleteKey(TimeKey);
        Close();
    }

    public void Close() => PopUpController.instance.CloseCustomBundle();

    public void PressOfferImage(int id)
    {
        for (var picture = 0; picture < _list_image_offers.Count; picture++)
        {
            _list_image_offers[picture].Skinned(picture == id ? Skins.InkTag : Skins.Well);
        }
    }

    public void ChooseOffer(int positionimage)
    {
        // Pictures 0, 1 and 2 stand for bundles 10, 9 and 8. Another index asks for id 0, which
        // falls back to the first bundle unless one has that id.
        var wanted = positionimage is >= 0 and < Pictures ? LargestBundle - positionimage : 0;
        if (BundleOf(wanted) is { } bundle)
        {
            SetData(bundle);
        }

        PressOfferImage(positionimage);
    }

    protected override void OnCreate() => EventManager.StartListening(GameEvents.BuyProductCustomizableBundleIapPopup, CallBackBuy, this);

    protected override void OnShow()
    {
        // The view may be shown again, so what the last showing left is reset first; canchecktime
        // stays false until SetData has a bundle.
        _select_different_offer_go.SetActive(false);
        actualvip = VipLevel;
        (canchecktime, _time.Text) = (false, "");
        var stored = Prefs.GetInt(TypeKey);

        // With no bundle at all there is nothing to offer: the popup gives way at once.
        if (BundleOf(stored) is not { } bundle)
        {
            Close();
            return;
        }

        SetData(bundle);
        // Only the stored id 10 opens the row of three offers, with picture 0 marked because it
        // stands for that bundle.
        if (stored == LargestBundle)
        {
            _select_different_offer_go.SetActive(true);
            PressOfferImage(0);
        }
    }

    protected override void OnFrame()
    {
        if (!canchecktime)
        {
            return;
        }

        _time.Text = TimeTexts.ToTheSecond(Data.GetEndCustomBundleOffer() - DataManager.UtcNow);
        // Clearing the flag before Close keeps later frames from closing the popup a second time.
        if (!Data.HaveCustomBundle())
        {
            canchecktime = false;
            Close();
        }
    }

    private void CheckButtons()
    {
        var full = BundleSlots.AllSelected(_list_bundle_elements);
        _button_buy.SetActive(full);
        _button_customize.SetActive(!full);
    }

    protected override Widget Build()
    {
        _slots.Pressed += Press;
        for (var picture = 0; picture < Pictures; picture++)
        {
            // A for loop's variable is shared by the lambdas made in it; without this copy each
            // picture would pass 3 to ChooseOffer.
            var at = picture;
            _list_image_offers.Add(new Button(() => ChooseOffer(at),
                    new Picture(Database.instance._SOC._icons.GetMagamataIcon($"{Pictures + 3 - at}")).Size(110)).Size(140).Skinned(Skins.Well)
                .Named($"BundleChoice{LargestBundle - at}"));
        }

        // _list_image_offers must be filled by now, because its buttons are copied into the row
        // here. The price button doubles as _button_buy, so hiding one hides the other.
        return Kit.Popup("CustomBundle_Title", Close,
                new Widget(
                    Sunburst.Of(780),
                    _portrait.Float(Anchor.BottomRight, 0, 0),
                    new Label(Styles.Body, "CustomBundle_Text").Wide(420).Float(Anchor.TopLeft, 30, 30),
                    new Row(8, new Picture("kit/clock").Size(44), _time).Padded(20, 8).Skinned(Skins.Pill).Float(Anchor.BottomLeft, 20, 20))
                { Clips = true, ClipRadius = 24 }.Size(780, 400).Skinned(Skins.Night),
                _select_different_offer_go = new Row(20, [.. _list_image_offers]).Hidden(),
                _slots.Root,
                new Widget(
                    _button_customize = Kit.Button("BundleCustomization_Customize", () => Press(1), ButtonLook.Secondary).Named("CustomizeOffer"),
                    _button_buy = _price = Kit.Button(null, Buy, ButtonLook.Buy).Named("BuyCustomBundle")))
            .Named("CustomBundleOffer").OnLayer(Layers.Popups);
    }
}
