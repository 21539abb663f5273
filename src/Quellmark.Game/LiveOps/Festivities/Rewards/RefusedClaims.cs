namespace Quellmark.Game.LiveOps;

/// <summary>
/// A points reward's claim marks the reward taken (and, on a map, spends its points) as it is sent. When the server
/// refuses it, the reward is the server's again: it is marked back, its points come back, the claim lock lets go, and the
/// screen that shows it is drawn again.
/// </summary>
public static class RefusedClaims
{
    public static void Refused(int rewardId)
    {
        DataManager.instance.ClaimedRewardEvent = false;
        var onMap = Festivities.All.FirstOrDefault() is { } running && AppController.instance.GetFestivityType(running.id) == FestivityType.Campaign;
        foreach (var festivity in Festivities.All)
        {
            foreach (var reward in festivity.user_event_festivity.event_festivity_points_reward_list.FindAll(row => row.id == rewardId && row.has_claimed))
            {
                reward.has_claimed = false;
                if (onMap)
                {
                    festivity.user_event_festivity.points += reward.min_points;
                }
            }
        }

        var lobby = CanvasLobbyController.instance;
        if (lobby?.ScreenIfMade<EventFestivityController>() is { IsShown: true } screen)
        {
            screen.InitFromReclaim();
        }

        if (lobby?.ScreenIfMade<FestivityRewardTree>() is { IsShown: true } tree)
        {
            tree.OpenRewardsScreen();
        }
    }
}
