using Quellmark.Game.Combat;

namespace Quellmark.Game.Tests.Modes;

public sealed class CursedFloorRulesTests
{
    [Theory]
    [InlineData(0, 7, 4, 1)]
    [InlineData(2, 7, 9, 3)]
    [InlineData(3, 7, 10, 3)]
    [InlineData(2, 9, 9, 0)]
    public void The_chain_steps_up_to_its_last_and_starts_afresh_where_it_begins(int step, int chainStart, int finished, int next) =>
        Assert.Equal(next, FloorChoiceRules.NextChainStep(step, chainStart, finished));

    [Theory]
    [InlineData(true, false, 9, 4, true)]
    [InlineData(true, false, 4, 4, false)]
    [InlineData(true, true, 0, 4, false)]
    [InlineData(false, false, 9, 4, false)]
    public void Automatic_play_stops_where_a_chain_runs_or_begins(bool auto, bool chained, int chainStart, int finished, bool skips) =>
        Assert.Equal(skips, FloorChoiceRules.SkipsChoice(auto, chained, chainStart, finished));

    [Fact]
    public void The_merchant_comes_once_and_heals_the_nearly_dead()
    {
        Assert.Equal([true, false, false], new[] { (false, 0), (false, 1), (true, 0) }.Select(it => FloorChoiceRules.MerchantComes(it.Item1, it.Item2)));
        Assert.Equal(TypeMagicMain.VIT, FloorChoiceRules.MerchantBoost(roll: 4, life: 20, maxLife: 100));
        Assert.Equal(TypeMagicMain.PR, FloorChoiceRules.MerchantBoost(roll: 3, life: 26, maxLife: 100));
        Assert.Equal(TypeMagicMain.BLCK, FloorChoiceRules.MerchantBoost(roll: 7, life: 100, maxLife: 100));
        Assert.Equal([false, true], new[] { 48, 49 }.Select(FloorChoiceRules.WarnsOfLimit));
    }

    [Theory]
    [InlineData(0, 50, true, true)]
    [InlineData(50, 50, false, true)]
    [InlineData(49, 50, false, false)]
    public void A_revive_needs_the_price_held_or_the_free_one(double magatamas, double price, bool free, bool affordable) =>
        Assert.Equal(affordable, CursedRevive.IsAffordable(magatamas, price, free));
}
