/*
 * Carries the dojo ranking and the hall of fame as plain data. Players and bots have different row
 * types, so the boards other than the season's top list come as a player list and a bot list side
 * by side. Nothing here merges them, and a reader who wants one board must interleave the two.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_dojo_ranking.php".</summary>
public class GetDojoRankingModel : UserReply
{
    public List<RankingUserModel> top_season_user_list = [];
    public List<RankingUserModel> top_all_user_list = [];
    public List<RankingBotUserModel> top_all_bot_user_list = [];
    public List<RankingUserModel> top_ten_user_list = [];
    public List<RankingBotUserModel> top_ten_bot_user_list = [];
    public List<RankingUserModel> above_user_list = [];
    public List<RankingBotUserModel> above_bot_user_list = [];
    public List<RankingUserModel> below_user_list = [];
    public List<RankingBotUserModel> below_bot_user_list = [];
    public DojoSeasonModel current_dojo_season = new();
    public uint user_dojo_division_cluster_pos;
}

/// <summary>Reply of "get_dojo_hall_of_fame.php": past seasons' champions.</summary>
public class GetDojoHallOfFameModel : UserReply
{
    public List<DojoHallOfFameModel> dojo_hall_of_fame_list = [];
}

/// <summary>The champion of a past dojo season.</summary>
public class DojoHallOfFameModel : Champion
{
    public int dojo_hero_power;
    public ushort id_dojo_season;
    public string dojo_season_name = "";
    public string dojo_season_start_timestamp = "";
    public string dojo_season_end_timestamp = "";
    /// <summary>
    /// The piece type adds nothing to ChampionPiece, yet it is a type of its own, so this list
    /// cannot be assigned to a List&lt;ChampionPiece&gt;.
    /// </summary>
    public List<DojoHallOfFameEquipmentEquipped> equipment_list = [];
}

/// <summary>One piece worn by a champion.</summary>
public class DojoHallOfFameEquipmentEquipped : ChampionPiece;
