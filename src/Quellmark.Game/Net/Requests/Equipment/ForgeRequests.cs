/*
 * Defines the forge's calls to the server as RequestKind values, each joining an endpoint to its
 * outcome events and to the steps that copy the reply into Profile and State. The ServerController
 * methods at the end only pack their arguments and send the matching kind. A reroll runs in order:
 * GetReforge stores the listing in State.grfm, StartReforgeEquipment changes single rows of it,
 * and FinishReforgeEquipment replaces two of its lists. Breaking, fusing and dyeing stand apart
 * from that listing and take the stocks left over from the reply, with no sums done here.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The forge: breaking pieces into gem fragments, fusing those, rerolling a stat and dyeing.</summary>
public static class ForgeRequests
{
    private const float KeepStatOverlayDelay = 0.5f;

    public static readonly RequestKind<BreakForgeModel> BreakForge = new(ErrorType.BreakForge, "break_forge.php")
    {
        Success = new("BreakForgeWS"),
        Failure = new("BreakForgeErrorWS"),
        Overlay = Overlay.None,
        Tries = 3,
        Apply = (reply, _) =>
        {
            Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
            // Goes by the ids the reply says were deleted, not by the list that was sent, so the
            // held inventory follows what the server did.
            ArmoryRequests.RemoveUsedUp(reply.deleted_equipment_id_list);
        },
    };

    public static readonly RequestKind<FuseGemForgeModel> FuseGemForge = new(ErrorType.FuseGemForge, "fuse_gem_forge.php")
    {
        PopupCode = "98",
        Success = new("FuseGemWS"),
        Failure = new("FuseGemForgeErrorWS"),
        Apply = (reply, _) => Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge),
    };

    /// <summary>
    /// Stores the reply whole, so a new listing also drops the row changes that earlier rerolls
    /// made to the old one.
    /// </summary>
    public static readonly RequestKind<GetReforgeModel> GetReforge = new(ErrorType.GetReforge, "get_reforge.php")
    {
        PopupCode = "130",
        Success = new("GetReForgeAnswerWS"),
        Failure = new("GetReforgeErrorWS"),
        OnGiveUp = WhenRefused(ReForgeController.Unlisted),
        EventFirst = true,
        Before = (reply, _) => State.grfm = reply,
    };

    public static readonly RequestKind<StartReforgeEquipmentModel> StartReforgeEquipment =
        new(ErrorType.StartReforgeEquipment, "start_reforge_equipment.php")
        {
            PopupCode = "131",
            Success = new("GetStartReForgeAnswerWS"),
            Failure = new("StartReforgeEquipmentErrorWS"),
            EventFirst = true,
            Apply = (reply, _) =>
            {
                State.srfem = reply;
                var (stat, price) = (reply.equipment_reforged_stat, reply.reforge_equipment_price);
                // The reply brings one stat row and one price row, so the other pieces' rows stay
                // as listed. The stat is matched by its own id and the price by its piece's id;
                // the two keys are not interchangeable.
                Replace(State.grfm.equipment_reforged_stat_list, row => row.id == stat.id, stat);
                Replace(State.grfm.reforge_equipment_price_list, row => row.id_equipment == price.id_equipment, price);
            },
        };

    public static readonly RequestKind<FinishReforgeEquipmentModel> FinishReforgeEquipment =
        new(ErrorType.FinishReforgeEquipment, "finish_reforge_equipment.php")
        {
            PopupCode = "132",
            Success = new("GetFinishReForgeAnswerWS"),
            Failure = new("FinishReforgeEquipmentErrorWS"),
            OnGiveUp = WhenRefused(ReForgeController.KeepRefused),
            EventFirst = true,
            Overlay = Overlay.After(KeepStatOverlayDelay),
            Apply = (reply, _) =>
            {
                State.frem = reply;
                // Here the reply carries whole lists, so they are swapped in rather than matched
                // row by row. The price list is not touched and stays as StartReforgeEquipment
                // left it.
                State.grfm.equipment_reforged_stat_list = reply.equipment_reforged_stat_list;
                State.grfm.equipment_inventory_factor_list = reply.equipment_inventory_factor_list;
            },
        };

    public static readonly RequestKind<InkEquipmentModel> InkEquipment = new(ErrorType.InkEquipment, "ink_equipment.php")
    {
        PopupCode = "176",
        Success = new("InkEquipmentWS"),
        Failure = new("InkEquipmentErrorWS"),
        EventFirst = true,
        Apply = (reply, _) =>
        {
            Take(ref Profile.inventory_color_ink, reply.inventory_color_ink);
            RefreshPiece(reply.equipment);
        },
    };
}

public sealed partial class ServerController
{
    public void BreakForge(List<double> list) =>
        SendJson(ForgeRequests.BreakForge, new BreakForgePostModel { id_equipment_list = list });

    /// <summary>
    /// The anonymous object takes its member names from the parameters, and they become the
    /// request's field names. Renaming a parameter therefore changes what is sent.
    /// </summary>
    public void FuseGemForge(int id_rarity_gem_wanted, int quantity_wanted) =>
        Send(ForgeRequests.FuseGemForge, new { id_rarity_gem_wanted, quantity_wanted });

    public void GetReforge() => Send(ForgeRequests.GetReforge);

    public void StartReforgeEquipment(double id_equipment, byte id_slot, byte is_with_magatama) =>
        Send(ForgeRequests.StartReforgeEquipment, new { id_equipment, id_slot, is_with_magatama });

    /// <summary>Keeps offer 1 or 2 of a reroll, or with <paramref name="possibility_slot"/> 0 the old value.</summary>
    public void FinishReforgeEquipment(double id_equipment, byte id_slot, byte possibility_slot) =>
        Send(ForgeRequests.FinishReforgeEquipment, new { id_equipment, id_slot, possibility_slot });

    public void InkEquipment(double id_equipment, byte id_equipment_color_type) =>
        Send(ForgeRequests.InkEquipment, new { id_equipment, id_equipment_color_type });
}
