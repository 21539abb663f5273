namespace Quellmark.Game.Data;

// A player's share of a slain demon boss's minor coins, and the prizes of its rankings.
public partial class DataManager
{
    private const int UnrankedPosition = 20;

    public int DBGetRewardMinorLastHit(DemonBossProgressModel _demon) => _demon.rewards_list.Sum(row => row.last_hit_minor_db_coin);

    public int DBGetRewardMinorDiscover(DemonBossProgressModel _demon) => _demon.rewards_list.Sum(row => row.creator_minor_db_coin);

    /// <summary>The amount that everyone gets, and that position's part of the damage ranking's pool.</summary>
    public int DBGetRewardPositionRank(int position, DemonBossProgressModel _demon)
    {
        var percentage = gdbm?.total_damage_done_pos_reward_percentage_list.FindLast(row => row.pos == position)?.percentage ?? 0;
        var pool = _demon.rewards_list.Sum(row => row.top_damage_minor_db_coin);
        return DemonBossShares.RankCoins(_demon.rewards_list.Sum(row => row.minor_db_coin), pool, percentage);
    }

    public int DBGetTotalRewardMinor(DemonBossProgressModel _demon, int position) =>
        DBGetRewardMinorLastHit(_demon) + DBGetRewardMinorDiscover(_demon) + DBGetRewardPositionRank(position, _demon);

    /// <summary>
    /// The minor coins that a claim paid: the rank's, with discovery and the last hit only for whoever earned them, so
    /// that the claimed rewards add up to the claim popup's total.
    /// </summary>
    public int DBGetClaimedRewardMinor(DemonBossProgressModel _demon, ClaimDemonBossRewardModel claim) =>
        DemonBossShares.TotalCoins(
            DBGetRewardPositionRank(DBGetPositionRanking(_demon), _demon),
            DBGetRewardMinorDiscover(_demon), claim.is_user_creator,
            DBGetRewardMinorLastHit(_demon), claim.is_user_last_hit);

    public int DBGetPositionRanking(DemonBossProgressModel _demon) =>
        _demon.user_total_damage_done_list.Find(row => row.id_user == loginModel.id_user)?.pos ?? UnrankedPosition;

    public DemonBossSeasonRewardsModel GetRewardByPosition(int pos) => PrizeFor(pos, gdbm?.current_demon_boss_season_rewards);

    public DemonBossDemonSlayerRankingRewardsModel GetRewardByPositionDemonSlayer(int pos) =>
        PrizeFor(pos, gdbm?.current_demon_boss_demon_slayer_ranking_rewards);

    private static T PrizeFor<T>(int position, List<T>? prizes) where T : RankingReward, new() =>
        prizes?.Find(prize => prize.min_ranking_pos <= position && position <= prize.max_ranking_pos) ?? new();
}
