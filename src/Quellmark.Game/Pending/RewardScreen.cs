/*
 * Passes InitReward to Unbuilt.Hook without reading the reward type; Victory starts false.
 */
namespace Quellmark.Game.Economy;

public partial class RewardScreen : View
{
    protected override Widget Build() => new();
    public bool Victory;
    public void InitReward(RewardType rt) => Unbuilt.Hook("pending");
}
