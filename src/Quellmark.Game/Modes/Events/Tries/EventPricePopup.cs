namespace Quellmark.Game.Modes;

/// <summary>
/// Asks whether to pay magatamas for more of a daily event: tries, a skipped wait or a colour fought again. The price is
/// red when the player cannot pay it, and a confirmation without the magatamas only offers to buy some.
/// The purchase names no price: the server charges by the purchases of the day that it has counted, which the player's
/// other device may have moved since the events were read. So each opening reads them again, the button waits for them,
/// and any reading of the events that comes while the question is open prices it afresh. A reading that says there is
/// nothing left to buy (the tries or the colour bought back elsewhere, the wait skipped) takes the question down. Nothing
/// reads while the question stands open, so its confirmation reads once more and buys only at the price shown.
/// </summary>
public sealed class EventPricePopup(string name, string titleKey, string textKey) : View
{
    private const int WarnBuyPriority = 1;

    private readonly ShownPriceCheck _check = new();
    private PriceButton _buy = null!;
    private Widget _moved = null!;
    private Action _confirmed = () => { };
    private Func<long> _price = () => 0;
    private Func<bool> _offered = () => true;

    /// <summary>The events whose counts priced what is shown: another reading of them prices it again.</summary>
    private Priced _pricedFrom;

    private Shown _shown;

    /// <summary>The events asked for at the opening, or at the confirmation, have not come in yet.</summary>
    private bool _held;

    public long Price => _shown.Price;

    private static LoginModel Player => DataManager.instance.loginModel;

    public static bool CanPay(long price) => Player.magatamas >= price;

    /// <param name="offered">Whether the day's events as last read still leave this to buy.</param>
    public void Open(Func<long> price, Func<bool> offered, Action confirmed)
    {
        (_price, _offered, _confirmed) = (price, offered, confirmed);
        _check.Drop();
        SetActive(true);
        ReadAgain();
        Draw(reprice: true);
    }

    public void Close()
    {
        _check.Drop();
        SetActive(false);
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(DailyEventRequests.ReadAgain.Success, ReadIn, this);
        EventManager.StartListening(DailyEventRequests.ReadAgain.Failure, ReadRefused, this);
    }

    protected override void OnFrame()
    {
        if (Priced.Now != _pricedFrom || Current() != _shown)
        {
            Draw(reprice: false);
        }
    }

    private void ReadAgain()
    {
        _held = true;
        ServerController.instance.ReadEventsAgain();
    }

    /// <summary>
    /// The events came in: nothing left to buy takes the question down; a confirmation waiting for them buys at the price
    /// confirmed, or shows the new one and asks again.
    /// </summary>
    private void ReadIn()
    {
        if (!Root.ActiveInHierarchy || ServerController.instance.IsPending(DailyEventRequests.ReadAgain))
        {
            return;
        }

        if (!_offered())
        {
            Close();
            return;
        }

        _held = false;
        var confirming = _check.IsChecking;
        Draw(reprice: true);
        if (confirming && _check.Holds(Price))
        {
            Buy();
        }

        Draw(reprice: false);
    }

    /// <summary>
    /// A reading refused for good leaves the question with the price that it has, rather than held for good, and buys
    /// nothing that it confirmed. A failed try that will be tried again is not the end.
    /// </summary>
    private void ReadRefused()
    {
        if (Root.ActiveInHierarchy && !ServerController.instance.IsPending(DailyEventRequests.ReadAgain))
        {
            _held = false;
            _check.Drop();
            Draw(reprice: false);
        }
    }

    private Shown Current() => new(_shown.Price, CanPay(_shown.Price), _held, _check.Moved);

    private void Draw(bool reprice)
    {
        if (reprice || Priced.Now != _pricedFrom)
        {
            (_pricedFrom, _shown) = (Priced.Now, _shown with { Price = _price() });
        }

        _shown = Current();
        _buy.Costing(_shown.Price, _shown.Affordable).Interactable = !_shown.Held;
        _moved.SetActive(_shown.Moved);
    }

    private void Confirm()
    {
        if (_held)
        {
            return;
        }

        if (!CanPay(Price))
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnBuyPriority, 0);
            return;
        }

        _check.Begin(Price);
        ReadAgain();
        Draw(reprice: false);
    }

    /// <summary>The price read is the one confirmed: the purchase goes out, unless the purse read with it falls short.</summary>
    private void Buy()
    {
        if (!CanPay(Price))
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarnBuyPriority, 0);
            return;
        }

        var price = Price;
        Close();
        ShownPriceCheck.Send(price, CoinType.Magatama, _confirmed);
    }

    protected override Widget Build() => Kit.Popup(titleKey, Close,
            new Label(Styles.InkBody, textKey).Wide(760),
            _moved = ShownPriceCheck.Notice(),
            _buy = Kit.PriceButton(Currency.Magatamas, Confirm).Named($"Buy{name}"))
        .Named(name).OnLayer(Layers.Popups).Hidden();

    /// <summary>What the question shows: any change of it redraws the question.</summary>
    private readonly record struct Shown(long Price, bool Affordable, bool Held, bool Moved);

    /// <summary>
    /// The records of the events that the prices are read from. Every reading replaces the whole, and a fight's end the
    /// record of its event, so comparing them tells a frame whether anything that prices the question has changed.
    /// </summary>
    private readonly record struct Priced(
        GetEventsModel? Events, EventDemonBossModel? Boss, EventBarrelModel? Barrel, EventDungeonInkModel? Ink)
    {
        public static Priced Now => DataManager.instance.gem is { } events
            ? new(events, events.event_demon_boss, events.event_barrel, events.event_dungeon_ink)
            : default;
    }
}
