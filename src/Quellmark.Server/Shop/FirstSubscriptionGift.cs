using Quellmark.Protocol.Rules;
using Quellmark.Server.Offers;

namespace Quellmark.Server.Shop;

/// <summary>
/// The gift of a player's first subscription: pieces of equipment, claimed once on the shop's subscription page by a player
/// who holds a subscription of any plan, as the page offers it, as long as the armoury has room for them.
/// </summary>
internal static class FirstSubscriptionGift
{
    [Endpoint("reclaim_first_subscription_reward")]
    private static ReclaimFirstSubscriptionRewardModel Claim(Account account)
    {
        var book = account.Get<OfferBook>();
        var gift = ShopTable.Shared.FirstSubscriptionGift;
        Refusal.Unless(ShopTable.Shared.Subscriptions.Any(plan => Subscriptions.DaysLeft(account, plan.Id) > 0), ServerReasons.Shop.NoSubscription);
        Refusal.Unless(!book.FirstSubscriptionClaimed, ServerReasons.Shop.FirstGiftClaimed);
        Refusal.Unless(account.Get<Inventory>().FreeSlots >= gift.Length, ServerReasons.Holdings.InventoryFull);
        book.FirstSubscriptionClaimed = true;
        Array.ForEach(gift, piece => account.Grant(new Reward { Piece = piece }));
        return new ReclaimFirstSubscriptionRewardModel { equipment_looted = account.LootRows() };
    }

    [Describes]
    private static void Describe(Account account, AccountState state) =>
        state.first_subscription_reward_reclaimed = account.Get<OfferBook>().FirstSubscriptionClaimed;

    [Describes]
    private static void DescribeLogin(Account account, LoginModel login) =>
        login.first_subscription_equipment_rewards_list =
            [.. ShopTable.Shared.FirstSubscriptionGift.Select((piece, at) => VipRewards.PieceRow(piece, at + 1, level: 0))];
}
