/*
 * Sells the act pack and pays out its rewards one at a time. Rows shows the pack with its rewards,
 * Buy takes the payment through OfferSale.Redeem, and Claim grants the magatamas of a single
 * reward. They share two fields of the account's OfferBook: Buy sets ActPackBought, which Claim
 * requires, and Claim fills ActRewardsClaimed, which Rows reads back. Buying grants no magatamas
 * in itself, so a player who has already finished some acts claims each of their rewards
 * separately afterwards.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Campaign;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Offers;

/// <summary>The act pack: bought once, it pays its magatamas for each act that the player finishes, each claimed once.</summary>
internal static class ActPack
{
    private static OfferTable.ActPackRow Pack => OfferTable.Shared.ActPack;

    /// <summary>The acts finished: every act once the campaign's last dungeon is won, else those before the current one.</summary>
    public static int ActsFinished(Account account)
    {
        var campaign = CampaignTable.Shared;
        // A player in act 3 has finished 2. Only a position beyond the last dungeon takes the
        // first branch; standing at that dungeon still leaves the last act unfinished.
        return account.Get<CampaignProgress>().Position > campaign.LastDungeon
            ? campaign.Acts.Length
            : ActGate.ActOf(account) - 1;
    }

    public static List<ActIapModel> Rows(Account account)
    {
        var book = account.Get<OfferBook>();
        return
        [
            new ActIapModel
            {
                id = Pack.Id,
                product_id = Pack.Product,
                vip_exp = Pack.VipExp,
                price = Pack.Price,
                is_enable = true,
                is_buyed = book.ActPackBought,
                rewards_list =
                [
                    .. Pack.Rewards.Select(reward => new ActIapRewardsModel
                    {
                        id = reward.Id,
                        id_act_iap = Pack.Id,
                        min_act = reward.MinAct,
                        magatamas = reward.Magatamas,
                        is_claimed = book.ActRewardsClaimed.Contains(reward.Id),
                    }),
                ],
            },
        ];
    }

    [Endpoint("buy_act_iap")]
    private static BuyActIapModel Buy(Account account, int id_act_iap, string product_id, string purchase_token)
    {
        Refusal.Unless(id_act_iap == Pack.Id, PurchaseRefusals.NoSuchPack);
        var book = account.Get<OfferBook>();
        // The first callback refuses a second purchase and the second only sets the flag, which
        // opens Claim.
        var taken = OfferSale.Redeem(
            account,
            new Sale(product_id, Pack.Product, purchase_token, Pack.Price, (int)Pack.VipExp),
            () => Refusal.Unless(!book.ActPackBought, PurchaseRefusals.ActPackBought),
            () => book.ActPackBought = true);
        return new BuyActIapModel { in_app_purchase_list = Catalogue.Of(account), is_iap_vip_up = taken.VipUp };
    }

    [Endpoint("claim_act_iap")]
    private static ClaimActIapModel Claim(Account account, int id_act_iap_rewards)
    {
        var reward = Pack.Rewards.FirstOrDefault(row => row.Id == id_act_iap_rewards) ?? throw Refusal.IllFormed("no such reward");
        var book = account.Get<OfferBook>();
        Refusal.Unless(book.ActPackBought, ServerReasons.Offers.ActPackNotBought);
        Refusal.Unless(ActsFinished(account) >= reward.MinAct, ServerReasons.Offers.ActNotFinished);
        // Add returns false for an id already in the set, so this one call both tests and records
        // the claim. It has to stay the last check: one placed after it would run with the reward
        // already marked as claimed.
        Refusal.Unless(book.ActRewardsClaimed.Add(reward.Id), ServerReasons.Offers.RewardClaimed);
        account.Grant(new Reward { Magatamas = reward.Magatamas });
        return new ClaimActIapModel { in_app_purchase_list = Catalogue.Of(account) };
    }
}
