namespace Quellmark.Game.Economy;

/// <summary>
/// The cell of one gift set, in the gift store and the festivity's store: its rewards, its price or "free", the purchases
/// left. A free set is claimed from the server at once; a paid one goes through the store.
/// </summary>
public sealed class GiftButton : View
{
    /// <summary>The placeholders that a free set is claimed with, which stand for no store product.</summary>
    public const string FreeProduct = "giftsets", FreeToken = "gratis";

    private const float LockSeconds = 0.25f, PulseScale = 1.04f, PulseSeconds = 0.6f;
    private static readonly Rgba Grey = new(0.5f, 0.5f, 0.5f, 1);

    private const float CellSize = 120, RowWidth = 620;

    private readonly Row _rewards = new(8);
    private readonly Label _purchasable = new(Styles.Caption);
    private readonly Label _name = new(Styles.Figure.Sized(26));
    private TextButton _price = null!;
    private Widget _notify = null!, _rare = null!, _shiny = null!;
    private GiftOffer _offer = new();
    private bool _once;
    private Tween? _pulse;

    public int ID => _offer.ID;

    public bool ISFREE => _offer.ISFREE;

    public bool PurchasableBool { get; private set; } = true;

    public bool EventGift { get; private set; }

    private static DataManager Data => DataManager.instance;

    public void SetGiftButtonEvent(GiftOffer offer)
    {
        EventGift = true;
        SetGiftButton(offer);
    }

    public void SetGiftButton(GiftOffer offer)
    {
        _offer = offer;
        Root.Name = $"GiftSet{offer.ID}";
        // A festivity set may hold more than the five that fit at full size: the cells shrink to share the row.
        var size = Math.Min(CellSize, RowWidth / Math.Max(1, offer._rewards.Count) - 8);
        _rewards.Refill(offer._rewards.Select(reward => ButtonRewardVIP.Of(reward, size).Root));

        _name.Text = NameOf();
        _price.Caption.Text = offer.ISFREE ? Loc.Text("GiftSet_FREE") : Purchases.PriceOr(ProductId(), offer.Price);
        _notify.SetActive(offer.ISFREE);
        PurchasableBool = offer.PurchasesLeft >= 1;
        // Changed on purpose: one counted text, where the pieces of the sentence read "Can be bought 1 more times"; and a set
        // with none left says it is sold out, as the game's other offers do, where the rule's count read "0 more times".
        _purchasable.Text = PurchasableBool ? Loc.Count("GiftSet_Purchasable", offer.PurchasesLeft) : Loc.Text("GiftSet_SoldOut");
        if (!PurchasableBool)
        {
            _price.Look = ButtonLook.Secondary;
            _price.Caption.Color = Grey;
            _notify.SetActive(false);
        }

        _rare.SetActive(offer.IsRare);
        _shiny.SetActive(offer.IsRare && PurchasableBool);
        _pulse?.Kill();
        Root.Scale = 1;
        _pulse = offer.IsRare
            ? Root.TweenValue(() => Root.Scale, value => Root.Scale = value, PulseScale, PulseSeconds).Looped(LoopMode.BackAndForth)
            : null;
    }

    public void BuySet()
    {
        if (_once)
        {
            return;
        }

        _once = true;
        After(LockSeconds, () => _once = false);
        if (!PurchasableBool)
        {
            return;
        }

        // A festival that ended meanwhile, as while the game was away, or a set bought out since, sells nothing more.
        if (!OnSale.Check(OnSale.GiftSet(_offer.ID, EventGift)))
        {
            return;
        }

        if (_offer.ISFREE)
        {
            ClaimFree();
            return;
        }

        Purchases.Buy(ProductId(), NameOf(), _offer.Price, sells: () => OnSale.GiftSet(_offer.ID, EventGift));
    }

    /// <summary>A free festivity set is claimed by the festivity set's own request: the gift set of its id is another set.</summary>
    private void ClaimFree()
    {
        if (EventGift)
        {
            ServerController.instance.BuyProductGiftSetEventFestivity(_offer.ID, FreeProduct, FreeToken, Festivity());
            return;
        }

        ServerController.instance.BuyProductGiftSet(_offer.ID, FreeProduct, FreeToken, is_free: 1);
    }

    private static int Festivity() => Data.loginModel.current_event_festivity_list.FirstOrDefault()?.id ?? 1;

    private string ProductId() => EventGift
        ? StoreProducts.IdOf(new ProductGiftSetEventFestivityModel { id = _offer.ID })
        : StoreProducts.IdOf(new ProductGiftSetModel { id = _offer.ID });

    private string NameOf()
    {
        var catalogue = Data.loginModel.in_app_purchase_list;
        return EventGift
            ? catalogue.product_gift_set_event_festivity_list.Find(set => set.id == _offer.ID)?.name ?? ""
            : catalogue.product_gift_set_list.Find(set => set.id == _offer.ID)?.name ?? "";
    }

    protected override void OnCreate() => Root.Scale = 1;

    protected override Widget Build() =>
        new Widget(
            new Column(10,
                _name,
                _rewards.Tall(130),
                new Row(24, _purchasable, _price = Kit.Button(null, BuySet, ButtonLook.Buy).Small(240).Named("Price")))
            .Padded(16, 12).At(Anchor.Top),
            _rare = Kit.Tag("GiftSet_Rare", Skins.RedTag).Float(Anchor.TopLeft, 6, 6).Hidden(),
            _shiny = Kit.Glow(Theme.Gold.WithAlpha(0.25f), 80).Hidden(),
            _notify = Kit.RedDot())
        .Skinned(Skins.Indigo).Wide(660).Tall(300);
}
