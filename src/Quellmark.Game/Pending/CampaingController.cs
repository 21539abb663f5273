namespace Quellmark.Game.Modes;

public partial class CampaingController : Component
{
    public void GetChapterChestFunction() => Unbuilt.Hook("pending");
}
