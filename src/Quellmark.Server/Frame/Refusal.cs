using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Quellmark.Server;

/// <summary>
/// Turns a request down. Whatever it had changed so far is rolled back. A reason that a real game can meet is one of the
/// shared reasons, which the game tells in the player's language; a guard against what no real game sends says so by
/// <see cref="UnlessWellFormed"/> or <see cref="IllFormed"/>, and the game tells it with one general text.
/// </summary>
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

    /// <summary>A guard against a request that no real game sends.</summary>
    public static void UnlessWellFormed([DoesNotReturnIf(false)] bool allowed, string reason) => Unless(allowed, reason);

    /// <summary>The refusal of a request that no real game sends.</summary>
    public static Refusal IllFormed(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) => new(reason, status);

    /// <summary>A guard against a number that no real game sends.</summary>
    public static void UnlessWithin(double value, double min, double max, string what) =>
        Unless(value >= min && value <= max, $"{what} out of range");
}
