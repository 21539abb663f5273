/*
 * Campaign view: showing it requests the "campaign" screen through Unbuilt.Screen, and its chest,
 * data and page actions forward to Unbuilt.Hook.
 */
namespace Quellmark.Game.Modes;

public partial class CampaingController : View
{
    public void GetChapterChestFunction() => Unbuilt.Hook("pending");
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("campaign");
    public void ChangeDataCampaign() => Unbuilt.Hook("pending");
    public void ClearPages() => Unbuilt.Hook("pending");
}
