namespace Quellmark.Server;

/// <summary>Rewards, and what they changed, as the client reads them.</summary>
public static class RewardRows
{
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

        // A mode's reply carries the katana materials whole: the game takes the list as it stands, so one left empty
        // would read as none held.
        if (reply is ModeGrantReply mode)
        {
            mode.inventory_tenka_sanken_material_list = Katanas.KatanaRows.Materials(account);
        }

        return reply;
    }

    /// <summary>Writes a reward's goods into a row. The number of Saya coins is the caller's: not every row has it.</summary>
    public static T Into<T>(this Reward reward, T row) where T : RewardBundle
    {
        row.mons = (uint)reward.Mons;
        row.magatamas = (uint)reward.Magatamas;
        row.essence = (uint)reward.Essence;
        row.black_essence = (uint)reward.BlackEssence;
        row.energy = (ushort)reward.Energy;
        row.raid_ticket = (ushort)reward.Omamoris;
        row.id_usable_item = (uint)(reward.Potions?.Kind ?? 0);
        row.usable_item_quantity = (ushort)(reward.Potions?.Count ?? 0);
        row.id_saya_coin_type_reward = (byte)(reward.SayaCoins?.Kind ?? 0);
        row.id_altar_oni_tickets_type = (byte)(reward.AltarTickets?.Kind ?? 0);
        row.altar_oni_tickets_quantity = (byte)(reward.AltarTickets?.Count ?? 0);
        return row;
    }
}
