using System.Globalization;

namespace Quellmark.Game.Ui;

/// <summary>
/// The ways in which the lobby writes the time that is left: which parts each screen shows, every part in the language's
/// own unit. Every countdown stops at nought at its end: written from the absolute value of each part, a season that had
/// ended while the lobby sent nothing counted the time since its end as time left, and the ended season seemed to run on.
/// </summary>
public static class TimeTexts
{
    public const string Days = "Forms_Days";
    public const string Hours = "Forms_Hours";
    public const string Minutes = "Forms_Minutes";
    public const string Seconds = "Forms_Seconds";
    private const string LongDays = "Forms_Days_Long";
    private const string DayForm = "Forms_Date";

    /// <summary>
    /// The time left to an end that the server wrote, on the server's clock as the game carries it on: a device whose clock
    /// runs ahead or behind counted an offer's or a season's end away from the server's.
    /// </summary>
    public static TimeSpan Until(string timestamp) => DataManager.ParseDate(timestamp) - DataManager.ServerNow;

    /// <summary>The time left of a span to an end, nought once the end has passed.</summary>
    public static TimeSpan Left(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

    /// <summary>Hours, minutes and seconds, two digits each, as the countdowns to the daily reset show them.</summary>
    public static string Clock24(int seconds) => $"{Math.Max(0, seconds) / 3600:D2}:{Math.Max(0, seconds) / 60 % 60:D2}:{Math.Max(0, seconds) % 60:D2}";

    public static string Clock(int seconds) => $"{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    public static string Short(TimeSpan span) => Left(span) switch
    {
        { Hours: > 0 } left => Say((left.Hours, Hours), (left.Minutes, Minutes)),
        { Minutes: > 0 } left => Say((left.Minutes, Minutes)),
        _ => Loc.Text("PlayScreen_Event_FewSeconds"),
    };

    public static string BossSeason(TimeSpan span) => Left(span) switch
    {
        { Days: > 0 } left => Say(Dhm(left)),
        { Hours: > 0 } left => Say(Hms(left)),
        var left => Say(Ms(left)),
    };

    public static string Exploration(TimeSpan span) => Left(span) switch
    {
        { TotalHours: >= 1 } left => Say(Hms(left)),
        var left => Say(Ms(left)),
    };

    public static string DojoSeason(TimeSpan span) => Left(span) switch
    {
        { Days: > 0 } left => Say(Dhm(left)),
        var left => Say((left.Hours, Hours), (left.Minutes, Minutes)),
    };

    public static string RaidSeason(TimeSpan span) => Left(span) switch
    {
        { Days: > 0 } left => Say(Dhm(left)),
        { Ticks: > 0 } left => Say(Hms(left)),
        var left => Say(Ms(left)),
    };

    public static string Notification(TimeSpan span) => Left(span) switch
    {
        { Days: > 0 } left => Say(Dhm(left)),
        { Hours: > 0 } left => Say((left.Hours, Hours), (left.Minutes, Minutes)),
        var left => Say((left.Minutes, Minutes)),
    };

    /// <summary>
    /// A festivity's or an event's time left, its days written when there are any. Past its end it stops at nought, as the
    /// home page's festivity row does: a card read after the end, before a new sign-in brings the next, counted below it.
    /// </summary>
    public static string Festivity(TimeSpan left) => left <= TimeSpan.Zero
        ? DataManager.instance.ReturnTimeHours(TimeSpan.Zero)
        : (left.Days > 0 ? Say((left.Days, Days)).TrimEnd() + " " : "")
            + DataManager.instance.ReturnTimeHours(left - TimeSpan.FromDays(left.Days));

    /// <summary>A timed offer's time left: the days only when there is one, seconds dropped.</summary>
    public static string Offer(TimeSpan span) => DojoSeason(span);

    /// <summary>The starter pack's time left, its days always written.</summary>
    public static string Starter(TimeSpan span) => Left(span) switch
    {
        var left => Say(Dhm(left)),
    };

    /// <summary>A two-hour offer's countdown, to the second.</summary>
    public static string ToTheSecond(TimeSpan span) => Left(span) switch
    {
        var left => Say(((int)left.TotalHours, Hours), (left.Minutes, Minutes), (left.Seconds, Seconds)),
    };

    /// <summary>
    /// A day that the server wrote ("2027-03-29"), as the language writes a day of the calendar: "29/03/2027" in French.
    /// A text that is no such day stays as it came.
    /// </summary>
    public static string Day(string written) =>
        DateTime.TryParseExact(written, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? Loc.Format(DayForm, Digits(day.Day, 2), Digits(day.Month, 2), Digits(day.Year, 4))
            : written;

    private static string Digits(int value, int count) => value.ToString(new string('0', count), CultureInfo.InvariantCulture);

    /// <summary>The parts in the language's units, a space apart: one form for every time that a screen shows.</summary>
    public static string Say(params (int Amount, string Unit)[] parts) =>
        string.Join(" ", parts.Select(part => Loc.Format(part.Unit, part.Amount)));

    /// <summary>Whole days in the word that a sentence uses for them.</summary>
    public static string WholeDays(int days) => Loc.Count(LongDays, days);

    /// <summary>Days, hours and minutes.</summary>
    public static string DaysHoursMinutes(TimeSpan left) => Say(Dhm(left));

    private static (int, string)[] Dhm(TimeSpan left) => [(left.Days, Days), (left.Hours, Hours), (left.Minutes, Minutes)];

    private static (int, string)[] Hms(TimeSpan left) => [(left.Hours, Hours), (left.Minutes, Minutes), (left.Seconds, Seconds)];

    private static (int, string)[] Ms(TimeSpan left) => [(left.Minutes, Minutes), (left.Seconds, Seconds)];
}
