using System.Globalization;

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

    /// <summary>The running that a key names, as the calendar runs it; null for one that it no longer runs so.</summary>
    public static RunningFestivity? Running(string key) =>
        DateOnly.TryParseExact(key[(key.IndexOf('@', StringComparison.Ordinal) + 1)..], RunningFestivity.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
        && At(DayStart(start)) is var running && running.Key == key ? running : null;

    /// <summary>The festivity that a running's key names; 0 for a key of no festivity.</summary>
    public static int IdOf(string key) =>
        int.TryParse(key.AsSpan(0, Math.Max(0, key.IndexOf('@', StringComparison.Ordinal))), CultureInfo.InvariantCulture, out var id) ? id : 0;

    private static DateTime DayStart(DateOnly day) =>
        day.ToDateTime(new TimeOnly(GameCalendar.DayStartHour, 0), DateTimeKind.Utc);
}

/// <summary>A festivity as it runs once, from <paramref name="Start"/> to <paramref name="End"/>.</summary>
public sealed record RunningFestivity(FestivityRow Row, DateTime Start, DateTime End)
{
    /// <summary>Names this running of it: the same festivity run again later starts afresh.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    public string Key => $"{Row.Id}@{Start.ToString(DayFormat, CultureInfo.InvariantCulture)}";

    public int Id => Row.Id;

    public int SecondsLeft(DateTime now) => (int)Math.Max(0, (End - now).TotalSeconds);
}
