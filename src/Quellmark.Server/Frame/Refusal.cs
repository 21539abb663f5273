using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Quellmark.Server;

/// <summary>Turns a request down. Whatever it had changed so far is rolled back.</summary>
public sealed class Refusal(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public HttpStatusCode Status => status;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string reason)
    {
        if (!allowed)
        {
            throw new Refusal(reason);
        }
    }

    public static void UnlessWithin(double value, double min, double max, string what) =>
        Unless(value >= min && value <= max, $"{what} out of range");
}
