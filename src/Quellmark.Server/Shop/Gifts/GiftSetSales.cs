namespace Quellmark.Server.Shop;

/// <summary>
/// The gift store's sets: each is bought up to its limit in its period, a free one with no receipt. A token already
/// redeemed answers as granted and grants nothing, so a purchase sent again after a lost reply is safe.
/// </summary>
[Document("gift-sets")]
public sealed class GiftSetSales
{
    /// <summary>For each set, the purchases counted in the latest period that began on its day.</summary>
    public SortedDictionary<int, GiftCount> Counts { get; init; } = [];

    /// <summary>
    /// For each set, the purchases of the period before the one in <see cref="Counts"/>: a purchase paid in it and redeemed
    /// after its turn counts there, so it takes no place of the period after nor is turned away by that period's count.
    /// </summary>
    public SortedDictionary<int, GiftCount> Before { get; init; } = [];

    public int BoughtIn(GiftSetRow set, DateTime now) => BoughtIn(set, GiftPeriods.StartOf(set.Type, now));

    private int BoughtIn(GiftSetRow set, DateOnly period) =>
        Counts.GetValueOrDefault(set.Id) is { } latest && latest.Since == period ? latest.Times
        : Before.GetValueOrDefault(set.Id) is { } before && before.Since == period ? before.Times : 0;

    /// <summary>
    /// Counts a purchase in its period: a later period than the latest kept starts afresh, the latest kept as the one
    /// before; an earlier one counts as the period before. Older than both, it is counted nowhere.
    /// </summary>
    private void Add(GiftSetRow set, DateOnly period)
    {
        var (times, latest, before) = (BoughtIn(set, period) + 1, Counts.GetValueOrDefault(set.Id), Before.GetValueOrDefault(set.Id));
        if (latest is null || latest.Since <= period)
        {
            if (latest is not null && latest.Since < period)
            {
                Before[set.Id] = latest;
            }

            Counts[set.Id] = new GiftCount(period, times);
        }
        else if (before is null || before.Since <= period)
        {
            Before[set.Id] = new GiftCount(period, times);
        }
    }

    [Endpoint("buy_product_gift_set")]
    private static BuyProductGiftSetModel Buy(Account account, int id_product_gift_set, string product_id, string purchase_token)
    {
        var set = GiftTable.Shared.Set(id_product_gift_set);
        var sales = account.Get<GiftSetSales>();
        var expected = StoreProducts.IdOf(new ProductGiftSetModel { id = set.Id });

        // A set is sold in the period in which it was paid, which may have turned while its redemption waited: counted in
        // the period of its redemption, one paid before the turn on a device put down was turned away, and refunded, once
        // the new period's places were bought on the other device.
        var period = GiftPeriods.StartOf(set.Type, PurchaseLedger.PaidAt(account, purchase_token, set.Price));
        if (GiftGrants.Take(account, set, product_id, expected, purchase_token, sales.BoughtIn(set, period)).Granted)
        {
            sales.Add(set, period);
        }

        return new BuyProductGiftSetModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            inventory_gem_forge = account.FragmentRows(),
            altar_oni_tickets_list = account.AltarTicketRows(),
            saya_coin_looted = set.Holds.SayaCoins > 0
                ? [new SayaCoinLootedModel { id_saya_coin_type_reward = (byte)set.Holds.SayaCoinType, saya_coin_type_reward_quantity = (uint)set.Holds.SayaCoins }]
                : [],
        };
    }

    public static List<ProductGiftSetModel> Rows(Account account)
    {
        var sales = account.Get<GiftSetSales>();
        return
        [
            .. GiftTable.Shared.Sets.Select(set => GiftGrants.Fill(set, new ProductGiftSetModel
            {
                id_product_gift_set_type = set.Type,
                id_altar_oni_tickets_type = (byte)set.Holds.AltarTicketType,
                altar_oni_tickets_quantity = (byte)set.Holds.AltarTickets,
                tenka_sanken_gacha_coin = (uint)set.Holds.KatanaGachaCoins,
                id_saya_coin_type_reward = (byte)set.Holds.SayaCoinType,
                saya_coin_type_reward_quantity = (uint)set.Holds.SayaCoins,
                current_purchase_times = sales.BoughtIn(set, account.Now),
            })),
        ];
    }
}

/// <summary>The purchases of one set counted in the period that began on <paramref name="Since"/>.</summary>
public sealed record GiftCount(DateOnly Since, int Times);
