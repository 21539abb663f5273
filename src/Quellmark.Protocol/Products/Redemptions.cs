namespace Quellmark.Protocol;

/// <summary>A reply that brings the catalogue as it stands after a purchase.</summary>
public abstract class PurchaseReply : UserReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
    public bool is_iap_vip_up;

    /// <summary>
    /// The magatamas and VIP points that the purchase paid, which its reward shows: a receipt redeemed again names what its
    /// first redemption paid.
    /// </summary>
    public int paid_magatamas, paid_vip_exp;
}

/// <summary>The reply to redeeming a subscription.</summary>
public class BuyProductSubscriptionModel : PurchaseReply;

/// <summary>The reply to redeeming a special pack and its chest.</summary>
public class BuyProductSpecialPackModel : UserReply
{
    public List<EquipmentModel> new_reward_equipment_loot = [];
    public List<EquipmentModel> new_reward_equipment_chest_loot = [];
    public List<ProductSpecialPackModel> product_special_pack_list = [];
    public InAppPurchaseListModel in_app_purchase_list = new();
}

/// <summary>The reply to redeeming a gift shop product.</summary>
public class BuyProductGiftShopModel : PurchaseReply;

/// <summary>The reply to redeeming a gift set.</summary>
public class BuyProductGiftSetModel : PurchaseReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<AltarOniTicketsModel>? altar_oni_tickets_list;
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to redeeming a festivity's gift set.</summary>
public class BuyProductGiftSetEventFestivityModel : PurchaseReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<IAPVipEventFestivityModel> iap_vip_event_festivity_list = [];
    public UserEventFestivityModel user_event_festivity = new();
    public bool is_iap_vip_event_festivity_up;
}

/// <summary>A reply that brings the catalogue and every inventory that an offer may touch.</summary>
public abstract class OfferReply : ModeGrantReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
    public bool is_iap_vip_up;

    /// <summary>The purchase was redeemed by an earlier request, whose reply was lost: its goods were granted then.</summary>
    public bool is_redeemed_before;
}

/// <summary>The reply to redeeming a timed offer.</summary>
public class BuyProductIapTemporalModel : OfferReply;

/// <summary>The reply to redeeming a bundle that the player put together.</summary>
public class BuyProductCustomizableBundleIapModel : OfferReply;

/// <summary>The reply to redeeming a demon pack, whose demons are summoned at once.</summary>
public class BuyProductOniIapModel : PurchaseReply
{
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public List<AltarOniPointsModel> altar_oni_points_list = [];
}

/// <summary>The reply to redeeming the unlock of every worker slot.</summary>
public class BuyProductAllWorkersMissionSlotModel : PurchaseReply
{
    public List<WorkersMissionsModel> workers_missions_list = [];
    public byte workers_mission_slot_unlocked;
}

/// <summary>The reply to redeeming the premium track.</summary>
public class BuyBattlePassIAPModel : UserReply
{
    public List<BattlePassModel> battle_pass_list = [];
    public bool is_iap_vip_up;
    public InAppPurchaseListModel in_app_purchase_list = new();
}

/// <summary>The reply to redeeming magatamas: the account, with the catalogue as every purchase brings it.</summary>
public class BuyProductMagatamaModel : UserDataModel
{
    public InAppPurchaseListModel in_app_purchase_list = new();
}

/// <summary>The reply to redeeming an act pack.</summary>
public class BuyActIapModel : PurchaseReply;

/// <summary>The reply to redeeming a daily offer.</summary>
public class BuyProductZarureredIapModel : PurchaseReply
{
    public List<AltarOniTicketsModel> altar_oni_tickets_list = [];
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}
