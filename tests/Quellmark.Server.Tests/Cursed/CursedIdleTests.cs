/*
 * Checks the idle walk through the cursed dungeon, which costs omamoris to start and runs on the
 * server's clock. Once the wait is over or skipped, the player rolls for deeper floors, revives
 * after a loss, and claims or gives up. The session row in each reply is the running account of
 * the gains, and the claim must pay just that. The tests move the clock and edit the account to
 * reach the state they need.
 */
using Quellmark.Server.Cursed;

namespace Quellmark.Server.Tests.Cursed;

public sealed class CursedIdleTests : IDisposable
{
    private const string Start = "start_cursed_dungeon_idle.php";
    private const string Skip = "skip_cursed_dungeon_idle.php";
    private const string Deeper = "gacha_cursed_dungeon_idle.php";
    private const string Reclaim = "reclaim_cursed_dungeon_idle.php";
    private static readonly object Begin = new { start = 1 };
    private static readonly object Revive = new { id_type = 2 };

    private readonly TestBackend _backend = new(seed: 5);

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Gives a player who meets both conditions for a walk: a best floor that reaches the bonus
    /// floor, and the omamoris it costs. Pass fewer omamoris to test the price alone.
    /// </summary>
    private TestClient Explorer(int omamoris = 5)
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.Edit(account => account.Get<CursedRun>().BestFloor = CursedTable.Shared.BonusFloor);
        player.SetCount(Goods.Omamoris, omamoris);
        return player;
    }

    /// <summary>
    /// With start = 0 the endpoint only reports and opens no run, so this may be called at any
    /// point of a walk. It fails if there is no walk to show.
    /// </summary>
    private static UserCursedDungeonIdleSessionModel Row(TestClient player) =>
        Assert.Single(player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 0, id_cursed_dungeon_floor = 1 })
            .user_cursed_dungeon_idle_session);

    [Fact]
    public void The_walk_goes_on_by_the_servers_clock_and_only_it_waits()
    {
        // Four omamoris are refused and five are accepted with none left, so the price is exactly
        // five.
        var player = Explorer(omamoris: 4);
        player.Refused(Start, Begin);
        player.SetCount(Goods.Omamoris, 5);
        // Before a walk the login says -1, which sets it apart from the 0 of a walk whose wait is
        // over.
        Assert.Equal(-1, player.Login().cur_dungeon_idle_remaining_seconds);

        var started = Assert.Single(player.Post<StartCursedDungeonIdleModel>(Start, Begin).user_cursed_dungeon_idle_session);
        Assert.Equal(0, player.Count(Goods.Omamoris));
        // The walk begins with floor 5 already reached and a wait of 3000 seconds, or 50 minutes.
        Assert.Equal((5, 5, 3000, false), (started.start_id_floor_bonus, started.id_floor_end_idle, started.idle_remaining_seconds, started.is_dead));
        // Unlike the cluster's idle run, the row shows its gains from the start, four pieces of
        // equipment among them.
        Assert.True(started.mon > 0 && started.essence > 0 && started.equipment_list.Count == 4);
        // While the walk waits, the server refuses a second walk, a fought run, a deeper roll and
        // a claim.
        player.Refused(Start, Begin);
        player.Refused("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        player.Refused(Deeper);
        player.Refused(Reclaim, new { is_reclaim = 1 });

        _backend.Clock.Advance(TimeSpan.FromMinutes(20));
        // 20 minutes are 1200 seconds, and 3000 - 1200 leaves 1800. Login and the session row must
        // agree on it.
        Assert.Equal(1800, player.Login().cur_dungeon_idle_remaining_seconds);
        Assert.Equal(1800, Row(player).idle_remaining_seconds);
        _backend.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal((0, 0f), (Row(player).idle_remaining_seconds, player.Login().cur_dungeon_idle_remaining_seconds));
        // With no time left there is nothing to skip, so no magatamas can be spent on it.
        player.Refused(Skip);

        // Every roll after the walk answers at once.
        var after = Assert.Single(player.Post<GachaCursedDungeonIdleModel>(Deeper).user_cursed_dungeon_idle_session);
        Assert.Equal(0, after.idle_remaining_seconds);
        // The seed decides the roll, so both outcomes are allowed: the explorer is lost, or floor
        // 6 is reached.
        Assert.True(after.is_dead || after.id_floor_end_idle == 6);
    }

    [Fact]
    public void A_skip_costs_a_hundred_magatamas_and_ends_the_walk_at_once()
    {
        var player = Explorer();
        player.Post<StartCursedDungeonIdleModel>(Start, Begin);
        player.SetCount(Goods.Magatamas, 99);
        player.Refused(Skip);
        // One magatama less was refused just above. The exact price brings the wait to zero
        // without moving the clock.
        player.SetCount(Goods.Magatamas, 100);
        Assert.Equal(0, Assert.Single(player.Post<SkipCursedDungeonIdleModel>(Skip).user_cursed_dungeon_idle_session).idle_remaining_seconds);
        Assert.Equal(0, player.Count(Goods.Magatamas));
        player.Refused(Skip);
    }

    [Fact]
    public void Climbing_to_the_top_with_revives_pays_what_the_row_shows_exactly_once()
    {
        var player = Explorer();
        player.Post<StartCursedDungeonIdleModel>(Start, Begin);
        _backend.Clock.Advance(TimeSpan.FromHours(2));
        player.SetCount(Goods.Magatamas, 1_000_000);
        var login = player.Login();
        // The floor and price lists are read once, before the climb, and serve for pricing each
        // revive in the loop.
        var status = player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 0, id_cursed_dungeon_floor = 1 });
        var row = Row(player);
        var revives = 0;
        // Floor 10 is the top of the walk. Each pass either rolls or revives, and only a won roll
        // brings the end nearer.
        while (row.id_floor_end_idle < 10)
        {
            if (!row.is_dead)
            {
                row = Assert.Single(player.Post<GachaCursedDungeonIdleModel>(Deeper).user_cursed_dungeon_idle_session);
                continue;
            }

            // The lost floor's revive, priced as the client prices it: by the level of that floor and the revives bought.
            var level = status.cursed_dungeon_floor_list[row.id_floor_end_idle - 1].level;
            // The first revive here uses the factor row with num_attemps 2, one further than in a
            // cluster: with 0 bought it is row 2, with 1 bought row 3.
            var price = (long)(login.reset_factor_list.Single(factor => factor.num_attemps == revives + 2).factor
                * (float)status.cursed_dungeon_resurrect_price_list.Single(it => it.level == level).price);
            var magatamas = player.Count(Goods.Magatamas);
            // A lost walk cannot be claimed until it is revived, or else the gains could be taken
            // without paying for the loss.
            player.Refused(Reclaim, new { is_reclaim = 1 });
            var bought = player.Post<BuyCursedDungeonResurrect>("buy_resurrect.php", Revive);
            // The price was worked out from the old count, so revives may go up here, in time for
            // the comparison with the server's count.
            Assert.Equal((++revives, magatamas - price), (bought.resurrect_attemps, player.Count(Goods.Magatamas)));
            row = Assert.Single(bought.user_cursed_dungeon_idle_session);
        }

        player.Refused(Deeper);
        player.Refused("buy_resurrect.php", Revive);
        // Taken after the last revive, so the differences below come from the claim alone.
        var (mons, essence, magatamasBefore) = (player.Count(Goods.Mons), player.Count(Goods.Essence), player.Count(Goods.Magatamas));
        var pieces = player.Read(account => account.Get<Inventory>().Pieces.Count);

        var claim = player.Post<ReclaimCursedDungeonIdleModel>(Reclaim, new { is_reclaim = 1 });
        var paid = Assert.Single(claim.user_cursed_dungeon_idle_session);
        Assert.Equal((row.mon, row.essence, row.magatamas), (paid.mon, paid.essence, paid.magatamas));
        Assert.Equal(mons + (long)row.mon, player.Count(Goods.Mons));
        Assert.Equal(essence + (long)row.essence, player.Count(Goods.Essence));
        Assert.Equal(magatamasBefore + (long)row.magatamas, player.Count(Goods.Magatamas));
        Assert.Equal(row.equipment_list.Select(piece => piece.equipment_rarity_id), paid.equipment_list.Select(piece => piece.equipment_rarity_id));
        // The pieces become real equipment at the claim, each with an id. That is why the line
        // above compares only their rarities with the row.
        Assert.All(paid.equipment_list, piece => Assert.NotEqual(0, piece.equipment_id));
        // The chest for reaching the top has the tier of the last entry in the bonus table.
        Assert.Equal(CursedTable.Shared.Bonuses[^1].Tier, Assert.Single(claim.equipment_looted_by_cursed_dungeon_chest).equipment_rarity_id);
        // The inventory grows by the pieces of the row and one more, the chest's.
        Assert.Equal(pieces + row.equipment_list.Count + 1, player.Read(account => account.Get<Inventory>().Pieces.Count));

        player.Refused(Reclaim, new { is_reclaim = 1 });
        var after = player.Login();
        Assert.Equal((-1f, true), (after.cur_dungeon_idle_remaining_seconds, after.cursed_dungeon_has_done_today));
    }

    [Fact]
    public void A_give_up_pays_nothing_and_takes_the_days_run_and_a_lost_floor_cannot_be_claimed()
    {
        var player = Explorer();
        player.Post<StartCursedDungeonIdleModel>(Start, Begin);
        _backend.Clock.Advance(TimeSpan.FromHours(2));
        // Sets the loss by hand, so that the test does not depend on the seed.
        player.Edit(account => account.Get<CursedRun>().Idle!.IsDead = true);
        player.Refused(Reclaim, new { is_reclaim = 1 });
        player.Refused(Deeper);
        player.SetCount(Goods.Magatamas, 0);
        player.Refused("buy_resurrect.php", Revive);
        var mons = player.Count(Goods.Mons);

        var gaveUp = player.Post<ReclaimCursedDungeonIdleModel>(Reclaim, new { is_reclaim = 0 });
        Assert.Empty(gaveUp.user_cursed_dungeon_idle_session);
        Assert.Equal(mons, player.Count(Goods.Mons));
        Assert.True(player.Login().cursed_dungeon_has_done_today);
        // The omamoris are topped up again, so the refusal below comes from the day's run being
        // used up and not from the price.
        player.SetCount(Goods.Omamoris, 5);
        player.Refused(Start, Begin);
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        player.Post<StartCursedDungeonIdleModel>(Start, Begin);
    }

    [Fact]
    public void It_opens_only_to_a_player_who_has_reached_the_darumas_floors_and_has_no_run_open()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Omamoris, 5);
        player.Refused(Start, Begin);
        player.Edit(account => account.Get<CursedRun>().BestFloor = CursedTable.Shared.BonusFloor);
        // With start = 1 this opens a fought run, and the walk is refused as long as that is open.
        player.Post<GetCursedDungeonModel>("get_cursed_dungeon.php", new { start = 1, id_cursed_dungeon_floor = 1 });
        player.Refused(Start, Begin);
        // Taking the run home closes it but uses up the day, so the walk stays refused.
        player.Post<ReclaimCursedDungeonModel>("reclaim_cursed_dungeon.php");
        player.Refused(Start, Begin);
    }
}
