namespace Quellmark.Game.Modes;

/// <summary>One reward of a dojo result, and why it was earned.</summary>
public sealed record DojoRewards(ElementRewardVIP _element, bool _have_bonus_consecutive = false, bool _defeated_all_rivals = false,
    bool _daily_done = false, bool _is_revenge = false)
{
    /// <summary>A coin reward: the silver coins when there are any, else the gold, else an empty reward all the same.</summary>
    public static ElementRewardVIP Coins(int minor, int major) => minor != 0
        ? new ElementRewardVIP { MinorPVPCoin = minor }
        : major != 0 ? new ElementRewardVIP { MajorPVPCoin = major } : new ElementRewardVIP();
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
            rewards.Add(new(DojoRewards.Coins(list.dojo_daily_fight_rewards.minor_pvp_coins, list.dojo_daily_fight_rewards.major_pvp_coins), _daily_done: true));
        }

        if (!victory)
        {
            rewards.Add(new(DojoRewards.Coins(division.lose_minor_pvp_coin, division.lose_major_pvp_coin)));
            return rewards;
        }

        var streak = list.win_streak_without_losses_count;
        if (!finish.is_revenge && streak >= StreakPays)
        {
            var row = GetBonusStreak(list, streak);
            rewards.Add(new(DojoRewards.Coins(row.extra_minor_pvp_coins, row.extra_major_pvp_coins), _have_bonus_consecutive: true));
        }

        if (!finish.is_revenge && list.win_streak_count == 0)
        {
            rewards.Add(new(DojoRewards.Coins(list.dojo_bonus_win_streak.minor_pvp_coins, list.dojo_bonus_win_streak.major_pvp_coins), _defeated_all_rivals: true));
        }

        rewards.Add(new(DojoRewards.Coins(division.win_minor_pvp_coin, division.win_major_pvp_coin)));
        if (finish.is_revenge)
        {
            var revenge = finish.extra_dojo_revenge_rewards;
            rewards.Add(new(DojoRewards.Coins(revenge.extra_minor_pvp_coin, revenge.extra_major_pvp_coin), _is_revenge: true));
        }

        return rewards;
    }

    /// <summary>A fight against a master pays only its difficulty's win or loss.</summary>
    public static List<DojoRewards> Master(bool victory, DojoNPCDifficultyModel difficulty) =>
        [new(victory ? DojoRewards.Coins(difficulty.win_minor_pvp_coin, difficulty.win_major_pvp_coin)
            : DojoRewards.Coins(difficulty.lose_minor_pvp_coin, difficulty.lose_major_pvp_coin))];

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
