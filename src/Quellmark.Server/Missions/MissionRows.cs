/*
 * Turns mission chains, their missions and rewards into wire models for MissionLog, which sends
 * them as the full list and as part of the account state. Progress is read from the player's
 * MissionLog at each call, and nothing is stored here.
 */
namespace Quellmark.Server.Missions;

/// <summary>Missions as the client reads them.</summary>
internal static class MissionRows
{
    public static OnboardingQuestChainModel RowOf(this Account account, ChainRow chain)
    {
        // With 2 of 4 missions finished, current_pos is 3; with all 4 it is 5, one past the last,
        // and is_finished is true.
        var finished = chain.Missions.Count(account.Get<MissionLog>().IsFinished);
        return new OnboardingQuestChainModel
        {
            id = chain.Id,
            name = chain.Name,
            description = chain.Description,
            min_level = 1,
            id_previous_onboarding_quest_chain = (ushort)(chain.Id - 1),
            current_pos = (ushort)(finished + 1),
            is_finished = finished == chain.Missions.Count,
            quest_list = [.. chain.Missions.Select((mission, index) => RowOf(account, mission, index + 1))],
        };
    }

    /// <summary>
    /// The position counts from 1 within the chain. The progress fits a byte because ProgressOf
    /// caps it at the mission's Count, itself a byte.
    /// </summary>
    private static OnboardingQuestModel RowOf(Account account, MissionRow mission, int position)
    {
        var log = account.Get<MissionLog>();
        return new OnboardingQuestModel
        {
            id = (uint)mission.Id,
            id_onboarding_quest_type = (ushort)mission.Type,
            frontend_type = (byte)mission.Leading,
            pos = (ushort)position,
            description = mission.Text,
            min_value = (uint)mission.Value,
            min_progress_counter = mission.Count,
            progress_count = (byte)log.ProgressOf(account, mission),
            is_finished = log.IsFinished(mission),
            is_claimed = log.Claimed.Contains(mission.Id),
            rewards_list = [RowOf(mission.Reward)],
        };
    }

    /// <summary>
    /// A reward without saya coins has a null SayaCoins, which is sent as 0.
    /// </summary>
    private static OnboardingQuestRewardsModel RowOf(Reward reward) =>
        reward.Into(new OnboardingQuestRewardsModel { saya_coin_type_reward_quantity = (ushort)(reward.SayaCoins?.Count ?? 0) });
}
