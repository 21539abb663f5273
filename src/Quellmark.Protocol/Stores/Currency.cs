namespace Quellmark.Protocol;

/// <summary>The reply to buying a boost, with the purchases made of each.</summary>
public class BuyBoostModel : UserReply
{
    public int buy_boost_mons_attemps;
    public int buy_boost_essence_attemps;
    public int buy_boost_exp_attemps;
}

/// <summary>The reply to claiming a video's magatamas.</summary>
public class ClaimRewardedVideoModel : UserReply
{
    public RewardedVideoListModel rewarded_video_list = new();
}

/// <summary>The reply to claiming a video's energy.</summary>
public class ClaimEnergyRewardedVideoModel : UserReply
{
    public EnergyRewardedVideoListModel energy_rewarded_video_list = new();
}

/// <summary>The reply to claiming the reward for rating the game.</summary>
public class ClaimVoteUsRewardModel : UserReply;

/// <summary>The reply to a code, whose <c>status</c> says how it went.</summary>
public class RedeemCodeModel : UserReply
{
    public const int Redeemed = 1, AlreadyUsed = 0, UnknownOrExpired = -1;

    public int status;
    public int id;
    public double reward_mons;
    public double reward_magatamas;
    public double reward_essence;
    public List<EquipmentModel> equipment_looted = [];
}
