/*
 * Takes each listed lot of potions out of the account and pays its quantity times the sale price
 * in mons, then answers with the potion rows that remain; an empty list is refused.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>Buys potions back for mons.</summary>
internal static class PotionSales
{
    private const int MostOfAKind = 100_000;

    [Endpoint("sell_usable_item")]
    private static SellUsableItemModel Sell(Account account, SellUsableItemPostModel sale)
    {
        Refusal.Unless(sale.usable_item_to_sell_list.Count > 0, ServerReasons.Holdings.NothingToSell);
        foreach (var lot in sale.usable_item_to_sell_list)
        {
            // Checked before the lot is spent or paid, since a negative quantity would make the
            // mons granted below negative.
            Refusal.UnlessWithin(lot.quantity, 1, MostOfAKind, "quantity");
            account.Spend(Goods.Potion, lot.quantity, lot.id_usable_item);
            account.Grant(new Reward { Mons = lot.quantity * PotionPrices.Sale(lot.id_usable_item) });
        }

        return new SellUsableItemModel { inventory_usable_item = account.PotionRows() };
    }
}
