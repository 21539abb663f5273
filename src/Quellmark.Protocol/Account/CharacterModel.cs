/*
 * Carries the character's numbers as plain fields without checks, so a number that nobody sets
 * reads as zero.
 */
namespace Quellmark.Protocol;

/// <summary>The player character's base stats and their child values, <c>level</c>.</summary>
public class CharacterModel
{
    public int id_character;
    public string class_name = "";
    public int base_strength;
    public double base_child_strength;
    public int base_vitality;
    public double base_child_vitality;
    public int base_defense;
    public double base_child_defense;
    public int base_precision;
    public double base_child_precision_fullcounter_time;
    public int base_dexterity;
    public double base_child_dexterity_attack_cd;
    public int base_luck;
    public double base_child_luck_critical;
    /// <summary>
    /// Luck, power and block have two child values each and the other five stats one, so eight
    /// bases go with eleven children.
    /// </summary>
    public double base_child_luck_evasion;
    public int base_power;
    public double base_child_power_fullcounter_multiply;
    public double base_child_power_critic_multiply;
    public int base_block;
    public double base_child_block_block_time;
    public double base_child_block_spike;
    /// <summary>
    /// AccountState has its own level and total_experience_earned; setting these does not change
    /// those.
    /// </summary>
    public int level;
    public double total_experience_earned;
    public double played_time; // seconds
}
