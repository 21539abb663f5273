/*
 * Holds a festivity's fortune box and the replies to pulling from it, moving up and looking at
 * another box. The same session type comes back from a pull, from an upgrade and, when a run
 * changed it, in FestivityRunReply, so one path can update the player's state from all three.
 */
namespace Quellmark.Protocol;

/// <summary>A festivity's fortune box.</summary>
public class EventFestivityBoxModel
{
    public EventFestivityBoxSessionModel session = new();
    public List<EventFestivityBoxRewardsModel> rewards_list = [];
    public ushort points_cost;
}

/// <summary>The player's state in the fortune box.</summary>
public class EventFestivityBoxSessionModel
{
    public byte current_box_order;
    /// <summary>
    /// Unsigned, so compare with points_cost before subtracting: 5 points less a cost of 10 wraps
    /// to 4294967291 in unchecked code.
    /// </summary>
    public uint points;
    public uint gatcha_count;
    public ushort upgrade_box_count;
}

/// <summary>One reward in a box: the first of its fields that is not zero.</summary>
public class EventFestivityBoxRewardsModel
{
    public int id;
    public int id_event_festivity_type;
    public byte order_box;
    public byte slot;
    /// <summary>
    /// The search for the reward starts here, past the row's own keys: with mons at 0 and essence
    /// at 20, the row gives essence. The class does not do this itself, so a reader must keep to
    /// the order of the fields.
    /// </summary>
    public uint mons;
    public uint essence;
    public uint magatamas;
    public ushort energy;
    public ushort raid_ticket;
    public ushort reward_raid_omamori;
    public byte gem_forge_id_rarity;
    public uint gem_forge_quantity;
    public int id_usable_item;
    public ushort usable_item_quantity;
    public ushort id_base_logo;
    public ushort id_icon_logo;
    public int id_equipment_base;
    public int id_set;
    /// <summary>
    /// Narrower than the int of the same name in EventFestivityPointsRewardModel, so copying from
    /// there needs a cast.
    /// </summary>
    public byte id_equipment_type;
    public byte id_equipment_rarity;
    public ushort id_equipment_color_type;
    public ushort id_equipment_fullcounter_type;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public byte color_ink_id_color_type;
    public uint color_ink_quantity;
    public byte id_saya_coin_type_reward;
    public uint saya_coin_type_reward_quantity;
    public bool is_best_reward;
    public bool is_reclaimed;
}

/// <summary>The reply to pulling from the box. The rewards list is filled only when the box changed.</summary>
public class DropEventFestivityBoxRewardsModel : UserReply
{
    public List<UsableItemModel> inventory_usable_item = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
    public InventoryPortraitModel inventory_portrait = new();
    public List<EquipmentModel> equipment_looted = [];
    /// <summary>
    /// These rows are of the same type as the box's own, so each is read by the same first-non-zero
    /// rule.
    /// </summary>
    public List<EventFestivityBoxRewardsModel> event_festivity_box_rewards_looted_list = [];
    public EventFestivityBoxSessionModel event_festivity_box_session = new();
    /// <summary>
    /// Empty means that the rewards already held still stand; replacing them without checking would
    /// blank the box after an ordinary pull.
    /// </summary>
    public List<EventFestivityBoxRewardsModel> event_festivity_box_rewards_list = [];
    public List<InventoryEssenceConsumableModel> inventory_essence_consumable = [];
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to moving up to the next box.</summary>
public class UpgradeEventFestivityBoxModel : UserReply
{
    public EventFestivityBoxSessionModel event_festivity_box_session = new();
    public List<EventFestivityBoxRewardsModel> event_festivity_box_rewards_list = [];
}

/// <summary>The rewards of another box, for display.</summary>
public class GetEventFestivityBoxRewardPaginationModel : UserReply
{
    /// <summary>
    /// No session comes with it, so the player's current_box_order stays as it was while another
    /// box is on show.
    /// </summary>
    public List<EventFestivityBoxRewardsModel> event_festivity_box_rewards_list = [];
}
