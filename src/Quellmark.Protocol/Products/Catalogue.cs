/*
 * Gathers the store's product families into one object, and defines the magatama pack and the
 * subscription that two of its lists hold. PurchaseReply, OfferReply and several claim replies
 * carry a whole InAppPurchaseListModel, so a caller can take over the new catalogue instead of
 * patching single entries. A family that is not filled in keeps its empty list, which reads the
 * same as a family with nothing on sale.
 */
namespace Quellmark.Protocol;

/// <summary>The catalogue of store products, one list per family.</summary>
public class InAppPurchaseListModel
{
    public List<ProductMagatamaModel> product_magatama_list = [];
    public List<ProductSubscriptionModel> product_iap_subscription_list = [];
    /// <summary>
    /// BuyProductSpecialPackModel has a list of this name on the reply itself, beside its
    /// catalogue, so that one reply holds two.
    /// </summary>
    public List<ProductSpecialPackModel> product_special_pack_list = [];
    public List<ProductGiftShopModel> product_gift_shop_list = [];
    public List<ProductGiftSetModel> product_gift_set_list = [];
    public List<ProductGiftSetEventFestivityModel> product_gift_set_event_festivity_list = [];
    public List<ProductAllWorkersMissionSlotModel> product_all_workers_mission_slot_list = [];
    public List<ProductIapTemporalModel> product_iap_temporal_list = [];
    public List<ProductAltarOniIapModel> product_altar_oni_iap_list = [];
    public List<ActIapModel> act_iap_list = [];
    public List<ProductCustomizableBundleIapModel> product_customizable_bundle_iap_list = [];
    public List<ProductZarureredIapModel> product_zarurered_iap_list = [];
    public List<IapWhaleRewardsModel> iap_whale_rewards_list = [];
    public uint iap_whale_count;
}

/// <summary>A magatama pack.</summary>
public class ProductMagatamaModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int quantity;
    public int total_quantity;
    /// <summary>
    /// A float cannot hold 4.99 exactly: widened to double it reads about 4.98999977, so round
    /// before comparing or showing it.
    /// </summary>
    public float price;
    public bool is_hot;
}

/// <summary>A subscription.</summary>
public class ProductSubscriptionModel
{
    public int id;
    public string name = "";
    public string description = "";
    public int daily_gems_quantity;
    public int bonus;
    public int total_gems_quantity;
    public float price;
    public bool is_hot;
    public int days;
    public int remaining_days;
    public List<ProductSubscriptionBuffModel> buff_list = [];
    public bool is_buyed;
    public int vip_exp;
}

/// <summary>A buff of a subscription.</summary>
public class ProductSubscriptionBuffModel
{
    public ushort id;
    public int id_product_subscription;
    public byte id_product_subscription_buff_type;
    public string name = "";
    public float value;
}
