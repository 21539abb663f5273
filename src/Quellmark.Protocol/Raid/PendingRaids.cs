namespace Quellmark.Protocol;

/// <summary>Reply of "get_pending_clan_raid_boss.php": a pending raid and its applicants.</summary>
public class GetPendingClanRaidBossModel : UserReply
{
    public ClanRaidBossModel clan_raid_boss = new();
    public List<PendingUserClanRaidBossModel> pending_user_clan_raid_boss_list = [];
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();

    /// <summary>How many members the guild has, the server's own players among them.</summary>
    public ushort clan_member_count;

    /// <summary>Seconds until the guild's own players of the server next register for raids; 0 when it has none.</summary>
    public uint seeded_round_seconds;
}

/// <summary>One applicant of a pending raid.</summary>
public class PendingUserClanRaidBossModel : RaidMember
{
    public short id_base_user_logo;
    public short id_icon_user_logo;
    public byte id_clan_rol;
    public bool is_creator;
}

/// <summary>Reply of "start_clan_raid_boss_to_pending.php" (create a pending raid).</summary>
public class StartClanRaidBossToPendingModel : UserReply
{
    public List<RaidBossListModel> raid_boss_list = [];
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
}

/// <summary>Reply of "apply_clan_raid_boss_to_pending.php" (join or leave a pending raid).</summary>
public class ApplyClanRaidBossToPendingModel : UserReply
{
    public ClanRaidBossModel clan_raid_boss = new();
    public byte error_code;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
}

/// <summary>Reply of "disband_clan_raid_boss_pending.php".</summary>
public class DisbandClanRaidBossPendingModel : UserReply
{
    public List<RaidBossClusterModel> raid_boss_cluster_list = [];
    public List<RaidBossListModel> raid_boss_list = [];
    public byte error_code;
}

/// <summary>JSON body of "start_raid_boss.php": start a pending raid with the chosen participants.</summary>
public class StartRaidBossPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_raid_boss;
    public List<double> id_user_to_participate_list = [];
}

/// <summary>Reply of "start_raid_boss.php".</summary>
public class StartRaidBossModel : UserReply
{
    public RaidBossModel raid_boss = new();
    public List<RaidBossListModel> raid_boss_list = [];
    public ClanRaidBossModel clan_raid_boss = new();
    public byte error_code;
    public List<double> id_user_without_raid_omamori_ticket_list = [];
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
}
