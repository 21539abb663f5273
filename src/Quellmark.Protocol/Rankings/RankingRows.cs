/*
 * Describes ranking rows for players and for bots as two unrelated classes, so code that mixes
 * them in one list must map one to the other. The player's row is flat and serves several rankings
 * at once, the rift's season and weekly lists among them.
 */
namespace Quellmark.Protocol;

/// <summary>One player in a ranking or invitation list.</summary>
public class RankingUserModel
{
    public double id;
    public string username = "";
    public int level;
    public int id_division_type;
    public bool is_in_tutorial_division;
    /// <summary>
    /// Each ranking has its own place column, and 0 is also what an unsent one holds, so 0 alone
    /// does not show that a player is unranked.
    /// </summary>
    public int dojo_ranking_pos;
    public int cursed_dungeon_ranking_pos;
    public int last_cursed_dungeon_floor;
    public int division_ranking_pos;
    /// <summary>
    /// Unsigned, unlike the places above: subtracting 1 from 0 wraps to 4,294,967,295 in unchecked
    /// code.
    /// </summary>
    public uint tenka_sanken_ranking_pos;
    public double mons_farmed;
    public int id_iap_vip;
    public List<EquipmentModel> equipment_equipped_info = [];
    public int hero_power;
    public int dojo_hero_power;
    public uint elo;
    /// <summary>
    /// A double holds whole ids exactly up to 9,007,199,254,740,992, beyond which neighbouring ids
    /// can compare equal.
    /// </summary>
    public double id_clan;
    public string clan_name = "";
    public uint id_clan_icon_logo;
    public uint id_clan_base_logo;
    public byte red_icon;
    public byte green_icon;
    public byte blue_icon;
    public byte red_base;
    public byte green_base;
    public byte blue_base;
    public uint top_season_user_list;
    public double dojo_season_points;
    public uint tenka_sanken_points;
    public ushort id_base_user_logo;
    public ushort id_icon_user_logo;
    public int pos;
    public int points;
    public double total_damage_done;
    public uint total_fullcounter_count;
    public uint total_fullrelease_count;
    public uint total_halfrelease_count;
    public uint total_is_no_damage_received_count;
    public uint rift_level;
    public uint run_time;
}

/// <summary>One bot in a ranking.</summary>
public class RankingBotUserModel
{
    public double id;
    public string id_fake = "";
    public string username = "";
    public int level;
    public int id_division_type;
    public bool is_in_tutorial_division;
    public int pvp_elo;
    public int base_pvp_elo;
    public int id_difficulty;
    public string difficulty_name = "";
    public int id_iap_vip;
    /// <summary>
    /// A double here but an int in the player's row, so copying it across needs a cast.
    /// </summary>
    public double dojo_ranking_pos;
    public uint hero_power;
    public int fullcounter_id;
    public string fullcounter_description = "";
    public string fullcounter_name = "";
    public string fullcounter_lastname = "";
    public int cursed_dungeon_ranking_pos;
    public int last_cursed_dungeon_floor;
    public int division_ranking_pos;
    public double mons_farmed;
}
