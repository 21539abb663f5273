namespace Quellmark.Server.Gates;

/// <summary>
/// Claims that the protocol names and no screen of the game sends: an act's product chest (no screen opens the chest
/// store for it), the first subscription's gift, and one daily quest (the daily tab lists only the energy windows, the
/// subscriptions' magatamas and the league's omamoris, each with a claim of its own; the quest board claims its quests
/// through its own request). They stay switched off: each is refused and pays nothing, so a client that sends one wins
/// nothing that a player could not.
/// </summary>
public static class UnofferedClaims
{
    public const string Reason = "the game offers no such claim";

    [Endpoint("reclaim_act_product_chest")]
    private static ReclaimActProductChestModel ActProductChest(Account account, int act_id, int num_order) => throw Refusal.IllFormed(Reason);

    [Endpoint("reclaim_first_subscription_reward")]
    private static ReclaimFirstSubscriptionRewardModel FirstSubscriptionReward(Account account) => throw Refusal.IllFormed(Reason);

    [Endpoint("reclaim_daily_quest")]
    private static ReclaimDailyQuestModel DailyQuest(Account account, int id_daily_quest) => throw Refusal.IllFormed(Reason);
}
