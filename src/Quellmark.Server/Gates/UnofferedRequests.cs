namespace Quellmark.Server.Gates;

/// <summary>
/// Requests that the protocol names and no screen of the game sends. Two claims: an act's product chest (no screen opens
/// the chest store for it) and one daily quest (the daily tab lists only the energy
/// windows, the subscriptions' magatamas and the league's omamoris, each with a claim of its own; the quest board claims
/// its quests through its own request). Two sales: the old man's wanted pieces (the market's equipment tab is Goro's) and
/// the timed boosts bought alone (a boost comes in a gift set). They stay switched off: each is refused and pays or sells
/// nothing, so a client that sends one wins nothing that a player could not.
/// </summary>
public static class UnofferedRequests
{
    public const string Reason = "the game offers no such claim";
    public const string SaleReason = "the game sells no such thing";

    [Endpoint("reclaim_act_product_chest")]
    private static ReclaimActProductChestModel ActProductChest(Account account, int act_id, int num_order) => throw Refusal.IllFormed(Reason);

    [Endpoint("reclaim_daily_quest")]
    private static ReclaimDailyQuestModel DailyQuest(Account account, int id_daily_quest) => throw Refusal.IllFormed(Reason);

    [Endpoint("GetOldmanStoreIE")]
    private static OldmanStoreModel OldmanStore(Account account, int reset) => throw Refusal.IllFormed(SaleReason);

    [Endpoint("buy_product_equipment_oldman_store")]
    private static BuyProductOldmanStoreModel OldmanPiece(Account account, double id_equipment) => throw Refusal.IllFormed(SaleReason);

    [Endpoint("buy_boost")]
    private static BuyBoostModel Boost(Account account, int id_boost) => throw Refusal.IllFormed(SaleReason);
}
