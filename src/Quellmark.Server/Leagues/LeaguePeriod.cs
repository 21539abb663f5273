namespace Quellmark.Server.Leagues;

/// <summary>
/// The span that one league of a division runs: the game day for the tutorial division, the game week (Monday's start to
/// the next) for every other. Its start names it, so every process agrees on which league a moment belongs to.
/// </summary>
public readonly record struct LeaguePeriod(DateTime Start, DateTime End)
{
    public static LeaguePeriod Of(DivisionRow division, DateTime now)
    {
        var day = GameCalendar.DayStart(now);
        if (division.Tutorial)
        {
            return new LeaguePeriod(day, day.AddDays(1));
        }

        var end = day.AddDays(GameCalendar.DaysLeftInWeek(now) + 1);
        return new LeaguePeriod(end.AddDays(-7), end);
    }

    public long Key => Store.Milliseconds(Start);

    public bool IsOver(DateTime now) => now >= End;

    /// <summary>How much of the period has gone by, from 0 to 1.</summary>
    public double Elapsed(DateTime now) => Math.Clamp((now - Start) / (End - Start), 0, 1);
}
