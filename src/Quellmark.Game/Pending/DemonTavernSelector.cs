/*
 * Tavern view with one call to present a given oni and another for having none.
 */
namespace Quellmark.Game.Progression;

public partial class DemonTavernSelector : View
{
    protected override Widget Build() => new();
    public void SetPortraitOni(OniModel oni) => Unbuilt.Hook("pending");
    public void SetNoOni() => Unbuilt.Hook("pending");
}
