using System.Globalization;
using System.Text.Json;

namespace Quellmark.Game.Social;

/// <summary>The guild screens' rules, as plain functions of what the server sent.</summary>
public static class ClanRules
{
    public const string RaidCallCode = "NOTIFICATION_CODE_101";

    /// <summary>At most this many of a channel's newest messages, less one, become rows.</summary>
    public const int ChatRowsWindow = 50;

    /// <summary>The join refusal that the client itself gives for a guild this full.</summary>
    public const int FullGuild = 50;

    public const int NotificationStripLength = 5;
    public static readonly TimeSpan NotificationAge = TimeSpan.FromDays(2);
    public static readonly TimeSpan OnlineWithin = TimeSpan.FromMinutes(15);

    private static readonly string[] MessageKeys = ["id_user", "username", "message", "rol_name"];

    /// <summary>The roles in the order that member lists show them.</summary>
    private static readonly int[] RoleOrder = [1, 4, 2, 3];

    /// <summary>
    /// A role's name in the player's language. The chat and the news carry the name that the server wrote, in English
    /// whatever the reader speaks; any other name stands as it came.
    /// </summary>
    public static string RoleLabel(string role) =>
        role is "Leader" or "Officer" or "Veteran" or "Recruit" ? Loc.Text($"Guild_Role_{role}") : role;

    public static string MailKey(double id) => "Mail_" + Wire.ToText(id);

    /// <summary>Every brace and double quote becomes a star.</summary>
    public static string OnEditCheck(string name) => name.Replace('{', '*').Replace('}', '*').Replace('"', '*');

    public static bool InGuild(LoginModel player) => player.user_clan.id > 0;

    /// <summary>How many members were heard from within <see cref="OnlineWithin"/>, as the server counts them at a sign-in.</summary>
    public static byte OnlineCount(IEnumerable<ClanMembersModel> members, DateTime now) =>
        byte.CreateSaturating(members.Count(member => now - ReadTime(member.last_session) < OnlineWithin));

    /// <summary>Whom a player of one role may expel: the leader anyone else, an officer the two member ranks.</summary>
    public static bool MayCommand(int player, int member) => player switch
    {
        1 => member != 1,
        4 => member is 2 or 3,
        _ => false,
    };

    /// <summary>The leader edits the whole guild; an officer its description and terms, under a cover over the rest.</summary>
    public static bool MayEdit(int role) => role is 1 or 4;

    /// <summary>
    /// The indexes of a channel's messages that become rows, from the first not drawn yet: only the newest 49, and never a
    /// raid call.
    /// </summary>
    public static IEnumerable<int> RowsToDraw(IReadOnlyList<PhotonMessageClanModel> messages, int first) =>
        Enumerable.Range(first, Math.Max(0, messages.Count - first))
            .Where(index => (messages.Count < ChatRowsWindow || index > messages.Count - ChatRowsWindow) && messages[index].message != RaidCallCode);

    /// <summary>Exactly one message record: an object of the four keys, in their order and of their types.</summary>
    public static bool IsMessageRecord(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var fields = document.RootElement.EnumerateObject().ToList();
            return fields.Select(field => field.Name).SequenceEqual(MessageKeys) && fields[0].Value.ValueKind == JsonValueKind.Number
                && fields.Skip(1).All(field => field.Value.ValueKind == JsonValueKind.String);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Who sent a message record; none for a text that is no record.</summary>
    public static double? SenderOf(string text) => IsMessageRecord(text) ? Wire.FromJson<PhotonMessageClanModel>(text).id_user : null;

    /// <summary>The channel's text: its message records, oldest first, as one list; anything else is left out.</summary>
    public static string ChannelText(IEnumerable<string> messages) =>
        "{\"message\":[" + string.Join(", ", messages.Where(IsMessageRecord)) + "]}";

    /// <summary>Leader first, then officers, then the two member ranks, each group in the server's order; other roles left out.</summary>
    public static List<ClanMembersModel> GetOrderedList(IEnumerable<ClanMembersModel> members)
    {
        var list = members.ToList();
        return [.. RoleOrder.SelectMany(role => list.Where(member => member.id_clan_rol == role))];
    }

    /// <summary>As <see cref="GetOrderedList"/>, but each group after the leader's by level, highest first.</summary>
    public static List<ClanMembersModel> SortListMembers(IEnumerable<ClanMembersModel> members)
    {
        var list = members.ToList();
        return [.. RoleOrder.SelectMany(role => role == 1
            ? list.Where(member => member.id_clan_rol == role)
            : list.Where(member => member.id_clan_rol == role).OrderByDescending(member => member.user_level))];
    }

    /// <summary>The join requests that the player answers: none without a guild, even when an old lobby reply still holds them.</summary>
    public static List<UserClanRequestModel> RequestsOf(LoginModel player, ClanLobbyInfoModel? lobby) =>
        InGuild(player) ? lobby?.user_clan_request_list ?? [] : [];

    /// <summary>Join requests and guild mail that were never listed.</summary>
    public static bool CheckNotificactionMessage(LoginModel player, ClanLobbyInfoModel? lobby, Func<string, bool> isRead)
    {
        var requests = RequestsOf(player, lobby);
        return player.mail_box_list.Exists(mail => !isRead(MailKey(mail.id))) || requests.Exists(request => !isRead(MailKey(request.id)));
    }

    /// <summary>The hub's strip: of the last five notifications, newest first, those under two days old.</summary>
    public static List<ClanNotificationModel> NotificationStrip(IReadOnlyList<ClanNotificationModel> list, DateTime now)
    {
        var strip = new List<ClanNotificationModel>();
        for (var index = list.Count - 1; index >= 0 && index >= list.Count - NotificationStripLength; index--)
        {
            if (CanInvokeNoti(list[index].timestamp, now))
            {
                strip.Add(list[index]);
            }
        }

        return strip;
    }

    public static DateTime GetLimitDaysNoti(string date) => ReadTime(date) + NotificationAge;

    public static bool CanInvokeNoti(string date, DateTime now) => (GetLimitDaysNoti(date) - now).TotalSeconds > 0;

    /// <summary>A server time, read as UTC; the earliest time when it cannot be read.</summary>
    public static DateTime ReadTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? time
            : DateTime.MinValue;

    /// <summary>Stored 0..255 to shown 0..1, opaque.</summary>
    public static Rgba Shown(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, 1);

    /// <summary>Shown 0..1 to stored, truncated: 0.5 becomes 127.</summary>
    public static (int Red, int Green, int Blue) Stored(Rgba color) => ((int)(color.R * 255), (int)(color.G * 255), (int)(color.B * 255));

    public static double HeroPower(ClanMembersModel member) =>
        member.hero_power > 0
            ? member.hero_power
            : DataManager.instance.GetHeroPowerByElements(member.equipment_equipped_info, member.id_iap_vip, member.id_division_type);
}
