namespace Quellmark.Game.Economy;

/// <summary>When the gifts renew: the daily ones at 06:00 UTC, the bi-weekly ones at 06:00 UTC on a month's second and fourth Monday.</summary>
public static class GiftRenewals
{
    private const int ResetHour = 6;

    public static DateTime NextDaily(DateTime now)
    {
        var today = now.Date.AddHours(ResetHour);
        return now < today ? today : today.AddDays(1);
    }

    /// <summary>The first renewal of this month still to come, else the first of next month's; one at this very moment has come.</summary>
    public static DateTime NextBiWeekly(DateTime now)
    {
        var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        return RenewalsOf(month).Concat(RenewalsOf(month.AddMonths(1))).FirstOrDefault(renewal => renewal > now, now);
    }

    /// <summary>The second and fourth Monday of a month, at the reset hour.</summary>
    public static IEnumerable<DateTime> RenewalsOf(DateTime month)
    {
        var first = new DateTime(month.Year, month.Month, 1, ResetHour, 0, 0, DateTimeKind.Utc);
        var firstMonday = first.AddDays(((int)DayOfWeek.Monday - (int)first.DayOfWeek + 7) % 7);
        return [firstMonday.AddDays(7), firstMonday.AddDays(21)];
    }
}
