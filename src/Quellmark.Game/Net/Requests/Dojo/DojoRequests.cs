using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The dojo's rivals, its fights and its weekly reward.</summary>
public static class DojoRequests
{
    /// <summary>The fights of the day up to which another remains, so that the next one is worth a notice.</summary>
    private const int FightsLeavingMore = 4;

    public static readonly RequestKind<GetDojoListModel> GetDojoList = new(ErrorType.GetDojoList, "get_dojo_list.php")
    {
        // Asked away from the lobby only for the energy that a duel's result sells, which is no part of the duel: refused,
        // it closes over the result, where its way back led out of it to the lobby.
        WayBack = RefusalWay.Stay,
        Refusals = DojoRefusalTables.List,
        PopupCode = "16",
        Failure = new("GoDojoListErrorWS"),
        EventFirst = true,
        Overlay = Overlay.Medium.When(BuysEnergy),
        OnGiveUp = request =>
        {
            if (BuysEnergy(request))
            {
                DojoEnergyPopup.Refused(request);
            }
        },
        Keep = (reply, request) => TakeList(reply, request),
        Apply = (reply, request) =>
        {
            if (!Overtaken(request))
            {
                StoreDivision(reply);
            }

            CanvasLobbyController.instance?.GetDataDojo = true;
            if (request.Int("reset_cooldown") == 1)
            {
                NotificationController.instance?.CancelAllDojoAvailableNotification();
            }
        },
        SuccessOf = (_, request) => BuysEnergy(request) ? GameEvents.BuyEnergyDojoWS : GameEvents.FinishGetDojoWS,
    };

    public static readonly RequestKind<StartDojoFightModel> StartDojoFight = new(ErrorType.StartDojoFight, "start_dojo_fight.php")
    {
        Cover = Cover.Dungeon,
        Refusals = DojoRefusalTables.Start,
        Rereads = () => ServerController.instance.GetDojoList(0, 0, 0, 0),
        PopupCode = "61",
        Failure = new("StartDojoFightErrorWS"),
        Overlay = Overlay.None,
        EventFirst = true,
        // The server opened the duel when the start first reached it, which may be long before a late reply is read: after
        // the game was away, say. The duel's time is counted from the first sending, never later than the server counts it.
        Keep = (reply, request) => (State.sdfm, State.DuelOpenedAt) = (reply, request.AskedSince),

        // A fight chosen from the rival list is set up here; a revenge is set up by the screen that hears the event.
        Apply = (_, _) =>
        {
            if (State._dojo_fight_datamanager)
            {
                State.InitFightDojo();
            }
        },
        SuccessOf = (_, _) => State._dojo_fight_datamanager ? EventName.None : GameEvents.StartFightWS,
    };

    public static readonly RequestKind<FinishDojoFightModel> FinishDojoFight =
        new(ErrorType.FinishDojoFight, "finish_dojo_fight.php")
        {
            Refusals = DojoRefusalTables.Finish,
            PopupCode = "62",
            Success = GameEvents.FinishCombatDojoWS,
            Failure = new("FinishDojoFightErrorWS"),
            Overlay = Overlay.Medium,
            EventFirst = true,
            Keep = (reply, _) => State.fdfm = reply,
            IsGood = reply => HasPlayer(reply.get_dojo_list),
            Apply = (reply, request) =>
            {
                var list = reply.get_dojo_list;
                TakeList(list, request);
                State.UpdateListPlayers();
                EndFight(list);
                if (list.fights_count <= FightsLeavingMore)
                {
                    NotificationController.instance?.SendDojoAvailableNotification(list.cooldown_fight_remaining_seconds);
                }
            },
        };

    public static readonly RequestKind<StartDojoNPCFightModel> StartDojoNPCFight =
        new(ErrorType.StartDojoNPCFight, "start_dojo_NPC_fight.php")
        {
            Cover = Cover.Dungeon,
            Refusals = DojoRefusalTables.Masters,
            Rereads = () => ServerController.instance.GetDojoList(0, 0, 0, 0),
            PopupCode = "154",
            Success = GameEvents.StartFightWS,
            Failure = new("StartDojoNPCFightErrorWS"),
            Overlay = Overlay.None,
            EventFirst = true,
            Keep = (reply, request) => (State.sdnfm, State.DuelOpenedAt) = (reply, request.AskedSince),
        };

    public static readonly RequestKind<FinishDojoNPCFightModel> FinishDojoNPCFight =
        new(ErrorType.FinishDojoNPCFight, "finish_dojo_NPC_fight.php")
        {
            Refusals = DojoRefusalTables.Masters,
            PopupCode = "155",
            Success = GameEvents.FinishCombatDojoWS,
            Failure = new("FinishDojoNPCFightErrorWS"),
            Overlay = Overlay.Medium,
            EventFirst = true,
            Keep = (reply, _) => State.fdnfm = reply,
            IsGood = reply => HasPlayer(reply.get_dojo_list),
            Apply = (reply, request) =>
            {
                TakeList(reply.get_dojo_list, request);
                EndFight(reply.get_dojo_list);
            },
        };

    public static readonly RequestKind<ReclaimWeeklyDojoRewardModel> ReclaimWeeklyDojoReward =
        new(ErrorType.ReclaimWeeklyDojoReward, "reclaim_weekly_dojo_reward.php")
        {
            Refusals = DojoRefusalTables.Week,
            PopupCode = "63",
            Success = new("ReclaimDojoRewardWS"),
            Failure = new("ReclaimWeeklyDojoRewardErrorWS"),
            Overlay = Overlay.Medium,
            EventFirst = true,
            Keep = (reply, _) => State.rwdrm = reply,

            // Only the claim's popup frees the lobby's back key and footer; a claim that shows none frees them here.
            OnGiveUp = _ => CanvasLobbyController.instance?.SetCanPressBack(false),

            // The rule sets the week's coins and magatamas to the purse's rise since the last reply, which held what was paid
            // meanwhile on another device: the reply names what the week paid.
            Apply = (_, _) => Profile.has_reclaimed_weekly_dojo_reward = true,
        };

    private static bool BuysEnergy(Request request) => request.Int("buy_PVP_energy") == 1;

    /// <summary>
    /// A list asked for before the one held, as a refresh whose reply came late after a fight's finish had answered, tells
    /// of a dojo older than the one held: the set before the fight's rival was beaten. It is not taken, so neither the
    /// result nor the rivals show what the server has moved past.
    /// </summary>
    private static bool Overtaken(Request request) => request.Order < State.DojoListOrder;

    private static bool TakeList(GetDojoListModel list, Request request)
    {
        if (Overtaken(request))
        {
            return false;
        }

        (State.gdlm, State.DojoListOrder) = (list, request.Order);
        return true;
    }

    private static void StoreDivision(GetDojoListModel list)
    {
        Profile.id_dojo_division_type = list.id_dojo_division_type;
        Profile.id_dojo_division_cluster = State.GetIdDojoDivisionCluster(list.id_dojo_division_type);
    }

    private static void EndFight(GetDojoListModel list)
    {
        State.FillLoginModel(list.user_data);
        StoreDivision(list);
        Db.ReturnPotionsToInventory();
    }
}

public sealed partial class ServerController
{
    public void GetDojoList(int reset_rivals, int reset_fights, int reset_cooldown, int buy_PVP_energy) =>
        Send(DojoRequests.GetDojoList, new { reset_rivals, reset_fights, reset_cooldown, buy_PVP_energy });

    public void StartDojoFight(double id_user_rival, int is_bot, double id_dojo_fight_log) =>
        Send(DojoRequests.StartDojoFight, new { id_user_rival, is_bot, id_dojo_fight_log });

    public void FinishDojoFight(double id_user_rival, int is_win, int is_bot) =>
        Send(DojoRequests.FinishDojoFight, new { id_user_rival, is_win, is_bot });

    public void StartDojoNPCFight(ushort id_dojo_npc) => Send(DojoRequests.StartDojoNPCFight, new { id_dojo_npc });

    public void FinishDojoNPCFight(ushort id_dojo_npc, int is_win) =>
        Send(DojoRequests.FinishDojoNPCFight, new { id_dojo_npc, is_win });

    public void ReclaimWeeklyDojoReward() => Send(DojoRequests.ReclaimWeeklyDojoReward);
}
