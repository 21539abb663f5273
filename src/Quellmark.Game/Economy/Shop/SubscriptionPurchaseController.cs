namespace Quellmark.Game.Economy;

/// <summary>The shop's page of the silver and the gold subscription, side by side, each with its own confirmation.</summary>
public sealed class SubscriptionPurchaseController : View
{
    private const float PriceRetrySeconds = 1, PurchaseLockSeconds = 0.5f;

    private readonly SubscriptionCard _silver = new(silver: true), _gold = new(silver: false);
    private readonly FirstSubscriptionGift _gift = new();
    private readonly SubscriptionPurchasePopUp _popup;
    private bool _once;

    public SubscriptionPurchaseController() => _popup = new SubscriptionPurchasePopUp(this);

    public int position1 { get; set; } = 2;

    public int position2 { get; set; } = 3;

    private static List<ProductSubscriptionModel> Plans => DataManager.instance.loginModel.in_app_purchase_list.product_iap_subscription_list;

    public void OpenPopUpSilver() => OpenPopUp(position1);

    public void OpenPopUpGold() => OpenPopUp(position2);

    public void BuySubscription(bool deluxe)
    {
        if (_once || Plans.ElementAtOrDefault(deluxe ? position2 : position1) is not { } plan)
        {
            return;
        }

        _once = true;
        After(PurchaseLockSeconds, () => _once = false);
        Purchases.Buy(StoreProducts.IdOf(plan), plan.name, plan.price);
    }

    private void OpenPopUp(int position)
    {
        if (Plans.ElementAtOrDefault(position) is not null)
        {
            _popup.SetActive(true);
            _popup.SetData(position);
        }
    }

    private void Fill()
    {
        _silver.Fill(Plans.ElementAtOrDefault(position1));
        _gold.Fill(Plans.ElementAtOrDefault(position2));
        _gift.Fill();
        CheckPrice();
    }

    /// <summary>Until the store knows the gold price, every price is asked for again each second.</summary>
    private void CheckPrice()
    {
        _silver.ShowPrice(Plans.ElementAtOrDefault(position1));
        _gold.ShowPrice(Plans.ElementAtOrDefault(position2));
        if (Plans.ElementAtOrDefault(position2) is { } gold && Purchases.StorePrice(StoreProducts.IdOf(gold), gold.price).Length == 0)
        {
            After(PriceRetrySeconds, CheckPrice);
        }
    }

    private void Bought()
    {
        _popup.SetActive(false);
        NewPurchaseController.instance?.FillHeaderCoins();
        Fill();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(PackRequests.BuySubscription.Success!, Bought);

        // Changed on purpose: the rule hides the question only once the purchase is redeemed, so the refusal of a
        // redemption, or the popup of its lost reply, stood over the question still open: one popup at a time.
        EventManager.StartListening(PackRequests.BuySubscription.Failure, _popup.Close);
    }

    protected override void OnShow() => Fill();

    protected override Widget Build() =>
        new Widget(
            new Column(24,
                new Row(24, new Button(OpenPopUpSilver, _silver).Named("Silver").Grow(), new Button(OpenPopUpGold, _gold).Named("Gold").Grow())
                    .FillWidth(),
                _gift).FillWidth().Padded(24, 12).At(Anchor.Top))
        .Fill();

    /// <summary>The page's popups, which the shop lays over the whole screen, its title and footer included.</summary>
    public Widget Popups => field ??= new Widget(_popup.Root).Fill();
}
