using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Offers;

/// <summary>A purchase as the game redeems it: the product it names and the one expected, its token, price and points.</summary>
public readonly record struct Sale(string Product, string Expected, string Token, float Price, int VipExp)
{
    /// <summary>When the player paid for it (<see cref="PurchaseLedger.PaidAt"/>).</summary>
    public DateTime PaidAt(Account account) => PurchaseLedger.PaidAt(account, Token, Price);
}

/// <summary>
/// The one way an offer is redeemed. A token is redeemed once, whichever request brings it: the store reports an open
/// purchase again after a lost reply, and then the goods were granted already, so nothing is checked or granted again
/// and the answer tells the state as it stands. Only then are the offer's rules asked, and the goods granted.
/// </summary>
public static class OfferSale
{
    public static PurchaseTaken Redeem(Account account, Sale sale, Action check, Action grant)
    {
        if (sale.Price > 0 && PurchaseLedger.Redeemed(account, sale.Token))
        {
            return new PurchaseTaken(Granted: false, VipUp: false);
        }

        check();
        var taken = PurchaseLedger.Take(account, sale.Product, sale.Expected, sale.Token, sale.Price, sale.VipExp);
        if (taken.Granted)
        {
            grant();
        }

        return taken;
    }

    /// <summary>
    /// Refuses an offer outside its season at the moment of sale, or one that had no purchases left in it then. Sold by the
    /// moment it was paid, a purchase counts only those paid before it: one paid while a place was left, whose redemption
    /// came after a later purchase's from the other device, was refused as sold out and its payment lost.
    /// </summary>
    public static void CheckOpen(Account account, string offer, Season season, int limit, DateTime? soldAt = null)
    {
        var book = account.Get<OfferBook>();
        Refusal.Unless(season.Holds(soldAt ?? account.Now), PurchaseRefusals.OfferNotRunning);
        var before = soldAt is { } paid ? book.CountPaidBy(offer, season, paid) : book.CountIn(offer, season);
        Refusal.Unless(before < limit, PurchaseRefusals.OfferSoldOut);
    }

    /// <summary>Fills what every offer's answer brings: the catalogue and every inventory that its goods may touch.</summary>
    public static T Reply<T>(Account account, T reply, PurchaseTaken taken, params Lot[] coins) where T : OfferReply
    {
        account.WithHoldings(reply);
        reply.inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account);
        reply.inventory_color_ink = account.DyeRows();
        reply.saya_coin_looted = CoinRows(taken, coins);
        reply.original_loot = reply.final_loot = account.Granted.Demons;
        reply.in_app_purchase_list = Catalogue.Of(account);
        reply.is_iap_vip_up = taken.VipUp;
        reply.is_redeemed_before = !taken.Granted;
        return reply;
    }

    /// <summary>The Saya coins that the purchase granted, a row a kind.</summary>
    public static List<SayaCoinLootedModel> CoinRows(PurchaseTaken taken, IEnumerable<Lot> coins) => !taken.Granted ? [] :
    [
        .. coins.Where(lot => lot.Count > 0).GroupBy(lot => lot.Kind).Select(kind => new SayaCoinLootedModel
        {
            id_saya_coin_type_reward = (byte)kind.Key,
            saya_coin_type_reward_quantity = (uint)kind.Sum(lot => lot.Count),
        }),
    ];
}
