/*
 * Passes SetLevelRewardScreen to Unbuilt.Hook without reading the points.
 */
namespace Quellmark.Game.Economy;

public partial class SayaShopBarExperiencie : View
{
    protected override Widget Build() => new();
    public void SetLevelRewardScreen(int points) => Unbuilt.Hook("pending");
}
