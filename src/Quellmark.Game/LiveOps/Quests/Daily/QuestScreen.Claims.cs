namespace Quellmark.Game.LiveOps;

// The claims of the daily rows and of the permanent missions, one by one or all at once.
public sealed partial class QuestScreen
{
    private const int StepOfNeeded = 5;

    private void ClaimDaily(int id)
    {
        if (Data.ConectingBool || _Dailys.Count == 0)
        {
            return;
        }

        Data.ConectingBool = true;
        positionTemp = Math.Max(0, _Dailys.FindIndex(row => row.ID == id));
        var row = _Dailys[positionTemp];
        var player = Data.loginModel;
        switch (row.Type)
        {
            case DailyType.Energy:
                (ReclamedEnergy, IDReclaimEnergy) = (true, row.ID - Daily.EnergyBase);
                SendEnergy();
                break;
            case DailyType.VIPMagatama:
                ServerController.instance.ReclaimSubscription(row.ID - Daily.SubscriptionBase);
                player.daily_list.daily_subscription_list.ForEach(daily => daily.is_reclaimed_today |= daily.id == row.ID - Daily.SubscriptionBase);
                break;
            default:
                ServerController.instance.ReclaimDailyRaidTickets();
                player.has_reclaimed_daily_raid_tickets = true;
                break;
        }

        PlayClaim();
        _rewardList = QuestRowRules.RewardsOf(row);
        row.Reclamed = true;
        ShowRewardsAndContinue();
        if (ReclamedEnergy)
        {
            player.daily_list.daily_reclaim_energy_list.ForEach(window => window.is_reclaimed |= window.id == IDReclaimEnergy);
            ReclamedEnergy = false;
        }

        EventManager.TriggerEvent(GameEvents.CheckNotification);
        EventManager.TriggerEvent(GameEvents.CheckHelpSystem);
        CheckTabs();
    }

    /// <summary>The first window open and unclaimed, or the last of more than two: the second is never named.</summary>
    private static void SendEnergy() => ServerController.instance.ReclaimEnergy(
        Data.GetFirstEnergy() ? 1 : 0, Data.GetSecondEnergy() ? 1 : 0, Data.GetThirdEnergy() ? 1 : 0);

    private void ClaimAllDailys()
    {
        ServerController.instance.ReclaimAllDailys();
        PlayClaim();
        var claimed = _Dailys.Where(row => row is { Completed: true, Reclamed: false } && row.Type != DailyType.Energy).ToList();
        claimed.ForEach(row => row.Reclamed = true);
        _rewardList = QuestRowRules.Listed(
            (claimed.Sum(row => row.XP), RewardQuestType.EXP), (claimed.Sum(row => row.Magatama), RewardQuestType.Magatama),
            (claimed.Sum(row => row.Energy), RewardQuestType.Energy), (claimed.Sum(row => row.Tickets), RewardQuestType.Omamoris),
            (claimed.Sum(row => row.Mons), RewardQuestType.Mons));
        ShowRewardsAndContinue();
        var player = Data.loginModel;
        player.daily_list.daily_subscription_list.ForEach(daily => daily.is_reclaimed_today |= daily.is_buyed);
        player.has_reclaimed_daily_raid_tickets = true;
        player.daily_list.daily_reclaim_energy_list.ForEach(window => window.is_reclaimed = true);
        _Dailys.Where(row => row.Completed).ToList().ForEach(row => row.Reclamed = true);
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        EventManager.TriggerEvent(GameEvents.CheckHelpSystem);
    }

    private void PressMission(int id)
    {
        if (_Misions.Count == 0)
        {
            return;
        }

        positionTemp = Math.Max(0, _Misions.FindIndex(row => row.ID == id));
        var mission = _Misions[positionTemp];
        if (mission.Completed)
        {
            if (!Data.ConectingBool)
            {
                Data.ConectingBool = true;
                ServerController.instance.ReclaimPermanentQuest(mission.ID);
            }
        }
        else if (mission.Type == MisionType.Guild)
        {
            // Changed on purpose: the guild's go button opens the guild, as the onboarding's does; footer tab 5 is the forge.
            if (!Data.CheckisBlocked(CheckBlockType.Guild))
            {
                Close();
                CanvasLobbyController.instance?.InitSocial();
            }
        }
        else if (mission.Type == MisionType.Link)
        {
            CanvasLobbyController.instance?.OpenSettingsScreen();
        }
    }

    private void ListenerPermanentQuest()
    {
        if (_QuestType != QuestType.Misions)
        {
            return;
        }

        WarningAllGO.SetActive(false);
        Conecting.SetActive(false);
        _Misions = QuestRowRules.Missions(Data.quest_list ?? []);
        ClearRows();
        DrawTab();
    }

    private void ReclaimMisionListener()
    {
        if (_QuestType != QuestType.Misions || _Misions.ElementAtOrDefault(positionTemp) is not { } mission)
        {
            return;
        }

        PlayClaim();
        _rewardList = QuestRowRules.RewardsOf(mission);
        ShowRewardsAndContinue();
        mission.Needed += StepOfNeeded;
        mission.Completed = false;
    }

    private void ReclaimAllListener()
    {
        if (_QuestType != QuestType.Misions)
        {
            return;
        }

        PlayClaim();
        var done = _Misions.Where(mission => mission.Completed).ToList();
        _rewardList = QuestRowRules.Listed(
            (done.Sum(row => row.XP), RewardQuestType.EXP), (done.Sum(row => row.Magatama), RewardQuestType.Magatama),
            (done.Sum(row => row.Mons), RewardQuestType.Mons), (done.Sum(row => row.Omamoris), RewardQuestType.Omamoris));
        done.ForEach(mission => (mission.Needed, mission.Completed) = (mission.Needed + StepOfNeeded, false));
        ShowRewardsAndContinue();
    }
}
