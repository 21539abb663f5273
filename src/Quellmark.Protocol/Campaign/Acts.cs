/*
 * Carries the normal campaign's act list and the replies to claiming an act's chests. ActListing
 * holds the columns that normal and hard acts share; ActModel adds the equipment bases and star
 * chests, which ActHardModel does not have. A star chest claim returns the chest's row, while a
 * product chest claim returns the pieces found, through ChestClaimReply.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_act_list.php": the acts of the normal campaign.</summary>
public class GetActListModel : UserReply
{
    public List<ActModel> act_list = [];
}

/// <summary>An act as the act screen shows it, in either difficulty.</summary>
public abstract class ActListing
{
    public int id;
    public int pos;
    public string name = "";
    public string description = "";
    public string recommended_level = "";
    public int min_level;
    /// <summary>
    /// Both counts are ints, so convert before dividing for a progress bar: 3 / 8 is 0 in integer
    /// division.
    /// </summary>
    public int chapter_completed_count;
    public int total_chapter_count;
    public int id_dungeon_scene;
    public string act_dungeon_scene_name = "";
    public string act_dungeon_asset_name = "";
    public bool unlocked;
    public int total_user_stars;
    public int total_stars;
}

/// <summary>One act.</summary>
public class ActModel : ActListing
{
    public List<EquipmentBaseModel> equipment_base_list = [];
    public List<ActSayaRewardsModel> act_saya_rewards_list = [];
}

/// <summary>One equipment base (a kind of piece with its set).</summary>
public class EquipmentBaseModel
{
    /// <summary>
    /// EquipmentSetPiece names this key id_equipment_base and holds the factors as floats; here
    /// they are doubles, so copying them across needs explicit casts.
    /// </summary>
    public int equipment_base_id;
    public string equipment_base_name = "";
    public string equipment_base_description = "";
    public int equipment_type_id;
    public string equipment_type_name = "";
    public int equipment_set_id;
    public byte equipment_set_type_id;
    public string equipment_set_name = "";
    public string equipment_set_description = "";
    /// <summary>
    /// The factors come in min and max pairs and belong to the set, not to the single piece.
    /// </summary>
    public double equipment_set_min_vitality_factor;
    public double equipment_set_max_vitality_factor;
    public double equipment_set_min_defense_factor;
    public double equipment_set_max_defense_factor;
    public double equipment_set_min_strength_factor;
    public double equipment_set_max_strength_factor;
    public double equipment_set_min_extra_vitality_factor;
    public double equipment_set_max_extra_vitality_factor;
    public double equipment_set_min_extra_defense_factor;
    public double equipment_set_max_extra_defense_factor;
    public double equipment_set_min_extra_strength_factor;
    public double equipment_set_max_extra_strength_factor;
    public double equipment_set_min_precision_factor;
    public double equipment_set_max_precision_factor;
    public double equipment_set_min_dexterity_factor;
    public double equipment_set_max_dexterity_factor;
    public double equipment_set_min_luck_factor;
    public double equipment_set_max_luck_factor;
    public double equipment_set_min_power_factor;
    public double equipment_set_max_power_factor;
    public double equipment_set_min_block_factor;
    public double equipment_set_max_block_factor;
}

/// <summary>One star chest of an act.</summary>
public class ActSayaRewardsModel
{
    public uint id;
    public int act_id;
    /// <summary>
    /// Compared with the act's total_user_stars: with 12 stars, a chest asking for 10 is reached
    /// and one asking for 15 is not.
    /// </summary>
    public ushort min_num_stars;
    public byte num_order;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public bool is_reclaimed;
}

/// <summary>Reply of "reclaim_act_saya_rewards.php", the claim of one star chest of an act.</summary>
public class ReclaimActSayaRewardsModel : UserReply
{
    /// <summary>
    /// Starts as a blank row, so an id of 0 means that the reply brought no chest.
    /// </summary>
    public ActSayaRewardsModel act_saya_rewards = new();
}

/// <summary>An act's product chest, as the chest store opens it.</summary>
public class ActProductChestModel : ChestProduct
{
    public int id;
    public int act_id;
    public int min_num_stars;
    public int num_order;
    public int id_product_chest;
    public bool is_reclaimed;
}

/// <summary>Reply of "reclaim_act_product_chest.php".</summary>
public class ReclaimActProductChestModel : ChestClaimReply;
