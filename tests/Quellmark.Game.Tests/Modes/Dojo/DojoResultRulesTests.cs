/*
 * Checks how DojoResultRules turns a fight's outcome into reward rows and how
 * DojoRankingLists.League merges the server's ranking lists into one. Reward rows are compared in
 * order, since the order is part of the rule; Describe shortens each to a word and an amount for
 * the longest test. The ranking tests feed lists that overlap or stop short, and read back the
 * order, the player's own row and the band that closes the top ten.
 */
namespace Quellmark.Game.Tests;

/// <summary>What a dojo result lists, in order, and why; and the ranking's league view with its band and its repeats.</summary>
public sealed class DojoResultRulesTests : PlayerDataTest
{
    /// <summary>
    /// Describe tells a win from a loss by the 30 silver here, so changing that figure means
    /// changing Describe and the expected texts with it.
    /// </summary>
    private static readonly DojoDivision Division = new() { win_minor_pvp_coin = 30, lose_minor_pvp_coin = 5 };

    /// <summary>
    /// Rows 2-3, 4-9 and 10-99; the day's fifth fight pays first; a revenge pays last and no streak or set bonus. Each
    /// source's gold follows its silver on a row of its own, with the same badge.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3, 1, false, "day 60,day 3g,win 30")]
    [InlineData(true, 4, 5, 0, false, "streak 7,set 120,set 5g,win 30")]
    [InlineData(true, 6, 8, 2, false, "streak 30,streak 1g,win 30")]
    [InlineData(true, 6, 12, 2, false, "streak 9,streak 2g,win 30")]
    [InlineData(true, 5, 12, 0, true, "day 60,day 3g,win 30,revenge 45,revenge 2g")]
    [InlineData(false, 5, 0, 1, false, "day 60,day 3g,lose 5")]
    [InlineData(false, 4, 0, 1, false, "lose 5")]
    public void TheRewardsOfAResult(bool victory, int fights, int streak, int leftInSet, bool revenge, string listed)
    {
        // The fifth fight of the day pays, not the fourth or sixth, and pays on a loss too. The
        // set bonus comes when leftInSet is 0. A streak of 5 falls in the row of 4 to 6 and adds
        // 7, one of 8 adds 30 silver and 1 gold. The first case's streak of 3 lists no streak
        // bonus.
        var list = new GetDojoListModel
        {
            fights_count = fights,
            win_streak_without_losses_count = (ushort)streak,
            win_streak_count = (byte)leftInSet,
            dojo_daily_fight_rewards = new() { minor_pvp_coins = 60, major_pvp_coins = 3 },
            dojo_bonus_win_streak = new() { minor_pvp_coins = 120, major_pvp_coins = 5 },
            dojo_bonus_win_streak_without_losses_list =
            [
                new() { min_count = 2, max_count = 3, extra_minor_pvp_coins = 3 },
                new() { min_count = 4, max_count = 6, extra_minor_pvp_coins = 7 },
                new() { min_count = 7, max_count = 9, extra_minor_pvp_coins = 30, extra_major_pvp_coins = 1 },
                new() { min_count = 10, max_count = 99, extra_minor_pvp_coins = 9, extra_major_pvp_coins = 2 },
            ],
        };
        // The revenge reward is filled in for every case, so is_revenge alone decides whether it
        // is listed.
        var finish = new FinishDojoFightModel { is_revenge = revenge, extra_dojo_revenge_rewards = new() { extra_minor_pvp_coin = 45, extra_major_pvp_coin = 2 } };

        var rewards = DojoResultRules.Normal(victory, list, finish, Division);

        Assert.Equal(listed, string.Join(",", rewards.Select(Describe)));
    }

    /// <summary>A master's win of the second difficulty pays 25 silver and 1 gold, its loss silver alone; a source of nothing still shows its cell.</summary>
    [Fact]
    public void AMastersResultListsHisGoldBesideHisSilver()
    {
        var adept = new DojoNPCDifficultyModel { win_minor_pvp_coin = 25, win_major_pvp_coin = 1, lose_minor_pvp_coin = 8 };
        Assert.Equal([(25, 0), (0, 1)], DojoResultRules.Master(true, adept).Select(row => (row._element.MinorPVPCoin, row._element.MajorPVPCoin)));
        Assert.Equal([(8, 0)], DojoResultRules.Master(false, adept).Select(row => (row._element.MinorPVPCoin, row._element.MajorPVPCoin)));
        Assert.Equal([(0, 0)], DojoResultRules.Master(true, new()).Select(row => (row._element.MinorPVPCoin, row._element.MajorPVPCoin)));
    }

    [Fact]
    public void APromotionPaysEachOfItsRewardsOnARowAndNothingWhenItPaysNothing()
    {
        // The silver left at zero gets no row between the magatamas and the gold.
        var rows = DojoResultRules.Promotion(new() { promote_magatamas_reward = 100, promote_major_pvp_coin_reward = 2 });
        Assert.Equal([(100, 0, 0), (0, 0, 2)], rows.Select(row => (row._element.Magatamas, row._element.MinorPVPCoin, row._element.MajorPVPCoin)));
        // Unlike a master's result, which keeps one row of zeros, a promotion without rewards
        // gives no rows.
        Assert.Empty(DojoResultRules.Promotion(new()));
    }

    /// <summary>A player ranked 12: the top ten, the band, the rows around him once each, him, those below.</summary>
    [Fact]
    public void TheLeagueViewPutsTheBandAfterTheTopTenAndEachPlayerOnce()
    {
        // Place 10 is in both the top ten and the rows above the player, and must come out once.
        // Those below arrive in two lists, a player at 13 and a bot at 14, which are joined by
        // place.
        var reply = new GetDojoRankingModel
        {
            top_ten_user_list = [.. Enumerable.Range(1, 10).Select(place => User(place))],
            above_user_list = [User(10), User(11)],
            below_user_list = [User(13)],
            below_bot_user_list = [new() { id = 900, dojo_ranking_pos = 14, level = 10, hero_power = 1000 }],
        };
        reply.user_data.dojo_ranking_pos = 12;
        var own = new RankingDojo { Position = 12, isYourPosition = true };

        var (list, below, notRanked) = DojoRankingLists.League(reply, own, id_user: 77);

        // The count below is 2, matching the rows at 13 and 14. The last row is the bot, whose
        // level 10 and stored power 1,000 show as 1,571, so bots do not display the raw figure.
        Assert.Equal("1,2,3,4,5,6,7,8,9,10,band,11,me,13,14", string.Join(",", list.Select(entry => entry.isPromoted ? "band" : entry.isYourPosition ? "me" : $"{entry.Position}")));
        Assert.Equal((2, false, 1571), (below, notRanked, list[^1].HeroPower));

        // Far down the whole board but second in a league of three, the band has no top ten to close.
        var small = new GetDojoRankingModel { top_ten_user_list = [User(1), User(3)] };
        // The two places differ on purpose: 34 on the whole board, 2 in the league. The row goes
        // in by the league place, between 1 and 3.
        small.user_data.dojo_ranking_pos = 34;
        var (league, _, _) = DojoRankingLists.League(small, new RankingDojo { Position = 2, isYourPosition = true }, id_user: 77);
        Assert.Equal("1,me,3", string.Join(",", league.Select(entry => entry.isPromoted ? "band" : entry.isYourPosition ? "me" : $"{entry.Position}")));
    }

    [Fact]
    public void APlayerInTheTopTenEndsItAndAnUnrankedOneIsWarned()
    {
        // Id 77 is found at place 2, and the list stops there: the player at 3 and the bot at 4
        // are dropped. The own row is passed without isYourPosition, so the mark checked below
        // comes from League itself.
        var reply = new GetDojoRankingModel { top_ten_user_list = [User(1), User(2, id: 77), User(3)], top_ten_bot_user_list = [new() { id = 900, dojo_ranking_pos = 4 }] };

        var (list, _, _) = DojoRankingLists.League(reply, new RankingDojo { Position = 2 }, id_user: 77);
        Assert.Equal([1, 2], list.Select(entry => entry.Position));
        Assert.True(list[1].isYourPosition);

        // Position 0 means no place yet, which sets the warning even though the reply is empty.
        var (_, _, notRanked) = DojoRankingLists.League(new GetDojoRankingModel(), new RankingDojo { Position = 0, isYourPosition = true }, id_user: 77);
        Assert.True(notRanked);
    }

    /// <summary>
    /// The id defaults to the place, so two rows built for one place stand for the same player.
    /// Pass an id to make the row the player's own.
    /// </summary>
    private static RankingUserModel User(int place, double? id = null) => new() { id = id ?? place, dojo_ranking_pos = place };

    /// <summary>
    /// Gold hides silver in this text, so a row holding both would lose its silver here; the
    /// expected lists rely on each coin having its own row.
    /// </summary>
    private static string Describe(DojoRewards reward)
    {
        var coins = reward._element.MajorPVPCoin != 0 ? $"{reward._element.MajorPVPCoin}g" : $"{reward._element.MinorPVPCoin}";
        // The marks are tried first, so a streak bonus of 30 silver is not mistaken for the win. A
        // row without marks is the plain win or loss.
        return reward switch
        {
            { _daily_done: true } => $"day {coins}",
            { _have_bonus_consecutive: true } => $"streak {coins}",
            { _defeated_all_rivals: true } => $"set {coins}",
            { _is_revenge: true } => $"revenge {coins}",
            _ => reward._element.MinorPVPCoin == 30 ? "win 30" : $"lose {coins}",
        };
    }
}
