/*
 * Hides the event screen and opens FestivityRewardTree with BackToEventCampaign as its Back
 * action, so leaving the tree opens the map view again.
 */
namespace Quellmark.Game.LiveOps;

// The map's way to its reward tree, and back.
public sealed partial class EventFestivityCampaign
{
    public void OpenRewardsScreen()
    {
        Preview.ClosePreview();
        EventFestivityScreen.SetActive(false);
        FestivityRewardTree.Open(BackToEventCampaign);
    }

    public void BackToEventCampaign() => OpenMapView();

    partial void AddTreeButton(Row buttons) =>
        buttons.AddChild(Kit.IconButton("festivity/tree", OpenRewardsScreen, 96, medallion: "gold").Named("RewardButton"));

    /// <summary>
    /// Does nothing while there is no lobby canvas.
    /// </summary>
    partial void CloseRewardsTree() => CanvasLobbyController.instance?.Hide<FestivityRewardTree>();
}
