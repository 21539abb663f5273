namespace Quellmark.Game.Modes;

/// <summary>Fills the demon boss energy up for magatamas.</summary>
public sealed class DemonBossEnergyPopup : View
{
    private const int EnergyCap = 10;

    private readonly Label _energy = new(Styles.InkTitle);
    private PriceButton _buy = null!;
    private bool _listening;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void ConfirmBuyDemonBossEnergy()
    {
        if (Player.magatamas < Player.buy_db_energy_price)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
            return;
        }

        ServerController.instance.GetDemonBoss(1);
    }

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.GetDemonBossBuyEnergyWS, Close);
        }

        _energy.Text = $"{Player.db_energy}/{EnergyCap}";
        _buy.Costing(Player.buy_db_energy_price, affordable: Player.magatamas >= Player.buy_db_energy_price);
        _buy.Interactable = Player.db_energy < EnergyCap;
    }

    protected override Widget Build() => Kit.Popup(
        "DemonBoss_Energy_Title", Close,
        new Label(Styles.InkBody, "DemonBoss_Energy_Text"),
        new Row(16, new Picture(CoinIcons.EnergyDB).Size(120), _energy),
        _buy = Kit.PriceButton(Currency.Magatamas, ConfirmBuyDemonBossEnergy).Named("BuyDemonBossEnergy")).OnLayer(Layers.Popups);
}
