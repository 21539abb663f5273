/*
 * Passes the failed-run signal to Unbuilt.Hook under "run canvas".
 */
namespace Quellmark.Game.Modes;

public partial class CanvasDungeonController : Component
{
    public void YoudFailed() => Unbuilt.Hook("run canvas");
}
