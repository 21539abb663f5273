namespace Quellmark.Protocol;

/// <summary>The fixed boundaries of the game's calendar. Every time here is UTC.</summary>
public static class GameCalendar
{
    public const int DayStartHour = 6;
    public const int RaidDayStartHour = 5;
    public const int MinutesPerEnergy = 5;

    /// <summary>The date of the game day that <paramref name="now"/> lies in; before 06:00 that is still yesterday.</summary>
    public static DateOnly DayOf(DateTime now) => DateOnly.FromDateTime(now.AddHours(-DayStartHour));

    /// <summary>When the game day of <paramref name="now"/> began.</summary>
    public static DateTime DayStart(DateTime now) => DayOf(now).ToDateTime(new TimeOnly(DayStartHour, 0), DateTimeKind.Utc);

    /// <summary>The next 06:00 on the first day of a month.</summary>
    public static DateTime MonthEnd(DateTime now)
    {
        var day = DayOf(now);
        return new DateTime(day.Year, day.Month, 1, DayStartHour, 0, 0, DateTimeKind.Utc).AddMonths(1);
    }

    /// <summary>When the week of <paramref name="now"/> ends: the next Monday at 06:00.</summary>
    public static DateTime WeekEnd(DateTime now) => DayStart(now).AddDays(DaysLeftInWeek(now) + 1);

    /// <summary>Whole game days that the week still has after this one. It ends on Monday at 06:00.</summary>
    public static int DaysLeftInWeek(DateTime now) => DaysUntil(DayOfWeek.Sunday, now.AddHours(-DayStartHour));

    /// <summary>Whole raid days that the raid week still has after this one. It ends on Wednesday at 05:00.</summary>
    public static int DaysLeftInRaidWeek(DateTime now) => DaysUntil(DayOfWeek.Tuesday, now.AddHours(-RaidDayStartHour));

    /// <summary>When the raid week of <paramref name="now"/> began: Wednesday at the raid day's start.</summary>
    public static DateTime RaidWeekStart(DateTime now)
    {
        var day = now.AddHours(-RaidDayStartHour).Date.AddHours(RaidDayStartHour);
        return day.AddDays(DaysLeftInRaidWeek(now) + 1 - 7);
    }

    /// <summary>Seconds until the minute hand next stands on a multiple of <paramref name="minutes"/>.</summary>
    public static int SecondsToMark(DateTime now, int minutes) => (minutes - now.Minute % minutes) * 60 - now.Second;

    /// <summary>
    /// Seconds until the next <paramref name="hour"/> o'clock. The answer runs down through 0 to -1 before it starts over,
    /// so that a countdown which looks once a second cannot miss the moment.
    /// </summary>
    public static int SecondsToHour(DateTime now, int hour)
    {
        var left = hour * 3600 - (int)now.TimeOfDay.TotalSeconds;
        return left >= -1 ? left : left + (int)TimeSpan.SecondsPerDay;
    }

    private static int DaysUntil(DayOfWeek target, DateTime from) => (target - from.DayOfWeek + 7) % 7;
}
