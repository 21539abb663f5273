namespace Quellmark.Game.Ui;

/// <summary>The top bar: who the player is and what they own. Screens swap its counters for their own currencies.</summary>
public sealed partial class HeaderRefs : View
{
    private CanvasInvokeController _modeHeaders = null!;
    private Label _name = null!;
    private Label _level = null!;
    private Bar _experience = null!;

    /// <summary>The level and experience that the bar shows, so that a frame that changed neither writes nothing.</summary>
    private (int Level, int Experience)? _shownLevel;

    public static HeaderRefs instance => World.Instance<HeaderRefs>();

    public Widget Nickname { get; private set; } = null!;

    public CurrencyCounter Energy { get; } = new CurrencyCounter(Currency.Energy, () => Lobby.BuyEnergy()).Named(nameof(Energy));

    // The balances follow the player's state by themselves, where the rule has each screen refresh the header: a reply that
    // paid or took while the screen that refreshes was not the one that asked left the bar showing the purse of before.
    public CurrencyCounter Mons { get; } =
        new CurrencyCounter(Currency.Mons, () => Lobby.BuyMons(), () => Data.GetMoneyByK(Player.mons)).Named(nameof(Mons));

    public CurrencyCounter Magatama { get; } = new CurrencyCounter(Currency.Magatamas, () => Lobby.BuyMagatama(), () => Loc.Number(Player.magatamas))
        .Named(nameof(Magatama));

    public CurrencyCounter Omamori { get; } =
        new CurrencyCounter("kit/omamori", null, () => $"{Player.raid_tickets}/{AutoResolveManager.OmamoriCapacity}").Hidden();

    /// <summary>A festivity's points, shown on its map in place of mons.</summary>
    public CurrencyCounter CurrencyEvent { get; } = new CurrencyCounter("", null).Named(nameof(CurrencyEvent)).Hidden();

    public CurrencyCounter BlackEssence { get; } = new CurrencyCounter(CoinIcons.BlackEssence, null).Wide(184).Named(nameof(BlackEssence)).Hidden();

    public CurrencyCounter Tickets { get; } = new CurrencyCounter(CoinIcons.Tickets1, null).Wide(148).Named(nameof(Tickets)).Hidden();

    public CurrencyCounter SpecialTickets { get; } = new CurrencyCounter(CoinIcons.Tickets2, null).Wide(132).Named(nameof(SpecialTickets)).Hidden();

    /// <summary>The katanas' improve coins, shown on the katana screens in place of mons.</summary>
    public CurrencyCounter HeaderImproveTenka { get; } =
        new CurrencyCounter(CoinIcons.Tenka_Improve_Coin, null, () => Loc.Number(Player.tenka_sanken_improve_coin)).Wide(200).Named(nameof(HeaderImproveTenka)).Hidden();

    /// <summary>The katanas' summon coins, shown on the material summon.</summary>
    public CurrencyCounter HeaderGachaTenka { get; } =
        new CurrencyCounter(CoinIcons.Tenka_Gacha, null, () => Loc.Number(Player.tenka_sanken_gacha_coin)).Wide(200).Named(nameof(HeaderGachaTenka)).Hidden();

    /// <summary>The rift's tickets out of the ten that the days give back, shown on the rift in place of energy.</summary>
    public CurrencyCounter HeaderRiftTicket { get; } =
        new CurrencyCounter(CoinIcons.RiftCoin, null, () => $"{Player.rift_tickets}/{DataManager.RiftTicketCap}").Wide(200).Named(nameof(HeaderRiftTicket)).Hidden();

    public HeaderDojoElement HeaderDojo => Made<HeaderDojoElement>();

    public HeaderDemonBoss HeaderDemonBoss => Made<HeaderDemonBoss>();

    public HeaderRaidBoss HeaderRaidBoss => Made<HeaderRaidBoss>();

    public HeaderShopRB HeaderShopRB => Made<HeaderShopRB>();

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public void Refresh()
    {
        (_name.Text, _shownLevel) = (Player.username, null);
        ShowLevel();
        if (Player.has_bought_any_subscription)
        {
            var plans = Player.in_app_purchase_list.product_iap_subscription_list;
            var best = plans.LastOrDefault(plan => plan.is_buyed) ?? plans.FirstOrDefault();
            DataManager.SetCharacterNameSubscriptionColor(best?.id ?? 0, _name);
        }

        SetTimeEnergy();
    }

    /// <summary>
    /// Every frame, as the balances: a level that a claim brought showed its popup over the level of before until the
    /// screen that claimed it refreshed the bar, a moment or a whole popup later.
    /// </summary>
    private void ShowLevel()
    {
        var experience = Data.PlayerExp;
        if ((experience.LVL, experience.CURREXP) == _shownLevel)
        {
            return;
        }

        _shownLevel = (experience.LVL, experience.CURREXP);
        _level.Text = Loc.Format("Header_Level", experience.LVL);
        _experience.FillAmount =
            Maths.Clamp01((float)experience.CURREXP / Math.Max(experience.CalculateNextLevelExp(experience.LVL), 1));
        _experience.Caption.Text = $"{(int)(_experience.FillAmount * 100)}%";
    }

    /// <summary>Swaps energy and mons for what the altar takes and gives, or back.</summary>
    public void ShowDemonCounters(bool shown)
    {
        Array.ForEach([BlackEssence, Tickets, SpecialTickets], counter => counter.SetActive(shown));
        Array.ForEach([Energy, Mons], counter => counter.SetActive(!shown));
    }

    /// <summary>The energy, which the server's marks make grow by themselves (<see cref="DataManager"/>), and its countdown.</summary>
    public void SetTimeEnergy() => ShowEnergy();

    /// <summary>
    /// Every frame, and at its end as the other balances: energy bought or spent follows whichever screen asked, and a reply
    /// taken in after the lobby's frame call, as a timed offer's, showed the energy of before for that frame.
    /// </summary>
    private void ShowEnergy()
    {
        var energy = Player.current_energy;
        Energy.ShowGauge(energy, Player.max_energy);
        Energy.ShowCountdown(energy < Player.max_energy ? TimeTexts.Clock(Data.GetSecondsNextEnergy()) : "");
    }

    protected override Widget Build()
    {
        _level = Kit.Tag(skin: Skins.RedTag).Padded(16, 2).Float(Anchor.Bottom, y: -20);
        _name = new Label(Styles.Figure.Left.Cut) { Literal = true }.Wide(190);
        _experience = new Bar(BarLook.Experience, 32).Wide(190);
        Nickname = new Row(10,
            new Button(() => Lobby.OpenSettingsScreen(), new PortraitElement(136) { Player = true }, _level).Size(136)
                .Named("Portrait"),
            new Column(6, _name, _experience));
        var modes = new Widget().Fill().Margins(bottom: 10);
        _modeHeaders = new CanvasInvokeController(modes);
        return new Widget(
            new Widget(
                Kit.Rule().Float(Anchor.Bottom),
                Nickname.Float(Anchor.TopLeft, 12, 6),
                new Row(2, CurrencyEvent, Omamori, SpecialTickets, Tickets, BlackEssence, HeaderGachaTenka, HeaderImproveTenka, HeaderRiftTicket, Energy, Mons, Magatama).Float(Anchor.TopRight, 14, 22),
                modes)
            .FillWidth().Tall(ScreenFrame.TopBarHeight).At(Anchor.Top).Skinned(Skins.Band).Blocking())
            .Fill().OnLayer(Layers.Bars);
    }

    protected override void OnCreate()
    {
        ClaimInstance();
        Energy.With(new EveryFrameEnd(ShowEnergy));
        Nickname.With(new EveryFrameEnd(ShowLevel));
    }

    private T Made<T>() where T : View, new() => _modeHeaders.GetCanvasLobby<T>();
}
