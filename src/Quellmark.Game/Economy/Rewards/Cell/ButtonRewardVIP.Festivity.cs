namespace Quellmark.Game.Economy;

// The cell as a node of a festivity's reward tree.
public sealed partial class ButtonRewardVIP
{
    public void OpenPopUpBuyFestivity() => Unbuilt.Screen("festivities");

    /// <summary>Claims the node, and shows its reward without waiting for the reply.</summary>
    public void ReclaimElement()
    {
        var data = DataManager.instance;
        if (_element is not { hasClaimed: false } node || data.ClaimedRewardEvent
            || data.gefm?.event_festivity_list is not [var festivity, ..] || festivity.user_event_festivity.points < node.ValuePoints)
        {
            return;
        }

        data.ClaimedRewardEvent = true;
        ServerController.instance.ClaimEventFestivityPointsReward(node.RewardID);
        Canvas.SetRewardReclaimElement([node]);
        festivity.user_event_festivity.event_festivity_points_reward_list.Find(row => row.id == node.RewardID)?.has_claimed = true;
        if (data.loginModel.current_event_festivity_list is [var current, ..]
            && AppController.instance.GetFestivityType(current.id) == FestivityType.Campaign)
        {
            festivity.user_event_festivity.points -= node.ValuePoints;
        }

        Unbuilt.Hook("festivities redraw their reward tree");
        AppController.instance._DropedElements.Clear();
    }
}
