namespace Quellmark.Protocol;

/// <summary>Reply of "get_raid_boss_list.php": the clusters, the raid bosses and the guild's islands.</summary>
public class GetRaidBossListModel : UserReply
{
    public List<RaidBossClusterModel> raid_boss_cluster_list = [];
    public List<RaidBossListModel> raid_boss_list = [];
    public List<ClanRaidBossIslandModel> clan_raid_boss_island_list = [];
    public uint current_weekly_points;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public List<RaidBossIslandModel> raid_boss_island_list = [];

    /// <summary>How many members the guild has, the server's own players among them: every line-up is filled from them.</summary>
    public ushort clan_member_count;

    /// <summary>
    /// The guild's record in the season, which the raid's header shows: kept from the sign-in alone, the selection read
    /// again at a mate's win showed his provisions and cleansed corruption as they stood before it.
    /// </summary>
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
}

/// <summary>One raid boss that can be created, with the pending raid on it if any.</summary>
public class RaidBossListModel
{
    public int id;
    public int id_raid_boss_cluster;
    public string name = "";
    public string description = "";
    public int level;
    public byte max_players;
    public byte gem_forge_id_rarity;
    public int gem_forge_quantity;
    public byte pending_user_clan_raid_boss_count;
    public ClanRaidBossModel clan_raid_boss = new();
    public bool is_user_in_pending;
}

/// <summary>One cluster of raid bosses.</summary>
public class RaidBossClusterModel : RaidCluster;

/// <summary>One guild raid (pending, running or over).</summary>
public class ClanRaidBossModel
{
    public double id;
    public double id_clan;
    public int id_raid_boss;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_started;
    public bool is_finished;
    public bool is_win;
    public double creator_id_user;
    public string creator_username = "";
    public ushort creator_id_division_type;
    public ushort creator_id_base_user_logo;
    public ushort creator_id_icon_user_logo;
}
