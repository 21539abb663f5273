using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FestivityRankingTests : IDisposable
{
    private const int Ranked = 31;

    private readonly TestBackend _backend = new(seed: 4);

    public void Dispose() => _backend.Dispose();

    private static GetEventFestivityRankingModel Ranking(TestClient player) =>
        player.Post<GetEventFestivityRankingModel>("get_event_festivity_ranking.php", new { id_event_festivity_type = Ranked });

    [Fact]
    public void Players_rank_by_their_points_among_the_servers_own_revellers()
    {
        _backend.RunUntil(Ranked);
        var (first, second) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        var before = Ranking(first);
        Assert.All(before.top_ten_user_list, row => Assert.True(row.points > 0 && row.id != first.Id));
        var own = before.user_event_festivity_pos;
        Assert.True(own > 10, "the revellers have been at it since the festivity began");
        Assert.Equal(Enumerable.Range(own - 5, 5), before.above_user_list.Select(row => row.event_festivity_ranking_pos));
        Assert.Empty(before.below_user_list);
        Assert.Equal([1, 2, 4, 11, 51], before.event_festivity_ranking_rewards_list.Select(band => band.min_ranking_pos));

        _backend.Clock.Advance(TimeSpan.FromHours(20));
        first.SetFestivityPoints(100_000);
        second.SetFestivityPoints(1);
        var board = Ranking(second);
        Assert.Equal(first.Id, board.top_ten_user_list[0].id);
        Assert.Equal(100_000, board.top_ten_user_list[0].points);
        Assert.True(board.top_ten_user_list.Count > 2, "the revellers have gathered points too");
        Assert.Equal(board.top_ten_user_list.Select(row => row.points).OrderDescending(), board.top_ten_user_list.Select(row => row.points));
        Assert.True(board.user_event_festivity_pos > 2);
        Assert.Empty(board.below_user_list);
        Assert.DoesNotContain(board.top_ten_user_list.Concat(board.above_user_list), row => row.id == second.Id);

        _backend.Clock.Advance(TimeSpan.FromHours(12));
        Assert.True(Ranking(first).top_ten_user_list.Skip(1).Sum(row => row.points) > board.top_ten_user_list.Skip(1).Sum(row => row.points));
        first.Refused("get_event_festivity_ranking.php", new { id_event_festivity_type = 33 });
    }
}
