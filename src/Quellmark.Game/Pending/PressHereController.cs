namespace Quellmark.Game.LiveOps;

public partial class PressHereController : Component
{
    public void InitDemonBossTutorial() => Unbuilt.Hook("tutorial pointers");
    public bool IncrementFunnelCampaign;
    public void CheckStateEquipmentTutorial() => Unbuilt.Hook("tutorials");
    public void SetFalseAllImage() => Unbuilt.Hook("pending");
}
