namespace Quellmark.Game.Modes;

/// <summary>How the rift writes its spans: seconds alone under a minute, else minutes and seconds; hours are not shown.</summary>
public static class RiftClock
{
    private const int SecondsPerMinute = 60;

    /// <summary>The clock of a level: 59s, 2m 5s, -30s, -1m -15s.</summary>
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Math.Abs(seconds) < SecondsPerMinute
            ? TimeTexts.Say((span.Seconds, TimeTexts.Seconds))
            : TimeTexts.Say((span.Minutes, TimeTexts.Minutes), (span.Seconds, TimeTexts.Seconds));
    }

    /// <summary>A run time of whole seconds, as the lobby and the rankings show it; empty for none.</summary>
    public static string RunTime(double seconds) => seconds < 0 ? "" : Format(Math.Floor(seconds));

    /// <summary>The time left in a week or a season: 2d 5h 3 m, 5h 3 m 20 s or 3 m 20 s, and 0 m 0 s once it has ended.</summary>
    public static string Countdown(TimeSpan left) => TimeTexts.BossSeason(left);
}
