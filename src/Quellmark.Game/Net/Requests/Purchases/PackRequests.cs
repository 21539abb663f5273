/*
 * Redeems magatama packs, subscriptions, special packs, gift shop packs and gift sets, each as a
 * request kind whose callbacks run around the merging of the reply. Where a reward popup is shown,
 * Before opens it while Profile still holds the old VIP level; Apply then stores the purchase
 * record and refreshes the player data. Bodies are built by the ServerController methods at the
 * end, and callbacks read ids back from them by field name. Restock is also used by OfferRequests
 * for purchases that need only the record and the refill.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Redeeming bought packs, subscriptions and gift sets.</summary>
public static class PackRequests
{
    /// <summary>
    /// There is no reward popup here: the purchase record is taken and the lobby's text redrawn, so
    /// the new balance shows there.
    /// </summary>
    public static readonly RedemptionKind<BuyProductMagatamaModel> BuyMagatama = new(ErrorType.BuyMagatama, "buy_product_magatama.php")
    {
        CounterPrefix = "BuyMagatamaTries",
        PopupCode = "47",
        Success = new("BuyMagatama"),
        Failure = new("ErrorBuyMagatama"),
        Apply = (reply, _) =>
        {
            TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
            RefreshLobby();
        },
    };

    /// <summary>
    /// Before shows what was paid, Apply records the subscription, and After fires the chest
    /// store's success event, so whatever listens for that event reacts to a new subscription too.
    /// </summary>
    public static readonly RedemptionKind<BuyProductSubscriptionModel> BuySubscription =
        new(ErrorType.BuySubscription, "buy_product_subscription.php")
        {
            PopupCode = "48",
            Success = new("BuyMagatamaSubscription"),
            Failure = new("ErrorBuySubscription"),
            Before = (reply, _) => ShowPaid(reply, canvas => canvas.SetRewardPurchaseSubscription),
            Apply = (reply, _) =>
            {
                Restock(reply);
                // Set from the fact of the redemption, not from a field of the reply, and nothing
                // here sets it back to false.
                Profile.has_bought_any_subscription = true;
            },
            After = (_, request) => request.Fire(ChestRequests.GetProductChestGirlStore.Success),
        };

    /// <summary>
    /// Keep puts the reply's pack list in State.ProductEspecialTemp, while TakeSpecialPack works
    /// from the reply itself and leaves the catalogue's own pack list as it was.
    /// </summary>
    public static readonly RedemptionKind<BuyProductSpecialPackModel> BuyProductSpecialPack =
        new(ErrorType.BuyProductSpecialPack, "buy_product_special_pack.php")
        {
            CounterPrefix = "BuyProductSpecialPackTries",
            EventFirst = true,
            PopupCode = "237",
            Success = new("BuyMagatamaSpecialPack"),
            Failure = new("BuyProductSpecialPackError"),
            Keep = (reply, _) => State.ProductEspecialTemp = reply.product_special_pack_list,
            Apply = TakeSpecialPack,
        };

    public static readonly RedemptionKind<BuyProductGiftShopModel> BuyProductGiftShop =
        new(ErrorType.BuyProductGiftShop, "buy_product_gift_shop.php")
        {
            PopupCode = "92",
            Success = new("BuyMagatamaWS"),
            Failure = new("ErrorBuyProductGiftShop"),
            Before = (reply, _) => ShowPaid(reply, canvas => canvas.SetRewardPurchase),
            Apply = (reply, request) =>
            {
                Restock(reply);
                // The pack's id is taken from the request, so the field name must match the one
                // that BuyProductGiftShop sends.
                Redemptions.instance.LastPackRedeemed = request.Int("id_product_gift_shop");
            },
        };

    /// <summary>
    /// Gift sets can be free, and IsPaid tells the two apart by the is_free field: 1 means no
    /// payment, while 0 or any other number counts as paid.
    /// </summary>
    public static readonly RedemptionKind<BuyProductGiftSetModel> BuyProductGiftSet =
        new(ErrorType.BuyProductGiftSet, "buy_product_gift_set.php")
        {
            Overlay = Overlay.After(0.01f),
            PopupCode = "93",
            Success = new("CloseBuyOfferWS"),
            Failure = new("ErroBuyProductGiftSet"),
            IsPaid = request => request.Int("is_free") != 1,
            Before = (reply, request) =>
                ShowReward(reply, request.Int("id_product_gift_set"), canvas => canvas.SetRewardPurchaseSetGitf),
            Apply = (reply, _) =>
            {
                TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
                Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
                // A reply without tickets brings null here; the fallback passes the held list back
                // in, so the player's tickets are kept.
                Take(ref Profile.altar_oni_tickets_list, reply.altar_oni_tickets_list ?? Profile.altar_oni_tickets_list);
                // Comes after the gems and tickets are stored, so that the refill and the lobby's
                // text follow the new state.
                RefreshLobby();
            },
            After = (_, request) =>
            {
                request.Fire(GameEvents.RefreshEssenceWS);
                request.Fire(GameEvents.BuyGiftSetWS);
            },
        };

    /// <summary>
    /// Works as the plain gift set does, but also replaces the festivity's VIP levels and stores
    /// its progress. Its Success event is reused by PurchaseRewardRequests when a festivity level's
    /// reward is claimed, so changing it here changes both.
    /// </summary>
    public static readonly RedemptionKind<BuyProductGiftSetEventFestivityModel> BuyProductGiftSetEventFestivity =
        new(ErrorType.BuyProductGiftSetEventFestivity, "buy_product_gift_set_event_festivity.php")
        {
            Overlay = Overlay.After(0.01f),
            PopupCode = "115",
            Success = new("ResetStoreSetGiftEvent"),
            Failure = new("ErroBuyProductGiftSetEventFestivity"),
            Before = (reply, request) =>
                ShowReward(
                reply, request.Int("id_product_gift_set_event_festivity"), canvas => canvas.SetRewardPurchaseSetGitfEvent),
            Apply = (reply, _) =>
            {
                TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
                Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
                Profile.iap_vip_event_festivity_list = reply.iap_vip_event_festivity_list;
                Festivities.StoreProgress(reply.user_event_festivity);
                RefreshLobby();
            },
        };

    /// <summary>
    /// Shape of the popups that look the reward up by product id; PaidPopup below is for those that
    /// are handed the reply instead.
    /// </summary>
    private delegate void RewardPopup(int oldVipLevel, int newVipLevel, bool levelUp, int productId);

    private delegate void PaidPopup(int oldVipLevel, int newVipLevel, bool levelUp, PurchaseReply paid);

    /// <summary>
    /// Takes the purchase record first and then refills the player data from it. Unlike
    /// RefreshLobby it does not touch the lobby's text.
    /// </summary>
    internal static void Restock(PurchaseReply reply)
    {
        TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
        Db.FillDataPlayer();
    }

    /// <summary>Runs before the merge: the popup reads the VIP level and the product's row as they were.</summary>
    private static void ShowReward(PurchaseReply reply, int id, Func<PermanentCanvasController, RewardPopup> popupOf)
    {
        // Without a permanent canvas the popup is skipped and the redemption goes on, since the
        // goods do not depend on it.
        if (PermanentCanvasController.instance is { } canvas)
        {
            // The old level comes from Profile and the new one from the reply. After the merge
            // both would be read from the same value, and a rise from level 2 to 3 would show as 3
            // to 3.
            popupOf(canvas)(VipLevel(Profile.id_iap_vip), VipLevel(reply.user_data.id_iap_vip), reply.is_iap_vip_up, id);
        }
    }

    /// <summary>Runs before the merge, as <see cref="ShowReward"/> does, with what the reply paid.</summary>
    private static void ShowPaid(PurchaseReply reply, Func<PermanentCanvasController, PaidPopup> popupOf)
    {
        if (PermanentCanvasController.instance is { } canvas)
        {
            popupOf(canvas)(VipLevel(Profile.id_iap_vip), VipLevel(reply.user_data.id_iap_vip), reply.is_iap_vip_up, reply);
        }
    }

    /// <summary>
    /// Turns a VIP id into its level; an id for which GetActualVIP finds no row counts as level 0.
    /// </summary>
    private static int VipLevel(int vip) => State.GetActualVIP(vip)?.level ?? 0;

    /// <summary>
    /// The data is refilled before the text is drawn from it. With no lobby open only the refill
    /// happens.
    /// </summary>
    private static void RefreshLobby()
    {
        Db.FillDataPlayer();
        CanvasLobbyController.instance?.FillLobbyText();
    }

    /// <summary>
    /// The order matters: the pack's own equipment is taken first, moved aside if the pack has a
    /// chest, and only then is the chest's equipment taken.
    /// </summary>
    private static void TakeSpecialPack(BuyProductSpecialPackModel reply, Request _)
    {
        // Of the catalogue, only the purchases that the high spender's chain counts, which only grow: the pack's reward is
        // found among the packs listed before the purchase, which a unique pack bought leaves.
        var catalogue = Profile.in_app_purchase_list;
        // Taking the larger count keeps a late reply from lowering it: held 5 and reply 4 stays 5,
        // while reply 6 gives 6.
        catalogue.iap_whale_count = Math.Max(catalogue.iap_whale_count, reply.in_app_purchase_list.iap_whale_count);
        RefreshLobby();
        TakeChestEquipment(reply.new_reward_equipment_loot);
        // Matches only when the bought pack is in the reply and has a chest. A pack not found
        // gives null, and a chest type of 0 means none; in both cases the pieces stay where they
        // are.
        if (reply.product_special_pack_list.Find(row =>
            row.id == State.BuyEspecialPackID) is { id_product_chest_type: not 0 } pack)
        {
            // The pack's own pieces wait for the reward screen while its chest is opened.
            State.OfferHasChest = true;
            State.TypeChestBuyed = pack.id_product_chest_type;
            // AddRange copies the entries before the source list is cleared, so reversing these
            // two lines would lose the pack's pieces.
            Items._DropedElementsReward.AddRange(Items._DropedElements);
            Items._DropedElements.Clear();
        }

        // Must follow the move above, or the chest's pieces would be set aside together with the
        // pack's own.
        TakeChestEquipment(reply.new_reward_equipment_chest_loot);
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// This body and the special pack's carry no platform, unlike the others here.
    /// </summary>
    public void BuyMagatama(int id, string product_id, string purchase_token) =>
        Send(PackRequests.BuyMagatama, new { id_product_magatama = id, product_id, purchase_token, id_request });

    public void BuySubscription(int id, string product_id, string purchase_token) =>
        Send(
            PackRequests.BuySubscription,
            new { id_product_subscription = id, product_id, purchase_token, id_request, platform });

    public void BuyProductSpecialPack(int id, string product_id, string purchase_token) =>
        Send(PackRequests.BuyProductSpecialPack, new { id_product_special_pack = id, product_id, purchase_token, id_request });

    public void BuyProductGiftShop(int id, string product_id, string purchase_token) =>
        Send(
            PackRequests.BuyProductGiftShop,
            new { id_product_gift_shop = id, product_id, purchase_token, id_request, platform });

    /// <summary>
    /// is_free must stay a number under this name, because IsPaid reads it back with request.Int to
    /// decide whether money was involved.
    /// </summary>
    public void BuyProductGiftSet(int id, string product_id, string purchase_token, int is_free) =>
        Send(
            PackRequests.BuyProductGiftSet,
            new { id_product_gift_set = id, product_id, purchase_token, id_request, is_free, platform });

    /// <summary>
    /// The long id name is the one that ShowReward's caller reads back to tell the popup which gift
    /// set was bought.
    /// </summary>
    public void BuyProductGiftSetEventFestivity(int id, string product_id, string purchase_token, int id_event_festivity_type) =>
        Send(PackRequests.BuyProductGiftSetEventFestivity, new
        {
            id_product_gift_set_event_festivity = id,
            product_id,
            purchase_token,
            id_request,
            id_event_festivity_type,
            platform,
        });
}
