namespace Quellmark.Game.Modes;

/// <summary>The day's fights towards the day's reward: a bar, its count, and the coins, taken once five are fought.</summary>
public sealed class DojoDailyFights : View
{
    private readonly Bar _daily_victory = new(BarLook.Experience, 40);
    private readonly DojoCoins _reward_victory_daily = new(96);

    public void Show(GetDojoListModel list)
    {
        var count = list.fights_count;
        _daily_victory.FillAmount = count / (float)NewDojoPVPScreen.DailyFights;
        _daily_victory.Caption.Text = count < NewDojoPVPScreen.DailyFights ? $"{count}/{NewDojoPVPScreen.DailyFights}" : Loc.Text("Dojo_Daily_Completed");
        // The day's reward names every coin that the fifth fight pays, the gold too.
        _reward_victory_daily.SetCoins(list.dojo_daily_fight_rewards.minor_pvp_coins, list.dojo_daily_fight_rewards.major_pvp_coins);
        _reward_victory_daily.SetTaken(count > NewDojoPVPScreen.DailyFights - 1);
    }

    public string Caption => _daily_victory.Caption.Text;

    public IReadOnlyList<ElementRewardVIP> Coins => _reward_victory_daily.Shown;

    protected override Widget Build() =>
        new Row(16, new Column(4, new Label(Styles.Caption.Sized(26) with { Align = Align.Start }, "Dojo_Daily_Title").FillWidth(), _daily_victory.FillWidth()).Grow(),
            _reward_victory_daily).FillWidth().Named("DojoDailyFights");
}
