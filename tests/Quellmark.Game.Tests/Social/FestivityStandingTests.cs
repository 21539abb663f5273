/*
 * Checks how FestivityStanding lays out a festivity's ranking around the player's own row, and
 * which reward band a place falls in. Places builds the users of a reply, and Shape writes the
 * resulting rows as one line of text to compare.
 */
namespace Quellmark.Game.Tests;

public sealed class FestivityStandingTests
{
    /// <summary>
    /// The id is kept apart from the place, 104 for place 4, so that the two cannot be mistaken for
    /// each other.
    /// </summary>
    private static List<EventFestivityRankingUserModel> Places(params int[] places) =>
        [.. places.Select(place => new EventFestivityRankingUserModel { id = 100 + place, event_festivity_ranking_pos = place })];

    /// <summary>
    /// A dash stands for the row that parts the top ten from the rest, "me4" for the player's own
    /// row, and a bare number for another player's place.
    /// </summary>
    private static string Shape(List<FestivityRankRow> rows) =>
        string.Join(" ", rows.Select(row => row.IsTopZone ? "-" : row.IsOwn ? $"me{row.OwnPosition}" : $"{row.Player!.event_festivity_ranking_pos}"));

    [Fact]
    public void ThePlayerAmongTheTenTakesTheirOwnRow()
    {
        var (rows, upToOwn) = FestivityStanding.Rows(new() { top_ten_user_list = Places(1, 2, 3, 4, 5), user_event_festivity_pos = 4 });
        Assert.Equal("1 2 3 me4 5", Shape(rows));
        Assert.Equal(4, upToOwn);
    }

    [Fact]
    public void APlayerFurtherDownComesBetweenThoseAboveAndBelow()
    {
        var reply = new GetEventFestivityRankingModel
        {
            top_ten_user_list = Places(1, 2, 3, 4, 5, 6, 7, 8, 9, 10),
            above_user_list = Places(20, 21, 22, 23, 24),
            below_user_list = Places(26, 27),
            user_event_festivity_pos = 25,
        };
        var (rows, upToOwn) = FestivityStanding.Rows(reply);
        Assert.Equal("1 2 3 4 5 6 7 8 9 10 - 20 21 22 23 24 me25 26 27", Shape(rows));
        // The own row is the seventeenth, but the dividing row is not counted: 10 + 5 + 1 = 16.
        Assert.Equal(16, upToOwn);

        // Place 11 follows straight on the tenth, so no dividing row is expected.
        reply.above_user_list = Places(11);
        reply.below_user_list = [];
        reply.user_event_festivity_pos = 12;
        Assert.Equal("1 2 3 4 5 6 7 8 9 10 11 me12", Shape(FestivityStanding.Rows(reply).Rows));
    }

    [Fact]
    public void APlaceTakesTheLastBandThatCoversIt()
    {
        List<EventFestivityRankingRewardsModel> bands =
            [new() { min_ranking_pos = 4, max_ranking_pos = 10 }, new() { min_ranking_pos = 1, max_ranking_pos = 1 }, new() { min_ranking_pos = 2, max_ranking_pos = 5 }];
        // Place 5 lies in the first band and in the third, and the later index, 2, wins. Places 0
        // and 11 lie in none and give -1.
        Assert.Equal([-1, 1, 2, 2, 0, -1], new[] { 0, 1, 3, 5, 6, 11 }.Select(place => FestivityStanding.BandOf(bands, place)));
        Assert.Equal([1, 2, 4], FestivityStanding.Sorted(bands).Select(band => band.min_ranking_pos));
    }
}
