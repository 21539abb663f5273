using Quellmark.Protocol.Rules;
using static Quellmark.Server.Offers.OfferTable;

namespace Quellmark.Server.Offers;

/// <summary>
/// The timed offers, which come round in a fixed cycle from the table's first day, each for its own days, and the new
/// player's starter pack, open for the first days after registering. Their purchases start again with each running.
/// </summary>
internal static class TimedOffers
{
    private static readonly TimeSpan StarterLength = TimeSpan.FromDays(3);

    private static OfferTable Table => OfferTable.Shared;

    /// <summary>The running that holds now, or the next one while the offer waits for its day.</summary>
    public static Season SeasonOf(Account account, TimedRow row) => SeasonAt(account, row, account.Now);

    /// <summary>The running that holds at a moment, or the next one while the offer waits for its day.</summary>
    private static Season SeasonAt(Account account, TimedRow row, DateTime moment)
    {
        if (row.Id == Table.Starter.Id)
        {
            var registered = account.Get<Profile>().Registered;
            return new Season(registered, registered + StarterLength);
        }

        var first = Table.Epoch.ToDateTime(new TimeOnly(GameCalendar.DayStartHour, 0), DateTimeKind.Utc);
        var cycle = (int)Math.Floor((moment - first).TotalDays / Table.CycleDays);
        var running = Running(first, cycle, row);
        return moment < running.End ? running : Running(first, cycle + 1, row);
    }

    public static List<ProductIapTemporalModel> Rows(Account account) =>
        [.. new[] { Table.Starter }.Concat(Table.Timed).Select(row => RowOf(account, row))];

    [Endpoint("buy_product_iap_temporal")]
    private static BuyProductIapTemporalModel Buy(Account account, int id_product_iap_temporal, string product_id, string purchase_token)
    {
        var row = Table.TimedOffer((uint)id_product_iap_temporal) ?? throw new Refusal(PurchaseRefusals.NoSuchOffer);
        var sale = new Sale(product_id, row.Product, purchase_token, row.Price, row.VipExp);

        // An offer is sold by the running in which it was paid for: a purchase whose redemption was cut off comes back
        // after its offer ended, the starter's three days included, and its goods were paid for all the same.
        var (key, season) = (KeyOf(row), SeasonAt(account, row, sale.PaidAt(account)));
        var taken = OfferSale.Redeem(
            account,
            sale,
            () => OfferSale.CheckOpen(account, key, season, row.Limit, sale.PaidAt(account)),
            () =>
            {
                account.Get<OfferBook>().Add(key, season, paid: sale.PaidAt(account));
                row.Goods.GrantTo(account);
            });
        return OfferSale.Reply(account, new BuyProductIapTemporalModel(), taken, [.. Coins(row.Goods)]);
    }

    public static IEnumerable<Lot> Coins(OfferGoods goods) => goods.SayaCoins is { } coins ? [coins] : [];

    private static Season Running(DateTime first, int cycle, TimedRow row)
    {
        var start = first.AddDays(cycle * Table.CycleDays + row.From);
        return new Season(start, start.AddDays(row.Days));
    }

    private static string KeyOf(TimedRow row) => $"timed/{row.Id}";

    private static ProductIapTemporalModel RowOf(Account account, TimedRow row)
    {
        var season = SeasonOf(account, row);
        var wire = row.Goods.Into(account, new ProductIapTemporalModel
        {
            id = row.Id,
            id_product_iap_temporal_slot = row.Slot,
            id_product_iap_temporal_type = row.Type,
            product_id = row.Product,
            name = row.Name,
            description = row.Description,
            vip_exp = row.VipExp,
            max_purchase_times = row.Limit,
            price = row.Price,
            percentage_discount = row.Discount,
            current_purchase_times = (ushort)account.Get<OfferBook>().CountIn(KeyOf(row), season),
            start_timestamp = season.StartText,
            end_timestamp = season.EndText,
            is_current_enabled = season.Holds(account.Now),
            minor_raid_boss_coin = (ushort)row.Goods.MinorRaidCoins,
            major_raid_boss_coin = (ushort)row.Goods.MajorRaidCoins,
            tenka_sanken_improve_coin = (uint)row.Goods.KatanaCoins,
            tenka_sanken_gacha_coin = (uint)row.Goods.KatanaGachaCoins,
            saya_coin_type_reward_quantity = (uint)(row.Goods.SayaCoins?.Count ?? 0),
            essence_consumable_list =
            [
                .. row.Goods.EssenceItems.Select(lot => new ProductEssenceConsumableModel
                {
                    id_essence_consumable = (ushort)lot.Kind, essence_consumable_quantity = (ushort)lot.Count,
                }),
            ],
            tenka_sanken_material_list =
            [
                .. row.Goods.KatanaMaterials.Select(lot => new ProductTenkaSankenMaterialTypeModel
                {
                    id_tenka_sanken_material_type = (ushort)lot.Kind, tenka_sanken_material_type_quantity = (ushort)lot.Count,
                }),
            ],
        });
        return wire;
    }
}
