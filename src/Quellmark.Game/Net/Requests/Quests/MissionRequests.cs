/*
 * Fetches the permanent missions and claims the rewards of missions, daily quests and the day's
 * extras. The methods of ServerController pass a request kind and its fields to Send, and the
 * kind's callbacks carry the reply into State and Profile. In the mission and quest claims, Before
 * notes the level-ups and keeps what the reply tells, and Apply then calls Db.FillDataPlayer and
 * queues those level-ups. Where a kind has a refusal table, its Rereads names the fetch that
 * replaces the outdated missions or day.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The permanent missions, the daily quests and the day's gifts.</summary>
public static class MissionRequests
{
    private const float HelpOverlaySeconds = 0.55f;

    /// <summary>
    /// State.GetChestTemp decides which event announces the list: GetPermanentInit when it is set,
    /// GetPermanentQuest otherwise. The missions are stored by TakeMissions, which may keep the
    /// held list, but the choice of event does not depend on that.
    /// </summary>
    public static readonly RequestKind<GetQuesListModel> GetPermanentQuest =
        new(ErrorType.GetPermanentQuest, "get_quest_list.php")
        {
            Overlay = Overlay.None,
            PopupCode = "13",
            Failure = new("ErrorGetPermanentQuest"),
            OnGiveUp = QuestScreen.MissionsRefused,
            Apply = (reply, _) => TakeMissions(reply.quest_list),
            SuccessOf = (_, _) => State.GetChestTemp ? GameEvents.GetPermanentInit : GameEvents.GetPermanentQuest,
        };

    public static readonly RequestKind<ReclaimQuestModel> ReclaimPermanentQuest =
        new(ErrorType.ReclaimPermanentQuest, "reclaim_quest.php")
        {
            PopupCode = "49",
            Success = new("ReclaimPermanentQuest"),
            Refusals = ChangedElsewhereTables.Quests,
            Rereads = () => ServerController.instance.GetPermanentQuest(),
            Failure = new("ErrorReclaimPermanentQuest"),
            Before = NoteMissions,
            Apply = (reply, _) => ShowProgress(reply.level_up_list),
        };

    /// <summary>
    /// Shares its reply type with the single claim, and adds one thing: the list of missions just
    /// claimed goes into State.reclaimedMissions, beside the refreshed list that NoteMissions
    /// takes.
    /// </summary>
    public static readonly RequestKind<ReclaimQuestModel> ReclaimAllPermanent =
        new(ErrorType.ReclaimAllPermanent, "reclaim_all_quest.php")
        {
            PopupCode = "14",
            Success = new("ReclaimAll"),
            Refusals = ChangedElsewhereTables.Quests,
            Rereads = () => ServerController.instance.GetPermanentQuest(),
            Failure = new("ErrorReclaimAllPermanent"),
            Before = (reply, request) =>
            {
                NoteMissions(reply, request);
                State.reclaimedMissions = reply.reclaimed_quest_list;
            },
            Apply = (reply, _) => ShowProgress(reply.level_up_list),
        };

    /// <summary>
    /// State.ClaimByHelp steers this kind twice: it turns on the delayed, non-blocking overlay, and
    /// it makes SuccessOf pick ReclaimDailyHelp over ReclaimDaily. After lowers it, so that the
    /// next claim counts as an ordinary one; lowered before SuccessOf is asked, it would announce a
    /// helped claim as ReclaimDaily.
    /// </summary>
    public static readonly RequestKind<ReclaimDailyQuestModel> ReclaimDailyQuest =
        new(ErrorType.ReclaimDaily, "reclaim_daily_quest.php")
        {
            PopupCode = "11",
            Failure = new("ReclaimDailyError"),
            Overlay = Overlay.After(HelpOverlaySeconds).WithoutBlocking().When(_ => State.ClaimByHelp),
            Before = (reply, _) =>
            {
                NoteLevelUp(reply.level_up_list);
                State.reclaimDailyQuestModel = reply;
            },
            Apply = (reply, _) => ShowProgress(reply.level_up_list),
            SuccessOf = (_, _) => State.ClaimByHelp ? GameEvents.ReclaimDailyHelp : GameEvents.ReclaimDaily,
            After = (_, _) => State.ClaimByHelp = false,
        };

    public static readonly RequestKind<ReclaimAllDailyQuestModel> ReclaimAllDailys =
        new(ErrorType.ReclaimAllDailys, "reclaim_all_daily_quest.php")
        {
            Overlay = Overlay.None,
            PopupCode = "50",
            Success = new("ReclaimAllCheck"),
            Failure = new("ErrorReclaimAllDailys"),
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = ReadDayAgain,
            Before = (reply, _) =>
            {
                NoteLevelUp(reply.level_up_list);
                State.reclaimAllDailyQuestModel = reply;
            },
            Apply = (reply, _) => ShowProgress(reply.level_up_list),
        };

    /// <summary>
    /// MarkedExtras is told the outcome either way: Answered when the reply is applied, TakeBack
    /// when the request is given up. A new path out of this request has to keep that pairing. The
    /// reply also brings the reward bar's list and the quest board, both taken before
    /// Db.FillDataPlayer runs.
    /// </summary>
    public static readonly RequestKind<GetReclaimEnergyModel> ReclaimEnergy = new(ErrorType.ReclaimEnergy, "reclaim_energy.php")
    {
        Overlay = Overlay.None,
        PopupCode = "12",
        Success = GameEvents.ClaimQuestSystemRewardsWS,
        Failure = new("ReclaimEnergyError"),
        Refusals = ChangedElsewhereTables.Claims,
        Rereads = ReadDayAgain,
        OnGiveUp = MarkedExtras.TakeBack,
        Apply = (reply, request) =>
        {
            Take(ref Profile.quest_system_bar_rewards_points_list, reply.quest_system_bar_rewards_points_list);
            QuestRequests.TakeBoard(reply.quest_system, request);
            Db.FillDataPlayer();
            MarkedExtras.Answered(request);
            NotificationController.instance?.SendEnergyNotification();
        },
    };

    public static readonly RequestKind<ReclaimDailyRaidTicketsModel> ReclaimDailyRaidTickets =
        new(ErrorType.ReclaimDailyRaidTickets, "reclaim_daily_raid_tickets.php")
        {
            Overlay = Overlay.None,
            PopupCode = "71",
            Failure = new("ReclaimDailyRaidTicketsError"),
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = ReadDayAgain,
            OnGiveUp = MarkedExtras.TakeBack,
            Apply = (_, request) =>
            {
                // This Apply reads nothing from the reply itself; the request alone tells
                // MarkedExtras which claim was answered.
                Db.FillDataPlayer();
                MarkedExtras.Answered(request);
            },
        };

    /// <summary>
    /// The day's extras claimed meanwhile on another device: the quest board is read again, whose reply tells the player's
    /// day as the server holds it, and the screen that offered them, the quests page or the daily tab, is drawn from it.
    /// </summary>
    internal static void ReadDayAgain() => ServerController.instance.GetQuestSystem();

    /// <summary>
    /// Serves as Before for both permanent claims, so the level-ups are noted and the new missions
    /// are held by the time ShowProgress runs in Apply.
    /// </summary>
    private static void NoteMissions(ReclaimQuestModel reply, Request _)
    {
        NoteLevelUp(reply.level_up_list);
        TakeMissions(reply.quest_list);
    }

    /// <summary>
    /// Holds the missions that a reply brings, unless a later reply has already brought newer ones: a list held up on its
    /// way behind a claim would offer again the mission that the claim paid.
    /// </summary>
    private static void TakeMissions(List<QuestModel> missions)
    {
        // The key is the text "quest_list", taken from the State field's name: renaming that field
        // changes the key under which newer replies are looked up.
        if (HasNewer(nameof(State.quest_list)))
        {
            State.quest_list = missions;
        }
    }

    /// <summary>
    /// The last step of the mission and quest claims. The same list that NoteLevelUp was given in
    /// Before is queued here, after Db.FillDataPlayer.
    /// </summary>
    private static void ShowProgress(List<LevelUpModel> levels)
    {
        Db.FillDataPlayer();
        QueueLevelUp(levels);
    }
}

public sealed partial class ServerController
{
    public void GetPermanentQuest() => Send(MissionRequests.GetPermanentQuest);

    public void ReclaimPermanentQuest(int id) => Send(MissionRequests.ReclaimPermanentQuest, new { id_quest = id, id_request });

    public void ReclaimAllPermanent() => Send(MissionRequests.ReclaimAllPermanent);

    public void ReclaimDailyQuest(int id) => Send(MissionRequests.ReclaimDailyQuest, new { id_daily_quest = id, id_request });

    /// <summary>
    /// The three energy fields are sent as zero, so this call claims the daily quests without
    /// naming an energy; ReclaimEnergy sends the same three fields with the caller's values.
    /// </summary>
    public void ReclaimAllDailys() => Send(MissionRequests.ReclaimAllDailys, new { energy_1 = 0, energy_2 = 0, energy_3 = 0 });

    public void ReclaimEnergy(int energy1, int energy2, int energy3) =>
        Send(MissionRequests.ReclaimEnergy, new { energy_1 = energy1, energy_2 = energy2, energy_3 = energy3 });

    public void ReclaimDailyRaidTickets() => Send(MissionRequests.ReclaimDailyRaidTickets);
}
