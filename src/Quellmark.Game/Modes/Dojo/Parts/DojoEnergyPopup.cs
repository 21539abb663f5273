using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// Fills the dojo's fight energy for magatamas, as the server sells it: the popup shows the energy now and what the purchase
/// leaves, so that what the player reads before paying is what he is given. With the energy full there is nothing to
/// sell: the server would take no magatamas and give nothing, so the popup says the energy is full and offers no price.
/// </summary>
public sealed class DojoEnergyPopup : View
{
    private readonly Label _energy = new(Styles.InkTitle), _filled = new(Styles.InkTitle);
    private Widget _arrow = null!, _full = null!;
    private PriceButton _buy = null!;
    private bool _listening;
    private int _shown = -1;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static bool IsFull => Player.pvp_energy >= NewDojoPVPScreen.DailyFights;

    /// <summary>
    /// The <c>OnGiveUp</c> of a purchase of energy. Refused, the purchase is over and the popup that offered it goes with
    /// it: it stood behind the refusal, a second popup, and once the refusal was read it offered the same purchase again,
    /// which the server turns down again. The player is back on the dojo, whose header holds what the server holds.
    /// </summary>
    public static Action<Request> Refused { get; } = WhenRefused(() => PermanentCanvasController.instance?.Hide<DojoEnergyPopup>());

    public void BuyEnergyPVP()
    {
        if (IsFull)
        {
            return;
        }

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

        _shown = -1;
        ShowEnergy();
    }

    // The hour's refill can fill the energy while the popup stands.
    protected override void OnFrame()
    {
        if (_shown != Player.pvp_energy)
        {
            ShowEnergy();
        }
    }

    private void ShowEnergy()
    {
        _shown = Player.pvp_energy;
        _energy.Text = $"{Player.pvp_energy}/{NewDojoPVPScreen.DailyFights}";
        _filled.Text = $"{NewDojoPVPScreen.DailyFights}/{NewDojoPVPScreen.DailyFights}";
        _buy.Costing(Player.buy_pvp_energy_price, affordable: Player.magatamas >= Player.buy_pvp_energy_price);
        _arrow.SetActive(!IsFull);
        _filled.SetActive(!IsFull);
        _buy.SetActive(!IsFull);
        _full.SetActive(IsFull);
    }

    private void BuyEnergyPVPListener()
    {
        CanvasLobbyController.instance?.FillLobbyText();
        Close();
    }

    protected override Widget Build() => Kit.Popup(
        "Dojo_Energy_Title", Close,
        new Label(Styles.InkBody, "Dojo_Energy_Text").Wide(700),
        new Row(16,
            new Picture("rewards/dojo-energy").Size(120), _energy,
            _arrow = new Picture("kit/arrow-right").Size(56), _filled.Named("DojoEnergyFilled")),
        _full = new Label(Styles.InkHeading, "Dojo_Energy_Full").Named("DojoEnergyFull").Hidden(),
        _buy = Kit.PriceButton(Currency.Magatamas, BuyEnergyPVP).Named("BuyDojoEnergy")).OnLayer(Layers.Popups);
}
