namespace Quellmark.Game.Progression;

/// <summary>
/// The summon pack offer: the premium demon pack on offer with its demons, its rates and a buy button. The special pack
/// wins over the pack of the stored offer type; the popup closes through the queue's custom bundle slot.
/// </summary>
public sealed class SummonPackOffer : View
{
    public const string OfferTypeKey = "Summon_Offer_ID_Type";
    private const float LockSeconds = 0.5f, PriceRetrySeconds = 1;
    private const int SpecialType = 0, LastElementPack = 6;
    private static readonly int[] SpecialDemons = [245, 243, 228, 256];

    private readonly Picture _type_summon = new Picture().Size(90);
    private readonly Picture[] _oni = [.. Enumerable.Range(0, 6).Select(_ => new Picture().Size(170))];
    private readonly Column _rates = new(6);
    private Widget _rates_pop = null!;
    private TextButton _price = null!;
    private bool _once_buy, _listening;

    public ProductAltarOniIapModel? _product { get; private set; }

    /// <summary>The demons the offer shows, in order.</summary>
    public IEnumerable<string> Demons => _oni.Where(picture => picture.ActiveSelf).Select(picture => picture.Source ?? "");

    private static List<ProductAltarOniIapModel> Packs => DataManager.instance.loginModel.in_app_purchase_list.product_altar_oni_iap_list;

    /// <summary>The pack on offer: the special pack while it is still to be bought, else the stored type's unbought pack.</summary>
    public static ProductAltarOniIapModel? OnOffer() =>
        Packs.LastOrDefault(pack => pack.id_product_altar_oni_iap_type == SpecialType && pack.current_purchase_times == 0)
        ?? Packs.LastOrDefault(pack => pack.id_product_altar_oni_iap_type == Prefs.GetInt(OfferTypeKey) && pack.current_purchase_times == 0);

    /// <summary>Opens the offer where a player looks for demon packs: the altar shows the way while a pack is on offer.</summary>
    public static void Open() => PopUpRefs.instance.Open<SummonPackOffer>();

    public void SetData()
    {
        _ = Root;
        _rates_pop.SetActive(false);
        Array.ForEach(_oni, picture => picture.SetActive(false));
        var stored = Prefs.GetInt(OfferTypeKey);
        _type_summon.SetActive(true);
        _product = OnOffer();
        if (_product is { id: > LastElementPack })
        {
            _type_summon.SetActive(false);
            foreach (var (demon, at) in SpecialDemons.Select((demon, at) => (demon, at)))
            {
                Show(_oni[at + 2], demon);
            }
        }
        else
        {
            Show(_oni[0], DataManager.instance.GetIDDemonSummon5Star1());
            Show(_oni[1], DataManager.instance.GetIDDemonSummon5Star2());
            _type_summon.Source = DemonLooks.ElementIcon(Math.Max(stored, 1));
        }

        _price.SetActive(_product is not null);
        CheckPrice();
    }

    public void CheckPrice()
    {
        Cancel(CheckPrice);
        if (_product is not { } product)
        {
            return;
        }

        var known = Purchases.StorePrice(product.product_id, product.price);
        _price.Caption.Text = known.Length > 0 ? known : Loc.Format("Shop_ListPriceTight", product.price);
        if (known.Length == 0)
        {
            After(PriceRetrySeconds, CheckPrice);
        }
    }

    public void Buy()
    {
        if (_once_buy || _product is not { } product)
        {
            return;
        }

        _once_buy = true;
        After(LockSeconds, () => _once_buy = false);
        Redemptions.instance.BeginAltarOffer(product.id, () => Purchases.Buy(product.product_id, product.name, product.price), CloseButton);
    }

    /// <summary>The rates need the demon list, which is asked for first when the game does not hold it.</summary>
    public void OpenRateAppearance()
    {
        if (DataManager.instance.gom is not null)
        {
            CallBackOpen();
            return;
        }

        DataManager.instance.getOniBySummonPack = true;
        ServerController.instance.GetOni();
    }

    public void Close() => _rates_pop.SetActive(false);

    /// <summary>Ends the queue's custom bundle entry that the offer stands in, and hides the offer itself, which is the
    /// lobby's and not the queue's.</summary>
    public void CloseButton()
    {
        PopUpController.instance.CloseCustomBundle();
        SetActive(false);
    }

    private static void Show(Picture picture, int demon)
    {
        picture.Source = DemonLooks.Catalog.GetImageDemon(demon);
        picture.SetActive(true);
    }

    private void CallBackOpen()
    {
        DataManager.instance.getOniBySummonPack = false;
        var drops = Packs.FirstOrDefault(pack => pack.id_product_altar_oni_iap_type == SpecialType && pack.current_purchase_times == 0)?.product_altar_oni_drop_list
            ?? Packs.FirstOrDefault(pack => pack.id_product_altar_oni_iap_type == Prefs.GetInt(OfferTypeKey))?.product_altar_oni_drop_list
            ?? [];
        _rates.Refill(drops.Select(drop => (Widget)new Row(10,
            new Picture(DemonLooks.Catalog.GetImageDemon((int)drop.id_oni)).Size(70),
            new Label(Styles.InkBody) { Text = Loc.Format("SearchDemon_Rate", DemonLooks.Catalog.GetName((int)drop.id_oni), drop.percentage) })));
        _rates_pop.SetActive(true);
    }

    private void ConfirmBuy() => CloseButton();

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(OfferRequests.BuyProductOniIap.Success!, ConfirmBuy, this);
            EventManager.StartListening(GameEvents.GetOniFromSummonPack, CallBackOpen, this);
        }

        SetData();
    }

    protected override Widget Build() =>
        Kit.Popup("SummonOffer_Title", CloseButton,
                new Row(12, _type_summon, new Label(Styles.InkBody, "SummonOffer_Text").Wide(640)),
                new Row(8, [.. _oni]),
                _rates_pop = new Column(8, _rates, Kit.Button("SummonOffer_HideRates", Close, ButtonLook.Secondary).Small(260)).Padded(16).Skinned(Skins.WashiWell).Hidden(),
                new Row(20,
                    Kit.Button("SummonOffer_Rates", OpenRateAppearance, ButtonLook.Secondary).Small(260).Named("SummonRates"),
                    _price = Kit.Button(null, Buy, ButtonLook.Buy).Named("BuySummonPack")))
            .Named("SummonPackOffer").OnLayer(Layers.Popups).Hidden();
}
