namespace Quellmark.Game.LiveOps;

public partial class PressHereController : Component
{
    public void InitDemonBossTutorial() => Unbuilt.Hook("tutorial pointers");
    public bool IncrementFunnelCampaign;
    public void CheckStateEquipmentTutorial() => Unbuilt.Hook("tutorials");
    public void SetFalseAllImage() => Unbuilt.Hook("pending");
    public void InitCampaignTutorial() => Unbuilt.Hook("pending");
    public void InitEquipmentTutorial() => Unbuilt.Hook("pending");
    public void InitImproveTutorial() => Unbuilt.Hook("pending");
    public void InitQuestTutorial() => Unbuilt.Hook("pending");
    public void InitDiscoverDemonBoss() => Unbuilt.Hook("pending");
    public void InitMissiontutorial() => Unbuilt.Hook("pending");
    public void SetArrowCampaignFalse() => Unbuilt.Hook("pending");
    public void PressCampaignSelector() => Unbuilt.Hook("pending");
    public void CheckStateCampaignController() => Unbuilt.Hook("tutorials");
}
