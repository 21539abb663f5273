/*
 * Fetches the stock of two merchants and buys from it. Each ServerController method at the end
 * sends its arguments under one request kind, whose IsGood tests the reply and whose Apply stores
 * the listing in State and hands on the mons, potions, magatamas or equipment that came with it. A
 * purchase reply carries a listing of the same type as a fetch, so both go through KeepNewer,
 * which compares revisions. WhenReset and Fetched also serve Goro's store.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The old woman's and the old man's stores. A fetch with <c>reset</c> 1 buys a new assortment.</summary>
public static class MerchantRequests
{
    /// <summary>
    /// A reply without usable items fails the test here, whatever else it lists. The old woman's
    /// purchases each test the list they buy from instead.
    /// </summary>
    public static readonly RequestKind<OldwomanStoreModel> GetOldWoman = new(ErrorType.GetOldWoman, "get_oldwoman_store.php")
    {
        Overlay = WhenReset,
        Tries = 3,
        PopupCode = "6",
        Failure = new("GetOldWomanErrorWS"),
        OnGiveUp = Marketplace.ListRefused,
        IsGood = reply => reply.product_usable_items_list.Count > 0,
        Apply = (reply, _) =>
        {
            KeepNewer(reply);
            // Runs even when KeepNewer has passed over the listing, so the mons go with the
            // reply's own revision.
            DataManager.instance.TakeMons(reply.user_mons, reply.revision);
        },
        SuccessOf = (_, request) => Fetched(request, GameEvents.GetOldWomanWS),
    };

    /// <summary>
    /// The old woman's three purchases share a reply model but not an ErrorType: ServerController
    /// holds one unanswered request per type, so under a shared one a potion would displace an
    /// essence still waiting.
    /// </summary>
    public static readonly RequestKind<BuyProductOldwomanStoreModel> BuyEssence =
        new(ErrorType.BuyEssence, "buy_product_essence_oldwoman_store.php")
        {
            Overlay = Overlay.None,
            Tries = 3,
            PopupCode = "36",
            Success = new("BuyEndEssenceWS"),
            Failure = new("BuyEssenceErrorWS"),
            IsGood = reply => reply.oldwoman_store.product_essence_list.Count > 0,
            Apply = (reply, _) => KeepNewer(reply.oldwoman_store),
        };

    public static readonly RequestKind<BuyProductOldwomanStoreModel> BuyPotion =
        new(ErrorType.BuyPotion, "buy_product_usable_item_oldwoman_store.php")
        {
            Overlay = Overlay.None,
            Tries = 3,
            EventFirst = true,
            PopupCode = "38",
            Success = new("BuyEndPotionWS"),
            Failure = new("ErrorBuyPotionWS"),
            IsGood = reply => reply.oldwoman_store.product_usable_items_list.Count > 0,
            Apply = (reply, _) =>
            {
                KeepNewer(reply.oldwoman_store);
                TakeWholePotions(reply.user_inventory_usable_item);
            },
            After = (_, request) => request.Fire(GameEvents.CheckQuestIcon),
        };

    public static readonly RequestKind<BuyProductOldwomanStoreModel> BuyOmamoris =
        new(ErrorType.BuyOmamori, "buy_product_raid_ticket_oldwoman_store.php")
        {
            PopupCode = "55",
            Success = new("BuyEndOmamoriWS"),
            Failure = new("BuyOmamorisError"),
            IsGood = reply => reply.oldwoman_store.product_raid_ticket_list.Count > 0,
            Apply = (reply, _) => KeepNewer(reply.oldwoman_store),
        };

    public static readonly RequestKind<OldmanStoreModel> GetOldMan = new(ErrorType.GetOldMan, "GetOldmanStoreIE.php")
    {
        Overlay = WhenReset,
        Tries = 3,
        PopupCode = "7",
        Failure = new("GetOldManErrorWS"),
        IsGood = reply => reply.product_equipment_wanted_list.Count > 0,
        Apply = (reply, _) =>
        {
            KeepNewer(reply);
            DataManager.instance.TakeMagatamas(reply.user_magatamas, reply.revision);
        },
        SuccessOf = (_, request) => Fetched(request, GameEvents.GetOldManWS),
    };

    /// <summary>
    /// Goro's equipment purchase fires the same success event, so a listener cannot tell from it
    /// which store sold the piece.
    /// </summary>
    public static readonly RequestKind<BuyProductOldmanStoreModel> BuyEquipment =
        new(ErrorType.BuyEquipment, "buy_product_equipment_oldman_store.php")
        {
            Overlay = Overlay.None,
            Tries = 3,
            PopupCode = "37",
            Success = GameEvents.BuyEndEquipmentWS,
            Failure = new("ErrorBuyEquipmentErrorWS"),
            IsGood = reply => reply.oldman_store.product_equipment_wanted_list.Count > 0,
            Apply = (reply, _) =>
            {
                KeepNewer(reply.oldman_store);
                // Outside the revision test: a piece paid for is taken in even when the listing
                // beside it is too old to hold.
                TakeGrantedEquipment(reply.product_equipment_bought_list);
            },
        };

    internal static Overlay WhenReset => Overlay.Short.When(request => request.Int("reset") == 1);

    /// <summary>
    /// Goro's store passes GetOldManWS as its first fetch too; after a reset the stores all end
    /// with EndUpdateWS.
    /// </summary>
    internal static EventName Fetched(Request request, EventName firstFetch) => request.Int("reset") != 0 ? GameEvents.EndUpdateWS : firstFetch;

    /// <summary>A listing held up on the way must not bring back the stock and the mons of before a newer one.</summary>
    private static void KeepNewer(OldwomanStoreModel listing)
    {
        // With revision 12 held, a listing of 11 is dropped and another of 12 replaces it. With
        // nothing held the bar is 0.
        if (listing.revision >= (State.oldwomanStoreModel?.revision ?? 0))
        {
            State.oldwomanStoreModel = listing;
        }
    }

    /// <summary>Nor the old man's, with a piece sold since offered again.</summary>
    private static void KeepNewer(OldmanStoreModel listing)
    {
        // Measured against the old man's own listing, so a newer reply from the old woman does not
        // hold this one back.
        if (listing.revision >= (State.oldmanStoreModel?.revision ?? 0))
        {
            State.oldmanStoreModel = listing;
        }
    }
}

public sealed partial class ServerController
{
    public void GetOldWoman(int reset) => Send(MerchantRequests.GetOldWoman, new { reset, id_request });

    /// <summary>
    /// The property names are the form's field names, so renaming one changes what the server
    /// receives. The same id and slot sent again before an answer repeat the first purchase under
    /// its identity; after a good answer they buy anew.
    /// </summary>
    public void BuyEssence(int id, int slot) =>
        Send(MerchantRequests.BuyEssence, new { id_product_essence = id, slot, id_request });

    public void BuyPotion(int id, int slot) =>
        Send(MerchantRequests.BuyPotion, new { id_product_usable_item = id, slot, id_request });

    public void BuyOmamoris(int id, int slot) =>
        Send(MerchantRequests.BuyOmamoris, new { id_product_raid_ticket = id, slot, id_request });

    public void GetOldMan(int reset) => Send(MerchantRequests.GetOldMan, new { reset, id_request });

    public void BuyEquipment(double id) => Send(MerchantRequests.BuyEquipment, new { id_equipment = id, id_request });
}
