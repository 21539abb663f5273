/*
 * Plays the festivity reward box through its endpoints: drawing rewards for points, then moving on
 * to the next box. Both tests start from a prepared veteran whose points are set to an exact
 * number of draws, and read the box back from the server between steps, so each assertion depends
 * on the draws before it. xUnit builds a new instance for each test, so neither sees the other's
 * backend.
 */
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FortuneBoxTests : IDisposable
{
    private const int Boxes = 10, Cost = 60, PerBox = 12;

    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    private TestClient Player(double points)
    {
        _backend.RunUntil(Boxes);
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetFestivityPoints(points);
        return player;
    }

    /// <summary>
    /// Assert.Single returns the element it checks, so this fails unless exactly one festivity is
    /// listed.
    /// </summary>
    private static EventFestivityBoxModel Box(TestClient player) =>
        Assert.Single(player.Post<GetEventFestivityModel>("get_event_festivity.php").event_festivity_list).event_festivity_box;

    private static DropEventFestivityBoxRewardsModel Draw(TestClient player, int quantity) =>
        player.Post<DropEventFestivityBoxRewardsModel>("drop_event_festivity_box_rewards.php", new { id_event_festivity_type = Boxes, quantity });

    [Fact]
    public void A_draw_takes_rewards_that_are_still_in_the_box_for_the_festivitys_points()
    {
        var player = Player(Cost * 11);
        var box = Box(player);
        // The casts give both tuples the same element types; the points are 60 * 11 = 660.
        Assert.Equal((1, (uint)(Cost * 11), (ushort)Cost, PerBox), (box.session.current_box_order, box.session.points, box.points_cost, box.rewards_list.Count));
        Assert.Single(box.rewards_list, reward => reward.is_best_reward);

        var one = Draw(player, 1);
        var ten = Draw(player, 10);
        var drawn = one.event_festivity_box_rewards_looted_list.Concat(ten.event_festivity_box_rewards_looted_list).Select(reward => reward.id).ToList();
        // Eleven different ids over two draws show that a reward taken by the first is not given
        // again by the second.
        Assert.Equal(11, drawn.Distinct().Count());
        Assert.Equal(0u, ten.event_festivity_box_session.points);
        Assert.Equal(11, Box(player).rewards_list.Count(reward => reward.is_reclaimed));

        // One of the 12 rewards is left, and 600 points would pay for ten, so points are not what
        // stops the draws of 10 and 2.
        player.SetFestivityPoints(Cost * 10);
        player.Refused("drop_event_festivity_box_rewards.php", new { id_event_festivity_type = Boxes, quantity = 10 });
        player.Refused("drop_event_festivity_box_rewards.php", new { id_event_festivity_type = Boxes, quantity = 2 });
        player.Refused("drop_event_festivity_box_rewards.php", new { id_event_festivity_type = 1, quantity = 1 });
        Draw(player, 1);
        // 540 points remain, but all 12 rewards are gone.
        player.Refused("drop_event_festivity_box_rewards.php", new { id_event_festivity_type = Boxes, quantity = 1 });
    }

    [Fact]
    public void The_next_box_opens_once_the_grand_reward_is_drawn()
    {
        // 720 points pay for all 12 rewards, so the loop can reach the grand reward even if it
        // comes last.
        var player = Player(Cost * PerBox);
        player.Refused("upgrade_event_festivity_box.php", new { id_event_festivity_type = Boxes });
        while (!Box(player).rewards_list.Single(reward => reward.is_best_reward).is_reclaimed)
        {
            Draw(player, 1);
        }

        var up = player.Post<UpgradeEventFestivityBoxModel>("upgrade_event_festivity_box.php", new { id_event_festivity_type = Boxes });
        Assert.Equal((2, 1), (up.event_festivity_box_session.current_box_order, (int)up.event_festivity_box_session.upgrade_box_count));
        Assert.All(up.event_festivity_box_rewards_list, reward => Assert.Equal((2, false), (reward.order_box, reward.is_reclaimed)));

        // Box 5 can be looked at while the player stands at box 2.
        var page = player.Post<GetEventFestivityBoxRewardPaginationModel>(
            "get_event_festivity_box_reward_pagination.php", new { id_event_festivity_type = Boxes, current_box_order = 5 });
        Assert.All(page.event_festivity_box_rewards_list, reward => Assert.Equal(5, reward.order_box));
        player.Refused("get_event_festivity_box_reward_pagination.php", new { id_event_festivity_type = Boxes, current_box_order = 7 });
    }
}
