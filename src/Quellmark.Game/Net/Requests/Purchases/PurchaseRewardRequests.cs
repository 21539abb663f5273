/*
 * Claims rewards that earlier purchases have unlocked: subscription extras, VIP levels, first
 * purchase gifts, act rewards and the whale chain. Apply stores the reply and marks the reward as
 * collected. Where Rereads is set, it brings the game back in line after a refusal, by marking the
 * level or asking the server again. The VIP claims and the first subscription gift show rewards
 * from State._temprewards, which must be filled before the reply is applied. The ServerController
 * methods at the end send the requests, and their field names are read back by the callbacks.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Claiming the rewards that purchases have unlocked.</summary>
public static class PurchaseRewardRequests
{
    /// <summary>Fires once a level's rewards turn out collected on another device, for the screens that show the levels.</summary>
    public static readonly EventName VipLevelsChanged = new(nameof(VipLevelsChanged));

    /// <summary>
    /// Sent without an overlay and without a success event. MarkedExtras is settled on both
    /// outcomes: Answered once the reply is applied, TakeBack when the request is given up.
    /// </summary>
    public static readonly RequestKind<ReclaimSubscriptionModel> ReclaimSubscription =
        new(ErrorType.ReclaimSubscription, "reclaim_subscription.php")
        {
            Overlay = Overlay.None,
            PopupCode = "44",
            Failure = new("ReclaimSubscriptionError"),
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = MissionRequests.ReadDayAgain,
            OnGiveUp = MarkedExtras.TakeBack,
            Apply = (_, request) =>
            {
                // The player data is refilled before MarkedExtras is told of the answer, so that
                // step finds the new values in place.
                Db.FillDataPlayer();
                MarkedExtras.Answered(request);
            },
        };

    /// <summary>
    /// Rereads is given no request, so OnSend notes the level in State.VipLevelAsked for it. Apply
    /// does have the request and reads the id from there.
    /// </summary>
    public static readonly RequestKind<ReclaimIapVipRewardsModel> ReclaimIapVipRewards =
        new(ErrorType.ReclaimIapVipRewardsModel, "reclaim_iap_vip_rewards.php")
        {
            PopupCode = "94",
            Success = new("CollectVIPWS"),
            Failure = new("ReclaimIapVipRewardsModelErrorWS"),

            // The level's rewards collected meanwhile on another device: only the sign-in reads the levels again, so the
            // refusal's own word marks the level asked for collected, as the server holds it.
            Refusals = ChangedElsewhereTables.PurchaseRewards,
            OnSend = request => State.VipLevelAsked = request.Int("id_iap_vip"),
            Rereads = () =>
            {
                // The level is marked before the events fire, so that listeners redrawing the
                // levels or the notifications already find it collected.
                MarkVipCollected(State.VipLevelAsked);
                EventManager.TriggerEvent(VipLevelsChanged);
                EventManager.TriggerEvent(GameEvents.CheckNotification);
            },
            Apply = (reply, request) =>
            {
                // The popup uses the rewards prepared in State, not the reply, so it can open
                // before anything is stored.
                ShowPreparedRewards();
                MarkVipCollected(request.Int("id_iap_vip"));
                Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
                TakeVipRewards(reply);
            },
        };

    /// <summary>
    /// Success borrows the gift set purchase's event, so the store redraws in the same way after a
    /// claim as after a purchase.
    /// </summary>
    public static readonly RequestKind<ReclaimIapVipEventFestivityRewardsModel> ReclaimIapVipRewardsEventFestivity =
        new(ErrorType.ReclaimIapVipRewardsEventFestivity, "reclaim_iap_vip_event_festivity_rewards.php")
        {
            Overlay = Overlay.None,
            PopupCode = "116",
            Refusals = PurchaseRefusalTexts.Redemption,

            // The store marks the level and shows its reward from the reply, and redraws on the festivity store's event:
            // marked before the reply, a refused level stayed collected and the button locked.
            Success = PackRequests.BuyProductGiftSetEventFestivity.Success,
            Failure = new("ReclaimIapVipRewardsEventFestivityErrorWS"),
            OnGiveUp = _ => State.ClaimedRewardEventGiftSet = false,
            Apply = (reply, request) =>
            {
                ShowPreparedRewards();
                Festivities.StoreProgress(reply.user_event_festivity);
                // Marks the level held under the id that was sent. If no level has that id,
                // FindAll returns an empty list and nothing changes.
                Profile.iap_vip_event_festivity_list
                    .FindAll(level => level.id == request.Int("id_iap_vip_event_festivity"))
                    .ForEach(level => level.is_iap_vip_rewards_reclaimed = true);
                TakeVipRewards(reply);
                // Lowered here on success and in OnGiveUp on failure, so that a claim that has
                // ended does not leave the flag raised.
                State.ClaimedRewardEventGiftSet = false;
            },
        };

    /// <summary>
    /// The gift is a demon: Apply stores it, and After fires the events for the collected purchase
    /// and the notifications once it is held.
    /// </summary>
    public static readonly RequestKind<ReclaimFirstPurchaseRewardModel> ReclaimFirstPurchaseReward =
        new(ErrorType.ReclaimFirstPurchaseReward, "reclaim_first_purchase_reward.php")
        {
            PopupCode = "95",
            Success = new("checkFirstPurchase"),
            Failure = new("ReclaimFirstPurchaseRewardErrorWS"),

            // The demon claimed meanwhile on another device: the player's state is read again, and the lobby lets it go.
            Refusals = ChangedElsewhereTables.FirstPurchase,
            Rereads = () => ServerController.instance.ReadOwnState(),
            Apply = (reply, _) =>
            {
                TakeDemons(reply.oni_list);
                // Cleared after the demons are taken, so no dropped elements remain from this
                // claim for a later reward to show.
                Items._DropedElements.Clear();
            },
            After = (_, request) =>
            {
                request.Fire(GameEvents.CollectPurchaseWS);
                request.Fire(GameEvents.CheckNotification);
            },
        };

    /// <summary>
    /// Its success event is the one that the first purchase claim fires in After, so a listener to
    /// CollectPurchaseWS hears both gifts. The gift is equipment, shown from the prepared rewards
    /// and then stored from the reply.
    /// </summary>
    public static readonly RequestKind<ReclaimFirstSubscriptionRewardModel> ReclaimFirstSubscriptionReward =
        new(ErrorType.ReclaimFirstSubscriptionReward, "reclaim_first_subscription_reward.php")
        {
            PopupCode = "100",
            Success = GameEvents.CollectPurchaseWS,
            Failure = new("ReclaimFirstSubscriptionRewardErrorWS"),
            Refusals = ChangedElsewhereTables.FirstSubscriptionGift,
            Rereads = () => ServerController.instance.ReadOwnState(),
            Apply = (reply, _) =>
            {
                ShowPreparedRewards();
                TakeGrantedEquipment(reply.equipment_looted);
            },
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    /// <summary>
    /// Has no Refusals or Rereads of its own, unlike the other claims here.
    /// </summary>
    public static readonly RequestKind<ClaimActIapModel> ClaimActIap = new(ErrorType.ClaimActIap, "claim_act_iap.php")
    {
        PopupCode = "209",
        Success = new("ClaimActIapWS"),
        Failure = new("ClaimActIapError"),
        Apply = (reply, _) =>
        {
            // Lowered only when the claim has succeeded; a failed one leaves it as it was, and the
            // reward can still be asked for.
            State.CanClaimRewardStars = false;
            TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
            // The held campaign lists predate the claim, so they are dropped once the purchase
            // record is updated.
            CampaignProgress.ForgetLists();
        },
    };

    /// <summary>
    /// The chain's state lives in the purchase record, so a successful claim takes that record from
    /// the reply, and a refused one fetches it with GetInAppPurchases.
    /// </summary>
    public static readonly RequestKind<ClaimIapWhaleRewardsModel> ClaimIapWhaleRewards =
        new(ErrorType.ClaimIapWhaleRewards, "claim_iap_whale_rewards.php")
        {
            PopupCode = "212",
            Success = new("ClaimIapWhaleRewardsWS"),
            Failure = new("ClaimIapWhaleRewardsError"),

            // A reward of the chain claimed meanwhile on another device: the catalogue, which holds the chain, is read again.
            Refusals = ChangedElsewhereTables.PurchaseRewards,
            Rereads = () => ServerController.instance.GetInAppPurchases(),
            Apply = (reply, _) =>
            {
                TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
                TakeDemons(reply.oni_list);
            },
        };

    /// <summary>
    /// Used both after a successful claim and after a refusal. It only sets the flag to true, so
    /// marking a level twice changes nothing, and an unknown id is ignored.
    /// </summary>
    private static void MarkVipCollected(int id) =>
        Profile.iap_vip_list.FindAll(level => level.id == id).ForEach(level => level.is_iap_vip_rewards_reclaimed = true);

    /// <summary>
    /// Reads State._temprewards as it stands at the moment of the call, and does nothing when there
    /// is no permanent canvas.
    /// </summary>
    private static void ShowPreparedRewards() => PermanentCanvasController.instance?.SetRewardReclaimElement(State._temprewards);

    /// <summary>
    /// Stores the goods that both VIP claims have in common, which is why it takes their shared
    /// VipRewardReply. Anything particular to one claim, such as the tenka sanken materials, stays
    /// in that claim's Apply.
    /// </summary>
    private static void TakeVipRewards(VipRewardReply reply)
    {
        StoreCollections(reply.inventory_gem_forge, reply.inventory_portrait, reply.oni_list);
        TakeGrantedEquipment(reply.equipment_looted);
    }
}

public sealed partial class ServerController
{
    public void ReclaimSubscription(int id) =>
        Send(PurchaseRewardRequests.ReclaimSubscription, new { id_product_subscription = id, id_request });

    /// <summary>
    /// The name id_iap_vip is read back twice, by OnSend and by Apply, so it must not change here
    /// alone.
    /// </summary>
    public void ReclaimIapVipRewardsModel(int id_iap_vip) =>
        Send(PurchaseRewardRequests.ReclaimIapVipRewards, new { id_iap_vip, id_request });

    public void ReclaimIapVipRewardsEventFestivity(int id_iap_vip_event_festivity) =>
        Send(PurchaseRewardRequests.ReclaimIapVipRewardsEventFestivity, new { id_iap_vip_event_festivity, id_request });

    /// <summary>
    /// This claim and the next pass no body, since there is one such gift and no id to choose it
    /// by.
    /// </summary>
    public void ReclaimFirstPurchaseReward() => Send(PurchaseRewardRequests.ReclaimFirstPurchaseReward);

    public void ReclaimFirstSubscriptionReward() => Send(PurchaseRewardRequests.ReclaimFirstSubscriptionReward);

    public void ClaimActIap(uint id_act_iap_rewards) =>
        Send(PurchaseRewardRequests.ClaimActIap, new { id_act_iap_rewards, id_request });

    /// <summary>
    /// The id selects the reward in the chain on the server; Apply does not read it back, as the
    /// reply brings the updated record.
    /// </summary>
    public void ClaimIapWhaleRewards(uint id_iap_whale_rewards) =>
        Send(PurchaseRewardRequests.ClaimIapWhaleRewards, new { id_iap_whale_rewards, id_request });
}
