/*
 * Carries clan data inside the server's replies, in plain fields with no logic. A shared base
 * holds name, emblem and entry terms; the list form adds a head count, while the lobby form adds
 * the members, applications and news that clan actions send back. Lists and texts start empty
 * rather than null, so a newly made object can be read before it is filled.
 */
namespace Quellmark.Protocol;

/// <summary>A clan's name, emblem and terms of entry.</summary>
public abstract class ClanIdentity
{
    /// <summary>
    /// A double holds whole numbers exactly only up to 2^53, so larger ids could merge with their
    /// neighbours.
    /// </summary>
    public double clan_id;
    public string clan_name = "";
    public string clan_description = "";
    public int id_clan_base_logo;
    public string name_clan_base_logo = "";
    public string asset_name_clan_base_logo = "";
    public int id_clan_icon_logo;
    public string name_clan_icon_logo = "";
    public string asset_name_clan_icon_logo = "";
    /// <summary>
    /// Icon and base are coloured separately, and the int type itself sets no upper limit on a
    /// channel.
    /// </summary>
    public int red_icon;
    public int green_icon;
    public int blue_icon;
    public int red_base;
    public int green_base;
    public int blue_base;
    public bool clan_is_open;
    public int max_clan_members;
}

/// <summary>A clan in the list of clans to join.</summary>
public class ClanModel : ClanIdentity
{
    /// <summary>
    /// Sent as a number because this form has no member list to count; compare it with
    /// max_clan_members for free places.
    /// </summary>
    public int members_count;
    public bool is_clan_requested;
}

/// <summary>A clan as its members see it.</summary>
public class ClanLobbyInfoModel : ClanIdentity
{
    public List<ClanMembersModel> clan_members_list = [];
    public List<UserClanRequestModel> user_clan_request_list = [];
    public List<ClanNotificationModel> clan_notification_list = [];
}

/// <summary>One member; role 1 is the leader.</summary>
public class ClanMembersModel
{
    /// <summary>
    /// These four clan fields repeat ClanIdentity's for each member, and nothing here keeps the
    /// copies in step.
    /// </summary>
    public double clan_id;
    public string clan_name = "";
    public string clan_description = "";
    public bool clan_is_open;
    public double id_user;
    public string user_name = "";
    public int user_level;
    public int id_division_type;
    public string name_division_type = "";
    public string last_session = "";
    public int id_clan_rol;
    public string clan_rol_name = "";
    public int id_iap_vip;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public int id_product_subscription_buyed_most_expensive;
    public List<EquipmentModel> equipment_equipped_info = [];
    /// <summary>
    /// Signed here but unsigned in UserClanRequestModel, so copying from there needs a cast and
    /// fits only up to 2,147,483,647.
    /// </summary>
    public int hero_power;
    public uint provisions_donated;
    public ushort raid_boss_weekly_count;
    public uint raid_boss_count;
    public ushort raid_boss_omamori;
    public double demon_boss_season_points;
    public uint demon_boss_season_ranking_pos;
}

/// <summary>A pending application.</summary>
public class UserClanRequestModel
{
    public double id;
    public double id_user;
    public string username = "";
    public int user_level;
    public int user_id_division_type;
    public string user_division_type_name = "";
    public string last_session = "";
    public double id_clan;
    public string clan_name = "";
    public uint hero_power;
}

/// <summary>One entry of the clan's news.</summary>
public class ClanNotificationModel
{
    public byte id_clan_notification_type;
    /// <summary>
    /// Both values are text whatever the notification type, so a number must be parsed before use.
    /// </summary>
    public string value_1 = "";
    public string value_2 = "";
    public string timestamp = "";
}

/// <summary>The emblem parts that a clan owns.</summary>
public class ClanInventoryPortrait
{
    /// <summary>
    /// Ids are ushort here but int in ClanIdentity, so adding one from there needs a cast and fits
    /// only up to 65,535.
    /// </summary>
    public List<ushort> clan_base_logo_list = [];
    public List<ushort> clan_icon_logo_list = [];
}
