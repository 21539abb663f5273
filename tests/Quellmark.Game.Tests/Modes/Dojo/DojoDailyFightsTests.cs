namespace Quellmark.Game.Tests.Modes.Dojo;

/// <summary>The day's fights towards the dojo's daily reward: the bar's count until five, then the words that it is done; its coins, gold too.</summary>
public sealed class DojoDailyFightsTests : PlayerDataTest
{
    [Theory]
    [InlineData(0, "0/5")]
    [InlineData(4, "4/5")]
    [InlineData(5, null)]
    [InlineData(6, null)]
    public void The_bar_counts_the_days_fights_up_to_five(byte fights, string? caption)
    {
        var daily = new DojoDailyFights();
        World.SceneRoot.AddChild(daily.Root);
        daily.Show(new GetDojoListModel { fights_count = fights, dojo_daily_fight_rewards = new() { minor_pvp_coins = 60, major_pvp_coins = 3 } });

        Assert.Equal(caption ?? Loc.Text("Dojo_Daily_Completed"), daily.Caption);
        Assert.Equal([(60, 0), (0, 3)], daily.Coins.Select(coin => (coin.MinorPVPCoin, coin.MajorPVPCoin)));
    }
}
