/*
 * Checks the dungeons of a festivity as a client plays them: a start takes the energy, a fight is
 * played, and a finish reports the result and pays points and goods. Around that path the tests
 * cover automatic runs, the share reward, repeated requests, and what happens when a sign-in or
 * the end of the festivity comes between start and finish. Progress belongs to one running of a
 * festivity, so several tests move the backend's clock to reach another. Each test has a backend
 * of its own with a fixed seed.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Festivities;

namespace Quellmark.Server.Tests.Festivities;

public sealed class FestivityRunTests : IDisposable
{
    /// <summary>The harness's clock stands on the second day of festivity 1, whose 12 dungeons run from 58 on.</summary>
    private const int First = 58;

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Builds what a client would send after a fight. The loot is the same for a win and a loss, so
    /// a difference in the reply comes from is_win; mons can be raised to make a report that the
    /// server refuses.
    /// </summary>
    private static FinishEventFestivityDungeonPostModel Report(int dungeon, bool won, double mons = 100) => new()
    {
        id_event_festivity_dungeon = dungeon,
        is_win = won ? 1 : 0,
        reward_mons = mons,
        reward_essence = 40,
        enemies_killed = 3,
        dungeon_chest_type_id_list = [2],
    };

    private static EventFestivityModel Festivity(TestClient player) =>
        Assert.Single(player.Post<GetEventFestivityModel>("get_event_festivity.php").event_festivity_list);

    /// <summary>
    /// Runs the whole order of start, fight and finish, and expects the server to accept each
    /// request. A won run also marks the dungeon as completed, which other tests use to open the
    /// next dungeon or to allow automatic runs.
    /// </summary>
    private static FinishEventFestivityDungeonModel Play(TestClient player, int dungeon, bool won = true)
    {
        player.Post<StartEventFestivityDungeonModel>("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = dungeon });
        player.PlayFight();
        return player.Post<FinishEventFestivityDungeonModel>("finish_event_festivity_dungeon.php", Report(dungeon, won));
    }

    /// <summary>A run that the player's sign-in on another device closed, its energy given back, is refused as closed.</summary>
    [Fact]
    public void A_run_closed_by_a_sign_in_is_refused_as_closed()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventFestivityDungeonModel>("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First });
        player.PlayFight();
        // Naming a dungeon other than the open one gives the reason for a run not started, and
        // leaves the open run as it was.
        Assert.Contains(ServerReasons.Runs.NotStarted, player.Refused("finish_event_festivity_dungeon.php", Report(First + 1, won: true)));
        // This sign-in closes the open run, so the report below, for the right dungeon this time,
        // gets the reason kept for that case.
        player.Login();

        Assert.Contains(ServerReasons.Runs.CutBySignIn, player.Refused("finish_event_festivity_dungeon.php", Report(First, won: true)));
    }

    [Fact]
    public void The_login_names_the_running_festivity_and_its_list_opens_one_dungeon_after_another()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var current = Assert.Single(player.Login().current_event_festivity_list);
        var festivity = Festivity(player);
        // The sign-in and the festivity list must agree on the end time, which the client receives
        // from both.
        Assert.Equal((1, current.end_timestamp, false), (festivity.id, festivity.end_timestamp, festivity.are_points_spent));
        Assert.Equal(Enumerable.Range(First, 12), festivity.dungeon_list.Select(dungeon => dungeon.id));
        Assert.All(festivity.dungeon_list, dungeon => Assert.False(dungeon.has_completed));
        Assert.True(festivity.dungeon_list[^1].level > festivity.dungeon_list[0].level);

        // Dungeon 59 stays shut until 58 is won, and 132 lies outside the running festivity's 58
        // to 69. The win below opens 59, so the same start then succeeds.
        player.Refused("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First + 1 });
        player.Refused("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = 132 });
        Play(player, First);
        player.Post<StartEventFestivityDungeonModel>("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First + 1 });
    }

    [Fact]
    public void A_run_pays_its_points_each_win_and_its_magatamas_only_the_first_time()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var energy = player.UserData.current_energy;
        var start = player.Post<StartEventFestivityDungeonModel>(
            "start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First });
        // Energy is taken at the start of the run, before any result is reported.
        Assert.Equal(energy - Festivity(player).dungeon_list[0].energy, player.UserData.current_energy);
        Assert.Contains(start.dungeon.enemies, enemy => enemy.is_boss);
        Assert.DoesNotContain(start.dungeon.dungeon_chest_type_list, kind => kind.id == 4);
        Assert.Equal(100, start.dungeon.dungeon_chest_type_list[^1].total_percentage, 3);

        player.PlayFight();
        // Neither an impossible amount of mons nor the wrong dungeon closes the run: both reports
        // are refused, and the honest one after them is still accepted and paid.
        player.Refused("finish_event_festivity_dungeon.php", Report(First, won: true, mons: 1_000_000));
        player.PlayFight();
        player.Refused("finish_event_festivity_dungeon.php", Report(First + 1, won: true));
        var magatamas = player.Count(Goods.Magatamas);
        player.PlayFight();
        var first = player.Post<FinishEventFestivityDungeonModel>("finish_event_festivity_dungeon.php", Report(First, won: true));
        var points = (int)start.dungeon.reward_points;
        Assert.True(first.has_event_festivity_dungeon_completed);
        Assert.Equal((points, 10.0, (double)points), (first.new_items_loot.reward_points, first.new_items_loot.reward_magatamas, first.user_event_festivity.points));
        Assert.Equal(magatamas + 10, player.Count(Goods.Magatamas));
        player.PlayFight();
        // The accepted finish closed the run, so the same report has nothing left to pay for.
        player.Refused("finish_event_festivity_dungeon.php", Report(First, won: true));

        var again = Play(player, First);
        // The second win adds the dungeon's points again but no magatamas. At 50 points a win, the
        // total would be 100.
        Assert.Equal((0.0, 2.0 * points), (again.new_items_loot.reward_magatamas, again.user_event_festivity.points));
        var lost = Play(player, First, won: false);
        // A loss is accepted as a finish but pays no points, so the total stays at two wins.
        Assert.Equal((0, 2.0 * points), (lost.new_items_loot.reward_points, lost.user_event_festivity.points));
        Assert.Equal(magatamas + 10, player.Count(Goods.Magatamas));
        Assert.Equal(2.0 * points, player.Login().user_event_festivity.points);
    }

    [Fact]
    public void Automatic_runs_need_a_won_dungeon_and_cost_its_energy_and_an_omamori_each()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Omamoris, 3);
        player.SetEnergy(100);
        // There are omamoris and energy enough for one run, which leaves the missing win as the
        // reason for the refusal.
        player.Refused("auto_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First, quantity = 1 });
        Play(player, First);
        // Filling the energy again removes the cost of the run just played, so the sum after the
        // automatic runs starts from exactly 100.
        player.SetEnergy(100);
        var cost = Festivity(player).dungeon_list[0].energy;
        // Four runs would need four omamoris where there are three, and a quantity of zero is
        // refused as well. The accepted request below still finds all three.
        player.Refused("auto_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First, quantity = 4 });
        player.Refused("auto_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First, quantity = 0 });

        var before = player.Login().user_event_festivity.points;
        var auto = player.Post<AutoEventFestivityDungeonModel>(
            "auto_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First, quantity = 3 });
        // Three runs use up the three omamoris and three times the dungeon's energy; at a cost of
        // 6 each, 82 would be left.
        Assert.Equal((0L, 100 - 3 * cost), (player.Count(Goods.Omamoris), player.UserData.current_energy));
        Assert.Equal(before + auto.new_items_loot.reward_points, auto.user_event_festivity.points);
        Assert.Equal(3 * (int)Festivity(player).dungeon_list[0].reward_points, auto.new_items_loot.reward_points);
    }

    [Fact]
    public void A_repeated_request_changes_nothing_and_festivities_wait_for_their_level()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        Play(player, First);
        player.SetCount(Goods.Omamoris, 5);
        // The body is built once and sent twice, so the server sees the very same request. The
        // second reply must match the first word for word, and the omamoris, counted in between,
        // must not fall again.
        var body = player.Body(new { id_event_festivity_dungeon = First, quantity = 2 });
        var first = _backend.Send("auto_event_festivity_dungeon.php", body).Text;
        var omamoris = player.Count(Goods.Omamoris);
        Assert.Equal(first, _backend.Send("auto_event_festivity_dungeon.php", body).Text);
        Assert.Equal(omamoris, player.Count(Goods.Omamoris));


        var novice = _backend.Prepare(Prepared.Novice);
        // The sign-in names the running festivity even to a novice, but opening its list is
        // refused.
        Assert.Single(novice.Login().current_event_festivity_list);
        novice.Refused("get_event_festivity.php");
    }

    /// <summary>
    /// The share pays its magatamas once a running, and only where a list festivity shows its button: a map festivity and
    /// a guilds' tournament offer no page, and pay nothing to a client that asks all the same.
    /// </summary>
    [Fact]
    public void The_share_pays_once_a_running_and_only_where_the_screen_offers_it()
    {
        const string Share = "claim_event_festivity_share_rewards.php";
        var player = _backend.Prepare(Prepared.Veteran);
        Assert.Equal((false, FestivityTable.Shared.ShareUrl), (Festivity(player).has_share_claimed, Festivity(player).share_url));
        Assert.NotEmpty(FestivityTable.Shared.ShareUrl);

        var magatamas = player.Count(Goods.Magatamas);
        player.Post<ClaimEventFestivityShareRewardsModel>(Share);
        Assert.Equal(magatamas + 500, player.Count(Goods.Magatamas));
        Assert.Contains(ServerReasons.Festivity.SharePaid, player.Refused(Share), StringComparison.Ordinal);
        // Once the share is paid, the flag turns true and the address is emptied, so the screen
        // has nothing more to offer.
        Assert.Equal((true, ""), (Festivity(player).has_share_claimed, Festivity(player).share_url));

        // Festivity 13 is the one with a map and 5 is a guilds' tournament. In both the request is
        // refused for having nothing to share, not for having been paid already.
        foreach (var other in new[] { 13, 5 })
        {
            _backend.RunUntil(other);
            Assert.All(player.Post<GetEventFestivityModel>("get_event_festivity.php").event_festivity_list, row => Assert.Empty(row.share_url));
            Assert.Contains(ServerReasons.Festivity.NothingToShare, player.Refused(Share), StringComparison.Ordinal);
        }

        Assert.Equal(magatamas + 500, player.Count(Goods.Magatamas));
        // This is a later running of festivity 1, so the share pays another 500, which makes 1000
        // since the count was taken.
        _backend.RunUntil(1);
        player.Post<ClaimEventFestivityShareRewardsModel>(Share);
        Assert.Equal(magatamas + 1000, player.Count(Goods.Magatamas));
    }

    [Fact]
    public void A_run_started_before_its_festivity_ended_still_pays_into_that_festivity()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<StartEventFestivityDungeonModel>("start_event_festivity_dungeon.php", new { id_event_festivity_dungeon = First });
        // Festivity 1 lasts three days and the clock starts on its second, so two days later
        // festivity 13 is running while the run is still open.
        _backend.Clock.Advance(TimeSpan.FromDays(2));
        var magatamas = player.Count(Goods.Magatamas);
        player.PlayFight();
        var reply = player.Post<FinishEventFestivityDungeonModel>("finish_event_festivity_dungeon.php", Report(First, won: true));
        Assert.True(reply.new_items_loot.reward_points > 0);
        // The reply carries the progress of the festivity now running, hence 0 points, while the
        // loot and the 10 magatamas of a first win are still paid for the old one.
        Assert.Equal((0.0, magatamas + 10), (reply.user_event_festivity.points, player.Count(Goods.Magatamas)));
        Assert.Equal(13, Festivity(player).id);
        Assert.Single(player.Get<FestivityBook>().Pages);
    }

    [Fact]
    public void Points_belong_to_one_running_of_a_festivity_and_the_next_starts_afresh()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        Play(player, First);
        Assert.True(player.Login().user_event_festivity.points > 0);
        // 36 days are one whole rotation, so the clock stands on the second day of festivity 1
        // again, in its next running. The id is the same, but the points and the completed
        // dungeons have to start empty.
        _backend.Clock.Advance(TimeSpan.FromDays(36));
        var festivity = Festivity(player);
        Assert.Equal((1, 0.0), (festivity.id, festivity.user_event_festivity.points));
        Assert.False(festivity.dungeon_list[0].has_completed);
    }
}
