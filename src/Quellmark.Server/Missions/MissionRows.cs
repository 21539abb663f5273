namespace Quellmark.Server.Missions;

/// <summary>Missions as the client reads them.</summary>
internal static class MissionRows
{
    public static OnboardingQuestChainModel RowOf(this Account account, ChainRow chain)
    {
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

    /// <summary>Fills a reply with everything that a grant may have changed.</summary>
    public static T WithHoldings<T>(this Account account, T reply) where T : GrantReply
    {
        reply.inventory_gem_forge = account.FragmentRows();
        reply.oni_list = account.AllDemonRows();
        reply.inventory_portrait = account.Get<Profile>().PortraitRows();
        reply.altar_oni_tickets_list = account.AltarTicketRows();
        reply.inventory_essence_consumable = account.EssenceItemRows();
        reply.inventory_usable_item = account.PotionRows();
        reply.equipment_looted = account.LootRows();
        return reply;
    }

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

    private static OnboardingQuestRewardsModel RowOf(Reward reward) => new()
    {
        mons = (uint)reward.Mons,
        magatamas = (uint)reward.Magatamas,
        essence = (uint)reward.Essence,
        black_essence = (uint)reward.BlackEssence,
        energy = (ushort)reward.Energy,
        id_usable_item = (uint)(reward.Potions?.Kind ?? 0),
        usable_item_quantity = (ushort)(reward.Potions?.Count ?? 0),
        id_saya_coin_type_reward = (byte)(reward.SayaCoins?.Kind ?? 0),
        saya_coin_type_reward_quantity = (ushort)(reward.SayaCoins?.Count ?? 0),
        id_altar_oni_tickets_type = (byte)(reward.AltarTickets?.Kind ?? 0),
        altar_oni_tickets_quantity = (byte)(reward.AltarTickets?.Count ?? 0),
    };
}
