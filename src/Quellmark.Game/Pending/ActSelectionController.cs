/*
 * Builds an empty widget and, when shown, passes "campaign" to Unbuilt.Screen.
 */
namespace Quellmark.Game.Modes;

public partial class ActSelectionController : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("campaign");
}
