/*
 * Shows a bundle's slots in a row: slot 0 in the fixed cell, the following ones in choice cells
 * that report a press by slot number.
 */
namespace Quellmark.Game.Economy;

/// <summary>What a bundle card and the custom bundle offer share: the fixed cell, the choice cells and the buttons.</summary>
public sealed class BundleSlotsView(int choiceCells, float cellSize = 140) : View
{
    private readonly ButtonRewardVIP _button_reward_vip = new(cellSize);
    private readonly List<SelectRewardBundleElement> _reward_elements = [.. Enumerable.Range(0, choiceCells).Select(_ => new SelectRewardBundleElement(null, cellSize))];

    public event Action<int>? Pressed;

    public void CheckRewards(List<BundleElement> slots)
    {
        _ = Root;
        // With no slots, or no reward in the first, the fixed cell keeps what it showed before.
        if (slots.FirstOrDefault()?._reward is { } fixedReward)
        {
            _button_reward_vip.SetReward(fixedReward);
        }

        for (var cell = 0; cell < _reward_elements.Count; cell++)
        {
            // Choice cell 0 shows slot 1, so three slots fill two cells and hide the rest. Slots
            // beyond the last cell are not shown.
            var shown = cell + 1 < slots.Count;
            _reward_elements[cell].SetActive(shown);
            if (shown)
            {
                _reward_elements[cell].SetData(slots[cell + 1], cell + 1);
            }
        }
    }

    protected override Widget Build() =>
        new Row(14,
            [
                _button_reward_vip.Root,
                new Picture("kit/plus").Size(44),
                .. _reward_elements.Select((cell, at) => (Widget)new Button(() => Pressed?.Invoke(at + 1), cell.Root).Named($"BundleSlot{at + 1}")),
            ]);
}
