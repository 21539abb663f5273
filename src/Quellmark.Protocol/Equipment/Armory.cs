namespace Quellmark.Protocol;

/// <summary>JSON body of "set_equipment_to_favorite.php".</summary>
public class SetEquipmentToFavoritePostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public List<double> id_equipment_to_add_list = [];
    public List<double> id_equipment_to_remove_list = [];
}

/// <summary>Reply of "set_equipment_to_favorite.php".</summary>
public class SetEquipmentToFavoriteModel : UserReply
{
    public List<double> id_equipment_favorite_list = [];
}

/// <summary>JSON body of "sell_usable_item.php".</summary>
public class SellUsableItemPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public List<UsableItemUsedPostModel> usable_item_to_sell_list = [];
}

/// <summary>Reply of "sell_usable_item.php".</summary>
public class SellUsableItemModel : UserReply
{
    public List<UsableItemModel> inventory_usable_item = [];
}

/// <summary>Reply of "equip.php" (equip or unequip one piece).</summary>
public class EquipModel : UserReply
{
    public EquipmentModel equipment = new();
    public bool has_quest_unreclaimed;
}

/// <summary>JSON body of "equip_all.php": equip a whole set at once.</summary>
public class EquipAllPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public int id_oni; // -1 for none
    public byte type;
    public List<double> id_equipment_list = [];
    public List<EquipTenkaSankenPassiveTreeModel> equip_tenka_sanken_passive_tree_list = [];
}

/// <summary>The passive tree to use with one tenka sanken.</summary>
public class EquipTenkaSankenPassiveTreeModel
{
    public byte id_tenka_sanken;
    public ushort id_tenka_sanken_passive_tree;
}

/// <summary>Reply of "equip_all.php".</summary>
public class EquipAllModel : UserReply
{
    public List<EquipmentModel> equipment_list = [];
    public OniModel oni_equipped = new();
    public OniModel dojo_oni_equipped = new();
    public bool has_quest_unreclaimed;
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
}

/// <summary>Reply of "equip_tutorial.php", the equip step of the tutorial.</summary>
public class EquipTutorialModel : UserReply
{
    public EquipmentModel equipment = new();
}

/// <summary>What the tutorial's equipment purchase gave.</summary>
public class BuyEquipmentTutorialModel : ChestClaimReply;

/// <summary>Reply of "ink_equipment.php" (dye a piece with colour ink).</summary>
public class InkEquipmentModel : UserReply
{
    public EquipmentModel equipment = new();
    public List<InventoryColorInk> inventory_color_ink = [];
}

/// <summary>The player's stock of one ink colour.</summary>
public class InventoryColorInk
{
    public byte id_equipment_color_type;
    public uint quantity;
}
