namespace Quellmark.Protocol;

/// <summary>One past season's champion.</summary>
public class RiftHallOfFameModel : Champion
{
    public int hero_power;
    public uint id_rift_season;
    public string rift_season_name = "";
    public string rift_season_start_timestamp = "";
    public string rift_season_end_timestamp = "";
    public ushort rift_level;
    public uint run_time;
    public List<RiftHallOfFameEquipmentEquipped> equipment_list = [];
}

/// <summary>One piece worn by a champion.</summary>
public class RiftHallOfFameEquipmentEquipped : ChampionPiece;

/// <summary>Reply of "get_rift_ranking.php": the season ranking around the player and its rewards.</summary>
public class GetRiftRankingModel : UserReply
{
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public int user_rift_pos;
    public RiftSeasonModel current_rift_season = new();
    public UserRiftRankingModel user_rift_ranking = new();
    public List<RiftRankingRewardsModel> rift_ranking_rewards_list = [];
}

/// <summary>The reward of a band of season places.</summary>
public class RiftRankingRewardsModel
{
    public int id;
    public uint id_rift_season;
    public string title = "";
    public string description = "";
    public ushort id_base_logo;
    public ushort id_icon_logo;
    public int min_ranking_pos;
    public int max_ranking_pos;
    public string start_timestamp = "";
    public string end_timestamp = "";
}

/// <summary>Reply of "get_rift_weekly_ranking.php": the weekly ranking around the player and its rewards.</summary>
public class GetRiftWeeklyRankingModel : UserReply
{
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public int user_rift_weekly_pos;
    public RiftWeeklySeasonModel current_rift_weekly_season = new();
    public double user_rift_weekly_points;
    public List<RiftWeeklyRankingRewardsModel> rift_ranking_rewards_list = [];
}

/// <summary>The reward of a band of weekly places.</summary>
public class RiftWeeklyRankingRewardsModel
{
    public int id;
    public uint id_rift_weekly_season;
    public string title = "";
    public string description = "";
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_gacha_coin;
    public int min_ranking_pos;
    public int max_ranking_pos;
    public string start_timestamp = "";
    public string end_timestamp = "";
}
