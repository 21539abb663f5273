namespace Quellmark.Game.Data;

/// <summary>
/// The server's clock as the game carries it on the device's: how far the server's clock runs ahead of the device's, read
/// from the time at which the server says it wrote a reply. That moment lies somewhere between the request's first going
/// out (a repeat may be answered with what the server wrote at the first try) and the reply's arrival: only a short travel
/// pins it down.
/// </summary>
public sealed class ServerClock
{
    /// <summary>
    /// The longest travel whose reply sets the clock as if written at its arrival: the time after which a request is given
    /// up and asked afresh. A reply that took longer was held up while the game was minimised, or answers a repeat with
    /// what the server wrote at an earlier try.
    /// </summary>
    public static readonly TimeSpan LongestTrustedTravel = TimeSpan.FromSeconds(WebServiceController.TimeoutSeconds);

    /// <summary>The server writes its time in whole milliseconds, cut short.</summary>
    private static readonly TimeSpan WrittenPrecision = TimeSpan.FromMilliseconds(1);

    /// <summary>The server's clock less the device's.</summary>
    public TimeSpan Ahead { get; private set; }

    /// <summary>A reading of short travel has set the clock since it was last put in doubt.</summary>
    public bool IsSure { get; private set; }

    public DateTime Now(DateTime device) => device + Ahead;

    /// <summary>
    /// Sets the clock from a reply written at <paramref name="written"/> by the server's clock, whose request went out at
    /// <paramref name="askedAt"/> and which arrived at <paramref name="answeredAt"/> by the device's. Returns false when the
    /// travel was too long to set it by: the clock then only keeps within what the reply shows, and the server's time is to
    /// be read again.
    /// </summary>
    public bool Set(DateTime written, DateTime askedAt, DateTime answeredAt)
    {
        if (IsShort(askedAt, answeredAt))
        {
            // Taken as written at its arrival, the clock runs behind the server's by the travel at most: what comes back
            // with the clock shows that much later, never before the server holds it.
            (Ahead, IsSure) = (written - answeredAt, true);
            return true;
        }

        Bound(written, askedAt, answeredAt);
        IsSure = false;
        return false;
    }

    /// <summary>
    /// Keeps the clock within what a reply shows: the server had written it by its arrival, and not before its request went
    /// out. A clock behind that, as one set from a reply held up for hours, would show ended offers still on sale.
    /// </summary>
    public void Bound(DateTime written, DateTime askedAt, DateTime answeredAt)
    {
        // A device clock set back on the way leaves no earliest moment: the reply was written by its arrival, that is all.
        var (least, most) = (written - answeredAt, written + WrittenPrecision - (askedAt <= answeredAt ? askedAt : answeredAt));
        Ahead = Ahead < least ? least : Ahead > most ? most : Ahead;
    }

    /// <summary>Whether a reply's travel was short enough to set the clock by.</summary>
    public static bool IsShort(DateTime askedAt, DateTime answeredAt) =>
        askedAt <= answeredAt && answeredAt - askedAt <= LongestTrustedTravel;

    /// <summary>The device's own clock may have been set meanwhile, as over a long time away: the next short reading sets this one.</summary>
    public void Doubt() => IsSure = false;
}
