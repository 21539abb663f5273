using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The idle exploration of the classic cursed dungeon, which the server plays.</summary>
public static class CursedIdleRequests
{
    /// <summary>The seconds left of an expedition when none is out, in either cursed dungeon, as the sign-in tells it.</summary>
    private const int NoneOut = -1;

    public static readonly RequestKind<StartCursedDungeonIdleModel> StartCursedDungeonIdle =
        new(ErrorType.StartCursedDungeonIdle, "start_cursed_dungeon_idle.php")
        {
            PopupCode = "101",
            Success = GameEvents.StartCursedDungeonIdleWS,
            Failure = new("ErrorStartCursedDungeonIdle"),
            EventFirst = true,
            Apply = (reply, _) =>
            {
                Store(reply.user_cursed_dungeon_idle_session, reply.cursed_dungeon_bonus_list);
                TakeKatanas(reply.tenka_sanken_login_list);
            },
        };

    public static readonly RequestKind<GachaCursedDungeonIdleModel> GachaCursedDungeonIdle =
        new(ErrorType.GachaCursedDungeonIdle, "gacha_cursed_dungeon_idle.php")
        {
            PopupCode = "103",
            Success = new("NextDungeonIdleWS"),
            Failure = new("ErrorGachaCursedDungeonIdle"),
            EventFirst = true,
            Apply = (reply, _) =>
            {
                Store(reply.user_cursed_dungeon_idle_session, reply.cursed_dungeon_bonus_list);
                TakeChargedKatanas(reply.tenka_sanken_login_list);
            },
        };

    public static readonly RequestKind<SkipCursedDungeonIdleModel> SkipCursedDungeonIdle =
        new(ErrorType.SkipCursedDungeonIdle, "skip_cursed_dungeon_idle.php")
        {
            PopupCode = "104",
            Success = GameEvents.StartCursedDungeonIdleWS,
            Failure = new("ErrorSkipCursedDungeonIdle"),
            EventFirst = true,
            Apply = (reply, _) => Store(reply.user_cursed_dungeon_idle_session, reply.cursed_dungeon_bonus_list),
        };

    /// <summary>
    /// The expedition taken home, an event of its own: it fired the fight's take-home event, whose listener took it for the
    /// fight's answer when a take-home refused in a fight had left its mark, and loaded the chest's scene from a fight long gone.
    /// </summary>
    public static readonly EventName ExpeditionTakenHome = new("ExpeditionTakenHomeWS");

    public static readonly RequestKind<ReclaimCursedDungeonIdleModel> ReclaimCursedDungeonIdle =
        new(ErrorType.ReclaimCursedDungeonIdle, "reclaim_cursed_dungeon_idle.php")
        {
            PopupCode = "102",
            Failure = new("ErrorReclaimCursedDungeonIdle"),
            Before = (reply, _) => CursedRequests.StoreBonuses(reply.cursed_dungeon_bonus_list),
            Apply = Claim,
            SuccessOf = (_, request) => IsClaim(request) ? ExpeditionTakenHome : GameEvents.GiveupWS,
        };

    internal static bool IsClaim(Request request) => request.Int("is_reclaim") == 1;

    /// <summary>The expedition's row, by its field's name, as the replies of its steps and the floors' readings bring it.</summary>
    internal const string Expedition = nameof(GetCursedDungeonModel.user_cursed_dungeon_idle_session);

    private static void Store(List<UserCursedDungeonIdleSessionModel> sessions, List<CursedDungeonBonusModel> bonuses)
    {
        if (HasNewer(Expedition))
        {
            State.getCursedDungeonModel?.user_cursed_dungeon_idle_session = sessions;
            CountOut(sessions.FirstOrDefault()?.idle_remaining_seconds);
        }

        CursedRequests.StoreBonuses(bonuses);
    }

    /// <summary>
    /// The player's state counts the expedition that a reply brings as out, of either cursed dungeon, by its seconds left,
    /// none below 0, or none out. Changed on purpose: only the sign-in told it, so that an expedition sent out in one
    /// dungeon left the other's run to start, which the server refused, until the next sign-in.
    /// </summary>
    internal static void CountOut(int? secondsLeft) =>
        Profile.cur_dungeon_idle_remaining_seconds = secondsLeft is { } left ? Math.Max(left, 0) : NoneOut;

    /// <summary>
    /// Changed on purpose: the expedition taken home or given up is held no more, as the server holds none, where its row
    /// was kept and the player's state still counted it out. An expedition of an earlier day leaves today's run to play: the
    /// floors opened again offered the one just taken home, whose every button the server refused, and a new one was
    /// turned down as another still out.
    /// </summary>
    private static void Claim(ReclaimCursedDungeonIdleModel reply, Request request)
    {
        // The expedition ends here: no reading asked before it brings it back.
        HasNewer(Expedition);
        CountOut(null);

        // Given up as much as taken home: the floors kept from before a give-up, drawn past a refused reading, opened on
        // the fallen expedition, and its revive was refused.
        State.getCursedDungeonModel?.user_cursed_dungeon_idle_session = [];
        if (!IsClaim(request) || reply.user_cursed_dungeon_idle_session is not [var idle, ..])
        {
            return;
        }

        TakeChargedKatanas(reply.tenka_sanken_login_list);
        CursedRequests.TakeLoot(new ReclaimCursedDungeonModel
        {
            cursed_dungeon_session_essence = idle.essence,
            cursed_dungeon_session_magatamas = idle.magatamas,
            cursed_dungeon_session_mon = idle.mon,
            equipment_looted_by_dungeon_chest = idle.equipment_list,
            equipment_looted_by_cursed_dungeon_chest = reply.equipment_looted_by_cursed_dungeon_chest,
        });
    }
}

public sealed partial class ServerController
{
    public void StartCursedDungeonIdle(int start) => Send(CursedIdleRequests.StartCursedDungeonIdle, new { start, id_request });

    public void GachaCursedDungeonIdle() => Send(CursedIdleRequests.GachaCursedDungeonIdle);

    public void SkipCursedDungeonIdle() => Send(CursedIdleRequests.SkipCursedDungeonIdle);

    /// <summary>Claims the loot when <paramref name="is_reclaim"/> is 1, and otherwise gives the exploration up.</summary>
    public void ReclaimCursedDungeonIdle(int is_reclaim) => Send(CursedIdleRequests.ReclaimCursedDungeonIdle, new { is_reclaim });
}
