/*
 * One popup for two texts, told apart by SetData's flag.
 */
namespace Quellmark.Game.App;

public partial class PolicyTermsPopup : View
{
    protected override Widget Build() => new();
    public void SetData(bool policy) => Unbuilt.Hook("pending");
}
