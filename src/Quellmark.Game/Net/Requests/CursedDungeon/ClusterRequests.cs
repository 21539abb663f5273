/*
 * Describes the requests of the cursed dungeon played in clusters, each as a static RequestKind,
 * and the ServerController methods that send them. A run goes from GetCurDungeon through
 * StartCurDungeon and one FinishCurDungeonFloor a floor to ReclaimCurDungeon, and the idle
 * exploration has its own start, gacha, skip and reclaim. Replies are copied into the shared State
 * and Profile, and events tell the screens. The idle steps write their rows into State.gcdm, so
 * that model has to be held before their replies arrive. The countdown of an exploration goes
 * through CursedIdleRequests.CountOut, shared with the classic dungeon.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The new cursed dungeon, played in clusters of five floors or left to explore itself.</summary>
public static class ClusterRequests
{
    /// <summary>
    /// The id_type of a revive bought in the idle exploration; with a run's 1, the Apply below
    /// leaves the idle rows alone.
    /// </summary>
    private const int InIdleExploration = 2;
    /// <summary>
    /// The lowest cluster id at which a resumed run calls GetOni rather than firing the lobby
    /// event: cluster 4 fires it, cluster 5 does not.
    /// </summary>
    private const int FirstClusterWithOni = 5;

    private static readonly Overlay Prompt = Overlay.After(0.01f);
    private static readonly Overlay Brief = Overlay.After(0.05f);

    /// <summary>
    /// Names no Success event, since the event depends on whether the lobby is resuming a run:
    /// OpenOrResume fires it.
    /// </summary>
    public static readonly RequestKind<GetCurDungeonModel> GetCurDungeon = new(ErrorType.GetCurDungeon, "get_cur_dungeon.php")
    {
        PopupCode = "213",
        Failure = new("GetCurDungeonErrorWS"),
        OnGiveUp = WhenRefused(NewCursdeDungeonScreen.Unlisted),
        Apply = (reply, _) => Profile.has_cur_dungeon_session = reply.has_cur_dungeon_session,
        After = OpenOrResume,
    };

    public static readonly RequestKind<StartCurDungeonModel> StartCurDungeon =
        new(ErrorType.StartCurDungeon, "start_cur_dungeon.php")
        {
            Refusals = RunStartRefusalTables.Clusters,
            Cover = Cover.Loading,
            OnGiveUp = EnterDungeonScreen.StartRefused,
            PopupCode = "214",
            Success = new("StartCurDungeonWS"),
            Failure = new("StartCurDungeonErrorWS"),
            Before = (reply, request) =>
            {
                // The reply is stored with the cluster that was asked for, read back by field
                // name, so this string has to match the property that
                // ServerController.StartCurDungeon sends.
                State.SetDataStartNCD(reply, request.Int("id_cur_dungeon_cluster"));
                Profile.has_cur_dungeon_session = reply.has_cur_dungeon_session;
            },
        };

    /// <summary>
    /// Sent as JSON, so the steps read the report back through its body: is_win of 0 fires
    /// LoseNCDWS, any other value FinishedCurFloorWS. When the server refuses the report, the
    /// potions it lists as used are put back.
    /// </summary>
    public static readonly RequestKind<FinishCurDungeonFloorModel> FinishCurDungeonFloor =
        new(ErrorType.FinishCurDungeonFloor, "finish_cur_dungeon_floor.php")
        {
            PopupCode = "217",
            Failure = new("FinishFloorCurDungeonErrorWS"),
            Overlay = Overlay.None,
            OnSend = RunRequests.ForgetDemonBosses,
            OnGiveUp = PutBackPotionsWhenRefused<FinishCurDungeonFloorPostModel>(report => report.usable_item_used_list),
            Apply = StoreFloor,
            SuccessOf = (_, request) =>
                request.Body<FinishCurDungeonFloorPostModel>().is_win != 0 ? GameEvents.FinishedCurFloorWS : GameEvents.LoseNCDWS,
        };

    /// <summary>
    /// One purchase serves both deaths. The attempts go to State.SetResurrectAttempts for either,
    /// and only the idle one brings rows to store as well.
    /// </summary>
    public static readonly RequestKind<BuyResurrectCurDungeonModel> BuyResurrectCurDungeon =
        new(ErrorType.BuyResurrectCurDungeon, "buy_resurrect_cur_dungeon.php")
        {
            PopupCode = "215",
            WayBack = CursedRevive.Refused,
            Success = new("BuyResurrectCurDungeonWS"),
            Failure = new("BuyResurrectCurDungeonErrorWS"),
            Before = (reply, _) => State.SetResurrectAttempts(reply.resurrect_attemps),
            Apply = (reply, request) =>
            {
                if (request.Int("id_type") == InIdleExploration)
                {
                    // The idle exploration keeps its attempts in the held model too, beside the
                    // rows that StoreIdle replaces.
                    State.gcdm.resurrect_attemps = reply.resurrect_attemps;
                    StoreIdle(reply.user_cur_dungeon_idle_session, reply.cur_dungeon_idle_percentage_list);
                }
            },
        };

    public static readonly RequestKind<ReclaimCurDungeonModel> ReclaimCurDungeon =
        new(ErrorType.ReclaimCurDungeon, "reclaim_cur_dungeon.php")
        {
            PopupCode = "216",
            Success = new("ReclaimCurDungeonWS"),
            Failure = new("ReclaimCurDungeonErrorWS"),
            Apply = (reply, _) =>
            {
                State._clam_cursed_model = reply;
                Profile.has_cur_dungeon_session = reply.has_cur_dungeon_session;
                // The first list is the bonus chest's, which this claim has none of. TakePieces
                // still has to be called with it, because it clears both dropped lists before
                // adding, and pieces of an earlier claim would otherwise stay on the reward
                // screen.
                CursedRequests.TakePieces([], reply.equipment_looted_by_dungeon_chest);
            },
        };

    public static readonly RequestKind<StartCurDungeonIdleModel> StartCurDungeonIdle =
        new(ErrorType.StartCurDungeonIdle, "start_cur_dungeon_idle.php")
        {
            PopupCode = "223",
            Success = new("StartCurDungeonIdleWS"),
            Failure = new("StartCurDungeonIdleErrorWS"),
            Overlay = Prompt,
            Before = (reply, _) =>
            {
                // Only the session row is replaced here; the percentage list stays as held until a
                // gacha, a skip or an idle revive brings another.
                State.gcdm.user_cur_dungeon_idle_session = reply.user_cur_dungeon_idle_session;
                CursedIdleRequests.CountOut(reply.user_cur_dungeon_idle_session.FirstOrDefault()?.idle_remaining_seconds);
            },
        };

    public static readonly RequestKind<GachaCurDungeonIdleModel> GachaCurDungeonIdle =
        new(ErrorType.GachaCurDungeonIdle, "gacha_cur_dungeon_idle.php")
        {
            PopupCode = "224",
            Success = new("GachaCurDungeonIdleWS"),
            Failure = new("GachaCurDungeonIdleErrorWS"),
            Overlay = Prompt,
            Before = (reply, _) => StoreIdle(reply.user_cur_dungeon_idle_session, reply.cur_dungeon_idle_percentage_list),
        };

    public static readonly RequestKind<SkipCurDungeonIdleModel> SkipCurDungeonIdle =
        new(ErrorType.SkipCurDungeonIdle, "skip_cur_dungeon_idle.php")
        {
            PopupCode = "225",
            Success = new("SkipCurDungeonIdleWS"),
            Failure = new("SkipCurDungeonIdleErrorWS"),
            Overlay = Brief,
            Before = (reply, _) => StoreIdle(reply.user_cur_dungeon_idle_session, reply.cur_dungeon_idle_percentage_list),
        };

    public static readonly RequestKind<ReclaimCurDungeonIdleModel> ReclaimCurDungeonIdle =
        new(ErrorType.ReclaimCurDungeonIdle, "reclaim_cur_dungeon_idle.php")
        {
            PopupCode = "226",
            Failure = new("ReclaimCurDungeonIdleErrorWS"),
            Overlay = Brief,
            Apply = (reply, request) =>
            {
                // Runs for a claim and a give-up alike, since both end the exploration: null is
                // stored as -1, none out.
                CursedIdleRequests.CountOut(null);
                if (CursedIdleRequests.IsClaim(request))
                {
                    // Only a claim, is_reclaim 1, stores the reply and its equipment; a give-up
                    // stops at the countdown above.
                    State.reclaimCurDungeonIdleModel = reply;
                    TakeGrantedEquipment(reply.equipment_looted_by_cur_dungeon_chest);
                    NewSayaShopController.instance?.ResetGetData();
                }
            },
            SuccessOf = (_, request) => CursedIdleRequests.IsClaim(request) ? GameEvents.ReclaimCurDungeonIdleWS : GameEvents.GiveupCurDungeonIdleWS,
        };

    /// <summary>
    /// Leads a reading to one of two places. Outside a resume it is held as State.gcdm for the
    /// dungeon's screen; in a resume it restores the open run and moves on to its oni or the lobby
    /// event.
    /// </summary>
    private static void OpenOrResume(GetCurDungeonModel reply, Request request)
    {
        if (!CursedRequests.IsResuming)
        {
            State.gcdm = reply;
            request.Fire(GameEvents.GetCurDungeonWS);

            // Only this reading's wait ends: it ended everyone's, and a claim of the expedition still on its way lost its
            // waiting sign, which left Deeper to be tapped on an expedition that the server had already taken home.
            WebServiceController.instance.EndWaitFor(request);
            return;
        }

        // The list may be empty, in which case nothing is restored.
        var session = reply.user_cur_dungeon_status.current_session.FirstOrDefault();
        if (session is not null)
        {
            State.SetDataGetNCD(reply, (int)session.id_cur_dungeon_cluster);
        }

        // With no session the comparison is against null and so false, which sends a resume
        // without a run to the lobby event too.
        if (session?.id_cur_dungeon_cluster >= FirstClusterWithOni)
        {
            ServerController.instance.GetOni();
        }
        else
        {
            request.Fire(GameEvents.GetCurDungeonLobbyWS);
        }
    }

    /// <summary>
    /// Takes a floor's result, won or lost: the run's flag, katanas and potions first, then the
    /// gains of the session that is still open.
    /// </summary>
    private static void StoreFloor(FinishCurDungeonFloorModel reply, Request _)
    {
        State.fcdfm = reply;
        Profile.has_cur_dungeon_session = reply.has_cur_dungeon_session;
        TakeKatanas(reply.tenka_sanken_login_list);
        SettleFloorPotions(reply.new_reward_usable_items_loot);
        // Matches only a list with at least one row. When the run has ended and the list is empty,
        // the last essence, mon and session stay as they were.
        if (reply.user_cur_dungeon_status.current_session is [var session, ..])
        {
            State._CursedInfo._Essence = session.essence;
            State._CursedInfo._Mons = session.mon;
            State._current_session = session;
        }
    }

    /// <summary>
    /// Shared by the gacha, the skip and the idle revive, so that rows, percentages and countdown
    /// change together.
    /// </summary>
    private static void StoreIdle(List<UserCurDungeonIdleSessionModel> sessions, List<CurDungeonIdlePercentageModel> chances)
    {
        State.gcdm.user_cur_dungeon_idle_session = sessions;
        State.gcdm.cur_dungeon_idle_percentage_list = chances;
        // A first row with 90 seconds left stores 90, one with -5 stores 0, and an empty list
        // stores -1, none out.
        CursedIdleRequests.CountOut(sessions.FirstOrDefault()?.idle_remaining_seconds);
    }
}

public sealed partial class ServerController
{
    public void GetCurDungeon() => Send(ClusterRequests.GetCurDungeon);

    public void StartCurDungeon(int id_cur_dungeon_cluster) =>
        Send(ClusterRequests.StartCurDungeon, new { id_cur_dungeon_cluster });

    /// <summary>
    /// The report's type has to stay the one that the kind's OnGiveUp and SuccessOf name when they
    /// read the body.
    /// </summary>
    public void FinishCurDungeonFloor(FinishCurDungeonFloorPostModel report) =>
        SendJson(ClusterRequests.FinishCurDungeonFloor, report);

    /// <summary>Buys back a death: <paramref name="id_type"/> 1 in a run, 2 in the idle exploration.</summary>
    public void BuyResurrectCurDungeon(int id_type) => Send(ClusterRequests.BuyResurrectCurDungeon, new { id_type });

    public void ReclaimCurDungeon() => Send(ClusterRequests.ReclaimCurDungeon);

    public void StartCurDungeonIdle(uint id_cur_dungeon_cluster, uint start) =>
        Send(ClusterRequests.StartCurDungeonIdle, new { id_cur_dungeon_cluster, start });

    public void GachaCurDungeonIdle() => Send(ClusterRequests.GachaCurDungeonIdle);

    public void SkipCurDungeonIdle() => Send(ClusterRequests.SkipCurDungeonIdle);

    /// <summary>Claims the loot when <paramref name="is_reclaim"/> is 1, and otherwise gives the exploration up.</summary>
    public void ReclaimCurDungeonIdle(int is_reclaim) => Send(ClusterRequests.ReclaimCurDungeonIdle, new { is_reclaim });
}
