namespace Quellmark.Game.Ui;

/// <summary>The ways in which the lobby writes the time that is left. A time that has passed counts upwards.</summary>
public static class TimeTexts
{
    public static TimeSpan Until(string timestamp) => DataManager.ParseDate(timestamp) - DataManager.UtcNow;

    public static string Clock(int seconds) => $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    public static string Short(TimeSpan span) => span.Duration() switch
    {
        { Hours: > 0 } left => $"{left.Hours}h {left.Minutes} m ",
        { Minutes: > 0 } left => $"{left.Minutes} m ",
        _ => Loc.Text("PlayScreen_Event_FewSeconds"),
    };

    public static string BossSeason(TimeSpan span) => span.Duration() switch
    {
        { Days: > 0 } left => $"{left.Days}d {left.Hours}h {left.Minutes} m",
        { Hours: > 0 } left => $"{left.Hours}h {left.Minutes} m {left.Seconds} s",
        var left => $"{left.Minutes} m {left.Seconds} s",
    };

    public static string Exploration(TimeSpan span) => span.Duration() switch
    {
        { TotalHours: >= 1 } left => $"{left.Hours} h {left.Minutes} m {left.Seconds} s",
        var left => $"{left.Minutes} m {left.Seconds} s",
    };

    public static string DojoSeason(TimeSpan span) => span.Duration() switch
    {
        { Days: > 0 } left => $"{left.Days}d {left.Hours}h {left.Minutes} min",
        var left => $"{left.Hours}h {left.Minutes} min",
    };

    public static string RaidSeason(TimeSpan span) => span.Duration() switch
    {
        var left when span > TimeSpan.Zero && left.Days > 0 => $"{left.Days} d {left.Hours} h {left.Minutes} m ",
        { Ticks: > 0 } left => $"{left.Hours} h {left.Minutes} m {left.Seconds} s",
        var left => $"{left.Minutes} m {left.Seconds} s",
    };

    public static string Notification(TimeSpan span) => span.Duration() switch
    {
        { Days: > 0 } left => $"{left.Days}d {left.Hours}h {left.Minutes} m",
        { Hours: > 0 } left => $"{left.Hours}h {left.Minutes} m ",
        var left => $"{left.Minutes} m ",
    };

    public static string Festivity(TimeSpan left) =>
        (left.Days > 0 ? $"{left.Days}d " : "") + DataManager.instance.ReturnTimeHours(left - TimeSpan.FromDays(left.Days));
}
