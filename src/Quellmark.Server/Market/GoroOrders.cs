/*
 * Runs the orders a player places with Goro, from rolled offers to the finished piece. Of fills
 * the slots and rolls offers where a slot has none; the endpoints go through it before they touch
 * a slot. Start marks one offer of an open slot as ordered and sets its arrival, and Claim grants
 * that offer's piece, frees the slot and rolls new offers. The state lives in the player's
 * document, while prices, times and odds come from the shared table, and Rows builds the slot list
 * that each endpoint returns.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Market;

/// <summary>content/world/goro-orders.yaml.</summary>
public sealed class GoroOrderTable
{
    /// <summary>
    /// Slot numbers run from 1 to this in requests and rows; lists and prices are read at slot - 1.
    /// </summary>
    public const int Slots = 3;

    public static GoroOrderTable Shared => WorldTables.Shared.Table<GoroOrderTable>("goro-orders");

    public int OpenSlots { get; init; }
    /// <summary>
    /// Needs an entry for each slot, even those open from the start, since RowOf reads a price for
    /// them all.
    /// </summary>
    public long[] SlotPrices { get; init; } = [];
    public int Offers { get; init; }
    public List<OrderTierRow> Tiers { get; init; } = [];
}

/// <summary>
/// One draw of a tier settles the piece's tier, its making time and its instant price together.
/// </summary>
public sealed class OrderTierRow
{
    public int Tier { get; init; }
    public double Weight { get; init; }
    public int Seconds { get; init; }
    public long Insta { get; init; }
}

/// <summary>A player's order slots with Goro: what each offers, which piece is being made, and when it arrives.</summary>
[Document("goro-orders")]
public sealed class GoroOrders
{
    /// <summary>
    /// Holds paid slots alone. Those open by the table are not stored, so raising OpenSlots opens
    /// them for existing players too.
    /// </summary>
    public SortedSet<int> Bought { get; init; } = [];

    public List<OrderSlot> Slots { get; init; } = [];

    private static GoroOrderTable Table => GoroOrderTable.Shared;

    public bool IsOpen(int slot) => slot <= Table.OpenSlots || Bought.Contains(slot);

    /// <summary>The three slots, each with its offers rolled when it has none.</summary>
    public static GoroOrders Of(Account account)
    {
        var orders = account.Get<GoroOrders>();
        // Slots are only ever added here, so those already stored keep their offers and orders.
        while (orders.Slots.Count < GoroOrderTable.Slots)
        {
            orders.Slots.Add(new OrderSlot());
        }

        // Only an empty slot is rolled, so looking again shows the same offers until a claim
        // replaces them.
        orders.Slots.Where(slot => slot.Offers.Count == 0).ToList().ForEach(slot => slot.Offers.AddRange(Roll(account)));
        return orders;
    }

    public OrderSlot Slot(int slot)
    {
        // The check guards the index below, which also needs the list filled by Of beforehand.
        Refusal.UnlessWithin(slot, 1, GoroOrderTable.Slots, "slot");
        return Slots[slot - 1];
    }

    private static IEnumerable<OrderOffer> Roll(Account account)
    {
        var act = account.Get<CampaignProgress>().Current.Act.Id;
        // The pieces come from the sets of the latest acts up to the current one: with act 5 and
        // RecentActs 2, acts 4 and 5; in act 1, that act alone. This counts on Acts being listed
        // in id order from 1.
        int[] bases = [.. CampaignTable.Shared.Acts.Take(act).TakeLast(MarketTable.Shared.Goro.RecentActs).SelectMany(each => PieceBase.AllOf(each.Set))];
        for (var offer = 0; offer < Table.Offers; offer++)
        {
            var tier = account.Random.Pick(Table.Tiers, row => row.Weight);
            // The piece is rolled in full when offered, with its own id, so the player is shown
            // the very piece that the claim grants.
            var piece = new PieceOrder { Base = account.Random.Pick(bases), Tier = tier.Tier }.Roll(account.NewId(), account.Random);
            // Time and price are copied into the offer, so a later change to the table leaves
            // offers already rolled as they were.
            yield return new OrderOffer { Id = account.NewId(), Piece = piece, Seconds = tier.Seconds, Insta = tier.Insta };
        }
    }

    [Endpoint("buy_goro_order_slot")]
    private static BuyGoroOrderSlotModel Unlock(Account account, int slot)
    {
        FeatureGate.Goro.Require(account);
        var orders = Of(account);
        // Called for its range check alone, which must come before the price is read at slot - 1.
        orders.Slot(slot);
        Refusal.Unless(!orders.IsOpen(slot), ServerReasons.Market.SlotOpen);
        account.Spend(Goods.Magatamas, Table.SlotPrices[slot - 1]);
        orders.Bought.Add(slot);
        return new BuyGoroOrderSlotModel { goro_order_slot_list = Rows(account) };
    }

    [Endpoint("start_goro_order")]
    private static StartGoroOrderModel Start(Account account, int slot, double user_goro_order_attemps_id)
    {
        FeatureGate.Goro.Require(account);
        var orders = Of(account);
        var row = orders.Slot(slot);
        Refusal.Unless(orders.IsOpen(slot), ServerReasons.Market.SlotLocked);
        Refusal.Unless(row.Ordered == 0, ServerReasons.Market.SlotHasOrder);
        var offer = row.Offers.Find(each => each.Id == (long)user_goro_order_attemps_id) ?? throw new Refusal(ServerReasons.Market.NoSuchOffer);
        // Room is asked for when the order is placed, although the piece is granted only at the
        // claim.
        Refusal.Unless(account.Get<Inventory>().FreeSlots > 0, ServerReasons.Holdings.ArmouryFull);
        (row.Ordered, row.Arrives) = (offer.Id, account.Now.AddSeconds(offer.Seconds));
        return new StartGoroOrderModel { goro_order_slot_list = Rows(account) };
    }

    /// <summary>
    /// An arrived order is claimed for nothing, whatever the flag says: a player who confirmed the instant delivery as it
    /// arrived pays nothing. One on its way comes for its price. Either way the piece comes once.
    /// </summary>
    [Endpoint("reclaim_goro_order")]
    private static ReclaimGoroOrderModel Claim(Account account, int slot, double user_goro_order_attemps_id, int buy_insta)
    {
        var orders = Of(account);
        var row = orders.Slot(slot);
        // The test for 0 matters: an idle slot has Ordered 0, so a request with id 0 would
        // otherwise match it and find no offer.
        Refusal.Unless(row.Ordered != 0 && row.Ordered == (long)user_goro_order_attemps_id, ServerReasons.Market.OrderNotMade);
        Refusal.UnlessWithin(buy_insta, 0, 1, "buy_insta");
        // The ordered offer is still in the list, because offers are replaced only at a claim.
        var offer = row.Offers.Find(each => each.Id == row.Ordered)!;
        // The moment of arrival counts as arrived: an order of 3600 seconds placed at 12:00 is
        // free at 13:00 exactly, the same bound that Describe uses.
        var arrived = account.Now >= row.Arrives;
        Refusal.Unless(arrived || buy_insta == 1, ServerReasons.Market.OrderNotArrived);
        if (!arrived)
        {
            // The price is the offer's full one, however little time is left.
            account.Spend(Goods.Magatamas, offer.Insta);
        }

        // Grants a copy of the record, so the piece handed over is not the same object as the
        // offer's.
        account.Grant(offer.Piece with { });
        (row.Ordered, row.Arrives) = (0, default);
        // The offers not chosen go as well; the slot starts again with a new set.
        row.Offers.Clear();
        row.Offers.AddRange(Roll(account));
        return new ReclaimGoroOrderModel { goro_order_slot_list = Rows(account), equipment_looted = account.LootRows() };
    }

    public static List<GoroOrderSlotModel> Rows(Account account)
    {
        var orders = Of(account);
        return [.. orders.Slots.Select((row, index) => RowOf(account, orders, row, index + 1))];
    }

    private static GoroOrderSlotModel RowOf(Account account, GoroOrders orders, OrderSlot row, int slot) => new()
    {
        id = slot,
        slot = slot,
        is_enabled = orders.IsOpen(slot),
        price = Table.SlotPrices[slot - 1],
        is_in_order = row.Ordered != 0,
        remaining_seconds = row.Ordered == 0 ? 0 : (int)row.Arrives.SecondsLeft(account.Now),
        arrival_order_timestamp = row.Ordered == 0 ? "" : row.Arrives.ToTimestamp(),
        user_goro_order_slot_attempts_list = [.. row.Offers.Select(offer => OfferRow(offer, row.Ordered == offer.Id))],
    };

    private static UserGoroOrderSlotAttemptsModel OfferRow(OrderOffer offer, bool isOrdered)
    {
        var piece = offer.Piece.ToWire();
        return new UserGoroOrderSlotAttemptsModel
        {
            user_goro_order_attemps_id = offer.Id,
            equipment_base_id = offer.Piece.Base,
            equipment_base_name = piece.equipment_base_name,
            equipment_rarity_id = piece.equipment_rarity_id,
            equipment_rarity_name = piece.equipment_rarity_name,
            equipment_color_type_id = piece.equipment_color_type_id,
            equipment_color_type_name = piece.equipment_color_type_name,
            equipment_type_id = piece.equipment_type_id,
            equipment_type_name = piece.equipment_type_name,
            equipment_set_id = piece.equipment_set_id,
            equipment_set_name = piece.equipment_set_name,
            fullcounter = piece.fullcounter,
            is_in_order = isOrdered,
            order_time = offer.Seconds,
            insta_price = offer.Insta,
        };
    }

    /// <summary>The market's Goro tab, and the lobby's merchant, carry a red dot while an arrived order waits.</summary>
    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.has_goro_order_to_claim = account.Get<GoroOrders>().Slots.Exists(slot => slot.Ordered != 0 && slot.Arrives <= account.Now);
}

public sealed class OrderSlot
{
    public List<OrderOffer> Offers { get; init; } = [];

    /// <summary>The offer being made, or 0.</summary>
    public long Ordered { get; set; }

    /// <summary>
    /// Has meaning only while Ordered is not 0. An idle slot holds the default date, which lies in
    /// the past, so a test for arrival must check Ordered first.
    /// </summary>
    public DateTime Arrives { get; set; }
}

public sealed class OrderOffer
{
    public long Id { get; init; }
    public Piece Piece { get; init; } = new();
    public int Seconds { get; init; }
    public long Insta { get; init; }
}
