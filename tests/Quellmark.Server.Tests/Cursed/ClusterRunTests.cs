/*
 * Checks the fought run through a cluster of the cursed dungeon: its listing, its floors, its
 * take-home and its revives. A run is opened with start_cur_dungeon.php, reported floor by floor
 * in order with finish_cur_dungeon_floor.php, and paid only by reclaim_cur_dungeon.php. Until then
 * the gains live in the session, so the tests compare session totals with account balances before
 * and after. The Floor helper writes the client's report, and PlayFight goes before each one.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Cursed;

public sealed class ClusterRunTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Builds a report with fixed gains, so expected totals are plain products: five won floors
    /// give 5 × 100 = 500 mons and 5 × 30 = 150 essence. The id is the floor's own id from the
    /// list, not its number within the cluster.
    /// </summary>
    private static FinishCurDungeonFloorPostModel Floor(int id, bool won, double mons = 100, float life = 70) => new()
    {
        id_cur_dungeon = id,
        is_win = won ? 1 : 0,
        reward_mons = mons,
        reward_essence = 30,
        user_life_percentage = life,
    };

    [Fact]
    public void Clusters_come_in_id_order_with_five_floors_each_that_pay_and_hold_a_boss()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var reply = player.Post<GetCurDungeonModel>("get_cur_dungeon.php");
        Assert.Equal(Enumerable.Range(1, 7).Select(id => (uint)id), reply.cur_dungeon_cluster_list.Select(cluster => cluster.id));
        foreach (var cluster in reply.cur_dungeon_cluster_list)
        {
            var floors = reply.cur_dungeon_floor_list.Where(floor => floor.id_cur_dungeon_cluster == cluster.id).ToList();
            Assert.Equal([1u, 2, 3, 4, 5], floors.Select(floor => floor.floor_number));
            Assert.All(floors, floor => Assert.NotEmpty(floor.rewards_list));
            Assert.All(floors, floor => Assert.Contains(floor.floor_list, enemy => enemy.is_boss));
            // Each floor's level needs a row in the price list, since a revive is priced by
            // looking up that level.
            Assert.All(floors, floor => Assert.Contains(reply.cur_dungeon_resurrect_price_list, price => price.level == floor.level));
        }

        Assert.Empty(reply.user_cur_dungeon_status.current_session);
        Assert.False(reply.has_cur_dungeon_session);
    }

    [Fact]
    public void A_run_through_a_cluster_keeps_its_session_after_the_last_floor_and_pays_the_summed_rows_once()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // Puts the tutorial on the pending list first, so that its absence from the login after
        // the start shows that starting a cluster run takes it off.
        player.Edit(account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.NewCursed));
        var start = player.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 2 });
        Assert.DoesNotContain((int)DueTutorial.NewCursed, player.Login().tutorial_funnel_no_lineal_list.Select(row => row.id));
        Assert.True(start.has_cur_dungeon_session);
        // Sorted by floor number, so that floors[0] is the first floor to fight and floors[4] the
        // last.
        var floors = start.cur_dungeon_floor_list.Where(floor => floor.id_cur_dungeon_cluster == 2).OrderBy(floor => floor.floor_number).ToList();
        player.PlayFight();
        // Floor 2 is reported while floor 1 is still due, and the server refuses it. The loop
        // below can then begin at floor 1, so the refusal leaves the run where it was.
        player.Refused("finish_cur_dungeon_floor.php", Floor(floors[1].id, won: true));
        // A second cluster cannot be started while this run is open.
        player.Refused("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });

        var rows = floors.SelectMany(floor => floor.rewards_list).ToList();
        // Takes the coin kind from the first row that pays coins. The haul is later expected to
        // hold a single coin entry of this kind, with the quantities of the whole cluster added
        // up.
        var coinKind = (int)rows.First(row => row.saya_coin_type_reward_quantity > 0).id_saya_coin_type_reward;
        // Balances from before the first won floor. The reward rows and the reported mons must
        // reach them only at the take-home.
        var (mons, magatamas, coins) = (player.Count(Goods.Mons), player.Count(Goods.Magatamas), player.Count(Goods.SayaCoin, coinKind));
        var tickets = player.Login().rift_tickets;
        FinishCurDungeonFloorModel last = new();
        foreach (var floor in floors)
        {
            player.PlayFight();
            last = player.Post<FinishCurDungeonFloorModel>("finish_cur_dungeon_floor.php", Floor(floor.id, won: true));
        }

        var session = Assert.Single(last.user_cur_dungeon_status.current_session);
        Assert.Equal((5, 500, 150), (session.id_last_floor, session.mon, session.essence));
        Assert.True(last.has_cur_dungeon_session);
        Assert.Equal(5u, Assert.Single(last.user_cur_dungeon_status.user_cur_dungeon_cluster_list).last_cur_dungeon_floor);
        // Five floors are won and the session holds 500 mons, yet the account still has what it
        // had before.
        Assert.Equal(mons, player.Count(Goods.Mons));
        // The run stays open after the last floor, but that floor cannot be reported a second time
        // to add to the gains.
        player.PlayFight();
        player.Refused("finish_cur_dungeon_floor.php", Floor(floors[4].id, won: true));

        // Read again, as a sign-in after a lost take-home does, the run says that every floor is won and it is still open.
        var read = player.Post<GetCurDungeonModel>("get_cur_dungeon.php");
        var held = Assert.Single(read.user_cur_dungeon_status.current_session);
        Assert.Equal((5, 500.0, true), (held.id_last_floor, held.mon, read.has_cur_dungeon_session));

        // The same id_request goes with both claims below. The repeat answers with the same haul
        // and pays nothing more, so a client that lost the first reply can ask again.
        var takeHome = new { id_request = "take-home" };
        var haul = player.Post<ReclaimCurDungeonModel>("reclaim_cur_dungeon.php", takeHome);
        Assert.Equal(rows.Sum(row => row.magatamas), haul.cur_dungeon_session_magatamas);
        Assert.Equal(magatamas + rows.Sum(row => row.magatamas), player.Count(Goods.Magatamas));
        Assert.Equal(mons + 500, player.Count(Goods.Mons));
        var coin = Assert.Single(haul.saya_coin_looted);
        Assert.Equal(rows.Sum(row => row.saya_coin_type_reward_quantity), coin.saya_coin_type_reward_quantity);
        Assert.Equal(coinKind, coin.id_saya_coin_type_reward);
        Assert.Equal(coins + coin.saya_coin_type_reward_quantity, player.Count(Goods.SayaCoin, coinKind));
        Assert.Equal(haul.cur_dungeon_session_magatamas, player.Post<ReclaimCurDungeonModel>("reclaim_cur_dungeon.php", takeHome).cur_dungeon_session_magatamas);
        Assert.Equal(magatamas + rows.Sum(row => row.magatamas), player.Count(Goods.Magatamas));
        // Without that id it counts as a new claim, and no run is left to pay out.
        player.Refused("reclaim_cur_dungeon.php");

        var login = player.Login();
        Assert.Equal(rows.Sum(row => row.rift_ticket), haul.rift_ticket_looted);
        Assert.Equal(tickets + haul.rift_ticket_looted, login.rift_tickets);
        Assert.True(haul.rift_ticket_looted > 0);
        // The session is closed and the day's run is marked as done. That mark is shared with the
        // cursed dungeon, so both kinds of run are refused below.
        Assert.Equal((false, true), (login.has_cur_dungeon_session, login.cursed_dungeon_has_done_today));
        player.Refused("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        player.Refused("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 2 });
    }

    [Fact]
    public void A_won_floor_keeps_what_its_barrels_held_beside_what_it_reports()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var start = player.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        var first = start.cur_dungeon_floor_list.First(floor => floor.id_cur_dungeon_cluster == 1 && floor.floor_number == 1);
        var report = Floor(first.id, won: true);
        // Counts the item rooms on the map of the open run's current floor. It has to be read
        // after the start, because Open is null without a run.
        var rooms = player.Read(account => RunMaps.ClusterFloor(account.Get<ClusterRun>().Open!).Count(RoomTypeEnum.ITEM_ROOM));
        // One barrel for each item room, coin and essence by turns, beginning with coin.
        report.dungeon_chest_type_id_list = [.. Enumerable.Range(0, rooms).Select(room => (int)(room % 2 == 0 ? Container.CoinBarrel : Container.EssenceBarrel))];
        // Coin barrels take the odd one out: with 3 rooms the list is coin, essence, coin, so (3 +
        // 1) / 2 = 2 coins and 3 / 2 = 1 essence.
        var (coins, essences) = ((rooms + 1) / 2, rooms / 2);
        player.PlayFight();
        var reply = player.Post<FinishCurDungeonFloorModel>("finish_cur_dungeon_floor.php", report);
        var session = Assert.Single(reply.user_cur_dungeon_status.current_session);
        var pay = first.rewards_list[0];
        // The barrels come on top of the reported 100 mons and 30 essence, at the rate in the
        // floor's first reward row.
        Assert.Equal((100.0 + (coins * pay.chest_reward_mon), 30.0 + (essences * pay.chest_reward_essence)), (session.mon, session.essence));
        // Guards the sum above: with no rooms or a rate of zero it would hold even if barrels were
        // ignored.
        Assert.True(pay.chest_reward_mon > 0 && pay.chest_reward_essence > 0 && rooms > 0);
    }

    [Fact]
    public void A_lost_floor_ends_the_run_with_nothing_paid()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var start = player.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        var first = start.cur_dungeon_floor_list.First(floor => floor.id_cur_dungeon_cluster == 1 && floor.floor_number == 1);
        player.PlayFight();
        // A report of ten million mons is more than the floor allows. It is refused without ending
        // the run, as the same floor is accepted with the usual gains right after.
        player.Refused("finish_cur_dungeon_floor.php", Floor(first.id, won: true, mons: 10_000_000));
        player.PlayFight();
        player.Post<FinishCurDungeonFloorModel>("finish_cur_dungeon_floor.php", Floor(first.id, won: true));
        // Read after a won floor, so the check at the end shows that the session's 100 mons are
        // lost along with the run.
        var mons = player.Count(Goods.Mons);
        player.PlayFight();
        // Floor ids follow one another within a cluster, so the next floor is the first one's id
        // plus one.
        var lost = player.Post<FinishCurDungeonFloorModel>("finish_cur_dungeon_floor.php", Floor(first.id + 1, won: false));
        Assert.Empty(lost.user_cur_dungeon_status.current_session);
        Assert.False(lost.has_cur_dungeon_session);
        player.Refused("reclaim_cur_dungeon.php");
        Assert.Equal(mons, player.Count(Goods.Mons));
    }

    [Fact]
    public void A_revive_costs_the_floor_price_times_the_factor_of_those_bought_and_the_count_comes_back_after_buying()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var start = player.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 3 });
        // Nothing has been won yet, so the revive is priced by the level of the cluster's first
        // floor.
        var level = start.cur_dungeon_floor_list.First(floor => floor.id_cur_dungeon_cluster == 3 && floor.floor_number == 1).level;
        var price = (float)start.cur_dungeon_resurrect_price_list.First(row => row.level == level).price;
        var factors = player.Login().reset_factor_list;
        // The factor row is one ahead of the revives already bought: the first uses num_attemps 1,
        // the second num_attemps 2. The product is cut to a whole number, as the balance is.
        long PriceAfter(int bought) => (long)(factors.Single(row => row.num_attemps == bought + 1).factor * price);

        // Exactly enough for two revives, so a wrong factor on either shows up as a wrong balance
        // or a refusal.
        player.SetCount(Goods.Magatamas, PriceAfter(0) + PriceAfter(1));
        Assert.Equal(1, player.Post<BuyResurrectCurDungeonModel>("buy_resurrect_cur_dungeon.php", new { id_type = 1 }).resurrect_attemps);
        Assert.Equal(PriceAfter(1), player.Count(Goods.Magatamas));
        Assert.Equal(2, player.Post<BuyResurrectCurDungeonModel>("buy_resurrect_cur_dungeon.php", new { id_type = 1 }).resurrect_attemps);
        Assert.Equal(0, player.Count(Goods.Magatamas));
        player.Refused("buy_resurrect_cur_dungeon.php", new { id_type = 1 });
        // The count is kept by the server, and the refused third purchase has not raised it.
        Assert.Equal(2, player.Post<GetCurDungeonModel>("get_cur_dungeon.php").resurrect_attemps);
    }
}
