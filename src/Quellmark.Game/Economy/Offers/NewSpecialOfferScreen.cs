namespace Quellmark.Game.Economy;

/// <summary>The shop's first page: the timed offers that run, two cards to a row. The starter pack is never listed here.</summary>
public sealed class NewSpecialOfferScreen : View
{
    private const float RebuildSeconds = 0.1f, CardSeconds = 0.001f;

    private readonly Column List = new(24);
    private readonly List<Widget> Listbuttons = [];
    private readonly Label _none = new Label(Styles.Body, "SpecialOffer_None").Hidden();
    private TextButton _on_sale = null!;
    private List<PriorityElementRewardVIP> _templist = [];
    private int actualvip;
    private Routine? _rows;

    private static DataManager Data => DataManager.instance;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    public static List<ProductIapTemporalModel> Listed() =>
        [.. Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Where(Data.TemporalIsAvailble)];

    /// <summary>A card hands over what it is selling as it starts the purchase.</summary>
    public void SetListPrebuy(List<PriorityElementRewardVIP> templist) => (_templist, actualvip) = (templist, VipLevel);

    public void ConfirmBuy()
    {
        // Only the page's own cards' purchases show their goods here.
        if (!Redemptions.instance.StartedBy(this))
        {
            return;
        }

        var level = VipLevel;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(TimedOfferGoods.Bought(_templist), actualvip, level, actualvip != level);
        NewPurchaseController.instance?.FillHeader();
        Refill();
    }

    public void InitButtons()
    {
        Stop(_rows);
        _rows = Run(Rows());
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.BuyProductIapTemporalWS, ConfirmBuy, this);

        // An offer bought from its own popup, as the list of offers on sale opens over this page, has fewer left on its card.
        EventManager.StartListening(GameEvents.BuyProductIapTemporal, Refill, this);
    }

    protected override void OnShow() => Refill();

    private void Refill()
    {
        Deleteicons();
        After(RebuildSeconds, InitButtons);
    }

    private IEnumerator<Wait> Rows()
    {
        Deleteicons();
        var offers = Listed();
        _none.SetActive(offers.Count == 0);
        _on_sale.SetActive(ScrollTemporalIAPController.Running().Any());
        foreach (var pair in offers.Chunk(2))
        {
            var row = new Row(20);
            Listbuttons.Add(List.AddChild(row));
            foreach (var offer in pair)
            {
                var card = new SpecialOfferElement();
                card.SetData(offer);
                row.AddChild(card.Root);
                yield return Wait.Seconds(CardSeconds);
            }
        }
    }

    private void Deleteicons()
    {
        Listbuttons.ForEach(row => row.Destroy());
        Listbuttons.Clear();
    }

    /// <summary>The list of every timed offer that can still be bought, a line each, for a player who looks for one.</summary>
    public static void OpenPurchaseList() => PopUpRefs.instance.Open<CheckPurchaseIOSController>();

    protected override Widget Build() =>
        new Column(16,
            _on_sale = Kit.Button("PurchaseList_Title", OpenPurchaseList, ButtonLook.Secondary).Named("OpenPurchaseList").Hidden(),
            _none,
            Kit.Scroll(List)).Fill();
}
