namespace Quellmark.Game.Modes;

/// <summary>One reward of a dojo result, and why it was earned.</summary>
public sealed record DojoRewards(ElementRewardVIP _element, bool _have_bonus_consecutive = false, bool _defeated_all_rivals = false,
    bool _daily_done = false, bool _is_revenge = false)
{
    /// <summary>
    /// The coins of one source: the silver and the gold, each in a reward of its own, or one empty reward when it pays none.
    /// The coin choice named only the silver where the server pays both (a master of the second difficulty pays 25 and 1
    /// gold), so every coin that is paid is shown.
    /// </summary>
    public static List<ElementRewardVIP> Coins(int minor, int major)
    {
        List<ElementRewardVIP> coins = [];
        if (minor != 0)
        {
            coins.Add(new ElementRewardVIP { MinorPVPCoin = minor });
        }

        if (major != 0)
        {
            coins.Add(new ElementRewardVIP { MajorPVPCoin = major });
        }

        return coins.Count == 0 ? [new ElementRewardVIP()] : coins;
    }

    /// <summary>A row for each coin of a source, each with the same reason.</summary>
    public static IEnumerable<DojoRewards> Rows(int minor, int major, bool streak = false, bool set = false, bool daily = false, bool revenge = false) =>
        Coins(minor, major).Select(coin => new DojoRewards(coin, streak, set, daily, revenge));
}

/// <summary>What a dojo result lists, in its order, and the streak row that a streak without losses stands in.</summary>
public static class DojoResultRules
{
    /// <summary>The fight of the day that pays the day's reward.</summary>
    public const int DailyFight = 5;

    /// <summary>The streak from which the streak is shown, and from which it pays.</summary>
    public const int StreakShown = 2, StreakPays = 4;

    public static DojoBonusWinStreakWithoutLossesModel GetBonusStreak(GetDojoListModel list, int numberVictories)
    {
        var rows = list.dojo_bonus_win_streak_without_losses_list;
        var row = numberVictories >= DojoStreakBonus.LongStreak
            ? rows.Find(candidate => candidate.min_count >= DojoStreakBonus.LongStreak)
            : rows.Find(candidate => candidate.min_count <= numberVictories && numberVictories <= candidate.max_count);
        return row ?? rows.FirstOrDefault() ?? new();
    }

    /// <summary>A fight against a player or a bot: the day's reward, the streak's, the set's, the win's or loss's, the revenge's.</summary>
    public static List<DojoRewards> Normal(bool victory, GetDojoListModel list, FinishDojoFightModel finish, DojoDivision division)
    {
        var rewards = new List<DojoRewards>();
        if (list.fights_count == DailyFight)
        {
            rewards.AddRange(DojoRewards.Rows(list.dojo_daily_fight_rewards.minor_pvp_coins, list.dojo_daily_fight_rewards.major_pvp_coins, daily: true));
        }

        if (!victory)
        {
            rewards.AddRange(DojoRewards.Rows(division.lose_minor_pvp_coin, division.lose_major_pvp_coin));
            return rewards;
        }

        var streak = list.win_streak_without_losses_count;
        if (!finish.is_revenge && streak >= StreakPays)
        {
            var row = GetBonusStreak(list, streak);
            rewards.AddRange(DojoRewards.Rows(row.extra_minor_pvp_coins, row.extra_major_pvp_coins, streak: true));
        }

        if (!finish.is_revenge && list.win_streak_count == 0)
        {
            rewards.AddRange(DojoRewards.Rows(list.dojo_bonus_win_streak.minor_pvp_coins, list.dojo_bonus_win_streak.major_pvp_coins, set: true));
        }

        rewards.AddRange(DojoRewards.Rows(division.win_minor_pvp_coin, division.win_major_pvp_coin));
        if (finish.is_revenge)
        {
            var revenge = finish.extra_dojo_revenge_rewards;
            rewards.AddRange(DojoRewards.Rows(revenge.extra_minor_pvp_coin, revenge.extra_major_pvp_coin, revenge: true));
        }

        return rewards;
    }

    /// <summary>A fight against a master pays only its difficulty's win or loss.</summary>
    public static List<DojoRewards> Master(bool victory, DojoNPCDifficultyModel difficulty) =>
        [.. victory ? DojoRewards.Rows(difficulty.win_minor_pvp_coin, difficulty.win_major_pvp_coin)
            : DojoRewards.Rows(difficulty.lose_minor_pvp_coin, difficulty.lose_major_pvp_coin)];

    /// <summary>The rewards of a promotion, each on a row of its own, only those that pay.</summary>
    public static List<DojoRewards> Promotion(FinishDojoFightModel finish)
    {
        var rewards = new List<DojoRewards>();
        if (finish.promote_magatamas_reward != 0)
        {
            rewards.Add(new(new ElementRewardVIP { Magatamas = (int)finish.promote_magatamas_reward }));
        }

        if (finish.promote_minor_pvp_coin_reward != 0)
        {
            rewards.Add(new(new ElementRewardVIP { MinorPVPCoin = finish.promote_minor_pvp_coin_reward }));
        }

        if (finish.promote_major_pvp_coin_reward != 0)
        {
            rewards.Add(new(new ElementRewardVIP { MajorPVPCoin = finish.promote_major_pvp_coin_reward }));
        }

        return rewards;
    }
}
