/*
 * Sells chests of campaign equipment for mons or magatamas, one or ten at a time, with some free
 * pulls a day. A purchase checks the offer and the bag's room, charges, and only then draws the
 * pieces. The row shown in the shop is also what the charge is worked out from, so price, currency
 * and free-pull state agree between the two. The document itself stores just the free pulls taken;
 * chests come from a world table, and prices in mons and the pieces drawn follow the player's
 * current act.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>Chests of the campaign's equipment for sale, and the free pulls that a player has had today.</summary>
[Document("chest-store")]
public sealed class ChestStore : DailyDocument
{
    private const int PiecesPerChest = 3;
    /// <summary>
    /// Ten chests cost as much as nine. The shop's x10 prices and the charge both use BulkPaid, so
    /// they stay equal.
    /// </summary>
    private const int Bulk = 10, BulkPaid = 9;

    /// <summary>
    /// In the order taken: the count is held against the chest's daily number, and the last entry
    /// for a chest starts its waiting time.
    /// </summary>
    public List<FreePull> FreePulls { get; set; } = [];

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.is_chest_store_enable = true;

    [Endpoint("get_chest_store")]
    private static GetChestStoreModel List(Account account) =>
        new() { product_chest_list = [.. Chests(account).Select(chest => RowOf(account, chest))] };

    [Endpoint("drop_equipment_from_chest")]
    private static DropEquipmentFromChestModel Buy(Account account, int product_chest_id, int quantity, bool is_free)
    {
        var chest = Chests(account).Find(row => row.Id == product_chest_id);
        // Find gives null for an unknown id, which is refused here along with any quantity but 1
        // or 10.
        Refusal.Unless(chest is not null && quantity is 1 or Bulk, StoreRefusals.Chests.NoSuchOffer);
        // Room is checked for the whole purchase before anything is paid: ten chests need 30 free
        // slots.
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= quantity * PiecesPerChest, StoreRefusals.Chests.NoRoom);
        // Must come before the drop, so that a refused payment or free pull leaves the player
        // without pieces.
        Charge(account, chest, quantity, is_free);
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.FirstChest);

        Drop(account, quantity * PiecesPerChest, chest.TiersUp);
        return new DropEquipmentFromChestModel { equipment_looted = account.LootRows() };
    }

    /// <summary>Gives pieces of the acts that the player has reached, as good as their road's and some tiers better.</summary>
    public static void Drop(Account account, int count, int tiersUp)
    {
        var act = account.Get<CampaignProgress>().Current.Act;
        // Bases come from the current act and those before it, while the tier is rolled from the
        // current act alone. In act 3, a piece may belong to the set of act 1, 2 or 3, and a roll
        // of 5 with two tiers up gives tier 7.
        var bases = CampaignTable.Shared.Acts.Take(act.Id).SelectMany(row => PieceBase.AllOf(row.Set)).ToArray();
        for (var piece = 0; piece < count; piece++)
        {
            var order = new PieceOrder { Base = account.Random.Pick(bases), Tier = act.RollTier(account.Random) + tiersUp };
            account.Grant(new Reward { Piece = order });
        }
    }

    private static List<ChestRow> Chests(Account account) => account.World.Table<ChestTable>("chests").Chests;

    private static void Charge(Account account, ChestRow chest, int quantity, bool isFree)
    {
        var offer = RowOf(account, chest);
        if (isFree)
        {
            // A free pull needs both an unused pull today and no wait still running; it is then
            // recorded with the present time, which starts the next wait.
            var isReady = offer.count_daily_free_attemps < chest.FreePulls && offer.current_free_attemp.Count == 0;
            Refusal.Unless(quantity == 1 && isReady, StoreRefusals.Chests.NoFreePull);
            account.Get<ChestStore>().FreePulls.Add(new FreePull(chest.Id, account.Now));
            return;
        }

        var (goods, price) = offer.is_with_magatama ? (Goods.Magatamas, chest.Magatamas) : (Goods.Mons, (int)offer.mons_price);
        // Min turns a quantity of 10 into 9 paid chests and leaves 1 as it is.
        account.Spend(goods, price * Math.Min(quantity, BulkPaid));
    }

    private static ProductChestList RowOf(Account account, ChestRow chest)
    {
        var pulls = account.Get<ChestStore>().FreePulls.FindAll(pull => pull.Chest == chest.Id);
        // Without an earlier pull there is nothing to wait for. Pulls are appended as they happen,
        // so the last one is the latest.
        var wait = pulls is [.., var last] ? last.At.AddMinutes(chest.FreeMinutes).SecondsLeft(account.Now) : 0;
        // The price in mons grows with the act reached: a chest listed at 100 costs 300 in act 3.
        // Magatama prices stay as listed.
        var mons = chest.Mons * account.Get<CampaignProgress>().Current.Act.Id;
        return new ProductChestList
        {
            id = chest.Id,
            name = chest.Name,
            description = chest.Description,
            id_product_chest_type = chest.Id,
            name_product_chest_type = chest.Type,
            mons_price = mons,
            mons_price_x10 = mons * BulkPaid,
            magatama_price = chest.Magatamas,
            magatama_price_x10 = chest.Magatamas * BulkPaid,
            is_with_magatama = chest.Magatamas > 0,
            has_free_option = chest.FreePulls > 0,
            max_daily_free_attemps = chest.FreePulls,
            count_daily_free_attemps = pulls.Count,
            current_free_attemp = wait > 0 ? [new() { remaining_seconds = wait }] : [],
        };
    }

    public sealed record FreePull(int Chest, DateTime At);

    private sealed record ChestTable
    {
        public List<ChestRow> Chests { get; init; } = [];
    }

    private sealed record ChestRow
    {
        public int Id { get; init; }
        public string Type { get; init; } = "";
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public int Mons { get; init; }
        /// <summary>
        /// Above zero, this makes the chest sell for magatamas, and its price in mons is not
        /// charged.
        /// </summary>
        public int Magatamas { get; init; }
        public int TiersUp { get; init; }
        public int FreePulls { get; init; }
        public int FreeMinutes { get; init; }
    }
}
