namespace Quellmark.Protocol;

/// <summary>
/// How long the server answers a repeat of a request as it answered the request, so that a repeat changes nothing. After
/// that the same identity reaches it as a new action.
/// </summary>
public static class Repeats
{
    public static readonly TimeSpan Answered = TimeSpan.FromHours(24);

    /// <summary>
    /// The server's day counts from its answer, which comes after the request first went out; the hour spares a device
    /// clock set by hand in between.
    /// </summary>
    private static readonly TimeSpan Spare = TimeSpan.FromHours(1);

    /// <summary>Whether a request that first went out at <paramref name="firstSent"/> may still go out again under its identity.</summary>
    public static bool MayGoAgain(DateTime firstSent, DateTime now) => now - firstSent < Answered - Spare;
}
