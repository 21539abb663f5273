namespace Quellmark.Game.Modes;

/// <summary>
/// Asks whether to pay magatamas for more of a daily event: tries, a skipped wait or a colour fought again. The price is
/// red when the player cannot pay it, and a confirmation without the magatamas only offers to buy some.
/// </summary>
public sealed class EventPricePopup(string name, string titleKey, string textKey) : View
{
    private const int WarnBuyPriority = 1;

    private PriceButton _buy = null!;
    private Action _confirmed = () => { };

    public long Price { get; private set; }

    private static LoginModel Player => DataManager.instance.loginModel;

    public static bool CanPay(long price) => Player.magatamas >= price;

    public void Open(long price, Action confirmed)
    {
        (Price, _confirmed) = (price, confirmed);
        _buy.Costing(price, CanPay(price));
        SetActive(true);
    }

    public void Close() => SetActive(false);

    private void Confirm()
    {
        if (!CanPay(Price))
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnBuyPriority, 0);
            return;
        }

        Close();
        _confirmed();
    }

    protected override Widget Build() => Kit.Popup(titleKey, Close,
            new Label(Styles.InkBody, textKey).Wide(760),
            _buy = Kit.PriceButton(Currency.Magatamas, Confirm).Named($"Buy{name}"))
        .Named(name).OnLayer(Layers.Popups).Hidden();
}
