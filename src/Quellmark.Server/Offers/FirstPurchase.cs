/*
 * Grants a single demon once the account's PurchaseLedger shows money spent, and reports the claim
 * and the promised demon to the client. Claim sets FirstPurchaseClaimed in the OfferBook, and
 * Describe copies that flag into the account state.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Offers;

/// <summary>The demon promised to every player who buys anything for real money, claimed once after the first purchase.</summary>
internal static class FirstPurchase
{
    [Endpoint("reclaim_first_purchase_reward")]
    private static ReclaimFirstPurchaseRewardModel Claim(Account account)
    {
        var book = account.Get<OfferBook>();
        Refusal.Unless(account.Get<PurchaseLedger>().MoneySpent > 0, ServerReasons.Offers.NothingBought);
        Refusal.Unless(!book.FirstPurchaseClaimed, ServerReasons.Offers.FirstDemonClaimed);
        // Set only after both checks have passed, so a refused claim does not use up the reward;
        // from here on the check above refuses a repeat.
        book.FirstPurchaseClaimed = true;
        account.Grant(new Reward { Demon = OfferTable.Shared.FirstPurchaseDemon });
        // The demon is fixed rather than rolled, so both loot lists show the same grant.
        return new ReclaimFirstPurchaseRewardModel
        {
            oni_list = account.AllDemonRows(),
            original_loot = account.Granted.Demons,
            final_loot = account.Granted.Demons,
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.first_purchase_reward_reclaimed = account.Get<OfferBook>().FirstPurchaseClaimed;

    [Describes]
    private static void DescribeLogin(Account account, LoginModel login) =>
        login.oni_first_purchase = account.DemonRowOf(OfferTable.Shared.FirstPurchaseDemon);
}
