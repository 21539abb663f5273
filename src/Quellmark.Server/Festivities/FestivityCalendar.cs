namespace Quellmark.Server.Festivities;

/// <summary>
/// One festivity runs at every moment: the rotation of festivities.yaml repeats from its first day, each festivity for
/// its days, starting and ending at the start of a game day.
/// </summary>
public static class FestivityCalendar
{
    public static RunningFestivity At(DateTime now)
    {
        var table = FestivityTable.Shared;
        var rows = table.Rotation.Select(table.Festivity).ToArray();
        var cycle = rows.Sum(row => row.Days);
        var day = GameCalendar.DayOf(now);
        var offset = (day.DayNumber - table.Start.DayNumber) % cycle;
        offset = offset < 0 ? offset + cycle : offset;
        foreach (var row in rows)
        {
            if (offset < row.Days)
            {
                var start = day.AddDays(-offset);
                return new RunningFestivity(row, DayStart(start), DayStart(start.AddDays(row.Days)));
            }

            offset -= row.Days;
        }

        throw new InvalidOperationException("The festivity rotation is empty.");
    }

    private static DateTime DayStart(DateOnly day) =>
        day.ToDateTime(new TimeOnly(GameCalendar.DayStartHour, 0), DateTimeKind.Utc);
}

/// <summary>A festivity as it runs once, from <paramref name="Start"/> to <paramref name="End"/>.</summary>
public sealed record RunningFestivity(FestivityRow Row, DateTime Start, DateTime End)
{
    /// <summary>Names this running of it: the same festivity run again later starts afresh.</summary>
    public string Key => $"{Row.Id}@{Start:yyyy-MM-dd}";

    public int Id => Row.Id;

    public int SecondsLeft(DateTime now) => (int)Math.Max(0, (End - now).TotalSeconds);
}
