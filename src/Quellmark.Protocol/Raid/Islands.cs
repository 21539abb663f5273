namespace Quellmark.Protocol;

/// <summary>A reply that brings the season's islands and the guild's standing on them.</summary>
public abstract class IslandsReply : UserReply
{
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public BuyClanRaidBossIslandProvisionsDataModel buy_clan_raid_boss_island_provisions = new();
    public uint max_mons_to_provisions_daily;
    public uint max_essence_to_provisions_daily;
    public uint max_black_essence_to_provisions_daily;
    public uint max_magatamas_to_provisions_daily;
    public float value_conversion_mons_to_provisions;
    public float value_conversion_essence_to_provisions;
    public float value_conversion_black_essence_to_provisions;
    public float value_conversion_magatamas_to_provisions;
}

/// <summary>Reply of "get_raid_boss_island_list.php".</summary>
public class GetRaidBossIslandModel : IslandsReply
{
    public List<RaidBossIslandModel> raid_boss_island_list = [];
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
    public uint max_corruption_week;
}

/// <summary>One island of the season.</summary>
public class RaidBossIslandModel
{
    public uint id;
    public uint id_raid_boss_island_season;
    public ushort id_order;
    public byte id_tier;
    public byte id_type;
    public string name = "";
    public string description = "";
    public uint provisions_cost;
    public uint corruption_to_cleanse_bar;
    public uint min_corruption_cleaned;
    public uint corruption_level;
    public uint corruption_level_mine;
    public uint current_raid_boss_island_corruption_cleaned;
    public List<GetRaidBossClusterModel> raid_boss_cluster_list = [];
    public RaidBossIslandSessionModel session = new();
}

/// <summary>The guild's opening of an island.</summary>
public class RaidBossIslandSessionModel
{
    public double id;
    public uint id_raid_boss_island;
    public double id_clan;
    public uint supplies;
}

/// <summary>A difficulty of raid bosses with its costs and rewards.</summary>
public abstract class RaidCluster
{
    public int id;
    public string name = "";
    public string description = "";
    public byte level;
    public bool is_hard;
    public byte max_players;
    public byte max_raid_boss_count;
    public byte gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int points;
    public uint supplies_cost;
    public uint reward_supplies;
    public uint reward_provisions;
    public uint reward_corruption;
    public uint minor_raid_boss_coin;
    public uint major_raid_boss_coin;
    public ushort id_tenka_sanken_material_type;
    public float percentage_tenka_sanken_material_type;
}

/// <summary>One cluster of raid bosses on an island (a difficulty with its costs and rewards).</summary>
public class GetRaidBossClusterModel : RaidCluster;

/// <summary>The current island season.</summary>
public class RaidBossIslandSeasonModel : Season;

/// <summary>The guild's record in the season.</summary>
public class ClanRaidBossIslandSeasonModel
{
    public ushort id_raid_boss_island_season;
    public double id_clan;
    public uint provisions;
    public uint corruption;
    public uint corruption_week;
    public uint points;
}

/// <summary>What the player has converted into provisions today.</summary>
public class BuyClanRaidBossIslandProvisionsDataModel
{
    public uint mons_spent;
    public uint essence_spent;
    public uint black_essence_spent;
    public uint magatamas_spent;
}

/// <summary>Reply of "buy_clan_raid_boss_island_provisions.php" (convert currencies into guild provisions).</summary>
public class BuyClanRaidBossIslandProvisionsModel : IslandsReply
{
    public byte error_code;
}

/// <summary>Reply of "close_clan_raid_boss_island.php".</summary>
public class CloseClanRaidBossIslandModel : UserReply
{
    public byte error_code;
    public List<RaidBossIslandModel> raid_boss_island_list = [];
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
}

/// <summary>Reply of "open_clan_raid_boss_island.php".</summary>
public class OpenClanRaidBossIslandModel : UserReply
{
    public byte error_code;
    public List<RaidBossIslandModel> raid_boss_island_list = [];
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
    public uint max_corruption_week;
}
