namespace Quellmark.Game.LiveOps;

/// <summary>One row of a fortune box's rewards: five cells, each marked once its reward is drawn.</summary>
public sealed class ButtonEquipFestivity : View
{
    public const int Cells = 5;

    private const float CellSize = 150;

    private readonly List<(ButtonRewardVIP Cell, Widget Slot, Picture Drawn)> _cells = [];

    /// <summary>The five cells in order.</summary>
    public IEnumerable<ButtonRewardVIP> ListRewards => _cells.Select(each => each.Cell);

    /// <summary>Shows a group of up to five rewards; a box before the current one is greyed without marks.</summary>
    public void SetData(IReadOnlyList<EventFestivityBoxRewardsModel> rewards, bool boxDone)
    {
        _ = Root;
        // A loop, not the framework's sequences over the cells, which the first row compiled in its frame.
        for (var index = 0; index < _cells.Count; index++)
        {
            var (cell, slot, drawn) = _cells[index];
            slot.SetActive(index < rewards.Count);
            if (index >= rewards.Count)
            {
                continue;
            }

            var reward = rewards[index];
            cell.SetReward(DataManager.instance.GenerateBoxReward(reward));
            drawn.SetActive(reward.is_reclaimed && !boxDone);
            if (reward.is_reclaimed || boxDone)
            {
                cell.UnableElement();
            }
        }
    }

    protected override Widget Build()
    {
        for (var index = 0; index < Cells; index++)
        {
            var cell = new ButtonRewardVIP(CellSize);
            var drawn = new Picture("kit/check").Size(CellSize * 0.6f).Float(Anchor.BottomRight, -10, -10).Named("Drawn").Hidden();
            _cells.Add((cell, new Widget(cell, drawn).Size(CellSize + 24), drawn));
        }

        var slots = new Widget[Cells];
        for (var index = 0; index < Cells; index++)
        {
            slots[index] = _cells[index].Slot;
        }

        return new Row(12, slots).Named("BoxRow").Retained();
    }
}
