using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The classic cursed dungeon, played floor by floor.</summary>
public static class CursedRequests
{
    private const int InRun = 1;
    private const int StartRun = 1;

    public static readonly RequestKind<GetCursedDungeonModel> GetCursedDungeon =
        new(ErrorType.GetCursedDungeon, "get_cursed_dungeon.php")
        {
            Refusals = RunStartRefusalTables.Cursed,
            Cover = Cover.Loading.When(request => request.Int("start") == 1),
            PopupCode = "9",
            Failure = new("ErrorGetCursedDungeonWS"),
            OnGiveUp = request => WhenRefused(IsStart(request) ? CursedDungeonScreen.StartRefused : CursedDungeonScreen.Unlisted)(request),
            EventFirst = true,
            Overlay = Overlay.Short.When(_ => IsResuming),
            Before = (reply, request) =>
            {
                // A reading held up on its way past a later step of the expedition keeps that step's row: taken as it came,
                // it stood a skipped walk back on its way, and its skip, offered again, was refused.
                if (!HasNewer(CursedIdleRequests.Expedition) && State.getCursedDungeonModel is { } held)
                {
                    reply.user_cursed_dungeon_idle_session = held.user_cursed_dungeon_idle_session;
                }

                // So does the run: a reading sent before the run's start and answered after it held no run, and every later
                // floor was laid out from no run's seed, a map other than the server's, whose report the server refused.
                if (!HasNewer(OpenRun) && State.getCursedDungeonModel is { } started)
                {
                    reply.user_cursed_dungeon_status = started.user_cursed_dungeon_status;
                }

                State.getCursedDungeonModel = reply;
                // Changed on purpose: only a start makes its floor the dungeon to play. A reading of the floors is made
                // the dungeon where it is read, on the floors' screen or at a resume, since one answered late, in another
                // mode's fight, made that fight's report name no dungeon, and the server refused it.
                if (IsStart(request))
                {
                    State.FillDungeonCursed();
                }

                KeepOpenRun(reply.user_cursed_dungeon_status);
            },
            // Only the reply to the start that the potion popup sent leads into the dungeon, and it spends the flag, so that
            // opening the floors again after a run taken home or lost shows them rather than an empty dungeon.
            SuccessOf = (_, request) => State.InitiatedCursed && IsStart(request) ? GameEvents.GotoDungeonCursed : GameEvents.GetCursedDungeonWS,
            After = (_, request) =>
            {
                if (IsStart(request))
                {
                    State.InitiatedCursed = false;
                    AnalyticsController.instance?.StartCountingAfresh();
                }
            },
        };

    public static readonly RequestKind<FinishCursedDungeonFloorModel> FinishFloorDungeon =
        new(ErrorType.FinishFloorDungeon, "finish_cursed_dungeon_floor.php")
        {
            PopupCode = "43",
            Success = new("FinishedCursedFloorWS"),
            Failure = new("ErrorFinishFloorDungeonErrorWS"),
            OnSend = RunRequests.ForgetDemonBosses,
            OnGiveUp = PutBackPotionsWhenRefused<FinishCursedDungeonFloorPostModel>(report => report.usable_item_used_list),
            Apply = (reply, request) =>
            {
                State.finishCursedDungeonFloorModel = reply;
                TakeKatanas(reply.tenka_sanken_login_list);

                // A chest of several potions puts one in the bar and reports them all, and the server grants each: the
                // floor's potions are settled with its grant, as the new cursed floor's are.
                SettleFloorPotions(reply.new_reward_usable_items_loot);
                KeepOpenRun(reply.user_cursed_dungeon_status);
                if (reply.user_cursed_dungeon_status.current_session is [var session, ..])
                {
                    Descend(session);
                }

                AnalyticsController.instance?.StartCountingAfresh();
            },
        };

    public static readonly RequestKind<ReclaimCursedDungeonModel> ReclaimCursed =
        new(ErrorType.ReclaimCursed, "reclaim_cursed_dungeon.php")
        {
            PopupCode = "10",
            Success = new("ReclaimCursedWS"),
            Failure = new("ReclaimCursedErrorWS"),
            Apply = (reply, _) =>
            {
                TakeLoot(reply);
                Profile.has_cursed_dungeon_session = false;
            },
        };

    public static readonly RequestKind<BuyCursedDungeonResurrect> BuyResurrect = new(ErrorType.BuyResurrect, "buy_resurrect.php")
    {
        PopupCode = "45",
        WayBack = CursedRevive.Refused,
        Failure = new("ErrorBuyResurrect"),
        Before = (_, _) => AnalyticsController.instance?.SendBuyRessurect(),
        Apply = Resurrect,
        SuccessOf = (_, request) => request.Int("id_type") == InRun ? GameEvents.BuyResurrect : CursedIdleRequests.GachaCursedDungeonIdle.Success,
    };

    public static readonly RequestKind<GetCursedDungeonRankingModel> GetCursedDungeonRanking =
        new(ErrorType.GetCursedDungeonRanking, "get_cursed_dungeon_ranking.php")
        {
            PopupCode = "70",
            Success = new("GetCursedRankingWS"),
            Failure = new("GetCursedDungeonRankingError"),
            OnGiveUp = RankingController.Refused,
            Overlay = Overlay.None,
            Keep = (reply, _) => State.gcdrm = reply,
        };

    /// <summary>The open run's row, by its field's name, as the floors' readings and the run's start bring it.</summary>
    private const string OpenRun = nameof(GetCursedDungeonModel.user_cursed_dungeon_status);

    /// <summary>Whether a run stands open, as the server last said, so that no page starts another over it.</summary>
    private static void KeepOpenRun(UserCursedDungeonStatusModel status) =>
        Profile.has_cursed_dungeon_session = status.current_session.Count > 0;

    private static bool IsStart(Request request) => request.Int("start") == StartRun;

    /// <summary>The lobby found an unfinished run at login.</summary>
    internal static bool IsResuming => CanvasLobbyController.instance is { CursedActive: true };

    internal static void StoreBonuses(List<CursedDungeonBonusModel> bonuses)
    {
        if (bonuses.Count > 0)
        {
            State.getCursedDungeonModel?.cursed_dungeon_bonus_list = bonuses;
        }
    }

    internal static void StoreGains(double essence, double mons, double magatamas)
    {
        State._CursedInfo._Essence = essence;
        State._CursedInfo._Mons = mons;
        State._CursedInfo.Magatama = (int)magatamas;
    }

    /// <summary>The reward shows what the claim granted, which its reply names.</summary>
    internal static void TakeLoot(ReclaimCursedDungeonModel loot)
    {
        State.reclaimCursedDungeonModel = loot;
        StoreGains(loot.cursed_dungeon_session_essence, loot.cursed_dungeon_session_mon, loot.cursed_dungeon_session_magatamas);
        TakePieces(loot.equipment_looted_by_cursed_dungeon_chest, loot.equipment_looted_by_dungeon_chest);
        Db.ReturnPotionsToInventory();
    }

    /// <summary>Adds the pieces to the inventory and to the two lists that the reward screen shows.</summary>
    internal static void TakePieces(List<EquipmentModel> fromBonusChest, List<EquipmentModel> fromFloors)
    {
        Items._DropedElements.Clear();
        Items._DropedElementsCursed.Clear();
        TakeChestEquipment(fromBonusChest);
        Profile.inventory_equipment.AddRange(fromFloors);
        Db.LoadInventoryDropedDungeon();
    }

    private static void Descend(CurrentSessionModel session)
    {
        State._CursedInfo._Floor = session.id_last_floor;
        State._CursedInfo._PlayerLife = session.user_life_percentage;
        StoreGains(session.essence, session.mon, session.magatamas);
        State.NameCursedFloorInPlay();
        State.FillDungeonModelCursed();
        State.getCursedDungeonModel?.user_cursed_dungeon_status.current_session.FirstOrDefault()?.has_bonus = session.has_bonus;
    }

    private static void Resurrect(BuyCursedDungeonResurrect reply, Request request)
    {
        State.getCursedDungeonModel?.resurrect_attemps = reply.resurrect_attemps;
        StoreBonuses(reply.cursed_dungeon_bonus_list);
        if (request.Int("id_type") == InRun)
        {
            return;
        }

        if (!HasNewer(CursedIdleRequests.Expedition))
        {
            return;
        }

        State.getCursedDungeonModel?.user_cursed_dungeon_idle_session = reply.user_cursed_dungeon_idle_session;
        if (reply.user_cursed_dungeon_idle_session is [var idle, ..])
        {
            Profile.cur_dungeon_idle_remaining_seconds = idle.idle_remaining_seconds;
        }
    }
}

public sealed partial class ServerController
{
    /// <summary>Fetches the mode and, when <paramref name="start"/> is 1, begins a run on the floor.</summary>
    public void GetCursedDungeon(int start, int id_cursed_dungeon_floor) =>
        Send(CursedRequests.GetCursedDungeon, new { start, id_cursed_dungeon_floor, id_request });

    public void FinishFloorDungeon(FinishCursedDungeonFloorPostModel report)
    {
        AnalyticsController.instance?.analyticsData.hp_percentage = report.user_life_percentage;
        SendJson(CursedRequests.FinishFloorDungeon, report);
    }

    public void ReclaimCursed() => Send(CursedRequests.ReclaimCursed);

    /// <summary>Buys back a death: <paramref name="id_type"/> 1 in a run, 2 in the idle exploration.</summary>
    public void BuyResurrect(int id_type) => Send(CursedRequests.BuyResurrect, new { id_type });

    public void GetCursedDungeonRanking() => Send(CursedRequests.GetCursedDungeonRanking);
}
