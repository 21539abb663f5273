using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>A new player's missions, the login calendar and the pick-a-demon event.</summary>
public static class NewPlayerRequests
{
    public static readonly RequestKind<GetOnboardingQuestChainModel> GetOnboardingQuestChain =
        new(ErrorType.GetOnboardingQuestChain, "get_onboarding_quest_chain.php")
        {
            EventFirst = true,
            PopupCode = "177",
            Success = new("GetOnboardingQuestChainWS"),
            Failure = new("GetOnboardingQuestChainErrorWS"),
            OnGiveUp = WhenRefused(MisionTutorialScreen.Unlisted),
            Apply = (reply, _) => State.onboarding_quest_chain_list = reply.onboarding_quest_chain_list,
        };

    public static readonly RequestKind<ClaimOnboardingQuestModel> ClaimOnboardingQuest =
        new(ErrorType.ClaimOnboardingQuest, "claim_onboarding_quest.php")
        {
            EventFirst = true,
            PopupCode = "178",
            Success = new("ClaimOnboardingQuestWS"),
            Failure = new("ClaimOnboardingQuestErrorWS"),

            // The claim flag stays up for a claim that the connection popup may send again; a refused claim is answered,
            // and held up, it kept every mission from being claimed until the game was started again. A mission claimed
            // meanwhile on another device reads the missions again, and the lobby's box offers the next one.
            Refusals = ChangedElsewhereTables.Onboarding,
            Rereads = () => ServerController.instance.GetOnboardingQuestChain(),
            OnGiveUp = request =>
            {
                if (!ServerController.instance.IsPending(request.Kind))
                {
                    State.ClaimedMissionTutorialEvent = false;
                }
            },
            Apply = (reply, request) =>
            {
                Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
                TakeGrant(reply);
                request.Fire(GameEvents.CheckNotification);
                State.ClaimedMissionTutorialEvent = false;
                Db.FillDataPlayer();
            },
        };

    public static readonly RequestKind<AddProgressOnboardingQuestModel> AddProgressOnboardingQuest =
        new(ErrorType.AddProgressOnboardingQuest, "add_progress_onboarding_quest.php")
        {
            EventFirst = true,
            PopupCode = "179",
            Success = new("AddProgressOnboardingQuestWS"),
            Failure = new("AddProgressOnboardingQuestErrorWS"),
        };

    public static readonly RequestKind<ReclaimCalendarModel> ReclaimCalendar =
        new(ErrorType.ReclaimCalendar, "reclaim_calendar.php")
        {
            Refusals = AccountRefusalTables.Calendar,

            // Today's gift claimed meanwhile on another device: the player's state is read again, and shows the day taken.
            Rereads = () => ServerController.instance.ReadOwnState(),
            Cover = Cover.Loading.When(_ => State.ChestCalendar),
            Overlay = Overlay.After(0.6f),
            PopupCode = "21",
            Success = new("ReclaimCalendarWS"),
            Failure = new("ReclaimCalendarErrorWS"),
            Apply = (reply, _) =>
            {
                Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
                TakeChestEquipment(reply.equipment_looted);
            },
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    public static readonly RequestKind<ChooseEmotionalKidnappingModel> ChooseEmotionalKidnapping =
        new(ErrorType.ChooseEmotionalKidnapping, "choose_emotional_kidnapping.php")
        {
            EventFirst = true,
            PopupCode = "180",
            Success = new("ChooseEmotionalKidnappingWS"),
            Failure = new("ChooseEmotionalKidnappingErrorWS"),
            Apply = StorePick,

            // A demon chosen meanwhile on another device, or the event over: the event is read again, so that the screen
            // and the lobby offer no choice that is gone.
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = () => ServerController.instance.GetEmotionalKidnapping(),
        };

    public static readonly RequestKind<GetEmotionalKidnappingModel> GetEmotionalKidnapping =
        new(ErrorType.GetEmotionalKidnapping, "get_emotional_kidnapping.php")
        {
            EventFirst = true,
            PopupCode = "180",
            Success = new("GetEmotionalKidnappingWS"),
            Failure = new("GetEmotionalKidnappingErrorWS"),
            Apply = StorePick,
        };

    public static readonly RequestKind<SeeTodayEmotionaKidnappingRewardModel> SeeTodayEmotionaKidnappingReward =
        new(ErrorType.SeeTodayEmotionaKidnappingReward, "see_today_emotional_kidnapping_reward.php")
        {
            EventFirst = true,
            PopupCode = "181",
            Success = new("SeeTodayEmotionaKidnappingRewardWS"),
            Failure = new("SeeTodayEmotionaKidnappingRewardErrorWS"),
            Apply = StorePick,

            // The last day taken meanwhile on another device ends the event: read again, it lists no demon, and the calendar
            // and the lobby's box give way, where they stood with the demon still to come.
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = () => ServerController.instance.GetEmotionalKidnapping(),
        };

    private static void StorePick(PickADemonReply reply, Request _)
    {
        // A reply without the calendar gives an empty one, not none: records start usable, so no screen meets a hole. One
        // held up on its way behind a later reply would bring back the choice of before it, a demon chosen since offered again.
        TakeRecord(ref Profile.emotional_kidnapping, reply.emotional_kidnapping);
        if (reply is SeeTodayEmotionaKidnappingRewardModel seen)
        {
            TakeDemons(seen.oni_list);
        }

        Db.LoadUsableItemsInventoryDungeon();
        TakeGrantedEquipment([]);
        Db.FillDataPlayer();
        CanvasLobbyController.instance?.FillLobbyText();
    }
}

public sealed partial class ServerController
{
    public void GetOnboardingQuestChain() => Send(NewPlayerRequests.GetOnboardingQuestChain);

    public void ClaimOnboardingQuest(uint id_onboarding_quest) =>
        Send(NewPlayerRequests.ClaimOnboardingQuest, new { id_onboarding_quest });

    public void AddProgressOnboardingQuest(uint id_onboarding_quest_type, uint quantity) =>
        Send(NewPlayerRequests.AddProgressOnboardingQuest, new { id_onboarding_quest_type, quantity });

    public void ReclaimCalendar() => Send(NewPlayerRequests.ReclaimCalendar);

    public void ChooseEmotionalKidnapping(byte id_emotional_kidnapping_type) =>
        Send(NewPlayerRequests.ChooseEmotionalKidnapping, new { id_emotional_kidnapping_type });

    public void GetEmotionalKidnapping() => Send(NewPlayerRequests.GetEmotionalKidnapping);

    public void SeeTodayEmotionaKidnappingReward(byte id_emotional_kidnapping_type) =>
        Send(NewPlayerRequests.SeeTodayEmotionaKidnappingReward, new { id_emotional_kidnapping_type });
}
