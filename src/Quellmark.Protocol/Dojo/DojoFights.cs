namespace Quellmark.Protocol;

/// <summary>Reply of "start_dojo_fight.php".</summary>
public class StartDojoFightModel : UserReply
{
    public ushort minor_pvp_coins_dojo_daily_fight_rewards;
    public ushort major_pvp_coins_dojo_daily_fight_rewards;
}

/// <summary>Reply of "start_dojo_NPC_fight.php".</summary>
public class StartDojoNPCFightModel : UserReply
{
    public ushort minor_pvp_coins_dojo_daily_fight_rewards;
    public ushort major_pvp_coins_dojo_daily_fight_rewards;
}

/// <summary>Reply of "finish_dojo_fight.php".</summary>
public class FinishDojoFightModel
{
    public GetDojoListModel get_dojo_list = new();
    public bool has_promoted;
    public bool has_demoted;
    public ushort promote_minor_pvp_coin_reward;
    public ushort promote_major_pvp_coin_reward;
    public uint promote_magatamas_reward;
    public short elo_obtained;
    public bool is_revenge;
    public ExtraDojoRevengeRewardsModel extra_dojo_revenge_rewards = new();
}

/// <summary>The extra payout of a won revenge.</summary>
public class ExtraDojoRevengeRewardsModel
{
    public ushort extra_minor_pvp_coin;
    public ushort extra_major_pvp_coin;
    public ushort extra_elo;
}

/// <summary>Reply of "finish_dojo_NPC_fight.php".</summary>
public class FinishDojoNPCFightModel
{
    public GetDojoListModel get_dojo_list = new();
}

/// <summary>Reply of "reclaim_weekly_dojo_reward.php", with the gold and silver coins and the magatamas that the week paid.</summary>
public class ReclaimWeeklyDojoRewardModel : UserReply
{
    public int RewardMajor;
    public int RewardMinor;
    public int RewardMagatamas;
}
