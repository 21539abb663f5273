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
}
