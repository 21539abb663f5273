using System.Globalization;
using Quellmark.Server.Workers;

namespace Quellmark.Server.Tests.Workers;

/// <summary>Worker missions on the server: the start's checks, the claim and the skip by its clock, slots and the reset.</summary>
public sealed class WorkerMissionTests : IDisposable
{
    private const string List = "get_workers_mission.php", Start = "start_worker_mission.php", Claim = "claim_workers_mission.php";
    private const string BuyAll = "buy_product_all_workers_mission_slot.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    // Mission 1 asks for nothing but 25 damage (70 for 200 %) for 30 minutes; mission 2 wants water demons only.
    private const ushort Plain = 1, WaterOnly = 2;

    // Demon 6 is a water demon of three stars: 10 + 5 a level. Demon 1 is fire, demon 101 fire of four stars.
    private const int Water = 6, Fire = 1, FourStars = 101;

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public WorkerMissionTests()
    {
        _player = _backend.Prepare(Prepared.EndOfActOne);
        _player.Edit(account =>
        {
            account.Grant(new Reward { Demon = Fire });
            account.Grant(new Reward { Demon = FourStars });
            account.Get<DemonRoster>().Demon(Water).Level = 4;
            var board = WorkerBoard.Of(account);
            board.Offered.Clear();
            board.Offered.AddRange([Plain, WaterOnly]);
        });
    }

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData(3, Plain, new[] { Water }, "id_slot")]
    [InlineData(0, Plain, new[] { Water }, "id_slot")]
    [InlineData(1, 9, new[] { Water }, "not on offer")]
    [InlineData(1, Plain, new int[0], "id_oni_list")]
    [InlineData(1, Plain, new[] { Water, Water }, "twice")]
    [InlineData(1, Plain, new[] { 7 }, "not your demon")]
    [InlineData(1, Plain, new[] { Fire }, "conditions")]
    [InlineData(1, WaterOnly, new[] { Water, Fire }, "conditions")]
    public void A_start_is_refused_when_the_slot_mission_or_squad_is_wrong(int slot, int mission, int[] squad, string why)
    {
        Assert.Contains(why, _player.Refused(Start, Order(slot, (ushort)mission, squad)));
    }

    [Fact]
    public void A_taken_slot_and_a_busy_demon_refuse_a_second_start()
    {
        _player.Post<StartWorkerMissionModel>(Start, Order(1, Plain, Water));

        Assert.Contains("taken", _player.Refused(Start, Order(1, WaterOnly, Water)));
        Assert.Contains("another mission", _player.Refused(Start, Order(2, WaterOnly, Water)));
    }

    [Fact]
    public void A_finished_mission_pays_its_fixed_rewards_and_its_dynamic_ones_by_success_once()
    {
        var started = _player.Post<StartWorkerMissionModel>(Start, Order(1, Plain, Water));
        var running = Assert.Single(started.workers_missions_list, row => row.id == Plain);
        Assert.Equal((1, 1800u), (running.progress.id_slot, running.progress.remaining_seconds));
        var mons = _player.Count(Goods.Mons);

        _backend.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.True(_player.Login().has_unclaimed_workers);
        var claimed = _player.Post<ClaimWorkersMissionModel>(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 1 });

        // Damage 30 of 25 to 70 is 1 + 5/45 success: 900 fixed, and 600 x 1.111 rounded up is 667.
        Assert.Equal(mons + 900 + 667, _player.Count(Goods.Mons));
        Assert.DoesNotContain(claimed.workers_missions_list, row => row.id == Plain);
        Assert.Contains("not running", _player.Refused(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 1 }));
    }

    [Fact]
    public void A_skip_costs_the_minutes_left_by_the_servers_clock_and_is_refused_to_the_poor_with_its_price()
    {
        _player.Post<StartWorkerMissionModel>(Start, Order(1, Plain, Water));
        _backend.Clock.Advance(TimeSpan.FromSeconds(601));

        // 1199 s left: 20 minutes rounded up, at half a magatama each.
        _player.SetCount(Goods.Magatamas, 9);
        Assert.Contains("10 magatamas", _player.Refused(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 1 }));
        Assert.Contains("still running", _player.Refused(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 0 }));

        _player.SetCount(Goods.Magatamas, 25);
        _player.Post<ClaimWorkersMissionModel>(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 1 });
        Assert.Equal(15, _player.Count(Goods.Magatamas));
        Assert.Contains("not running", _player.Refused(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 1 }));
    }

    /// <summary>
    /// The game counts a mission finished at the end that its row writes, to the second, and claims it without a skip:
    /// that claim is taken. The end was held a part of a second later and such a claim was refused as still running.
    /// The lobby's flag of a mission to claim turns at that same moment, and off with the claim, so that it never
    /// promises a claim that would be refused, nor hides one that would be taken.
    /// </summary>
    [Fact]
    public void A_mission_claimed_at_the_end_its_row_writes_is_taken_without_a_skip()
    {
        _backend.Clock.Advance(TimeSpan.FromSeconds(0.4));
        var started = _player.Post<StartWorkerMissionModel>(Start, Order(1, Plain, Water));
        Assert.False(started.user_data.has_unclaimed_workers);
        var end = Assert.Single(started.workers_missions_list, row => row.id == Plain).progress.end_timestamp;

        _backend.Clock.SetUtcNow(DateTime.SpecifyKind(DateTime.Parse(end, CultureInfo.InvariantCulture), DateTimeKind.Utc).AddSeconds(-1));
        Assert.False(_player.Post<GetWorkersMissionsModel>(List).user_data.has_unclaimed_workers);
        Assert.Contains("still running", _player.Refused(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 0 }));

        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(_player.Post<GetWorkersMissionsModel>(List).user_data.has_unclaimed_workers);
        var claimed = _player.Post<ClaimWorkersMissionModel>(Claim, new { id_workers_mission = Plain, is_skip_cooldown = 0 });
        Assert.DoesNotContain(claimed.workers_missions_list, row => row.id == Plain);
        Assert.False(claimed.user_data.has_unclaimed_workers);
    }

    [Fact]
    public void The_reset_draws_new_missions_and_keeps_the_running_one()
    {
        _player.Post<StartWorkerMissionModel>(Start, Order(1, Plain, Water));
        var before = _player.Post<GetWorkersMissionsModel>(List).workers_missions_list.ConvertAll(row => row.id);
        Assert.Equal([Plain, WaterOnly], before);

        _backend.Clock.Advance(TimeSpan.FromHours(18.5));
        var after = _player.Post<GetWorkersMissionsModel>(List).workers_missions_list;

        Assert.Equal(Plain, after[0].id);
        Assert.Equal(1, after[0].progress.id_slot);
        Assert.Equal(1 + WorkerTable.Shared.Offered, after.Count);
        Assert.DoesNotContain(after.Skip(1), row => row.id == Plain);
    }

    [Fact]
    public void One_slot_is_bought_for_magatamas_and_only_the_product_that_fits_opens_the_rest()
    {
        _player.SetCount(Goods.Magatamas, 200);
        var bought = _player.Post<BuyWorkersMissionSlotModel>("buy_workers_mission_slot.php");
        Assert.Equal((3, 80L), (bought.workers_mission_slot_unlocked, _player.Count(Goods.Magatamas)));
        Assert.Contains("not enough", _player.Refused("buy_workers_mission_slot.php"));

        var product = new { id_product_all_workers_mission_slot = 3, product_id = "workers_slots_3", purchase_token = Receipt };
        Assert.Contains("2 are left", _player.Refused(BuyAll, product));
        var all = _player.Post<BuyProductAllWorkersMissionSlotModel>(
            BuyAll, product with { id_product_all_workers_mission_slot = 2, product_id = "workers_slots_2" });
        Assert.Equal(5, all.workers_mission_slot_unlocked);
        Assert.Contains("every slot", _player.Refused("buy_workers_mission_slot.php"));
    }

    /// <summary>The slots are a paid product like any other: no receipt opens nothing, and a receipt opens them once.</summary>
    [Fact]
    public void The_slots_product_opens_the_slots_only_for_its_own_receipt_and_only_once()
    {
        object Product(string token, string product = "workers_slots_3") =>
            new { id_product_all_workers_mission_slot = 3, product_id = product, purchase_token = token, platform = "pc" };

        Assert.Contains("no receipt", _player.Refused(BuyAll, Product("t")));
        Assert.Contains("no receipt", _player.Refused(BuyAll, Product("")));
        Assert.Contains("another product", _player.Refused(BuyAll, Product(Receipt, "workers_slots_2")));
        Assert.Equal(2, _player.Post<GetWorkersMissionsModel>(List).workers_mission_slot_unlocked);

        var first = _player.Post<BuyProductAllWorkersMissionSlotModel>(BuyAll, Product(Receipt));
        Assert.Equal((5, 300, 1u), (first.workers_mission_slot_unlocked, first.user_data.iap_vip_exp, first.in_app_purchase_list.iap_whale_count));

        // Sent again after a lost reply, the receipt answers the slots as they stand and counts nothing twice.
        var again = _player.Post<BuyProductAllWorkersMissionSlotModel>(BuyAll, Product(Receipt));
        Assert.Equal((5, 300, 1u), (again.workers_mission_slot_unlocked, again.user_data.iap_vip_exp, again.in_app_purchase_list.iap_whale_count));
    }

    [Fact]
    public void A_won_run_turns_up_a_timed_mission_that_leaves_the_offer_two_minutes_before_its_end()
    {
        using var backend = new TestBackend(timedMissionPercent: 100);
        var player = backend.Prepare(Prepared.EndOfActOne);
        player.SetEnergy(50);

        Assert.Equal(1, player.Play(9).workers_mission_temporal_dropped_count);
        var timed = Assert.Single(player.Post<GetWorkersMissionsModel>(List).workers_missions_list, WorkerRules.IsTimed);
        Assert.Equal(backend.Clock.GetUtcNow().UtcDateTime.AddHours(WorkerTable.Shared.TimedHours).ToTimestamp(), timed.end_timestamp_temporal);

        backend.Clock.Advance(TimeSpan.FromHours(WorkerTable.Shared.TimedHours) - TimeSpan.FromSeconds(119));
        Assert.DoesNotContain(player.Post<GetWorkersMissionsModel>(List).workers_missions_list, WorkerRules.IsTimed);
    }

    private static StartWorkerMissionPostModel Order(int slot, ushort mission, params int[] squad) =>
        new() { id_slot = (byte)slot, id_workers_mission = mission, id_oni_list = [.. squad] };
}
