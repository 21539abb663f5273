namespace Quellmark.Game.Economy;

/// <summary>The gift store's countdowns to the end of each sub-tab's period, each of which ends at 06:00 UTC.</summary>
public static class GiftCountdowns
{
    public static string Of(int tab, DateTime now) => tab switch
    {
        1 => Daily(now),
        2 => Weekly(now),
        _ => Monthly(now),
    };

    /// <summary>The time to the next daily reset, as hours:minutes:seconds.</summary>
    public static string Daily(DateTime now) => TimeSpan.FromSeconds(GameCalendar.SecondsToHour(now, GameCalendar.DayStartHour)).ToString();

    /// <summary>
    /// The whole days to the week's end, then hours and minutes. The hours and minutes come from the span to the month's
    /// end, which ends at 06:00 like the week, so they agree with the week's own.
    /// </summary>
    public static string Weekly(DateTime now)
    {
        if (GameCalendar.SecondsToHour(now, GameCalendar.DayStartHour) < 1)
        {
            return Daily(now);
        }

        var rest = GameCalendar.MonthEnd(now) - now;
        var days = GameCalendar.DaysLeftInWeek(now);
        return TimeTexts.Say((days, TimeTexts.Days), (rest.Hours, TimeTexts.Hours), (rest.Minutes, TimeTexts.Minutes));
    }

    public static string Monthly(DateTime now)
    {
        var left = GameCalendar.MonthEnd(now) - now;
        return left.Days >= 1
            ? TimeTexts.Say((left.Days, TimeTexts.Days), (left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes))
            : TimeTexts.Say((left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes), (left.Seconds, TimeTexts.Seconds));
    }
}
