namespace Quellmark.Game.Tests.LiveOps;

/// <summary>The pass's figures by the cases worked out by hand: levels, next thresholds, bars, the level to claim and milestones.</summary>
public sealed class BattlePassRuleTests
{
    /// <summary>A free and a premium reward at every level from 0 to 50, a thousand points apart.</summary>
    private static BattlePassModel Pass(uint points, params int[] claimed) => new()
    {
        points = points,
        rewards_list =
        [
            .. Enumerable.Range(0, 51).SelectMany(level => new[] { false, true }.Select(premium => new BattlePassRewardsModel
            {
                min_points = (uint)level * 1000,
                is_premium = premium,
                is_claimed = !premium && claimed.Contains(level),
            })),
        ],
    };

    [Theory]
    [InlineData(0u, 0, 1000u, 0f)]
    [InlineData(12_345u, 12, 13_000u, 0.345f)]
    [InlineData(50_000u, 50, 0u, 51f)] // past the last threshold the header's bar is full
    public void The_points_give_the_level_the_next_threshold_and_the_headers_bar(uint points, int level, uint next, float fill)
    {
        var pass = Pass(points);
        Assert.Equal((level, next), (BattlePassRules.Level(pass), BattlePassRules.NextThreshold(pass)));
        Assert.Equal(fill, BattlePassRules.HeaderFill(pass), 3);
    }

    /// <summary>At 12,345 points the cell of level 11 is full, level 12's at 0.845, and level 13's below empty.</summary>
    [Theory]
    [InlineData(11_000u, 1f)]
    [InlineData(12_000u, 0.845f)]
    [InlineData(13_000u, -0.155f)]
    public void A_cells_bar_runs_from_half_a_level_below_its_threshold(uint threshold, float fill) =>
        Assert.Equal(fill, BattlePassRules.CellFill(threshold, 12_345), 3);

    [Fact]
    public void A_reward_at_exactly_the_points_is_claimable_but_not_where_the_list_opens()
    {
        var pass = Pass(3000, claimed: [0, 1, 2]);
        Assert.True(BattlePassRules.CanClaim(pass.rewards_list.First(reward => !reward.is_premium && reward.min_points == 3000), pass));
        Assert.Null(BattlePassRules.ClaimPosition(pass));
        Assert.Equal(2, BattlePassRules.ClaimPosition(Pass(3000, claimed: [0, 1])));
    }

    [Fact]
    public void Every_fifth_level_but_the_first_is_a_milestone() =>
        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 45, 50], Enumerable.Range(0, 51).Where(BattlePassRules.IsMilestone));
}
