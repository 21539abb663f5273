/*
 * Shows what a finished new cursed run paid, reading all of it from the shared DataManager. Build
 * creates the widgets once, and each showing runs SetData, which writes the current claim, floor
 * and cluster into them. The claim model and the current cluster must therefore be in place before
 * the panel is shown.
 */
namespace Quellmark.Game.Modes;

/// <summary>The reward screen's panel for a new cursed run taken home: what it paid, its chest, cluster and floor.</summary>
public sealed class FillCursedRewardScreen : View
{
    /// <summary>
    /// A fixed set of cells, made once and reused by each SetData.
    /// </summary>
    private readonly List<ButtonRewardVIP> _rewards = [.. Enumerable.Range(0, ClusterClaim.ShownRewards).Select(_ => new ButtonRewardVIP(150))];
    private readonly Label _floor_number = new(Styles.Display.Sized(72));
    private readonly Label _dificulty = new(Styles.Heading);
    private readonly Picture _loot_chest = new Picture().Size(360, 316);

    private static DataManager Data => DataManager.instance;

    protected override void OnShow() => SetData();

    public void SetData()
    {
        var rewards = ClusterClaim.Rewards(Data._clam_cursed_model);
        foreach (var (index, cell) in _rewards.Index())
        {
            // Cells past the last reward are switched off, so none left from an earlier claim
            // stays in view: with 3 rewards, cells 0 to 2 are filled. Rewards beyond ShownRewards
            // have no cell.
            cell.SetActive(index < rewards.Count);
            if (index < rewards.Count)
            {
                cell.SetReward(rewards[index]);
            }
        }

        // The chest's icon is looked up by the floor number written as text.
        _loot_chest.Source = Database.instance._SOC._icons.GetNCDChest($"{Data._actual_floor}");
        _dificulty.Text = Data.cluster_actual.name;
        _dificulty.Color = DataManager.GetColorNameByIdDificulty(Data.cluster_actual.id);
        _floor_number.Text = Loc.Format("NCD_Reward_Floor", Data._actual_floor);
    }

    protected override Widget Build() =>
        new Column(20,
            _floor_number,
            _dificulty,
            _loot_chest.With(new AparitionTween()),
            new Grid(4, 16, [.. _rewards.Select(cell => (Widget)cell)]) { LastRow = Align.Center })
        .FillWidth().Named("NewCursedReward");
}
