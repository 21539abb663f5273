namespace Quellmark.Server.Shop;

/// <summary>
/// The gift store's sets: each is bought up to its limit in its period, a free one with no receipt. A token already
/// redeemed answers as granted and grants nothing, so a purchase sent again after a lost reply is safe.
/// </summary>
[Document("gift-sets")]
public sealed class GiftSetSales
{
    /// <summary>For each set, the purchases counted in the period that began on its day.</summary>
    public SortedDictionary<int, GiftCount> Counts { get; init; } = [];

    public int BoughtIn(GiftSetRow set, DateTime now) =>
        Counts.GetValueOrDefault(set.Id) is { } count && count.Since == GiftPeriods.StartOf(set.Type, now) ? count.Times : 0;

    [Endpoint("buy_product_gift_set")]
    private static BuyProductGiftSetModel Buy(Account account, int id_product_gift_set, string product_id, string purchase_token)
    {
        var set = GiftTable.Shared.Set(id_product_gift_set);
        var sales = account.Get<GiftSetSales>();
        var expected = StoreProducts.IdOf(new ProductGiftSetModel { id = set.Id });
        if (GiftGrants.Take(account, set, product_id, expected, purchase_token, sales.BoughtIn(set, account.Now)).Granted)
        {
            sales.Counts[set.Id] = new GiftCount(GiftPeriods.StartOf(set.Type, account.Now), sales.BoughtIn(set, account.Now) + 1);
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
