/*
 * Loads the festivities, starts a dungeon run, and settles a played or an automatic one; each
 * request is a RequestKind that a ServerController method below sends. A reload replaces
 * State.gefm, while a finished run writes into the festivities already held there. TakePlayedRun
 * and TakeAutoRuns store what their own reply pays, then share Conclude for the progress, the box
 * state and the level-ups. Progress is written only after Festivities.IsNewerProgress agrees, so
 * that replies arriving out of order don't put older progress back.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Loading a festivity and running its dungeons. Results patch the held festivity instead of reloading it.</summary>
public static class FestivityRequests
{
    public static readonly RequestKind<GetEventFestivityModel> GetEventFestivity =
        new(ErrorType.GetEventFestivity, "get_event_festivity.php")
        {
            EventFirst = true,
            PopupCode = "111",
            Success = new("GetEventFestivityWS"),
            Failure = new("GetEventFestivityErrorWS"),
            Overlay = Overlay.Short.When(_ => IsCampaignFestivity()),
            OnGiveUp = WhenRefused(() => CanvasLobbyController.instance?.FestivityUnlisted()),
            Keep = (reply, _) => State.gefm = Festivities.KeepNewerProgress(reply),
            Apply = (reply, _) =>
            {
                // Guards the account's copy as KeepNewerProgress guards the loaded one. An empty
                // list has no festivity to take progress from, and leaves the account as it was.
                if (reply.event_festivity_list is [var first, ..] && Festivities.IsNewerProgress())
                {
                    Festivities.StorePlayerProgress(first.user_event_festivity);
                }

                // The box screen's kept lists belong to the festivity that this reply replaces whole: one kept from
                // before would miss the draws that mark the new lists, so they are dropped and kept anew.
                State.ListsRewards.Clear();
                CanvasLobbyController.instance?.GetFestivityService = true;
            },
        };

    public static readonly RequestKind<StartEventFestivityDungeonModel> StartEventFestivityDungeon =
        new(ErrorType.StartEventFestivityDungeon, "start_event_festivity_dungeon.php")
        {
            Refusals = RunStartRefusalTables.Festivity,
            Cover = Cover.Loading,
            Overlay = Overlay.None,
            EventFirst = true,
            PopupCode = "112",
            Success = new("StartEventFestivityDungeon"),
            Failure = new("StartEventFestivityDungeonErrorWS"),
            Keep = (reply, _) => State.sefdm = reply,
        };

    /// <summary>
    /// The potions to put back on a refusal are read out of the report that was sent, so the type
    /// named there has to be the one that the ServerController method sends.
    /// </summary>
    public static readonly RequestKind<FinishEventFestivityDungeonModel> FinishEventFestivityDungeon =
        new(ErrorType.FinishEventFestivityDungeon, "finish_event_festivity_dungeon.php")
        {
            Overlay = Overlay.None,
            EventFirst = true,
            MergesPlayer = false,
            PopupCode = "113",
            Success = GameEvents.DungeonFinishedWS,
            Failure = new("FinishEventFestivityDungeonErrorWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishEventFestivityDungeonPostModel>(report => report.usable_item_used_list),
            OnSend = _ => State._get_data_demon_boss = false,
            Keep = (reply, _) => RunResults.NoteFinds(reply),
            Apply = TakePlayedRun,
        };

    public static readonly RequestKind<AutoEventFestivityDungeonModel> AutoEventFestivityDungeon =
        new(ErrorType.AutoEventFestivityDungeon, "auto_event_festivity_dungeon.php")
        {
            Overlay = Overlay.After(0.01f),
            Tries = 3,
            EventFirst = true,
            MergesPlayer = false,
            PopupCode = "127",
            Success = new("AutoDungeonFinishedeventFestivityWS"),
            Failure = new("AutoEventFestivityDungeonErrorWS"),
            Keep = (reply, _) => RunResults.AnnounceFinds(reply),
            Apply = TakeAutoRuns,
        };

    /// <summary>
    /// Asks the account's list and not the loaded festivities, of which there are none before the
    /// first fetch. With no current festivity the answer is false.
    /// </summary>
    private static bool IsCampaignFestivity() =>
        Profile.current_event_festivity_list is [var first, ..] && Items.GetFestivityType(first.id) == FestivityType.Campaign;

    private static void TakePlayedRun(FinishEventFestivityDungeonModel reply, Request request)
    {
        RunResults.Settle(reply);
        TakePotions(reply.inventory_usable_item);
        State._TempAutoData.reward_experience = reply.new_items_loot.reward_experience;
        State.KeepFestivityPay(reply.new_items_loot);
        // The three amounts of this run are kept together in a new record, which replaces that of
        // the run before.
        State.RunPaid = new PaidForRun(reply.new_items_loot.reward_mons, reply.new_items_loot.reward_essence, reply.new_items_loot.reward_experience);
        TakeKatanas(reply.tenka_sanken_login_list);

        // This request goes out as a JSON body, so the id is read from the typed report;
        // TakeAutoRuns reads the same id from a named field.
        var id = request.Body<FinishEventFestivityDungeonPostModel>().id_event_festivity_dungeon;
        // The dungeon is looked for in all loaded festivities, and takes the server's flag as it
        // stands. An id that none of them lists changes nothing.
        foreach (var dungeon in Festivities.All.SelectMany(festivity => festivity.dungeon_list).Where(row => row.id == id))
        {
            dungeon.has_completed = reply.has_event_festivity_dungeon_completed;
        }

        if (Festivities.IsNewerProgress())
        {
            // Only the account's copy is set here; Conclude sets the loaded festivity's from the
            // same reply.
            Festivities.StorePlayerProgress(reply.user_event_festivity);
        }

        Conclude(reply, id, reply.new_items_loot.raid_boss_omamori);
    }

    private static void TakeAutoRuns(AutoEventFestivityDungeonModel reply, Request request)
    {
        var loot = reply.new_items_loot;
        RunResults.SettleAuto(reply);
        // The amounts are assigned, not added up: the reply's loot stands for the whole request,
        // whatever quantity it asked for.
        State._TempAutoData.reward_mons = loot.reward_mons;
        State._TempAutoData.reward_essence = loot.reward_essence;
        State._TempAutoData.reward_experience = loot.reward_experience;
        State._TempAutoData.points = loot.reward_points;
        Conclude(reply, request.Int("id_event_festivity_dungeon"), loot.raid_boss_omamori);
    }

    private static void Conclude(FestivityRunReply reply, int dungeonId, int raidOmamoris)
    {
        // Saturates instead of wrapping: 300 is stored as 255, where a plain unchecked cast would
        // give 44, and a negative count is stored as 0.
        State.new_items_loot.raid_boss_omamori = byte.CreateSaturating(raidOmamoris);
        if (Festivities.IsNewerProgress())
        {
            // Progress goes to the first loaded festivity, the running one, without looking at the
            // dungeon's id; the box below is found by that id.
            Festivities.All.FirstOrDefault()?.user_event_festivity = reply.user_event_festivity;
        }

        // A reply without a box session keeps the one held, so a run that says nothing of the box
        // doesn't blank it.
        foreach (var festivity in Festivities.All.Where(each => each.dungeon_list.Exists(row => row.id == dungeonId)))
        {
            festivity.event_festivity_box.session = reply.event_festivity_box_session ?? festivity.event_festivity_box.session;
        }

        QueueLevelUp(reply.level_up_list);
        NotificationController.instance?.SendEnergyNotification();
    }
}

public sealed partial class ServerController
{
    public void GetEventFestivity() => Send(FestivityRequests.GetEventFestivity);

    public void StartEventFestivityDungeon(int id_event_festivity_dungeon) =>
        Send(FestivityRequests.StartEventFestivityDungeon, new { id_event_festivity_dungeon });

    public void FinishEventFestivityDungeon(FinishEventFestivityDungeonPostModel fefdpm) =>
        SendJson(FestivityRequests.FinishEventFestivityDungeon, fefdpm);

    /// <summary>
    /// The id is sent as id_event_festivity_dungeon, the name by which TakeAutoRuns reads it back,
    /// so the two have to change together.
    /// </summary>
    public void AutoEventFestivityDungeon(int id, int quantity) =>
        Send(
            FestivityRequests.AutoEventFestivityDungeon,
            new { id_event_festivity_dungeon = id, quantity, version = WebServiceController.instance.AppVersion, id_request });
}
