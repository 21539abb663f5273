using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Festivities;

/// <summary>
/// The rewards of a festivity's points, each paid once for each running of it. On the event screen a reward is reached
/// by the points gathered and claiming spends nothing; on the map's tree a reward is bought for its points, once the
/// reward that it hangs from has been taken.
/// </summary>
internal static class PointsRewards
{
    [Endpoint("claim_event_festivity_points_reward")]
    private static ClaimEventFestivityPointsRewardModel Claim(Account account, int id_event_festivity_points_reward)
    {
        Refusal.Unless(account.Level >= FestivityTable.Shared.MinLevel, ServerReasons.Festivity.NotOpen);
        var festivity = FestivityCalendar.At(account.Now);
        var prizes = PrizeTable.Shared.PointsOf(festivity.Id);
        var prize = Array.Find(prizes, each => each.Id == id_event_festivity_points_reward)
            ?? throw new Refusal(ServerReasons.Festivity.NoSuchReward);
        var page = account.Get<FestivityBook>().Page(festivity);
        Take(page, prize, FestivityKinds.IsCampaign(festivity.Id));
        account.Grant(prize.Reward);
        return Reply(account, festivity);
    }

    /// <summary>Marks the reward taken, and spends its points where the festivity spends them.</summary>
    public static void Take(FestivityPage page, PointsPrize prize, bool spends)
    {
        Refusal.Unless(!page.Claimed.Contains(prize.Id), ServerReasons.Festivity.RewardTaken);
        Refusal.Unless(page.Points >= prize.Points, ServerReasons.Festivity.NotEnoughPoints);
        if (spends)
        {
            Refusal.Unless(prize.Parent == 0 || page.Claimed.Contains(prize.Parent), ServerReasons.Festivity.RewardBefore);
            page.Points -= prize.Points;
        }

        page.Claimed.Add(prize.Id);
    }

    private static ClaimEventFestivityPointsRewardModel Reply(Account account, RunningFestivity festivity) => new()
    {
        user_event_festivity = FestivityRows.Progress(account, festivity),
        inventory_gem_forge = account.FragmentRows(),
        oni_list = account.AllDemonRows(),
        final_loot = account.Granted.Demons,
        original_loot = account.Granted.Demons,
        inventory_portrait = account.Get<Profile>().PortraitRows(),
        equipment_looted = account.LootRows(),
        altar_oni_tickets_list = account.AltarTicketRows(),
        inventory_essence_consumable = account.EssenceItemRows(),
        inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account),
        has_claimed = true,
    };
}
