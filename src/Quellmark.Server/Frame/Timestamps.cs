using System.Globalization;

namespace Quellmark.Server;

/// <summary>Times as the client reads them.</summary>
public static class Timestamps
{
    public static string ToTimestamp(this DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
