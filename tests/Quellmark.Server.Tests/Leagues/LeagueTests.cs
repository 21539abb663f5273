using Quellmark.Server.Leagues;

namespace Quellmark.Server.Tests.Leagues;

public sealed class LeagueTests : IDisposable
{
    private const int Tutorial = LeagueBook.TutorialDivision;

    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    private static GetDivisionRankingModel Ranking(TestClient player) => player.Post<GetDivisionRankingModel>("get_division_ranking.php");

    private static GetDivisionResultsModel Results(TestClient player) => player.Post<GetDivisionResultsModel>("get_division_results.php");

    private static void Farm(TestClient player, long mons) => player.Edit(account => account.Announce(new MonsFarmed(mons)));

    /// <summary>Places 1 to n without gaps, players and bots together, bots under ids that no account has.</summary>
    private static void AssertWhole(List<RankingUserModel> users, List<RankingBotUserModel> bots, DivisionTypeModel division)
    {
        var places = users.Select(row => row.division_ranking_pos).Concat(bots.Select(row => row.division_ranking_pos)).Order();
        Assert.Equal(Enumerable.Range(1, users.Count + bots.Count), places);
        Assert.True(users.Count + bots.Count >= division.num_promoted + division.num_descended);
        Assert.All(bots, bot => Assert.True(bot.id >= LeagueFarmers.BotIdBase));
    }

    [Fact]
    public void A_new_player_starts_among_seeded_players_and_bots_in_the_tutorial_division_and_the_daily_reset_sends_it_up()
    {
        var player = _backend.Prepare();
        _backend.Clock.Advance(TimeSpan.FromHours(3));
        Farm(player, 500);
        var board = Ranking(player);
        var division = board.division_type_list.Single(row => row.id == Tutorial);
        Assert.Equal((Tutorial, 500.0), (board.user_id_division_type, board.user_mons_farmed));
        AssertWhole(board.ranking_user_list, board.ranking_bot_user_list, division);
        var own = Assert.Single(board.ranking_user_list, row => row.id == player.Id);
        Assert.Equal(board.user_division_ranking_pos, own.division_ranking_pos);
        Assert.Contains(board.ranking_user_list, row => row.id != player.Id && row.mons_farmed > 0);
        Assert.NotEmpty(board.ranking_bot_user_list);
        Assert.Equal(board.ranking_bot_user_list.OrderBy(row => row.division_ranking_pos).Select(row => row.mons_farmed).OrderDescending(),
            board.ranking_bot_user_list.OrderBy(row => row.division_ranking_pos).Select(row => row.mons_farmed));

        var magatamas = player.Count(Goods.Magatamas);
        _backend.Clock.Advance(TimeSpan.FromHours(20));
        var login = player.Login();
        Assert.True(login.has_user_need_to_see_division_results);
        Assert.Equal((1, false), (login.id_division_type, login.is_in_tutorial_division));
        var results = Results(player);
        Assert.Equal(Tutorial, results.backup_division_ranking.user_id_division_type);
        Assert.Contains(results.backup_division_ranking.ranking_user_list, row => row.id == player.Id);
        var paid = results.user_division_rewards_saya;
        Assert.True(paid.reward_magatamas > 0);
        Assert.Equal(magatamas + (long)paid.reward_magatamas, player.Count(Goods.Magatamas));

        // Looking again, or signing in again, pays nothing more; once asked for, the results wait no longer.
        Results(player);
        Assert.False(player.Login().has_user_need_to_see_division_results);
        Assert.Equal(magatamas + (long)paid.reward_magatamas, player.Count(Goods.Magatamas));
        Assert.Equal(1, Ranking(player).user_id_division_type);
    }

    [Fact]
    public void A_week_ends_with_the_top_promoted_the_middle_kept_and_the_last_relegated_and_pays_once_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            TestClient top, middle, last;
            long magatamas;
            using (var backend = new TestBackend(seed: 3, folder: folder))
            {
                (top, middle, last) = (backend.Prepare(), backend.Prepare(), backend.Prepare());
                foreach (var player in new[] { top, middle, last })
                {
                    player.Edit(account => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (6, 0));
                    player.Login();
                }

                Farm(top, 10_000_000);
                Farm(middle, 21_000);
                var board = Ranking(last);
                Assert.Equal(6, board.user_id_division_type);
                Assert.Equal(3, board.ranking_user_list.Count(row => row.id == top.Id || row.id == middle.Id || row.id == last.Id));
                magatamas = top.Count(Goods.Magatamas);
                backend.Clock.Advance(TimeSpan.FromDays(7));
                Assert.Equal(7, top.Login().id_division_type);
            }

            using (var again = new TestBackend(seed: 3, folder: folder))
            {
                again.Clock.Advance(TimeSpan.FromDays(7));
                var (top2, middle2, last2) = (again.Prepare(deviceId: top.DeviceId), again.Prepare(deviceId: middle.DeviceId),
                    again.Prepare(deviceId: last.DeviceId));
                var results = Results(top2);
                Assert.Equal(1, results.backup_division_ranking.user_pos);
                Assert.Equal(magatamas + (long)results.user_division_rewards_saya.reward_magatamas, top2.Count(Goods.Magatamas));
                Assert.Equal(6, middle2.Login().id_division_type);
                Assert.Equal(5, last2.Login().id_division_type);
                var standings = Results(last2).backup_division_ranking;
                var places = standings.ranking_user_list.Select(row => row.division_ranking_pos)
                    .Concat(standings.ranking_bot_user_list.Select(row => row.division_ranking_pos));
                Assert.Equal(places.Count(), places.Max());
                Assert.Equal(places.Max(), standings.user_pos);
                top2.Login();
                Assert.Equal(magatamas + (long)results.user_division_rewards_saya.reward_magatamas, top2.Count(Goods.Magatamas));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(6, 30, 0, LeagueResult.Relegated)]
    [InlineData(6, 30, 5, LeagueResult.Relegated)] // a shield of 5 guards divisions up to 5, not the 6th it falls from
    [InlineData(5, 30, 5, LeagueResult.Kept)]
    [InlineData(6, 25, 0, LeagueResult.Kept)]
    [InlineData(6, 5, 0, LeagueResult.Promoted)]
    [InlineData(1, 30, 0, LeagueResult.Kept)]
    [InlineData(14, 1, 0, LeagueResult.Kept)]
    [InlineData(Tutorial, 30, 0, LeagueResult.Promoted)]
    public void A_place_comes_to_its_result_with_the_shield_measured_against_the_closed_division(int division, int place, int shield, LeagueResult result)
    {
        var row = LeagueTable.Shared.Division(division);
        Assert.Equal(result, LeagueLife.ResultOf(row, place, LeagueTable.Shared.Places, shield));
    }
}
