/*
 * Declares the requests that put on, take off, lock, break down and sell the player's belongings,
 * and keeps the local inventory and loadouts in step with the replies. Wearing and taking off
 * share one script but are separate kinds, and ServerController picks between them by comparing
 * the id with WornGear.Nothing. Putting on works from the equipment in the reply, taking off from
 * the slot named in the request. EquipAll sends a whole loadout and raises a flag on the lobby
 * that has to be lowered however the request ends. Pieces that are used up leave through
 * RemoveUsedUp, which also refreshes the marks on gems.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Wearing, locking and selling what the player owns.</summary>
public static class ArmoryRequests
{
    private const float LoadoutOverlayDelay = 0.1f;

    public static readonly RequestKind<EquipModel> Equip = new(ErrorType.Equip, "equip.php")
    {
        PopupCode = "32",
        Success = GameEvents.EquipWS,
        Failure = GameEvents.EquipErrorWS,
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        Keep = WornGear.PowerMayHaveChanged,
        // A slot that the armory does not know fails the request, or no event would unlock the armory's buttons.
        IsGood = reply => WornGear.IsWearable(reply.equipment),
        Apply = (reply, _) =>
        {
            Profile.has_quest_unreclaimed = reply.has_quest_unreclaimed;
            WornGear.PutOn(reply.equipment);
        },

        // The armory seats the piece in its slot when it hears the event, so the loadout is read afterwards.
        After = (_, request) =>
        {
            // The loadout to record comes from the request's own type field, 1 for the main one
            // and 2 for the dojo's, so a change of loadout made while waiting does not matter.
            WornGear.RecordLoadout(request.Field<byte>("type"));
            OnboardingController.instance?.PHC.CheckStateEquipmentTutorial();
        },
    };

    /// <summary>
    /// Nothing is read from the reply, so there is no IsGood check. For Equip(-1, 3, 2), TakeOff
    /// runs first and clears slot 3, then the number it returns is struck from loadout 2.
    /// </summary>
    public static readonly RequestKind<EquipModel> Unequip = new(ErrorType.Equip, "equip.php")
    {
        PopupCode = "32",
        Success = GameEvents.UnEquipWS,
        Failure = GameEvents.EquipErrorWS,
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        MergesPlayer = false,
        Keep = WornGear.PowerMayHaveChanged,
        Apply = (_, request) => WornGear.StrikeFromLoadout(TakeOff(request), request.Field<byte>("type")),
    };

    public static readonly RequestKind<EquipTutorialModel> EquipTutorial = new(ErrorType.EquipTutorial, "equip_tutorial.php")
    {
        PopupCode = "58",
        Success = GameEvents.EquipWS,
        Failure = GameEvents.ErrorEquipTutorial,
        EventFirst = true,
        IsGood = reply => WornGear.IsWearable(reply.equipment),
        Apply = (reply, _) =>
        {
            // PutOn may return null; then no slot is written, and the loadout is still recorded
            // below.
            if (WornGear.PutOn(reply.equipment) is { } piece)
            {
                // Seats the piece here rather than leaving it to a listener, which is why the
                // loadout can be recorded within this same step, where Equip waits for After.
                Items._Elements[WornGear.SlotOf(reply.equipment)] = piece;
            }

            // The tutorial's request carries no type, so the main loadout is the one recorded.
            WornGear.RecordLoadout(WornGear.MainLoadout);
        },
        After = (_, _) => OnboardingController.instance?.PHC.CheckStateEquipmentTutorial(),
    };

    /// <summary>
    /// Empties the slot only: the number TakeOff returns is dropped, and no loadout is struck as
    /// Unequip does.
    /// </summary>
    public static readonly RequestKind<EquipTutorialModel> UnequipTutorial = new(ErrorType.EquipTutorial, "equip_tutorial.php")
    {
        PopupCode = "58",
        Success = GameEvents.UnEquipWS,
        Failure = GameEvents.ErrorEquipTutorial,
        EventFirst = true,
        MergesPlayer = false,
        Apply = (_, request) => TakeOff(request),
    };

    /// <summary>
    /// Two State flags steer the overlay and the success event. With both false, the overlay's
    /// condition holds and EquipAllWS is raised. With only CheckSendAllEquip true, the condition
    /// fails and EquipAllTimeWS is raised. With CheckSendAllEquipPressEquip true, the condition
    /// holds and EquipAllTimeWS is raised, whatever the other flag says.
    /// </summary>
    public static readonly RequestKind<EquipAllModel> EquipAll = new(ErrorType.EquipAll, "equip_all.php")
    {
        PopupCode = "161",
        Failure = new("EquipAllErrorWS"),
        EventFirst = true,
        Overlay = Overlay.After(LoadoutOverlayDelay).When(_ => !State.CheckSendAllEquip || State.CheckSendAllEquipPressEquip),
        OnSend = _ => CanvasLobbyController.instance?.MakingEquipAll = true,
        OnGiveUp = request =>
        {
            // Lowered before WhenRefused is consulted, so the flag falls whatever the reason for
            // giving up. WhenRefused returns a handler, which is called at once with this request;
            // a tavern screen that was not made is skipped.
            CanvasLobbyController.instance?.MakingEquipAll = false;
            WhenRefused(() => CanvasLobbyController.instance?.ScreenIfMade<TavernScreen>()?.PutBackWhenPresetRefused())(request);
        },
        Keep = (reply, request) =>
        {
            // The other end of the flag raised in OnSend. This lambda stands where Equip names
            // PowerMayHaveChanged directly, so it has to pass the call on itself.
            CanvasLobbyController.instance?.MakingEquipAll = false;
            WornGear.PowerMayHaveChanged(reply, request);
        },
        Apply = (reply, _) =>
        {
            Profile.has_quest_unreclaimed = reply.has_quest_unreclaimed;
            TakeWornOni(reply.oni_equipped, reply.dojo_oni_equipped);
        },
        SuccessOf = (_, _) => State.CheckSendAllEquip || State.CheckSendAllEquipPressEquip ? GameEvents.EquipAllTimeWS : GameEvents.EquipAllWS,
    };

    public static readonly RequestKind<SetEquipmentToFavoriteModel> SetEquipmentToFavorite =
        new(ErrorType.SetEquipmentToFavorite, "set_equipment_to_favorite.php")
        {
            PopupCode = "145",
            Success = new("SetEquipmentToFavoriteWS"),
            Failure = new("SetEquipmentToFavoriteErrorWS"),
            Overlay = Overlay.None,
            Tries = 3,
            Apply = (reply, _) => LockBatch.instance.Take(reply.id_equipment_favorite_list),

            // Given up to the connection popup, the batch stays on its way: the popup's retry sends it again.
            OnGiveUp = _ => ReturnIfRefused(),
        };

    /// <summary>
    /// Removes the ids that the reply lists as deleted, not those that were asked for, so the
    /// inventory follows what the server did.
    /// </summary>
    public static readonly RequestKind<BreakdownModel> Breakdown = new(ErrorType.Breakdown, "breakdown.php")
    {
        PopupCode = "35",
        Success = new("SellWS"),
        Failure = new("BreakdownErrorWS"),
        Tries = 3,
        LocksFooter = true,
        Apply = (reply, _) => RemoveUsedUp(reply.deleted_equipment_id_list),
    };

    public static readonly RequestKind<SellUsableItemModel> SellUsableItem = new(ErrorType.SellUsableItem, "sell_usable_item.php")
    {
        PopupCode = "207",
        Success = new("SellUsableItemWS"),
        Failure = new("SellUsableItemErrorWS"),
        EventFirst = true,
        Apply = (reply, _) =>
        {
            // The usable items are loaded again only when StagePotions returns true.
            if (StagePotions(reply.inventory_usable_item))
            {
                Db.LoadUsableItemsInventory();
            }
        },
    };

    /// <summary>
    /// Tells the batch of a refusal only when this kind is no longer pending; calling Refused while
    /// a retry may still go out would end a batch that is yet to be answered.
    /// </summary>
    private static void ReturnIfRefused()
    {
        if (!ServerController.instance.IsPending(SetEquipmentToFavorite))
        {
            LockBatch.instance.Refused();
        }
    }

    /// <summary>
    /// Takes the pieces that were sold, broken or fed to another out of the inventory. A gem set in one stays with the
    /// player, loose, and the gem tab offers it at once, not only once its reading of the pieces has come.
    /// </summary>
    internal static void RemoveUsedUp(Predicate<Element> isUsedUp)
    {
        // The pieces go first and the gems are marked afterwards, so that a gem set in a removed
        // piece no longer counts as set. The marking runs even when nothing matched.
        Items._Inventory.RemoveAll(isUsedUp);
        Db.MarkSetGems();
    }

    /// <summary>
    /// Ids that match no piece are ignored and repeated ones do no harm; an empty list removes
    /// nothing but still marks the gems.
    /// </summary>
    internal static void RemoveUsedUp(List<double> ids) => RemoveUsedUp(piece => ids.Contains(piece.ID));

    /// <summary>
    /// Finds the slot from the request, as both ways of taking off do, and returns WornGear's
    /// number for Unequip to strike.
    /// </summary>
    private static double TakeOff(Request request) => WornGear.TakeOff(request.Int("id_equipment_type"));
}

public sealed partial class ServerController
{
    /// <summary>Wears a piece, or with id -1 none. <paramref name="type"/> 1 is the main loadout, 2 the dojo's.</summary>
    public void Equip(double id_equipment, int id_equipment_type, byte type) => Send(
        id_equipment == WornGear.Nothing ? ArmoryRequests.Unequip : ArmoryRequests.Equip,
        new { id_equipment, id_equipment_type, type, id_request });

    /// <summary>
    /// Chooses the kind as Equip does, but takes no loadout type. id_request comes from the
    /// controller, not from the caller.
    /// </summary>
    public void EquipTutorial(double id_equipment, int id_equipment_type) => Send(
        id_equipment == WornGear.Nothing ? ArmoryRequests.UnequipTutorial : ArmoryRequests.EquipTutorial,
        new { id_equipment, id_equipment_type, id_request });

    public void EquipAll(EquipAllPostModel loadout) => SendJson(ArmoryRequests.EquipAll, loadout);

    public void SetEquipmentToFavorite(List<double> toAdd, List<double> toRemove) => SendJson(
        ArmoryRequests.SetEquipmentToFavorite,
        new SetEquipmentToFavoritePostModel { id_equipment_to_add_list = toAdd, id_equipment_to_remove_list = toRemove });

    public void Breakdown(List<double> list) =>
        SendJson(ArmoryRequests.Breakdown, new BreakdownPostModel { id_equipment_list = list });

    public void SellUsableItem(SellUsableItemPostModel sale) => SendJson(ArmoryRequests.SellUsableItem, sale);
}
