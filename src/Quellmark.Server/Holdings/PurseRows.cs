/*
 * Turns the purse's counts into the balances and item lists that the client shows. The row methods
 * pair each count with its table entry or a fixed name, and the Describe methods put balances into
 * the account state and item lists into the login. The lists differ in what they do with a count
 * of zero, so each has its own rule for which kinds appear.
 */
namespace Quellmark.Server;

/// <summary>The purse as the client reads it. The client replaces each of these lists whole.</summary>
public static class PurseRows
{
    private const int PotionType = 1;
    /// <summary>
    /// Kinds run from 1 to this number; a further kind would also need a name of its own in
    /// AltarTicketRows.
    /// </summary>
    private const int AltarTicketKinds = 2;

    extension(Account account)
    {
        // Kinds also yields potions that are used up, so these stay listed with quantity 0, while
        // a kind never held is absent.
        public List<UsableItemModel> PotionRows() =>
            [.. account.Get<Purse>().Kinds(Goods.Potion).Select(held => account.World.Items.Potion(held.Kind).ToWire(held.Count))];

        // Fragments are counted under the first tier of their family, so only those tiers are
        // asked for. Each family gets a row, even at 0.
        public List<InventoryGemForge> FragmentRows() =>
        [
            .. Enumerable.Range(0, RarityTiers.FamilyCount).Select(RarityTiers.FirstTierOf)
                .Select(tier => new InventoryGemForge { id_rarity = tier, quantity = (int)account.Count(Goods.Fragments, tier) }),
        ];

        // Both kinds are listed even at 0. The quantity is a ushort and stops at its top: 70,000
        // tickets show as 65,535 instead of wrapping round to 4,464.
        public List<AltarOniTicketsModel> AltarTicketRows() =>
        [
            .. Enumerable.Range(1, AltarTicketKinds).Select(kind => new AltarOniTicketsModel
            {
                id_altar_oni_tickets_type = (byte)kind,
                name_altar_oni_tickets_type = kind == 1 ? "Summon ticket" : "Five-star ticket",
                quantity = ushort.CreateSaturating(account.Count(Goods.AltarTicket, kind)),
            }),
        ];

        // Used-up kinds are left out here, unlike potions.
        public List<InventoryEssenceConsumableModel> EssenceItemRows() =>
        [
            .. account.Get<Purse>().Kinds(Goods.EssenceItem).Where(held => held.Count > 0)
                .Select(held => EssenceItemRow(account.World.Items.EssenceItem(held.Kind), held.Kind, held.Count)),
        ];
    }

    /// <summary>
    /// The potion's id doubles as its level. The cast to int holds because the purse caps a balance
    /// at 2,000,000,000, below int's limit.
    /// </summary>
    public static UsableItemModel ToWire(this PotionRow potion, long quantity) => new()
    {
        id_usable_item = potion.Id,
        name = potion.Name,
        description = potion.Description,
        value = potion.Heals,
        level = potion.Id,
        id_usable_item_type = PotionType,
        name_usable_item_type = "Potion",
        quantity = (int)quantity,
    };

    /// <summary>
    /// The id is passed beside the item because SlotOf needs it to tell the equipment slot.
    /// </summary>
    private static InventoryEssenceConsumableModel EssenceItemRow(EssenceItemRow item, int id, long quantity) => new()
    {
        id_essence_consumable = (ushort)id,
        quantity = ushort.CreateSaturating(quantity),
        essence_consumable_name = item.Name,
        essence_consumable_value = item.Essence,
        essence_consumable_id_equipment_type = (int)item.SlotOf(id),
        essence_consumable_name_equipment_type = item.SlotOf(id).ToString(),
        id_essence_consumable_type = (byte)item.Family,
        name_essence_consumable_type = item.Family == 1 ? "Stone" : "Talisman",
    };

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        state.mons = account.Count(Goods.Mons);
        state.magatamas = account.Count(Goods.Magatamas);
        state.essence = account.Count(Goods.Essence);
        state.black_essence = account.Count(Goods.BlackEssence);
        // The client's raid tickets are the plain Omamoris, not RaidOmamori.
        state.raid_tickets = (int)account.Count(Goods.Omamoris);
        state.max_inventory_raid_tickets = OmamoriPurse.Capacity(account);
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.inventory_usable_item = account.PotionRows();
        login.inventory_gem_forge = account.FragmentRows();
        login.altar_oni_tickets_list = account.AltarTicketRows();
        login.inventory_essence_consumable = account.EssenceItemRows();
    }
}
