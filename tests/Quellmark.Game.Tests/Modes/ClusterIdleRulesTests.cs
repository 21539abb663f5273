/*
 * Pins the rules that turn an idle exploration's row into what the screen shows. ConditionOf reads
 * the state from the row, CellOf lights five floor cells from that state, and TimerParts and
 * ChanceOf give the countdown and the odds. The rules are called directly, with no session or
 * scene.
 */
namespace Quellmark.Game.Tests.Modes;

public sealed class ClusterIdleRulesTests
{
    private static UserCurDungeonIdleSessionModel Row(byte won, bool dead = false, int seconds = 0) =>
        new() { id_floor_end_idle = won, is_dead = dead, idle_remaining_seconds = seconds };

    [Fact]
    public void The_state_is_read_from_the_row_in_order()
    {
        // Order matters here: seconds left win over is_dead, so a dead row with 30 seconds still
        // reads as Combating, and death is reported only once the time is out.
        Assert.Equal(
            [ConditionIDLEChest.Available, ConditionIDLEChest.Combating, ConditionIDLEChest.Failed, ConditionIDLEChest.CompletedAll, ConditionIDLEChest.CompletedLevel],
            new[] { null, Row(0, dead: true, seconds: 30), Row(2, dead: true), Row(5), Row(0) }.Select(ClusterIdleRules.ConditionOf));
    }

    [Theory]
    [InlineData(ConditionIDLEChest.Available, 0, false, "N+ N+ N+ N+ N+")]
    [InlineData(ConditionIDLEChest.Failed, 2, true, "G- G- R+ N+ N+")]
    [InlineData(ConditionIDLEChest.CompletedLevel, 2, false, "G- G- O+ N+ N+")]
    [InlineData(ConditionIDLEChest.CompletedAll, 5, false, "G- G- G- G- G-")]
    public void Each_floors_cell_is_lit_by_how_far_the_exploration_got(ConditionIDLEChest state, int won, bool dead, string cells)
    {
        static string Code(ClusterIdleCell cell) => $"{cell.Light.ToString()[0]}{(cell.ShowsChance ? '+' : '-')}";
        // With two floors won and a death, floors 1 and 2 are G, the floor that failed is R and
        // the rest stay N.
        Assert.Equal(cells, string.Join(' ', Enumerable.Range(1, 5).Select(n => Code(ClusterIdleRules.CellOf(state, n, won, dead)))));
        Assert.Equal(state == ConditionIDLEChest.Available ? "Normal" : "Completed", ClusterIdleRules.CellOf(state, 1, won, dead).Background);
    }

    [Fact]
    public void The_countdown_shows_minutes_within_the_hour_and_a_missing_floor_is_won_one_time_in_ten()
    {
        // Whole hours are dropped: 4325 seconds give 12 minutes and 5 seconds.
        Assert.Equal(
            [(1, 15), (null, 59), (12, 5), (null, 0)],
            new[] { 75, 59, 3600 + (12 * 60) + 5, 0 }.Select(seconds => ClusterIdleRules.TimerParts(TimeSpan.FromSeconds(seconds))).Select(it => ((int?)it.Minutes, it.Seconds)));
        List<CurDungeonIdlePercentageModel> chances = [new() { floor_number = 1, base_gacha_percentage = 45 }];
        Assert.Equal([45f, 10f], new[] { 1, 2 }.Select(floor => ClusterIdleRules.ChanceOf(chances, floor)));
    }
}
