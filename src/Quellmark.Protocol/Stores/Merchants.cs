namespace Quellmark.Protocol;

/// <summary>The old woman's assortment of potions, essence and raid tickets.</summary>
public class OldwomanStoreModel
{
    /// <summary>As in <see cref="AccountState"/>: tells a listing that arrives late from a newer one.</summary>
    public long revision;

    public int num_resets;
    public double next_reset_price;
    public double user_mons;
    public List<ProductUsableItemsModel> product_usable_items_list = [];
    public List<ProductEssenceModel> product_essence_list = [];
    public List<ProductRaidTicketModel> product_raid_ticket_list = [];
}

/// <summary>A potion on sale.</summary>
public class ProductUsableItemsModel
{
    public int id;
    public int slot;
    public int usable_item_id;
    public string usable_item_name = "";
    public string usable_item_description = "";
    public float usable_item_value;
    public int usable_item_level;
    public int id_usable_item_type;
    public string name_usable_item_type = "";
    public int quantity;
    public int price;
    public int is_purchased;
}

/// <summary>A quantity of one good in a slot of the old woman's store.</summary>
public abstract class CountedProduct
{
    public int id;
    public int slot;
    public string name = "";
    public int quantity;
    public int price;
    public bool is_purchased;
}

/// <summary>Essence on sale.</summary>
public class ProductEssenceModel : CountedProduct;

/// <summary>Raid tickets on sale.</summary>
public class ProductRaidTicketModel : CountedProduct;

/// <summary>The reply to any purchase from the old woman.</summary>
public class BuyProductOldwomanStoreModel : UserReply
{
    public OldwomanStoreModel oldwoman_store = new();
    public List<UsableItemModel> user_inventory_usable_item = [];
}

/// <summary>The old man's assortment of equipment.</summary>
public class OldmanStoreModel
{
    /// <summary>As in <see cref="AccountState"/>: tells a listing that arrives late from a newer one.</summary>
    public long revision;

    public int num_resets;
    public double next_reset_price;
    public double user_magatamas;
    public List<ProductEquipmentWanted> product_equipment_wanted_list = [];
}

/// <summary>A piece on sale: the first row of its equipment list.</summary>
public class ProductEquipmentWanted
{
    public int id;
    public int slot;
    public int price;
    public int is_with_magatama;
    public int rarity_id;
    public string rarity_name = "";
    public bool is_purchased;
    public List<EquipmentModel> equipment = [];
}

/// <summary>The reply to a purchase from the old man.</summary>
public class BuyProductOldmanStoreModel : UserReply
{
    public OldmanStoreModel oldman_store = new();
    public List<EquipmentModel> product_equipment_bought_list = [];
}
