/*
 * Describes the opponents listed in GetDojoListModel. Players use UserRivalsModel, while bots and
 * masters share the abstract ComputerRival, which spells out its computed stats as fields. The two
 * branches have no common base, so code that treats all rivals alike must handle each branch
 * separately.
 */
namespace Quellmark.Protocol;

/// <summary>A dojo rival who is another player.</summary>
public class UserRivalsModel
{
    public double id_user_rival;
    public string username = "";
    public int rival_wins_count;
    public bool is_defeated;
    public int level;
    public double dojo_ranking_pos;
    public List<EquipmentModel> equipment_equipped_info = [];
    public VipModel vip = new();
    public int id_iap_vip;
    public uint hero_power;
    public uint dojo_hero_power;
    public uint elo;
    /// <summary>
    /// Like vip above, starts as an empty object, so a null test does not tell whether the rival
    /// has an oni.
    /// </summary>
    public OniModel oni = new();
    public double id_clan;
    public string clan_name = "";
    public uint id_clan_icon_logo;
    public uint id_clan_base_logo;
    /// <summary>
    /// Two colours split into channels of 0 to 255, the first three for the clan's icon and the
    /// next three for its base.
    /// </summary>
    public byte red_icon;
    public byte green_icon;
    public byte blue_icon;
    public byte red_base;
    public byte green_base;
    public byte blue_base;
    public List<TenkaSankenModel> tenka_sanken_equipped_list = [];
}

/// <summary>A dojo rival that no player stands behind.</summary>
public abstract class ComputerRival
{
    public double id;
    public string id_fake = "";
    public string username = "";
    public int level;
    /// <summary>
    /// Signed, while the elo of UserRivalsModel is a uint. Comparing them directly is sound because
    /// C# widens both to long, but an unchecked cast of -1 to uint gives 4294967295.
    /// </summary>
    public int pvp_elo;
    public int base_pvp_elo;
    public int id_difficulty;
    public string difficulty_name = "";
    public double dojo_ranking_pos;
    /// <summary>
    /// From here each whole total is followed by the double values named after it: one for
    /// strength, vitality, defense, precision and dexterity, two for luck, power and block. Nothing
    /// recalculates them, so a changed total needs its child values set as well.
    /// </summary>
    public int total_strength;
    public double total_child_strength;
    public int total_vitality;
    public double total_child_vitality;
    public int total_defense;
    public double total_child_defense;
    public int total_precision;
    public double total_child_precision_fullcounter_time;
    public int total_dexterity;
    public double total_child_dexterity_attack_cd;
    public int total_luck;
    public double total_child_luck_critical;
    public double total_child_luck_evasion;
    public int total_power;
    public double total_child_power_fullcounter_multiply;
    public double total_child_power_critic_multiply;
    public int total_block;
    public double total_child_block_block_time;
    public double total_child_block_spike;
    public int fullcounter_id;
    public string fullcounter_description = "";
    public string fullcounter_name = "";
    public string fullcounter_lastname = "";
    public List<BotEquipmentModel> equipment_equipped = [];
    public int rival_wins_count;
    public bool is_defeated;
    public int id_iap_vip;
}

/// <summary>A bot rival.</summary>
public class UserBotRivalsModel : ComputerRival
{
    /// <summary>
    /// Declared here and not in the base, so code that holds a ComputerRival must check for a bot
    /// before reading it.
    /// </summary>
    public uint hero_power;
}

/// <summary>A dojo master.</summary>
public class UserNPCRivalsModel : ComputerRival
{
    public ushort id_dojo_npc;
    public byte id_dojo_npc_difficulty;
}

/// <summary>One piece worn by a bot or master.</summary>
public class BotEquipmentModel
{
    /// <summary>
    /// Ids here are int, while DemonBossRewardsModel keeps equipment type and rarity as byte;
    /// copying that way needs a cast, and an unchecked one turns 256 into 0.
    /// </summary>
    public int equipment_base_id;
    public string equipment_base_name = "";
    public string equipment_base_description = "";
    public int equipment_type_id;
    public string equipment_type_name = "";
    public int equipment_set_id;
    public string equipment_set_name = "";
    public int equipment_rarity_id;
    public string equipment_rarity_name = "";
    public int equipment_color_type_id;
    public string equipment_color_type_name = "";
}
