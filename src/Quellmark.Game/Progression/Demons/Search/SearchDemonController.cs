/*
 * Opens a popup for one element and fills it from the player's login data. SetPurchase comes
 * first: it picks the pack, decides which of the two banners show, fills price and rates, and only
 * then shows the view. The buttons act on what it stored, ButtonPurchase on the chosen pack and
 * OpenRateAppearance on the chosen element. The two GoTo methods close the popup before they hand
 * over to the lobby.
 */
namespace Quellmark.Game.Progression;

/// <summary>
/// The demon search popup of the contracts: the premium pack of the element a mission needs, the way to the altar and,
/// during a festivity, to the festivity.
/// </summary>
public sealed class SearchDemonController : View
{
    private const float LockSeconds = 0.5f;
    private static readonly HashSet<int> FestivitiesWithoutBanner = [5, 6, 10];

    private readonly Picture _typeElement = new Picture().Size(90);
    private readonly Column _rates = new(6);
    private Widget _premium_banner = null!, _event_banner = null!;
    private Picture _event_background = null!;
    private TextButton _price = null!;
    private ProductAltarOniIapModel? _product;
    private bool Once;

    public int TypeElementPremiumBanner { get; private set; } = 1;

    public bool ShowsPremium => _premium_banner.ActiveSelf;

    public bool ShowsEvent => _event_banner.ActiveSelf;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static List<ProductAltarOniIapModel> Packs => Player.in_app_purchase_list.product_altar_oni_iap_list;

    public void SetPurchase(int Element)
    {
        // Root is read for its effect: the banner, background and price fields stay null until
        // Build has run, and the lines below use them.
        _ = Root;
        // Element 0 falls back to type 1, so the pack, the icon and the rates all follow the same
        // type.
        TypeElementPremiumBanner = Element == 0 ? 1 : Element;
        _product = Packs.LastOrDefault(pack => pack.id_product_altar_oni_iap_type == TypeElementPremiumBanner);
        // The banner shows for a pack bought 0 times. With no pack of the type the comparison is
        // null == 0, which is false, so the banner hides just as it does after a purchase.
        _premium_banner.SetActive(Packs.FirstOrDefault(pack => pack.id_product_altar_oni_iap_type == TypeElementPremiumBanner)?.current_purchase_times == 0);
        _typeElement.Source = DemonLooks.ElementIcon(TypeElementPremiumBanner);
        _event_banner.SetActive(false);
        // Only the first festivity in the list is looked at; when its id is in the excluded set,
        // or the list is empty, the banner stays hidden as set above.
        if (Player.current_event_festivity_list.FirstOrDefault() is { } festivity && !FestivitiesWithoutBanner.Contains(festivity.id))
        {
            _event_banner.SetActive(true);
            _event_background.Source = Database.instance._SOC._events.GetBackgroundEvent(festivity.id);
        }

        if (_product is { } product)
        {
            OfferPriceOf(product);
        }

        OpenRateAppearance();
        SetActive(true);
    }

    public void ButtonPurchase()
    {
        // Once drops repeated presses for half a second. It is released by the timer and not by
        // the outcome of the purchase, so a later press can start another attempt.
        if (Once || _product is not { } product)
        {
            return;
        }

        Once = true;
        After(LockSeconds, () => Once = false);
        Redemptions.instance.BeginAltarOffer(product.id, () => Purchases.Buy(product.product_id, product.name, product.price), Close);
    }

    public void OpenRateAppearance()
    {
        // With no pack of this type the list is empty, and the refill clears the rates left by an
        // earlier element.
        var drops = Packs.FirstOrDefault(pack => pack.id_product_altar_oni_iap_type == TypeElementPremiumBanner)?.product_altar_oni_drop_list ?? [];
        _rates.Refill(drops.Select(drop => (Widget)new Row(10,
            new Picture(DemonLooks.Catalog.GetImageDemon((int)drop.id_oni)).Size(70),
            new Label(Styles.InkBody) { Text = Loc.Format("SearchDemon_Rate", DemonLooks.Catalog.GetName((int)drop.id_oni), drop.percentage) })));
    }

    public void GoToOniSummon()
    {
        Close();
        CanvasLobbyController.instance._footer.PressAction(FooterController.DemonsTab);
    }

    public void GoToEvent()
    {
        // A blocked festivity returns before Close, so the popup stays open.
        if (DataManager.instance.CheckisBlocked(CheckBlockType.EventFestivity))
        {
            return;
        }

        Close();
        // The festivity opens only if the footer reports that it led home, and half a second
        // later.
        if (CanvasLobbyController.instance._footer.LeadHome())
        {
            After(LockSeconds, CanvasLobbyController.instance.OpenChristmasEvent);
        }
    }

    public void Close() => SetActive(false);

    private void OfferPriceOf(ProductAltarOniIapModel product) =>
        OfferPrice.Show(this, text => _price.Caption.Text = text, product.product_id, product.price, "Shop_ListPriceTight");

    /// <summary>
    /// The fields are assigned inside the tree as it is built. The popup starts hidden, and
    /// SetPurchase is what shows it.
    /// </summary>
    protected override Widget Build() =>
        Kit.Popup("SearchDemon_Title", Close,
            new Row(12, _typeElement, new Label(Styles.InkBody, "SearchDemon_Text").Wide(600)),
            _premium_banner = new Column(10, new Label(Styles.InkHeading, "SearchDemon_Premium"), _rates,
                _price = Kit.Button(null, ButtonPurchase, ButtonLook.Buy).Named("BuyDemonPack")).Padded(16).Skinned(Skins.WashiWell),
            Kit.Button("SearchDemon_Altar", GoToOniSummon, ButtonLook.Secondary).Named("GoToAltar"),
            _event_banner = new Button(GoToEvent,
                new Widget(_event_background = new Picture(fit: PictureFit.Cover).Size(760, 180), new Label(Styles.Heading, "SearchDemon_Event"))
                { Clips = true, ClipRadius = 20 }.Size(760, 180)).Named("GoToFestivityFromSearch").Hidden())
        .OnLayer(Layers.Popups).Hidden();
}
