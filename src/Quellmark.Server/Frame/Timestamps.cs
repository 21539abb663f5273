using System.Globalization;

namespace Quellmark.Server;

/// <summary>Times as the client reads them.</summary>
public static class Timestamps
{
    public static string ToTimestamp(this DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The moment at its next whole second. A timestamp is read to the second: a time from which something is allowed,
    /// kept to the second, is never written earlier than the server holds it, so the game offers nothing the server refuses.
    /// </summary>
    public static DateTime UpToTheSecond(this DateTime utc) =>
        utc.Ticks % TimeSpan.TicksPerSecond is var part and > 0 ? utc.AddTicks(TimeSpan.TicksPerSecond - part) : utc;

    /// <summary>
    /// The seconds left until then, as a reply's single-precision wait, in whole seconds rounded up (0 once it is past):
    /// the game counts the wait down and then asks, so it is never written shorter than the server holds it. A wait of
    /// hours cut to a float fell up to a millisecond short, and a claim at its end was refused.
    /// </summary>
    public static float SecondsLeft(this DateTime end, DateTime now) => (float)Math.Ceiling(Math.Max(0, (end - now).TotalSeconds));
}
