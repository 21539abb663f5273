/*
 * Lists and sells the demon packs, which roll their demons during the purchase. Buy finds the
 * pack, takes the moment of payment from the sale, and hands OfferSale.Redeem a check of the
 * monthly limit and a grant that counts the purchase and draws the demons. Purchases are counted
 * in the account's OfferBook under the key from KeyOf, which Rows reads for the count it shows.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Demons;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Offers;

/// <summary>The premium demon packs: each summons its demons at once from its own drops, once a month.</summary>
internal static class AltarPacks
{
    private static OfferTable Table => OfferTable.Shared;

    public static List<ProductAltarOniIapModel> Rows(Account account)
    {
        // The list counts by the current month, while Buy counts by the month of payment. A pack
        // paid on the 31st and redeemed on the 1st therefore does not raise the count shown for
        // the new month.
        var season = Renewals.Month(account.Now);
        return
        [
            .. Table.AltarPacks.Select(row => new ProductAltarOniIapModel
            {
                id = row.Id,
                id_product_altar_oni = row.Id,
                id_product_altar_oni_iap_type = row.Type,
                product_id = row.Product,
                name = row.Name,
                description = row.Description,
                vip_exp = row.VipExp,
                max_purchase_times = row.Limit,
                price = row.Price,
                start_timestamp = season.StartText,
                end_timestamp = season.EndText,
                is_current_enabled = true,
                current_purchase_times = (ushort)account.Get<OfferBook>().CountIn(KeyOf(row), season),
                product_altar_oni_drop_list =
                    [.. row.Drops.Select(drop => new ProductAltarOniDropModel { id_oni = drop.Demon, percentage = drop.Percentage })],
            }),
        ];
    }

    [Endpoint("buy_product_oni_iap")]
    private static BuyProductOniIapModel Buy(Account account, int id_product_altar_oni_iap, string product_id, string purchase_token)
    {
        var row = Table.AltarPacks.FirstOrDefault(pack => pack.Id == id_product_altar_oni_iap) ?? throw new Refusal(PurchaseRefusals.NoSuchPack);
        var sale = new Sale(product_id, row.Product, purchase_token, row.Price, row.VipExp);
        var paid = sale.PaidAt(account);
        // The check and the grant both use this one season, so the purchase is counted in the same
        // month whose limit was tested.
        var season = Renewals.Month(paid);
        var drawn = new List<ProductOniLootModel>();
        var taken = OfferSale.Redeem(
            account,
            sale,
            () => OfferSale.CheckOpen(account, KeyOf(row), season, row.Limit, paid),
            () =>
            {
                account.Get<OfferBook>().Add(KeyOf(row), season, paid: paid);
                // Each pull picks from the whole drop list, weighted by percentage, so the same
                // demon can come up more than once.
                for (var pull = 0; pull < row.Pulls; pull++)
                {
                    var demon = account.Random.Pick(row.Drops, drop => drop.Percentage).Demon;
                    // Keeps the demons as rolled, in order of the pulls, for the reply. The list
                    // stays empty if the grant callback does not run.
                    drawn.Add(new ProductOniLootModel { id_oni = demon });
                    account.Grant(new Reward { Demon = demon });
                }

                account.Announce(new DemonsSummoned(row.Pulls));
            });
        // Built after Redeem because it reads what the grant left behind. Altar points above 255
        // are sent as 255, since the field is a byte.
        return new BuyProductOniIapModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            is_iap_vip_up = taken.VipUp,
            oni_list = account.AllDemonRows(),
            original_loot = drawn,
            final_loot = account.Granted.Demons,
            altar_oni_points_list =
            [
                .. account.Get<Altar>().Points.Select(pair =>
                    new AltarOniPointsModel { id_product_altar_oni = pair.Key, points = byte.CreateSaturating(pair.Value) }),
            ],
        };
    }

    /// <summary>
    /// The prefix keeps pack 3 apart from bundle 3 or key offer 3, which are counted in the same
    /// dictionary. With another format, purchases already counted would no longer be found.
    /// </summary>
    private static string KeyOf(OfferTable.AltarPackRow row) => $"altar/{row.Id}";
}
