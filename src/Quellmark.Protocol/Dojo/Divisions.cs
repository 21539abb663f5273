namespace Quellmark.Protocol;

/// <summary>Reply of "get_division_ranking.php": the player's division this week.</summary>
public class GetDivisionRankingModel : UserReply
{
    public int user_division_ranking_pos;
    public double user_mons_farmed;
    public List<RankingUserModel> ranking_user_list = [];
    public List<RankingBotUserModel> ranking_bot_user_list = [];
    public int user_id_division_type;
    public List<DivisionTypeModel> division_type_list = [];
    public List<DivisionSayaRewardsModel> division_saya_rewards_list = [];
}

/// <summary>One league division, with its promotion and relegation counts.</summary>
public class DivisionTypeModel
{
    public int id;
    public string name = "";
    public int num_promoted;
    public int num_descended;
    public int min_bots;
    public int id_vip;
    public bool is_tutorial_division;
}

/// <summary>The reward of a band of division places.</summary>
public class DivisionSayaRewardsModel
{
    public uint id;
    public int id_division_type;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public double reward_mons;
    public double reward_magatamas;
    public uint min_pos;
    public uint max_pos;
}

/// <summary>Reply of "get_division_results.php": last week's final standing and rewards.</summary>
public class GetDivisionResultsModel : UserReply
{
    public BackupDivisionRankingModel backup_division_ranking = new();
    public bool has_user_need_to_see_division_results;
    public List<RankingBotUserModel> ranking_bot_user_list = [];
    public List<DivisionChestModel> division_chest_list = [];
    public List<DivisionSayaRewardsModel> division_saya_rewards_list = [];
    public UserDivisionRewardsSayaModel user_division_rewards_saya = new();
}

/// <summary>The chest reward of a band of division places.</summary>
public class DivisionChestModel : ChestProduct
{
    public int id_division_type;
    public int min_pos;
    public int max_pos;
    public double reward_mons;
    public double reward_magatamas;
    public int id_product_chest;
    public int count_daily_free_attemps;
}

/// <summary>Last week's final ranking.</summary>
public class BackupDivisionRankingModel
{
    public int user_pos;
    public List<RankingUserModel> ranking_user_list = [];
    public List<RankingBotUserModel> ranking_bot_user_list = [];
    public int user_id_division_type;
}

/// <summary>What the player received for last week.</summary>
public class UserDivisionRewardsSayaModel
{
    public double reward_mons;
    public double reward_magatamas;
    public List<SayaCoinLootedModel> saya_coin_looted = [];

    /// <summary>The pieces of the division chest, already in the inventory since the close gave them.</summary>
    public List<double> id_equipment_chest_list = [];
}
