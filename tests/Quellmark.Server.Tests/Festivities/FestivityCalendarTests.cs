/*
 * Checks which festivity the calendar runs at a given moment, and that the table of festivities
 * gives no dungeon to two of them. FestivityCalendar.At is asked directly, with times counted from
 * 06:00 UTC on 1 January 2026, so these tests need no backend, player or state of their own.
 */
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FestivityCalendarTests
{
    private static readonly DateTime FirstDay = new(2026, 1, 1, 6, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(0, 1, "2026-01-01 06:00:00", "2026-01-04 06:00:00")]
    [InlineData(71, 1, "2026-01-01 06:00:00", "2026-01-04 06:00:00")] // 05:00 on the fourth is still the third's game day
    [InlineData(72, 13, "2026-01-04 06:00:00", "2026-01-07 06:00:00")]
    [InlineData(27 * 24, 5, "2026-01-28 06:00:00", "2026-02-02 06:00:00")] // the guilds' tournaments close the rotation
    [InlineData(36 * 24, 1, "2026-02-06 06:00:00", "2026-02-09 06:00:00")] // and the rotation of 36 days starts over
    [InlineData(-1, 6, "2025-12-28 06:00:00", "2026-01-01 06:00:00")] // and ran before its first day too
    public void The_festivity_changes_at_the_start_of_a_game_day_and_the_rotation_repeats(
        int hours, int id, string start, string end)
    {
        var festivity = FestivityCalendar.At(FirstDay.AddHours(hours));
        Assert.Equal((id, start, end), (festivity.Id, festivity.Start.ToTimestamp(), festivity.End.ToTimestamp()));
    }

    [Fact]
    public void Every_day_of_a_year_runs_one_festivity_of_the_game_the_guilds_tournaments_among_them()
    {
        // The 365 days hold ten whole rotations of 36 days and five days more, so the checks below
        // see the full rotation.
        var ids = Enumerable.Range(0, 365).Select(day => FestivityCalendar.At(FirstDay.AddDays(day)).Id).ToList();
        Assert.All(ids, id => Assert.InRange(id, FestivityKinds.FirstId, FestivityKinds.LastId));
        Assert.Contains(ids, FestivityKinds.IsGuildTournament);
        Assert.Contains(ids, FestivityKinds.IsCampaign);
        Assert.Contains(ids, id => !FestivityKinds.IsCampaign(id));
    }

    [Fact]
    public void No_two_festivities_share_a_dungeon()
    {
        // Spreads a row into the ids it holds: a first dungeon of 58 with 12 dungeons gives 58 to
        // 69. An id held by two rows would make the distinct count smaller than the full one.
        var dungeons = FestivityTable.Shared.Festivities
            .SelectMany(row => Enumerable.Range(row.FirstDungeon, row.Dungeons)).ToList();
        Assert.Equal(dungeons.Count, dungeons.Distinct().Count());
    }
}
