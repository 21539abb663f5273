/*
 * Checks how LeagueStanding turns the server's division replies into the rows of a league table,
 * for a running week and for a closed one. Both tests take a league of twenty from League, which
 * shares the places out between players and bots, and both measure it against the division Sixth.
 * The running week is read back through Shape as one line of text, so order, dividing lines and
 * chests are compared at once.
 */
namespace Quellmark.Game.Tests;

public sealed class LeagueStandingTests
{
    /// <summary>
    /// Out of twenty places, 1 to 3 go up and 19 and 20 go down, so the dividing lines belong after
    /// 3 and after 18.
    /// </summary>
    private static readonly DivisionTypeModel Sixth = new() { id = 6, num_promoted = 3, num_descended = 2 };

    /// <summary>Players at the given places, bots at the rest of 1 to 20.</summary>
    private static (List<RankingUserModel> Users, List<RankingBotUserModel> Bots) League(params int[] players) => (
        [.. players.Select(place => new RankingUserModel { id = 100 + place, division_ranking_pos = place })],
        [.. Enumerable.Range(1, 20).Except(players).Select(place => new RankingBotUserModel { id = 900 + place, division_ranking_pos = place })]);

    /// <summary>
    /// The line flags are tested before the chest and the place, so a dividing line shows only as ^
    /// or v, and 1*5 is place 1 with a TierReward of 5.
    /// </summary>
    private static string Shape(List<RankingSamurai> list) => string.Join(" ", list.Select(entry =>
        entry.isPromoted ? "^" : entry.isRelegation ? "v" : entry.HaveChest ? $"{entry.Position}*{entry.TierReward}" : $"{entry.Position}"));

    [Fact]
    public void TheRunningWeekPutsItsLinesUnderThePromotedAndAboveTheRelegatedWithChestsOnThePaidPlaces()
    {
        var (users, bots) = League(2, 19);
        var reply = new GetDivisionRankingModel
        {
            user_id_division_type = 6,
            user_division_ranking_pos = 2,
            division_type_list = [Sixth],
            ranking_user_list = users,
            ranking_bot_user_list = bots,
            division_saya_rewards_list =
            [
                new() { min_pos = 1, max_pos = 3, reward_mons = 100 },
                new() { min_pos = 2, max_pos = 2, reward_magatamas = 5 },
            ],
        };
        var built = LeagueStanding.Running(reply);
        // The two reward ranges cover places 1 to 3, which get the chests. Place 2 lies in both
        // ranges, so it carries two rewards below.
        Assert.Equal("1*5 2*4 3*3 ^ 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 v 19 20", Shape(built.List));
        Assert.Equal(18, built.PositionDescending);
        Assert.Equal(2, built.List.Single(entry => entry.isYourPosition).Position);
        Assert.Equal(2, built.List.Single(entry => entry.Position == 2)._list_rewards.Count);
        // League numbers bots from 901 and players from 101, so an ID above 900 picks out the
        // bots.
        Assert.All(built.List.Where(entry => entry.ID > 900), bot => Assert.False(bot.isYourPosition));

        // With no division to look up there are no counts to draw lines from, and the chests go
        // too, though the rewards are still in the reply.
        reply.division_type_list = [];
        Assert.Equal(string.Join(" ", Enumerable.Range(1, 20)), Shape(LeagueStanding.Running(reply).List));
    }

    [Theory]
    [InlineData(2, 0, TypeFinishedRanking.Promoted)]
    [InlineData(10, 0, TypeFinishedRanking.Keeped)]
    [InlineData(19, 0, TypeFinishedRanking.Relegated)]
    [InlineData(19, 5, TypeFinishedRanking.Relegated)] // a shield of 5 does not guard the sixth division, wherever the player now is
    [InlineData(19, 6, TypeFinishedRanking.Keeped)]
    public void TheClosedWeekGivesThePlayersResultWithTheShieldMeasuredAgainstTheDivisionItWasPlayedIn(int place, int shield, TypeFinishedRanking result)
    {
        var (users, bots) = League(place);
        var results = new GetDivisionResultsModel
        {
            backup_division_ranking = new() { user_id_division_type = 6, ranking_user_list = users, ranking_bot_user_list = bots },
        };
        // The own player is found by id, here 100 + place. An id that nobody in the league has,
        // such as 7 below, gives no result at all.
        var built = LeagueStanding.Finished(results, [Sixth], 100 + place, shield);
        Assert.Equal(result, built.Result);
        Assert.DoesNotContain(built.List, entry => entry.HaveChest);
        Assert.Null(LeagueStanding.Finished(results, [Sixth], 7, shield).Result);
    }
}
