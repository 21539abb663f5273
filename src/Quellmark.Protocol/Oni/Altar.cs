namespace Quellmark.Protocol;

/// <summary>The kinds of the altar's tickets, as pulls and the inventory number them.</summary>
public static class AltarTicketKinds
{
    public const int Normal = 1, FiveStar = 2;
}

/// <summary>One summon of the altar (a banner).</summary>
public class ProductAltarOniModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int magatama_price;
    public int magatama_price_x10;
    public int id_preview_oni;
    public string start_timestamp = "";
    public string end_timestamp = "";
    public byte id_oni_rarity_guaranteed;
    public List<ProductAltarOniDropModel> product_altar_oni_drop_list = [];
    public bool is_temporal;
}

/// <summary>The chance of one oni in a summon.</summary>
public class ProductAltarOniDropModel
{
    public int id_oni;
    public float percentage;
}

/// <summary>Reply of "buy_product_oni.php" (summon with magatamas or the free daily summon).</summary>
public class BuyProductOniModel : UserReply
{
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public List<AltarOniPointsModel> altar_oni_points_list = [];
    public bool has_claimed_free_altar_oni_today;
}

/// <summary>One oni of a summon's result.</summary>
public class ProductOniLootModel
{
    public int id_oni;
    public double black_essence;
}

/// <summary>Reply of "buy_product_oni_with_tickets.php" (summon with altar tickets).</summary>
public class BuyProductOniWithTicketsModel : UserReply
{
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public List<AltarOniTicketsModel> altar_oni_tickets_list = [];
    public List<AltarOniPointsModel> altar_oni_points_list = [];
}
