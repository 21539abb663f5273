namespace Quellmark.Game.Ui;

public sealed partial class PopUpController
{
    /// <summary>
    /// The popup of each type, made when it is first shown. Every type that a caller queues has one: the act's reward is
    /// the one type that nothing queues, as the act's reward screen shows it.
    /// </summary>
    private static readonly Dictionary<PopUpType, Func<PopUpController, Widget>> Layouts = new()
    {
        [PopUpType.LevelUp] = _ => new LevelUpPopup(),
        [PopUpType.Warning] = _ => new WarningToast(),
        [PopUpType.InfoPopUp] = _ => new NoticePopup(PopUpType.InfoPopUp),
        [PopUpType.CutRuns] = _ => new NoticePopup(PopUpType.CutRuns, closed: LoginPopups.CheckDivisionResults),
        [PopUpType.PurchaseWarning] = _ => new NoticePopup(PopUpType.PurchaseWarning, "PurchaseWarning_Text", () => Redemptions.instance.WarningClosed()),
        [PopUpType.WarnBuy] = _ => new WarnBuyPopup(),
        [PopUpType.WarnInventory] = queue => queue.FullInventory(PopUpType.WarnInventory, queue.ContinueNormalCampaign),
        [PopUpType.WarnInventoryCursed] = queue => queue.FullInventory(PopUpType.WarnInventoryCursed, queue.ContinueCursed),
        [PopUpType.WarnAuto] = queue => queue.FullInventory(PopUpType.WarnAuto, queue.ContinueAuto),
        [PopUpType.WarnCampaignChest] = queue => queue.FullInventory(PopUpType.WarnCampaignChest, queue.ContinueReclaimCampaign),
        [PopUpType.Kidnapping] = _ => new Widget().With(new FalsePopUp()),
        [PopUpType.Calendar] = _ => new CalendarController(),
        [PopUpType.SayaPopup] = _ => new SayaShopPopup(),
        [PopUpType.Discord] = _ => new PopUpDiscord(),
        [PopUpType.BattlePass] = _ => new BattlePassPopUp(),
        [PopUpType.TemporalIAPOffer] = _ => new TemporalIAPController(),
        [PopUpType.TemporalIAPOffers] = _ => new Widget().With(new QueuedTimedOffers()),
        [PopUpType.InitialOffer] = _ => new InitialOfferIAP(),
        [PopUpType.PopUPFirst] = _ => new FirstPurchaseController(),
        [PopUpType.OniOffer] = _ => new OfferOniPopup(),
        [PopUpType.EventChristhmas] = _ => new FestivityOfferPopup(),
        [PopUpType.SpecialGiftPersonalized] = _ => new PersonalizableOfferController(),
        [PopUpType.CustomBundle] = _ => new CustomBundleOffer(),
        [PopUpType.PopUpOffer] = _ => new SpecialPackOfferPopup(),
        [PopUpType.TemporalOffer] = _ => new TemporalofferController(),
    };

    /// <summary>The overlay of a slow request.</summary>
    public Widget Conecting { get; } = new Widget(
        new Column(16, new SpinnerController(withCaption: false), new Label(Styles.Heading, "Connection_Connecting")))
        .Fill().Blocking().Skinned(Skins.Scrim).OnLayer(Layers.Blocker).Named(nameof(Conecting)).Hidden();

    /// <summary>The popup of a request that failed.</summary>
    public ConnectinController PopUpError { get; } = new();

    /// <summary>The popup of a request that the server turned down.</summary>
    public RefusalPopup PopUpRefusal { get; } = new();

    public void ShowRequestError(string message) => PopUpError.Show(message);

    protected override Widget Build() => new Widget(Conecting, PopUpError, PopUpRefusal).Fill().OnLayer(Layers.Queue);

    private Widget FullInventory(PopUpType type, Action goOn) =>
        new FullInventoryPopup(type, goOn, () => GotoTavern(type));
}
