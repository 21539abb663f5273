namespace Quellmark.Game.Modes;

/// <summary>Buys a dojo fight energy for magatamas, on top of the one that each hour brings back.</summary>
public sealed class DojoEnergyPopup : View
{
    private readonly Label _energy = new(Styles.InkTitle);
    private PriceButton _buy = null!;
    private bool _listening;

    private static LoginModel Player => DataManager.instance.loginModel;

    public void BuyEnergyPVP()
    {
        if (Player.magatamas < Player.buy_pvp_energy_price)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
            return;
        }

        ServerController.instance.GetDojoList(0, 0, 0, 1);
    }

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.BuyEnergyDojoWS, BuyEnergyPVPListener);
        }

        _energy.Text = $"{Player.pvp_energy}/{NewDojoPVPScreen.DailyFights}";
        _buy.Costing(Player.buy_pvp_energy_price, affordable: Player.magatamas >= Player.buy_pvp_energy_price);
    }

    private void BuyEnergyPVPListener()
    {
        CanvasLobbyController.instance?.FillLobbyText();
        Close();
    }

    protected override Widget Build() => Kit.Popup(
        "Dojo_Energy_Title", Close,
        new Label(Styles.InkBody, "Dojo_Energy_Text").Wide(700),
        new Row(16, new Picture("rewards/dojo-energy").Size(120), _energy),
        _buy = Kit.PriceButton(Currency.Magatamas, BuyEnergyPVP).Named("BuyDojoEnergy")).OnLayer(Layers.Popups);
}
