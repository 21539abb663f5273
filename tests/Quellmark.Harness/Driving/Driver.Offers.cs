namespace Quellmark.Harness;

public partial class Driver
{
    // The offers that a login shows on every visit while they run, the starter pack and the timed offers, and the two-hour
    // bundle that play brings after an act.
    private static readonly string[] OfferCloses =
        ["InitialOfferIAP > Close", "TemporalIAPController > Close", "ScrollTemporalIAPController > Close", "CustomBundleOffer > Close"];

    // Every offer popup that a login may queue, each by its close.
    private static readonly string[] AllOfferCloses =
    [
        .. OfferCloses, "FirstPurchaseController > Close", "PersonalizableOfferController > Close", "OfferOniPopup > Close",
        "FestivityOfferPopup > Close", "CustomBundleOffer > Close",
    ];

    private bool _closingOffers;

    /// <summary>
    /// A new player's login shows the starter pack and the timed offers that run. A journey about something else closes
    /// them, as a player would; one that means to look at them says so here.
    /// </summary>
    public bool ReadsOffers { get; set; }

    /// <summary>Closes every offer that a login showed, one after another, as a player who buys nothing today would.</summary>
    public void CloseOffers() => Close(AllOfferCloses);

    /// <summary>Closes the offers that greet at every login, and the bundle that play brings, when they stand in the way.</summary>
    protected void ClosePastOffers()
    {
        if (!ReadsOffers)
        {
            Close(OfferCloses);
        }
    }

    private void Close(string[] closes)
    {
        if (_closingOffers)
        {
            return;
        }

        _closingOffers = true;
        try
        {
            while (Array.Find(closes, CanTap) is { } close)
            {
                Tap(close);
                Tick(FramesPerLook);
            }
        }
        finally
        {
            _closingOffers = false;
        }
    }
}
