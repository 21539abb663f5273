/*
 * Fills one line of the prize popup from a reward band: its range of places, its medal and its
 * first rewards. Show reads Root first so that Build has assigned the label and the picture, then
 * reuses the same five cells on each call.
 */
namespace Quellmark.Game.Social;

/// <summary>A band of places in the ranking's prize popup: its range, its medal, and five of its rewards.</summary>
public sealed class RankingBandRow : View
{
    public const int Cells = 5;

    private readonly List<ButtonRewardVIP> _cells = [.. Enumerable.Range(0, Cells).Select(_ => new ButtonRewardVIP(104))];
    private Label _range = null!;
    private Picture _medal = null!;

    public void Show(EventFestivityRankingRewardsModel band, int index)
    {
        _ = Root;
        _range.Text = $"{Loc.Number(band.min_ranking_pos)} - {Loc.Number(band.max_ranking_pos)}";
        // The index only picks the medal: index 0 gives "festivity/medals/1".
        _medal.Source = FestivityStanding.MedalOf(index);
        var rewards = FestivityStanding.GenerateListRewards(band);
        for (var at = 0; at < _cells.Count; at++)
        {
            var cell = _cells[at];
            // Cells past the end of the list are hidden, so two rewards leave three cells dark,
            // and a sixth reward is not drawn.
            cell.SetActive(at < rewards.Count);
            if (at < rewards.Count)
            {
                cell.SetReward(rewards[at]);
            }
        }
    }

    protected override Widget Build() =>
        new Row(12,
            new Column(2, _medal = new Picture().Size(70), _range = new Label(Styles.InkFigure)).Wide(150),
            new Row(8, [.. _cells.Select(cell => cell.Root)]).Grow())
        .FillWidth().Padded(12, 8).Skinned(Skins.WashiWell).Retained();
}
