namespace Quellmark.Protocol;

/// <summary>The player's clan.</summary>
public class UserClanModel
{
    public double id;
    public string name = "";
    public int id_clan_rol;
    public string clan_rol_name = "";
    public int id_last_msg;
    public int id_clan_base_logo;
    public string name_clan_base_logo = "";
    public string asset_name_clan_base_logo = "";
    public int id_clan_icon_logo;
    public string name_clan_icon_logo = "";
    public string asset_name_clan_icon_logo = "";
    public int red_icon;
    public int green_icon;
    public int blue_icon;
    public int red_base;
    public int green_base;
    public int blue_base;
}

/// <summary>A personal mail.</summary>
public class MailBoxModel
{
    public double id;
    public string title = "";
    public string description = "";
    public int id_mail_box_type;
    public string name_mail_box_type = "";
    public string timestamp = "";
}

/// <summary>A mail to all players, with its magatama reward, validity window and <c>is_reclaimed</c>.</summary>
public class GeneralMailBoxModel
{
    public int id;
    public string title = "";
    public string description = "";
    public int id_mail_box_type;
    public string name_mail_box_type = "";
    public int reward_magatamas;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_reclaimed;
}

/// <summary>A news entry shown at login.</summary>
public class ServerNewsModel
{
    public int id;
    public string title = "";
    public string description = "";
    public string server_version = "";
    public string redeem_code = "";
}

/// <summary>The last dojo attacker.</summary>
public class LastPlayerDojoAttackerModel
{
    public double id;
    public string username = "";
}

/// <summary>The last demon-boss invitation.</summary>
public class LastDemonBossInvitationModel
{
    public double id_user_demon_boss;
    public uint id_demon_boss;
    public byte demon_boss_level;
    public byte enemy_level;
    public float enemy_life_percentage;
    public string enemy_asset_name = "";
    public string end_timestamp = "";
    public double id_user_creator;
    public string username = "";
}

/// <summary>A demon-boss flag held: player, clan and flag kind.</summary>
public class CurrentUserDemonFlagModel
{
    public double id_user;
    public double id_clan;
    public byte id_demon_flag_type;
}

/// <summary>A clan of the last raid-boss hall of fame and its position <c>pos</c> (1 is first).</summary>
public class ClanLastRaidBossHallOfFameModel
{
    public double id_clan;
    public byte pos;
}
