namespace Quellmark.Game.LiveOps;

// The claims of the daily rows and of the permanent missions, one by one or all at once.
public sealed partial class QuestScreen
{
    private const int StepOfNeeded = 5;

    /// <summary>The rows that the claim-all on its way asked for; none while no claim-all is out.</summary>
    private List<Daily>? _claimingAll;

    private void ClaimDaily(int id)
    {
        if (Data.ConectingBool || _Dailys.Count == 0)
        {
            return;
        }

        Data.ConectingBool = true;
        positionTemp = Math.Max(0, _Dailys.FindIndex(row => row.ID == id));
        var row = _Dailys[positionTemp];
        SendClaim(row);

        // Changed on purpose: the daily claim marks its row taken and shows its rewards once the server has granted
        // them, where it did both as the claim was sent; a lost or refused claim showed rewards that were never paid and
        // a row taken that the server still holds open. The wait is kept by the claim just sent, through its retries.
        ServerController.instance.WhenGranted(() => ClaimedDaily(row));
    }

    private static void SendClaim(Daily row)
    {
        switch (row.Type)
        {
            case DailyType.Energy:
                SendEnergy();
                break;
            case DailyType.VIPMagatama:
                ServerController.instance.ReclaimSubscription(row.ID - Daily.SubscriptionBase);
                break;
            default:
                ServerController.instance.ReclaimDailyRaidTickets();
                break;
        }
    }

    /// <summary>The server has paid the row: its rewards show and the row, with its record in the player's state, is taken.</summary>
    private void ClaimedDaily(Daily row)
    {
        MarkTaken(row);
        PlayClaim();
        _rewardList = QuestRowRules.RewardsOf(row);
        row.Reclamed = true;
        ShowRewardsAndContinue();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        EventManager.TriggerEvent(GameEvents.CheckHelpSystem);
        CheckTabs();
    }

    private static void MarkTaken(Daily row)
    {
        var player = Data.loginModel;
        switch (row.Type)
        {
            case DailyType.Energy:
                player.daily_list.daily_reclaim_energy_list.ForEach(window => window.is_reclaimed |= window.id == row.ID - Daily.EnergyBase);
                break;
            case DailyType.VIPMagatama:
                player.daily_list.daily_subscription_list.ForEach(daily => daily.is_reclaimed_today |= daily.id == row.ID - Daily.SubscriptionBase);
                break;
            default:
                player.has_reclaimed_daily_raid_tickets = true;
                break;
        }
    }

    /// <summary>The first window open and unclaimed, or the last of more than two: the second is never named.</summary>
    private static void SendEnergy() => ServerController.instance.ReclaimEnergy(
        Data.GetFirstEnergy() ? 1 : 0, Data.GetSecondEnergy() ? 1 : 0, Data.GetThirdEnergy() ? 1 : 0);

    /// <summary>
    /// Changed on purpose: the claim-all shows what its reply paid, once it comes, where it listed the rows' sums at the
    /// press; a refused claim showed rewards that were never paid.
    /// </summary>
    private void ClaimAllDailys()
    {
        if (_claimingAll is not null && ServerController.instance.IsPending(MissionRequests.ReclaimAllDailys))
        {
            return;
        }

        _claimingAll = [.. _Dailys.Where(row => row is { Completed: true, Reclamed: false } && row.Type != DailyType.Energy)];
        ServerController.instance.ReclaimAllDailys();
    }

    /// <summary>
    /// The rows that the reply's state shows claimed are taken, by this claim or by another device's first; the others stay
    /// to be claimed. What shows paid is what the reply says it paid.
    /// </summary>
    private void ClaimedAllDailys()
    {
        if (_claimingAll is not { } asked)
        {
            return;
        }

        _claimingAll = null;
        var player = Data.loginModel;
        var taken = asked.Where(row => row.Type == DailyType.VIPTickets ? player.has_reclaimed_daily_raid_tickets
            : player.daily_list.daily_subscription_list.Exists(daily => daily.id == row.ID - Daily.SubscriptionBase && daily.is_reclaimed_today)).ToList();
        taken.ForEach(row => row.Reclamed = true);
        if (_QuestType != QuestType.Daily)
        {
            return;
        }

        PlayClaim();
        // The rows that the claim takes pay only magatamas and omamoris.
        var reply = Data.reclaimAllDailyQuestModel ?? new();
        _rewardList = QuestRowRules.Listed((reply.reclaimed_magatamas, RewardQuestType.Magatama), (reply.reclaimed_raid_tickets, RewardQuestType.Omamoris));
        _Dailys = QuestRowRules.Dailys(Data.GetLocalHour());
        ShowRewardsAndContinue();
        EventManager.TriggerEvent(GameEvents.CheckNotification);
        EventManager.TriggerEvent(GameEvents.CheckHelpSystem);
    }

    /// <summary>A refused claim-all pays nothing: the rows stay as they were, and its popup says why. A lost try goes again.</summary>
    private void RefusedAllDailys()
    {
        if (!ServerController.instance.IsPending(MissionRequests.ReclaimAllDailys))
        {
            _claimingAll = null;
        }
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
        // Changed on purpose: the sums are those of the missions that the reply paid, where they were those of every row
        // shown finished; a mission claimed meanwhile on another device was shown paid a second time.
        var paid = Data.reclaimedMissions;
        _rewardList = QuestRowRules.Listed(
            (paid.Sum(row => row.reward_experience), RewardQuestType.EXP), (paid.Sum(row => row.reward_magatamas), RewardQuestType.Magatama),
            (paid.Sum(row => row.reward_mons), RewardQuestType.Mons), (paid.Sum(row => row.reward_raid_ticket_quantity), RewardQuestType.Omamoris));
        _Misions.Where(mission => mission.Completed).ToList()
            .ForEach(mission => (mission.Needed, mission.Completed) = (mission.Needed + StepOfNeeded, false));
        ShowRewardsAndContinue();
    }
}
