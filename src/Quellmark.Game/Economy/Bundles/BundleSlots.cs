/*
 * Turns a customizable bundle's product model into slots, into the choices of each slot position
 * and into the order for the server. InitListBundles gives a fresh list; Choices gives new
 * elements for a position, and a chosen one takes the place of an empty slot in that list. Each
 * choice carries both its reward and its row for the server, so Order only has to collect the
 * rows. The product model is only read, and no state is kept between calls.
 */
namespace Quellmark.Game.Economy;

/// <summary>
/// A customizable bundle's slots and what each may hold: slot 0 is its fixed magatamas, and each choice slot takes from its
/// position's family (1 the common currencies, 2 tickets, coins and the lesser katana materials, 3 gems, gear and demons).
/// </summary>
public static class BundleSlots
{
    /// <summary>
    /// Decides where the gacha coin is offered: bundles with id 5 and up list it in position 1,
    /// those with id 4 and below in position 2, so it never shows in both.
    /// </summary>
    private const int FirstGachaInPositionOne = 5;

    /// <summary>
    /// Splits the materials between two positions: an id in this set goes to position 2, one
    /// outside it to position 3. Adding an id therefore moves that material.
    /// </summary>
    private static readonly HashSet<int> TierTwoMaterials = [1, 2, 3, 11, 12, 13, 21, 22, 23, 31, 32, 33, 101, 102, 103, 111, 201, 202, 203];

    public static bool IsMaterialTenkaTier2(ushort id) => TierTwoMaterials.Contains(id);

    /// <summary>The fixed slot, then one empty slot for each choice.</summary>
    public static List<BundleElement> InitListBundles(ProductCustomizableBundleIapModel bundle)
    {
        List<BundleElement> slots = [Fixed(bundle)];
        // max_selected_slots counts the fixed slot too: 4 gives the fixed one and three empty
        // ones, while 1 or 0 leaves the fixed one alone.
        for (var slot = 1; slot < bundle.max_selected_slots; slot++)
        {
            slots.Add(new BundleElement());
        }

        return slots;
    }

    /// <summary>
    /// The fixed slot has a kind from the start, so only the choices can hold this back; a bundle
    /// without choices is complete at once, and so is an empty list.
    /// </summary>
    public static bool AllSelected(IEnumerable<BundleElement> slots) => slots.All(slot => !slot.IsEmpty);

    /// <summary>What the server is told: every slot's row, the fixed one first.</summary>
    public static BuyProductCustomizableBundleIapPostModel Order(ProductCustomizableBundleIapModel bundle, IEnumerable<BundleElement> slots) => new()
    {
        id_product_customizable_bundle_iap = bundle.id,
        product_id = bundle.product_id,
        purchase_token = "Buyed",
        platform = WebServiceController.instance.platform,
        rewards_slots_list = [.. slots.Select(slot => slot._reward_slot)],
    };

    /// <summary>The choices of a slot position, in the order the picker lists them.</summary>
    public static List<BundleElement> Choices(ProductCustomizableBundleIapModel bundle, int position) => position switch
    {
        1 => [.. PositionOne(bundle)],
        2 => [.. PositionTwo(bundle)],
        3 => [.. PositionThree(bundle)],
        _ => [],
    };

    /// <summary>
    /// The kind is Magatamas and not None, so this slot counts as filled. Its row names only the
    /// kind; no value is set on it.
    /// </summary>
    private static BundleElement Fixed(ProductCustomizableBundleIapModel bundle) => new()
    {
        _is_fixed = true,
        _type_reward = TypeRewardBundle.Magatamas,
        _reward = new() { Magatamas = (int)bundle.magatamas },
        _reward_slot = new() { id_type = (int)TypeRewardBundle.Magatamas },
    };

    /// <summary>
    /// One kind goes into both the element and its row, which keeps what the player sees and what
    /// the server gets in step. The value tells apart choices of one kind: the list entry's id for
    /// gear, demons and materials, 1 for altar tickets, 0 where the kind is enough.
    /// </summary>
    private static BundleElement Entry(TypeRewardBundle kind, ElementRewardVIP reward, double value = 0) =>
        new() { _type_reward = kind, _reward = reward, _reward_slot = new() { id_type = (int)kind, value_1 = value } };

    /// <summary>
    /// The order of the table is the order in the picker. Each line pairs an amount with its kind
    /// and a function that builds the reward from that amount.
    /// </summary>
    private static IEnumerable<BundleElement> PositionOne(ProductCustomizableBundleIapModel b)
    {
        (uint Amount, TypeRewardBundle Kind, Func<int, ElementRewardVIP> Record)[] lines =
        [
            (b.mons, TypeRewardBundle.Mons, n => new() { Mons = n }),
            (b.essence, TypeRewardBundle.Essence, n => new() { Essence = n }),
            (b.black_essence, TypeRewardBundle.BlackEssence, n => new() { BlackEssence = n }),
            (b.energy, TypeRewardBundle.Energy, n => new() { Energy = n }),
            (b.minor_pvp_coin, TypeRewardBundle.MinorPVP, n => new() { MinorPVPCoin = n }),
            (b.minor_db_coin, TypeRewardBundle.MinorDB, n => new() { MinorDBCoin = (ushort)n }),
            (b.minor_raid_boss_coin, TypeRewardBundle.MinorRaid, n => new() { MinorRB = (uint)n }),
            (b.pvp_energy, TypeRewardBundle.PVPEnergy, n => new() { PVPEnergy = n }),
            (b.id >= FirstGachaInPositionOne ? b.tenka_sanken_gacha_coin : 0, TypeRewardBundle.TenkaSankenGacha, n => new() { GachaTenkaCoin = (uint)n }),
        ];

        // A loop, not the framework's sequences: those over these rows are compiled in the frame that first opens the picker.
        foreach (var (amount, kind, record) in lines)
        {
            // Zero means the bundle does not offer it: with mons 500 and energy 0, the mons get a
            // cell and the energy gets none.
            if (amount != 0)
            {
                yield return Entry(kind, record((int)amount));
            }
        }
    }

    private static IEnumerable<BundleElement> PositionTwo(ProductCustomizableBundleIapModel b)
    {
        if (b.id < FirstGachaInPositionOne && b.tenka_sanken_gacha_coin != 0)
        {
            yield return Entry(TypeRewardBundle.TenkaSankenGacha, new() { GachaTenkaCoin = b.tenka_sanken_gacha_coin });
        }

        if (b.raid_ticket != 0)
        {
            yield return Entry(TypeRewardBundle.Omamori, new() { Omamoris = b.raid_ticket });
        }

        if (b.db_energy != 0)
        {
            yield return Entry(TypeRewardBundle.DBEnergy, new() { DemonBossEnergy = b.db_energy });
        }

        // Tickets need both an amount and type 1; another type adds no choice. The same 1 is sent
        // as the row's value.
        if (b.altar_oni_tickets_quantity != 0 && b.id_altar_oni_tickets_type == 1)
        {
            yield return Entry(TypeRewardBundle.AltarOniTicket, new() { TicketsOni = b.altar_oni_tickets_quantity }, 1);
        }

        if (b.tenka_sanken_improve_coin != 0)
        {
            yield return Entry(TypeRewardBundle.TenkaSankenImprove, new() { ImproveTenkaCoin = b.tenka_sanken_improve_coin });
        }

        if (b.saya_coin_type_reward_quantity != 0)
        {
            yield return Entry(TypeRewardBundle.SayaCoin, new() { SayaCoinQuantity = b.saya_coin_type_reward_quantity, SayaCoinID = b.id_saya_coin_type_reward });
        }

        foreach (var material in b.tenka_sanken_material_list.Where(row => IsMaterialTenkaTier2(row.id_tenka_sanken_material_type)))
        {
            yield return Material(material);
        }
    }

    private static IEnumerable<BundleElement> PositionThree(ProductCustomizableBundleIapModel b)
    {
        // The rarity decides here, not the quantity: with rarity 0 no gem is offered, whatever the
        // amount.
        if (b.gem_forge_id_rarity != 0)
        {
            yield return Entry(TypeRewardBundle.FragmentGem, new() { RarityGem = b.gem_forge_id_rarity, GemQuantity = (int)b.gem_forge_quantity });
        }

        if (b.major_pvp_coin != 0)
        {
            yield return Entry(TypeRewardBundle.MajorPVP, new() { MajorPVPCoin = b.major_pvp_coin });
        }

        if (b.major_db_coin != 0)
        {
            yield return Entry(TypeRewardBundle.MajorDB, new() { MajorDBCoin = b.major_db_coin });
        }

        if (b.major_raid_boss_coin != 0)
        {
            yield return Entry(TypeRewardBundle.MajorRaid, new() { MajorRB = b.major_raid_boss_coin });
        }

        foreach (var piece in b.equipment_list)
        {
            var record = RewardKind.RatedPiece.Build(RewardColumns.Of(piece));
            yield return Entry(TypeRewardBundle.Equipment, record, piece.id);
        }

        foreach (var demon in b.oni_list)
        {
            yield return Entry(TypeRewardBundle.Oni, new() { HasOni = true, Oni = demon.oni }, demon.id);
        }

        foreach (var material in b.tenka_sanken_material_list.Where(row => !IsMaterialTenkaTier2(row.id_tenka_sanken_material_type)))
        {
            yield return Material(material);
        }
    }

    /// <summary>
    /// The value sent is row.id, the entry's own id; the material type goes only into the reward.
    /// </summary>
    private static BundleElement Material(ProductCustomizableBundleIapTenkaSankenMaterialModel row) =>
        Entry(TypeRewardBundle.MaterialTenka,
            new() { MaterialTenkaID = row.id_tenka_sanken_material_type, MaterialTenkaQuantity = row.tenka_sanken_material_type_quantity }, row.id);
}
