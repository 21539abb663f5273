/*
 * Takes a clan raid from the list through opening, sign-up and disbanding to its start.
 * GetRaidBossList puts its reply in State.grblm, and opening, signing up, disbanding and starting
 * later write into that model without a null test, so the list has to be read first. Each kind
 * stores its error code through Keep, or the whole reply for the list, before deciding on a
 * refusal. What counts as a refusal differs between the kinds, mostly by whether the reply carries
 * a player record, so their tests are not interchangeable. An accepted start hands the raid over
 * to RaidRequests.TakeRaid.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>A clan raid before it starts: the list, opening one, signing up, disbanding and starting.</summary>
public static class PendingRaidRequests
{
    /// <summary>
    /// The one code that StartClanRaidBossToPending takes as a refusal when the reply has no player
    /// record.
    /// </summary>
    private const int RefusedWithoutPlayer = 3;

    /// <summary>
    /// An empty island list is a refusal only when the reply carries a player record. Keep has
    /// already stored the reply in State.grblm by then, so a refused reading replaces the previous
    /// list as well.
    /// </summary>
    public static readonly RefusableKind<GetRaidBossListModel> GetRaidBossList =
        new(ErrorType.GetRaidBossList, "get_raid_boss_list.php")
        {
            PopupCode = "118",
            Success = new("GetRaidBossListWS"),
            Failure = new("GetRaidBossListErrorWS"),
            OnGiveUp = SelectRaidController.Unlisted,
            EventFirst = true,
            Keep = (reply, _) => State.grblm = reply,
            IsRefusal = reply => HasPlayer(reply) && reply.raid_boss_island_list.Count == 0,
            // The refusal's player record says where he stands: a member put out of the guild meanwhile is told so, and
            // the play screen's raid card no longer names the guild.
            OnRefusal = (reply, request) =>
            {
                State.FillLoginModel(reply.user_data);

                // An island closed meanwhile ended its raids: the player's standing in them comes with the reading too.
                TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
                // Fired before the list below is cleared, so a handler that runs during the call
                // still finds the islands held until now.
                request.Fire(GameEvents.GetRaidBossIslandOpenedError);
                Profile.clan_raid_boss_island_list.Clear();
            },
            Before = (reply, _) =>
            {
                // Taken from the reply as it stands, not derived from the sessions as
                // IslandRequests.StoreOpenIslands does.
                Profile.clan_raid_boss_island_list = reply.clan_raid_boss_island_list;
                TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);

                // The open island's cleansing and the guild's season, which the selection and its header show, as a
                // mate's raids left them: the sign-in's stood until the islands were read again.
                IslandRequests.StoreOpenIslandFigures(reply.raid_boss_island_list);
                Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
            },
        };

    /// <summary>
    /// With a player record, any code but Accepted is a refusal; without one, only code 3 is. The
    /// single try matters because a repeat after a lost answer could ask for the same raid to be
    /// opened twice.
    /// </summary>
    public static readonly RefusableKind<StartClanRaidBossToPendingModel> StartClanRaidBossToPending =
        new(ErrorType.StartClanRaidBossToPending, "start_clan_raid_boss_to_pending.php")
        {
            PopupCode = "121",
            Success = new("StartRaidBossPendingWS"),
            Failure = new("StartClanRaidBossToPendingErrorWS"),
            Overlay = Overlay.AtOnce,
            Tries = 1,
            Keep = (reply, _) => State.error_code_StartCreateRaid = reply.error_code,
            IsRefusal = reply => HasPlayer(reply) ? reply.error_code != Accepted : reply.error_code == RefusedWithoutPlayer,
            Before = (reply, _) =>
            {
                State.grblm.raid_boss_list = reply.raid_boss_list;
                TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
            },
        };

    /// <summary>
    /// Here a refusal needs both a missing player record and a code other than Accepted. A reply
    /// with a player record is never a refusal, whatever its code, so readers of the line-up must
    /// look at State.error_code_GetPending too.
    /// </summary>
    public static readonly RefusableKind<GetPendingClanRaidBossModel> GetPendingClanRaidBoss =
        new(ErrorType.GetPendingClanRaidBoss, "get_pending_clan_raid_boss.php")
        {
            PopupCode = "122",
            Success = new("GetPendingRaidBossWS"),
            Failure = new("GetPendingClanRaidBossErrorWS"),
            OnGiveUp = InitRaidBossController.LineUpRefused,
            Overlay = Overlay.None,
            EventFirst = true,
            Keep = (reply, _) =>
            {
                // Held before the refusal test, so this can be a refused reply.
                State.gpcrbm = reply;
                State.error_code_GetPending = reply.error_code;
            },
            IsRefusal = reply => !HasPlayer(reply) && reply.error_code != Accepted,
            Before = (reply, _) => TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info),
        };

    /// <summary>
    /// A reply without a player record is not counted as a refusal here, whatever its code.
    /// </summary>
    public static readonly RefusableKind<ApplyClanRaidBossToPendingModel> ApplyClanRaidBossToPending =
        new(ErrorType.ApplyClanRaidBossToPending, "apply_clan_raid_boss_to_pending.php")
        {
            PopupCode = "123",
            Success = new("RegisterRaidBossWS"),
            Failure = new("ApplyClanRaidBossToPendingErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => State.error_code_RegisterRaid = reply.error_code,
            IsRefusal = reply => HasPlayer(reply) && reply.error_code != Accepted,
            Before = StoreSignUp,
        };

    /// <summary>
    /// The reply brings the remaining raids as a full list, so nothing is removed from the held one
    /// by id.
    /// </summary>
    public static readonly RefusableKind<DisbandClanRaidBossPendingModel> DisbandClanRaidBossPending =
        new(ErrorType.DisbandClanRaidBossPending, "disband_clan_raid_boss_pending.php")
        {
            PopupCode = "128",
            Success = new("DisbandRaidBossWS"),
            Failure = new("DisbandClanRaidBossPendingErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => State.error_code_DisbandClanRaidBossPending = reply.error_code,
            IsRefusal = reply => HasPlayer(reply) && reply.error_code != Accepted,
            Before = (reply, _) => State.grblm.raid_boss_list = reply.raid_boss_list,
        };

    /// <summary>
    /// Any code but Accepted is a refusal, with or without a player record; AnnounceRefusedStart
    /// then tells the two cases apart.
    /// </summary>
    public static readonly RefusableKind<StartRaidBossModel> StartRaidBoss = new(ErrorType.StartRaidBoss, "start_raid_boss.php")
    {
        PopupCode = "123_1",
        Success = new("StartCreateRaidBossWS"),
        Failure = new("StartRaidBossErrorWS"),
        Tries = 1,
        EventFirst = true,
        RefusalKeepsIdentity = true,
        Keep = (reply, _) => State.error_code_CreateGameplayRaid = reply.error_code,
        IsRefusal = reply => reply.error_code != Accepted,
        OnRefusal = AnnounceRefusedStart,
        Apply = (reply, _) =>
        {
            // Comes from local state and not from the reply, and is set before TakeRaid stores the
            // raid.
            State.grbm.is_mine = State._is_mine_opened;
            RaidRequests.TakeRaid(reply.raid_boss, reply.clan_raid_boss);
            State.grblm.raid_boss_list = reply.raid_boss_list;
            Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
            TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
        },
    };

    private static void StoreSignUp(ApplyClanRaidBossToPendingModel reply, Request request)
    {
        // The direction is read from the request that was sent: 1 signs up, any other value
        // withdraws.
        var joined = request.Int("is_apply") == 1;
        TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
        // Only the held raid with the requested id is changed; if the list no longer has it,
        // nothing happens.
        foreach (var raid in State.grblm.raid_boss_list.Where(raid => raid.id == request.Int("id_raid_boss")))
        {
            raid.clan_raid_boss = reply.clan_raid_boss;
            // The sum is an int and is clamped to 0 to 255. Withdrawing at a count of 0 gives -1
            // and stores 0, where a plain unchecked cast would store 255; signing up at 255 stays
            // at 255.
            raid.pending_user_clan_raid_boss_count =
                byte.CreateSaturating(raid.pending_user_clan_raid_boss_count + (joined ? 1 : -1));
            raid.is_user_in_pending = joined;
        }
    }

    private static void AnnounceRefusedStart(StartRaidBossModel reply, Request request)
    {
        // A refusal with a player record goes on to the kind's own event; one without only shows a
        // warning, and no event is fired here.
        if (HasPlayer(reply))
        {
            ServerController.instance.Settle(request);
            // The success event is fired for a refused start too, so its handlers must check
            // State.error_code_CreateGameplayRaid, which Keep has already set.
            request.Fire(request.Kind.Success);
        }
        else
        {
            PopUpController.instance?.Warn("RaidBoss_WrongError");
        }
    }
}

public sealed partial class ServerController
{
    public void GetRaidBossList() => Send(PendingRaidRequests.GetRaidBossList);

    /// <summary>
    /// Takes a cluster's id, where the other calls that name a raid take id_raid_boss.
    /// </summary>
    public void StartClanRaidBossToPending(int id_raid_boss_cluster) =>
        Send(PendingRaidRequests.StartClanRaidBossToPending, new { id_raid_boss_cluster });

    public void GetPendingClanRaidBoss(int id_raid_boss) =>
        Send(PendingRaidRequests.GetPendingClanRaidBoss, new { id_raid_boss });

    /// <summary>Signs up for a pending raid when <paramref name="is_apply"/> is 1, and otherwise withdraws.</summary>
    public void ApplyClanRaidBossToPending(int id_raid_boss, byte is_apply) =>
        Send(PendingRaidRequests.ApplyClanRaidBossToPending, new { id_raid_boss, is_apply });

    public void DisbandClanRaidBossPending(int id_raid_boss) =>
        Send(PendingRaidRequests.DisbandClanRaidBossPending, new { id_raid_boss });

    /// <summary>
    /// State._is_mine_opened is read only when the start is accepted, so it must still describe
    /// this raid when the reply arrives.
    /// </summary>
    public void StartRaidBoss(StartRaidBossPostModel party) => SendJson(PendingRaidRequests.StartRaidBoss, party);
}
