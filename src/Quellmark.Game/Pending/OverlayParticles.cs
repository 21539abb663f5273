/*
 * Static calls for fight effects: bars, slashes, taps, ultimates and named particles. They need no
 * instance and keep no state here; an effect is chosen by name, type or method, and usually placed
 * by a position.
 */
namespace Quellmark.Game.Combat;

public partial class OverlayParticles
{
    public static void ResetBars() => Unbuilt.Hook("effects");
    public static void FinishFC() => Unbuilt.Hook("effects");
    public static void ExecutePSUlti(Vector3 pos, int type) => Unbuilt.Hook("effects");
    public static void ExecutePSUltiReady(Vector3 pos, int type) => Unbuilt.Hook("effects");
    public static void RenderBarExp(Vector3 pos, int type) => Unbuilt.Hook("effects");
    /// <summary>
    /// Takes a name without a position, so it cannot single out one of two effects that share a
    /// name.
    /// </summary>
    public static void Stop(string name) => Unbuilt.Hook("effects");
    public static void ShowParticles(string name, Vector3 pos) => Unbuilt.Hook("effects");
    public static void FC(string name, Vector3 pos) => Unbuilt.Hook("effects");
    public static void RenderSlash(float angle, Vector3 pos) => Unbuilt.Hook("effects");
    public static void RenderTAp(Vector3 pos) => Unbuilt.Hook("effects");
    public static void RenderBlockTap(Vector3 pos, int type) => Unbuilt.Hook("effects");
}
