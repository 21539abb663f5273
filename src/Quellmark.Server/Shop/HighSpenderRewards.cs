using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Shop;

/// <summary>The chain of demons that purchases unlock: each is claimed once, in the chain's order.</summary>
internal static class HighSpenderRewards
{
    [Endpoint("claim_iap_whale_rewards")]
    private static ClaimIapWhaleRewardsModel Claim(Account account, int id_iap_whale_rewards)
    {
        var ledger = account.Get<PurchaseLedger>();
        var next = ShopTable.Shared.WhaleRewards.FirstOrDefault(row => !ledger.WhaleClaimed.Contains(row.Id))
            ?? throw new Refusal(ServerReasons.Shop.ChainClaimed);
        Refusal.Unless(next.Id == id_iap_whale_rewards, ServerReasons.Shop.ChainInOrder);
        Refusal.Unless(ledger.Count >= next.Purchases, ServerReasons.Shop.NotEnoughPurchases);
        ledger.WhaleClaimed.Add(next.Id);
        account.Grant(next.Reward);
        return new ClaimIapWhaleRewardsModel
        {
            in_app_purchase_list = Catalogue.Of(account),
            oni_list = account.AllDemonRows(),
            original_loot = account.Granted.Demons,
            final_loot = account.Granted.Demons,
        };
    }

    public static List<IapWhaleRewardsModel> Chain(Account account)
    {
        var claimed = account.Get<PurchaseLedger>().WhaleClaimed;
        return
        [
            .. ShopTable.Shared.WhaleRewards.Select(row => new IapWhaleRewardsModel
            {
                id = (ushort)row.Id,
                name = row.Name,
                mons = (uint)row.Reward.Mons,
                essence = (uint)row.Reward.Essence,
                black_essence = (uint)row.Reward.BlackEssence,
                magatamas = (uint)row.Reward.Magatamas,
                id_oni = row.Reward.Demon,
                oni = account.DemonRowOf(row.Reward.Demon),
                min_iap_whale_count = (uint)row.Purchases,
                is_enable = true,
                is_claimed = claimed.Contains(row.Id),
            }),
        ];
    }
}
