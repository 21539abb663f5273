using System.Reflection;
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

    /// <summary>
    /// A closed week stays while a member's book names it, as the week not yet settled or the results last shown: a
    /// member away for weeks settles his on his return. Past that nobody reads it, where every week's rows stayed for good.
    /// </summary>
    [Fact]
    public void A_closed_week_leaves_the_store_once_no_member_reads_it()
    {
        var (playing, away) = (_backend.Prepare(), _backend.Prepare());
        long Play(int weeks)
        {
            for (var week = 0; week < weeks; week++)
            {
                _backend.Clock.Advance(TimeSpan.FromDays(7));
                playing.Login();
                Assert.Contains(Results(playing).backup_division_ranking.ranking_user_list, row => row.id == playing.Id);
            }

            return _backend.Server.RowsOf("leagues");
        }

        // The week that the one away has not settled, and the running and the last of the one playing.
        Assert.Equal((3, 3), (Play(4), Play(4)));
        Assert.True(away.Login().has_user_need_to_see_division_results);
        var results = Results(away);
        Assert.Equal(Tutorial, results.backup_division_ranking.user_id_division_type);
        Assert.Contains(results.backup_division_ranking.ranking_user_list, row => row.id == away.Id);
        Assert.True(results.user_division_rewards_saya.reward_magatamas > 0);
    }

    /// <summary>
    /// A week's league may be older than the tutorial day's league before it: a newcomer of the week's second day is
    /// promoted into the league that a veteran opened at its start. The sign-in that settles that week lets go of the
    /// tutorial day's, in the order of holds.
    /// </summary>
    [Fact]
    public void A_week_in_a_league_older_than_the_tutorial_day_before_it_is_settled()
    {
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        _backend.Clock.SetUtcNow(LeaguePeriod.Of(LeagueTable.Shared.Division(1), now).End.AddHours(1));
        var veteran = _backend.Prepare();
        veteran.Edit(account => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (1, 0));
        veteran.Login();
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var newcomer = _backend.Prepare();
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, newcomer.Login().id_division_type);
        Assert.Contains(Ranking(newcomer).ranking_user_list, row => row.id == veteran.Id);

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(newcomer.Login().has_user_need_to_see_division_results);
        Assert.Contains(Results(newcomer).backup_division_ranking.ranking_user_list, row => row.id == veteran.Id);
    }

    /// <summary>
    /// A store that kept every week lets go of the weeks that no book names: a member's two newest leagues stay (the
    /// running one and the results last shown), his older ones go, and the server's players' seats of a closed league.
    /// </summary>
    [Fact]
    public void A_store_that_kept_every_week_keeps_only_those_that_members_read()
    {
        var folder = Directory.CreateTempSubdirectory("quellmark-leagues");
        try
        {
            TestClient player;
            using (var before = new TestBackend(seed: 3, folder: folder.FullName))
            {
                player = before.Prepare();
                for (var week = 0; week < 3; week++)
                {
                    before.Clock.Advance(TimeSpan.FromDays(7));
                    player.Login();
                }

                Assert.Equal(2, before.Server.RowsOf("leagues"));
            }

            // Back to the schema before: the first two weeks' leagues, which the server has let go of, as they stayed,
            // each with the player's seat and a seat of one of the server's players.
            var steps = (string[])typeof(GameServer).Assembly.GetType("Quellmark.Server.Schema")!
                .GetField("Migrations", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
            var step = Array.FindIndex(steps, sql => sql.Contains("DELETE FROM league_seats WHERE seeded", StringComparison.Ordinal));
            string Kept(string yes, string no) => $"""
                INSERT INTO leagues VALUES (1, {Tutorial}, 0, 0, 2, {yes}, '[]'), (2, 1, 0, 0, 2, {yes}, '[]');
                INSERT INTO league_seats SELECT id, {player.Id}, 'Player', 0, {no}, 0 FROM leagues WHERE id < 3;
                INSERT INTO league_seats SELECT l.id, min(s.account), 'Seeded', 0, {yes}, 0 FROM leagues l, seeded_players s
                    WHERE l.id < 3 GROUP BY l.id;
                """;
            TestStores.Execute(folder.FullName, $"{Kept("1", "0")} PRAGMA user_version = {step}",
                $"{Kept("TRUE", "FALSE")} UPDATE schema_version SET version = {step}");

            using var after = new TestBackend(seed: 3, folder: folder.FullName);
            Assert.Equal(2, after.Server.RowsOf("leagues"));
            Assert.Contains(Results(after.Returning(player.DeviceId)).backup_division_ranking.ranking_user_list, row => row.id == player.Id);
        }
        finally
        {
            folder.Delete(recursive: true);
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
