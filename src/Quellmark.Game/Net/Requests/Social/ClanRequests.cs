/*
 * Describes each clan call to the server as a static RequestKind, and gives ServerController the
 * methods that send them. A method packs its arguments into an anonymous object and passes it to
 * Send with the matching kind, whose steps then write the reply into State and Profile, where the
 * screens read it. State.Info_Lobby_Guild is the shared piece: the lobby reading replaces it
 * whenever its Apply runs, while the actions that bring a guild replace it only if their reply's
 * code or clan id allows it. The name check, the clan list and the public guild reading keep their
 * replies in fields of their own and leave the player's guild alone.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Founding, joining, running and leaving a clan. A refusal is a good reply whose <c>code</c> the screen reads.</summary>
public static class ClanRequests
{
    /// <summary>
    /// The code on which both StoreClanIfDone and StoreClanIfBrought take the reply's guild; the
    /// review of an application tests NoSeat instead.
    /// </summary>
    private const int Done = 1;
    private const int Declined = 2;

    /// <summary>An answer to an application from a player whom the server finds in no guild: its reply carries none.</summary>
    private const int NoSeat = 0;

    /// <summary>
    /// The reply is kept together with the name that was asked about, so a reader can tell which
    /// name the answer is for, even if the player has typed on since. The name is read back from
    /// the request's own field, so the key "name" must match the property that IsAvailableClanName
    /// sends.
    /// </summary>
    public static readonly RequestKind<IsAvailableClanNameModel> IsAvailableClanName =
        new(ErrorType.IsAvailableClanName, "is_available_clan_name.php")
        {
            Overlay = Overlay.None,
            Tries = 1,
            ShowsError = false,
            Success = new("CheckWS"),
            Keep = (reply, request) => (State.iacnm, State.CheckedClanName) = (reply, request.Field<string>("name")),
        };

    public static readonly RequestKind<CreateClanModel> CreateClan = new(ErrorType.CreateClan, "create_clan.php")
    {
        PopupCode = "73",
        Success = new("CreateClanWS"),
        Failure = new("CreateClanError"),
        Before = (reply, _) =>
        {
            // The code is written whatever it is, so a refusal's code reaches State too, while
            // Apply takes the guild only when the code is 1.
            State._error_code_create_clan = reply.code;
            Profile.clan_raid_boss_island_season = reply.clan_raid_boss_island_season;
        },
        Apply = StoreClanIfDone,
    };

    public static readonly RequestKind<ChangeClanSettingsModel> ChangeClanSettings =
        new(ErrorType.ChangeClanSettings, "change_clan_settings.php")
        {
            PopupCode = "231",
            Success = new("ChangeClanWS"),
            Failure = new("ChangeClanSettingsError"),
            Before = (reply, _) => State._error_code_change_clan = reply.code,
            Apply = StoreClanIfDone,
        };

    public static readonly RequestKind<ApplyToClanModel> ApplyToClan = new(ErrorType.ApplyToClan, "apply_to_clan.php")
    {
        PopupCode = "75",
        Success = new("ApplyClanWS"),
        Failure = new("ApplyToClanError"),
        Before = (reply, _) => State._error_code_apply_clan = reply.code,
        Apply = StoreClanIfDone,
    };

    /// <summary>
    /// Unlike its neighbours, this kind decides by the code alone and does not look at the guild's
    /// id: codes 1 and 2 both store the guild, as would an unlisted 3, and only 0 leaves the held
    /// one in place.
    /// </summary>
    public static readonly RequestKind<ReviewClanApplyModel> ReviewClanApply =
        new(ErrorType.ReviewClanApply, "review_clan_apply.php")
        {
            PopupCode = "76",
            Success = new("RequestWS"),
            Failure = new("ReviewClanApplyError"),
            Before = (reply, _) => State._error_code_review_apply = reply.code,
            // Changed on purpose: the guild of every answered review is kept, where only a done or declined one's was, since
            // an application answered or withdrawn elsewhere, a guild filled or a rank lost meanwhile is told by this reply.
            Apply = (reply, _) => StoreClanIf(reply.code != NoSeat, reply),
        };

    /// <summary>
    /// The whole reply is kept, not just its code, and the guild goes through StoreClanIfBrought,
    /// so a refusal can still refresh the member list.
    /// </summary>
    public static readonly RequestKind<KickUserClanModel> KickUserClan = new(ErrorType.KickUserClan, "kick_user_clan.php")
    {
        PopupCode = "232",
        Success = new("KickWS"),
        Failure = new("KickUserClanError"),
        Keep = (reply, _) => State.kucm = reply,
        Apply = StoreClanIfBrought,
    };

    /// <summary>
    /// Only the code is kept: these steps neither read a guild from the reply nor change the one
    /// held in State.
    /// </summary>
    public static readonly RequestKind<ExitClanModel> ExitClan = new(ErrorType.ExitClan, "exit_clan.php")
    {
        PopupCode = "233",
        Success = new("ExitClanWS"),
        Failure = new("ExitClanError"),
        Before = (reply, _) => State._error_code_exit_clan = reply.code,
    };

    public static readonly RequestKind<ChangeUserClanRolModel> ChangeUserClanRol =
        new(ErrorType.ChangeUserClanRol, "change_user_clan_rol.php")
        {
            PopupCode = "234",
            Success = new("RankWSListener"),
            Failure = new("ChangeUserClanRolError"),
            Keep = (reply, _) => State.cucrm = reply,
            Apply = StoreClanIfBrought,
        };

    public static readonly RequestKind<GetClanLobbyModel> GetClanLobby = new(ErrorType.GetClanLobby, "get_clan_lobby.php")
    {
        PopupCode = "74",
        Success = new("GetClanListWS"),
        Failure = new("GetClanLobbyError"),
        OnGiveUp = WhenRefused(InboxController.Unread),
        Keep = (reply, _) => State.gclm = reply,
        Before = (reply, _) => Profile.has_ask_for_help_clan_raid_boss = reply.has_ask_for_help_clan_raid_boss,
        Apply = (reply, _) =>
        {
            State.Info_Lobby_Guild = reply.clan_lobby_info;
            // The count is worked out here from the members just received and the server's time,
            // so it is as old as this reading and does not move until it is worked out again.
            Profile.clan_users_online_count = ClanRules.OnlineCount(reply.clan_lobby_info.clan_members_list, DataManager.ServerNow);
            TakeRecord(ref Profile.login_raid_boss_info, reply.login_raid_boss_info);
        },
        // The reading brings the guild's count of chat lines, which the red dots compare with those the player has seen.
        After = (_, request) => request.Fire(GameEvents.CheckNotification),
    };

    /// <summary>
    /// The list goes to its own field, so a search by name does not disturb the guild held for the
    /// lobby.
    /// </summary>
    public static readonly RequestKind<GetClanListModel> GetClanList = new(ErrorType.GetClanList, "get_clan_list.php")
    {
        Overlay = Overlay.None,
        PopupCode = "19",
        Success = new("GetClanListPopUpWS"),
        Failure = new("GetClanListError"),
        Keep = (reply, _) => State.gclanlm = reply,
    };

    public static readonly RequestKind<GetPublicGuildInfoModel> GetPublicGuildInfo =
        new(ErrorType.GetPublicGuildInfo, "get_public_guild_info.php")
        {
            Overlay = Overlay.None,
            EndsOverlay = false,
            PopupCode = "235",
            Success = new("GetPublicGuildWS"),
            Failure = new("GetPublicGuildInfoError"),
            OnGiveUp = ClanProfileController.Refused,
            Keep = (reply, _) => State.gpgim = reply,
        };

    /// <summary>
    /// With code 1 the reply's guild replaces the held one; with 2, or any other code, the held one
    /// stays.
    /// </summary>
    private static void StoreClanIfDone(ClanActionReply reply, Request _) => StoreClanIf(reply.code == Done, reply);

    /// <summary>
    /// Changed on purpose: a kick or a change of rank keeps the guild that its reply brought, a refusal's too, where only a
    /// done one's was: a member expelled or re-ranked meanwhile by another officer is told by this reply, and the screens
    /// show it at once instead of the rows that the refusal said were gone.
    /// </summary>
    private static void StoreClanIfBrought(ClanActionReply reply, Request _) =>
        StoreClanIf(reply.code == Done || reply.clan_lobby_info.clan_id != 0, reply);

    /// <summary>
    /// The one place where the actions write the guild. It is swapped whole, not merged, so a
    /// caller must pass true only for a reply that carries a complete guild.
    /// </summary>
    private static void StoreClanIf(bool changed, ClanActionReply reply)
    {
        if (changed)
        {
            State.Info_Lobby_Guild = reply.clan_lobby_info;
        }
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// The parameter's name becomes the field's name, which the request kind reads back as "name":
    /// renaming it here breaks that reading.
    /// </summary>
    public void IsAvailableClanName(string name) => Send(ClanRequests.IsAvailableClanName, new { name });

    /// <summary>
    /// Each field takes its name from its parameter, so renaming a parameter changes what is sent.
    /// </summary>
    public void CreateClan(
        string name, string description, int is_open, int id_clan_base_logo, int id_clan_icon_logo, int red_icon, int green_icon,
        int blue_icon, int red_base, int green_base, int blue_base) =>
        Send(ClanRequests.CreateClan, new
        {
            name,
            description,
            is_open,
            id_clan_base_logo,
            id_clan_icon_logo,
            red_icon,
            green_icon,
            blue_icon,
            red_base,
            green_base,
            blue_base,
        });

    /// <summary>
    /// The order differs from CreateClan: description comes first and name third. The fields are
    /// matched by name, so only callers that pass arguments by position need care. id_request is no
    /// parameter but is taken from the controller itself.
    /// </summary>
    public void ChangeClanSettings(
        string description, int is_open, string name, int id_clan_base_logo, int id_clan_icon_logo, int red_icon, int green_icon,
        int blue_icon, int red_base, int green_base, int blue_base) =>
        Send(ClanRequests.ChangeClanSettings, new
        {
            description,
            is_open,
            name,
            id_request,
            id_clan_base_logo,
            id_clan_icon_logo,
            red_icon,
            green_icon,
            blue_icon,
            red_base,
            green_base,
            blue_base,
        });

    public void ApplyToClan(double id_clan) => Send(ClanRequests.ApplyToClan, new { id_clan });

    public void ReviewClanApply(double id_user_to_review, int is_accepted) =>
        Send(ClanRequests.ReviewClanApply, new { id_user_to_review, is_accepted });

    public void KickUserClan(double id_user_to_kick) => Send(ClanRequests.KickUserClan, new { id_user_to_kick });

    public void ExitClan() => Send(ClanRequests.ExitClan);

    public void ChangeUserClanRol(double id_user_to_change_rol, int id_clan_rol) =>
        Send(ClanRequests.ChangeUserClanRol, new { id_user_to_change_rol, id_clan_rol });

    public void GetClanLobby() => Send(ClanRequests.GetClanLobby);

    public void GetClanList(string clan_name) => Send(ClanRequests.GetClanList, new { clan_name });

    /// <summary>
    /// Sends the kind GetPublicGuildInfo, though the method's name is longer; the answer is read
    /// from State.gpgim.
    /// </summary>
    public void GetPublicGuildInfoSettings(double id_clan) => Send(ClanRequests.GetPublicGuildInfo, new { id_clan });
}
