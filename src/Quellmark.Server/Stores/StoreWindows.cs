using Quellmark.Server.DemonBoss;

namespace Quellmark.Server.Stores;

/// <summary>
/// The span that a product's purchase limit counts over, by the product's type: 1 once a season, 2 a game day, 5 a
/// demon boss season, and any other a week.
/// </summary>
public static class StoreWindows
{
    public const int Once = 1, Daily = 2, UntilBossSeason = 5;
    private const int DaysPerWeek = 7;

    /// <summary>The running season of a table's calendar: seasons follow each other every so many days from the first.</summary>
    public static (DateTime Start, DateTime End) Season(SeasonRow season, DateTime now)
    {
        var length = TimeSpan.FromDays(Math.Max(season.Days, 1));
        var since = now.Ticks - season.Epoch.Ticks;
        var start = new DateTime(season.Epoch.Ticks + since - (((since % length.Ticks) + length.Ticks) % length.Ticks), DateTimeKind.Utc);
        return (start, start + length);
    }

    /// <summary>When the window of this type that holds <paramref name="now"/> began, as a stamp to compare.</summary>
    public static string Of(int type, SeasonRow season, Account account) => type switch
    {
        Once => season.Id == 0 ? "" : Season(season, account.Now).Start.ToTimestamp(),
        Daily => GameCalendar.DayStart(account.Now).ToTimestamp(),
        UntilBossSeason => Hunting.Season(account).start_timestamp,
        _ => WeekStart(account.Now).ToTimestamp(),
    };

    /// <summary>The week ends on Monday at the day's start.</summary>
    private static DateTime WeekStart(DateTime now) =>
        GameCalendar.DayStart(now).AddDays(GameCalendar.DaysLeftInWeek(now) + 1 - DaysPerWeek);
}
