/*
 * Checks how SeasonStanding.Rows joins the top list, the neighbours above and below and the
 * player's own row into one table, and where the list then scrolls. Standing builds the three
 * lists from bare places.
 */
namespace Quellmark.Game.Tests.Social;

public class SeasonStandingTests
{
    /// <summary>
    /// Kept well above the places used in the lists, since every other user's id is its place.
    /// </summary>
    private const double Me = 99;

    [Fact]
    public void A_player_third_in_the_top_ten_is_followed_by_the_players_below_and_the_list_stays()
    {
        // Places 4 and 5 come in both lists but are shown once, so five and five make eight rows.
        var (rows, scroll) = Standing(top: [1, 2, 3, 4, 5], above: [], below: [4, 5, 6, 7, 8], place: 3, points: 500, me: 3);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], rows.Select(row => row.Position));
        Assert.Equal(3, scroll);
        Assert.Null(SeasonStanding.ScrollTo(scroll));
    }

    [Fact]
    public void A_player_twelfth_comes_after_a_separator_and_the_list_moves_to_the_own_row()
    {
        // Places 7 to 10 are already in the top ten, so only 11 is added from above. The own row
        // has index 12 and the scroll counts from one, hence 13.
        var (rows, scroll) = Standing(top: [.. Enumerable.Range(1, 10)], above: [7, 8, 9, 10, 11], below: [13, 14], place: 12, points: 90, me: 0);

        Assert.Equal(15, rows.Count);
        Assert.True(rows[10].IsSeparator);
        Assert.Equal((11, 12, true), (rows[11].Position, rows[12].Position, rows[12].IsPlayer));
        Assert.Equal(13, scroll);
        Assert.Equal(1710, SeasonStanding.ScrollTo(scroll));
    }

    /// <summary>
    /// One top row plus the own row makes 2, a separator makes it 3, and at 40 without points the
    /// own row drops out, leaving 2.
    /// </summary>
    [Theory]
    [InlineData(11, 10.0, false, 2)]
    [InlineData(12, 10.0, true, 3)]
    [InlineData(40, 0.0, true, 2)]
    public void The_separator_comes_below_the_eleventh_place_and_the_own_row_needs_points(int place, double points, bool separator, int count)
    {
        var (rows, _) = Standing(top: [1], above: [], below: [], place, points, me: 0);

        Assert.Equal((separator, count), (rows.Exists(row => row.IsSeparator), rows.Count));
    }

    /// <summary>Players by place; <paramref name="me"/> names the place that is the player's in the lists, 0 for none.</summary>
    private static (List<StandingRow> Rows, int Scroll) Standing(int[] top, int[] above, int[] below, int place, double points, int me)
    {
        RankingUserModel User(int at) => new() { id = at == me ? Me : at, pos = at, points = 100 - at };
        return SeasonStanding.Rows([.. top.Select(User)], [.. above.Select(User)], [.. below.Select(User)], Me, place, points,
            user => (user.pos, user.points));
    }
}
