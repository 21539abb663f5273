/*
 * Redeems timed offers, summons, worker mission slots, the battle pass, act purchases,
 * customizable bundles and zarurered products by pairing each endpoint with the callbacks that
 * handle its reply. A ServerController method at the end builds the body and sends it with its
 * kind; the callbacks then store the reply in Profile and State, pick the event to fire and close
 * the offer or change scene. Some callbacks read ids back out of the request, so the body's member
 * names and types are a contract between the two halves. TakeOffer and CloseOffer serve more than
 * one kind.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Redeeming bought offers, bundles and unlocks.</summary>
public static class OfferRequests
{
    /// <summary>
    /// The success event depends on two things: whether the purchase was redeemed earlier, and the
    /// route recorded for its product. With is_redeemed_before true but no Current redemption, the
    /// pattern fails and the route still decides. A route other than the two popups ends in
    /// BuyProductIapTemporalWS.
    /// </summary>
    public static readonly RedemptionKind<BuyProductIapTemporalModel> BuyProductIapTemporal =
        new(ErrorType.BuyProductIapTemporal, "buy_product_iap_temporal.php")
        {
            Overlay = Overlay.After(0.01f),
            PopupCode = "162",
            Failure = new("ErrorBuyProductIapTemporal"),
            Apply = TakeOffer,
            // Timed offers share store products: after a lost reply the store reports the earlier purchase again when
            // another offer of its product is bought, and that purchase's goods were granted with the lost reply. The
            // offer now on screen did not sell, so none of its popups shows its goods. One redeemed again at a sign-in, its
            // reply lost before, sold in place of nothing: the word that its goods came says so, where the player read that
            // the offer was still on sale, of a starter pack that had sold its one.
            SuccessOf = (reply, request) => reply.is_redeemed_before && Redemptions.instance.Current is { InPlaceOfOffer: true }
                ? GameEvents.EarlierPurchaseRedeemed
                : Redemptions.instance.RouteOf(request.Field<string>("product_id")) switch
                {
                    PurchaseRoute.StarterPopup => GameEvents.BuyProductIapTemporalWSInitial,
                    PurchaseRoute.TimedOfferPopup => GameEvents.BuyProductIapTemporal,
                    _ => GameEvents.BuyProductIapTemporalWS,
                },
            After = (_, _) => CloseOffer(),
        };

    /// <summary>
    /// TakeSummon has to fill State.bpom before After loads the summon scene, since the reveal
    /// takes its lists from there.
    /// </summary>
    public static readonly RedemptionKind<BuyProductOniIapModel> BuyProductOniIap =
        new(ErrorType.BuyProductOniIap, "buy_product_oni_iap.php")
        {
            Overlay = Overlay.After(0.01f),
            EventFirst = true,
            PopupCode = "163",
            Success = new("CloseSummonOffer"),
            Failure = new("ErrorBuyProductOniIap"),
            Apply = TakeSummon,
            After = (_, _) => Scenes.Load(GameScenes.OniSummon),
        };

    /// <summary>
    /// The missions and slots go through the same WorkerRequests helpers that hold the rules for
    /// storing them, so this kind adds only the purchase record.
    /// </summary>
    public static readonly RedemptionKind<BuyProductAllWorkersMissionSlotModel> BuyProductAllWorkersMissionSlot =
        new(ErrorType.BuyProductAllWorkersMissionSlot, "buy_product_all_workers_mission_slot.php")
        {
            PopupCode = "160",
            Success = new("BuyProductAllWorkersMissionSlot"),
            Failure = new("ErrorBuyProductAllWorkersMissionSlot"),
            Apply = (reply, request) =>
            {
                WorkerRequests.TakeMissions(reply.workers_missions_list, request);
                WorkerRequests.TakeSlots(reply.workers_mission_slot_unlocked);
                // Comes last because it ends in Db.FillDataPlayer, which then runs with the
                // missions and slots already stored.
                PackRequests.Restock(reply);
            },
        };

    /// <summary>
    /// A purchase here unlocks the premium track, so besides the purchase record the held passes
    /// themselves must be flagged.
    /// </summary>
    public static readonly RedemptionKind<BuyBattlePassIAPModel> BuyBattlePassIAP =
        new(ErrorType.BuyBattlePassIAP, "buy_battle_pass_iap.php")
        {
            PopupCode = "187",
            Success = new("BuyBattlePassIAP"),
            Failure = new("ErrorBuyBattlePassIAP"),

            // The premium track bought meanwhile on another device: the pass is read again, and the page shows it owned.
            ChangedElsewhere = ChangedElsewhereTables.BattlePass,
            Rereads = () => ServerController.instance.GetBattlePassAfresh(),
            Apply = (reply, request) =>
            {
                // The premium flags are set only when StorePasses returns true; the purchase
                // record below is taken in both cases.
                if (BattlePassRequests.StorePasses(reply.battle_pass_list, request))
                {
                    // The flag goes on every pass in the login list, but below only on the first
                    // pass of State.gbpm. If gbpm is null or its list is empty, that second
                    // assignment is skipped.
                    Profile.login_battle_pass_list.ForEach(pass => pass.have_premium = true);
                    State.gbpm?.battle_pass_list.FirstOrDefault()?.have_premium = true;
                }

                TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
                Db.FillDataPlayer();
            },
        };

    /// <summary>
    /// The reply changes nothing here but the purchase record, so the act's rewards are left to
    /// PurchaseRewardRequests.ClaimActIap, which claims them with a request of its own.
    /// </summary>
    public static readonly RedemptionKind<BuyActIapModel> BuyActIap = new(ErrorType.BuyActIap, "buy_act_iap.php")
    {
        PopupCode = "208",
        Success = new("BuyBuyActIap"),
        Failure = new("ErrorBuyActIap"),
        Apply = (reply, _) => PackRequests.Restock(reply),
    };

    /// <summary>
    /// This body is sent as a typed model, so ProductOf and TokenOf say where the product and token
    /// sit in it. SuccessOf looks up the route by the same product_id: BundleOfferPopup gives the
    /// popup's event, any other route the plain one.
    /// </summary>
    public static readonly RedemptionKind<BuyProductCustomizableBundleIapModel> BuyProductCustomizableBundleIap =
        new(ErrorType.BuyProductCustomizableBundleIap, "buy_product_customizable_bundle_iap.php")
        {
            PopupCode = "210",
            Failure = new("ErrorBuyProductCustomizableBundleIap"),
            ProductOf = request => request.Body<BuyProductCustomizableBundleIapPostModel>().product_id,
            TokenOf = request => request.Body<BuyProductCustomizableBundleIapPostModel>().purchase_token,
            Apply = TakeOffer,
            SuccessOf = (_, request) =>
                Redemptions.instance.RouteOf(request.Body<BuyProductCustomizableBundleIapPostModel>().product_id) == PurchaseRoute.BundleOfferPopup
                    ? GameEvents.BuyProductCustomizableBundleIapPopup
                    : GameEvents.BuyProductCustomizableBundleIap,
            After = (_, _) => CloseOffer(),
        };

    /// <summary>
    /// Like the customizable bundle, it reads product and token from a typed body, but it has a
    /// fixed success event and stores its own tickets instead of using TakeOffer.
    /// </summary>
    public static readonly RedemptionKind<BuyProductZarureredIapModel> BuyProductZarureredIap =
        new(ErrorType.BuyProductZarureredIap, "buy_product_zarurered_iap.php")
        {
            PopupCode = "211",
            Success = new("BuyProductZarureredIap"),
            Failure = new("ErrorBuyProductZarureredIap"),
            ProductOf = request => request.Body<BuyProductZarureredIapPostModel>().product_id,
            TokenOf = request => request.Body<BuyProductZarureredIapPostModel>().purchase_token,
            Apply = (reply, request) =>
            {
                // The id comes from the request, so State names the offer that was asked for
                // whatever the reply lists.
                State._actual_offer_id_buyed = request.Body<BuyProductZarureredIapPostModel>().id_product_zarurered_iap;
                TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
                Take(ref Profile.altar_oni_tickets_list, reply.altar_oni_tickets_list);
            },
            After = (_, _) => CloseOffer(),
        };

    /// <summary>
    /// Shared by the timed offers and the customizable bundles, whose replies are both OfferReply.
    /// It stores what was granted but leaves the dropped elements alone; CloseOffer clears them
    /// afterwards.
    /// </summary>
    private static void TakeOffer(OfferReply reply, Request _)
    {
        TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
        Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
        StoreGrant(reply);
        TakeChestEquipment(reply.equipment_looted);
        // The essence is summed over the whole loot and cast once at the end: entries of 10 and 25
        // give 35, and an empty list gives 0.
        State.OfferDemonsAsEssence = (long)reply.final_loot.Sum(loot => loot.black_essence);
        Db.SaveIsNew();
    }

    /// <summary>
    /// Runs as the After step of three kinds. Without a lobby the check for further offers is
    /// skipped, but the dropped elements are still cleared, so they do not carry over into the next
    /// reward.
    /// </summary>
    private static void CloseOffer()
    {
        CanvasLobbyController.instance?._new_lobby.CheckAgainOffers();
        Items._DropedElements.Clear();
    }

    /// <summary>
    /// Updates the held demons and prepares the reveal. The steps on State.gom depend on it being
    /// loaded; the others run regardless.
    /// </summary>
    private static void TakeSummon(BuyProductOniIapModel reply, Request _)
    {
        TakeRecord(ref Profile.in_app_purchase_list, reply.in_app_purchase_list);
        // Assigned directly, so the reply's list replaces the held points whole, with no merging.
        Profile.altar_oni_points_list = reply.altar_oni_points_list;
        if (State.gom is { } held)
        {
            // CopyListOni must run before the next line replaces held.oni_list; swapped, it would
            // run when the new demons are already in the list.
            State.CopyListOni();
            Take(ref held.oni_list, reply.oni_list);
        }

        // Stands outside the check above, so worn equipment is updated from the reply even when
        // State.gom is null.
        TakeWornAsListed(reply.oni_list);

        // The reveal changes its lists as it goes, so it gets a copy of its own.
        var summon = Wire.Copy(reply);
        // Only the copy's lists go into State.bpom. NoteSummon below is given the reply's own
        // lists, which the reveal therefore cannot alter.
        State.bpom = new() { oni_list = summon.oni_list, original_loot = summon.original_loot, final_loot = summon.final_loot };
        CutRunNotice.NoteSummon(reply.original_loot, reply.oni_list);
    }
}

public sealed partial class ServerController
{
    /// <summary>
    /// Keep the name product_id in this body: SuccessOf looks the field up by that string to find
    /// the purchase's route.
    /// </summary>
    public void BuyProductIapTemporal(
        int id_product_iap_temporal, ushort id_product_iap_temporal_type, string product_id, string purchase_token) =>
        Send(
            OfferRequests.BuyProductIapTemporal,
            new { id_product_iap_temporal, product_id, purchase_token, id_request, platform, id_product_iap_temporal_type });

    public void BuyProductOniIap(
        int id_product_altar_oni_iap, ushort id_product_altar_oni_iap_type, string product_id, string purchase_token) =>
        Send(
            OfferRequests.BuyProductOniIap,
            new { id_product_altar_oni_iap, product_id, purchase_token, id_request, platform, id_product_altar_oni_iap_type });

    /// <summary>
    /// The short parameter id is renamed in the body, since the member names of the anonymous
    /// object are the field names sent.
    /// </summary>
    public void BuyProductAllWorkersMissionSlot(int id, string product_id, string purchase_token) =>
        Send(
            OfferRequests.BuyProductAllWorkersMissionSlot,
            new { id_product_all_workers_mission_slot = id, product_id, purchase_token, id_request, platform });

    /// <summary>
    /// No row id is sent as for the other kinds here; the product_id alone says what was bought.
    /// </summary>
    public void BuyBattlePassIAP(string product_id, string purchase_token) =>
        Send(OfferRequests.BuyBattlePassIAP, new { product_id, purchase_token, id_request, platform });

    public void BuyActIap(int id_act_iap, string product_id, string purchase_token) =>
        Send(OfferRequests.BuyActIap, new { id_act_iap, product_id, purchase_token, id_request, platform });

    /// <summary>
    /// The caller's model goes out as it is: this method adds neither id_request nor platform, and
    /// product_id and purchase_token must be filled in because the kind reads them back.
    /// </summary>
    public void BuyProductCustomizableBundleIap(BuyProductCustomizableBundleIapPostModel bpcbipm) =>
        SendJson(OfferRequests.BuyProductCustomizableBundleIap, bpcbipm);

    /// <summary>
    /// The model must also carry id_product_zarurered_iap, which Apply copies into State once the
    /// purchase is redeemed.
    /// </summary>
    public void BuyProductZarureredIap(BuyProductZarureredIapPostModel bpcipm) =>
        SendJson(OfferRequests.BuyProductZarureredIap, bpcipm);
}
