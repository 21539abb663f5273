namespace Quellmark.Protocol;

/// <summary>The reply to claiming a subscription's daily reward.</summary>
public class ReclaimSubscriptionModel : UserReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
    public DailyListModel daily_list = new();
}

/// <summary>A reply that brings the inventories that a VIP level's rewards may touch.</summary>
public abstract class VipRewardReply : ChestClaimReply
{
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
    public InventoryPortraitModel inventory_portrait = new();
}

/// <summary>The reply to claiming a VIP level's rewards.</summary>
public class ReclaimIapVipRewardsModel : VipRewardReply
{
    public bool is_iap_vip_rewards_reclaimed;
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
}

/// <summary>The reply to claiming a festivity VIP level's rewards.</summary>
public class ReclaimIapVipEventFestivityRewardsModel : VipRewardReply
{
    public bool is_iap_vip_event_festivity_rewards_reclaimed;
    public UserEventFestivityModel user_event_festivity = new();
}

/// <summary>The reply to claiming the first purchase's reward.</summary>
public class ReclaimFirstPurchaseRewardModel : UserReply
{
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
}

/// <summary>The reply to claiming the first subscription's reward.</summary>
public class ReclaimFirstSubscriptionRewardModel : ChestClaimReply;

/// <summary>The reply to claiming a row of an act pack.</summary>
public class ClaimActIapModel : UserReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
}

/// <summary>The reply to claiming a high spender's reward.</summary>
public class ClaimIapWhaleRewardsModel : UserReply
{
    public InAppPurchaseListModel in_app_purchase_list = new();
    public List<OniModel> oni_list = [];
    public List<ProductOniLootModel> original_loot = [];
    public List<ProductOniLootModel> final_loot = [];
}
