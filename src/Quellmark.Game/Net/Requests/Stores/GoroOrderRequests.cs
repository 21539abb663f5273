using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Ordering pieces from Goro. The device remembers when each running order arrives.</summary>
public static class GoroOrderRequests
{
    private const float PatientSeconds = 1;

    public static readonly RequestKind<StartGoroOrderModel> StartGoroOrder = new(ErrorType.StartGoroOrder, "start_goro_order.php")
    {
        Overlay = Overlay.After(PatientSeconds),
        PopupCode = "81",
        Success = new("StartGoroOrderWS"),
        Failure = new("StartGoroOrderErrorWS"),

        // A slot ordered meanwhile on another device: the store is read again, and the slot shows the server's order.
        Refusals = ChangedElsewhereTables.GoroOrders,
        Rereads = () => ServerController.instance.GetGoroStore(0),
        Apply = (reply, request) =>
        {
            StoreSlots(reply, request);
            var slot = request.Int("slot");
            foreach (var ordered in reply.goro_order_slot_list.Where(row => row.slot == slot))
            {
                Prefs.SetString(ArrivalKey(slot), ordered.arrival_order_timestamp);
                NotificationController.instance?.SendGoroOrderReclaimNotification(slot, ordered.remaining_seconds);
            }
        },
    };

    public static readonly RequestKind<ReclaimGoroOrderModel> ReclaimGoroOrder =
        new(ErrorType.ReclaimGoroOrder, "reclaim_goro_order.php")
        {
            PopupCode = "82",
            Success = new("ReclaimGoroOrderWS"),
            Failure = new("ReclaimGoroOrderErrorWS"),

            // An order claimed meanwhile on another device: the store is read again, and the slot shows it free.
            Refusals = ChangedElsewhereTables.GoroOrders,
            Rereads = () => ServerController.instance.GetGoroStore(0),
            Overlay = new(request =>
                (request.Int("buy_insta") == 1 ? Overlay.Short : Overlay.After(PatientSeconds)).Begin(request)),
            Apply = (reply, request) =>
            {
                StoreSlots(reply, request);
                TakeGrantedEquipment(reply.equipment_looted);
                var slot = request.Int("slot");
                foreach (var _ in reply.goro_order_slot_list.Where(row => row.slot == slot))
                {
                    Prefs.DeleteKey(ArrivalKey(slot));
                    NotificationController.instance?.CancelGoroOrderReclaim(slot);
                }
            },
        };

    public static readonly RequestKind<BuyGoroOrderSlotModel> BuyGoroOrderSlot =
        new(ErrorType.BuyGoroOrderSlot, "buy_goro_order_slot.php")
        {
            Overlay = Overlay.Medium,
            PopupCode = "83",
            Success = new("BuyGoroOrderSlotWS"),
            Failure = new("BuyGoroOrderSlotErrorWS"),
            Apply = StoreSlots,
        };

    /// <summary>
    /// Holds the order slots that a reply brings, unless a later reply has already brought newer ones: held up on its way,
    /// a reply would bring back a slot free that a later order filled, or an order to collect that was collected.
    /// </summary>
    private static void StoreSlots(GoroOrderReply reply, Request _)
    {
        if (State.ggsm is { } held)
        {
            Take(ref held.goro_order_slot_list, reply.goro_order_slot_list);
        }
    }

    /// <summary>The device setting that keeps when a slot's order arrives, for its notification.</summary>
    public static string ArrivalKey(int slot) => $"noti_goro_order_arrival_{slot}";
}

public sealed partial class ServerController
{
    public void StartGoroOrder(int slot, double user_goro_order_attemps_id) =>
        Send(GoroOrderRequests.StartGoroOrder, new { slot, user_goro_order_attemps_id });

    public void ReclaimGoroOrder(int slot, double user_goro_order_attemps_id, int buy_insta) =>
        Send(GoroOrderRequests.ReclaimGoroOrder, new { slot, user_goro_order_attemps_id, buy_insta });

    public void BuyGoroOrderSlot(int slot) => Send(GoroOrderRequests.BuyGoroOrderSlot, new { slot });
}
