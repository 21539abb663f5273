using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The timed jobs of the player's oni. Every reply replaces parts of the held list of jobs.</summary>
public static class WorkerRequests
{
    /// <summary>The claim's skip flag: a plain claim of a finished mission, or a skip that pays to end a running one.</summary>
    public const byte PlainClaim = 0, SkipClaim = 1;

    public static readonly RequestKind<GetWorkersMissionsModel> GetWorkersMission =
        new(ErrorType.GetWorkersMission, "get_workers_mission.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "156",
            Success = new("GetWorkersMissionWS"),
            Failure = new("GetWorkersMissionErrorWS"),
            Keep = (reply, request) =>
            {
                // The reply is held before its test, a failed one too; a later reply's missions and slots stay over its own.
                var held = State.gwmm ??= new();
                held.workers_mission_skip_price_factor = reply.workers_mission_skip_price_factor;
                TakeMissions(reply.workers_missions_list, request);
                TakeSlots(reply.workers_mission_slot_unlocked, reply.unlock_price_list);
            },
        };

    public static readonly RequestKind<StartWorkerMissionModel> StartWorkerMission =
        new(ErrorType.StartWorkerMission, "start_worker_mission.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "157",
            Refusals = WorkerRefusalTables.Start,
            Rereads = () => ServerController.instance.GetWorkersMissionReward(),
            Success = new("StartWorkerMissionWS"),
            Failure = new("StartWorkerMissionErrorWS"),
            Apply = (reply, request) => TakeMissions(reply.workers_missions_list, request),
            After = ScheduleReminder,
        };

    public static readonly RequestKind<ClaimWorkersMissionModel> ClaimWorkersMission =
        new(ErrorType.ClaimWorkersMission, "claim_workers_mission.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "158",

            // A mission claimed meanwhile on another device: the contracts are read again, and its slot shows it claimed,
            // where it stood finished, offering the same claim to the same refusal at every tap.
            Refusals = ChangedElsewhereTables.Workers,
            Rereads = () => ServerController.instance.GetWorkersMissionReward(),
            Success = new("ClaimWorkersMissionWS"),
            Failure = new("ClaimWorkersMissionErrorWS"),
            Keep = (_, request) => request.Found = ClaimedSlot(request),
            Before = (reply, _) => TakeGrant(reply),
            Apply = (reply, request) => TakeMissions(reply.workers_missions_list, request),
            After = (_, request) => CancelReminder(request),
        };

    public static readonly RequestKind<BuyWorkersMissionSlotModel> BuyWorkersMissionSlot =
        new(ErrorType.BuyWorkersMissionSlot, "buy_workers_mission_slot.php")
        {
            Overlay = Overlay.Medium,
            EventFirst = true,
            PopupCode = "159",
            Success = new("BuyWorkersMissionSlotWS"),
            Failure = new("BuyWorkersMissionSlotErrorWS"),
            Apply = (reply, request) =>
            {
                TakeMissions(reply.workers_missions_list, request);
                TakeSlots(reply.workers_mission_slot_unlocked, reply.unlock_price_list);
            },
        };

    /// <summary>The game day of the held missions, as the request that brought them was asked.</summary>
    private static ListAsked Day => World.Shared<ContractMemory>().Day;

    /// <summary>
    /// Holds the missions that a reply brings, unless a later reply has already brought newer ones: held up on its way, a
    /// reply would bring back a slot free that a later start filled, or a mission to claim that a later claim paid. The
    /// missions count as of when their request was asked: asked for before the daily reset, they may be yesterday's, dealt
    /// afresh since, and the screen reads them again.
    /// </summary>
    internal static void TakeMissions(List<WorkersMissionsModel> missions, Request request)
    {
        if (State.gwmm is { } held && Take(ref held.workers_missions_list, missions))
        {
            Day.Read(request);
        }
    }

    /// <summary>Holds the slots unlocked and the prices of the others that a reply brings, unless a later reply has already brought newer ones.</summary>
    internal static void TakeSlots(byte unlocked, List<WorkersMissionUnlockPriceModel>? prices = null)
    {
        if (State.gwmm is { } held && HasNewer(nameof(held.workers_mission_slot_unlocked)))
        {
            held.workers_mission_slot_unlocked = unlocked;
            held.unlock_price_list = prices ?? held.unlock_price_list;
        }
    }

    private static void ScheduleReminder(StartWorkerMissionModel reply, Request request)
    {
        var order = request.Body<StartWorkerMissionPostModel>();
        if (reply.workers_missions_list.Find(job => job.id == order.id_workers_mission) is { cooldown: > 0 } started)
        {
            NotificationController.instance?.SendWorkersNotification(started.cooldown, order.id_slot);
        }
    }

    /// <summary>The slot that the claimed mission ran in, as the held list had it before the reply; 0 when it did not run.</summary>
    private static byte ClaimedSlot(Request request) =>
        State.gwmm?.workers_missions_list.Find(job => job.id == request.Int("id_workers_mission"))?.progress.id_slot ?? 0;

    /// <summary>
    /// Takes the slot's reminder back. It was taken back only after a skip, when every claim was one; a plain claim of a
    /// mission whose reminder is still due (the device's clock ahead of the server's) takes it back as well.
    /// </summary>
    private static void CancelReminder(Request request)
    {
        if (request.Found is byte slot and > 0)
        {
            NotificationController.instance?.CancelWorkersNotification(slot);
        }
    }
}

public sealed partial class ServerController
{
    public void GetWorkersMissionReward() => Send(WorkerRequests.GetWorkersMission);

    public void StartWorkerMission(StartWorkerMissionPostModel swmpm) => SendJson(WorkerRequests.StartWorkerMission, swmpm);

    public void ClaimWorkersMission(ushort id_workers_mission, byte is_skip_cooldown) =>
        Send(WorkerRequests.ClaimWorkersMission, new { id_workers_mission, is_skip_cooldown, id_request });

    public void BuyWorkersMissionSlot() => Send(WorkerRequests.BuyWorkersMissionSlot);
}
