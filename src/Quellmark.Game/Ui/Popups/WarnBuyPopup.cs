namespace Quellmark.Game.Ui;

/// <summary>Says which currency is short, and leads to where it can be had.</summary>
public sealed class WarnBuyPopup : View, IQueuedPopup
{
    /// <summary>By <see cref="PopUpController.typewarning"/>.</summary>
    private static readonly (string Text, string Picture, Action Source)[] Currencies =
    [
        ("WarningBuy_Text_1", Currency.Magatamas, () => CanvasLobbyController.instance.BuyMagatama()),
        ("WarningBuy_Text_2", Currency.Essence, GoToEssence),
        ("WarningBuy_Text_3", Currency.Mons, () => PermanentCanvasController.instance.BuyScreenMons.SetActive(true)),
        ("WarningBuy_Text_4", Currency.Energy, () => CanvasLobbyController.instance.BuyEnergy()),
        ("WarningBuy_Text_5", "kit/omamori", () => FooterController.instance.PressAction(0)),
        ("WarningBuy_Text_6", Currency.Essence, () => CanvasLobbyController.instance.OpenGiftStore(2)),
    ];

    private Picture _currency = null!;
    private Label _message = null!;
    private Widget _buy = null!;

    private static PopUpController Queue => PopUpController.instance;

    public void Fill(PopUP entry)
    {
        if (Currencies.ElementAtOrDefault(Queue.typewarning) is ({ } text, var picture, _))
        {
            (_message.Key, _currency.Source) = (text, picture);
        }

        // Every place that the currency is had is a screen of the lobby: away from it the warning only says what is short.
        _buy.SetActive(Scenes.ActiveName == GameScenes.Lobby);
    }

    protected override Widget Build() =>
        Kit.Popup("WarningBuy_Title", CloseWarnBuy,
            _currency = new Picture().Size(200),
            _message = new Label(Styles.InkBody),
            _buy = Kit.Button("WarningBuy_Button", BuyMore, ButtonLook.Buy).Named("WarningBuy_Buy"));

    private static void GoToEssence()
    {
        CanvasLobbyController.instance._market.SetMovingScroll();
        FooterController.instance.PressAction(FooterController.MarketTab, (int)TypeMarket.Object);
    }

    private static void CloseWarnBuy() => Queue.ClosePopUp(PopUpType.WarnBuy);

    private static void BuyMore()
    {
        Queue.CloseAllPopUP();
        if (Currencies.ElementAtOrDefault(Queue.typewarning).Source is { } goToSource)
        {
            CloseWarnBuy();
            goToSource();
        }
    }
}
