/*
 * Keeps six reward buttons, built once and reused: hide them all first, then fill the positions
 * needed, since filling one leaves the others as they were.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A row of up to six rewards that a jump of levels unlocks.</summary>
public sealed class BattlePassLevelUpElement : View
{
    private const int Slots = 6;

    private readonly List<ButtonRewardVIP> _list_rewards = [.. Enumerable.Range(0, Slots).Select(_ => new ButtonRewardVIP(120))];

    public void SetFalseAllRewards() => _list_rewards.ForEach(slot => slot.Root.SetActive(false));

    /// <summary>
    /// Positions run from 0 to 5; any other throws.
    /// </summary>
    public void SetRewardByPosition(ElementRewardVIP reward, int position)
    {
        _list_rewards[position].Root.SetActive(true);
        _list_rewards[position].SetReward(reward);
    }

    protected override Widget Build() => new Row(10, [.. _list_rewards.Select(slot => slot.Root)]);
}
