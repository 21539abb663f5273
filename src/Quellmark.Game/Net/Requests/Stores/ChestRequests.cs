using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The chest store and the chest girl. Opened pieces stay among the dropped items for the opening screen.</summary>
public static class ChestRequests
{
    public static readonly RequestKind<GetChestStoreModel> GetChest = new(ErrorType.GetChest, "get_chest_store.php")
    {
        Overlay = Overlay.None,
        PopupCode = "8",
        Failure = new("GetChestErrorWS"),
        OnGiveUp = WhenRefused(ChestStoreList.Unlisted),
        IsGood = reply => reply.product_chest_list.Count > 0,
        Apply = (reply, _) => State.getChestStoreModel = reply,
        SuccessOf = (_, _) => State.GetChestTemp ? GameEvents.GetChestInit : GameEvents.GetChestWS,
    };

    public static readonly RequestKind<DropEquipmentFromChestModel> GetDropBuyChest =
        new(ErrorType.GetDropChest, "drop_equipment_from_chest.php")
        {
            Refusals = StoreRefusalTables.Chests,
            Cover = Cover.Loading,
            Overlay = Overlay.None,
            PopupCode = "40",
            Success = new("GetDropStoreChest"),
            Failure = new("GetDropBuyChestErrorWS"),
            IsGood = reply => reply.equipment_looted.Count > 0,
            Apply = (reply, request) => TakeFreeChest(reply.equipment_looted, request.Field<bool>("is_free")),
        };

    public static readonly RequestKind<GetProductChestGirlStoreModel> GetProductChestGirlStore =
        new(ErrorType.GetProductChestGirlStore, "get_product_chest_girl_store.php")
        {
            Overlay = Overlay.None,
            PopupCode = "90",
            Success = new("GetProductChestGirlStoreWS"),
            Failure = new("GetProductChestGirlStoreErrorWS"),
            // A reply held up while the game slept tells the seconds left when it was asked, not when it came: counted from
            // its coming, a chest past its end was offered, and turned down by the server.
            Keep = (reply, request) =>
            {
                State.gpcgsm = reply;
                State.OlderTimedChestEnds = OlderChestRules.Ends(reply.product_chest_girl_temporal_list, request.SentAt);
            },
            Apply = (_, _) => CanvasLobbyController.instance?.GetDataChest = true,
            OnGiveUp = WhenRefused(() => SayaShopController.instance?.Unlisted()),
        };

    public static readonly RequestKind<BuyProductChestGirlModel> BuyProductChestGirl =
        new(ErrorType.BuyProductChestGirl, "buy_product_chest_girl.php")
        {
            Refusals = StoreRefusalTables.OlderChests,
            Cover = Cover.Loading,
            Overlay = Overlay.None,
            PopupCode = "9190",
            Success = new("BuyProductChestGirl"),
            Failure = new("BuyProductChestGirlErrorWS"),
            IsGood = reply => reply.equipment_looted.Count > 0,
            Apply = (reply, request) =>
            {
                TakeFreeChest(reply.equipment_looted, request.Int("is_free") == 1);
                if (request.Int("is_free") == 1)
                {
                    MarkFreePullTaken(request.Int("id_product_chest_girl"));
                }
            },
        };

    /// <summary>
    /// The list held counts the day's free pull taken: the store reads its list again on the way back from the chests, and
    /// where that read is refused it shows the list it holds, which offered the pull free once more.
    /// </summary>
    private static void MarkFreePullTaken(int chest)
    {
        var held = State.gpcgsm ?? new();
        foreach (var listed in held.product_chest_girl_list.Concat(held.product_chest_girl_temporal_list).Where(listed => listed.id == chest))
        {
            listed.count_daily_free_attemps++;
        }
    }

    /// <summary>
    /// The chest scene and its reward screen show every dropped piece: those of an earlier reward that was never shown to
    /// its end are forgotten first, or they would be opened again with this chest, and compared after they were gone.
    /// </summary>
    private static void TakeFreeChest(List<EquipmentModel> pieces, bool isFree)
    {
        Items._DropedElements.Clear();
        TakeChestEquipment(pieces);
        if (isFree)
        {
            NotificationController.instance?.SendChestNotification();
        }
    }
}

public sealed partial class ServerController
{
    public void GetChest() => Send(ChestRequests.GetChest);

    public void GetDropBuyChest(int id, int quantity, bool isfree, bool is_with_magatama) =>
        Send(
            ChestRequests.GetDropBuyChest,
            new { product_chest_id = id, quantity, is_free = isfree, id_request, is_with_magatama });

    public void GetProductChestGirlStore(int act_id) => Send(ChestRequests.GetProductChestGirlStore, new { id_act = act_id });

    public void BuyProductChestGirlModel(int id_product_chest_girl, int is_x5, int is_free, int id_color_type) =>
        Send(ChestRequests.BuyProductChestGirl, new { id_product_chest_girl, is_x5, is_free, id_color_type, id_request });
}
