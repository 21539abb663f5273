/*
 * Checks OlderDojoRules through plain calls with no game session: whether a fight is allowed,
 * which look its button takes, which price row applies and how many tries there are.
 */
namespace Quellmark.Game.Tests;

/// <summary>The older dojo screen's FIGHT: a rival not beaten, a try left and the rest over, or else the rest's skip or nothing.</summary>
public sealed class OlderDojoRulesTests
{
    [Theory]
    [InlineData(false, 1, 0, OlderFightLook.Ready)]
    [InlineData(true, 3, 0, OlderFightLook.Shut)]
    [InlineData(false, 0, 0, OlderFightLook.Shut)]
    [InlineData(false, 2, 40, OlderFightLook.Resting)]
    [InlineData(true, 0, 40, OlderFightLook.Resting)]
    public void Fight_needs_a_rival_not_beaten_a_try_and_the_rest_over(bool beaten, int tries, double rest, OlderFightLook look)
    {
        // A running rest decides the look before anything else: a beaten rival with no tries and
        // 40 left still gives Resting, not Shut.
        var rival = new PlayerDojo { IsDefeated = beaten };
        Assert.Equal(look, OlderDojoRules.LookOf(OlderDojoRules.CanFight(rival, tries, rest), rest));
    }

    [Fact]
    public void Without_a_rival_chosen_there_is_no_fight_and_the_price_rows_stop_at_the_hundredth()
    {
        Assert.False(OlderDojoRules.CanFight(null, 5, 0));
        // Each id equals its index, so the id returned names the row picked; 250 is held to the
        // last row, 99.
        List<BuyDojoPriceModel> rows = [.. Enumerable.Range(0, 100).Select(id => new BuyDojoPriceModel { id = id })];
        Assert.Equal((3, 99, 99), (OlderDojoRules.PriceRow(rows, 3).id, OlderDojoRules.PriceRow(rows, 99).id, OlderDojoRules.PriceRow(rows, 250).id));
        // The fraction is dropped, not rounded: 2.9 adds 2 to the base of 5.
        Assert.Equal((5, 7), (OlderDojoRules.MaxTries(0), OlderDojoRules.MaxTries(2.9f)));
    }
}
