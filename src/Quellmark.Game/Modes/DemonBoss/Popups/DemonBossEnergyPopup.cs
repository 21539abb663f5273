namespace Quellmark.Game.Modes;

/// <summary>Fills the demon boss energy up for magatamas.</summary>
public sealed class DemonBossEnergyPopup : View
{
    private const int EnergyCap = 10;

    private readonly Label _energy = new(Styles.InkTitle);
    private readonly MagatamaStoreDungeon _store;
    private PriceButton _buy = null!;
    private bool _listening;
    private (ushort Energy, double Magatamas) _shown;

    public DemonBossEnergyPopup() => _store = new MagatamaStoreDungeon(ShowPrice, () => Player.buy_db_energy_price, "MagatamaDemonBoss");

    private static LoginModel Player => DataManager.instance.loginModel;

    /// <summary>
    /// Too few magatamas lead to the lobby's shops from the lobby; over a demon boss fight's result, where the lobby's
    /// warning cannot stand and was let go, the tap did nothing at all: there the magatamas that cover the price are offered.
    /// </summary>
    public void ConfirmBuyDemonBossEnergy()
    {
        if (Player.magatamas < Player.buy_db_energy_price)
        {
            if (Scenes.ActiveName == GameScenes.Lobby)
            {
                PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            }
            else
            {
                _store.SetActive(true);
            }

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

        ShowPrice();
    }

    // A refill refused for a purse spent on the other device reads the purse again while the popup stands: its price then
    // shows short, and its buy offers the magatamas, where it still showed the price as paid for.
    protected override void OnFrame()
    {
        if (_shown != (Player.db_energy, Player.magatamas))
        {
            ShowPrice();
        }
    }

    private void ShowPrice()
    {
        _shown = (Player.db_energy, Player.magatamas);
        _energy.Text = $"{Player.db_energy}/{EnergyCap}";
        _buy.Costing(Player.buy_db_energy_price, affordable: Player.magatamas >= Player.buy_db_energy_price);
        _buy.Interactable = Player.db_energy < EnergyCap;
    }

    protected override Widget Build() => new Widget(
        Kit.Popup(
            "DemonBoss_Energy_Title", Close,
            new Label(Styles.InkBody, "DemonBoss_Energy_Text"),
            new Row(16, new Picture(CoinIcons.EnergyDB).Size(120), _energy),
            _buy = Kit.PriceButton(Currency.Magatamas, ConfirmBuyDemonBossEnergy).Named("BuyDemonBossEnergy")),
        _store).Fill().OnLayer(Layers.Popups);
}
