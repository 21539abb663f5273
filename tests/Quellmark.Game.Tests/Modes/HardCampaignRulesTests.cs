/*
 * Pins down the arithmetic of the hard campaign and of the Banshee tower by calling static rule
 * methods directly, with no game session.
 */
namespace Quellmark.Game.Tests;

public sealed class HardCampaignRulesTests
{
    /// <summary>
    /// Energy is divided by cost in whole fights, then held to the omamoris and to ten: 35 / 8
    /// gives 4, cut to 3 by the omamoris; 200 / 8 gives 25, cut to 20 and then to 10.
    /// </summary>
    [Theory]
    [InlineData(35, 8, 3, 3)]
    [InlineData(35, 8, 0, 0)]
    [InlineData(200, 8, 20, 10)]
    [InlineData(7, 8, 5, 0)]
    [InlineData(80, 8, 12, 10)]
    public void TheAutoCountIsWhatEnergyAndOmamorisAllowAndNeverMoreThanTen(int energy, int cost, int omamoris, int count) =>
        Assert.Equal(count, HardCampaignRules.GetMaxAutoEnergy(energy, cost, omamoris));

    /// <summary>
    /// Energy of 200 at a cost of 50 pays for 4, fewer than the 12 omamoris, so 2 + 5 stops at 4
    /// and 1 - 1 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1)]
    [InlineData(3, 1, 4)]
    [InlineData(4, 1, 4)]
    [InlineData(2, 5, 4)]
    public void TheCountControlsStayBetweenOneAndWhatIsPaidFor(int count, int press, int after) =>
        Assert.Equal(after, HardCampaignRules.AddAutomaticLoot(count, press, energy: 200, cost: 50, omamoris: 12));

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(8, 1, 8)]
    [InlineData(1, 2, 9)]
    [InlineData(0, 1, 0)]
    public void ThePositionCountsEightDungeonsAChapter(int dungeon, int chapter, int position) =>
        Assert.Equal(position, HardCampaignRules.Position(new LoginModel { last_dungeon_hard_pos = dungeon, last_chapter_hard_pos = chapter }));
}

public sealed class BansheeRulesTests
{
    /// <summary>
    /// The opening hour counts as open and the closing hour as closed.
    /// </summary>
    [Theory]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(21, true)]
    [InlineData(22, false)]
    public void TheTowerOpensAtItsFirstHourAndClosesAtItsLast(int hour, bool open) =>
        Assert.Equal(open, BansheeRules.IsAvailable(hour, 18, 22));

    [Theory]
    [InlineData(90, 1f, 100)]
    [InlineData(90, 1.55f, 155)]
    [InlineData(60, 1f, 30)]
    public void AResetCostsTheTopFloorsPriceOrElseTheFirstRowsByTheFactor(int topLevel, float factor, int price)
    {
        // Two price rows share level 90, and the later one's 100 is expected; by 1.55 that makes
        // 155. No row has level 60, so the first row's 30 applies.
        var tower = new BasnheeTowerModel
        {
            list = [new() { banshee_tower_level = 30 }, new() { banshee_tower_level = topLevel }],
            banshee_tower_price_list = [new() { level = 30, price_resets_fight = 30 }, new() { level = 90, price_resets_fight = 70 }, new() { level = 90, price_resets_fight = 100 }],
        };
        Assert.Equal(price, BansheeRules.GetPriceReset(tower, factor));
    }
}
