namespace Quellmark.Game.Economy;

/// <summary>
/// The new player's starter pack, offered for three days after registering: its goods, the time left when it opened, and
/// the store's price. Once the server has granted it, the reward popup stays and every queued popup closes.
/// </summary>
public sealed class InitialOfferIAP : View
{
    public const uint StarterId = 210;
    private const float LockSeconds = 0.5f;
    private const int Cells = 6;

    // Six cells and their gaps fit within the popup's sheet.
    private const float CellSize = 124;

    private readonly OfferGoodsRow _list_rewards = new(Cells, CellSize);
    private readonly Label _time = new(Styles.Figure.In(Theme.PaleGold));
    private TextButton _price = null!;
    private ProductIapTemporalModel _temporal = new();
    private int actualvip;
    private bool once;

    private static DataManager Data => DataManager.instance;

    private static int VipLevel => Data.GetActualVIP(Data.loginModel.id_iap_vip)?.level ?? 0;

    /// <summary>The starter pack; an empty one when the catalogue lacks it.</summary>
    public static ProductIapTemporalModel Starter() =>
        Data.loginModel.in_app_purchase_list.product_iap_temporal_list.LastOrDefault(row => row.id == StarterId) ?? new();

    public void SetData()
    {
        _temporal = Starter();
        _list_rewards.Show(TimedOfferGoods.ForStarter(_temporal));
        var left = Data.GetEndInitialOffer() - DataManager.ServerNow;
        _time.Text = TimeTexts.Starter(left);
        OfferPrice.Show(this, text => _price.Caption.Text = text, _temporal.product_id, _temporal.price);
    }

    public void BuyButton()
    {
        if (once || !OnSale.Check(OnSale.TimedOffer(_temporal.id), CloseButton))
        {
            return;
        }

        Data.InitialPack = true;
        Redemptions.instance.TimedOfferId = (int)_temporal.id;
        var id = _temporal.id;
        Purchases.Buy(_temporal.product_id, _temporal.name, _temporal.price, this, () => OnSale.TimedOffer(id));
        actualvip = VipLevel;
        once = true;
        After(LockSeconds, () => once = false);
    }

    public void CloseButton() => PopUpController.instance.CloseInitialOffer();

    // The information named for this button is the demon boss season's; the starter pack explains itself instead.
    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("InitialOffer_Info"));

    public void ConfirmBuy()
    {
        var level = VipLevel;
        PermanentCanvasController.instance.SetRewardReclaimElementTemporal(TimedOfferGoods.ForStarter(_temporal), actualvip, level, actualvip != level);
        CloseButton();
        PopUpController.instance.CloseAll();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.BuyProductIapTemporalWSInitial, ConfirmBuy, this);
        SetData();
    }

    /// <summary>
    /// Filled again at each showing, where the rule fills it once when made: the popup outlives the lobby, so a later showing kept
    /// the time left of its making and its words, English after a new language. A catalogue without the pack has nothing
    /// to sell: the popup gives way to the next at once.
    /// </summary>
    protected override void OnShow()
    {
        if (!HasPack())
        {
            CloseButton();
            return;
        }

        SetData();
    }

    private static bool HasPack() => Data.loginModel.in_app_purchase_list.product_iap_temporal_list.Exists(row => row.id == StarterId);

    protected override Widget Build() =>
        Kit.Popup("InitialOffer_Title", CloseButton,
            new Widget(
                Sunburst.Of(780),
                new Picture("offers/starter").Size(780, 420),
                new Row(8, new Picture("kit/clock").Size(44), _time).Padded(20, 8).Skinned(Skins.Pill).Float(Anchor.BottomLeft, 20, 20),
                Kit.InfoButton(OpenInfo).Float(Anchor.TopRight, -16, -16))
            { Clips = true, ClipRadius = 24 }.Size(780, 420).Skinned(Skins.Night),
            new Label(Styles.InkBody, "InitialOffer_Text").Wide(760),
            new Widget(_list_rewards).Wide(800).Tall(170),
            _price = Kit.Button(null, BuyButton, ButtonLook.Buy).Named("BuyStarter"))
        .Named("StarterOffer").OnLayer(Layers.Popups);
}
