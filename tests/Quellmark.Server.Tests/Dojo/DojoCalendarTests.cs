/*
 * Drives the dojo's calendar through an in-process backend whose clock the tests move by hand.
 * Each test prepares players, sets their points, then posts game requests and compares the replies
 * with DojoTable and with dates worked out by DojoWeek and DojoCalendar. Nothing waits in real
 * time: a week's end, a season's turn or a seeded attack is reached by advancing the clock, and
 * the next request shows its effect. The order of steps therefore matters, since a value read
 * before an advance belongs to the earlier week or season.
 */
using Quellmark.Server.Dojo;
using static Quellmark.Server.Tests.Dojo.DojoKit;

namespace Quellmark.Server.Tests.Dojo;

/// <summary>The dojo on the server's clock: the week's reward, seasons and their points, masters, ranking and seeded attacks.</summary>
public sealed class DojoCalendarTests : IDisposable
{
    private const string Claim = "reclaim_weekly_dojo_reward.php";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own backend
    /// and clock, and an advance in one cannot shift the dates of another.
    /// </summary>
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    private static DojoTable Table => DojoTable.Shared;

    /// <summary>
    /// Read afresh at each use, so an expression after an advance already sees the moved time.
    /// </summary>
    private DateTime Now => _backend.Clock.GetUtcNow().UtcDateTime;

    [Fact]
    public void A_weeks_fights_owe_its_division_reward_from_wednesday_five_and_it_is_claimed_once()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Starts at the lower edge of the third division; the win below moves the points, which is
        // why the division is looked up again before the claim.
        player.SetDojoPoints(Table.Divisions[2].From);
        var (rival, isBot) = player.Dojo().FirstRival();
        player.Fight(rival, isBot, win: true);
        // The flag is also true while nothing is owed, so it turns false only between the week's
        // end and the claim.
        Assert.True(player.Login().has_reclaimed_weekly_dojo_reward);
        // The reply's raw text can carry the apostrophe as a JSON escape, which is turned back
        // before matching.
        Assert.Contains("no week's reward", player.Refused(Claim).Replace("\\u0027", "'"));

        // Lands one minute before the next week starts; the two minutes added below then end one
        // minute past it, so the boundary is held from both sides.
        _backend.Clock.Advance(DojoWeek.Start(Now).AddDays(DojoWeek.Days) - Now - TimeSpan.FromMinutes(1));
        Assert.True(player.Login().has_reclaimed_weekly_dojo_reward);
        _backend.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((DayOfWeek.Wednesday, 5), (Now.DayOfWeek, Now.Hour));
        Assert.False(player.Login().has_reclaimed_weekly_dojo_reward);

        var division = Table.DivisionOf(player.Read(account => account.Get<DojoStanding>().Points));
        // Both balances are taken just before the claim, so that only the reward separates them
        // from the later ones: Weekly[0] is paid in minor coins and Weekly[2] in magatamas.
        var (minor, magatamas) = (player.Minor(), player.Count(Goods.Magatamas));
        player.Post<ReclaimWeeklyDojoRewardModel>(Claim);
        Assert.Equal((minor + division.Weekly[0], magatamas + division.Weekly[2]), (player.Minor(), player.Count(Goods.Magatamas)));
        Assert.True(player.Login().has_reclaimed_weekly_dojo_reward);
        player.Refused(Claim);
    }

    [Fact]
    public void Season_points_count_in_the_running_season_whose_end_is_told_and_the_store_sells_in_the_next()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var season = DojoCalendar.SeasonOf(Now);
        Assert.Equal(season, player.Login().current_dojo_season.id);
        var (rival, isBot) = player.Dojo().FirstRival();
        var won = player.Fight(rival, isBot, win: true);
        // A single win has been fought, so the season's tally must equal exactly what that win
        // gave.
        Assert.Equal((uint)won.elo_obtained, won.get_dojo_list.user_dojo_season_points);
        Assert.False(player.Login().is_dojo_season_ended_recently);

        // One hour into the next season: the old one counts as recently ended, and the player's
        // tally is back at zero.
        _backend.Clock.Advance(DojoCalendar.Start(season + 1) - Now + TimeSpan.FromHours(1));
        var login = player.Login();
        Assert.True(login.is_dojo_season_ended_recently);
        Assert.Equal((season + 1, DojoCalendar.NameOf(season + 1)), (login.current_dojo_season.id, login.current_dojo_season.name));
        Assert.Equal(0u, player.Dojo().user_dojo_season_points);
        Assert.All(player.Post<GetDojoStoreModel>("get_dojo_store.php").product_pvp_store_list,
            product => Assert.Equal(season + 1, product.id_dojo_season));

        // The real player's season stands in the hall against the seeded players'.
        player.Edit(account => account.Get<DojoRecord>().Points[season] = 1_000_000);
        Assert.Equal(player.Id, (long)player.Post<GetDojoHallOfFameModel>("get_dojo_hall_of_fame.php").dojo_hall_of_fame_list[0].id_user);

        // Now eight days and one hour into the season; the notice must have gone out somewhere
        // between the first hour and here.
        _backend.Clock.Advance(TimeSpan.FromDays(8));
        Assert.False(player.Login().is_dojo_season_ended_recently);
    }

    [Fact]
    public void The_first_difficulty_always_keeps_a_master_undefeated_and_a_master_pays_by_difficulty()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var lesson = player.Dojo().users_npc_rivals_list.Where(master => master.id_dojo_npc_difficulty == 1).ToList();
        // One master stays undefeated, so at least two are needed for a beaten one to exist at
        // after[1].
        Assert.True(lesson.Count > 1);
        foreach (var master in lesson)
        {
            // Filled before each fight, so that the number of masters is not limited by the energy
            // at hand.
            player.Edit(account => account.Get<DojoStanding>().Energy = Table.Energy.Cap);
            var minor = player.Minor();
            player.Post<StartDojoNPCFightModel>("start_dojo_NPC_fight.php", new { id_dojo_npc = master.id_dojo_npc });
            // A win reported too early is refused, so the clock must move between start and
            // finish.
            _backend.Clock.Advance(Fought);
            player.Post<FinishDojoNPCFightModel>("finish_dojo_NPC_fight.php", new { id_dojo_npc = master.id_dojo_npc, is_win = 1 });
            Assert.Equal(minor + Table.Difficulties[0].Win[0], player.Minor());
        }

        var after = player.Dojo().users_npc_rivals_list.Where(master => master.id_dojo_npc_difficulty == 1).ToList();
        // Every master was beaten once in the loop, yet the first row stands undefeated again:
        // three masters would read false, true, true.
        Assert.Equal([false, .. Enumerable.Repeat(true, lesson.Count - 1)], after.Select(master => master.is_defeated));
        Assert.Contains("beaten", player.Refused("start_dojo_NPC_fight.php", new { id_dojo_npc = after[1].id_dojo_npc }));
        // This master may be fought, but no fight with him is open, so his finish is refused for
        // that reason and not for being beaten.
        Assert.Contains("no fight", player.Refused("finish_dojo_NPC_fight.php", new { id_dojo_npc = after[0].id_dojo_npc, is_win = 1 }));
    }

    [Fact]
    public void The_ranking_fills_its_lists_with_both_players_and_the_seeded_ones()
    {
        // At a season's first hour, before the seeded players have taken much of it, the one who fought leads it.
        _backend.Clock.Advance(DojoCalendar.Start(DojoCalendar.SeasonOf(Now) + 1) - Now + TimeSpan.FromHours(1));
        var (first, second) = (_backend.Prepare(Prepared.Veteran), _backend.Prepare(Prepared.Veteran));
        first.SetDojoPoints(FarAhead);
        // Ten points behind, so the second player can lead only through the win that follows,
        // which also gives the season points checked below.
        second.SetDojoPoints(FarAhead - 10);
        second.Fight(first.Id, 0, win: true);

        var ranking = first.Post<GetDojoRankingModel>("get_dojo_ranking.php");
        Assert.Equal([second.Id, first.Id], ranking.top_ten_user_list.Take(2).Select(row => (long)row.id));
        Assert.Equal([1, 2], ranking.top_ten_user_list.Take(2).Select(row => row.dojo_ranking_pos));
        // Seen by the first player, who is now second, exactly one row can stand above.
        Assert.Equal(second.Id, (long)ranking.above_user_list.Single().id);
        Assert.NotEmpty(ranking.below_user_list);
        Assert.True(ranking.top_all_user_list.Count > 10);
        Assert.Equal(second.Id, (long)ranking.top_season_user_list[0].id);
        Assert.Equal(2u, ranking.user_dojo_division_cluster_pos);
        Assert.Equal(2, first.UserData.dojo_ranking_pos);
    }

    /// <summary>
    /// The league's lists are the player's league, each row at its place in it, as the player's own place is: a novice's
    /// league view set the seeded masters' places on the whole board beside his place in his league, so he stood first
    /// among them.
    /// </summary>
    [Fact]
    public void A_novices_league_lists_hold_his_league_at_its_own_places()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(Table.Divisions[1].From);
        var cluster = Table.DivisionOf(Table.Divisions[1].From).Cluster;
        var ranking = player.Post<GetDojoRankingModel>("get_dojo_ranking.php");
        List<RankingUserModel> league = [.. ranking.top_ten_user_list, .. ranking.above_user_list, .. ranking.below_user_list];

        // Guards the test's premise: were the player first on the whole board, places on the board
        // and in the league could not be told apart.
        Assert.True(player.UserData.dojo_ranking_pos > 1, "the novice leads the whole board");
        Assert.All(league, row => Assert.Equal(cluster, Table.DivisionOf(row.elo).Cluster));
        var own = (int)ranking.user_dojo_division_cluster_pos;
        // Places must run from 1 without a gap; whole-board places would start later or skip the
        // rows of other leagues.
        Assert.Equal(Enumerable.Range(1, ranking.top_ten_user_list.Count), ranking.top_ten_user_list.Select(row => row.dojo_ranking_pos));
        Assert.All(ranking.above_user_list, row => Assert.True(row.dojo_ranking_pos < own));
        Assert.All(ranking.below_user_list, row => Assert.True(row.dojo_ranking_pos > own));
    }

    /// <summary>
    /// A samurai who has not fought this season still finds its ranking filled by the seeded players, each at his place in
    /// the season, and their points grow as the season goes on towards what they end it with in the hall.
    /// </summary>
    [Fact]
    public void The_seasons_ranking_holds_the_seeded_players_at_their_season_places_and_grows_with_the_season()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Posts again at each call, so the second call reflects the advanced clock, while points
        // keeps the first answer.
        List<RankingUserModel> Season() => player.Post<GetDojoRankingModel>("get_dojo_ranking.php").top_season_user_list;

        var season = Season();
        var points = season.Select(row => row.dojo_season_points).ToList();
        Assert.NotEmpty(season);
        Assert.Equal(Enumerable.Range(1, season.Count), season.Select(row => row.dojo_ranking_pos));
        Assert.Equal(points.OrderDescending(), points);

        _backend.Clock.Advance(TimeSpan.FromDays(7));
        // Makes sure that the week did not cross into another season, where the two sums would not
        // be comparable.
        Assert.Equal(DojoCalendar.SeasonOf(Now - TimeSpan.FromDays(7)), DojoCalendar.SeasonOf(Now));
        Assert.True(Season().Sum(row => row.dojo_season_points) > points.Sum());
    }

    [Fact]
    public void Seeded_players_attack_real_builds_as_the_servers_turns_pass()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetDojoPoints(1500);
        Assert.Empty(player.Dojo().dojo_fight_log_defender);

        // Passes several whole turns in one step with no request between, so the single list
        // request below has to bring in their attacks.
        _backend.Clock.Advance(TimeSpan.FromHours(Table.SeededAttacks.TurnHours * Table.SeededAttacks.MaxTurnsAtOnce));
        var log = player.Dojo().dojo_fight_log_defender;
        Assert.NotEmpty(log);
        var seeded = SeededWorld.Table.Players.Select(seeded => seeded.Name).ToHashSet();
        Assert.All(log, row => Assert.Contains(row.user_rival.username, seeded));
        // Ids must fall from row to row, such as 3, 2, 1, which puts the newest attack first; the
        // profile's last attacker is then compared with that row.
        Assert.Equal(log.Select(row => row.id).Order().Reverse(), log.Select(row => row.id));
        Assert.Equal((float)log[0].id, (float)player.UserData.last_player_dojo_attacker.id);
    }
}
