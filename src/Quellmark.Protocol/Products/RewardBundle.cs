/*
 * Gives reward rows such as BattlePassRewardsModel, QuestReward and WorkersMissionRewardsModel one
 * flat set of grant fields, so that code can read any of them as a RewardBundle. Nothing here
 * validates or pays: an id and its quantity are separate fields, tied only by their names, and
 * whoever fills a row must set both.
 */
namespace Quellmark.Protocol;

/// <summary>A grant of anything the game can give; a zero or empty field grants nothing.</summary>
public abstract class RewardBundle
{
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
    public int bonus_hours_mons;
    public int bonus_hours_essence;
    public int bonus_hours_exp;
    public uint id_usable_item;
    public ushort usable_item_quantity;
    public uint id_oni;
    public OniModel oni = new();
    public uint id_base_logo;
    public uint id_icon_logo;
    public double id_equipment_base;
    public uint id_set;
    public byte id_equipment_type;
    public byte id_equipment_rarity;
    public string name_equipment_rarity = "";
    public ushort id_equipment_color_type;
    public ushort id_equipment_fullcounter_type;
    public byte id_altar_oni_tickets_type;
    public byte altar_oni_tickets_quantity;
    public byte color_ink_id_color_type;
    public uint color_ink_quantity;
    public ushort minor_pvp_coin;
    public ushort major_pvp_coin;
    public ushort db_energy;
    public ushort minor_db_coin;
    public ushort major_db_coin;
    /// <summary>
    /// The bundle holds no count for this coin; derived rows such as QuestSystemRewardsModel
    /// declare saya_coin_type_reward_quantity themselves.
    /// </summary>
    public byte id_saya_coin_type_reward;
}
