/*
 * Carries a player's standing in a festivity as plain data without logic. Both kinds of run reply
 * inherit it from FestivityRunReply, with the reward nodes nested below it. The field names double
 * as JSON keys, so renaming one breaks the exchange with the server.
 */
namespace Quellmark.Protocol;

/// <summary>The player's progress in a festivity.</summary>
public class UserEventFestivityModel
{
    /// <summary>
    /// Every int fits a double exactly, so comparing this with a node's min_points loses nothing.
    /// </summary>
    public double points;
    public int id_iap_vip_event_festivity;
    public int iap_vip_exp_event_festivity;
    public string name_iap_vip_event_festivity = "";
    public int level_iap_vip_event_festivity;
    public List<EventFestivityPointsRewardModel> event_festivity_points_reward_list = [];
}

/// <summary>One node of the points reward tree with its reward.</summary>
public class EventFestivityPointsRewardModel
{
    public int id;
    public int id_event_festivity_type;
    public int min_points;
    public string name = "";
    public int mons;
    public int essence;
    public int black_essence;
    public int magatamas;
    public int energy;
    public int raid_ticket;
    public int gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int id_oni;
    /// <summary>
    /// Starts as an empty object, so a null check does not tell whether the node gives an oni.
    /// </summary>
    public OniModel oni = new();
    public int id_base_logo;
    public int id_icon_logo;
    public int id_equipment_base;
    public int id_set;
    public int id_equipment_rarity;
    public int id_equipment_color_type;
    public int id_equipment_fullcounter_type;
    public string fullcounter_type_name = "";
    public int id_equipment_type;
    public byte id_altar_oni_tickets_type;
    public string name_altar_oni_tickets_type = "";
    public byte altar_oni_tickets_quantity;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public bool has_claimed;
    public ushort x;
    public ushort y;
    /// <summary>
    /// Gives the flat list its tree shape: a node names one predecessor, while several nodes may
    /// name the same one.
    /// </summary>
    public int id_pointer_previous_reward;
}
