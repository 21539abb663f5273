/*
 * Pays the first subscription's gift once for each player. The claim is refused without a
 * subscription, after an earlier claim or without room for the pieces; otherwise it is recorded
 * and the table's pieces and goods are granted.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Shop;

/// <summary>The gift for a player's first subscription, claimed once, and only after a subscription was bought.</summary>
[Document("first-subscription")]
public sealed class FirstSubscriptionReward
{
    public bool Claimed { get; set; }

    [Endpoint("reclaim_first_subscription_reward")]
    private static ReclaimFirstSubscriptionRewardModel Claim(Account account)
    {
        var reward = account.World.Table<FirstSubscriptionTable>("first-subscription");
        var state = account.Get<FirstSubscriptionReward>();
        Refusal.Unless(account.Get<Subscriptions>().Held.Count > 0, ServerReasons.Shop.NoSubscription);
        Refusal.Unless(!state.Claimed, ServerReasons.Shop.FirstGiftClaimed);
        // All the pieces must fit at once, as the gift is not paid out in parts.
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= reward.Pieces.Length, ServerReasons.Holdings.InventoryFull);
        // Set only after the last check, so a refused claim can be tried again once its cause is
        // gone.
        state.Claimed = true;
        Array.ForEach(reward.Pieces, piece => account.Grant(new Reward { Piece = piece }));
        account.Grant(reward.Goods);
        return new ReclaimFirstSubscriptionRewardModel { equipment_looted = account.LootRows() };
    }

    private sealed record FirstSubscriptionTable
    {
        /// <summary>
        /// Defaults to empty, in which case no free slot is needed and only the goods are granted.
        /// </summary>
        public PieceOrder[] Pieces { get; init; } = [];
        public Reward Goods { get; init; } = new();
    }
}
