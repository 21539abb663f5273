namespace Quellmark.Protocol;

/// <summary>A season and its window.</summary>
public abstract class Season
{
    public ushort id;
    public string name = "";
    public string start_timestamp = "";
    public string end_timestamp = "";
}

/// <summary>A dojo season: id, name, window texts.</summary>
public class DojoSeasonModel : Season;

/// <summary>A dojo division.</summary>
public class DojoDivision
{
    public byte id;
    public byte id_dojo_division_cluster;
    public string name = "";
    public ushort min_elo;
    public ushort weekly_minor_pvp_coin_reward;
    public ushort weekly_major_pvp_coin_reward;
    public ushort weekly_magatamas_reward;
    public ushort promote_minor_pvp_coin_reward;
    public ushort promote_major_pvp_coin_reward;
    public uint promote_magatamas_reward;
    public bool has_claimed_promoted_dojo_reward;
    public ushort win_minor_pvp_coin;
    public ushort lose_minor_pvp_coin;
    public ushort win_major_pvp_coin;
    public ushort lose_major_pvp_coin;
}

/// <summary>A season of the demon-boss store: id, name, window texts.</summary>
public class DemonBossStoreSeasonModel : Season;

/// <summary>A demon boss that the player may open.</summary>
public class DemonBossAsCreatorAvailableModel
{
    public double id_user_demon_boss;
    public uint id_demon_boss;
    public byte demon_boss_level;
    public byte enemy_level;
    public float enemy_life_percentage;
    public string enemy_asset_name = "";
    public string end_timestamp = "";
    public bool has_demon_slayer_unlocked;
}

/// <summary>The player's raid-boss state.</summary>
public class LoginRaidBossInfoModel
{
    public uint id_raid_boss;
    public byte fights_count;
    public float user_life_percentage;
    public byte available_raid_boss_count;
}

/// <summary>A raid-boss island of the clan.</summary>
public class ClanRaidBossIslandModel
{
    public double id;
    public uint id_raid_boss_island;
    public double id_clan;
    public uint supplies;
}

/// <summary>Corruption of an island.</summary>
public class RaidBossIslandForLoginModel
{
    public uint corruption_to_cleanse_bar;
    public uint min_corruption_cleaned;
    public uint corruption_level;
    public uint corruption_level_mine;
    public uint current_raid_boss_island_corruption_cleaned;
}

/// <summary>The island season and how many conversations are unlocked.</summary>
public class RaidBossIslandConversationForLoginModel
{
    public uint id_raid_boss_island_season;
    public byte raid_boss_island_conversation_unlock_count;
}
