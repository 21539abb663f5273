using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.LiveOps;

/// <summary>Buying levels of the pass: the target, its knob and its price in magatamas, as the popup shows them.</summary>
public sealed class BattlePassLevelsTests
{
    /// <summary>
    /// 12,345 points on a pass of a level every 1,000 up to 50,000, at 0.1 magatamas a point: level 12, so the first
    /// target is 13 at the ceiling of 0.1 × 655, and two levels more cost the ceiling of 0.1 × 2,655.
    /// </summary>
    [Fact]
    public void The_price_of_a_target_level_is_the_points_still_missing_at_the_factor_rounded_up()
    {
        using var net = new Connection();
        net.Data.loginModel.magatamas = 1000;
        net.Data.gbpm = new GetBattlePassModel
        {
            factor_battle_pass_points_to_magatamas = 0.1f,
            battle_pass_list =
            [
                new()
                {
                    points = 12_345,
                    rewards_list = [.. Enumerable.Range(0, 51).Select(level => new BattlePassRewardsModel { id = (uint)level + 1, min_points = (uint)level * 1000, mons = 100 })],
                },
            ],
        };
        var popup = net.Show(new BattlePassLevelUpController());
        popup.SetActive(true);
        net.Wait();

        Assert.Equal(("Lv. 12", "Lv. 13", "1", "66"), Shown(popup));
        popup.IncreaseTargetLevel();
        popup.IncreaseTargetLevel();
        Assert.Equal(("Lv. 12", "Lv. 15", "3", "266"), Shown(popup));
        Assert.Equal(3, popup.NRewards);
    }

    private static (string Actual, string Target, string Knob, string Price) Shown(BattlePassLevelUpController popup)
    {
        var texts = popup.Root.Descendants().OfType<Label>().Select(label => label.Text).ToList();
        var levels = texts.Where(text => text.StartsWith("Lv.", StringComparison.Ordinal)).ToList();
        var price = popup.Root.Find("BuyLevels")!.Descendants().OfType<Label>().First().Text;
        var knob = texts.Single(text => text.Length == 1 && char.IsDigit(text[0]));
        return (levels[0], levels[1], knob, price);
    }
}
