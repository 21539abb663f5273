/*
 * Draws one gift offer and turns a tap on it into a claim or a purchase. SetData fills the card
 * and has to run before a tap means anything. OpenConfirm then claims a free gift directly, or
 * hands a paid one to the shop's confirmation popup with BuyOffer as its callback. BuyOffer checks
 * the offer again and sends it by the route of its kind, key offer or gift set. The reply is not
 * handled here: the page listens for it and builds new cards.
 */
namespace Quellmark.Game.Economy;

/// <summary>One card of the temporary gifts page: its goods, purchases left, price or free label, and the purchase itself.</summary>
public sealed class TemporalyGiftElement(TemporalyGiftController page, TemporalyGiftType _type) : View
{
    private const float LockSeconds = 0.5f;
    private const int MostCells = 4;

    private readonly OfferGoodsRow _list_rewards = new(MostCells, 64);
    private readonly IconEspecialOffer _icons = new(96);
    private readonly Label _limit = new(Styles.InkCaption);
    private Widget _sold_out_go = null!, _notification = null!, _background = null!;
    private TextButton _price = null!;
    /// <summary>
    /// Either flag stops both OpenConfirm and BuyOffer: the first comes from the offer's counts in
    /// SetData, the second is a short lock after a purchase starts.
    /// </summary>
    private bool _sold_out_bool, _once;
    /// <summary>
    /// The key whose coins BuySpecial orders; CheckIcons may replace the one given to SetData.
    /// </summary>
    private int _type_key;

    public GiftOffer _offer { get; private set; } = new();

    public bool HasDot => _notification.ActiveSelf;

    public void SetData(GiftOffer offer, int idkey)
    {
        // Reading Root has the widgets built, since the fields used below are assigned only in
        // Build.
        _ = Root;
        (_type_key, _offer) = (idkey, offer);
        _sold_out_go.SetActive(false);
        if (offer.ISFREE)
        {
            _price.Caption.Key = "GiftSet_FREE";
        }
        else
        {
            // A key offer carries its own store id, while a gift set's is made from its row id:
            // set 12 asks for "gift_set_12".
            OfferPrice.Show(this, text => _price.Caption.Text = text, _type == TemporalyGiftType.SpecialDaily ? offer.product_id : $"gift_set_{offer.ID}", offer.Price);
        }

        // The cards' layouts began at two goods, so that one good alone was not listed and the free key card said nothing
        // of the key it gives: a lone good is listed as well.
        _list_rewards.Show(offer._rewards);
        TemporalIAPController.ShowPurchasesLeft(_limit, offer.MaxTimes - offer.TimePurchase);
        CheckIcons();
        // Two purchases of two allowed read sold out, and so does an offer whose maximum is 0.
        _sold_out_bool = offer.TimePurchase >= offer.MaxTimes;
        _sold_out_go.SetActive(_sold_out_bool);
        _price.SetActive(!_sold_out_bool);
        _background.Colored(_sold_out_bool ? Theme.Mist : Rgba.White);
        // The first claim puts the dot out, even where the offer allows more.
        _notification.SetActive(offer.ISFREE && offer.TimePurchase == 0);
    }

    public void OpenConfirm()
    {
        if (_sold_out_bool || _once)
        {
            return;
        }

        if (_offer.ISFREE)
        {
            // BuyOffer runs before Check is entered, so Check receives the outcome of a claim
            // already tried.
            OnSale.Check(BuyOffer(), dayIsOver: DayIsOver());
            return;
        }

        if (NewPurchaseController.instance is { } hub)
        {
            var kind = _type switch
            {
                TemporalyGiftType.SpecialDaily => TypeConfirmPurchase.SpecialDaily,
                TemporalyGiftType.Daily => TypeConfirmPurchase.Daily,
                _ => TypeConfirmPurchase.Biweekly,
            };
            hub.Confirmation.SetActive(true);
            // BuyOffer and DayIsOver are passed uncalled, so they judge the offer when the popup
            // calls them and not when it opens.
            hub.Confirmation.SetData(kind, _offer._rewards, _price.Caption.Text, BuyOffer, DayIsOver);
        }
    }

    public bool BuyOffer()
    {
        // The catalogue or the day may have changed while the popup stood open, so the sale is
        // checked again; false means that nothing was sent.
        if (_sold_out_bool || _once || !StillSells())
        {
            return false;
        }

        if (_type == TemporalyGiftType.SpecialDaily)
        {
            BuySpecial();
        }
        else
        {
            BuyGiftSet();
        }

        _once = true;
        // Time lifts the lock, not the reply: the card takes taps again after half a second.
        After(LockSeconds, () => _once = false);
        return true;
    }

    /// <summary>
    /// Only key offers end with the day here; for a gift set this is false.
    /// </summary>
    private bool DayIsOver() => _type == TemporalyGiftType.SpecialDaily && OnSale.KeyOfferDayIsOver((uint)_offer.ID);

    private bool StillSells() => _type == TemporalyGiftType.SpecialDaily ? OnSale.KeyOffer((uint)_offer.ID) : OnSale.GiftSet(_offer.ID);

    private void CheckIcons()
    {
        switch (_type)
        {
            case TemporalyGiftType.BiWeekly:
                _icons.SetBiWeekly(_offer);
                break;
            case TemporalyGiftType.SpecialDaily:
                // The free key offer gives the first key, whichever is chosen.
                _type_key = _offer.ISFREE ? 1 : _type_key;
                _icons.SetSpecialDaily(_offer, _type_key);
                break;
            default:
                _icons.SetDataDaily(_offer);
                break;
        }
    }

    private void BuySpecial()
    {
        // The order needs the row's coin entries, which the card's offer does not hold, so the row
        // is looked up by id; a missing one becomes an empty model.
        var row = DataManager.instance.loginModel.in_app_purchase_list.product_zarurered_iap_list.LastOrDefault(each => each.id == (uint)_offer.ID) ?? new();
        var order = TemporaryGiftOffers.KeyOrder(row, _type_key);
        if (_offer.ISFREE)
        {
            // The page shows a key offer's goods only if it started the purchase or was told of a
            // claim, so it is told before the request leaves.
            page.Claiming();
            ServerController.instance.BuyProductZarureredIap(order);
            return;
        }

        // Buy is not given the order, so it is left with Redemptions before the purchase starts.
        Redemptions.instance.DailyOffer = order;
        Purchases.Buy(row.product_id, row.name, row.price, page);
    }

    private void BuyGiftSet()
    {
        if (_offer.ISFREE)
        {
            page.Claiming();
            ServerController.instance.BuyProductGiftSet(_offer.ID, GiftButton.FreeProduct, GiftButton.FreeToken, is_free: 1);
            return;
        }

        var set = DataManager.instance.loginModel.in_app_purchase_list.product_gift_set_list.Find(each => each.id == _offer.ID) ?? new();
        Purchases.Buy(StoreProducts.IdOf(set), set.name, set.price, page);
    }

    /// <summary>
    /// The price button and the sold-out label share one place, and SetData shows just one of them.
    /// The card and its price button both lead to OpenConfirm.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            new Button(OpenConfirm,
                _background = new Column(6,
                    new Widget(_icons.Root).Wide(300).Tall(110),
                    new Widget(_list_rewards).Wide(300).Tall(100),
                    _limit,
                    new Widget(
                        _price = Kit.Button(null, OpenConfirm, ButtonLook.Buy).Named("GiftPrice"),
                        _sold_out_go = new Label(Styles.Heading.In(Theme.Vermilion), "SpecialOffer_SoldOut").Hidden()).Tall(100))
                .Padded(10).Skinned(Skins.Washi).Wide(320)).Named("GiftCard"),
            _notification = Kit.RedDot());
}
