/*
 * Reads, improves and equips the katanas, changes their passive trees, and pulls and sells their
 * materials. Replies go to two places: the player's own katanas and materials, through TakeKatanas
 * and Take, and the hub's list in State.gtsm. GetTenkaSanken replaces that list whole, while
 * ReadKatanasAgain and StoreImprovement write into the records it holds, so both need a list read
 * before them. The store, the pull and the ranking each keep their reply in a State field of their
 * own.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The three legendary katanas: their levels, passive trees, materials and ranking.</summary>
public static class KatanaRequests
{
    /// <summary>
    /// These three numbers are the id_type that ImproveTenkaSanken sends and StoreImprovement reads
    /// back. They are part of what the server is told, so they can't be renumbered here alone.
    /// </summary>
    private const int Sharpening = 1;
    private const int Awakening = 2;
    private const int Passive = 3;

    /// <summary>
    /// Calls the same address as ReadKatanasAgain but replaces the hub's records instead of
    /// updating them. The two fire different events, so a listener for one doesn't take the other's
    /// answer for its own.
    /// </summary>
    public static readonly RequestKind<GetTenkaSankenModel> GetTenkaSanken = new(ErrorType.GetTenkaSanken, "get_tenka_sanken.php")
    {
        PopupCode = "198",
        Success = new("GetTenkaSankenWS"),
        Failure = new("GetTenkaSankenErrorWS"),
        EventFirst = true,

        OnGiveUp = WhenRefused(TenkaSankenController.LeaveUnlisted),
        Apply = (reply, _) =>
        {
            State.gtsm = reply;
            TakeMaterials(reply);
        },
    };

    /// <summary>
    /// On a refusal the improve screen reads the katanas again, since the levels it shows may be
    /// behind the server's.
    /// </summary>
    public static readonly RequestKind<ImproveTenkaSankenModel> ImproveTenkaSanken =
        new(ErrorType.ImproveTenkaSanken, "improve_tenka_sanken.php")
        {
            PopupCode = "199",
            Success = new("ImproveTenkaSankenWS"),
            Failure = new("ImproveTenkaSankenErrorWS"),
            EventFirst = true,
            OnGiveUp = WhenRefused(() => TenkaSankenController.instance?.Improve.ReadAgain()),
            Apply = StoreImprovement,
        };

    /// <summary>
    /// The katanas as the server holds them, read before an improvement: the request names no level, and the server raises
    /// the track from its own count, which the player's other device may have raised since the screen read it. The levels
    /// go into the hub's own records, which the improve screen shows.
    /// </summary>
    public static readonly RequestKind<GetTenkaSankenModel> ReadKatanasAgain = new(ErrorType.ReadKatanasAgain, "get_tenka_sanken.php")
    {
        PopupCode = "198",
        Success = new("KatanasReadAgainWS"),
        Failure = new("KatanasReadAgainErrorWS"),
        EventFirst = true,
        Apply = (reply, _) => TakeReadKatanas(reply),
    };

    public static readonly RequestKind<EquipTenkaSankenModel> EquipTenkaSanken =
        new(ErrorType.EquipTenkaSanken, "equip_tenka_sanken.php")
        {
            PopupCode = "201",
            Success = new("EquipTenkaSankenWS"),
            Failure = new("EquipTenkaSankenErrorWS"),
            EventFirst = true,
            Apply = (reply, _) => TakeKatanas(reply.tenka_sanken_login_list),
        };

    public static readonly RequestKind<ChangeTenkaSankenPassiveTreeModel> ChangeTenkaSankenPassiveTree =
        new(ErrorType.ChangeTenkaSankenPassiveTree, "change_tenka_sanken_passive_tree.php")
        {
            PopupCode = "202",
            Success = new("ChangeTenkaSankenPassiveTreeWS"),
            Failure = new("ChangeTenkaSankenPassiveTreeErrorWS"),
            EventFirst = true,
            Apply = (reply, _) => TakeKatanas(reply.tenka_sanken_login_list),
        };

    /// <summary>
    /// A reset's reply brings both the trees and the material inventory, and both are taken, so the
    /// counts shown agree with the tree after it.
    /// </summary>
    public static readonly RequestKind<ResetTenkaSankenPassiveTreeModel> ResetTenkaSankenPassiveTree =
        new(ErrorType.ResetTenkaSankenPassiveTree, "reset_tenka_sanken_passive_tree.php")
        {
            PopupCode = "229",
            Success = new("ResetTenkaSankenPassiveTreeWS"),
            Failure = new("ResetTenkaSankenPassiveTreeErrorWS"),
            Apply = (reply, _) =>
            {
                TakeKatanas(reply.tenka_sanken_login_list);
                Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
            },
        };

    public static readonly RequestKind<GetTenkaSankenStoreModel> GetTenkaSankenStore =
        new(ErrorType.GetTenkaSankenStore, "get_tenka_sanken_store.php")
        {
            PopupCode = "199",
            Success = new("GetTenkaSankenStoreWS"),
            Failure = new("GetTenkaSankenStoreErrorWS"),
            EventFirst = true,
            Apply = (reply, _) => State.gtssm = reply,
        };

    public static readonly RequestKind<BuyProductGachaTenkaSankenModel> BuyProductGachaTenkaSanken =
        new(ErrorType.BuyProductGachaTenkaSanken, "buy_product_gacha_tenka_sanken.php")
        {
            PopupCode = "200",
            Success = new("BuyProductGachaTenkaSankenWS"),
            Failure = new("BuyProductGachaTenkaSankenErrorWS"),
            EventFirst = true,
            Apply = (reply, _) =>
            {
                Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
                State.bpgtsm = reply;
            },
        };

    /// <summary>
    /// A refused sale is put right through ReadKatanasAgain, whose handler ends in TakeMaterials
    /// and so replaces the counts that the sale was made from.
    /// </summary>
    public static readonly RequestKind<SellTenkaSankenMaterialModel> SellTenkaSankenMaterial =
        new(ErrorType.SellTenkaSankenMaterial, "sell_tenka_sanken_material.php")
        {
            PopupCode = "200",
            Success = new("SellTenkaSankenMaterialWS"),
            Failure = new("SellTenkaSankenMaterialErrorWS"),
            EventFirst = true,

            // Refused for materials that the other device sold meanwhile: the page reads them again and shows what is left,
            // where it kept the old counts in the sale and met the same refusal at every tap.
            OffersWhatThePursePays = true,
            Rereads = () => OpeningReading.Read(ReadKatanasAgain),
            Apply = (reply, _) => Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list),
        };

    public static readonly RequestKind<GetTenkaSankenRankingModel> GetTenkaSankenRanking =
        new(ErrorType.GetTenkaSankenRanking, "get_tenka_sanken_ranking.php")
        {
            PopupCode = "203",
            Success = new("GetTenkaSankenRankingWS"),
            Failure = new("GetTenkaSankenRankingErrorWS"),
            EventFirst = true,
            Apply = (reply, _) => State.gtsrm = reply,
        };

    /// <summary>
    /// Takes the materials and the katanas from the reply, then copies the one raised level into
    /// the hub's record of that katana. The request tells which katana, which track and which
    /// passive; the new level comes from the reply and isn't counted up here.
    /// </summary>
    private static void StoreImprovement(ImproveTenkaSankenModel reply, Request request)
    {
        var katanas = reply.tenka_sanken_login_list;
        Take(ref Profile.inventory_tenka_sanken_material_list, reply.inventory_tenka_sanken_material_list);
        TakeKatanas(katanas);
        // Only the katana named in the request is touched, so the hub's other records keep what
        // they show.
        foreach (var shown in State.gtsm.tenka_sanken_list.Where(katana => katana.id == request.Int("id_tenka_sanken")))
        {
            // Gives null when the reply doesn't list the katana, and the last row if it lists it
            // twice.
            var improved = katanas.FindLast(katana => katana.id == shown.id);
            // One track is copied for each request. An id_type other than the three leaves the
            // hub's record alone, though the materials and katanas above are already stored.
            switch (request.Int("id_type"))
            {
                case Sharpening:
                    shown.sharpening_level = (improved ?? katanas[0]).sharpening_level;
                    break;
                case Awakening:
                    shown.awakening_level = (improved ?? katanas[0]).awakening_level;
                    break;
                // The passive's id matters only here; for the other two tracks it is sent but not
                // read.
                case Passive:
                    CopyPassiveLevel(improved, shown, request.Int("id_passive"));
                    break;
            }
        }
    }

    /// <summary>The materials that a reading of the katanas brings, which another device may have spent or gained.</summary>
    private static void TakeMaterials(GetTenkaSankenModel reply)
    {
        // A missing inventory means that the reading says nothing of materials, and the held one
        // stays. An empty list isn't missing, and is taken.
        if (reply.inventory_tenka_sanken_material_list is { } materials)
        {
            Take(ref Profile.inventory_tenka_sanken_material_list, materials);
        }
    }

    /// <summary>
    /// Updates the player's katanas and materials, and then the hub's records in place. Replacing
    /// State.gtsm instead would leave a screen that holds one of its records showing the old
    /// levels.
    /// </summary>
    private static void TakeReadKatanas(GetTenkaSankenModel reply)
    {
        TakeKatanas(reply.tenka_sanken_list);
        TakeMaterials(reply);
        State.gtsm.user_reset_tenka_sanken_passive_tree_count = reply.user_reset_tenka_sanken_passive_tree_count;
        // Records are matched by id. A hub katana that the reading doesn't list keeps its values,
        // and one that only the reading lists isn't added to the hub.
        foreach (var read in reply.tenka_sanken_list)
        {
            foreach (var shown in State.gtsm.tenka_sanken_list.Where(katana => katana.id == read.id))
            {
                (shown.has_it, shown.sharpening_level, shown.awakening_level, shown.id_tenka_sanken_passive_tree) =
                    (read.has_it, read.sharpening_level, read.awakening_level, read.id_tenka_sanken_passive_tree);
                // Levels are copied branch by branch, so the hub's branch objects stay the same
                // ones and only user_level changes.
                foreach (var branch in shown.tenka_sanken_passive_tree)
                {
                    // A branch that the reading lacks keeps its level: held at 3 and not listed,
                    // it stays 3; listed at 5, it becomes 5.
                    branch.user_level = read.tenka_sanken_passive_tree.FindLast(tree => tree.id == branch.id)?.user_level ?? branch.user_level;
                }
            }
        }
    }

    /// <summary>
    /// Copies the level of one passive between two records of a katana, and leaves the other
    /// passives alone.
    /// </summary>
    private static void CopyPassiveLevel(TenkaSankenModel? from, TenkaSankenModel to, int passive)
    {
        // A missing katana or a missing passive both give level 0, unlike TakeReadKatanas, which
        // keeps the held level.
        var level = from?.tenka_sanken_passive_tree.FindLast(tree => tree.id == passive)?.user_level ?? 0;
        // Each row with the id is set: with passive 12 at level 4 in the reply, every row 12 of
        // the hub's record gets 4, and without such a row nothing happens.
        to.tenka_sanken_passive_tree.FindAll(tree => tree.id == passive).ForEach(tree => tree.user_level = level);
    }
}

public sealed partial class ServerController
{
    public void GetTenkaSanken() => Send(KatanaRequests.GetTenkaSanken);

    /// <summary>
    /// Needs the hub's list in State.gtsm, which GetTenkaSanken stores, because the answer is
    /// written into it.
    /// </summary>
    public void ReadKatanasAgain() => Send(KatanaRequests.ReadKatanasAgain);

    /// <summary>Raises one level. <paramref name="id_type"/> is 1 for sharpening, 2 for awakening, 3 for a passive.</summary>
    public void ImproveTenkaSanken(byte id_type, byte id_tenka_sanken, ushort id_passive) =>
        Send(KatanaRequests.ImproveTenkaSanken, new { id_type, id_tenka_sanken, id_passive });

    /// <summary>Wears a katana, or with id 0 none.</summary>
    public void EquipTenkaSanken(byte id_tenka_sanken) => Send(KatanaRequests.EquipTenkaSanken, new { id_tenka_sanken });

    /// <summary>
    /// The names of both parameters are the names of the fields sent, so renaming one changes the
    /// request.
    /// </summary>
    public void ChangeTenkaSankenPassiveTree(byte id_tenka_sanken, ushort id_tenka_sanken_passive_tree) =>
        Send(KatanaRequests.ChangeTenkaSankenPassiveTree, new { id_tenka_sanken, id_tenka_sanken_passive_tree });

    public void ResetTenkaSankenPassiveTree(byte id_tenka_sanken, ushort id_passive) =>
        Send(KatanaRequests.ResetTenkaSankenPassiveTree, new { id_tenka_sanken, id_passive, id_request });

    public void GetTenkaSankenStore() => Send(KatanaRequests.GetTenkaSankenStore);

    /// <summary>Pulls materials. <paramref name="purchase_type"/> 1 pays in magatamas, 2 in gacha coins.</summary>
    public void BuyProductGachaTenkaSanken(ushort id_product_gacha_tenka_sanken, byte purchase_type) =>
        Send(KatanaRequests.BuyProductGachaTenkaSanken, new { id_product_gacha_tenka_sanken, purchase_type });

    /// <summary>
    /// The sale is a model of its own and goes out as JSON, where the other katana requests send a
    /// few named fields or none.
    /// </summary>
    public void SellTenkaSankenMaterial(SellTenkaSankenPostMaterialModel sale) =>
        SendJson(KatanaRequests.SellTenkaSankenMaterial, sale);

    public void GetTenkaSankenRanking() => Send(KatanaRequests.GetTenkaSankenRanking);
}
