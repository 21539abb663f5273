namespace Quellmark.Protocol;

/// <summary>The player's personal mails.</summary>
public class GetPersonalMailModel : UserReply
{
    public List<PersonalMailBox> personal_mail_box_list = [];

    /// <summary>
    /// The mail to every player as it stands, which the sign-in also brings: the mailbox read again after a claim that was
    /// refused (the letter claimed meanwhile on another device) shows it claimed.
    /// </summary>
    public List<GeneralMailBoxModel> general_mail_box = [];

    /// <summary>
    /// The whole potion list: the potion panel before a run reads it at each opening by this light read of the player's own
    /// state, since the player's other device may have bought or drunk potions since the sign-in.
    /// </summary>
    public List<UsableItemModel> inventory_usable_item = [];

    /// <summary>
    /// The goods counted apart from the purse, which the other device may have spent since: a request refused for too few of
    /// them reads them by this light read, as it reads the purse, and the screens then count what the server holds. An
    /// older server leaves them out, and the game keeps what it had.
    /// </summary>
    public List<AltarOniTicketsModel>? altar_oni_tickets_list;

    /// <inheritdoc cref="altar_oni_tickets_list"/>
    public List<InventoryGemForge>? inventory_gem_forge;

    /// <inheritdoc cref="altar_oni_tickets_list"/>
    public List<InventoryEssenceConsumableModel>? inventory_essence_consumable;
}

/// <summary>A personal mail and the rewards attached to it.</summary>
public class PersonalMailBox
{
    public double id;
    public string title = "";
    public string description = "";
    public byte id_mail_box_type;
    public string name_mail_box_type = "";
    public int mons;
    public int essence;
    public int black_essence;
    public int magatamas;
    public int energy;
    public int raid_ticket;
    public byte gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int id_oni;
    public OniModel oni = new();
    public int id_base_logo;
    public int id_icon_logo;
    public ushort minor_db_coin;
    public ushort major_db_coin;
    public ushort minor_raid_boss_coin;
    public ushort major_raid_boss_coin;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort id_tenka_sanken_material_type_2;
    public ushort tenka_sanken_material_type_quantity_2;
    public ushort id_tenka_sanken_material_type_3;
    public ushort tenka_sanken_material_type_quantity_3;
    public ushort tenka_sanken_improve_coin;
    public ushort tenka_sanken_gacha_coin;
    public List<EquipmentPersonalMailBox> equipment_list = [];
    public string start_timestamp = "";
    public string end_timestamp = "";
    public bool is_reclaimed;
}

/// <summary>An attached piece as shown before the claim.</summary>
public class EquipmentPersonalMailBox
{
    public int id_equipment_base;
    public int id_set;
    public byte id_equipment_rarity;
    public int id_equipment_color_type;
    public int id_equipment_fullcounter_type;
    public string fullcounter_type_name = "";
    public byte id_equipment_type;
}

/// <summary>The reply to claiming a personal mail, with every inventory that it may have changed.</summary>
public class ReclaimPersonalMailModel : UserReply
{
    public List<PersonalMailBox> personal_mail_box_list = [];
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public InventoryPortraitModel inventory_portrait = new();
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public List<EquipmentModel> equipment_looted = [];
}

/// <summary>The general mails after a claim.</summary>
public class ReclaimGeneralMailBoxModel : UserReply
{
    public List<GeneralMailBoxModel> general_mail_box = [];
}
