/*
 * Pins how the row of an idle cursed exploration is read. CursedIdlePositions turns the row into a
 * panel and the positions of five bonus floors, from which each cell's light and the tried floor
 * follow, and IdleChances colours the odds. Row builds the input, and no scene is needed.
 */
namespace Quellmark.Game.Tests.Modes;

public sealed class CursedIdleRulesTests
{
    private static UserCursedDungeonIdleSessionModel Row(int start, int end, bool dead = false, int seconds = 0) =>
        new() { start_id_floor_bonus = start, id_floor_end_idle = end, is_dead = dead, idle_remaining_seconds = seconds };

    /// <summary>
    /// Completed is end - start - 1, so 10 to 13 gives 2, and Next is one more but stays at 4. The
    /// top end wins over time left, and time left wins over death, so a dead row with 60 seconds is
    /// still Exploring.
    /// </summary>
    [Theory]
    [InlineData(10, 10, false, 0, CursedIdlePanel.Won, 9, -1, 0, "NPPPP", 10)]
    [InlineData(10, 12, true, 0, CursedIdlePanel.Failed, 9, 1, 2, "CCFPP", 12)]
    [InlineData(10, 13, false, 0, CursedIdlePanel.Won, 9, 2, 3, "CCCNP", 13)]
    [InlineData(10, 15, false, 0, CursedIdlePanel.Top, 9, 4, 4, "CCCCC", 14)]
    [InlineData(10, 15, false, 60, CursedIdlePanel.Top, 9, 4, 4, "CCCCC", 14)]
    [InlineData(5, 5, true, 60, CursedIdlePanel.Exploring, 4, -1, 0, "PPPPP", 5)]
    [InlineData(5, 5, true, 0, CursedIdlePanel.Failed, 4, -1, 0, "FPPPP", 5)]
    public void The_row_says_which_panel_shows_and_how_each_bonus_floor_is_lit(
        int start, int end, bool dead, int seconds, CursedIdlePanel panel, int init, int completed, int next, string cells, int tried)
    {
        var row = Row(start, end, dead, seconds);
        var at = CursedIdlePositions.Of(row);
        Assert.Equal((panel, init, completed, next), (CursedIdlePositions.PanelOf(row), at.Init, at.Completed, at.Next));
        Assert.Equal(cells, string.Concat(Enumerable.Range(0, 5).Select(k => at.CellOf(k, panel).ToString()[0])));

        // The outcome's banner names the floor that was tried, not the one before it.
        Assert.Equal(tried, at.TriedFloor);
    }

    [Fact]
    public void Without_an_exploration_the_popup_offers_one_from_the_floor_before_the_darumas()
    {
        Assert.Equal(CursedIdlePanel.PreStart, CursedIdlePositions.PanelOf(null));
        // The base is one floor below the start but no lower than 1.
        Assert.Equal([1, 1, 1, 4], new[] { 0, 1, 2, 5 }.Select(CursedIdlePositions.BaseBeforeStart));
    }

    /// <summary>
    /// Upper edges belong to the lower band: 45 differs from 45.5. Zero and negative chances take
    /// the same colour as those above 45.
    /// </summary>
    [Theory]
    [InlineData(0, 105, 194, 47)]
    [InlineData(-3, 105, 194, 47)]
    [InlineData(0.5f, 172, 10, 10)]
    [InlineData(0.9f, 172, 10, 10)]
    [InlineData(1.2f, 194, 70, 34)]
    [InlineData(2, 212, 119, 53)]
    [InlineData(5, 206, 148, 51)]
    [InlineData(15, 199, 194, 47)]
    [InlineData(45, 159, 194, 47)]
    [InlineData(45.5f, 105, 194, 47)]
    public void A_chance_is_coloured_from_red_when_slim_to_green_when_likely(float percent, int red, int green, int blue) =>
        Assert.Equal(Rgba.Bytes((byte)red, (byte)green, (byte)blue), IdleChances.ColorOf(percent));
}
