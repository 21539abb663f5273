/*
 * Pins the rules of a cursed run between floors: chain steps, skipped choices, the merchant,
 * revives, harder bosses and the floor list. Most tests call the rule classes directly with plain
 * numbers. The defeat panel and the overflow check read shared player data instead, so they first
 * open a game session or a connection and fill that data in.
 */
using Quellmark.Game.Combat;
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Modes;

public sealed class CursedFloorRulesTests
{
    /// <summary>
    /// The step rises by one and stops at 3. When the finished floor is the one the chain begins
    /// on, it returns to 0 whatever step was reached.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 4, 1)]
    [InlineData(2, 7, 9, 3)]
    [InlineData(3, 7, 10, 3)]
    [InlineData(2, 9, 9, 0)]
    public void The_chain_steps_up_to_its_last_and_starts_afresh_where_it_begins(int step, int chainStart, int finished, int next) =>
        Assert.Equal(next, FloorChoiceRules.NextChainStep(step, chainStart, finished));

    /// <summary>
    /// A choice is skipped only with automatic play on, no chain running and a chain start other
    /// than the finished floor.
    /// </summary>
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
        // Either value of the pair is enough to keep the merchant away: the flag set, or a count
        // of 1.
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

    /// <summary>The new cursed dungeon's defeat panel sells the revive to a player holding exactly its price.</summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(100, true)]
    public void The_defeat_panel_sells_its_revive_for_the_price_held_and_not_for_one_short(int overPrice, bool affordable)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var data = DataManager.instance;
        // A free revive would make the row one short of the price pass as affordable, so the test
        // first makes sure there is none.
        Assert.False(data.IsFreeAttemptNCDResurrect());
        data.loginModel.magatamas = data.GetNCDResurrectPrice() + overPrice;
        Assert.Equal(affordable, new CursedDungeonCanvasScreen().HaveMagsToResurrect());
    }

    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(5, 4, 0)]
    [InlineData(10, 4, 1)]
    [InlineData(12, 6, 1)]
    [InlineData(15, 4, 2)]
    public void A_run_begun_far_above_where_the_chain_begins_meets_harder_bosses(int start, int chainStart, int overflow)
    {
        using var net = new Connection();
        net.Data.getCursedDungeonModel = new()
        {
            user_cursed_dungeon_status = new() { current_session = [new() { start_id_floor = start, start_id_floor_bonus = chainStart }] },
        };

        // The two checks are added up, so 0, 1 or 2 is how many of them hold. The gap from chain
        // start to run start decides: 1 gives none, 6 gives one and 11 gives both.
        Assert.Equal(overflow, (net.Data.OverFlowDaruma() ? 1 : 0) + (net.Data.OverFlowDaruma8() ? 1 : 0));
    }

    [Theory]
    [InlineData(0, 0, 5, null)]
    [InlineData(10, 5, 13, 1.9f)]
    [InlineData(3, 12, 15, null)]
    [InlineData(60, 5, 50, 13.4f)]
    public void The_floor_list_reaches_past_the_best_floor_and_opens_scrolled_to_it(int best, int bonus, int lastShown, float? screens)
    {
        // Each block holds two floors after the first one, so six blocks reach 13. That count is
        // odd, so the 50 in the last row can come only from the LastFloor cap.
        Assert.Equal(lastShown, Math.Min(2 * CursedFloorList.Blocks(best, bonus) + 1, CursedFloorList.LastFloor));
        Assert.Equal(screens, CursedFloorList.ScrollTo(best) is { } scroll ? MathF.Round(scroll, 2) : null);
    }

    [Fact]
    public void A_run_starts_on_floor_one_or_a_checkpoint_reached_and_never_on_floor_fifty()
    {
        // The array is zero-based, so floor 5 is at index 4.
        bool[] checkpoints = [.. Enumerable.Range(1, 60).Select(floor => floor % 5 == 0)];
        Assert.Equal([1, 10, 55], new[] { 4, 12, 59 }.Select(best => CursedFloorList.GetFloorLastCheckPoint(checkpoints, best)));
        // Floor 15 is a checkpoint but lies beyond the best floor 12; floor 50 is refused even
        // with 60 reached.
        Assert.Equal(
            [false, true, false, false],
            new[] { (10, 9), (10, 10), (15, 12), (50, 60) }.Select(it => CursedFloorList.CanStartOn(it.Item1, checkpoints[it.Item1 - 1], it.Item2)));
    }
}
