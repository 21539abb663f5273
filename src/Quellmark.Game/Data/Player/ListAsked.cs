namespace Quellmark.Game.Data;

/// <summary>
/// When the request that brought a list the game holds was asked. The server answers a request no earlier than it was
/// asked, but, for a repeat of one still unanswered, maybe no later either: it answers that with what it answered then. So
/// a list that the server deals afresh at the daily reset, or at the end of a season or a raid week, counts as of that
/// moment, and one asked before such a turn and shown after it is read again before the player can press it.
/// </summary>
public sealed class ListAsked
{
    private DateTime? _askedSince;

    private static DateOnly Today => GameCalendar.DayOf(DataManager.UtcNow);

    private DateOnly? Day => _askedSince is { } asked ? GameCalendar.DayOf(asked) : null;

    /// <summary>The list has arrived in the reply to <paramref name="request"/>.</summary>
    public void Read(Request request) => _askedSince = request.AskedSince;

    /// <summary>The list is to be read again at the next look.</summary>
    public void Forget() => _askedSince = null;

    /// <summary>The list was asked for on this game day.</summary>
    public bool IsToday => Day == Today;

    /// <summary>The list was asked for, and the reset has gone by since: while the screen was shown, or paused.</summary>
    public bool HasTurned => Day is { } day && day != Today;

    /// <summary>
    /// The list was asked for before <paramref name="end"/>, the end of the season or week that it tells of, and that end
    /// has gone by. A list asked for after its own end is the one the server still deals, its clock being behind the device's.
    /// </summary>
    public bool HasOutlived(string end) =>
        _askedSince is { } asked && DataManager.ParseDate(end) is var ends && asked < ends && DataManager.UtcNow >= ends;

    /// <summary>The list was asked for, and the period that it was asked in, which <paramref name="endOf"/> ends, has ended.</summary>
    public bool HasOutlived(Func<DateTime, DateTime> endOf) => _askedSince is { } asked && DataManager.UtcNow >= endOf(asked);
}
