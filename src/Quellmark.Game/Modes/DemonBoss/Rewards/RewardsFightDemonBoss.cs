/*
 * Lists what a boss pays: coin amounts as text lines and the other rewards as cells. SetData
 * writes the coin lines at once and schedules CDRewards, which builds the cells from the stored
 * boss after a short delay.
 */
namespace Quellmark.Game.Modes;

/// <summary>What a boss pays: coins for finding it, for the last hit and for the first six places, and its rewards.</summary>
public sealed class RewardsFightDemonBoss : View
{
    /// <summary>
    /// Sets both the number of labels and the length of the loop that fills them, so the two stay
    /// in step.
    /// </summary>
    private const int Places = 6;
    private const float SecondsToCells = 0.4f;

    private readonly Label _text_discover = new(Styles.InkFigure);
    private readonly Label _text_clear = new(Styles.InkFigure);
    private readonly Label[] _text_rank = [.. Enumerable.Range(0, Places).Select(_ => new Label(Styles.InkFigure))];
    private readonly Row ContentReward = new(12);
    private DemonBossProgressModel _demon = new();

    public void SetData(DemonBossProgressModel demon)
    {
        var data = DataManager.instance;
        // Stored because the delayed fill takes no argument. If SetData runs again before the
        // delay ends, the pending fill reads the newer boss.
        _demon = demon;
        _text_discover.Text = Loc.Number(data.DBGetRewardMinorDiscover(demon));
        _text_clear.Text = Loc.Number(data.DBGetRewardMinorLastHit(demon));
        for (var place = 0; place < Places; place++)
        {
            // The labels count from 0 and the places from 1: label 0 takes the coins of place 1,
            // label 5 those of place 6.
            _text_rank[place].Text = Loc.Number(data.DBGetRewardPositionRank(place + 1, demon));
        }

        After(SecondsToCells, CDRewards);
    }

    public void Close() => SetActive(false);

    /// <summary>
    /// Rewards that carry minor coins are left out of the cells, as the window gives coins in the
    /// lines above.
    /// </summary>
    private void CDRewards() => ContentReward.Refill([.. _demon.rewards_list
        .SelectMany(row => DataManager.instance.GenerateRewardsDemonBoss(row, true))
        .Where(reward => reward.MinorDBCoin == 0)
        .Select(reward =>
        {
            var cell = new ButtonRewardVIP(GenericMarker.StandardSize * 0.75f);
            cell.SetReward(reward);
            return cell.Root;
        })]);

    protected override Widget Build() => Kit.Popup(
        "DemonBoss_Rewards_Title", Close,
        CoinLine("DemonBoss_Rewards_Discover", _text_discover),
        CoinLine("DemonBoss_Rewards_LastHit", _text_clear),
        Kit.Divider(),
        new Grid(2, 24, [.. _text_rank.Select((text, place) => CoinLine(Loc.Format("DemonBoss_Rewards_Place", place + 1), text, literal: true))]).FillWidth(),
        Kit.Section("DemonBoss_Rewards_Items"),
        ContentReward).OnLayer(Layers.Popups);

    /// <summary>
    /// The place lines arrive as finished text with the number already in it, so literal sets them
    /// as they are; the other lines hand the label a text key.
    /// </summary>
    private static Widget CoinLine(string key, Label amount, bool literal = false) => new Row(
        8,
        literal ? new Label(Styles.InkBody with { Wraps = false }) { Text = key }.Grow() : new Label(Styles.InkBody with { Wraps = false }, key).Grow(),
        amount,
        new Picture(CoinIcons.MinorDB).Size(48)).FillWidth();
}
