namespace Quellmark.Game.LiveOps;

/// <summary>The battle pass's figures: levels, thresholds, bars and the price of levels.</summary>
public static class BattlePassRules
{
    public const int PointsPerLevel = 1000, TopLevel = 50, TopPoints = TopLevel * PointsPerLevel;

    /// <summary>A cell's bar runs from half a level below its threshold to half a level above.</summary>
    private const int HalfLevel = PointsPerLevel / 2;

    private const int MilestoneEvery = 5;

    public static List<BattlePassRewardsModel> Free(BattlePassModel pass) => pass.rewards_list.FindAll(reward => !reward.is_premium);

    public static List<BattlePassRewardsModel> Premium(BattlePassModel pass) => pass.rewards_list.FindAll(reward => reward.is_premium);

    /// <summary>The highest free threshold reached; 50 at the top, and 0 past the last threshold below the top.</summary>
    public static int Level(BattlePassModel pass)
    {
        var thresholds = Free(pass).Select(reward => reward.min_points).ToList();
        var level = pass.points >= TopPoints ? TopLevel : 0;
        for (var j = 1; j < thresholds.Count; j++)
        {
            if (thresholds[j - 1] <= pass.points && pass.points < thresholds[j])
            {
                level = j - 1;
            }
        }

        return level;
    }

    /// <summary>The next free threshold, or 0 once none is left.</summary>
    public static uint NextThreshold(BattlePassModel pass)
    {
        var previous = 0u;
        foreach (var threshold in Free(pass).Select(reward => reward.min_points))
        {
            if (previous <= pass.points && pass.points < threshold)
            {
                return threshold;
            }

            previous = threshold;
        }

        return 0;
    }

    public static float HeaderFill(BattlePassModel pass) =>
        ((float)pass.points - NextThreshold(pass) + PointsPerLevel) / PointsPerLevel;

    public static float CellFill(uint threshold, uint points) =>
        threshold + HalfLevel < points ? 1 : ((float)points - threshold + HalfLevel) / PointsPerLevel;

    public static bool IsReached(BattlePassRewardsModel reward, BattlePassModel pass) => pass.points >= reward.min_points;

    public static bool CanClaim(BattlePassRewardsModel reward, BattlePassModel pass) =>
        IsReached(reward, pass) && !reward.is_claimed && (!reward.is_premium || pass.have_premium);

    /// <summary>The first level with a reward to collect below the points, free or, on a premium pass, premium.</summary>
    public static int? ClaimPosition(BattlePassModel pass)
    {
        var (free, premium) = (Free(pass), Premium(pass));
        for (var i = 0; i < premium.Count; i++)
        {
            bool Waits(BattlePassRewardsModel reward) => !reward.is_claimed && reward.min_points < pass.points;
            if ((i < free.Count && Waits(free[i])) || (pass.have_premium && Waits(premium[i])))
            {
                return i;
            }
        }

        return null;
    }

    public static bool IsMilestone(int level) => level >= 2 && level % MilestoneEvery == 0;

    public static string LevelBadge(int level) => level switch
    {
        < 10 => "pass_level_10",
        < 20 => "pass_level_20",
        < 30 => "pass_level_30",
        < 40 => "pass_level_40",
        _ => "pass_level_50",
    };

    public static uint Step(GetBattlePassModel bp) =>
        bp.battle_pass_list[0].rewards_list is [var first, var second, ..] ? second.min_points - first.min_points : PointsPerLevel;

    public static uint LastThreshold(GetBattlePassModel bp) => bp.battle_pass_list[0].rewards_list.LastOrDefault()?.min_points ?? 0;

    public static int CurrentLevel(GetBattlePassModel bp) => (int)(bp.battle_pass_list[0].points / Math.Max(Step(bp), 1));

    public static uint Threshold(GetBattlePassModel bp, int level) =>
        bp.battle_pass_list[0].rewards_list.ElementAtOrDefault(level)?.min_points ?? LastThreshold(bp);

    /// <summary>The magatamas that bring the points to a level's threshold: single precision, rounded up.</summary>
    public static int Price(GetBattlePassModel bp, int level) =>
        (int)MathF.Ceiling(bp.factor_battle_pass_points_to_magatamas * (int)(Threshold(bp, level) - bp.battle_pass_list[0].points));

    /// <summary>The rewards that a jump to these points unlocks: free ones, and premium ones on a premium pass.</summary>
    public static List<BattlePassRewardsModel> Between(BattlePassModel pass, uint above, uint upTo) =>
        pass.rewards_list.FindAll(reward => !reward.is_claimed && above < reward.min_points && reward.min_points <= upTo
            && (!reward.is_premium || pass.have_premium));
}
