/*
 * Carries one equipment piece and its stats as plain data, filled from server replies such as
 * EquipModel, FuseModel and GetReforgeModel. EquipmentModel is the root and holds the rows of the
 * smaller types; MagicMainStatsModel and MagicSecondaryModel also serve the improve and fuse
 * previews, so a change to them reaches those replies too. Its lists start empty rather than null,
 * so an unfilled piece can still be enumerated.
 */
namespace Quellmark.Protocol;

/// <summary>An equipment piece.</summary>
public class EquipmentModel
{
    /// <summary>
    /// Held as a double, like the id lists that requests send back; whole ids stay exact, and
    /// comparable with ==, up to 2^53 (9,007,199,254,740,992).
    /// </summary>
    public double equipment_id;
    public int equipment_rarity_id;
    public string equipment_rarity_name = "";
    public double equipment_rarity_factor;
    public int equipment_rarity_max_level_improve;
    public double equipment_rarity_essence_breakdown;
    public int equipment_color_type_id;
    public string equipment_color_type_name = "";
    public double equipment_color_type_bonus_3_pcs;
    public double equipment_color_type_bonus_5_pcs;
    public int equipment_level;
    public double equipment_current_experience;
    public int equipment_vitality;
    public List<ChildStat> equipment_vitality_children = [];
    public int equipment_defense;
    public List<ChildStat> equipment_defense_children = [];
    public int equipment_strength;
    public List<ChildStat> equipment_strength_children = [];
    public double equipment_base_id;
    public string equipment_base_name = "";
    public string equipment_base_description = "";
    /// <summary>
    /// A piece built with new(), as EquipModel.equipment is before it is filled, has 0 here,
    /// outside this range.
    /// </summary>
    public int equipment_type_id; // 1 to 6
    public string equipment_type_name = "";
    public int equipment_set_id;
    public byte equipment_set_type_id;
    public string equipment_set_name = "";
    public float equipment_set_factor_price;
    public List<MagicMainStatsModel> magic_main_stats = [];
    public List<FullcounterModel> fullcounter = [];
    public List<MagicSecondaryModel> magic_secondary_stats = [];
    public List<GemModel> gem = [];
    public int potential;
    public byte reforged_id_slot;
}

/// <summary>A child stat of a main stat: id, name and quantity.</summary>
public class ChildStat
{
    public int child_stat_id;
    public string child_stat_name = "";
    /// <summary>
    /// A double, while GemChildrenStat holds a float: 0.1 stored in both does not compare equal, so
    /// summing or matching the two needs a tolerance.
    /// </summary>
    public double child_stat_quantity;
}

/// <summary>A full-counter kind: id, name, last name and description.</summary>
public class FullcounterModel
{
    public int id;
    public string name = "";
    public string last_name = "";
    public string description = "";
}

/// <summary>The magic main stat of a piece.</summary>
public class MagicMainStatsModel
{
    public int magic_main_stat_id;
    public string magic_main_stat_name = "";
    public double quantity;
    public bool is_enable;
    public List<ChildStat> children = [];
}

/// <summary>A magic secondary stat.</summary>
public class MagicSecondaryModel
{
    public int magic_secondary_stat_id;
    public string magic_secondary_stat_description = "";
    public double quantity;
    public bool is_enable;
}

/// <summary>A worn piece.</summary>
public class EquipmentEquippedModel
{
    public double id_equipment;
    public int id_character;
}
