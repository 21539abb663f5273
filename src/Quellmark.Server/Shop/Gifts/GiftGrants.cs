using Quellmark.Protocol.Rules;
using Quellmark.Server.Boosts;

namespace Quellmark.Server.Shop;

/// <summary>What the gift store's sets and the festivity's sets share: the purchase, the grant and the catalogue's row.</summary>
internal static class GiftGrants
{
    /// <summary>What the game names a set that costs nothing, which it claims without the store.</summary>
    private const string FreeProduct = "giftsets";

    /// <summary>
    /// Takes the purchase of a set bought <paramref name="bought"/> times in its period and grants what it holds. A paid
    /// set's token that was redeemed before answers as taken and grants nothing, even at the limit; a set at its limit is
    /// refused. A free set is claimed with placeholder texts, which stand for no product.
    /// </summary>
    public static PurchaseTaken Take(Account account, GiftSetRow set, string productId, string expected, string token, int bought)
    {
        if (!set.IsFree && PurchaseLedger.Redeemed(account, token))
        {
            Refusal.Unless(productId == expected, PurchaseRefusals.OtherProduct);
            return new PurchaseTaken(Granted: false, VipUp: false);
        }

        Refusal.UnlessWellFormed(!set.IsFree || productId is FreeProduct || productId == expected, "the product is not this free set");
        Refusal.Unless(bought < set.Max, PurchaseRefusals.SetSoldOut);
        var taken = PurchaseLedger.Take(account, set.IsFree ? expected : productId, expected, token, set.Price, set.VipExp);
        Grant(account, set.Holds);
        return taken;
    }

    public static T Fill<T>(GiftSetRow set, T row) where T : GiftSet
    {
        var holds = set.Holds;
        row.id = set.Id;
        row.name = set.Name;
        row.mons = holds.Mons;
        row.essence = holds.Essence;
        row.black_essence = holds.BlackEssence;
        row.magatamas = holds.Magatamas;
        row.energy = holds.Energy;
        row.raid_ticket = holds.RaidTickets;
        row.bonus_hours_mons = holds.BoostMonsHours;
        row.bonus_hours_essence = holds.BoostEssenceHours;
        row.bonus_hours_exp = holds.BoostExperienceHours;
        row.gem_forge_id_rarity = holds.GemRarity;
        row.gem_forge_quantity = holds.GemQuantity;
        row.vip_exp = set.VipExp;
        row.max_purchase_times = set.Max;
        row.price = set.Price;
        return row;
    }

    private static void Grant(Account account, GiftContents holds)
    {
        account.Grant(holds.Reward);
        var boosts = account.Get<BoostClock>();
        foreach (var (boost, hours) in new[]
        {
            (Boost.Mons, holds.BoostMonsHours), (Boost.Essence, holds.BoostEssenceHours), (Boost.Experience, holds.BoostExperienceHours),
        }.Where(each => each.Item2 > 0))
        {
            boosts.Add(boost, hours, account.Now);
        }
    }
}
