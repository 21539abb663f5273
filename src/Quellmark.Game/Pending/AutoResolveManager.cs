/*
 * View for automatic dungeon resolution. Showing it requests the "campaign" screen through
 * Unbuilt.Screen, while its public actions forward to Unbuilt.Hook and store nothing here.
 */
namespace Quellmark.Game.Modes;

public partial class AutoResolveManager : View
{
    public void ContinueAuto() => Unbuilt.Hook("pending");
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("campaign");
    public void SetOmamoris(bool bol) => Unbuilt.Hook("pending");
    public void OpenDungeonScreen(int id) => Unbuilt.Hook("pending");
    public void OpenDungeonScreenNotAvailable(int id) => Unbuilt.Hook("pending");
    public void Back() => Unbuilt.Hook("pending");
}
