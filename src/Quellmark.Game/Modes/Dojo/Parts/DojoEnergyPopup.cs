namespace Quellmark.Game.Modes;

/// <summary>
/// Fills the dojo's fight energy for magatamas, as the server sells it: the popup shows the energy now and what the purchase
/// leaves, so that what the player reads before paying is what he is given.
/// </summary>
public sealed class DojoEnergyPopup : View
{
    private readonly Label _energy = new(Styles.InkTitle), _filled = new(Styles.InkTitle);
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
        _filled.Text = $"{NewDojoPVPScreen.DailyFights}/{NewDojoPVPScreen.DailyFights}";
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
        new Row(16, new Picture("rewards/dojo-energy").Size(120), _energy, new Picture("kit/arrow-right").Size(56), _filled.Named("DojoEnergyFilled")),
        _buy = Kit.PriceButton(Currency.Magatamas, BuyEnergyPVP).Named("BuyDojoEnergy")).OnLayer(Layers.Popups);
}
