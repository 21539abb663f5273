using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>
/// The gift sets of the temporary gifts and the personalised offer. Each counts its purchases within its season: the
/// daily ones (type 1) to the next 06:00 UTC, the weekly (2) to Monday's, the monthly (3) to the month's first day and the
/// bi-weekly (4) to the second or fourth Monday.
/// </summary>
public static class GiftSets
{
    private const int Daily = 1, Weekly = 2, BiWeekly = 4;

    public static Season SeasonOf(GiftSetRow row, DateTime now) => row.Type switch
    {
        Daily => Renewals.Day(now),
        Weekly => Renewals.Week(now),
        BiWeekly => Renewals.BiWeekly(now),
        _ => Renewals.Month(now),
    };

    public static GiftSetRow Find(int id) => OfferTable.Shared.GiftSets.FirstOrDefault(row => row.Id == id) ?? throw new Refusal("no such gift set");

    /// <summary>
    /// Sells a gift set: a free claim only of a set priced 0, a paid one with its receipt, each within its season's
    /// purchases; the answer tells whether the goods were granted now.
    /// </summary>
    public static Shop.PurchaseTaken Sell(Account account, int id, string productId, string token, bool isFree)
    {
        var row = Find(id);
        Refusal.Unless(isFree == (row.Price <= 0), isFree ? "the gift set is not free" : "the gift set is free");
        var season = SeasonOf(row, account.Now);
        var expected = StoreProducts.IdOf(new ProductGiftSetModel { id = row.Id });
        return OfferSale.Redeem(
            account,
            new Sale(isFree ? expected : productId, expected, token, row.Price, row.VipExp),
            () => OfferSale.CheckOpen(account, KeyOf(row), season, row.Limit),
            () =>
            {
                account.Get<OfferBook>().Add(KeyOf(row), season);
                row.Goods.GrantTo(account);
            });
    }

    public static List<ProductGiftSetModel> Rows(Account account) =>
    [
        .. OfferTable.Shared.GiftSets.Select(row =>
        {
            var goods = row.Goods;
            return new ProductGiftSetModel
            {
                id = row.Id,
                id_product_gift_set_type = row.Type,
                id_frontend_type = row.Look,
                name = row.Name,
                mons = (int)goods.Mons,
                essence = (int)goods.Essence,
                black_essence = (int)goods.BlackEssence,
                magatamas = (int)goods.Magatamas,
                energy = goods.Energy,
                raid_ticket = goods.Omamoris,
                gem_forge_id_rarity = goods.Fragments?.Kind ?? 0,
                gem_forge_quantity = goods.Fragments?.Count ?? 0,
                id_altar_oni_tickets_type = (byte)(goods.AltarTickets?.Kind ?? 0),
                altar_oni_tickets_quantity = (byte)(goods.AltarTickets?.Count ?? 0),
                tenka_sanken_gacha_coin = (uint)goods.KatanaGachaCoins,
                id_saya_coin_type_reward = (byte)(goods.SayaCoins?.Kind ?? 0),
                saya_coin_type_reward_quantity = (uint)(goods.SayaCoins?.Count ?? 0),
                vip_exp = row.VipExp,
                max_purchase_times = row.Limit,
                price = row.Price,
                current_purchase_times = account.Get<OfferBook>().CountIn(KeyOf(row), SeasonOf(row, account.Now)),
            };
        }),
    ];

    private static string KeyOf(GiftSetRow row) => $"gift/{row.Id}";
}
