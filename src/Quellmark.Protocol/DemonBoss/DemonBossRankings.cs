namespace Quellmark.Protocol;

/// <summary>Reply of "get_demon_boss_ranking.php": the season ranking around the player.</summary>
public class GetDemonBossRankingModel : UserReply
{
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public int user_demon_boss_season_pos;
    public DemonBossSeasonModel current_demon_boss_season = new();
    public double demon_boss_season_points;
}

/// <summary>Reply of "get_demon_boss_demon_slayer_ranking.php": the demon slayer ranking around the player.</summary>
public class GetDemonBossDemonSlayerRankingModel : UserReply
{
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public int user_demon_boss_demon_slayer_pos;
    public DemonBossSeasonModel current_demon_boss_season = new();
    public double demon_boss_demon_slayer_points;
    public UserDemonBossSlayerRankingInfo user_demon_boss_slayer_ranking_info = new();
}

/// <summary>The player's demon slayer totals.</summary>
public class UserDemonBossSlayerRankingInfo
{
    public uint id_demon_boss_season;
    public double total_damage_done;
    public uint total_fullcounter_count;
    public uint total_fullrelease_count;
    public uint total_halfrelease_count;
    public uint total_is_no_damage_received_count;
}

/// <summary>Reply of "get_demon_boss_hall_of_fame.php": past seasons' champions.</summary>
public class GetDemonBossHallOfFameModel : UserReply
{
    public List<DemonBossHallOfFameModel> demon_boss_hall_of_fame_list = [];
}

/// <summary>The champion of a past demon boss season.</summary>
public class DemonBossHallOfFameModel : Champion
{
    public int hero_power;
    public ushort id_demon_boss_season;
    public string demon_boss_season_name = "";
    public string demon_boss_season_start_timestamp = "";
    public string demon_boss_season_end_timestamp = "";
    public List<DemonBossHallOfFameEquipmentEquipped> equipment_list = [];
}

/// <summary>One piece worn by a champion.</summary>
public class DemonBossHallOfFameEquipmentEquipped : ChampionPiece;
