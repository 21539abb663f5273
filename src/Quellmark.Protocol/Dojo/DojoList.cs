namespace Quellmark.Protocol;

/// <summary>Reply of "get_dojo_list.php": the player's dojo state, rivals, prices, bonus tables and defence log.</summary>
public class GetDojoListModel : UserReply
{
    public double dojo_ranking_pos;
    public int fights_count;
    public ushort total_fights_count;
    public byte win_streak_count;
    public bool is_dojo_daily_fight_claimed;
    public int resets_fight_count;
    public int resets_rival_count;
    public int resets_cooldown_count;
    public string cooldown_last_fight_timestamp = "";
    public float cooldown_fight_remaining_seconds;
    public List<UserRivalsModel> users_rivals_list = [];
    public List<UserBotRivalsModel> users_bot_rivals_list = [];
    public List<UserNPCRivalsModel> users_npc_rivals_list = [];
    public List<BuyDojoPriceModel> buy_dojo_price_list = [];
    public List<DojoDivision> dojo_division_list = [];
    public byte id_dojo_division_type;
    public DojoBonusWinStreakModel dojo_bonus_win_streak = new();
    public List<DojoBonusWinStreakWithoutLossesModel> dojo_bonus_win_streak_without_losses_list = [];
    public DojoDailyFightRewardsModel dojo_daily_fight_rewards = new();
    public uint elo;
    public ushort win_streak_without_losses_count;
    public List<DojoNPCDifficultyModel> dojo_npc_difficulty_list = [];
    public uint user_dojo_season_points;
    public List<DojoFightLogDefenderModel> dojo_fight_log_defender = [];
    public List<DojoSeasonRewardsModel> dojo_season_rewards_list = [];
}

/// <summary>The prices of the n-th purchase of rivals, fights and cooldown ends.</summary>
public class BuyDojoPriceModel
{
    public int id;
    public int num_attemps;
    public int price_resets_rival;
    public int price_resets_fight;
    public int price_resets_cooldown_fight;
}

/// <summary>The coins of a win-streak bonus.</summary>
public class DojoBonusWinStreakModel
{
    public ushort minor_pvp_coins;
    public ushort major_pvp_coins;
}

/// <summary>The bonus of a streak without losses within a range of wins.</summary>
public class DojoBonusWinStreakWithoutLossesModel
{
    public ushort min_count;
    public ushort max_count;
    public ushort extra_elo;
    public ushort extra_minor_pvp_coins;
    public ushort extra_major_pvp_coins;
}

/// <summary>The coins of the daily fight reward.</summary>
public class DojoDailyFightRewardsModel
{
    public ushort minor_pvp_coins;
    public ushort major_pvp_coins;
}

/// <summary>A difficulty of the dojo masters with its coin payouts.</summary>
public class DojoNPCDifficultyModel
{
    public byte id;
    public string name = "";
    public byte min_level;
    public byte max_level;
    public ushort win_minor_pvp_coin;
    public ushort lose_minor_pvp_coin;
    public ushort win_major_pvp_coin;
    public ushort lose_major_pvp_coin;
}

/// <summary>One attack on the player by another player.</summary>
public class DojoFightLogDefenderModel
{
    public double id;
    public double id_user_attacker;
    public UserRivalsModel user_rival = new();
    public bool is_win;
    public bool is_revenge;
    public bool has_revenged;
    public string timestamp = "";
}

/// <summary>The emblem reward of a band of season places.</summary>
public class DojoSeasonRewardsModel
{
    public ushort id;
    public ushort id_dojo_season;
    public uint min_pos;
    public uint max_pos;
    public int id_base_logo;
    public int id_icon_logo;
}
