/*
 * Checks the fought run through the cursed dungeon. get_cursed_dungeon.php both reports the
 * dungeon and, with start = 1, opens a run; finish_cursed_dungeon_floor.php then takes the floors
 * in order, and reclaim_cursed_dungeon.php pays the session out. The tests follow the session's
 * growing totals, the daruma chain that multiplies them, the price of revives and the limit of one
 * run a day. Expected figures rest on the fixed gains that the Floor helper reports.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Cursed;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Tests.Cursed;

public sealed class CursedRunTests : IDisposable
{
    private readonly TestBackend _backend = new(seed: 3);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// The body that opens a run on the given floor. The same endpoint with start = 0 only reads.
    /// </summary>
    private static object Start(int floor) => new { start = 1, id_cursed_dungeon_floor = floor };

    /// <summary>
    /// Reports 100 mons and 40 essence unless told otherwise. Here id_last_floor is the number of
    /// the floor just fought, so a run begun on floor 1 reports 1 first.
    /// </summary>
    private static FinishCursedDungeonFloorPostModel Floor(int number, bool won, double mons = 100, float life = 60) => new()
    {
        id_last_floor = number,
        is_win = won ? 1 : 0,
        reward_mons = mons,
        reward_essence = 40,
        user_life_percentage = life,
    };

    [Fact]
    public void A_run_carries_its_gains_from_floor_to_floor_and_pays_them_once_when_taken_home()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 0, id_cursed_dungeon_floor = 0 });
        Assert.Equal(51, status.cursed_dungeon_floor_list.Count);
        // The ids run from 1 without gaps, so the floor with id n is at index n - 1 of the list.
        Assert.Equal(Enumerable.Range(1, 51), status.cursed_dungeon_floor_list.Select(floor => floor.id));
        Assert.All(status.cursed_dungeon_floor_list, floor => Assert.Contains(floor.enemies, enemy => enemy.is_boss));
        Assert.Equal(5, status.cursed_dungeon_bonus_list.Count);
        var tiers = status.cursed_dungeon_bonus_list.Select(bonus => bonus.bonus_product_chest.min_id_equipment_rarity).ToList();
        // Holds only if the tiers rise strictly. Tiers of 1, 2, 2 would become 1, 2 after Distinct
        // and fail, and an unsorted list would fail on Order.
        Assert.Equal(tiers.Order().Distinct(), tiers);
        player.Refused("get_cursed_dungeon.php", Start(5));

        player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1));
        Assert.True(player.Login().has_cursed_dungeon_session);
        player.PlayFight();
        // Floor 1 is due, so a report for floor 2 is refused. The loop then starts from floor 1 in
        // the same run.
        player.Refused("finish_cursed_dungeon_floor.php", Floor(2, won: true));
        var (mons, magatamas, essence) = (player.Count(Goods.Mons), player.Count(Goods.Magatamas), player.Count(Goods.Essence));
        CurrentSessionModel session = new();
        for (var floor = 1; floor <= 3; floor++)
        {
            player.PlayFight();
            var reply = player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(floor, won: true));
            session = Assert.Single(reply.user_cursed_dungeon_status.current_session);
        }

        // Mons and essence add up over the floors, 3 × 100 and 3 × 40, while the life is the one
        // last reported and not a sum.
        Assert.Equal((3, 300, 120, 60f), (session.id_last_floor, session.mon, session.essence, session.user_life_percentage));
        Assert.Equal(mons, player.Count(Goods.Mons));

        var haul = player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        Assert.Equal((300, 120), (haul.cursed_dungeon_session_mon, haul.cursed_dungeon_session_essence));
        Assert.Equal(mons + 300, player.Count(Goods.Mons));
        Assert.Equal(essence + 120, player.Count(Goods.Essence));
        // The report carries no magatamas. The server adds them itself, so the expected gain comes
        // from the haul, and the next line makes sure that it is not zero.
        Assert.Equal(magatamas + (long)haul.cursed_dungeon_session_magatamas, player.Count(Goods.Magatamas));
        Assert.True(haul.cursed_dungeon_session_magatamas > 0);
        player.Refused("reclaim_cursed_dungeon.php");

        var login = player.Login();
        Assert.Equal((false, true), (login.has_cursed_dungeon_session, login.cursed_dungeon_has_done_today));
        player.Refused("get_cursed_dungeon.php", Start(1));
        // A day later the run may be started again, and the status still knows floor 3 as the last
        // one of the account.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(3, player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1))
            .user_cursed_dungeon_status.account_last_cursed_dungeon_floor);
    }

    [Fact]
    public void A_won_floor_keeps_what_its_barrels_held_beside_what_it_reports()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1));
        var first = status.cursed_dungeon_floor_list.First(floor => floor.id == 1);
        var report = Floor(1, won: true);
        // The map is worked out from the floor and the open run's seed, so the rooms counted here
        // are those of this very run. Read it before the run is closed.
        var rooms = player.Read(account => RunMaps.CursedFloor(new CursedFloor(1), account.Get<CursedRun>().Open!.Seed).Count(RoomTypeEnum.ITEM_ROOM));
        // One barrel a room, coin first and then by turns: 5 rooms give 3 coin barrels and 2
        // essence barrels, which is what the next line works out.
        report.dungeon_chest_type_id_list = [.. Enumerable.Range(0, rooms).Select(room => (int)(room % 2 == 0 ? Container.CoinBarrel : Container.EssenceBarrel))];
        var (coins, essences) = ((rooms + 1) / 2, rooms / 2);
        player.PlayFight();
        var reply = player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", report);
        var session = Assert.Single(reply.user_cursed_dungeon_status.current_session);
        // Without rooms or with a rate of zero, the comparison below would hold even if the
        // barrels paid nothing.
        Assert.True(first.chest_reward_mon > 0 && first.chest_reward_essence > 0 && rooms > 0);
        Assert.Equal((100 + (coins * first.chest_reward_mon), 40 + (essences * first.chest_reward_essence)), (session.mon, session.essence));
    }

    [Fact]
    public void A_run_from_the_first_floor_opens_the_daruma_chain_after_floor_four_and_takes_its_chest_home()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var start = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1));
        Assert.Equal(5, start.min_id_floor_bonus);
        var opened = Assert.Single(start.user_cursed_dungeon_status.current_session);
        // The chain's starting floor is known from the opening of the run, but the bonus itself is
        // off until that floor is won.
        Assert.Equal((false, 4), (opened.has_bonus, opened.start_id_floor_bonus));

        var chained = new List<bool>();
        for (var floor = 1; floor <= 6; floor++)
        {
            player.PlayFight();
            var reply = player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(floor, won: true));
            var session = Assert.Single(reply.user_cursed_dungeon_status.current_session);
            Assert.Equal(4, session.start_id_floor_bonus);
            chained.Add(session.has_bonus);
        }

        // Entry n belongs to floor n + 1, so the first true is the reply to floor 4. From there
        // the bonus stays on.
        Assert.Equal([false, false, false, true, true, true], chained);
        var haul = player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        // The run passed floor 5, the lowest floor with a bonus, and so brings home one chest.
        Assert.Single(haul.equipment_looted_by_cursed_dungeon_chest);
    }

    // What each floor adds to the run, as the game counts it: the chain's steps multiply mons and essence (1, 1.2, 1.5
    // on its first three floors), and a run begun more than five floors above the daruma's floor doubles its mons.
    [Theory]
    [InlineData(1, 0, new[] { 100, 100, 100, 100, 100, 120, 150 }, new[] { 40, 40, 40, 40, 40, 48, 60 })]
    [InlineData(10, 12, new[] { 200, 200 }, new[] { 40, 40 })]
    public void A_floor_pays_what_the_daruma_chain_or_a_start_above_it_multiplies(int start, int best, int[] mons, int[] essence)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        // The start on floor 10 needs a best floor that has reached it, and 12 does. The run from
        // floor 1 needs none.
        player.Edit(account => account.Get<CursedRun>().BestFloor = best);
        player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(start));
        var paid = new List<(double, double)>();
        var (lastMons, lastEssence) = (0.0, 0.0);
        for (var floor = start; floor < start + mons.Length; floor++)
        {
            player.PlayFight();
            var session = Assert.Single(player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(floor, won: true))
                .user_cursed_dungeon_status.current_session);
            // The session holds totals, so a floor's own share is the difference from the one
            // before: 500 mons after floor 5 and 620 after floor 6 make 120.
            paid.Add((session.mon - lastMons, session.essence - lastEssence));
            (lastMons, lastEssence) = (session.mon, session.essence);
        }

        Assert.Equal(mons.Zip(essence, (m, e) => ((double)m, (double)e)), paid);
        var haul = player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        // The take-home must match the floors added up: 770 mons and 308 essence in the first
        // case, 400 and 80 in the second.
        Assert.Equal((mons.Sum(), essence.Sum()), ((int)haul.cursed_dungeon_session_mon, (int)haul.cursed_dungeon_session_essence));
    }

    [Fact]
    public void A_run_begun_on_a_checkpoint_above_the_daruma_floor_is_measured_from_where_the_chain_begins()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.Get<CursedRun>().BestFloor = 12);
        var opened = Assert.Single(player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(10)).user_cursed_dungeon_status.current_session);
        // On opening, the last floor is the one before the start, 9 for a start on 10. The chain
        // still counts from floor 4, but this run has not walked through it, so it has no bonus.
        Assert.Equal((10, 9, 4, false), (opened.start_id_floor, opened.id_last_floor, opened.start_id_floor_bonus, opened.has_bonus));

        player.PlayFight();
        var session = Assert.Single(player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(10, won: true))
            .user_cursed_dungeon_status.current_session);
        Assert.Equal((4, false), (session.start_id_floor_bonus, session.has_bonus));
        // Winning floor 10 does not open the chain afterwards, so there is no chest in the haul.
        Assert.Empty(player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php").equipment_looted_by_cursed_dungeon_chest);
    }

    [Fact]
    public void A_lost_floor_ends_the_run_with_nothing_paid_and_a_floor_cannot_claim_more_than_it_holds()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1));
        player.PlayFight();
        // Too many mons, and then a life above 100 percent, are each refused. Neither ends the
        // run, as floor 1 is accepted with an ordinary report after them.
        player.Refused("finish_cursed_dungeon_floor.php", Floor(1, won: true, mons: 1_000_000));
        player.PlayFight();
        player.Refused("finish_cursed_dungeon_floor.php", Floor(1, won: true, life: 140));
        player.PlayFight();
        player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(1, won: true));
        // Floor 1 is won by now and its 100 mons are in the session only. The same balance after
        // the loss shows that they were never paid.
        var mons = player.Count(Goods.Mons);

        player.PlayFight();
        var lost = player.Post<FinishCursedDungeonFloorModel>("finish_cursed_dungeon_floor.php", Floor(2, won: false));
        Assert.Empty(lost.user_cursed_dungeon_status.current_session);
        player.Refused("reclaim_cursed_dungeon.php");
        Assert.Equal(mons, player.Count(Goods.Mons));
        // A lost run uses up the day just as one taken home does.
        Assert.True(player.Login().cursed_dungeon_has_done_today);
    }

    [Fact]
    public void Each_revive_costs_what_the_client_shows_and_the_price_rises()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", Start(1));
        var factors = player.Login().reset_factor_list;
        // The run has just opened on floor 1, yet the revive is priced by the level at index 1,
        // which is floor 2.
        var levelAhead = status.cursed_dungeon_floor_list[1].level;
        var basePrice = (float)status.cursed_dungeon_resurrect_price_list.Single(row => row.level == levelAhead).price;
        // The factor row is two ahead of the revives bought: the first uses num_attemps 2 and the
        // second num_attemps 3. The product is cut to a whole number.
        long PriceAfter(int bought) => (long)(factors.Single(row => row.num_attemps == bought + 2).factor * basePrice);

        // Enough for exactly two revives at their own prices, so the third is refused for want of
        // magatamas.
        player.SetCount(Goods.Magatamas, PriceAfter(0) + PriceAfter(1));
        Assert.Equal(1, player.Post<BuyCursedDungeonResurrect>("buy_resurrect.php", new { id_type = 1 }).resurrect_attemps);
        Assert.Equal(PriceAfter(1), player.Count(Goods.Magatamas));
        Assert.Equal(2, player.Post<BuyCursedDungeonResurrect>("buy_resurrect.php", new { id_type = 1 }).resurrect_attemps);
        Assert.Equal(0, player.Count(Goods.Magatamas));
        Assert.True(PriceAfter(1) > PriceAfter(0));
        player.Refused("buy_resurrect.php", new { id_type = 1 });
    }

    [Fact]
    public void Checkpoints_open_as_the_best_floor_passes_them()
    {
        var table = CursedTable.Shared;
        Assert.Equal(
            [true, false, false, true, false, false, false],
            new[] { (1, 0), (5, 4), (4, 10), (5, 5), (55, 60), (0, 0), (-5, 10) }.Select(it => table.MayStartOn(it.Item1, it.Item2)));
    }
}
