using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The campaign's lists, dungeons and chests, in both difficulties.</summary>
public static class CampaignRequests
{
    private const int TutorialDungeon = 1;
    private const int TutorialFunnelStep = 8;

    public static readonly RequestKind<GetActListModel> ActList = new(ErrorType.ActList, "get_act_list.php")
    {
        PopupCode = "4",
        Success = new("GetActList"),
        Failure = new("ErrorActList"),
        Before = (reply, _) => State.getActListModel = reply,
    };

    public static readonly RequestKind<GetActHardListModel> GetActHardList =
        new(ErrorType.GetActHardList, "get_act_hard_list.php")
        {
            PopupCode = "4",
            Success = new("GetActListHard"),
            Failure = new("ErrorActHardList"),
            Before = (reply, _) => State.getActHardListModel = reply,
        };

    public static readonly RequestKind<ChapterListModel> ChapterList = new(ErrorType.ChapterList, "get_chapter_list.php")
    {
        PopupCode = "3",
        Success = new("FinishChapterListWS"),
        Failure = new("ChapterListErrorWS"),
        EventFirst = true,
        OnSend = _ => Db.chapterListModel = null,
        OnGiveUp = EndMapsWait,
        IsGood = _ => true,
        Apply = (reply, request) =>
        {
            Db.chapterListModel = reply;
            State.ChapterAsked.Read(request);
        },
    };

    public static readonly RequestKind<GetChapterHardListModel> GetChapterHardList =
        new(ErrorType.GetChapterHardList, "get_chapter_hard_list.php")
        {
            PopupCode = "3",
            Success = new("GetChapterHardWS"),
            Failure = new("GetChapterHardListErrorWS"),
            EventFirst = true,
            OnSend = _ => Db.getChapterHardListModel = null,
            OnGiveUp = EndMapsWait,
            IsGood = _ => true,
            Apply = (reply, _) => Db.getChapterHardListModel = reply,
        };

    public static readonly RequestKind<DungeonModel> Dungeon = new(ErrorType.Dungeon, "get_dungeon.php")
    {
        Refusals = RunStartRefusalTables.Campaign,
        Cover = Cover.Dungeon,
        PopupCode = "1",
        Success = new("DungeonWS"),
        Failure = new("DungeonErrorWS"),
        Overlay = Overlay.None,
        Tries = 3,
        EventFirst = true,
        IsGood = IsPlayable,
        Apply = (reply, _) =>
        {
            SpendRunEnergy(reply);
            Db.dungeonModel = reply;
        },
        After = (_, _) => AnalyticsController.instance?.StartCountingAfresh(),
    };

    public static readonly RequestKind<GetDungeonHardModel> GetDungeonHard = new(ErrorType.GetDungeonHard, "get_dungeon_hard.php")
    {
        Refusals = RunStartRefusalTables.Hard,
        Cover = Cover.Dungeon,
        PopupCode = "142",
        Success = new("GetDungeonHardWS"),
        Failure = new("GetDungeonHardErrorWS"),
        Overlay = Overlay.None,
        Tries = 3,
        EventFirst = true,
        IsGood = IsPlayable,
        Apply = (reply, _) =>
        {
            SpendRunEnergy(reply);
            Db.dungeonHardModel = reply;
            Db.ConvertHardToNormal();
        },
    };

    public static readonly RequestKind<ResetDungeonAttempsModel> ResetAttempts =
        new(ErrorType.ResetAttempts, "reset_dungeon_attemps.php")
        {
            PopupCode = "54",
            Success = new("ResetAttempts"),
            Failure = new("ResetAttemptsError"),
            Apply = StoreAttempts,
        };

    public static readonly RequestKind<ReclaimChapterChestModel> ReclaimChapter =
        new(ErrorType.ReclaimCampaign, "reclaim_chapter_chest.php")
        {
            PopupCode = "53",
            Success = GameEvents.GetDropBuyChestWS,
            Failure = new("ReclaimChapterError"),
            IsGood = reply => reply.equipment_looted.Count > 0,
            Apply = (reply, _) => TakeChestEquipment(reply.equipment_looted),
        };

    public static readonly RequestKind<ReclaimActProductChestModel> ReclaimActProductChest =
        new(ErrorType.ReclaimActProductChest, "reclaim_act_product_chest.php")
        {
            Success = GameEvents.GetDropBuyChestWS,
            Failure = new("ReclaimActProductChestError"),
            IsGood = reply => reply.equipment_looted.Count > 0,
            Apply = (reply, _) =>
            {
                TakeChestEquipment(reply.equipment_looted);
                Db.SaveIsNew();
                CampaignProgress.ForgetLists();
            },
        };

    public static readonly RequestKind<ReclaimActSayaRewardsModel> ReclaimActSayaRewards =
        new(ErrorType.ReclaimActSayaRewards, "reclaim_act_saya_rewards.php")
        {
            Success = new("ReclaimActSayaRewardsWS"),
            Failure = new("ReclaimActSayaRewardsError"),
            Apply = (_, request) =>
            {
                SettleStarChest(request, claimed: true);
                CampaignProgress.ForgetLists();
            },
            OnGiveUp = request => SettleStarChest(request, claimed: false),

            // The chest claimed meanwhile on another device: it shows claimed, as the server holds it, where it stood ready
            // again and met the same refusal at every tap.
            Refusals = ChangedElsewhereTables.StarChests,
            OnSend = request => State.StarChestAsked = (request.Int("act_id"), request.Int("num_order")),
            Rereads = () => MarkStarChest(State.StarChestAsked.Act, State.StarChestAsked.Order, claimed: true),
        };

    public static readonly RequestKind<ReclaimIdleChestModel> ReclaimIdleChest =
        new(ErrorType.ReclaimIdleChest, "reclaim_idle_chest.php")
        {
            PopupCode = "89",
            Success = new("ReclaimIdleChestWS"),
            Failure = new("ReclaimIdleChestErrorWS"),

            // The chest emptied meanwhile on another device: the player's state is read again, and the chest shows when.
            Refusals = ChangedElsewhereTables.IdleChest,
            Rereads = () => ServerController.instance.ReadOwnState(),
            Overlay = Overlay.None,
            Keep = (reply, _) => State._ReclaimIDLE = reply,
            Apply = TakeIdleChest,
            After = (_, request) => request.Fire(GameEvents.CheckBlockedElement),
        };

    internal static bool IsTutorial(int dungeonId) =>
        dungeonId == TutorialDungeon && Profile.last_tutorial_funnel.id == TutorialFunnelStep;

    private static bool IsPlayable(DungeonRunPlan dungeon) => dungeon.id != 0 && dungeon.floor_list.Count > 0;

    /// <summary>
    /// The server takes a run's energy on the way in, and the plan that it answers carries no player record: the energy comes
    /// off the game's copy here. A run whose report was refused, or never sent, left the top bar and the next entry's check
    /// with the energy of before it.
    /// </summary>
    private static void SpendRunEnergy(DungeonRunPlan plan) => DataManager.instance.SpendRunEnergy(plan.energy, plan.revision);

    /// <summary>
    /// The way back from a run opens the chapter map behind the loading screen that brought the lobby, which the map's
    /// opening takes down: refused or given up, the map will not come, and the loading screen goes with it.
    /// </summary>
    private static void EndMapsWait(Request _) => PermanentCanvasController.instance?.EndLoadingScreen();

    private static void StoreAttempts(ResetDungeonAttempsModel reply, Request request)
    {
        foreach (var dungeon in CampaignProgress.ListedDungeons(request.Int("id_dungeon")))
        {
            dungeon.attempts = reply.dungeon.attempts;
            dungeon.total_attempts = reply.dungeon.total_attempts;
            Db.dungeonModelTemp = dungeon;
        }
    }

    private static void SettleStarChest(Request request, bool claimed)
    {
        State.CanClaimRewardStars = false;
        MarkStarChest(request.Int("act_id"), request.Int("num_order"), claimed);
    }

    private static void MarkStarChest(int actId, int order, bool claimed)
    {
        var act = State.getActListModel?.act_list.Find(act => act.id == actId);
        act?.act_saya_rewards_list.FindLast(chest => chest.num_order == order)?.is_reclaimed = claimed;
    }

    private static void TakeIdleChest(ReclaimIdleChestModel reply, Request _)
    {
        NoteLevelUp(reply.level_up_list);
        QueueLevelUp(reply.level_up_list);
        if (reply.level_up_list.Count > 0)
        {
            PopUpController.instance?.LevelUPBool = true;
        }

        Db.FillDataPlayer();
        Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);

        // The rates move with the campaign, and the sign-in's alone were held: the chest showed them a whole sitting long.
        Profile.idle_chest = reply.idle_chest;
        NotificationController.instance?.SendFullIdleChestNotification();
    }
}

public sealed partial class ServerController
{
    public void ActList() => Send(CampaignRequests.ActList);

    public void GetActHardList() => Send(CampaignRequests.GetActHardList);

    public void ChapterList() => Send(CampaignRequests.ChapterList, new { act_id = State.currentActId, id_request });

    /// <summary>The chapter as a new question, not as a repeat that the server would answer as it did before the day's turn.</summary>
    public void ChapterListAfresh()
    {
        _unanswered.Remove(CampaignRequests.ChapterList.Type);
        ChapterList();
    }

    public void GetChapterHardList() =>
        Send(CampaignRequests.GetChapterHardList, new { id_act_hard = State.currentActHardId, id_request });

    public void Dungeon(int id_dungeon) =>
        Send(CampaignRequests.Dungeon, new { id_dungeon, id_request, is_tutorial = CampaignRequests.IsTutorial(id_dungeon) });

    public void GetDungeonHard(int id_dungeon_hard) => Send(CampaignRequests.GetDungeonHard, new { id_dungeon_hard, id_request });

    public void ResetAttempts(int id_dungeon) => Send(CampaignRequests.ResetAttempts, new { id_dungeon, id_request });

    public void ReclaimChapter(int chapter_id) => Send(CampaignRequests.ReclaimChapter, new { chapter_id, id_request });

    public void ReclaimActProductChest(int act_id, int num_order) =>
        Send(CampaignRequests.ReclaimActProductChest, new { act_id, num_order, id_request });

    public void ReclaimActSayaRewards(int act_id, int num_order) =>
        Send(CampaignRequests.ReclaimActSayaRewards, new { act_id, num_order, id_request });

    public void ReclaimIdleChest() => Send(CampaignRequests.ReclaimIdleChest);
}
