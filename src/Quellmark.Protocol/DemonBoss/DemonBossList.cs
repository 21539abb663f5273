/*
 * Carries the demon boss screen's state as plain data in three nested levels. GetDemonBossModel
 * holds the lists of bosses, each DemonBossModel holds its fighters by level band and its running
 * fights, and each DemonBossProgressModel holds the damage of its participants and its rewards. No
 * type here has a method, so whoever fills the objects must keep counts, positions and lists in
 * agreement. Lists start empty and strings start as empty text, so a field left unset reads as
 * "nothing" and not as null.
 */
namespace Quellmark.Protocol;

/// <summary>Reply of "get_demon_boss.php": the player's own and invited bosses, the reward tables and the counters.</summary>
public class GetDemonBossModel : UserReply
{
    /// <summary>
    /// These three lists repeat the fields of DemonBossListsReply, but this class derives from
    /// UserReply directly. Code that accepts a DemonBossListsReply will not take this reply, and a
    /// change to one set of lists has to be made in the other by hand.
    /// </summary>
    public List<DemonBossModel> demon_boss_list = [];
    public List<DemonBossModel> demon_boss_invited_list = [];
    public List<RankingUserModel> user_info_invited_list = [];
    public List<TotalDamageDonePosRewardPercentageModel> total_damage_done_pos_reward_percentage_list = [];
    public List<DemonBossSeasonRewardsModel> current_demon_boss_season_rewards = [];
    public byte max_demon_boss_count;
    public byte user_demon_boss_count;
    public ushort demon_boss_reset_price;
    public uint db_level_reset_count;
    public List<DemonBossDemonSlayerRankingRewardsModel> current_demon_boss_demon_slayer_ranking_rewards = [];
    public bool is_demon_boss_level_up_locked;
}

/// <summary>One demon boss kind with the player's fights against it.</summary>
public class DemonBossModel
{
    public uint id;
    public ushort id_demon_boss_type;
    public int id_dungeon_scene;
    public string name = "";
    public string description = "";
    public uint temporal_timer;
    public byte max_invited_participants;
    public bool is_great_demon;
    public bool is_god_demon;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public List<DemonBossEnemyModel> enemy_list = [];
    public bool is_new;
    public List<DemonBossProgressModel> progress_list = [];
    public ushort id_product_gacha_tenka_sanken_reward;
    /// <summary>
    /// Starts as an empty object, so a null test does not tell whether a reward was filled in.
    /// </summary>
    public ProductGachaTenkaSankenModel product_gacha_tenka_sanken_reward = new();
}

/// <summary>The boss's fighter for a band of boss levels.</summary>
public class DemonBossEnemyModel
{
    public uint id_demon_boss;
    public int id_enemy;
    public float demon_boss_vitality_factor;
    public float demon_boss_defense_factor;
    public float demon_boss_strength_factor;
    public string enemy_name = "";
    public string enemy_asset_name = "";
    public string demon_boss_name = "";
    public float enemy_vitality_factor;
    public float enemy_defense_factor;
    public float enemy_strength_factor;
    public float enemy_range_attack_time;
    public float enemy_critic_percentage;
    public float evasion_percentage;
    public int enemy_id_difficulty;
    public string enemy_name_difficulty = "";
    public int enemy_id_elemental_type;
    /// <summary>
    /// Uses the same byte type as demon_boss_level in DemonBossProgressModel, so the boss's level
    /// compares with both bounds without a cast. The class does not order the bounds; the code that
    /// fills the list has to.
    /// </summary>
    public byte min_demon_boss_level;
    public byte max_demon_boss_level;
}

/// <summary>One living boss that the player found or was invited to.</summary>
public class DemonBossProgressModel
{
    /// <summary>
    /// A double holds whole numbers exactly only up to 2^53. The id 9007199254740993 would be
    /// stored as 9007199254740992, so two ids could become one above that limit.
    /// </summary>
    public double id_user_demon_boss;
    public double id_user_creator;
    public byte enemy_level;
    public byte demon_boss_level;
    public float enemy_life_percentage;
    public float enemy_child_strength;
    public float enemy_child_vitality;
    public float enemy_child_defense;
    public double id_user_inside;
    public string last_fight_timestamp = "";
    public bool is_all_claimed;
    public string start_timestamp = "";
    public string end_timestamp = "";
    /// <summary>
    /// A snapshot taken when the object was filled: nothing here counts it down or ties it to
    /// end_timestamp.
    /// </summary>
    public int remaining_seconds;
    public byte user_participated_count;
    public List<double> id_user_invited_list = [];
    public List<UserDemonBossTotalDamageDone> user_total_damage_done_list = [];
    public byte total_damage_done_pos;
    public double id_user_last_hit;
    public bool has_already_spent_invitations;
    public bool has_product_gacha_tenka_sanken_dropped;
    public bool is_claimed;
    public List<DemonBossRewardsModel> rewards_list = [];
}
