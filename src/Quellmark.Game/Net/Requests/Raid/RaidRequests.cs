using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>A running clan raid: its rooms and fights, calls for help, the end and the rankings.</summary>
public static class RaidRequests
{
    /// <summary>What the help and status requests answer instead of <see cref="Accepted"/>.</summary>
    private const int NoError = 0;

    public static readonly RequestKind<GetRaidBossModel> GetRaidBoss = new(ErrorType.GetRaidBoss, "get_raid_boss.php")
    {
        PopupCode = "117",
        Success = new("GetRaidBossWS"),
        Failure = new("GetRaidBossErrorWS"),
        OnGiveUp = LobbyRaidBossController.Refused,
        Overlay = Overlay.None,
        EventFirst = true,
        Before = (reply, _) =>
        {
            KeepNewerRaid(reply);
            State.grbm = reply;
        },
    };

    public static readonly RefusableKind<StartFightClanRaidBossRoomModel> StartFightClanRaidBossRoom =
        new(ErrorType.StartFightClanRaidBossRoom, "start_fight_clan_raid_boss_room.php")
        {
            PopupCode = "119",
            Success = new("StartRaidBossWS"),
            Failure = new("StartFightClanRaidBossRoomWSError"),
            Tries = 1,
            EventFirst = true,
            Keep = (reply, _) =>
            {
                State.is_mine = reply.is_mine;
                State.error_code_StartRaid = reply.error_code;
            },
            IsRefusal = reply => reply.error_code != Accepted,
            Before = EnterRoom,
        };

    public static readonly RefusableKind<FinishFightClanRaidBossRoomModel> FinishFightClanRaidBossRoom =
        new(ErrorType.FinishFightClanRaidBossRoom, "finish_fight_clan_raid_boss_room.php")
        {
            PopupCode = "120",
            Success = new("FinishRaidBossWS"),
            Failure = new("FinishFightClanRaidBossRoomWSError"),
            Overlay = Overlay.None,
            Tries = 1,
            RefusalKeepsIdentity = true,
            Keep = (reply, _) => State.error_code_FinishRaid = reply.error_code,
            IsRefusal = reply => reply.error_code != Accepted,
            Apply = LeaveRoom,
        };

    public static readonly RefusableKind<AskForHelpClanRaidBossRoomModel> AskForHelpClanRaidBossRoom =
        new(ErrorType.AskForHelpClanRaidBossRoom, "ask_for_help_clan_raid_boss_room.php")
        {
            PopupCode = "124",
            Success = new("AskForHelpClanRaidBossRoomWS"),
            Failure = new("AskForHelpClanRaidBossRoomErrorWS"),
            EventFirst = true,
            RefusalKeepsIdentity = true,
            Keep = (reply, _) => State.error_code_AskHelp = reply.error_code,
            IsRefusal = reply => reply.error_code != NoError,
            Apply = (reply, _) =>
            {
                TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
                TakeRaid(reply.raid_boss, reply.clan_raid_boss);
            },
        };

    public static readonly RefusableKind<GetRaidBossStatusModel> GetRaidBossStatus =
        new(ErrorType.GetRaidBossStatus, "get_raid_boss_status.php")
        {
            PopupCode = "125",
            Success = new("GetRaidBossStatusWS"),
            Failure = new("GetRaidBossStatusErrorWS"),
            OnGiveUp = InitRaidBossController.LineUpRefused + ResultsRaidBossController.ParticipantsRefused,
            Overlay = Overlay.None,
            RefusalKeepsIdentity = true,
            Keep = (reply, _) => State.error_code_getStatus = reply.error_code,
            IsRefusal = reply => reply.error_code != NoError,
            Before = (reply, _) =>
            {
                TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
                State.user_raid_boss_list = reply.user_raid_boss_list;
            },
        };

    /// <summary>A refused or repeated claim is told as such, so that only a claim paid now plays its flight.</summary>
    public static readonly RefusableKind<ReclaimRaidBossRewardsModel> ReclaimRaidBossRewards =
        new(ErrorType.ReclaimRaidBossRewards, "reclaim_raid_boss_rewards.php")
        {
            PopupCode = "126",
            Success = new("ClaimRewardRaidBossWS"),
            Failure = new("ReclaimRaidBossRewardsErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => (State.error_code_ReclaimRaid, State.has_reward_claimed_raid, State.raid_claim_paid) =
                (reply.error_code, reply.has_reward_claimed, RaidClaimPay.Of(reply)),
            IsRefusal = reply => reply.error_code != Accepted,
            Before = (reply, _) =>
            {
                Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
                Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
            },
        };

    /// <summary>A refused surrender is not retried nor taken for a lost connection: the map says why and stays.</summary>
    public static readonly RefusableKind<SurrenderClanRaidBossModel> SurrenderClanRaidBoss =
        new(ErrorType.SurrenderClanRaidBoss, "surrender_clan_raid_boss.php")
        {
            PopupCode = "129",
            Success = new("SurrenderRaidBossWS"),
            Failure = new("SurrenderClanRaidBossErrorWS"),
            OnGiveUp = LobbyRaidBossController.SurrenderRefused,
            EventFirst = true,
            Keep = (reply, _) => State.error_code_SurrenderClanRaidBossModel = reply.error_code,

            // The refusals are the codes above the acceptance; a reply with no code is no answer, and fails as one.
            IsRefusal = reply => reply.error_code > Accepted,
            Before = (reply, _) =>
            {
                TakeRaid(reply.raid_boss);
                Profile.id_raid_boss_that_is_inside = 0;

                // The raid given up is over, and the player in no raid, as the server holds him: the reply names no standing,
                // and the given-up raid's tries and life stood until a later reading of the raids.
                TakeRecord(ref Profile.login_raid_boss_info, new LoginRaidBossInfoModel
                {
                    available_raid_boss_count = Profile.login_raid_boss_info.available_raid_boss_count,
                });
            },
        };

    public static readonly RequestKind<GetRaidBossRankingModel> GetRaidBossRanking =
        new(ErrorType.GetRaidBossRanking, "get_raid_boss_ranking.php")
        {
            PopupCode = "137",
            Failure = new("GetRaidBossRankingErrorWS"),
            OnGiveUp = RankingController.Refused + EventFestivityController.TournamentRefused,
            Overlay = Overlay.None,
            EventFirst = true,
            Before = (reply, _) => (State.grbrm, Profile.clan_raid_boss_island_season) = (reply, reply.clan_raid_boss_island_season),
            SuccessOf = (_, _) =>
            {
                var forGuildTab = State.GeterRaidBossRanking;
                State.GeterRaidBossRanking = false;
                return forGuildTab ? GameEvents.GetRaidRankingDragoonsWS : GameEvents.GetRaidBossRankingWS;
            },
        };

    public static readonly RequestKind<GetRankingRaidBossTotalCorruptionCleanedModel> GetRankingRaidBossTotalCorruptionCleaned =
        new(ErrorType.GetRankingRaidBossTotalCorruptionCleaned, "get_ranking_raid_boss_total_corruption_cleaned.php")
        {
            PopupCode = "203",
            Success = new("GetRankingRaidBossTotalCorruptionCleanedWS"),
            Failure = new("GetRankingRaidBossTotalCorruptionCleanedErrorWS"),
            OnGiveUp = RankingCorruptionController.Unlisted,
            EventFirst = true,
            Before = (reply, _) => State.grrbtccm = reply,
        };

    /// <summary>The raid's rooms and its guild's record, which the raid's replies all tell, by the name of its field.</summary>
    private const string Raid = nameof(GetRaidBossModel.raid_boss);

    /// <summary>
    /// Holds the raid as a reply tells it, unless a later reply has told it already: the raid's readings and the finish of
    /// a room go without the overlay, and one held up behind a later reply brought back rooms as they stood before it.
    /// </summary>
    internal static void TakeRaid(RaidBossModel raid, ClanRaidBossModel? clan = null)
    {
        if (HasNewer(Raid))
        {
            State.grbm.raid_boss = raid;
            State.grbm.clan_raid_boss = clan ?? State.grbm.clan_raid_boss;
        }
    }

    /// <summary>Keeps in a reading of the raid, held whole, the raid that a later reply told.</summary>
    private static void KeepNewerRaid(GetRaidBossModel reading)
    {
        if (!HasNewer(Raid))
        {
            (reading.raid_boss, reading.clan_raid_boss) = (State.grbm.raid_boss, State.grbm.clan_raid_boss);
        }
    }

    private static void EnterRoom(StartFightClanRaidBossRoomModel reply, Request request)
    {
        TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
        Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
        TakeRaid(reply.raid_boss);
        var roomId = request.Field<double>("id_clan_raid_boss_room");
        if (reply.raid_boss.clan_raid_boss_room.FindLast(room => room.id == roomId) is { } entered)
        {
            State.percentageRaidboss = entered.enemy_life_percentage;
        }
    }

    private static void LeaveRoom(FinishFightClanRaidBossRoomModel reply, Request _)
    {
        TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
        Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
        Profile.has_ask_for_help_clan_raid_boss = reply.has_ask_for_help_clan_raid_boss;
        TakeKatanas(reply.tenka_sanken_login_list);
        TakeRaid(reply.raid_boss);
        if (reply.clan_raid_boss.is_finished)
        {
            Profile.id_raid_boss_that_is_inside = 0;
        }

        IslandRequests.StoreOpenIslands(reply.raid_boss_island_list);
    }
}

public sealed partial class ServerController
{
    public void GetRaidBoss(int id_raid_boss) => Send(RaidRequests.GetRaidBoss, new { id_raid_boss });

    public void StartFightClanRaidBossRoom(int id_raid_boss, double id_clan_raid_boss_room) =>
        Send(RaidRequests.StartFightClanRaidBossRoom, new { id_raid_boss, id_clan_raid_boss_room });

    public void FinishFightClanRaidBossRoom(FinishFightClanRaidBossRoomPostModel report) =>
        SendJson(RaidRequests.FinishFightClanRaidBossRoom, report);

    public void AskForHelpClanRaidBossRoom(AskForHelpClanRaidBossRoomPostModel call) =>
        SendJson(RaidRequests.AskForHelpClanRaidBossRoom, call);

    public void GetRaidBossStatus(int id_raid_boss) => Send(RaidRequests.GetRaidBossStatus, new { id_raid_boss });

    public void ReclaimRaidBossRewards(int id_raid_boss) => Send(RaidRequests.ReclaimRaidBossRewards, new { id_raid_boss });

    public void SurrenderClanRaidBoss(int id_raid_boss) => Send(RaidRequests.SurrenderClanRaidBoss, new { id_raid_boss });

    public void GetRaidBossRanking() => Send(RaidRequests.GetRaidBossRanking);

    public void GetRankingRaidBossTotalCorruptionCleaned() => Send(RaidRequests.GetRankingRaidBossTotalCorruptionCleaned);
}
