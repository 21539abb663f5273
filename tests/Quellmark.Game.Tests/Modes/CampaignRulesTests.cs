/*
 * Checks the campaign's limits, prices, unlocking, act list, star chests and mission marker with
 * hand-worked numbers. Most cases fill a LoginModel, DungeonListRowModel or ActModel with just the
 * fields a rule reads and pass it to CampaignRules or ActStarBar. SetChestStars writes into the
 * act it is given, while the other calls are judged by what they return.
 */
namespace Quellmark.Game.Tests;

public sealed class CampaignRulesTests
{
    /// <summary>
    /// A run costs 6 energy, so 55 pays for 9. A wish of 11 is cut to 10 and a wish of 0 raised to
    /// 1, but 5 energy still gives 0. Used attempts bind only the elite dungeon: 5 - 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(10, 55, 12, false, 0, 9)]
    [InlineData(11, 99, 12, false, 0, 10)]
    [InlineData(0, 99, 12, false, 0, 1)]
    [InlineData(10, 99, 4, false, 5, 4)]
    [InlineData(10, 99, 12, true, 3, 2)]
    [InlineData(10, 5, 12, false, 0, 0)]
    public void AutoRunsStopAtTheTightestLimit(int wanted, int energy, int omamoris, bool elite, int attempts, int runs)
    {
        var dungeon = new DungeonListRowModel { energy = 6, is_elite = elite, attempts = attempts };
        var player = new LoginModel { current_energy = energy, raid_tickets = omamoris };
        Assert.Equal(runs, CampaignRules.AutoRuns(wanted, dungeon, player, maxAttempts: 5));
    }

    /// <summary>
    /// Ten attempts at five per round make this the second reset, with factor 1.5: 20 x 1.5 = 30
    /// for elite and 40 x 1.5 = 60 otherwise.
    /// </summary>
    [Theory]
    [InlineData(5, true, 20)]
    [InlineData(10, true, 30)]
    [InlineData(10, false, 60)]
    public void EachResetCostsMore(int totalAttempts, bool elite, float price)
    {
        var player = new LoginModel
        {
            reset_factor_list = [new() { num_attemps = 1, factor = 1 }, new() { num_attemps = 2, factor = 1.5f }],
            dungeon_reset_price_list = [new() { level = 7, elite_base_price = 20, grand_base_price = 40 }, new() { level = 8 }],
        };
        var dungeon = new DungeonListRowModel { level = 7, is_elite = elite, total_attempts = totalAttempts };
        Assert.Equal(price, CampaignRules.ResetPrice(dungeon, player, maxAttempts: 5));
    }

    /// <summary>
    /// The level is judged first: at level 34 the answer is the same whichever lesson was reached.
    /// </summary>
    [Theory]
    [InlineData(40, 17, "SelectorCampaign_Deactivated_tutorial")]
    [InlineData(34, 17, "SelectorCampaign_Deactivated")]
    [InlineData(34, 18, "SelectorCampaign_Deactivated")]
    [InlineData(35, 18, null)]
    public void TheHardCampaignWaitsForItsLevelAndForTheFirstLessons(int level, int funnelStep, string? refusal) =>
        Assert.Equal(refusal, CampaignRules.HardCampaignRefusal(new LoginModel { level = level, last_tutorial_funnel = new() { id = funnelStep } }));

    /// <summary>
    /// Pages count from 0. With 13 acts and the last one locked, the twelfth is the furthest open,
    /// at page 11.
    /// </summary>
    [Theory]
    [InlineData(5, false, 3)]
    [InlineData(13, false, 11)]
    [InlineData(13, true, 12)]
    public void TheActListOpensAtThePlayersAct(int listed, bool lastIsOpen, int page)
    {
        var acts = Enumerable.Range(1, listed).Select(id => new ActModel { unlocked = id < listed || lastIsOpen });
        Assert.Equal(page, CampaignRules.CurrentActPage([.. acts]));
    }

    /// <summary>
    /// A chest stands 0.05 past its share, 10 / 40 + 0.05 = 0.3, but the last stays at the bar's
    /// end, 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 40, 0.3f)]
    [InlineData(2, 20, 40, 0.55f)]
    [InlineData(3, 40, 40, 1f)]
    public void AStarChestStandsJustPastItsShareOfTheStars(int order, int stars, int total, float along) =>
        Assert.Equal(along, ActStarBar.PositioningChestInBar(order, (float)stars / total), 5);

    /// <summary>
    /// A total that was sent is kept. A missing one becomes 15 x 3 = 45 when all three chests are
    /// there; chest 3 alone, or 1 and 2 without it, leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2, 3 }, 45)]
    [InlineData(12, new[] { 1, 2, 3 }, 12)]
    [InlineData(0, new[] { 3 }, 0)]
    [InlineData(0, new[] { 1, 2 }, 0)]
    public void AnActWithNoStarsCountsThoseOfItsLastChest(int sent, int[] orders, int total)
    {
        var act = new ActModel { total_stars = sent };
        act.act_saya_rewards_list.AddRange(orders.Select(order => new ActSayaRewardsModel { num_order = (byte)order, min_num_stars = (ushort)(15 * order) }));
        ActStarBar.SetChestStars(act);
        Assert.Equal(total, act.total_stars);
    }

    /// <summary>
    /// Only arguments 1 to 11 have a price; 0 and 12, on either side, sell for 0.
    /// </summary>
    [Fact]
    public void APotionSellsForATwentiethRoundedUp() =>
        Assert.Equal([0, 5, 13, 22, 30, 39, 47, 56, 64, 73, 81, 85, 0], Enumerable.Range(0, 13).Select(PotionPrices.Sale));

    /// <summary>
    /// With target 4, the next dungeon 3 is marked as a step on the way, but 4 itself stays
    /// unmarked while locked. A cleared dungeon is marked only when it is the target, and no target
    /// marks nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 3, true, false, true)]
    [InlineData(4, 4, false, false, false)]
    [InlineData(4, 4, true, false, true)]
    [InlineData(2, 2, false, true, true)]
    [InlineData(2, 3, true, false, false)]
    [InlineData(3, 2, false, true, false)]
    [InlineData(null, 3, true, false, false)]
    public void AMissionsMarkerShowsTheWayAndNeverSitsOnALockedDungeon(int? target, int dungeon, bool isNext, bool isCleared, bool shows) =>
        Assert.Equal(shows, CampaignRules.LeadsToTarget(target, dungeon, isNext, isCleared));
}
