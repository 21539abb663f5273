namespace Quellmark.Game.Data;

/// <summary>
/// The game day on which a screen last read a list from the server. The server deals such lists afresh at the daily
/// reset, so a list kept past it offers what the server no longer has: the screen reads it again before the player can
/// press it.
/// </summary>
public sealed class ListDay
{
    private DateOnly? _readOn;

    private static DateOnly Today => GameCalendar.DayOf(DataManager.UtcNow);

    /// <summary>
    /// The list has arrived, asked for at <paramref name="askedAt"/>. The server answered no earlier than that, so a reply
    /// held up on its way while the game slept counts as the day it was asked on, and is read again at once.
    /// </summary>
    public void Read(DateTime askedAt) => _readOn = GameCalendar.DayOf(askedAt);

    /// <summary>The list is to be read again at the next look.</summary>
    public void Forget() => _readOn = null;

    /// <summary>The list was read on this game day.</summary>
    public bool IsToday => _readOn == Today;

    /// <summary>The list was read, and the reset has gone by since: while the screen was shown, or paused.</summary>
    public bool HasTurned => _readOn is { } day && day != Today;
}
