namespace Quellmark.Game.Economy;

/// <summary>
/// One timed offer: its goods by rank, its title, the time left, its value, its price and the purchases left. After a
/// purchase it shows the reward popup and stays open until the offer's limit is reached. It is the queue's popup, and each
/// cell of the timed offers list is one as well.
/// </summary>
public sealed class TemporalIAPController(bool inList = false) : View, IQueuedPopup
{
    private const float SendingSeconds = 3;
    private const float AppearLockSeconds = 1;
    private const int ArmoryMetric = 52;
    private const float BandWidth = 780, BandHeight = 220, PillBandHeight = 76;

    private static readonly HashSet<int> FlashSources =
    [
        (int)TypePurchaseTemporalMetric.Dojo_Nobutton_5, (int)TypePurchaseTemporalMetric.Dojo_NoButton_10,
        (int)TypePurchaseTemporalMetric.Dojo_NoButton_15, (int)TypePurchaseTemporalMetric.Dojo_NoButton_20,
        (int)TypePurchaseTemporalMetric.Dojo_NoButton_25,
    ];

    private readonly OfferGoodsRow _goods = new(TimedOfferGoods.MostShown, 132);
    private readonly IconEspecialOffer _icons = new();
    private PopupFrame? _frame;
    private readonly Label _title_offer = new(Styles.InkTitle), _time_offer = new(Styles.InkFigure);
    private readonly Label _text_title_offer = new(Styles.InkHeading), _text_description_offer = new(Styles.InkCaption);
    private readonly Label _percentage_offer = new(Styles.Figure);
    private readonly Label _current_purchase_text = new(Styles.InkCaption);
    private readonly Picture _warning_flash_offer = new Picture("offers/flash").Size(72).Hidden();
    private TextButton _buy = null!;
    private Widget _band = null!;
    private List<PriorityElementRewardVIP> templist = [];
    private ProductIapTemporalModel _temporal = new();
    private int _type_metric, actualvip;
    private bool Once, Sending, OnceAppear;

    public ProductIapTemporalModel Offer => _temporal;

    private static DataManager Data => DataManager.instance;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    public void Fill(PopUP entry) => SetData(entry.Value, entry.Value2);

    public void SetData(int idtemporal, int fromid)
    {
        _temporal = Data.loginModel.in_app_purchase_list.product_iap_temporal_list.LastOrDefault(row => row.id == idtemporal) ?? new();
        _type_metric = fromid;
        templist = TimedOfferGoods.ForPopup(_temporal);
        if (templist.Count == 0)
        {
            Withdraw();
            return;
        }

        _goods.Show(templist.Select(good => good._element));
        var flash = FlashSources.Contains(_type_metric);
        _warning_flash_offer.SetActive(flash);
        var title = flash ? "TemporalIAP_Flash" : "TemporalIAP_Temporal";
        _title_offer.Key = title;
        _frame?.Title.Key = title;
        _time_offer.Text = TimeTexts.Offer(TimeTexts.Until(_temporal.end_timestamp));
        (_text_title_offer.Text, _text_description_offer.Text) = (_temporal.name, _temporal.description);
        OfferPrice.Show(this, text => _buy.Caption.Text = text, _temporal.product_id, _temporal.price);
        _percentage_offer.Text = Loc.Format("TemporalIAP_Percentage", _temporal.percentage_discount);
        _current_purchase_text.Text = PurchasesLeft(_temporal.max_purchase_times - _temporal.current_purchase_times);
        _icons.SetData(_temporal, templist);

        // A kind whose strip paints nothing closes up its band, keeping only the room of the value's pill.
        var painted = IconEspecialOffer.PaintsTimed(_temporal, templist);
        _icons.SetActive(painted);
        _band.Height = painted ? BandHeight : PillBandHeight;
    }

    /// <summary>An offer with nothing to sell must not hold back the popups below it: the queue's popup closes, a cell hides.</summary>
    private void Withdraw()
    {
        if (inList)
        {
            SetActive(false);
        }
        else
        {
            Close();
        }
    }

    public static string PurchasesLeft(int left) => $"{Loc.Text("TemporalIAP_Text1")} {Loc.Count("TemporalIAP_Text2", left)}";

    /// <summary>
    /// A card's purchases left. Changed on purpose: the rule writes the count on every card, and a sold-out one read
    /// "Left: 0 to buy" over its "Sold out"; it says so once, where the price stood, its count unseen but keeping its room
    /// so that the cards of a row stay one height.
    /// </summary>
    public static void ShowPurchasesLeft(Label label, int left)
    {
        label.Text = PurchasesLeft(left);
        label.Alpha = left > 0 ? 1 : 0;
    }

    public void BuyButton()
    {
        if (OnceAppear || Once)
        {
            return;
        }

        if (!OnSale.Check(OnSale.TimedOffer(_temporal.id), Withdraw))
        {
            return;
        }

        Data.TemporalIAPPopup = true;
        actualvip = VipLevel;
        Redemptions.instance.TimedOfferId = (int)_temporal.id;
        var id = _temporal.id;
        Purchases.Buy(_temporal.product_id, _temporal.name, _temporal.price, this, () => OnSale.TimedOffer(id));
        (Once, Sending) = (true, true);
        After(SendingSeconds, ReleaseUnanswered);
    }

    public void Close()
    {
        if (inList)
        {
            return;
        }

        PopUpController.instance.CloseOfferTemporalIAP();
    }

    /// <summary>The purchase's reply: only the popup or cell that started it, and only while it shows, takes it.</summary>
    public void ConfirmBuy()
    {
        // The purchase is this popup's only while it is under way: one cancelled here and made again from another cell
        // belongs to that cell.
        if (!Root.ActiveInHierarchy || !Redemptions.instance.StartedBy(this))
        {
            return;
        }

        (Once, Sending) = (false, false);
        var bought = TimedOfferGoods.Bought(TimedOfferGoods.ForPopup(_temporal));
        var level = VipLevel;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(bought, actualvip, level, actualvip != level);
        SetData((int)_temporal.id, _type_metric);
        if (_temporal.current_purchase_times >= _temporal.max_purchase_times)
        {
            Close();
        }
    }

    protected override void OnCreate() => EventManager.StartListening(GameEvents.BuyProductIapTemporal, ConfirmBuy, this);

    protected override void OnShow()
    {
        OnceAppear = Prefs.HasKey(LoginPopups.MetricKey) && Prefs.GetInt(LoginPopups.MetricKey) == ArmoryMetric;
        if (OnceAppear)
        {
            After(AppearLockSeconds, () => OnceAppear = false);
        }
    }

    private void ReleaseUnanswered()
    {
        if (Sending)
        {
            (Once, Sending) = (false, false);
        }
    }

    protected override Widget Build()
    {
        var body = new Column(14,
            new Row(12, _warning_flash_offer, _title_offer),
            new Row(8, new Picture("kit/clock").Size(44), _time_offer),
            _band = new Widget(_icons.Root, _percentage_offer.Padded(18, 6).Skinned(Skins.RedTag).Float(Anchor.TopRight, 16, 16))
                .Wide(BandWidth).Tall(BandHeight).Named("OfferPictures"),
            _text_title_offer.Wide(760),
            _text_description_offer.Wide(760),
            new Widget(_goods).Wide(800).Tall(150),
            _current_purchase_text,
            _buy = Kit.Button(null, BuyButton, ButtonLook.Buy).Named("BuyTimedOffer"));
        if (inList)
        {
            return Kit.Panel(Skins.Washi, body).Named("TimedOfferCell");
        }

        // Alone, the offer's title stands on the popup's ribbon; in the list each cell carries its own.
        _title_offer.SetActive(false);
        _frame = Kit.Popup(null, Close, body);
        return _frame.Named("TimedOffer").OnLayer(Layers.Popups);
    }
}
