using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Improving, fusing and comparing pieces, and setting gems in them.</summary>
public static class UpgradeRequests
{
    public static readonly RequestKind<PreviewImproveModel> PreviewImprove = new(ErrorType.PreviewImprove, "preview_improve.php")
    {
        PopupCode = "33",
        Success = new("OpenUpgradeWS"),
        Failure = new("PreviewImproveErrorWS"),
        Overlay = Overlay.None,
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        IsGood = _ => true,
        Apply = (reply, _) => State.previewImproveModel = reply,
    };

    public static readonly RequestKind<PreviewFuseModel> PreviewFuse = new(ErrorType.PreviewFuse, "preview_fuse.php")
    {
        PopupCode = "34",
        Success = new("OpenUpgradeFuseWS"),
        Failure = new("PreviewFuseErrorWS"),
        Overlay = Overlay.None,
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        IsGood = _ => true,
        Apply = (reply, _) => State.previewFuseModel = reply,
    };

    /// <summary>
    /// The pieces and their rerolls' prices as the server holds them, read before a paid improve, fuse or reroll: the request
    /// names no price, and the server charges by the piece as it holds it, which the player's other device may have improved,
    /// fused or rerolled since it was read. The forge's own listing is the read that carries every piece whole.
    /// </summary>
    public static readonly RequestKind<GetReforgeModel> ReadPiecesAgain = new(ErrorType.ReadPiecesAgain, "get_reforge.php")
    {
        PopupCode = "130",
        Success = new("PiecesReadAgainWS"),
        Failure = new("PiecesReadAgainErrorWS"),
        Overlay = Overlay.None,
        EventFirst = true,
        Apply = (reply, _) =>
        {
            TakeChangedPieces(reply.inventory_equipment);
            Take(ref State.grfm.reforge_equipment_price_list, reply.reforge_equipment_price_list);
            if (reply.inventory_gem_forge is { } gems)
            {
                Take(ref Profile.inventory_gem_forge, gems);
            }

            // A reading held up on the line behind a gem's setting or engraving brings the gems as they were before it:
            // it marked the gem just set loose again, and the gem tabs offered it for another socket.
            if (reply.inventory_gem is { } socketGems && HasNewer(GemList))
            {
                Db.TakeGems(socketGems, reply.inventory_equipment);
            }
        },
    };

    public static readonly RequestKind<CompareEquipmentModel> Compare = new(ErrorType.Compare, "compare_equipment.php")
    {
        // A comparison refused closes over the screen that asked, whatever scene it stands in: asked from the pieces of a
        // chest, a summon or a run won, which are the player's already, its way back led out of that scene to the lobby,
        // and the rest of the pieces, and the way on from them, were never shown.
        WayBack = RefusalWay.Stay,
        Success = new("CompareScreenWS"),
        Failure = new("ErrorCompareWS"),
        EventFirst = true,
        LocksFooter = true,
        IsGood = _ => true,
        Apply = (reply, _) => State.compareEquipmentModel = reply,
    };

    public static readonly RequestKind<ImproveModel> Improve = new(ErrorType.Improve, "improve.php")
    {
        Failure = new("ImproveErrorWS"),
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        Overlay = Overlay.Short.When(IsWithMagatamas),
        OnSend = _ => State.ConectingBool = true,
        Keep = WornGear.PowerMayHaveChanged,
        Apply = (reply, _) =>
        {
            RefreshPiece(reply.equipment);
            Profile.equipment_max_level_list = reply.equipment_max_level_list;
        },
        SuccessOf = (_, request) => IsWithMagatamas(request) ? GameEvents.ImproveMagatamaWS : GameEvents.ImproveWS,
    };

    public static readonly RequestKind<ImproveWithSacrificeEquipmentModel> ImproveWithSacrificeEquipment =
        new(ErrorType.ImproveWithSacrificeEquipment, "improve_with_sacrifice_equipment.php")
        {
            PopupCode = "149",
            Success = new("ImproveWithSacrificeEquipmentWS"),
            Failure = new("ImproveWithSacrificeEquipmentErrorWS"),
            Tries = 3,
            EventFirst = true,
            LocksFooter = true,
            Keep = WornGear.PowerMayHaveChanged,
            Apply = (reply, _) =>
            {
                Take(ref Profile.inventory_essence_consumable, reply.inventory_essence_consumable);
                RefreshPiece(reply.equipment);
                ArmoryRequests.RemoveUsedUp(reply.deleted_equipment_id_list);
                Profile.equipment_max_level_list = reply.equipment_max_level_list;
            },
        };

    public static readonly RequestKind<FuseModel> Fuse = new(ErrorType.Fuse, "fuse.php")
    {
        PopupCode = "30",
        Success = new("FuseWS"),
        Failure = new("FuseErrorWS"),
        Tries = 3,
        EventFirst = true,
        LocksFooter = true,
        OnSend = _ => State.ConectingBool = true,
        Apply = (reply, _) =>
        {
            Take(ref Profile.inventory_gem_forge, reply.inventory_gem_forge);
            RefreshPiece(reply.equipment);
            ArmoryRequests.RemoveUsedUp(piece => reply.equipment_to_sacrifice_list.Exists(spent => spent.id == piece.ID));
        },
    };

    public static readonly RequestKind<AddGemModel> AddGem = new(ErrorType.AddGem, "add_gem.php")
    {
        PopupCode = "41",
        Success = new("AddGemWS"),
        Failure = new("ErrorAddGemWS"),
        EventFirst = true,
        IsGood = reply => reply.equipment.equipment_base_name != "" && reply.gem_id_added_list.Count > 0,
        Apply = (reply, _) =>
        {
            Profile.has_quest_unreclaimed = reply.has_quest_unreclaimed;
            HasNewer(GemList);
            Items.InventoryGems.FindAll(gem => gem.ID == reply.gem_id_added_list[0]).ForEach(gem => gem.Equipped = true);
            RefreshPiece(reply.equipment);
        },
    };

    public static readonly RequestKind<EngraveModel> EngraveGem = new(ErrorType.EngraveGem, "engrave.php")
    {
        PopupCode = "42",
        Success = new("EngraveGemWS"),
        Failure = new("ErrorEngraveGemWS"),
        Apply = (reply, _) =>
        {
            HasNewer(GemList);
            RefreshPiece(reply.equipment);
        },
    };

    /// <summary>The loose gems and their levels, which the readings of the pieces bring whole and a setting changes.</summary>
    private const string GemList = nameof(LoginModel.inventory_gem);

    /// <summary>Puts in place each piece held whose level, experience or tier the server holds otherwise.</summary>
    private static void TakeChangedPieces(List<EquipmentModel> pieces)
    {
        foreach (var row in pieces)
        {
            if (State.GetElementFromInventory(row.equipment_id) is { } held
                && (held._LVL, held._EXPAct, held.RarityID, held.GemEquipped.ID)
                != (row.equipment_level, row.equipment_current_experience, row.equipment_rarity_id, row.gem.FirstOrDefault()?.gem_id ?? 0))
            {
                RefreshPiece(row);
            }
        }
    }

    private static bool IsWithMagatamas(Request request) => request.Int("is_with_magatama") != 0;
}

public sealed partial class ServerController
{
    public void PreviewImprove(double id_equipment) => Send(UpgradeRequests.PreviewImprove, new { id_equipment, id_request });

    public void PreviewFuse(double id_equipment) => Send(UpgradeRequests.PreviewFuse, new { id_equipment, id_request });

    public void ReadPiecesAgain() => Send(UpgradeRequests.ReadPiecesAgain);

    public void Compare(double equipment_compared_1, double equipment_compared_2) =>
        Send(UpgradeRequests.Compare, new { equipment_compared_1, equipment_compared_2, id_request });

    public void Improve(double id_equipment, int level_desired, double current_experience_desired, int is_with_magatama) => Send(
        UpgradeRequests.Improve,
        new { id_equipment, level_desired, current_experience_desired, is_with_magatama, is_tutorial = 0, id_request });

    public void ImproveWithSacrificeEquipment(
        List<double> list, double id_equipment, List<IWSEPostEssenceConsumableModel> essence_consumable_list) =>
        SendJson(UpgradeRequests.ImproveWithSacrificeEquipment, new ImproveWithSacrificeEquipmentPostModel
        {
            id_equipment_to_improve = id_equipment,
            id_equipment_list = list,
            essence_consumable_list = essence_consumable_list,
        });

    public void Fuse(
        double id_equipment_to_fuse, double id_equipment_to_sacrifice_1, double id_equipment_to_sacrifice_2,
        int is_with_gem_forge) => Send(
        UpgradeRequests.Fuse,
        new { id_equipment_to_fuse, id_equipment_to_sacrifice_1, id_equipment_to_sacrifice_2, id_request, is_with_gem_forge });

    public void AddGem(double id_equipment, double id_gem) =>
        Send(UpgradeRequests.AddGem, new { id_equipment, id_gem, id_request });

    public void EngraveGem(double id_equipment, double id_gem, int level_desired) =>
        Send(UpgradeRequests.EngraveGem, new { id_equipment, id_gem, level_desired, id_request });
}
