/*
 * Turns mails into the reward records that the mailbox draws and sorts the two kinds of mail into
 * one sequence. A personal mail is checked field by field and then for equipment, while a general
 * mail can only give magatamas. Order yields pairs with exactly one side set, and the reader tells
 * the kind of mail by which side is null. Nothing is stored between calls.
 */
namespace Quellmark.Game.Social;

/// <summary>What a mail gives, in the order that its cells show, and the order of the mailbox.</summary>
public static class MailRules
{
    /// <summary>One record per kind that a personal mail carries; the improvement coin is not shown.</summary>
    public static List<ElementRewardVIP> RewardsOf(PersonalMailBox mail)
    {
        var list = new List<ElementRewardVIP>();
        // Adds a record only when the mail carries that reward, and the function builds it only
        // then. The order of the calls below is the order of the cells, and a mailbox row draws
        // just the first three, so moving a call can change which rewards a player sees there.
        void Add(bool carried, Func<ElementRewardVIP> record)
        {
            if (carried)
            {
                list.Add(record());
            }
        }

        Add(mail.black_essence > 0, () => new() { BlackEssence = mail.black_essence });
        Add(mail.energy > 0, () => new() { Energy = mail.energy });
        Add(mail.essence > 0, () => new() { Essence = mail.essence });
        // The quantity decides whether there is a record; the rarity only goes along with it.
        Add(mail.gem_forge_quantity > 0, () => new() { GemQuantity = mail.gem_forge_quantity, RarityGem = mail.gem_forge_id_rarity });
        Add(mail.magatamas > 0, () => new() { Magatamas = mail.magatamas });
        Add(mail.minor_db_coin != 0, () => new() { MinorDBCoin = mail.minor_db_coin });
        Add(mail.minor_raid_boss_coin != 0, () => new() { MinorRB = mail.minor_raid_boss_coin });
        Add(mail.major_raid_boss_coin != 0, () => new() { MajorRB = mail.major_raid_boss_coin });
        Add(mail.tenka_sanken_gacha_coin != 0, () => new() { GachaTenkaCoin = mail.tenka_sanken_gacha_coin });
        // The three material slots are tested by id, not by quantity, and run from slot 3 down to
        // the unnumbered one. A mail with materials in slot 3 and the unnumbered slot gives two
        // records, that of slot 3 first.
        Add(mail.id_tenka_sanken_material_type_3 != 0,
            () => new() { MaterialTenkaID = mail.id_tenka_sanken_material_type_3, MaterialTenkaQuantity = mail.tenka_sanken_material_type_quantity_3 });
        Add(mail.id_tenka_sanken_material_type_2 != 0,
            () => new() { MaterialTenkaID = mail.id_tenka_sanken_material_type_2, MaterialTenkaQuantity = mail.tenka_sanken_material_type_quantity_2 });
        Add(mail.id_tenka_sanken_material_type != 0,
            () => new() { MaterialTenkaID = mail.id_tenka_sanken_material_type, MaterialTenkaQuantity = mail.tenka_sanken_material_type_quantity });
        Add(mail.major_db_coin != 0, () => new() { MajorDBCoin = mail.major_db_coin });
        Add(mail.mons > 0, () => new() { Mons = mail.mons });
        Add(mail.raid_ticket > 0, () => new() { Omamoris = mail.raid_ticket });
        Add(mail.id_base_logo > 0, () => new() { Frame = mail.id_base_logo });
        Add(mail.id_icon_logo > 0, () => new() { Portrait = mail.id_icon_logo });
        // The id decides, but the record carries the whole oni object of the mail.
        Add(mail.id_oni > 0, () => new() { HasOni = true, Oni = mail.oni });
        // Equipment comes last and gives one record per piece, so three pieces make three records.
        // Entries whose set is 0 are left out.
        list.AddRange(mail.equipment_list.Where(piece => piece.id_set != 0).Select(Piece));
        return list;
    }

    /// <summary>
    /// Gives an empty list, never null, for a claimed mail or one without magatamas.
    /// </summary>
    public static List<ElementRewardVIP> RewardsOf(GeneralMailBoxModel mail) =>
        mail.reward_magatamas > 0 && !mail.is_reclaimed ? [new() { Magatamas = mail.reward_magatamas }] : [];

    /// <summary>Unclaimed before claimed; within each, personal before general, each in the server's order.</summary>
    public static IEnumerable<(PersonalMailBox? Personal, GeneralMailBoxModel? General)> Order(
        List<PersonalMailBox> personal, List<GeneralMailBoxModel> general) =>
        new[] { false, true }.SelectMany(claimed =>
            personal.Where(mail => mail.is_reclaimed == claimed).Select(mail => ((PersonalMailBox?)mail, (GeneralMailBoxModel?)null))
                .Concat(general.Where(mail => mail.is_reclaimed == claimed).Select(mail => ((PersonalMailBox?)null, (GeneralMailBoxModel?)mail))));

    /// <summary>A weapon is known by its full counter, any other piece by its dye.</summary>
    private static ElementRewardVIP Piece(EquipmentPersonalMailBox piece)
    {
        // The server's type number is first turned into the game's slot, whose name then decides
        // the branch below and goes into the record.
        var type = DataManager.SlotOfServerType(piece.id_equipment_type).ToString();
        var element = new Element
        {
            IDObject = piece.id_equipment_base,
            ColorID = piece.id_equipment_color_type,
            _LVL = 1,
            RarityID = piece.id_equipment_rarity,
            SET = piece.id_set,
        };
        if (type == nameof(EquipType.Weapon))
        {
            element.FullCounter = new FullcounterModel { id = piece.id_equipment_fullcounter_type };
            // Base 12 with full counter 3 gives "12_3". The colour is still kept in ColorID but
            // has no part in a weapon's key.
            element.IDResources = $"{piece.id_equipment_base}_{piece.id_equipment_fullcounter_type}";
        }
        else
        {
            // Base 12 in colour 4 gives "12_4", with no full counter set.
            element.IDResources = $"{piece.id_equipment_base}_{piece.id_equipment_color_type}";
        }

        return new ElementRewardVIP { _Element = element, typeelement = type };
    }
}
