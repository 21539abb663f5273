/*
 * Game Center login and saved account data, arranged like FacebookController, with OnCreate
 * calling ClaimInstance.
 */
namespace Quellmark.Game.Services;

public partial class GameCenterController : Component
{
    public static GameCenterController instance => World.Instance<GameCenterController>();
    public GCData gcData;
    public void SaveGCDataPref(GCData gcData) => Unbuilt.Hook("game center");
    public void DeleteGCDataPref() => Unbuilt.Hook("game center");
    protected override void OnCreate() => ClaimInstance();
    public void Login() => Unbuilt.Hook("pending");
    /// <summary>
    /// Constant false, so callers that test it first do not go on to load.
    /// </summary>
    public bool HasGCDataPref() => false;
    public void LoadGCDataPref() => Unbuilt.Hook("pending");
}
