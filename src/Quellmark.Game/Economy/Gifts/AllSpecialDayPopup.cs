/*
 * Sells the day's paid key offers as one product. SetData must run first: it finds the bundle's
 * row, fills the three cells and asks for the price. BuyAllDay then notes the order for the chosen
 * key and starts the purchase, after which a short lock holds off further presses.
 */
namespace Quellmark.Game.Economy;

/// <summary>The all-day bundle: every paid key offer of the day at once, its coins summed for the key chosen.</summary>
public sealed class AllSpecialDayPopup(TemporalyGiftController page) : View
{
    private const float LockSeconds = 0.5f;

    /// <summary>
    /// In order: coins, oni tickets and VIP points; SetData addresses them by index.
    /// </summary>
    private readonly List<ButtonRewardVIP> _list_rewards = [new(140), new(140), new(140)];
    private ProductZarureredIapModel _zarurered = new();
    private TextButton _price = null!;
    private int _type_key;
    private bool _once;

    private static List<ProductZarureredIapModel> Rows => DataManager.instance.loginModel.in_app_purchase_list.product_zarurered_iap_list;

    public void SetData(int typekey)
    {
        // Touching Root has the view built, so the price button exists when the price is written.
        _ = Root;
        (_once, _type_key) = (false, typekey);
        // With no all-day row the one kept before stays, at first an empty model.
        _zarurered = Rows.LastOrDefault(row => row.id_type == TemporaryGiftOffers.AllDayType) ?? _zarurered;
        _list_rewards[0].SetReward(new ElementRewardVIP { SayaCoinQuantity = TemporaryGiftOffers.AllDayCoins(Rows, typekey), SayaCoinID = (uint)typekey });
        _list_rewards[1].SetActive(_zarurered.altar_oni_tickets_quantity != 0);
        if (_zarurered.altar_oni_tickets_quantity != 0)
        {
            _list_rewards[1].SetReward(new ElementRewardVIP { TicketsOni = _zarurered.altar_oni_tickets_quantity });
        }

        _list_rewards[2].SetActive(_zarurered.vip_exp > 0);
        if (_zarurered.vip_exp > 0)
        {
            _list_rewards[2].SetReward(new ElementRewardVIP { VIPPoints = _zarurered.vip_exp });
        }

        OfferPrice.Show(this, text => _price.Caption.Text = text, _zarurered.product_id, _zarurered.price);
    }

    public void BuyAllDay()
    {
        if (_once || !OnSale.Check(OnSale.KeyOffer(_zarurered.id), Close, OnSale.KeyOfferDayIsOver(_zarurered.id)))
        {
            return;
        }

        // Set before the purchase starts, and worked out from the same rows and key type as the
        // coins shown.
        Redemptions.instance.DailyOffer = TemporaryGiftOffers.AllDayOrder(Rows, _type_key);
        Purchases.Buy(_zarurered.product_id, _zarurered.name, _zarurered.price, page);
        _once = true;
        // Presses within this half second are ignored; the lock then opens, so a purchase given up
        // can be tried again.
        After(LockSeconds, () => _once = false);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("AllDay_Title", Close,
            new Label(Styles.InkBody, "AllDay_Text").Wide(740),
            new Row(24, [.. _list_rewards.Select(cell => cell.Root)]),
            _price = Kit.Button(null, BuyAllDay, ButtonLook.Buy).Named("BuyAllDay"))
        .OnLayer(Layers.Popups).Hidden();
}
