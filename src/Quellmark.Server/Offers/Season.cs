namespace Quellmark.Server.Offers;

/// <summary>The time an offer runs, from its start up to its end; its purchases are counted within it.</summary>
public readonly record struct Season(DateTime Start, DateTime End)
{
    /// <summary>For what is bought once and never renewed.</summary>
    public static readonly Season Ever = new(DateTime.UnixEpoch, new DateTime(9999, 12, 31, 0, 0, 0, DateTimeKind.Utc));

    public bool Holds(DateTime now) => Start <= now && now < End;

    public string StartText => Start.ToTimestamp();

    public string EndText => End.ToTimestamp();
}

/// <summary>The renewals of the offers, every one at 06:00 UTC, when the game day starts.</summary>
public static class Renewals
{
    private const int SecondMonday = 2, FourthMonday = 4;

    public static Season Day(DateTime now)
    {
        var start = GameCalendar.DayStart(now);
        return new(start, start.AddDays(1));
    }

    public static Season Month(DateTime now)
    {
        var end = GameCalendar.MonthEnd(now);
        return new(end.AddMonths(-1), end);
    }

    /// <summary>From one renewal to the next, on the second and the fourth Monday of each month.</summary>
    public static Season BiWeekly(DateTime now)
    {
        var month = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);
        DateTime[] renewals =
        [
            .. new[] { month.AddMonths(-1), month, month.AddMonths(1) }
                .SelectMany(first => new[] { Monday(first, SecondMonday), Monday(first, FourthMonday) }),
        ];
        var start = renewals.Last(renewal => renewal <= now);
        return new(start, renewals.First(renewal => renewal > now));
    }

    /// <summary>The <paramref name="nth"/> Monday of the month that begins on <paramref name="first"/>, at 06:00.</summary>
    public static DateTime Monday(DateTime first, int nth) =>
        first.AddDays((DayOfWeek.Monday - first.DayOfWeek + 7) % 7 + 7 * (nth - 1)).AddHours(GameCalendar.DayStartHour);
}
