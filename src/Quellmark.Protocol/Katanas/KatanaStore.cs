namespace Quellmark.Protocol;

/// <summary>Reply of "get_tenka_sanken_store.php": the sword gacha products.</summary>
public class GetTenkaSankenStoreModel : UserReply
{
    public List<ProductGachaTenkaSankenModel> product_gacha_tenka_sanken_list = [];
}

/// <summary>One gacha product for sword materials and improve coins.</summary>
public class ProductGachaTenkaSankenModel
{
    public uint id;
    public string name = "";
    public string description = "";
    public uint magatama_price;
    public uint tenka_sanken_gacha_coin_price;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public List<ProductGachaTenkaSankenMaterialModel> product_gacha_tenka_sanken_material_list = [];
    public List<ProductGachaImproveCoinPackModel> product_gacha_improve_coin_pack_list = [];
    public double drop_material_percentage;
}

/// <summary>The chance of one material kind in a gacha product.</summary>
public class ProductGachaTenkaSankenMaterialModel
{
    public ushort id_tenka_sanken_material_type;
    public double percentage;
    public bool is_guaranteed;
}

/// <summary>One pack of improve coins that a gacha pull can give.</summary>
public class ProductGachaImproveCoinPackModel
{
    public byte id;
    public double percentage;
    public double total_percentage; // running total up to and including this row
    public uint quantity;
}

/// <summary>Reply of "buy_product_gacha_tenka_sanken.php" (one pull).</summary>
public class BuyProductGachaTenkaSankenModel : UserReply
{
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public List<BuyProductGachaTenkaSankenLootModel> loot = [];
}

/// <summary>What one pull gave.</summary>
public class BuyProductGachaTenkaSankenLootModel
{
    public uint id_tenka_sanken_material_type;
    public uint tenka_sanken_improve_coin;
    public byte id_tenka_sanken_improve_coin;
}

/// <summary>JSON body of "sell_tenka_sanken_material.php".</summary>
public class SellTenkaSankenPostMaterialModel
{
    public double id_user;
    public string token = "";
    public string id_request = "";
    public List<TenkaSankenMaterialToSellMaterialModel> tenka_sanken_material_to_sell_list = [];
}

/// <summary>One material kind and the amount to sell.</summary>
public class TenkaSankenMaterialToSellMaterialModel
{
    public ushort id_tenka_sanken_material_type;
    public uint quantity;
}

/// <summary>Reply of "sell_tenka_sanken_material.php".</summary>
public class SellTenkaSankenMaterialModel : UserReply
{
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}
