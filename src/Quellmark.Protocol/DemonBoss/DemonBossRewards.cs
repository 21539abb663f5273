/*
 * Holds the reward and season rows that the demon boss replies embed. DemonBossRewardsModel and
 * UserDemonBossTotalDamageDone sit inside a boss's progress, while the share table and the two
 * RankingReward subclasses hang directly from GetDemonBossModel. DemonBossSeasonModel is used by
 * both ranking replies. The rows only store values: adding up coins or applying a percentage is
 * left to their readers.
 */
namespace Quellmark.Protocol;

/// <summary>The rewards of a boss at one level.</summary>
public class DemonBossRewardsModel
{
    public uint id;
    public uint id_demon_boss;
    public byte demon_boss_level;
    public uint mons;
    public uint essence;
    public uint black_essence;
    public uint magatamas;
    public ushort energy;
    public ushort pvp_energy;
    public ushort raid_ticket;
    public ushort raid_omamori;
    public byte gem_forge_id_rarity;
    public uint gem_forge_quantity;
    public int id_usable_item;
    public ushort usable_item_quantity;
    public int id_oni;
    /// <summary>
    /// Never null on a new row, so an empty object here does not mean that an oni is granted.
    /// </summary>
    public OniModel oni = new();
    public int id_base_logo;
    public int id_icon_logo;
    public double id_equipment_base;
    public uint id_set;
    public byte id_equipment_type;
    public byte id_equipment_rarity;
    public string name_equipment_rarity = "";
    public ushort id_equipment_color_type;
    public ushort id_equipment_fullcounter_type;
    public float equipment_ratio_stats;
    public int potential;
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public uint id_essence_consumable;
    public ushort essence_consumable_quantity;
    public ushort minor_db_coin;
    public ushort major_db_coin;
    public byte id_demon_boss_ticket_type;
    public ushort demon_boss_ticket_quantity;
    public ushort tenka_sanken_gacha_coin;
    /// <summary>
    /// The creator, last hit and top damage coins are kept apart from the plain pair above,
    /// matching the three is_user_ flags of ClaimDemonBossRewardModel. Code that adds them should
    /// sum in int: 65535 + 1 gives 65536, which an unchecked cast back to ushort turns into 0.
    /// </summary>
    public ushort creator_minor_db_coin;
    public ushort creator_major_db_coin;
    public ushort last_hit_minor_db_coin;
    public ushort last_hit_major_db_coin;
    public ushort top_damage_minor_db_coin;
    public ushort top_damage_major_db_coin;
}

/// <summary>One participant's damage.</summary>
public class UserDemonBossTotalDamageDone
{
    public double id_user;
    /// <summary>
    /// Wider than the uint damage_done of one fight, so a sum over many fights fits. Even 65535
    /// fights, the most that fight_count can hold, at 4294967295 damage each come to about 2.8 ×
    /// 10^14, well below the 2^53 up to which a double counts exactly.
    /// </summary>
    public double total_damage_done;
    public byte pos;
    public ushort fight_count;
}

/// <summary>The reward share of one damage place.</summary>
public class TotalDamageDonePosRewardPercentageModel
{
    public byte pos;
    public float percentage;
}

/// <summary>The current demon boss season.</summary>
public class DemonBossSeasonModel
{
    /// <summary>
    /// A ushort here but a uint in the reward rows below. Comparing the two widens this one without
    /// loss; an unchecked cast the other way would turn 65536 into 0.
    /// </summary>
    public ushort id;
    public string name = "";
    public int id_fullcounter_type;
    public string start_timestamp = "";
    public string end_timestamp = "";
}

/// <summary>The season reward of a band of places.</summary>
public class DemonBossSeasonRewardsModel : RankingReward
{
    public uint id_demon_boss_season;
    public ushort minor_db_coin;
    public ushort major_db_coin;
}

/// <summary>The demon slayer reward of a band of places.</summary>
public class DemonBossDemonSlayerRankingRewardsModel : RankingReward
{
    public uint id_demon_boss_season;
    public ushort minor_db_coin;
    public ushort major_db_coin;
    /// <summary>
    /// Three numbered pairs stand in place of a list, so quantity 1 belongs to id 1 and so on. A
    /// fourth material would need two more fields and a change in all code that reads the pairs.
    /// </summary>
    public ushort id_tenka_sanken_material_type_1;
    public ushort tenka_sanken_material_type_quantity_1;
    public ushort id_tenka_sanken_material_type_2;
    public ushort tenka_sanken_material_type_quantity_2;
    public ushort id_tenka_sanken_material_type_3;
    public ushort tenka_sanken_material_type_quantity_3;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public string start_timestamp = "";
    public string end_timestamp = "";
}
