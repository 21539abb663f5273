/*
 * Checks the rules of the reward boxes in BoxChain by calling its static methods on small values
 * and hand-built lists. No state is shared, so the cases run in any order. Expected values are
 * worked by hand and must change with the rules.
 */
namespace Quellmark.Game.Tests;

public sealed class FortuneBoxRuleTests
{
    [Theory]
    [InlineData(1, -1, 5)]
    [InlineData(5, 1, 1)]
    [InlineData(3, 1, 4)]
    [InlineData(2, -1, 1)]
    public void TheArrowsCycleThroughTheFirstFiveBoxes(int shown, int step, int box) => Assert.Equal(box, BoxChain.Paged(shown, step));

    /// <summary>
    /// Names are capped at six, so box 9 gets the key of box 6.
    /// </summary>
    [Theory]
    [InlineData(1, "FortuneBox_Box1")]
    [InlineData(5, "FortuneBox_Box5")]
    [InlineData(6, "FortuneBox_Box6")]
    [InlineData(9, "FortuneBox_Box6")]
    public void EveryBoxPastTheFifthIsNamedAsTheSixth(int box, string key) => Assert.Equal(key, BoxChain.NameKey(box));

    [Fact]
    public void ABoxCountsWhatIsDrawnFromItAndRowsItsRewardsByFive()
    {
        List<EventFestivityBoxRewardsModel> list =
            [.. Enumerable.Range(1, 12).Select(index => new EventFestivityBoxRewardsModel { id = index, order_box = 2, is_reclaimed = index <= 3 })];
        // Index 4 is id 5, reclaimed but moved to box 1, so it must not raise box 2's drawn count
        // from 3 to 4.
        list[4].order_box = 1;
        list[4].is_reclaimed = true;

        Assert.Equal((3, 9), (BoxChain.Drawn(list, 2), BoxChain.Rest(list, 2)));
        Assert.Equal([5, 5, 2], BoxChain.Rows(list).Select(row => row.Length));
    }

    /// <summary>
    /// At cost 10, ten draws need 100 points: 100 passes and 99 fails, while 1000 points cannot
    /// make up for only 9 rewards left.
    /// </summary>
    [Theory]
    [InlineData(1, 9, true, 95u, true)]
    [InlineData(10, 9, true, 1000u, false)]
    [InlineData(10, 10, true, 100u, true)]
    [InlineData(10, 10, true, 99u, false)]
    [InlineData(1, 9, false, 95u, false)]
    public void ADrawNeedsTheCurrentBoxEnoughRewardsLeftAndThePoints(int count, int rest, bool current, uint points, bool draws) =>
        Assert.Equal(draws, BoxChain.CanDraw(count, rest, current, points, cost: 10));

    [Fact]
    public void TheLastBestRowIsTheGrandReward()
    {
        List<EventFestivityBoxRewardsModel> list = [new() { id = 1, is_best_reward = true }, new() { id = 2 }, new() { id = 3, is_best_reward = true }];
        Assert.Equal(3, BoxChain.Grand(list)?.id);
        Assert.Null(BoxChain.Grand([new() { id = 4 }]));
    }
}
