namespace Quellmark.Protocol;

/// <summary>Goro's store and his order slots.</summary>
public class GetGoroStoreModel : UserReply
{
    public List<GoroOrderSlotModel> goro_order_slot_list = [];
    public GoroStoreProductModel goro_store_product = new();
}

/// <summary>Goro's assortment.</summary>
public class GoroStoreProductModel
{
    public int num_resets;
    public double next_reset_price;
    public List<RowGoroStoreProductModel> product_goro_store_list = [];
    public int slot_unlocked;
}

/// <summary>One slot: a piece, forge gems or katana material.</summary>
public class RowGoroStoreProductModel
{
    public double id;
    public List<EquipmentModel> equipment = [];
    public int equipment_rarity_id;
    public string equipment_rarity_name = "";
    public int gem_forge_quantity;
    public int gem_forge_equipment_rarity_id;
    public string gem_forge_rarity_name = "";
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort id_tenka_sanken_material_type_price;
    public ushort tenka_sanken_material_type_quantity_price;
    public int slot;
    public double price;
    public bool is_purchased;
    public double slot_unlock_price;
}

/// <summary>The reply to unlocking a slot.</summary>
public class BuyProductGoroSlotModel : UserReply
{
    public int slot_unlocked;
}

/// <summary>A reply that brings the assortment as it stands after a purchase.</summary>
public abstract class GoroPurchaseReply : UserReply
{
    public GoroStoreProductModel goro_store_product = new();
}

/// <summary>The reply to buying a piece.</summary>
public class BuyProductGoroStoreEquipmentModel : GoroPurchaseReply
{
    public List<EquipmentModel> product_equipment_bought_list = [];
}

/// <summary>The reply to buying forge gems, with all that the player now owns.</summary>
public class BuyProductGoroStoreGemForgeModel : GoroPurchaseReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
}

/// <summary>The reply to buying katana material, with all that the player now owns.</summary>
public class BuyProductGoroStoreTenkaSankenModel : GoroPurchaseReply
{
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}
