namespace Quellmark.Game.Modes;

/// <summary>
/// Asks whether to pay magatamas for more of a daily event: tries, a skipped wait or a colour fought again. The price is
/// red when the player cannot pay it, and a confirmation without the magatamas only offers to buy some.
/// The purchase names no price: the server charges by the purchases of the day that it has counted, which the player's
/// other device may have moved since the events were read. So each opening reads them again, the button waits for them,
/// and any reading of the events that comes while the question is open prices it afresh. A reading that says there is
/// nothing left to buy (the tries or the colour bought back elsewhere, the wait skipped) takes the question down.
/// </summary>
public sealed class EventPricePopup(string name, string titleKey, string textKey) : View
{
    private const int WarnBuyPriority = 1;

    private PriceButton _buy = null!;
    private Action _confirmed = () => { };
    private Func<long> _price = () => 0;
    private Func<bool> _offered = () => true;

    /// <summary>The events whose counts priced what is shown: another reading of them prices it again.</summary>
    private Priced _pricedFrom;

    private Shown _shown;

    /// <summary>The events asked for at the opening have not come in yet.</summary>
    private bool _held;

    public long Price => _shown.Price;

    private static LoginModel Player => DataManager.instance.loginModel;

    public static bool CanPay(long price) => Player.magatamas >= price;

    /// <param name="offered">Whether the day's events as last read still leave this to buy.</param>
    public void Open(Func<long> price, Func<bool> offered, Action confirmed)
    {
        (_price, _offered, _confirmed, _held) = (price, offered, confirmed, true);
        SetActive(true);
        ServerController.instance.ReadEventsAgain();
        Draw(reprice: true);
    }

    public void Close() => SetActive(false);

    protected override void OnCreate()
    {
        EventManager.StartListening(DailyEventRequests.ReadAgain.Success, ReadIn, this);
        EventManager.StartListening(DailyEventRequests.ReadAgain.Failure, ReadOver, this);
    }

    protected override void OnFrame()
    {
        if (Priced.Now != _pricedFrom || Current() != _shown)
        {
            Draw(reprice: false);
        }
    }

    private void ReadIn()
    {
        if (Root.ActiveInHierarchy && !_offered())
        {
            Close();
            return;
        }

        ReadOver();
    }

    /// <summary>
    /// The reading came in, or was refused for good: a refused one leaves the question with the price that it has, rather
    /// than held for good. A failed try that will be tried again is not the end.
    /// </summary>
    private void ReadOver()
    {
        if (Root.ActiveInHierarchy && !ServerController.instance.IsPending(DailyEventRequests.ReadAgain))
        {
            _held = false;
            Draw(reprice: false);
        }
    }

    private Shown Current() => new(_shown.Price, CanPay(_shown.Price), _held);

    private void Draw(bool reprice)
    {
        if (reprice || Priced.Now != _pricedFrom)
        {
            (_pricedFrom, _shown) = (Priced.Now, _shown with { Price = _price() });
        }

        _shown = Current();
        _buy.Costing(_shown.Price, _shown.Affordable).Interactable = !_shown.Held;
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

        Close();
        _confirmed();
    }

    protected override Widget Build() => Kit.Popup(titleKey, Close,
            new Label(Styles.InkBody, textKey).Wide(760),
            _buy = Kit.PriceButton(Currency.Magatamas, Confirm).Named($"Buy{name}"))
        .Named(name).OnLayer(Layers.Popups).Hidden();

    /// <summary>What the question shows: any change of it redraws the question.</summary>
    private readonly record struct Shown(long Price, bool Affordable, bool Held);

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
