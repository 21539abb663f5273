namespace Quellmark.Game.Economy;

/// <summary>One timed offer on the shop's page: time left, value, purchases left, price, goods by rank and a sold-out look.</summary>
public sealed class SpecialOfferElement : View
{
    private const float LockSeconds = 1;

    // The card showed four goods of the seven that its layouts hold, and the VIP points, ranked last, were always cut: it
    // named less than its purchase grants. It shows them all, up to seven, four to a row.
    private const int CellsInRow = 4;
    private const float CellSize = 96, TwoRowCellSize = 84;

    private readonly Label _time = new(Styles.SmallFigure.In(Theme.PaleGold)), _discount = new(Styles.SmallFigure);
    private readonly Label _limit = new(Styles.InkCaption), _name = new(Styles.InkHeading);
    private readonly OfferGoodsRow _list_rewards = new(TimedOfferGoods.MostShown, CellSize, CellsInRow, TwoRowCellSize);
    private readonly IconEspecialOffer _icons = new(110);
    private Widget _sold_out_text = null!, _background = null!;
    private TextButton _price = null!;
    private List<PriorityElementRewardVIP> templist = [];
    private ProductIapTemporalModel _temporal = new();
    private bool _sold_out_bool, Once;

    public ProductIapTemporalModel Offer => _temporal;

    public bool IsSoldOut => _sold_out_bool;

    public IReadOnlyList<PriorityElementRewardVIP> Goods => templist;

    /// <summary>How many of the goods the card shows.</summary>
    public int GoodsShown => _list_rewards.Count;

    public void SetData(ProductIapTemporalModel temporal)
    {
        _ = Root;
        _temporal = temporal;
        _time.Text = TimeTexts.Offer(TimeTexts.Until(temporal.end_timestamp));
        _discount.Text = Loc.Format("SpecialOffer_ValueTimes", Loc.Text("SpecialOffer_Value"), temporal.percentage_discount);
        TemporalIAPController.ShowPurchasesLeft(_limit, temporal.max_purchase_times - temporal.current_purchase_times);
        _name.Text = temporal.name;
        OfferPrice.Show(this, text => _price.Caption.Text = text, temporal.product_id, temporal.price);
        templist = TimedOfferGoods.ForCard(temporal);
        _sold_out_bool = temporal.current_purchase_times >= temporal.max_purchase_times;
        _sold_out_text.SetActive(_sold_out_bool);
        _price.SetActive(!_sold_out_bool);
        _background.Colored(_sold_out_bool ? Theme.Mist : Rgba.White);
        _list_rewards.Show(templist.Select(good => good._element));

        // An offer that sells nothing has no card.
        SetActive(templist.Count > 0);
        _icons.SetData(temporal, templist);
    }

    public void OpenPopUpConfirm()
    {
        if (_sold_out_bool || NewPurchaseController.instance is not { } hub)
        {
            return;
        }

        hub.Confirmation.SetActive(true);
        hub.Confirmation.SetData(TypeConfirmPurchase.SpecialOffer, [.. templist.Select(good => good._element)], _price.Caption.Text, BuyButton);
    }

    public bool BuyButton()
    {
        // Besides a sold-out or locked card, one whose offer ended or sold out meanwhile sells nothing, and the
        // confirmation says that it cannot be bought.
        if (_sold_out_bool || Once || !OnSale.TimedOffer(_temporal.id))
        {
            return false;
        }

        Redemptions.instance.TimedOfferId = (int)_temporal.id;
        var page = NewPurchaseController.instance?.SpecialOffers;
        var id = _temporal.id;
        Purchases.Buy(_temporal.product_id, _temporal.name, _temporal.price, page, () => OnSale.TimedOffer(id));
        page?.SetListPrebuy(templist);
        Once = true;
        After(LockSeconds, () => Once = false);
        return true;
    }

    protected override Widget Build() => new Widget(Card());

    private Button Card() =>
        new Button(OpenPopUpConfirm,
            _background = new Column(8,
                new Widget(_icons.Root, _discount.Padded(14, 4).Skinned(Skins.RedTag).Float(Anchor.TopRight, 8, 8)).Wide(440).Tall(170),
                _name.Wide(420),
                new Row(6, new Picture("kit/clock").Size(36), _time).Padded(14, 4).Skinned(Skins.Pill),
                new Widget(_list_rewards).Wide(440),
                _limit,
                new Widget(
                    _price = Kit.Button(null, OpenPopUpConfirm, ButtonLook.Buy).Named("Price"),
                    _sold_out_text = new Label(Styles.Heading.In(Theme.Vermilion), "SpecialOffer_SoldOut").Named("SoldOut").Hidden()).Tall(110))
            .Padded(16).Skinned(Skins.Washi).Wide(480))
        .Named($"SpecialOffer");
}
