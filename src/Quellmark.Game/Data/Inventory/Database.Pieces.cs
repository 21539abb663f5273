/*
 * Turns an equipment row into an Element that the rest of the game can wear, list and compare.
 * ChangeStats calls Build, which picks the subclass by the row's slot name, then fills identity
 * and stats in turn. The resource key and the equipped and new marks come last, because they read
 * what those two steps wrote. The name and rarity helpers work from the row or a string alone and
 * touch no shared state.
 */
namespace Quellmark.Game.Data;

// How one server row becomes a piece.
public partial class Database
{
    private const int StarterSet = 1;
    private const int DojoSetType = 2;
    private const int RaidSetType = 3;

    /// <summary>The piece of a row, with its gem; a plain element for a kind that this version does not know.</summary>
    public Element ChangeStats(EquipmentModel EM) => Build(EM) ?? new Element();

    /// <summary>The base name and, but for the starter set, the weapon's full counter or the armour's dye.</summary>
    public string GetCorrectName(EquipmentModel EM)
    {
        if (EM.equipment_set_id == StarterSet)
        {
            return EM.equipment_base_name;
        }

        // A weapon outside the starter set needs at least one full counter row, since the first
        // one's last_name ends its name.
        var isWeapon = DataManager.SlotOfServerType(EM.equipment_type_id) == EquipType.Weapon;
        return $"{EM.equipment_base_name} {(isWeapon ? EM.fullcounter[0].last_name : EM.equipment_color_type_name)}";
    }

    public string SplitNameRarity(string name) => RarityName.Family(name);

    public int SplitLVRarity(string name) => RarityName.Step(name);

    private Element? Build(EquipmentModel row)
    {
        // NewPiece gives null for a kind outside the six worn slots, such as Essence, so
        // ChangeStats falls back to a plain element with ID 0.
        if (DataManager.SlotNamed(row.equipment_type_name) is not { } slot || Element.NewPiece(slot) is not { } piece)
        {
            return null;
        }

        FillIdentity(piece, row);
        FillStats(piece, row);
        // Base id 120 in dye 3 gives "120_3"; a weapon takes its full counter's id instead of the
        // dye.
        piece.IDResources = Element.ResourceKey(piece.IDObject, piece.IsWeapon ? piece.FullCounter.id : piece.ColorID);
        piece._Equipped = App.GetIsEquippedNormal(piece.ID);
        piece.IsNew = DataManager.instance.new_items_loot.new_reward_equipment_loot.Exists(loot => loot.equipment_id == piece.ID);
        return piece;
    }

    private void FillIdentity(Element piece, EquipmentModel row)
    {
        piece.ID = row.equipment_id;
        piece.IDObject = row.equipment_base_id;
        piece.Name = GetCorrectName(row);
        piece._LVL = row.equipment_level;
        piece._EXPAct = row.equipment_current_experience;
        piece.RarityID = row.equipment_rarity_id;
        piece._Rarity = SplitNameRarity(row.equipment_rarity_name);
        piece._RarityLV = SplitLVRarity(row.equipment_rarity_name);
        piece.SET = row.equipment_set_id;
        piece.Set_Factor = row.equipment_set_factor_price;
        piece._isPVPSet = row.equipment_set_type_id == DojoSetType;
        // GetRaidBonus needs this flag together with SET: 303 gives 100 + 50 * 2 = 200.
        piece._isRAIDSet = row.equipment_set_type_id == RaidSetType;
        piece.ColorID = row.equipment_color_type_id;
        piece.Quantity3Effect = (float)row.equipment_color_type_bonus_3_pcs;
        piece.Quantity5Effect = (float)row.equipment_color_type_bonus_5_pcs;
        piece.Potential = row.potential;
        piece.reforged_id_slot = row.reforged_id_slot;
    }

    private static void FillStats(Element piece, EquipmentModel row)
    {
        // The cast drops the fraction, so 12.9 counts as 12; an empty list throws.
        static long InPlay(List<ChildStat> children) => (long)children[0].child_stat_quantity;

        piece._MagicMain = row.magic_main_stats;
        piece._MagicSecondary = row.magic_secondary_stats;
        // Reads _MagicMain, so it must follow the assignment. It adds to the stats, as
        // SetBaseStats does, so a second run on the same piece would count them twice.
        piece.FillMagicMainStats();
        // With no gem row the piece keeps its blank gem, which adds zero to every sum.
        if (row.gem is [var gem, ..])
        {
            piece.GemEquipped = Gem.From(gem, equipped: true);
        }

        if (piece is Weapon weapon)
        {
            weapon.SetBaseStats(row.equipment_strength, (int)InPlay(row.equipment_strength_children));
            Columns.Copy(row.fullcounter[0], weapon.FullCounter, except: nameof(FullcounterModel.last_name));
        }
        else if (piece is Armour armour)
        {
            armour.SetBaseStats(
                row.equipment_defense, (int)InPlay(row.equipment_defense_children),
                row.equipment_vitality, InPlay(row.equipment_vitality_children));
        }
    }
}
