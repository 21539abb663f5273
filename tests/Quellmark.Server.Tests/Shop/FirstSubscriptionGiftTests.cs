/*
 * Follows the one-time equipment gift through refusal, claim and second claim, and counts the
 * armoury's pieces after each step. The prepared player decides the case: the veteran has room for
 * the pieces, the full inventory has none. Subscribe must run before a claim can get past the
 * first refusal, and a new login reads back what the server kept.
 */
using Quellmark.Server.Shop;

namespace Quellmark.Server.Tests.Shop;

/// <summary>The first subscription's gift: claimed once, by a player who holds a subscription, into an armoury with room.</summary>
public sealed class FirstSubscriptionGiftTests : IDisposable
{
    private const string Claim = "reclaim_first_subscription_reward.php";
    private const string Receipt = "pretend-0123456789abcdef0123456789abcdef";

    private readonly TestBackend _backend = new(seed: 1);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void The_gift_is_refused_before_a_subscription_and_paid_once_after_one()
    {
        var player = _backend.Prepare(Prepared.Veteran);
        var login = player.Login();
        // The login lists the gift before the player may claim it, one row for each entry of the
        // shop table; these rows are what the payment is compared with below.
        Assert.Equal((false, ShopTable.Shared.FirstSubscriptionGift.Length), (login.first_subscription_reward_reclaimed, login.first_subscription_equipment_rewards_list.Count));
        var pieces = login.inventory_equipment.Count;
        Assert.Contains("no subscription is held", player.Refused(Claim));
        Assert.Equal(pieces, player.Login().inventory_equipment.Count);

        Subscribe(player);
        var reply = player.Post<ReclaimFirstSubscriptionRewardModel>(Claim);
        Assert.True(reply.user_data.first_subscription_reward_reclaimed);
        // Both sides are sorted so that the order of the looted pieces does not matter, and the
        // base id is cast so that the tuples have one type.
        Assert.Equal(
            login.first_subscription_equipment_rewards_list.Select(row => (row.id_equipment_base, row.id_rarity)).Order(),
            reply.equipment_looted.Select(piece => ((int)piece.equipment_base_id, piece.equipment_rarity_id)).Order());
        Assert.Equal(pieces + reply.equipment_looted.Count, player.Login().inventory_equipment.Count);

        Assert.Contains("claimed already", player.Refused(Claim));
        Assert.Equal(pieces + reply.equipment_looted.Count, player.Login().inventory_equipment.Count);
    }

    [Fact]
    public void A_full_armoury_is_refused_and_keeps_the_gift_for_later()
    {
        var player = _backend.Prepare(Prepared.FullInventory);
        Subscribe(player);
        // A subscription is held here, so it is the lack of room that refuses. The flag must stay
        // false, or the gift would be lost.
        Assert.Contains("inventory is full", player.Refused(Claim));
        Assert.False(player.Login().first_subscription_reward_reclaimed);
    }

    private static void Subscribe(TestClient player) => player.Post<BuyProductSubscriptionModel>(
        "buy_product_subscription.php", new { id_product_subscription = 3, product_id = "subscription_3", purchase_token = Receipt, platform = "pc" });
}
