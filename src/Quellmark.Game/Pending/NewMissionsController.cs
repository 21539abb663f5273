/*
 * Quest view that requests the "quests" screen through Unbuilt.Screen when shown.
 */
namespace Quellmark.Game.LiveOps;

public partial class NewMissionsController : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("quests");
    public void OpenQuest() => Unbuilt.Hook("pending");
}
