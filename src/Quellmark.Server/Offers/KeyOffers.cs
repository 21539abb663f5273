/*
 * Lists and sells the daily key offers, singly or all together. Buy settles the season by the day
 * of payment, then its check for OfferSale.Redeem gathers pairs of an offer and its coins, and its
 * grant pays them out and counts them in the OfferBook. A single offer gives one pair through
 * CoinsOf, while the all-day bundle goes through Days, which calls CoinsOf for each day's offer.
 * Coin entries are named by the ids from EntryId, which Rows sends and an order returns.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Shop;
using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>
/// The key offers of the temporary gifts, renewed each day at 06:00 UTC. A day's offer (type 3) grants the Saya coins of
/// the key that the player chose, named by one of its own coin entries; any other offer grants all of its coins; the
/// all-day bundle (type 2) sells every day's offer at once, for the key chosen in each.
/// </summary>
internal static class KeyOffers
{
    private const byte AllDay = 2, ByKey = 3;

    private static OfferTable Table => OfferTable.Shared;

    /// <summary>
    /// Offer 12 numbers its coins 121 to 130 and offer 13 starts at 131, so ids stay unique while
    /// an offer has at most ten entries. Counting from 1 keeps 0 free, which CoinsOf reads as no
    /// key named.
    /// </summary>
    public static uint EntryId(KeyOfferRow row, int at) => row.Id * 10 + (uint)at + 1;

    public static List<ProductZarureredIapModel> Rows(Account account)
    {
        var (book, season) = (account.Get<OfferBook>(), Renewals.Day(account.Now));
        return
        [
            .. Table.KeyOffers.Select(row => new ProductZarureredIapModel
            {
                id = row.Id,
                id_type = row.Type,
                product_id = row.Product,
                name = row.Name,
                id_altar_oni_tickets_type = (byte)(row.AltarTickets > 0 ? 1 : 0),
                altar_oni_tickets_quantity = row.AltarTickets,
                magatamas = row.Magatamas,
                price = row.Price,
                vip_exp = row.VipExp,
                max_purchase_times = row.Limit,
                current_purchase_times = book.CountIn(KeyOf(row), season),
                start_timestamp = season.StartText,
                end_timestamp = season.EndText,
                is_current_enabled = true,
                saya_coin_list =
                [
                    .. row.Coins.Select((lot, at) => new ProductZarureredIapSayaCoinModel
                    {
                        id = EntryId(row, at),
                        id_product_zarurered_iap = row.Id,
                        id_saya_coin_type_reward = (byte)lot.Kind,
                        saya_coin_type_reward_quantity = (ushort)lot.Count,
                    }),
                ],
            }),
        ];
    }

    [Endpoint("buy_product_zarurered_iap")]
    private static BuyProductZarureredIapModel Buy(Account account, BuyProductZarureredIapPostModel order)
    {
        var row = Find(order.id_product_zarurered_iap);
        var sale = new Sale(order.product_id, row.Product, order.purchase_token, row.Price, row.VipExp);
        var paid = sale.PaidAt(account);
        var (book, season) = (account.Get<OfferBook>(), Renewals.Day(paid));
        // Filled by the check and read by the grant and the reply; each pair holds an offer and
        // the coins it pays.
        var bought = new List<(KeyOfferRow Row, Lot[] Coins)>();
        var taken = OfferSale.Redeem(
            account,
            sale,
            () =>
            {
                OfferSale.CheckOpen(account, KeyOf(row), season, row.Limit, paid);
                // The all-day bundle pays the coins of the days' offers and not its own. AddRange
                // runs through the lazy result of Days here, so a wrong slot is refused before
                // anything is counted.
                bought.AddRange(row.Type == AllDay ? Days(book, season, order) : [(row, CoinsOf(row, order.rewards_slots_list))]);
            },
            () =>
            {
                book.Add(KeyOf(row), season, paid: paid);
                // Magatamas and tickets come from the offer bought; the days inside the all-day
                // bundle add only their coins.
                account.Grant(new Reward { Magatamas = row.Magatamas, AltarTickets = Tickets(row) });
                foreach (var (day, coins) in bought)
                {
                    Array.ForEach(coins, lot => account.Grant(new Reward { SayaCoins = lot }));
                    // For a single offer the pair holds the bought row itself, which was already
                    // counted above.
                    if (day != row)
                    {
                        // Uses up all places that the day has left: with a limit of 3 and none
                        // bought it adds 3, so the day's offer is full for this season. No payment
                        // time is passed, so CountPaidBy counts these places whatever moment it is
                        // asked about.
                        book.Add(KeyOf(day), season, day.Limit - book.CountIn(KeyOf(day), season));
                    }
                }
            });
        return new BuyProductZarureredIapModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            is_iap_vip_up = taken.VipUp,
            altar_oni_tickets_list = account.AltarTicketRows(),
            saya_coin_looted = OfferSale.CoinRows(taken, bought.SelectMany(day => day.Coins)),
        };
    }

    private static KeyOfferRow Find(uint id) => Table.KeyOffers.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchOffer);

    private static string KeyOf(KeyOfferRow row) => $"key/{row.Id}";

    /// <summary>
    /// Null when the offer has no tickets, so the reward carries no empty lot. Rows shows the same
    /// kind 1.
    /// </summary>
    private static Lot? Tickets(KeyOfferRow row) => row.AltarTickets > 0 ? new Lot(1, row.AltarTickets) : null;

    /// <summary>Every day's offer, each with the coins that its own slot chose; refused once any day of them was bought.</summary>
    private static IEnumerable<(KeyOfferRow, Lot[])> Days(OfferBook book, Season season, BuyProductZarureredIapPostModel order)
    {
        var days = Table.KeyOffers.Where(day => day.Type == ByKey).ToList();
        // A single day already bought refuses the whole bundle, because the bundle pays every
        // day's coins.
        Refusal.Unless(days.All(day => book.CountIn(KeyOf(day), season) == 0), PurchaseRefusals.DayBought);
        // Without this check, a slot naming some other offer would be dropped silently by the
        // filter below.
        Refusal.UnlessWellFormed(
            order.rewards_slots_list.All(slot => days.Exists(day => day.Id == slot.id_product_zarurered_iap)),
            "a slot names an offer outside the bundle");
        return days.Select(day =>
            (day, CoinsOf(day, [.. order.rewards_slots_list.Where(slot => slot.id_product_zarurered_iap == day.Id)])));
    }

    /// <summary>The coins that an offer's slots choose: a day's the one entry named, any other offer's every entry.</summary>
    private static Lot[] CoinsOf(KeyOfferRow row, List<BuyProductZarureredIapRewardsSlots> slots)
    {
        // Matters for an offer bought alone, whose slots arrive unfiltered; Days passes only the
        // slots of the day in question.
        Refusal.UnlessWellFormed(slots.All(slot => slot.id_product_zarurered_iap == row.Id), "a slot names another offer");
        var named = slots.Where(slot => slot.id_type == (int)TypeRewardBundle.SayaCoin).Select(slot => slot.value_1).ToList();
        // Also keeps SingleOrDefault from throwing on the next line, which gives 0 when no coin
        // slot was sent.
        Refusal.UnlessWellFormed(named.Count <= 1, "an offer takes one key");
        var value = named.SingleOrDefault();
        // Finds the entry by rebuilding each id: for offer 12, value 122 gives index 1. A value
        // that fits no entry gives -1.
        var at = Enumerable.Range(0, row.Coins.Length).Where(entry => EntryId(row, entry) == value).DefaultIfEmpty(-1).First();
        Refusal.UnlessWellFormed(value == 0 || at >= 0, "the slot names a coin entry of another offer");
        // Only a day's offer depends on the key named, and without one it yields no coins.
        return row.Type != ByKey ? row.Coins : at >= 0 ? [row.Coins[at]] : [];
    }
}
