/*
 * Pays gift codes and the thanks for a rating, each at most once for an account, with the
 * account's Gifts document as the memory of what was paid. Both paths mark the claim before they
 * grant the reward. A code that cannot be used is answered with a status, a second rating claim
 * with a refusal.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>What an account is given only once: each gift code, and the thanks for a rating.</summary>
[Document("gifts")]
public sealed class Gifts
{
    public SortedSet<int> UsedCodes { get; init; } = [];

    public bool HasRated { get; set; }

    [Endpoint("redeem_code")]
    private static RedeemCodeModel Redeem(Account account, string redeem_code)
    {
        var gift = Array.Find(
            PromotionTable.Of(account).Codes, row => row.Code.Equals(redeem_code.Trim(), StringComparison.OrdinalIgnoreCase));
        // A code with no expiry never runs out, since comparing with null is false. At the very
        // moment of expiry it is already refused.
        if (gift is null || account.Now >= gift.Expires)
        {
            return new RedeemCodeModel { status = RedeemCodeModel.UnknownOrExpired };
        }

        // Add both tests and marks: it returns false when the id is already there.
        if (!account.Get<Gifts>().UsedCodes.Add(gift.Id))
        {
            return new RedeemCodeModel { status = RedeemCodeModel.AlreadyUsed };
        }

        account.Grant(new Reward { Mons = gift.Mons, Magatamas = gift.Magatamas, Essence = gift.Essence });
        return new RedeemCodeModel
        {
            status = RedeemCodeModel.Redeemed,
            id = gift.Id,
            reward_mons = gift.Mons,
            reward_magatamas = gift.Magatamas,
            reward_essence = gift.Essence,
        };
    }

    [Endpoint("claim_vote_us_reward")]
    private static ClaimVoteUsRewardModel ThankForRating(Account account)
    {
        Refusal.Unless(!account.Get<Gifts>().HasRated, ServerReasons.Claims.AlreadyClaimed);
        account.Get<Gifts>().HasRated = true;
        account.Grant(new Reward { Magatamas = PromotionTable.Of(account).RatingMagatamas });
        return new ClaimVoteUsRewardModel();
    }

    [Describes]
    private static void Describe(Account account, AccountState state) => state.vote_us_claimed = account.Get<Gifts>().HasRated;

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.is_rate_us_enabled = true;
}
