using Quellmark.Server.Market;

namespace Quellmark.Server.Tests.Market;

/// <summary>Goro's orders: slots unlocked for magatamas, a piece that arrives by the server's clock, or at once for its price.</summary>
public sealed class GoroOrderTests : IDisposable
{
    private const string Start = "start_goro_order.php", Claim = "reclaim_goro_order.php";

    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void An_order_arrives_by_the_servers_clock_and_its_piece_comes_once_with_new_offers()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var slots = player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 }).goro_order_slot_list;
        Assert.Equal([true, false, false], slots.ConvertAll(slot => slot.is_enabled));
        var offer = slots[0].user_goro_order_slot_attempts_list[0];
        var pieces = player.Get<Inventory>().Pieces.Count;

        var started = player.Post<StartGoroOrderModel>(Start, new { slot = 1, offer.user_goro_order_attemps_id }).goro_order_slot_list[0];
        Assert.Equal((true, offer.order_time), (started.is_in_order, started.remaining_seconds));
        Assert.Contains("not arrived", player.Refused(Claim, new { slot = 1, offer.user_goro_order_attemps_id, buy_insta = 0 }));
        Assert.Contains("has an order", player.Refused(Start, new { slot = 1, offer.user_goro_order_attemps_id }));
        Assert.False(player.UserData.has_goro_order_to_claim);

        _backend.Clock.Advance(TimeSpan.FromSeconds(offer.order_time));
        Assert.True(player.UserData.has_goro_order_to_claim);
        var claimed = player.Post<ReclaimGoroOrderModel>(Claim, new { slot = 1, offer.user_goro_order_attemps_id, buy_insta = 0 });

        Assert.Equal(pieces + 1, player.Get<Inventory>().Pieces.Count);
        Assert.Equal(offer.equipment_base_id, Assert.Single(claimed.equipment_looted).equipment_base_id);
        Assert.False(claimed.goro_order_slot_list[0].is_in_order);
        Assert.DoesNotContain(claimed.goro_order_slot_list[0].user_goro_order_slot_attempts_list, each => each.user_goro_order_attemps_id == offer.user_goro_order_attemps_id);
        Assert.Contains("not being made", player.Refused(Claim, new { slot = 1, offer.user_goro_order_attemps_id, buy_insta = 0 }));
        Assert.False(player.UserData.has_goro_order_to_claim);
    }

    [Fact]
    public void Instant_delivery_charges_its_price_and_an_unlock_charges_the_slots()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        player.SetCount(Goods.Magatamas, 300);
        var slots = player.Post<BuyGoroOrderSlotModel>("buy_goro_order_slot.php", new { slot = 2 }).goro_order_slot_list;
        Assert.Equal((true, 50L), (slots[1].is_enabled, player.Count(Goods.Magatamas)));
        Assert.Contains("is open", player.Refused("buy_goro_order_slot.php", new { slot = 2 }));
        Assert.Contains("not enough", player.Refused("buy_goro_order_slot.php", new { slot = 3 }));

        var offer = slots[1].user_goro_order_slot_attempts_list.MinBy(each => each.insta_price)!;
        player.Post<StartGoroOrderModel>(Start, new { slot = 2, offer.user_goro_order_attemps_id });
        player.Post<ReclaimGoroOrderModel>(Claim, new { slot = 2, offer.user_goro_order_attemps_id, buy_insta = 1 });
        Assert.Equal(50 - (long)offer.insta_price, player.Count(Goods.Magatamas));

        // Confirmed a moment after its arrival, the instant delivery hands the order over for nothing.
        var next = player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 }).goro_order_slot_list[1].user_goro_order_slot_attempts_list[0];
        player.Post<StartGoroOrderModel>(Start, new { slot = 2, next.user_goro_order_attemps_id });
        _backend.Clock.Advance(TimeSpan.FromSeconds(next.order_time + 5));
        var pieces = player.Get<Inventory>().Pieces.Count;
        player.Post<ReclaimGoroOrderModel>(Claim, new { slot = 2, next.user_goro_order_attemps_id, buy_insta = 1 });
        Assert.Equal((50 - (long)offer.insta_price, pieces + 1), (player.Count(Goods.Magatamas), player.Get<Inventory>().Pieces.Count));
    }

    [Fact]
    public void A_full_armoury_refuses_a_start()
    {
        var player = _backend.Prepare(Prepared.FullInventory);
        var offer = player.Post<GetGoroStoreModel>("get_goro_store.php", new { reset = 0 }).goro_order_slot_list[0].user_goro_order_slot_attempts_list[0];
        Assert.Contains("armoury is full", player.Refused(Start, new { slot = 1, offer.user_goro_order_attemps_id }));
    }
}
