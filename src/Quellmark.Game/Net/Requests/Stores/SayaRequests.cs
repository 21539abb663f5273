using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Saya's store: its chests and the piece wished for in each.</summary>
public static class SayaRequests
{
    public static readonly RequestKind<GetSayaStoreModel> GetSayaStore = new(ErrorType.GetSayaStore, "get_saya_store.php")
    {
        Overlay = Overlay.None,
        PopupCode = "206",
        Success = new("GetSayaStoreWS"),
        Failure = new("GetSayaStoreErrorWS"),
        OnGiveUp = WhenRefused(() => NewSayaShopController.instance?.Unlisted()),
        Apply = (reply, _) => KeepNewerStore(reply),
    };

    public static readonly RequestKind<BuyProductChestSayaModel> BuyProductChestSaya =
        new(ErrorType.BuyProductChestSaya, "buy_product_chest_saya.php")
        {
            Overlay = Overlay.None,
            MergesPlayer = false,
            PopupCode = "207",
            Failure = new("BuyProductChestSayaErrorWS"),
            OnGiveUp = WhenRefused(EndSummon),
            Apply = TakeChests,
            SuccessOf = (reply, _) => IsWhole(reply) ? GameEvents.BuyProductChestSayaWS : GameEvents.BuyProductChestSayaWSErrorElements,
        };

    public static readonly RequestKind<ChangeUserSayaStoreEquipmentWishedModel> ChangeUserSayaStoreEquipmentWished =
        new(ErrorType.ChangeUserSayaStoreEquipmentWished, "change_user_saya_store_equipment_wished.php")
        {
            PopupCode = "230",
            Success = new("ChangeUserSayaStoreEquipmentWishedWS"),
            Failure = new("ChangeUserSayaStoreEquipmentWishedError"),
            Apply = (reply, _) =>
            {
                if (State.gssm is { } store)
                {
                    Take(ref store.user_saya_store_equipment_wished_list, reply.user_saya_store_equipment_wished_list);
                }
            },
        };

    /// <summary>What a purchase changes of the store, the coins, the chests and the level, by the name that tells which reply brought it.</summary>
    private const string Chests = nameof(GetSayaStoreModel.product_chest_saya_list);

    /// <summary>
    /// The summon plays as the purchase goes out. Refused, no chest will open: the summon, and the connecting overlay that
    /// it puts up while it waits, go, back to the store. Given up to the connection popup, it waits for the popup's retry.
    /// </summary>
    private static void EndSummon() => NewSayaShopController.instance?.RefusedSummon();

    /// <summary>The summon scene can show one piece or ten, and nothing between.</summary>
    private static bool IsWhole(BuyProductChestSayaModel reply) => reply.equipment_looted.Count is 1 or 10;

    private static void TakeChests(BuyProductChestSayaModel reply, Request _)
    {
        if (!IsWhole(reply))
        {
            return;
        }

        Items._DropedElements.Clear();
        TakeChestEquipment(reply.equipment_looted);
        State._reward_looted = reply.product_chest_saya_extra_reward_looted;
        var isNewer = HasNewer(Chests);
        if (isNewer)
        {
            State.inventory_saya_coin = reply.inventory_saya_coin;
        }

        // A purchase answered after a later one tells of coins, chests and a level that are past, and shows no rise.
        if (State.gssm is { } store)
        {
            State._old_level_player = store.user_saya_store_level;
            if (isNewer)
            {
                store.user_saya_store_level = reply.user_saya_store_level;
                store.product_chest_saya_list = reply.product_chest_saya_list;
                store.saya_store_level_list = reply.saya_store_level_list;
            }
        }

        State.FillLoginModel(reply.user_data);
    }

    /// <summary>
    /// The listing is held as it came, but a listing held up on its way must not bring back the coins, the chests and the
    /// level of before a purchase answered meanwhile, nor the wishes of before a wish.
    /// </summary>
    private static void KeepNewerStore(GetSayaStoreModel listing)
    {
        var (held, isNewer) = (State.gssm, HasNewer(Chests));
        if (held is not null && !isNewer)
        {
            (listing.inventory_saya_coin, listing.product_chest_saya_list) = (State.inventory_saya_coin, held.product_chest_saya_list);
            (listing.saya_store_level_list, listing.user_saya_store_level) = (held.saya_store_level_list, held.user_saya_store_level);
        }

        if (held is not null)
        {
            KeepNewer(ref listing.user_saya_store_equipment_wished_list, held.user_saya_store_equipment_wished_list);
        }

        State.inventory_saya_coin = listing.inventory_saya_coin;
        State.gssm = listing;
    }
}

public sealed partial class ServerController
{
    public void GetSayaStore() => Send(SayaRequests.GetSayaStore);

    public void BuyProductChestSaya(uint id_product_chest_saya, byte is_x10, byte is_with_magatamas) =>
        Send(SayaRequests.BuyProductChestSaya, new { id_product_chest_saya, is_x10, is_with_magatamas });

    public void ChangeUserSayaStoreEquipmentWished(
        int id_product_chest_saya, int id_equipment_base, int id_equipment_color_type, int id_equipment_fullcounter_type) =>
        Send(
            SayaRequests.ChangeUserSayaStoreEquipmentWished,
            new { id_product_chest_saya, id_equipment_base, id_equipment_color_type, id_equipment_fullcounter_type, id_request });
}
