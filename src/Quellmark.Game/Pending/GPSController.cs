/*
 * Login, logout and level-up achievement calls, with the token in a public field; OnCreate calls
 * ClaimInstance.
 */
namespace Quellmark.Game.Services;

public partial class GPSController : Component
{
    public static GPSController instance => World.Instance<GPSController>();
    public string gps_token = "";
    public void Logout() => Unbuilt.Hook("gps");
    protected override void OnCreate() => ClaimInstance();
    public void Login() => Unbuilt.Hook("pending");
    public void CompleteAchievementLevelUp() => Unbuilt.Hook("pending");
}
