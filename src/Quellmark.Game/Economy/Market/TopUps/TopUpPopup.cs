using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>
/// Sells one pack of a currency for magatamas, at the price of the day's next step. The purchase names no price, so the
/// server charges the step of the purchases that it has counted today, and the popup shows that step and no other. The
/// count it holds goes stale through a purchase on another device and through the day's turn, so the popup reads the
/// player's state again when it opens and when the day turns (in the lobby it gives way to the day's popup), and holds
/// its buy button until that state is in. Whatever reply brings the player meanwhile redraws it. Nothing reads while the
/// popup stands open, so its buy button reads the state once more and buys only at the price shown.
/// </summary>
public abstract class TopUpPopup : View
{
    protected const int LastStep = 98;

    private readonly ShownPriceCheck _check = new();
    private Amount _quantity = null!;
    private PriceButton _buy = null!;
    private Widget _moved = null!;
    private Offer _shown;

    /// <summary>The revision of the player that the popup last asked to be read again over: an older one is not current.</summary>
    private long _readOver = long.MaxValue;

    /// <summary>The game day on which the popup last asked for the player's state.</summary>
    private DateOnly _readOn;

    /// <summary>A purchase or a video is under way.</summary>
    protected bool once;

    protected abstract int Purchases { get; }

    /// <summary>The step of the ladder that the next purchase is priced at.</summary>
    private int StepIndex => StepIndexOf(Purchases);

    protected abstract RequestKind Purchase { get; }

    private static DateOnly Today => GameCalendar.DayOf(DataManager.UtcNow);

    /// <summary>The state asked for has not come in yet: what the popup holds may be another device's or yesterday's.</summary>
    private bool IsReading => Account.revision <= _readOver;

    public void Close() => SetActive(false);

    protected abstract (double Price, double Quantity) Step(int index);

    /// <summary>The step of the ladder at which a purchase is priced, after that many of the day's.</summary>
    protected virtual int StepIndexOf(int purchases) => purchases;

    /// <summary>
    /// The ladder's step at the index, or its last past its end; none on an empty ladder. Read in every frame, so by
    /// index: a query over the ladder made garbage in each.
    /// </summary>
    protected static T? StepOf<T>(List<T> ladder, int index) where T : class =>
        ladder.Count == 0 ? null : ladder[Math.Clamp(index, 0, ladder.Count - 1)];

    protected abstract void Send();

    protected override void OnCreate()
    {
        EventManager.StartListening(Purchase.Failure, Refused);
        EventManager.StartListening(ServerController.OwnStateRead.Failure, Unread);

        // The day's popup takes the screen in the lobby; opened again, this one reads the new day's count.
        EventManager.StartListening(GameEvents.ChangeDay, Close);
    }

    protected override void OnShow()
    {
        // A request that failed for good never reports back.
        once = false;
        _check.Drop();
        ReadAgain();
        Draw();
    }

    protected override void OnFrame()
    {
        if (Today != _readOn)
        {
            _check.Drop();
            ReadAgain();
        }

        if (_check.IsChecking && !IsReading)
        {
            BuyIfAsShown();
        }

        if (Current() != _shown)
        {
            Draw();
        }
    }

    protected void EndBuyAction()
    {
        once = false;
        if (Lobby.Exists())
        {
            Lobby.FillLobbyText();
        }

        Close();
    }

    protected Column PaidPack(string picture, string currency) =>
        Pack(picture, _quantity = new Amount(currency, Styles.Title), _buy = Kit.PriceButton(Currency.Magatamas, Buy).Named("Buy"));

    protected static Column Pack(string picture, Amount quantity, TextButton button) =>
        new Column(12, new Widget(Sunburst.Of(360), new Picture(picture).Size(280)).Size(320, 290), quantity, button.Wide(310))
            .Skinned(Skins.Indigo).Padded(34, 36);

    protected Widget Frame(string titleKey, params ReadOnlySpan<Widget> content) =>
        Kit.Popup(titleKey, Close, [.. content, _moved = ShownPriceCheck.Notice()])
            .OnLayer(Layers.Rewards + 2);

    private void ReadAgain()
    {
        (_readOver, _readOn) = (Account.revision, Today);
        ServerController.instance.ReadOwnState();
    }

    private Offer Current()
    {
        var (price, quantity) = Step(StepIndex);
        return new(Purchases, price, quantity, CoinType.Magatama.Covers(price), IsReading, _check.Moved);
    }

    private void Draw()
    {
        _shown = Current();
        _quantity.Of((long)_shown.Quantity);
        _buy.Costing((long)_shown.Price, _shown.Affordable).Interactable = !_shown.IsReading && Purchases <= LastStep;
        _moved.SetActive(_shown.Moved);
    }

    /// <summary>
    /// A refusal paid nothing, and its popup says why over this one, which comes back after it with its button free again:
    /// what was refused may have been changed elsewhere, so the player's state is read again first.
    /// </summary>
    private void Refused()
    {
        if (!ServerController.instance.IsPending(Purchase))
        {
            once = false;
            _check.Drop();
            ReadAgain();
        }
    }

    /// <summary>A read that was refused leaves the popup with the state that it has, rather than held for good.</summary>
    private void Unread()
    {
        if (!ServerController.instance.IsPending(ServerController.OwnStateRead))
        {
            _readOver = long.MinValue;
            _check.Drop();
        }
    }

    private void Buy()
    {
        if (once || _shown.IsReading)
        {
            return;
        }

        if (CoinType.Magatama.CoversOrWarn(_shown.Price))
        {
            _check.Begin(_shown.Price);
            ReadAgain();
        }
        else
        {
            Close();
        }
    }

    /// <summary>The state is in again: the purchase goes out at the price that was confirmed, or the new one is asked about.</summary>
    private void BuyIfAsShown()
    {
        var price = Current().Price;
        if (!_check.Holds(price) || Purchases > LastStep)
        {
            return;
        }

        if (CoinType.Magatama.CoversOrWarn(price))
        {
            ShownPriceCheck.Send(price, CoinType.Magatama, Send);
        }
        else
        {
            Close();
        }
    }

    /// <summary>What the popup shows: any change of it redraws the popup.</summary>
    private readonly record struct Offer(int Purchases, double Price, double Quantity, bool Affordable, bool IsReading, bool Moved);
}
