/*
 * Builds the banners from the altar's table and the current week, afresh at each call and with
 * nothing stored. ThisWeek picks the pool and the featured demon by week number, then Share
 * spreads each group's percentage over its demons. Altar draws from the resulting drop list, so a
 * change here alters the real odds as well as the shown ones.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Demons;

/// <summary>The banners as they stand this week. The dice use the very list that the client is shown.</summary>
public static class Banners
{
    private const int DaysInWeek = 7;
    private const int LastingYears = 10;

    private static readonly TimeOnly DayBreak = new(6, 0);

    public static ProductAltarOniModel Banner(this Account account, int id) =>
        account.BannerRows().Find(banner => banner.id == id) ?? throw new Refusal(StoreRefusals.Altar.NoSuchBanner);

    public static List<ProductAltarOniModel> BannerRows(this Account account) =>
        [.. AltarTable.Of(account).Banners.Select(row => ThisWeek(account, row))];

    /// <summary>
    /// Weekly banners change pool every week, and a pool moves on to its next demon once all pools
    /// have had a turn. With 2 pools of 3 demons, week 5 takes pool 5 % 2 = 1 and demon 5 / 2 % 3 =
    /// 2. A lasting banner stays at turn 0, the first demon of the first pool.
    /// </summary>
    private static ProductAltarOniModel ThisWeek(Account account, BannerRow row)
    {
        // Day numbers count from a Monday.
        var week = account.Today.DayNumber / DaysInWeek;
        var start = DateOnly.FromDayNumber(week * DaysInWeek).ToDateTime(DayBreak);
        var turn = row.Weekly ? week : 0;
        var pool = row.Pools[turn % row.Pools.Length];
        var featured = pool[turn / row.Pools.Length % pool.Length];
        return new ProductAltarOniModel
        {
            id = row.Id,
            name = row.Name,
            magatama_price = row.Price,
            magatama_price_x10 = row.PriceOfTen,
            id_preview_oni = featured,
            is_temporal = row.Weekly,
            start_timestamp = start.ToTimestamp(),
            end_timestamp = (row.Weekly ? start.AddDays(DaysInWeek) : start.AddYears(LastingYears)).ToTimestamp(),
            product_altar_oni_drop_list =
            [
                .. Share(row.Featured, [featured]),
                .. Share(row.Pool, [.. pool.Where(id => id != featured)]),
                .. Share(row.FourStars, account.DemonsOfRarity(DemonRarity.FourStars)),
                .. Share(100 - row.Featured - row.Pool - row.FourStars, account.DemonsOfRarity(DemonRarity.ThreeStars)),
            ],
        };
    }

    public static int[] DemonsOfRarity(this Account account, int rarity) =>
        [.. account.World.Demons.Demons.Where(demon => demon.Rarity == rarity).Select(demon => demon.Id)];

    /// <summary>
    /// Splits evenly: 30 percent over 4 demons gives 7.5 each. An empty group yields no rows, so
    /// its share is missing from the list's total.
    /// </summary>
    private static IEnumerable<ProductAltarOniDropModel> Share(float percentage, int[] demons) =>
        demons.Select(id => new ProductAltarOniDropModel { id_oni = id, percentage = percentage / demons.Length });
}
