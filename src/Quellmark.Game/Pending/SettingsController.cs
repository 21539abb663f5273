/*
 * Reports to Unbuilt.Screen as "settings" when shown; Logout goes to Unbuilt.Hook.
 */
namespace Quellmark.Game.App;

public partial class SettingsController : View
{
    protected override Widget Build() => new();
    public void Logout() => Unbuilt.Hook("pending");
    protected override void OnShow() => Unbuilt.Screen("settings");
}
