/*
 * Checks the idle run through a cluster of the cursed dungeon by posting to the server's PHP-named
 * endpoints and moving the backend's clock by hand. A run starts with a timed first fight, then
 * goes deeper roll by roll, with a revive when a floor is lost, until it is claimed or given up.
 * The tests compare the row in the replies with the balances on the account. Where a certain state
 * is needed, they write it straight into the account rather than wait for the dice.
 */
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Server.Tests.Cursed;

public sealed class ClusterIdleTests : IDisposable
{
    private const string Start = "start_cur_dungeon_idle.php";
    private const string Deeper = "gacha_cur_dungeon_idle.php";
    private const string Reclaim = "reclaim_cur_dungeon_idle.php";
    private static readonly object Cluster1 = new { id_cur_dungeon_cluster = 1, start = 1 };
    private static readonly object Revive = new { id_type = 2 };

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees another's account or
    /// clock, and the fixed seed makes the rolls repeatable.
    /// </summary>
    private readonly TestBackend _backend = new(seed: 7);

    public void Dispose() => _backend.Dispose();

    private TestClient Explorer()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Marks cluster 1 as cleared through its five floors. Cluster 2 gets no such entry, which
        // is why the first test can expect its start to be refused.
        player.Edit(account => account.Get<ClusterRun>().Cleared[1] = 5);
        return player;
    }

    /// <summary>
    /// Reads the session afresh from the server. Assert.Single makes it fail if there is no session
    /// or more than one, so call it only while an idle run is open.
    /// </summary>
    private static UserCurDungeonIdleSessionModel Row(TestClient player) =>
        Assert.Single(player.Post<GetCurDungeonModel>("get_cur_dungeon.php").user_cur_dungeon_idle_session);

    [Fact]
    public void Only_the_first_fight_waits_and_its_outcome_is_told_when_it_is_over()
    {
        var player = Explorer();
        player.Refused(Start, new { id_cur_dungeon_cluster = 2, start = 1 });
        var started = Assert.Single(player.Post<StartCurDungeonIdleModel>(Start, Cluster1).user_cur_dungeon_idle_session);
        // The first fight takes 2700 seconds, or 45 minutes. Until then the row shows no floor
        // won, no death and no mons, so the outcome stays hidden.
        Assert.Equal((0, false, 2700, 0d), ((int)started.id_floor_end_idle, started.is_dead, started.idle_remaining_seconds, started.mon));
        Assert.Equal(2700, player.Login().cur_dungeon_idle_remaining_seconds);
        player.Refused(Deeper);
        player.Refused("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        player.Refused("start_cursed_dungeon_idle.php", new { start = 1 });

        // Four hours run far past the 45 minutes, so the zero below also shows that the remaining
        // time stops there and does not go negative.
        _backend.Clock.Advance(TimeSpan.FromHours(4));
        var told = Row(player);
        Assert.Equal(0, told.idle_remaining_seconds);
        // The == binds tighter than ^, so exactly one must hold: the explorer is dead, or one
        // floor is won. Dead with floor 1 won fails, and so does alive with floor 0.
        Assert.True(told.is_dead ^ told.id_floor_end_idle == 1);
        Assert.Equal([90f, 75f, 60f, 45f, 30f], player.Post<GetCurDungeonModel>("get_cur_dungeon.php").cur_dungeon_idle_percentage_list.Select(row => row.base_gacha_percentage));
    }

    [Fact]
    public void Climbing_all_five_floors_with_revives_pays_what_the_row_shows_once()
    {
        var player = Explorer();
        player.Post<StartCurDungeonIdleModel>(Start, Cluster1);
        // Enough for however many revives the rolls call for, so the loop below cannot stop on an
        // empty purse.
        player.SetCount(Goods.Magatamas, 1_000_000);
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        var row = Row(player);
        // Each pass takes the row from the latest reply: a dead row can only be revived and a
        // living one only rolled. A revive adds no floor, so the number of passes depends on the
        // seed.
        while (row.id_floor_end_idle < 5)
        {
            row = row.is_dead
                ? Assert.Single(player.Post<BuyResurrectCurDungeonModel>("buy_resurrect_cur_dungeon.php", Revive).user_cur_dungeon_idle_session)
                : Assert.Single(player.Post<GachaCurDungeonIdleModel>(Deeper).user_cur_dungeon_idle_session);
        }

        player.Refused(Deeper);
        // Read after the loop, because the revives have spent magatamas by then and only the
        // claim's own gain should show.
        var (mons, magatamas) = (player.Count(Goods.Mons), player.Count(Goods.Magatamas));
        var claim = player.Post<ReclaimCurDungeonIdleModel>(Reclaim, new { is_reclaim = 1 });
        var paid = Assert.Single(claim.user_cur_dungeon_idle_session);
        Assert.Equal((row.mon, row.magatamas), (paid.mon, paid.magatamas));
        // The row holds fractions while the balance is whole, so the cast drops what is behind the
        // decimal point.
        Assert.Equal(mons + (long)row.mon, player.Count(Goods.Mons));
        Assert.Equal(magatamas + (long)row.magatamas, player.Count(Goods.Magatamas));
        Assert.Equal(5, claim.equipment_looted_by_cur_dungeon_chest.Count);
        Assert.NotEmpty(claim.saya_coin_looted);
        player.Refused(Reclaim, new { is_reclaim = 1 });
        Assert.True(player.Read(account => account.Get<ClusterRun>().HasRunToday(account)));
        player.Refused(Start, Cluster1);
    }

    [Fact]
    public void A_lost_floor_is_bought_back_at_its_price_or_given_up_for_nothing()
    {
        var player = Explorer();
        player.Post<StartCurDungeonIdleModel>(Start, Cluster1);
        _backend.Clock.Advance(TimeSpan.FromHours(1));
        // Forces a loss with two floors won, which makes floor 3 the lost one whatever the seed
        // rolled.
        player.Edit(account => (account.Get<ClusterExplorations>().Idle!.IsDead, account.Get<ClusterExplorations>().Idle!.Won) = (true, 2));
        player.Refused(Reclaim, new { is_reclaim = 1 });
        player.Refused(Deeper);

        var status = player.Post<GetCurDungeonModel>("get_cur_dungeon.php");
        var level = status.cur_dungeon_floor_list.Single(floor => floor.id_cur_dungeon_cluster == 1 && floor.floor_number == 3).level;
        // The first revive takes the factor row with num_attemps 1, times the price for the lost
        // floor's level, cut down to a whole number.
        var price = (long)(player.Login().reset_factor_list.Single(row => row.num_attemps == 1).factor
            * (float)status.cur_dungeon_resurrect_price_list.Single(row => row.level == level).price);
        // One magatama short is refused and the exact price is accepted with nothing left over,
        // which pins the price from both sides.
        player.SetCount(Goods.Magatamas, price - 1);
        player.Refused("buy_resurrect_cur_dungeon.php", Revive);
        player.SetCount(Goods.Magatamas, price);
        Assert.Equal(1, player.Post<BuyResurrectCurDungeonModel>("buy_resurrect_cur_dungeon.php", Revive).resurrect_attemps);
        Assert.Equal(0, player.Count(Goods.Magatamas));

        // The revive brought the explorer back, so the loss is set again to try the other way out.
        player.Edit(account => account.Get<ClusterExplorations>().Idle!.IsDead = true);
        var mons = player.Count(Goods.Mons);
        // With is_reclaim = 0 the run is given up: the reply holds no row, no mons are paid, and
        // login goes back to -1, its value when no idle run is open.
        Assert.Empty(player.Post<ReclaimCurDungeonIdleModel>(Reclaim, new { is_reclaim = 0 }).user_cur_dungeon_idle_session);
        Assert.Equal(mons, player.Count(Goods.Mons));
        Assert.Empty(player.Post<GetCurDungeonModel>("get_cur_dungeon.php").user_cur_dungeon_idle_session);
        Assert.Equal(-1, player.Login().cur_dungeon_idle_remaining_seconds);
    }
}
