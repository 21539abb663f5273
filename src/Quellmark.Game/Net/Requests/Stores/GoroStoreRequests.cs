using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Goro's store. Purchases replace parts of the held store.</summary>
public static class GoroStoreRequests
{
    public static readonly RequestKind<GetGoroStoreModel> GetGoroStore = new(ErrorType.GetGoroStore, "get_goro_store.php")
    {
        Overlay = MerchantRequests.WhenReset,
        PopupCode = "80",
        Failure = new("GetGoroStoreErrorWS"),
        OnGiveUp = Marketplace.ListRefused,
        Keep = (reply, _) => KeepNewerStock(reply),
        Apply = (_, request) => request.Fire(GameEvents.GetGoroStoreWS),
        SuccessOf = (_, request) => MerchantRequests.Fetched(request, GameEvents.GetOldManWS),
    };

    public static readonly RequestKind<BuyProductGoroSlotModel> BuyProductGoroSlot =
        new(ErrorType.BuyProductGoroSlot, "buy_product_goro_slot.php")
        {
            Overlay = Overlay.Medium,
            PopupCode = "84",
            // The merchants' refresh ends with the same rebuild of the tab, under a name of its own (GameEvents.EndUpdateWS).
            Success = new("BuyProductGoroSlotWS"),
            Failure = new("BuyProductGoroSlotErrorWS"),
            Apply = (reply, _) => State.ggsm?.goro_store_product.slot_unlocked = reply.slot_unlocked,
            After = (_, _) => CanvasLobbyController.instance?.FillLobbyText(),
        };

    public static readonly RequestKind<BuyProductGoroStoreEquipmentModel> BuyProductGoroStoreEquipment =
        new(ErrorType.BuyProductGoroStoreEquipment, "buy_product_goro_store_equipment.php")
        {
            PopupCode = "85",
            Success = GameEvents.BuyEndEquipmentWS,
            Failure = new("BuyProductGoroStoreEquipmentErrorWS"),
            IsGood = HasAssortment,
            Apply = (reply, _) =>
            {
                Restock(reply);
                TakeGrantedEquipment(reply.product_equipment_bought_list);
            },
        };

    public static readonly RequestKind<BuyProductGoroStoreGemForgeModel> BuyProductGoroStoreGemForge =
        new(ErrorType.BuyProductGoroStoreGemForge, "buy_product_goro_store_gem_forge.php")
        {
            Overlay = Overlay.None,
            PopupCode = "85",
            Success = new("BuyEndForgeWS"),
            Failure = new("BuyProductGoroStoreGemForgeErrorWS"),
            IsGood = HasAssortment,
            Apply = (reply, _) =>
            {
                Restock(reply);
                Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
            },
        };

    public static readonly RequestKind<BuyProductGoroStoreTenkaSankenModel> BuyProductGoroStoreTenkaSanken =
        new(ErrorType.BuyProductGoroStoreTenkaSanken, "buy_product_goro_store_tenka_sanken.php")
        {
            Overlay = Overlay.None,
            PopupCode = "227",
            Success = new("BuyProductGoroStoreTenkaSankenWS"),
            Failure = new("BuyProductGoroStoreTenkaSankenErrorWS"),
            IsGood = HasAssortment,
            Apply = (reply, _) =>
            {
                Restock(reply);
                Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
            },
        };

    /// <summary>The held stock, by the name that tells which reply brought it.</summary>
    private const string Stock = nameof(GetGoroStoreModel.goro_store_product);

    private static bool HasAssortment(GoroPurchaseReply reply) => reply.goro_store_product.product_goro_store_list.Count > 0;

    private static void Restock(GoroPurchaseReply reply)
    {
        if (HasNewer(Stock))
        {
            State.ggsm?.goro_store_product = reply.goro_store_product;
        }

        Items._DropedElements.Clear();
    }

    /// <summary>The held order slots, by the name that tells which reply brought them.</summary>
    private const string OrderSlots = nameof(GetGoroStoreModel.goro_order_slot_list);

    /// <summary>
    /// The listing is held as it came, but a listing held up on the way must not bring back the stock of before a purchase
    /// answered meanwhile, nor the order slots of before an order: the shelves would offer again what the server has sold,
    /// and a slot would stand free that holds an order.
    /// </summary>
    private static void KeepNewerStock(GetGoroStoreModel listing)
    {
        var (held, isNewer) = (State.ggsm?.goro_store_product, HasNewer(Stock));
        var (slots, areNewer) = (State.ggsm?.goro_order_slot_list, HasNewer(OrderSlots));
        State.ggsm = listing;
        if (held is not null && !isNewer)
        {
            listing.goro_store_product = held;
        }

        if (slots is not null && !areNewer)
        {
            listing.goro_order_slot_list = slots;
        }
    }
}

public sealed partial class ServerController
{
    public void GetGoroStore(int reset) => Send(GoroStoreRequests.GetGoroStore, new { reset });

    public void BuyProductGoroSlot() => Send(GoroStoreRequests.BuyProductGoroSlot);

    public void BuyProductGoroStoreEquipment(double id_equipment) =>
        Send(GoroStoreRequests.BuyProductGoroStoreEquipment, new { id_equipment, id_request });

    public void BuyProductGoroStoreGemForge(int slot) =>
        Send(GoroStoreRequests.BuyProductGoroStoreGemForge, new { slot, id_request });

    public void BuyProductGoroStoreTenkaSanken(int slot) =>
        Send(GoroStoreRequests.BuyProductGoroStoreTenkaSanken, new { slot, id_request });
}
