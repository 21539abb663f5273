namespace Quellmark.Server.Shop;

/// <summary>
/// The periods over which gift sets are counted. Each begins at 06:00 UTC: the game day, the week on its Monday, the
/// month on its first day, and the fortnight on the month's second or fourth Monday.
/// </summary>
public static class GiftPeriods
{
    public const int Day = 1, Week = 2, Month = 3, BiWeekly = 4;

    /// <summary>The first game day of the period of this type that <paramref name="now"/> lies in.</summary>
    public static DateOnly StartOf(int type, DateTime now)
    {
        var day = GameCalendar.DayOf(now);
        return type switch
        {
            Day => day,
            Week => day.AddDays(-(((int)day.DayOfWeek + 6) % 7)),
            BiWeekly => DateOnly.FromDateTime(Offers.Renewals.BiWeekly(now).Start),
            _ => new DateOnly(day.Year, day.Month, 1),
        };
    }
}
