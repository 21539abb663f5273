/*
 * Lists a festivity's points rewards in its progress, one row for each prize in the table, with
 * the player's page telling only which are claimed.
 */
namespace Quellmark.Server.Festivities;

internal static partial class FestivityRows
{
    static partial void AddPointsRewards(Account account, RunningFestivity festivity, UserEventFestivityModel progress)
    {
        var page = account.Get<FestivityBook>().Peek(festivity);
        progress.event_festivity_points_reward_list =
            [.. PrizeTable.Shared.PointsOf(festivity.Id).Select(prize => PointsRewardRow(account, festivity.Id, prize, page))];
    }

    /// <summary>
    /// A parent of 0 means that the reward hangs from none; the row only reports the parent and the
    /// points needed, which PointsRewards.Take checks at the claim.
    /// </summary>
    private static EventFestivityPointsRewardModel PointsRewardRow(Account account, int festivity, PointsPrize prize, FestivityPage page) =>
        PrizeColumns.Into(prize.Reward, new EventFestivityPointsRewardModel
        {
            id = prize.Id,
            id_event_festivity_type = festivity,
            min_points = prize.Points,
            has_claimed = page.Claimed.Contains(prize.Id),
            x = (ushort)prize.Row,
            y = (ushort)prize.Column,
            id_pointer_previous_reward = prize.Parent,
        }, account);
}
