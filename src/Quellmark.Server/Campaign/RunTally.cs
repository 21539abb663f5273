namespace Quellmark.Server.Campaign;

/// <summary>Grants what runs of a campaign dungeon bring, in either difficulty, and counts it for the reward screen.</summary>
internal sealed class RunTally(Account account, RunLoot loot)
{
    public void Give(Reward reward)
    {
        account.Grant(reward);
        loot.reward_mons += reward.Mons;
        loot.reward_essence += reward.Essence;
        loot.reward_experience += reward.Experience;
    }

    /// <summary>Found before drunk, since a potion can be drunk in the run that found it.</summary>
    public void SettlePotions(Haul haul, ActRow act)
    {
        var potion = account.World.Items.Potion(act.Potion);
        Give(new Reward { Potions = new Lot(potion.Id, haul.PotionsFound) });
        loot.new_reward_usable_items_loot.AddRange(Enumerable.Range(0, haul.PotionsFound).Select(_ => potion.ToWire(quantity: 1)));
        foreach (var used in haul.PotionsUsed)
        {
            account.Spend(Goods.Potion, used.Count, used.Kind);
        }
    }

    /// <summary>An omamori found in a won run, while there is room for one.</summary>
    public void GiveOmamori(Haul haul)
    {
        if (haul.FoundOmamori && account.Count(Goods.Omamoris) < OmamoriPurse.Capacity(account))
        {
            Give(new Reward { Omamoris = 1 });
            loot.new_raid_ticket_loot.Add(new NewRaidTicketModel { quantity = 1 });
        }
    }
}
