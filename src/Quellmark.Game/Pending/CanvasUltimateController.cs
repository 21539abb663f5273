/*
 * Start signals for the fight HUD, both forwarded to Unbuilt.Hook.
 */
namespace Quellmark.Game.Combat;

public partial class CanvasUltimateController : Component
{
    public void SetStart() => Unbuilt.Hook("fight HUD");
    public void SetStartUltiHardcoded() => Unbuilt.Hook("fight HUD");
}
