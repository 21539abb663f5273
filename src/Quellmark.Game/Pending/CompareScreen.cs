/*
 * Comparison view whose close action goes to Unbuilt.Hook.
 */
namespace Quellmark.Game.Progression;

public partial class CompareScreen : View
{
    protected override Widget Build() => new();
    public void CloseCompare() => Unbuilt.Hook("pending");
}
