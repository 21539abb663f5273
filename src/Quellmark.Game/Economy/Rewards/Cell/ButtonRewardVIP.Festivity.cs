namespace Quellmark.Game.Economy;

// The cell as a node of a festivity's reward tree.
public sealed partial class ButtonRewardVIP
{
    public void OpenPopUpBuyFestivity()
    {
        if (_element is { } node && DataManager.instance.gefm?.event_festivity_list is [var festivity, ..])
        {
            PopUpRefs.instance.Get<BuyFestivityReward>().Show(this, node, festivity.user_event_festivity.points);
        }
    }

    /// <summary>Claims the node, and shows its reward once the server has granted it.</summary>
    public void ReclaimElement()
    {
        var data = DataManager.instance;
        if (_element is not { } node || data.gefm?.event_festivity_list is not [var festivity, ..]
            || !RewardTree.CanBuy(node, festivity.user_event_festivity.points, data.ClaimedRewardEvent))
        {
            return;
        }

        data.ClaimedRewardEvent = true;
        ServerController.instance.ClaimEventFestivityPointsReward(node.RewardID);
        Canvas.SetRewardReclaimElementWhenGranted([node]);
        festivity.user_event_festivity.event_festivity_points_reward_list.FindAll(row => row.id == node.RewardID)
            .ForEach(row => row.has_claimed = true);
        if (data.loginModel.current_event_festivity_list is [var current, ..]
            && AppController.instance.GetFestivityType(current.id) == FestivityType.Campaign)
        {
            // The client's own view of the points until the claim's reply brings the server's.
            PopUpRefs.instance.Get<BuyFestivityReward>().Close();
            festivity.user_event_festivity.points -= node.ValuePoints;
            FestivityRewardTree.Open();
        }

        // A tree is only ever shown for a festivity of the map, so there is no event screen here to rebuild.
        AppController.instance._DropedElements.Clear();
    }
}
