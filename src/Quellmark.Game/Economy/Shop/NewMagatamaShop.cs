namespace Quellmark.Game.Economy;

/// <summary>The shop's page of magatama packs, three to a row, under the player's VIP progress.</summary>
public sealed class NewMagatamaShop(NewPurchaseController hub) : View
{
    private const int PerRow = 3;
    private const float SecondsToGrid = 0.1f;

    private readonly VipProgress _vip = new(VipProgress.HubTop);
    private readonly Column List = new(18);
    private readonly List<Widget> Listbuttons = [];
    private int _id_actual_offer_buyed;

    public int actualvip { get; private set; }

    public int _total_extra_magatama { get; private set; }

    public ConfirmNewPurchase Confirmation => hub.Confirmation;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void FillInfoVIP() => _vip.FillInfoVIP();

    public void InitMagatamaScreen()
    {
        actualvip = VipLevelNow();
        Listbuttons.ForEach(row => row.Destroy());
        Listbuttons.Clear();
        After(SecondsToGrid, BuildRows);
    }

    public void SetOfferBuyed(int buyed, int extra) => (_id_actual_offer_buyed, _total_extra_magatama) = (buyed, extra);

    /// <summary>
    /// Only the purchase that this page started is its to answer: the lobby's store sells the same packs, and a reply of
    /// its purchase must not be drawn as this page's last pack. The reward itself is the redemption's own popup.
    /// </summary>
    public void CallBackMagatamaShop()
    {
        if (!Root.ActiveInHierarchy || _id_actual_offer_buyed == 0 || Redemptions.instance.LastPackRedeemed != _id_actual_offer_buyed)
        {
            return;
        }

        _id_actual_offer_buyed = 0;
        FillInfoVIP();
        InitMagatamaScreen();
        hub.FillHeader();
    }

    public void OpenVIPScreen() => PermanentCanvasController.instance.OpenVipScreen();

    private static int VipLevelNow() => DataManager.instance.GetActualVIP(Player.id_iap_vip).level;

    private void BuildRows()
    {
        foreach (var packs in Player.in_app_purchase_list.product_gift_shop_list.Chunk(PerRow))
        {
            var row = new Row(18, [.. packs.Select(Cell)]);
            Listbuttons.Add(List.AddChild(row));
        }
    }

    private Widget Cell(ProductGiftShopModel pack)
    {
        var cell = new MagatamaShopElement(this);
        cell.SetData(pack);
        return cell;
    }

    protected override void OnCreate() =>
        EventManager.StartListening(PackRequests.BuyProductGiftShop.Success!, CallBackMagatamaShop);

    protected override void OnShow()
    {
        FillInfoVIP();
        InitMagatamaScreen();
    }

    protected override void OnHide() => _id_actual_offer_buyed = 0;

    protected override Widget Build() =>
        new Column(20,
            Kit.Panel(Skins.Indigo,
                new Row(16, _vip.Root.Grow(), Kit.Button("GiftShop_VipButton", OpenVIPScreen, ButtonLook.Secondary).Small(220).Named("OpenVip")).FillWidth()),
            Kit.Scroll(List))
        .Fill();
}
