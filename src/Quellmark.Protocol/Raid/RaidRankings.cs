namespace Quellmark.Protocol;

/// <summary>Reply of "get_raid_boss_ranking.php": the guild ranking around the player's guild and its rewards.</summary>
public class GetRaidBossRankingModel : UserReply
{
    public uint raid_boss_ranking_pos;
    public uint raid_boss_ranking_points;
    public List<RankingClanModel> top_ten_clan_list = [];
    public List<RankingClanModel> above_clan_list = [];
    public List<RankingClanModel> below_clan_list = [];
    public List<RaidBossRankingRewardsModel> raid_boss_ranking_rewards_list = [];

    /// <summary>
    /// The player's guild's record in the season, whose cleansed corruption the guild tab's own row shows and is placed by:
    /// kept from the sign-in alone, it stood where the player's own raids had left it, whatever his mates won since.
    /// </summary>
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
}

/// <summary>A guild with its emblem, as rankings show it.</summary>
public abstract class RankedClan
{
    public string clan_name = "";
    public ushort id_clan_base_logo;
    public string name_clan_base_logo = "";
    public string asset_name_clan_base_logo = "";
    public ushort id_clan_icon_logo;
    public string name_clan_icon_logo = "";
    public string asset_name_clan_icon_logo = "";
    public byte red_icon;
    public byte green_icon;
    public byte blue_icon;
    public byte red_base;
    public byte green_base;
    public byte blue_base;
}

/// <summary>One guild in the raid ranking.</summary>
public class RankingClanModel : RankedClan
{
    public double id;
    public uint raid_boss_ranking_pos;
    public uint points;
    public uint corruption;
}

/// <summary>The reward of a band of guild places.</summary>
public class RaidBossRankingRewardsModel : RankingReward
{
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public List<RaidBossRankingRewardsEquipmentModel> equipment_list = [];
}

/// <summary>One piece of a ranking reward.</summary>
public class RaidBossRankingRewardsEquipmentModel
{
    public int id_equipment_base;
    public int id_set;
    public int id_equipment_rarity;
    public int id_equipment_color_type;
    public int id_equipment_fullcounter_type;
    public string fullcounter_type_name = "";
    public int id_equipment_type;
}

/// <summary>Reply of "get_ranking_raid_boss_total_corruption_cleaned.php".</summary>
public class GetRankingRaidBossTotalCorruptionCleanedModel : UserReply
{
    public List<TopClanRaidBossTotalCorruptionCleanedModel> top_clan_raid_boss_total_corruption_cleaned_list = [];
    public List<RaidBossHallOfFameModel> raid_boss_hall_of_fame_list = [];
    public RaidBossIslandSeasonModel current_raid_boss_island_season = new();
}

/// <summary>One guild of the corruption ranking.</summary>
public class TopClanRaidBossTotalCorruptionCleanedModel : RankedClan
{
    public uint id_clan;
    public byte pos;
    public uint total_corruption_cleaned;
    public uint weekly_ranking_points;
}

/// <summary>One past season's best guild.</summary>
public class RaidBossHallOfFameModel : RankedClan
{
    public uint id_raid_boss_island_season;
    public string name_raid_boss_island_season = "";
    public uint id_clan;
    public byte pos;
    public uint total_corruption_cleaned;
    public string creation_timestamp = "";
}
