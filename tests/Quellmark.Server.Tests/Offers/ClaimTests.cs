/*
 * Checks the claims that a purchase opens, for a player prepared at the end of act one on a
 * backend of the test's own. Both tests take the same path: a claim refused before the purchase,
 * the act pack bought, the claim granted, and the same claim refused again. Refusals are matched
 * by a part of their reason, so a refusal on other grounds fails the test.
 */
using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

/// <summary>What purchases unlock for a claim: the act pack's rows and the first purchase's demon.</summary>
public sealed class ClaimTests : IDisposable
{
    private const string BuyAct = "buy_act_iap.php", ClaimAct = "claim_act_iap.php", ClaimFirst = "reclaim_first_purchase_reward.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new();
    private readonly TestClient _player;

    public ClaimTests() => _player = _backend.Prepare(Prepared.EndOfActOne);

    public void Dispose() => _backend.Dispose();

    private static object Pack(string token = Receipt) => new { id_act_iap = 1, product_id = "act_pack", purchase_token = token, platform = "pc" };

    /// <summary>At the end of act one, one act is finished: its row is claimed once the pack is bought, and only once;
    /// the second act's row waits.</summary>
    [Fact]
    public void An_act_row_is_claimed_only_when_bought_reached_and_unclaimed()
    {
        // Row 1 is the row granted below, so the missing purchase is all that stands in its way
        // here.
        Assert.Contains("not bought", _player.Refused(ClaimAct, new { id_act_iap_rewards = 1 }));
        var bought = _player.Post<BuyActIapModel>(BuyAct, Pack());
        Assert.True(Assert.Single(bought.in_app_purchase_list.act_iap_list).is_buyed);
        // Another receipt makes this a new purchase, not the first one reported again, so the
        // refusal comes from the pack being owned.
        Assert.Contains("bought already", _player.Refused(BuyAct, Pack(Receipt + "2")));

        // Counted after the purchase, so that the 150 below are the claim's alone.
        var magatamas = _player.Count(Goods.Magatamas);
        var claimed = _player.Post<ClaimActIapModel>(ClaimAct, new { id_act_iap_rewards = 1 });
        Assert.Equal(magatamas + 150, _player.Count(Goods.Magatamas));
        Assert.True(claimed.in_app_purchase_list.act_iap_list[0].rewards_list.Single(row => row.id == 1).is_claimed);
        Assert.Contains("claimed already", _player.Refused(ClaimAct, new { id_act_iap_rewards = 1 }));
        Assert.Contains("not finished", _player.Refused(ClaimAct, new { id_act_iap_rewards = 2 }));
        Assert.Contains("no such reward", _player.Refused(ClaimAct, new { id_act_iap_rewards = 40 }));
    }

    [Fact]
    public void The_first_purchase_demon_is_claimed_once_after_money_was_spent()
    {
        var login = _player.Login();
        Assert.Equal((OfferTable.Shared.FirstPurchaseDemon, false), (login.oni_first_purchase.id, login.first_purchase_reward_reclaimed));
        Assert.Contains("nothing has been bought", _player.Refused(ClaimFirst));

        // The act pack serves as the money spent; the demon is claimed by a request of its own.
        _player.Post<BuyActIapModel>(BuyAct, Pack());
        var reply = _player.Post<ReclaimFirstPurchaseRewardModel>(ClaimFirst);
        Assert.Equal(242, Assert.Single(reply.final_loot).id_oni);
        Assert.True(reply.user_data.first_purchase_reward_reclaimed);
        Assert.Contains("claimed already", _player.Refused(ClaimFirst));
    }
}
