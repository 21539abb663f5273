/*
 * Checks how festivity points turn into prizes, and that the prize tables can be shown to the
 * player. Festivity 1 has bars, which are reached and leave the points alone, while festivity 13
 * has a tree, whose nodes are bought with points and follow on from a parent. Both go through the
 * same claim endpoint, told apart by the reward's id. A test sets the player's points directly,
 * claims, and then reads the reply or the player's goods, on a backend of its own with a fixed
 * seed.
 */
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FestivityPrizeTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 9);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Fails unless exactly one festivity is listed, so callers may rely on reading the running
    /// one.
    /// </summary>
    private static UserEventFestivityModel Progress(TestClient player) =>
        Assert.Single(player.Post<GetEventFestivityModel>("get_event_festivity.php").event_festivity_list).user_event_festivity;

    private static ClaimEventFestivityPointsRewardModel Claim(TestClient player, int id) =>
        player.Post<ClaimEventFestivityPointsRewardModel>("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = id });

    [Fact]
    public void A_bar_pays_once_when_its_points_are_reached_and_spends_nothing()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var bars = Progress(player).event_festivity_points_reward_list;
        Assert.Equal(bars.Select(bar => bar.min_points).Order(), bars.Select(bar => bar.min_points));
        Assert.All(bars, bar => Assert.Equal(1, bar.id_event_festivity_type));

        // 600 points reach bars 1 and 2 but not bar 3, which is refused before anything has been
        // claimed.
        player.SetFestivityPoints(600);
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 3 });
        var mons = player.Count(Goods.Mons);
        var reply = Claim(player, 1);
        Assert.Equal(mons + 20000, player.Count(Goods.Mons));
        Assert.Equal((600.0, true), (reply.user_event_festivity.points, reply.user_event_festivity.event_festivity_points_reward_list[0].has_claimed));
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 1 });
        var essence = player.Count(Goods.Essence);
        Claim(player, 2);
        Assert.Equal(essence + 15000, player.Count(Goods.Essence));
        // Reward 101 belongs to the tree of festivity 13, so it can't be claimed while festivity 1
        // runs.
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 101 });
    }

    [Fact]
    public void A_tree_reward_is_bought_for_its_points_once_its_parent_is_taken()
    {
        _backend.RunUntil(13);
        var player = _backend.Prepare(Prepared.Veteran);
        var tree = Progress(player).event_festivity_points_reward_list;
        Assert.Equal((1, 1, 0), (tree[0].x, tree[0].y, tree[0].id_pointer_previous_reward));
        Assert.True(tree.Count >= 4);
        // A node's parent must be in the same tree and exactly one column before it; the root is
        // skipped because its parent id is 0.
        Assert.All(tree.Skip(1), node => Assert.Contains(tree, parent => parent.id == node.id_pointer_previous_reward && parent.x == node.x - 1));

        // 400 points would cover node 102, which costs 300, so its refusal comes from the parent
        // not being taken. Node 101 then costs 100 and leaves 300, and 102 takes the rest.
        player.SetFestivityPoints(400);
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 102 });
        Assert.Equal(300.0, Claim(player, 101).user_event_festivity.points);
        var bought = Claim(player, 102);
        Assert.Equal(0.0, bought.user_event_festivity.points);
        Assert.True(bought.user_event_festivity.event_festivity_points_reward_list.Single(node => node.id == 102).has_claimed);
        // With 1000 points in hand, a second claim of 101 can't be failing for want of points.
        player.SetFestivityPoints(1000);
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 101 });
        player.Refused("claim_event_festivity_points_reward.php", new { id_event_festivity_points_reward = 106 });
    }

    [Fact]
    public void A_festivity_run_again_later_pays_its_rewards_afresh()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetFestivityPoints(250);
        Claim(player, 1);
        // Moving on to festivity 13 first leaves the current running of festivity 1, so the next
        // step arrives at a later one.
        _backend.RunUntil(13);
        _backend.RunUntil(1);
        Assert.All(Progress(player).event_festivity_points_reward_list, bar => Assert.False(bar.has_claimed));
    }

    [Fact]
    public void Every_prize_of_the_tables_is_of_a_kind_that_its_row_can_show()
    {
        var table = PrizeTable.Shared;
        var player = _backend.Prepare(Prepared.Veteran);
        player.Read(account =>
        {
            Assert.All(table.Bars.Concat(table.Tree), prize => Shows(account, prize.Reward, new EventFestivityPointsRewardModel()));
            Assert.All(table.Boxes.Chain.SelectMany(box => box.Rewards), prize => Shows(account, prize.Reward, new EventFestivityBoxRewardsModel()));
            Assert.All(table.Ranking.Bands, band => Shows(account, band.Reward, new EventFestivityRankingRewardsModel()));
            // Read wants a value back from its callback; the checks above are what matters here.
            return 0;
        });
        Assert.Equal(Enumerable.Range(1, 6), table.Boxes.Chain.Select(box => box.Order));
        Assert.All(table.Boxes.Chain, box => Assert.Single(box.Rewards, prize => prize.Best));

        // Writes the reward into a blank row and demands that its JSON changes. The blank JSON is
        // taken first, so the comparison holds even if Into fills the same instance. A reward with
        // a piece is let through on a ranking row without a visible change.
        static void Shows<T>(Account account, Reward reward, T row) where T : class
        {
            var empty = Wire.ToJson(row);
            var written = PrizeColumns.Into(reward, row, account);
            var piece = reward.Piece is not null && row is EventFestivityRankingRewardsModel;
            Assert.True(piece || Wire.ToJson(written) != empty, $"{reward} shows nothing on a {typeof(T).Name}");
        }
    }
}
