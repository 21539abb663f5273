/*
 * Carries a running guild raid as one tree of plain fields filled by the JSON reader: the reply
 * holds the boss, the boss holds its rooms and participants, and a room holds its enemies and the
 * fights fought there. Nothing is computed here. Renaming a field changes the key it is read from,
 * and a key absent from the reply leaves the initial value: zero, false, empty text or an empty
 * object.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_raid_boss.php": the running raid with its rooms.</summary>
public class GetRaidBossModel : UserReply
{
    public byte error_code;
    /// <summary>
    /// Starts as an empty object, so a non-null boss does not prove that the reply carried a raid.
    /// </summary>
    public RaidBossModel raid_boss = new();
    public ClanRaidBossModel clan_raid_boss = new();
    public bool is_mine;
}

/// <summary>A raid boss dungeon.</summary>
public class RaidBossModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int level;
    public int reward_mon;
    public int reward_essence;
    public int reward_magatamas;
    public byte gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int min_elite_room;
    public int max_elite_room;
    public int min_boss_room;
    public int max_boss_room;
    public int min_start_room;
    public int max_start_room;
    public int id_dungeon_scene;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public int id_usable_item;
    public string name_usable_item = "";
    public string description_usable_item = "";
    public float value_usable_item;
    public int level_usable_item;
    public int id_usable_item_type;
    public string name_usable_item_type = "";
    public byte max_players;
    /// <summary>
    /// A factor absent from the reply stays 0, not 1, so a stat multiplied by it would come out as
    /// 0.
    /// </summary>
    public float enemy_vitality_factor;
    public float enemy_defense_factor;
    public float enemy_strength_factor;
    public float elite_vitality_factor;
    public float elite_defense_factor;
    public float elite_strength_factor;
    public float boss_vitality_factor;
    public float boss_defense_factor;
    public float boss_strength_factor;
    public List<ClanRaidBossRoomModel> clan_raid_boss_room = [];
    public List<UserRaidBossList> user_raid_boss_list = [];
}

/// <summary>One room of a raid.</summary>
public class ClanRaidBossRoomModel
{
    public int id;
    public int id_room;
    /// <summary>
    /// Neighbours are given by number, not by reference, so walking the map means looking each one
    /// up among the boss's rooms; a link that was not sent stays 0.
    /// </summary>
    public int id_left_room;
    public int id_top_room;
    public int id_right_room;
    public int id_bot_room;
    public int id_raid_boss_room_type;
    public string name_raid_boss_room_type = "";
    public float enemy_life_percentage;
    public double id_user_inside;
    public string start_fight_timestamp = "";
    public List<EnemyRaidBossModel> enemy = [];
    public bool is_finished;
    public List<UserClanRaidBossRoom> user_clan_raid_boss_room = [];
    /// <summary>
    /// Holds the same number type as the participants' id_user, so the two match without
    /// conversion.
    /// </summary>
    public List<double> id_user_ask_for_help_list = [];
}

/// <summary>One enemy of a room.</summary>
public class EnemyRaidBossModel : EnemyColumns
{
    public int id;
}

/// <summary>One member's fights in a room.</summary>
public class UserClanRaidBossRoom
{
    public double id;
    public double id_clan_raid_boss_room;
    public double id_user;
    public int user_num_fight;
    public bool is_room_finished;
    public bool is_user_died;
    /// <summary>
    /// A float keeps whole numbers exactly only up to 16,777,216; 16,777,217 would read back as
    /// 16,777,216.
    /// </summary>
    public float damage_done;
    public string timestamp = "";
}

/// <summary>A guild member in a raid or applying for one.</summary>
public abstract class RaidMember
{
    public double id_user;
    public string username = "";
    public int hero_power;
    public ushort id_division_type;
    public string name_clan_rol = "";
    public bool has_fire_3_stars;
    public bool has_fire_4_stars;
    /// <summary>
    /// A number where the 3 and 4 star columns are flags, here and for the other elements: the JSON
    /// reader refuses true or false for a byte.
    /// </summary>
    public byte has_fire_5_stars;
    public bool has_water_3_stars;
    public bool has_water_4_stars;
    public byte has_water_5_stars;
    public bool has_storm_3_stars;
    public bool has_storm_4_stars;
    public byte has_storm_5_stars;
    public bool has_nature_3_stars;
    public bool has_nature_4_stars;
    public byte has_nature_5_stars;
    public bool has_void_3_stars;
    public bool has_void_4_stars;
    public byte has_void_5_stars;
    public byte user_level;
    public string last_session = "";
}

/// <summary>One participant of a raid.</summary>
public class UserRaidBossList : RaidMember
{
    public double id;
    public double id_clan;
    public int id_base_user_logo;
    public int id_icon_user_logo;
    public int id_clan_rol;
    public int id_raid_boss;
    public byte fights_count;
    public int usable_item_used_count;
    public float user_life_percentage;
    public float damage_done;
    public bool has_reward_claimed;
}
