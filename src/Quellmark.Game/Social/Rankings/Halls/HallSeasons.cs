namespace Quellmark.Game.Social;

/// <summary>How the halls of fame read a season: which one is the last, who stood where, and how its dates are written.</summary>
public static class HallSeasons
{
    /// <summary>The highest season of the dojo list, or 0 when it is empty.</summary>
    public static int GetLastSeason(IReadOnlyList<DojoHallOfFameModel> list) => list.Count == 0 ? 0 : list.Max(entry => entry.id_dojo_season);

    /// <summary>The first entry of the last season, or an empty record.</summary>
    public static DojoHallOfFameModel GetLastSeasonModel(IReadOnlyList<DojoHallOfFameModel> list) =>
        list.FirstOrDefault(entry => entry.id_dojo_season == GetLastSeason(list)) ?? new();

    /// <summary>The last entry standing in that place in that season, or null.</summary>
    public static DojoHallOfFameModel? At(IReadOnlyList<DojoHallOfFameModel> list, int place, int season) =>
        list.LastOrDefault(entry => entry.pos == place && entry.id_dojo_season == season);

    /// <summary>The day of a "day_hour" timestamp: the part before the first "_", or the whole text without one.</summary>
    public static string GetTimeWithoutHours(string text) => text.Split('_')[0];

    /// <summary>
    /// "Season" and the season's first and last days as the language writes a day: "Season  2024-01-01 – 2024-02-01",
    /// "Saison  01/01/2024 – 01/02/2024". Changed on purpose: the rule writes the server's days as they came, joined by
    /// "/", which read as one run of numbers once a language's days hold slashes of their own.
    /// </summary>
    public static string Duration(string label, DojoHallOfFameModel season) =>
        $"{label}  {TimeTexts.Day(GetTimeWithoutHours(season.dojo_season_start_timestamp))}{DaysBetween}{TimeTexts.Day(GetTimeWithoutHours(season.dojo_season_end_timestamp))}";

    private const string DaysBetween = " \u2013 ";

    /// <summary>The time to a season's end, or since it, without a sign: 2d 3h 4 m, 3h 4 m 5 s or 4 m 5 s.</summary>
    public static string Countdown(string end_timestamp) => TimeTexts.BossSeason(TimeTexts.Until(end_timestamp));

    /// <summary>A run of whole seconds: 59s below a minute, else its minutes and seconds, 1m 1s.</summary>
    public static string GetTextTimerRunTime(uint run_time) => RiftClock.RunTime(run_time);
}
