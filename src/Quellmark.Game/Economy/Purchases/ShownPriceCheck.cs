namespace Quellmark.Game.Economy;

/// <summary>
/// A confirmation of a purchase that names no price. The server charges what it has counted, which the player's other
/// device may have moved while the question stood open, so the confirmation reads the price again first and the purchase
/// goes out only at the price that was shown; a price that moved is shown instead, and asked about again.
/// </summary>
public sealed class ShownPriceCheck
{
    private const float NoticeWidth = 760;

    /// <summary>The price that the player confirmed, while its reading is out.</summary>
    private double? _confirmed;

    /// <summary>A confirmation waits for its reading.</summary>
    public bool IsChecking => _confirmed is not null;

    /// <summary>The last reading moved the price from the one confirmed: the question asks again at the new one.</summary>
    public bool Moved { get; private set; }

    /// <summary>The question's word that the price has moved, shown while <see cref="Moved"/>.</summary>
    public static Label Notice() => new Label(Styles.InkCaption, "Price_Moved").Wide(NoticeWidth).Named("PriceMoved").Hidden();

    public void Begin(double shown) => (_confirmed, Moved) = (shown, false);

    /// <summary>The question opened afresh, closed, or its reading refused: nothing confirmed waits.</summary>
    public void Drop() => (_confirmed, Moved) = (null, false);

    /// <summary>
    /// Sends the purchase at the price shown. The reading and the purchase that it allowed are a round trip apart, and a
    /// purchase on the other device between them moves the price: the reply tells what the server charged, and the player
    /// is told when it is not the price shown (<see cref="ShownPrice"/>).
    /// </summary>
    public static void Send(double shown, CoinType coin, Action send) =>
        ServerController.instance.AtShownPrice(new ShownPrice(shown, coin.ChargeKey()), send);

    /// <summary>Ends the check with the price read; true when it is the one confirmed, and the purchase may go out.</summary>
    public bool Holds(double read)
    {
        var holds = _confirmed == read;
        (_confirmed, Moved) = (null, !holds);
        return holds;
    }
}
