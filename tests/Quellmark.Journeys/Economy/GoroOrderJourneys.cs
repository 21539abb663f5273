using Quellmark.Server;
using Quellmark.Server.Market;

namespace Quellmark.Journeys;

/// <summary>Goro's orders by taps: a piece ordered that arrives while the game is closed, instant delivery, a full armoury, a slow line.</summary>
public sealed class GoroOrderJourneys
{
    [Journey("goro-order")]
    public void A_piece_ordered_arrives_while_the_game_is_closed_and_is_collected_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OrderFirstOffer(game);
        game.WaitFor("OrderTime1");
        var ordered = game.Account.Get<GoroOrders>().Slots[0];
        Assert.NotEqual(0, ordered.Ordered);
        var seconds = ordered.Offers.Find(offer => offer.Id == ordered.Ordered)!.Seconds;
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        game.RestartInLobby(TimeSpan.FromSeconds(seconds));
        game.OpenMarket("Goro");
        game.Tap("ClaimOrder1");
        game.WaitFor("Order1");
        Assert.Equal(pieces + 1, game.Account.Get<Inventory>().Pieces.Count);
        Assert.False(game.CanTap("ClaimOrder1"));
        Assert.Equal(0, game.Account.Get<GoroOrders>().Slots[0].Ordered);
    }

    [Journey("goro-instant")]
    public void Instant_delivery_charges_the_price_it_shows_and_brings_new_offers()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OrderFirstOffer(game);
        game.Tap("OrderTime1");
        var row = game.Account.Get<GoroOrders>().Slots[0];
        var price = row.Offers.Find(offer => offer.Id == row.Ordered)!.Insta;
        var (magatamas, pieces) = (game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count);
        game.WaitFor($"PayInstant > {price}");
        game.Tap("PayInstant");
        game.WaitFor("Order1");
        Assert.Equal((magatamas - price, pieces + 1), (game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count));
    }

    /// <summary>The instant popup left open as its countdown ends goes, and the order arrived is collected for nothing.</summary>
    [Journey("goro-instant-arrives")]
    public void The_instant_popup_goes_when_its_order_arrives_and_the_order_comes_free()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OrderFirstOffer(game);
        game.Tap("OrderTime1");
        game.WaitFor("PayInstant");
        var row = game.Account.Get<GoroOrders>().Slots[0];
        var seconds = row.Offers.Find(offer => offer.Id == row.Ordered)!.Seconds;
        var (magatamas, pieces) = (game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count);

        game.Backend.Clock.Advance(TimeSpan.FromSeconds(seconds + 1));
        game.WaitForGone("PayInstant");
        game.Tap("ClaimOrder1");
        game.WaitFor("Order1");
        Assert.Equal((magatamas, pieces + 1), (game.Account.Count(Goods.Magatamas), game.Account.Get<Inventory>().Pieces.Count));
    }

    [Journey("goro-full-armoury")]
    public void A_full_armoury_says_so_and_orders_nothing()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        OrderFirstOffer(game);
        game.WaitFor("MarketPlace_FullInventory");
        Assert.Equal(0, game.Account.Get<GoroOrders>().Slots[0].Ordered);
    }

    /// <summary>
    /// A piece bought from Goro's shelf into the armory's last place, its reply still on the way, and an order chosen
    /// meanwhile: the order says the armory is full and is not sent. It went out, and the server refused it.
    /// </summary>
    [Journey("goro-order-behind-a-purchase-on-its-way")]
    public void An_order_chosen_while_a_piece_bought_into_the_last_place_is_on_its_way_says_the_armoury_is_full()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            var inventory = account.Get<Inventory>();
            while (inventory.FreeSlots > 1)
            {
                account.Grant(new Reward { Piece = new PieceOrder { Base = 70, Tier = 1 } });
            }
        });
        game.Network = direct => new LateReply(direct, "buy_product_goro_store_equipment", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby).OpenMarket("Goro");
        game.BuyOffer(0);
        game.WaitUntil(() => game.Account.Get<Inventory>().FreeSlots == 0, what: "the piece bought");

        game.Tap("Order1");
        game.Tap("ChooseOrder1");
        game.WaitFor("MarketPlace_FullInventory");
        Assert.Equal(0, game.Account.Get<GoroOrders>().Slots[0].Ordered);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
        SlowLine.Release(line);
    }

    [Journey("goro-slow-start")]
    public void The_warning_of_a_slow_start_goes_with_its_reply_and_leaves_the_slots_usable()
    {
        var line = new TaskCompletionSource();
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new SlowLine(direct, "start_goro_order", line.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        OrderFirstOffer(game);
        game.Wait(1);
        game.WaitFor("GoroOrder_Connecting");
        SlowLine.Release(line);
        game.WaitFor("OrderTime1");
        game.WaitForGone("GoroOrder_Connecting");
        game.Tap("OrderTime1");
        game.WaitFor("PayInstant");
    }

    /// <summary>A device whose clock runs ahead still counts an order by the server's clock: nothing is offered early.</summary>
    [Journey("goro-device-ahead")]
    public void A_device_clock_ahead_offers_no_order_before_the_server_has_it_ready()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OrderFirstOffer(game);
        game.WaitFor("OrderTime1");
        var ordered = game.Account.Get<GoroOrders>().Slots[0];
        var seconds = ordered.Offers.Find(offer => offer.Id == ordered.Ordered)!.Seconds;
        var pieces = game.Account.Get<Inventory>().Pieces.Count;

        game.DeviceAhead = TimeSpan.FromSeconds(seconds + 60);
        game.RestartInLobby();
        game.OpenMarket("Goro");
        game.WaitFor("OrderTime1");
        Assert.False(game.CanTap("ClaimOrder1"));
        game.Tap("OrderTime1");
        game.WaitFor("PayInstant");
        Assert.Equal(pieces, game.Account.Get<Inventory>().Pieces.Count);
        Assert.NotEqual(0, game.Account.Get<GoroOrders>().Slots[0].Ordered);
    }

    /// <summary>
    /// The first slot ordered meanwhile on another device: the order made here is refused with its reason, and the slots
    /// show the server's order, to be had at once, where every slot stood waiting for the refused reply.
    /// </summary>
    [Journey("goro-refused-start")]
    public void A_start_refused_shows_the_order_made_elsewhere_and_leaves_the_slots_usable()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Goro");
        game.Tap("Order1");
        var offer = game.Account.Get<GoroOrders>().Slots[0].Offers[^1].Id;
        game.Account.Post<StartGoroOrderModel>("start_goro_order.php", new { slot = 1, user_goro_order_attemps_id = (double)offer });
        game.Tap("ChooseOrder1");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("OrderTime1");
        game.WaitFor("PayInstant");
    }

    /// <summary>An offer gone meanwhile is refused too, and the slots are free again for the next order.</summary>
    [Journey("goro-refused-offer")]
    public void A_start_refused_for_an_offer_gone_leaves_the_slots_usable()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenMarket("Goro");
        game.Tap("Order1");
        game.Account.Edit(account => account.Get<GoroOrders>().Slots[0].Offers.Clear());
        game.Tap("ChooseOrder1");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("Order1");
        game.WaitFor("ChooseOrder1");
    }

    /// <summary>An order had at once meanwhile on another device: the claim here is refused, and the slot shows it free.</summary>
    [Journey("goro-refused-claim")]
    public void A_claim_refused_shows_the_slot_emptied_elsewhere()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OrderFirstOffer(game);
        game.Tap("OrderTime1");
        game.WaitFor("PayInstant");
        var ordered = game.Account.Get<GoroOrders>().Slots[0].Ordered;
        game.Account.Post<ReclaimGoroOrderModel>("reclaim_goro_order.php", new { slot = 1, user_goro_order_attemps_id = (double)ordered, buy_insta = 1 });
        game.Tap("PayInstant");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("Order1");
        game.WaitFor("ChooseOrder1");
    }

    /// <summary>
    /// An arrived order's claim refused: the order is still the server's, so its slot shows it again to be claimed, where the
    /// slot stood empty and offered a new order, which the server refused as the slot still held one.
    /// </summary>
    [Journey("goro-claim-refused-keeps-the-order")]
    public void A_claim_refused_shows_the_order_still_in_its_slot()
    {
        var (game, _) = GameSession.InLobbyRefusing("reclaim_goro_order.php");
        using (game)
        {
            OrderFirstOffer(game);
            game.WaitFor("OrderTime1");
            var ordered = game.Account.Get<GoroOrders>().Slots[0];
            var seconds = ordered.Offers.Find(offer => offer.Id == ordered.Ordered)!.Seconds;
            game.RestartInLobby(TimeSpan.FromSeconds(seconds));
            game.OpenMarket("Goro");
            game.Tap("ClaimOrder1");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            Assert.True(game.CanTap("ClaimOrder1"), "the slot of a refused claim no longer shows its order");
            Assert.False(game.CanTap("Order1"));
        }
    }

    /// <summary>
    /// An instant delivery refused after another slot's order was collected: the refusal keeps the order in its own slot,
    /// where it put one back in the slot collected before, which then showed an order that the server no longer held and
    /// offered no new one.
    /// </summary>
    [Journey("goro-instant-refused-after-a-claim")]
    public void An_instant_delivery_refused_keeps_the_order_in_its_own_slot()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<GoroOrders>().Bought.Add(2));
        OrderFirstOffer(game);
        game.WaitFor("OrderTime1");
        var ordered = game.Account.Get<GoroOrders>().Slots[0];
        game.RestartInLobby(TimeSpan.FromSeconds(ordered.Offers.Find(offer => offer.Id == ordered.Ordered)!.Seconds));
        game.OpenMarket("Goro");
        game.Tap("ClaimOrder1");
        game.WaitFor("Order1");
        game.Tap("Order2");
        game.Tap("ChooseOrder1");
        game.Tap("OrderTime2");
        game.WaitFor("PayInstant");

        game.Refuse("reclaim_goro_order.php");
        game.Tap("PayInstant");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);
        Assert.True(game.CanTap("Order1"), "The slot collected before shows an order again for another slot's refused delivery.");
        Assert.True(game.CanTap("OrderTime2"), "The order whose instant delivery was refused is gone from its slot.");
    }

    /// <summary>At Goro's, the first slot's first offer, ordered.</summary>
    private static void OrderFirstOffer(GameSession game)
    {
        game.OpenMarket("Goro");
        game.Tap("Order1");
        game.Tap("ChooseOrder1");
    }
}
