/*
 * Describes the requests about demon bosses as static kinds, with the ServerController methods
 * that send them. GetDemonBoss fills State.gdbm, and the later replies replace the boss lists
 * inside it through StoreBosses. Both paths ask HasNewer under the same name, so a reply overtaken
 * on its way cannot bring back older bosses. Starting, finishing and auto-fighting are refusable:
 * an error_code other than Accepted marks the reply as a refusal, and the code is kept in State.
 * Where a screen still needs the earlier state, the bosses or the player's data are stored in
 * After.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Finding, sharing, fighting and claiming demon bosses.</summary>
public static class DemonBossRequests
{
    /// <summary>
    /// The lowest boss level whose start sends the energy notification: 24 sends none, 25 does, if
    /// the player created the fight.
    /// </summary>
    private const int ReminderLevel = 25;

    public static readonly RequestKind<GetDemonBossModel> GetDemonBoss = new(ErrorType.GetDemonBoss, "get_demon_boss.php")
    {
        // Asked away from the lobby only for the energy that a fight's result refills, which is no part of the fight:
        // refused, it closes over the result, where its way back led out of it to the lobby.
        WayBack = RefusalWay.Stay,
        PopupCode = "164",
        Failure = new("GetDemonBossErrorWS"),
        OnGiveUp = NewDemonBossScreen.Refused,
        Overlay = Overlay.None,
        EventFirst = true,
        Apply = (reply, _) => State.gdbm = KeepNewerBosses(reply),
        SuccessOf = (_, request) => request.Int("buy_db_energy") != 0 ? GameEvents.GetDemonBossBuyEnergyWS : GameEvents.GetDemonBossWS,
    };

    /// <summary>
    /// Keep puts the reply's error_code in State, and IsRefusal compares the same code with
    /// Accepted.
    /// </summary>
    public static readonly RefusableKind<StartDemonBossModel> StartDemonBoss =
        new(ErrorType.StartDemonBoss, "start_demon_boss.php")
        {
            PopupCode = "165",
            Success = new("StartDemonBoss"),
            Failure = new("ErrorStartDemonBoss"),
            Tries = 1,
            Keep = (reply, _) => State.error_code_start_demon_boss = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Before = (reply, request) =>
            {
                StoreBosses(reply, request);
                // Judged from the reply's own list rather than State.gdbm, so the reminder does
                // not depend on whether StoreBosses took or dropped that list.
                RemindOfEnergy(reply, request);
            },
        };

    /// <summary>
    /// The potions used come back on two paths, OnGiveUp for a refused request and OnDecline for a
    /// reply that carries a refusal. MergesPlayer is off because After fills in the player's data
    /// itself, once the listeners have run.
    /// </summary>
    public static readonly RefusableKind<FinishDemonBossModel> FinishDemonBoss =
        new(ErrorType.FinishDemonBoss, "finish_demon_boss.php")
        {
            PopupCode = "166",
            Success = GameEvents.FinishDemonBossWS,
            Failure = new("FinishDemonBossErrorWS"),
            OnGiveUp = PutBackPotionsWhenRefused<FinishDemonBossPostModel>(report => report.usable_item_used_list),
            OnDecline = PutBackPotions<FinishDemonBossPostModel>(report => report.usable_item_used_list),
            Overlay = Overlay.Medium,
            Tries = 1,
            EventFirst = true,
            MergesPlayer = false,
            Keep = (reply, _) => State.error_code_finish_demon_boss = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Apply = (reply, _) =>
            {
                StagePotions(reply.inventory_usable_item);
                // The auto-fight stores its reply in this same field, so it holds whichever of the
                // two was counted last.
                State.DemonBossCounted = reply;
            },

            // The fight's listeners need the state from before the fight.
            After = (reply, request) =>
            {
                State.FillLoginModel(reply.user_data);
                StoreBosses(reply, request);
                TakeKatanas(reply.tenka_sanken_login_list);
            },
        };

    /// <summary>
    /// Like FinishDemonBoss, it leaves the player's data to After, but the bosses are already
    /// stored in Apply, by TakeAutoFight.
    /// </summary>
    public static readonly RefusableKind<AutoDemonBossDungeonModel> AutoDemonBossDungeon =
        new(ErrorType.AutoDemonBossDungeon, "auto_demon_boss_dungeon.php")
        {
            PopupCode = "175",
            Success = new("AutoDemonBossDungeon"),
            Failure = new("ErrorAutoDemonBossDungeon"),
            Tries = 1,
            MergesPlayer = false,
            Keep = (reply, _) => State.error_code_auto_demon_boss = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Apply = TakeAutoFight,
            After = (reply, _) => State.FillLoginModel(reply.user_data),
        };

    public static readonly RequestKind<InviteDemonBossModel> InviteDemonBoss =
        new(ErrorType.InviteDemonBoss, "invite_demon_boss.php")
        {
            PopupCode = "171",
            Success = new("InviteDemonBoss"),
            Failure = new("ErrorInviteDemonBoss"),
            Apply = StoreBosses,
        };

    public static readonly RequestKind<InvokeDemonBossModel> InvokeDemonBoss =
        new(ErrorType.InvokeDemonBoss, "invoke_demon_boss.php")
        {
            PopupCode = "172",
            Success = new("InvokeDemonBoss"),
            Failure = new("ErrorInvokeDemonBoss"),
            Apply = (reply, request) =>
            {
                // Passed by ref, so the ticket inventory in Profile itself is updated, as the
                // claim below does too.
                Take(ref Profile.inventory_demon_boss_ticket, reply.inventory_demon_boss_ticket);
                StoreBosses(reply, request);
            },
        };

    /// <summary>
    /// The order of steps matters: the coins are counted before the player's balance changes, the
    /// grant is taken next, and the bosses are replaced last.
    /// </summary>
    public static readonly RequestKind<ClaimDemonBossRewardModel> ClaimDemonBossReward =
        new(ErrorType.ClaimDemonBossReward, "claim_demon_boss_reward.php")
        {
            PopupCode = "173",
            Success = new("ClaimDemonBossReward"),
            Failure = new("ErrorClaimDemonBossReward"),

            // Claimed, or gone, meanwhile on another device: the bosses are read again, and the list no longer offers it.
            Refusals = DemonBossRefusalTables.Claimed,
            ChangedElsewhere = DemonBossRefusalTables.Gone,
            Rereads = () => ServerController.instance.GetDemonBoss(0),

            // The coins are the server's word: a ranking moved since the list was read pays another place's share.
            Before = (reply, _) => State.DemonCoinsClaimed = Math.Max(0, reply.user_data.minor_db_coin - Profile.minor_db_coin),
            Apply = (reply, _) =>
            {
                // Tickets and grant are taken before the reply is held for the claim popup.
                Take(ref Profile.inventory_demon_boss_ticket, reply.inventory_demon_boss_ticket);
                TakeGrant(reply);
                State.claimDemonBossRewardModel = reply;
            },

            // The claim popup is filled from the boss that this reply no longer lists.
            After = (reply, _) => StoreBosses(reply.demon_boss_list, reply.demon_boss_invited_list, reply.user_info_invited_list),
        };

    public static readonly RequestKind<ResetDemonBossModel> ResetDemonBoss =
        new(ErrorType.ResetDemonBoss, "reset_demon_boss_level.php")
        {
            PopupCode = "174",
            Success = new("ResetDemonBoss"),
            Failure = new("ErrorResetDemonBoss"),
            Apply = (reply, request) =>
            {
                StoreBosses(reply, request);
                // Nothing is written while no reading is held. The count comes from this reply
                // even when StoreBosses keeps newer bosses.
                State.gdbm?.db_level_reset_count = reply.db_level_reset_count;
            },
        };

    /// <summary>
    /// Changes one flag of the held reading and leaves the boss lists alone, so it needs no
    /// HasNewer check.
    /// </summary>
    public static readonly RequestKind<SetIsDemonBossLevelUpLockedModel> SetIsDemonBossLevelUpLocked =
        new(ErrorType.SetIsDemonBossLevelUpLocked, "set_is_demon_boss_level_up_locked.php")
        {
            PopupCode = "228",
            Success = new("SetIsDemonBossLevelUpLockedWS"),
            Failure = new("SetIsDemonBossLevelUpLockedErrorWS"),
            Overlay = Overlay.None,
            EndsOverlay = false,
            Apply = (reply, _) => State.gdbm?.is_demon_boss_level_up_locked = reply.is_demon_boss_level_up_locked,
        };

    /// <summary>
    /// Takes the request without using it, so that the method fits a kind's Apply directly, as
    /// InviteDemonBoss does, and can be called from the longer steps.
    /// </summary>
    private static void StoreBosses(DemonBossListsReply reply, Request _) =>
        StoreBosses(reply.demon_boss_list, reply.demon_boss_invited_list, reply.user_info_invited_list);

    /// <summary>The list by whose replies' revisions the bosses held, found and shared, are told apart from older ones.</summary>
    private const string Bosses = nameof(GetDemonBossModel.demon_boss_list);

    /// <summary>
    /// Keeps in a reading of the demon bosses the bosses that a later reply has already brought: a reading held up on its
    /// way behind a boss found, claimed or reset must not take that back.
    /// </summary>
    private static GetDemonBossModel KeepNewerBosses(GetDemonBossModel reading)
    {
        // HasNewer is false when a later reply came first. Say a reading is sent, then a boss is
        // invoked and that reply arrives before it: the reading gets the held lists, with the new
        // boss, and keeps its other fields. With nothing held, it is used as it came.
        if (!HasNewer(Bosses) && State.gdbm is { } held)
        {
            (reading.demon_boss_list, reading.demon_boss_invited_list, reading.user_info_invited_list) =
                (held.demon_boss_list, held.demon_boss_invited_list, held.user_info_invited_list);
        }

        // The same object, changed in place; the caller makes it the held reading.
        return reading;
    }

    /// <summary>Holds the bosses that a reply brings, unless a later reply has already brought them.</summary>
    private static void StoreBosses(List<DemonBossModel> own, List<DemonBossModel> invited, List<RankingUserModel> players)
    {
        // An overtaken reply leaves all three lists as they are.
        if (!HasNewer(Bosses))
        {
            return;
        }

        // The three lists are replaced together, so they stem from one reply. Before the first
        // reading there is no model to write to, and the assignments do nothing.
        State.gdbm?.demon_boss_list = own;
        State.gdbm?.demon_boss_invited_list = invited;
        State.gdbm?.user_info_invited_list = players;
    }

    /// <summary>
    /// Finds the fight that a request was about: the boss by id_demon_boss, then its progress row
    /// by id_user_demon_boss. For boss 3 and fight 812, a fight 812 under another boss does not
    /// match. Yields nothing when the list no longer holds it, and runs anew at each enumeration.
    /// </summary>
    private static IEnumerable<(DemonBossModel Boss, DemonBossProgressModel Fight)> Asked(
        List<DemonBossModel> bosses, Request request) =>
        from boss in bosses
        where boss.id == request.Field<uint>("id_demon_boss")
        from fight in boss.progress_list
        where fight.id_user_demon_boss == request.Field<double>("id_user_demon_boss")
        select (boss, fight);

    private static void RemindOfEnergy(StartDemonBossModel reply, Request request)
    {
        // Both conditions must hold for the same fight: a level 30 fight that the player created
        // reminds, while one created by another player does not, whatever its level.
        if (Asked(reply.demon_boss_list, request)
            .Any(asked => asked.Fight.demon_boss_level >= ReminderLevel && asked.Fight.id_user_creator == Profile.id_user))
        {
            NotificationController.instance?.SendEnergyDemonBossNotification();
        }
    }

    /// <summary>
    /// Takes a fight resolved without being played: katanas, counted result, the fight shown on
    /// screen, then the lists.
    /// </summary>
    private static void TakeAutoFight(AutoDemonBossDungeonModel reply, Request request)
    {
        TakeChargedKatanas(reply.tenka_sanken_login_list);
        State.DemonBossCounted = reply;
        // A shared boss is listed apart from the player's own, so the search has to use the list
        // that the fight was opened from.
        var bosses = State.IsInvitedDemonBoss ? reply.demon_boss_invited_list : reply.demon_boss_list;
        // Refreshes the boss and fight in play from the reply. With no match both keep their
        // earlier values, and with several the last one stays.
        foreach (var (boss, fight) in Asked(bosses, request))
        {
            State._demonboss_datageneral = boss;
            State._demonboss_tofight = fight;
        }

        // The fight in play was set from the reply above, so it is refreshed even if the lists are
        // kept as newer.
        StoreBosses(reply, request);
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// With 0 it only reads the bosses, as the claim's reread does; any other value fires
    /// GetDemonBossBuyEnergyWS instead of the usual event.
    /// </summary>
    public void GetDemonBoss(byte buy_db_energy) => Send(DemonBossRequests.GetDemonBoss, new { buy_db_energy });

    /// <summary>
    /// Both field names are read back from the request by Asked, so renaming a parameter here would
    /// break the reminder's search.
    /// </summary>
    public void StartDemonBoss(uint id_demon_boss, double id_user_demon_boss) =>
        Send(DemonBossRequests.StartDemonBoss, new { id_user_demon_boss, id_demon_boss });

    /// <summary>
    /// Sent as JSON; the steps that put potions back read this same type from the body.
    /// </summary>
    public void FinishDemonBoss(FinishDemonBossPostModel report) => SendJson(DemonBossRequests.FinishDemonBoss, report);

    /// <summary>
    /// The two ids are also what TakeAutoFight searches the reply by.
    /// </summary>
    public void AutoDemonBossDungeon(
        uint id_demon_boss, double id_user_demon_boss,
        ushort fullcounter_count, ushort fullrelease_count, ushort halfrelease_count, bool is_no_damage_received) => Send(
        DemonBossRequests.AutoDemonBossDungeon,
        new { id_user_demon_boss, id_demon_boss, fullcounter_count, fullrelease_count, halfrelease_count, is_no_damage_received });

    public void InviteDemonBoss(uint id_demon_boss, double id_user_demon_boss) =>
        Send(DemonBossRequests.InviteDemonBoss, new { id_user_demon_boss, id_demon_boss });

    public void InvokeDemonBoss(byte id_demon_boss_type) => Send(DemonBossRequests.InvokeDemonBoss, new { id_demon_boss_type });

    public void ClaimDemonBossReward(uint id_demon_boss, double id_user_demon_boss) =>
        Send(DemonBossRequests.ClaimDemonBossReward, new { id_demon_boss, id_user_demon_boss });

    public void ResetDemonBoss() => Send(DemonBossRequests.ResetDemonBoss);

    public void SetIsDemonBossLevelUpLocked(int is_demon_boss_level_up_locked) =>
        Send(DemonBossRequests.SetIsDemonBossLevelUpLocked, new { is_demon_boss_level_up_locked, id_request });
}
