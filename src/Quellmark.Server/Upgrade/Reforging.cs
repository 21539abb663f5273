/*
 * Rerolls one stat of a piece in two calls. Start takes the payment, rolls the options and stores
 * them in the account's PendingReforge; Finish applies the chosen one, or none, and clears it. Get
 * lists the prices and factors and shows a waiting reroll again, so a player can resume it. Each
 * endpoint reaches the stored reroll through Pending, which first drops one whose piece is gone.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Upgrade;

/// <summary>A reroll that was paid for and whose choice is still to come. It outlasts a restart of either side.</summary>
[Document("reforge")]
public sealed class PendingReforge
{
    /// <summary>
    /// The id of the piece being rerolled; 0 means that no reroll waits.
    /// </summary>
    public long Piece { get; set; }
    /// <summary>
    /// The stat's slot in the numbering of ReforgeRules, covering base stats and magic stats alike.
    /// </summary>
    public byte Slot { get; set; }

    /// <summary>The options offered; a base stat's option has the stat 0.</summary>
    public List<MagicRoll> Options { get; set; } = [];

    public void Clear() => (Piece, Slot, Options) = (0, 0, []);
}

/// <summary>Rerolling one stat of a piece: pay, see one or two options, keep one of them or the value it had.</summary>
public static class Reforging
{
    [Endpoint("get_reforge")]
    private static GetReforgeModel Get(Account account)
    {
        var pieces = account.Get<Inventory>().Pieces;
        var pending = Pending(account);
        var reply = new GetReforgeModel
        {
            equipment_set_factor_list = [.. WorldTables.Shared.Sets.Keys.Order().Select(ReforgeFactors.SetRow)],
            inventory_equipment = [.. pieces.Select(account.RowOf)],
            equipment_reforged_stat_list = ReforgedRows(pieces),
            equipment_inventory_factor_list = [.. pieces.Select(ReforgeFactors.PieceRow)],
            reforge_equipment_price_list = [.. pieces.Select(PriceRow)],
            inventory_gem_forge = account.FragmentRows(),
            inventory_gem = [.. account.Get<Inventory>().Gems.Select(gem => gem.ToWire())],
        };
        // Sends the stored options, not new ones, so reopening the screen cannot change what was
        // rolled.
        if (pending.Piece != 0)
        {
            var piece = account.Get<Inventory>().Piece(pending.Piece);
            reply.last_equipment_unfinished_reforged = new() { id_equipment = piece.Id, reforged_id_slot = pending.Slot };
            reply.last_equipment_unfinished_reforged_stat_possibility_list = OptionRows(piece, pending);
        }

        return reply;
    }

    [Endpoint("start_reforge_equipment")]
    private static StartReforgeEquipmentModel Start(Account account, double id_equipment, int id_slot, int is_with_magatama)
    {
        FeatureGate.Forge.Require(account);
        var piece = account.Get<Inventory>().Piece(id_equipment);
        var pending = Pending(account);
        // One reroll at a time for the account, whichever piece it is on; a second would overwrite
        // options already paid for.
        Refusal.Unless(pending.Piece == 0, ServerReasons.Upgrade.RerollWaits);
        Refusal.UnlessWellFormed(ReforgeRules.Fits(id_slot, piece.IsWeapon), "no such stat on the piece");
        // Reforged is 0 until a first reroll is finished, and from then on names the single slot
        // that may be rerolled.
        Refusal.UnlessWellFormed(piece.Reforged == 0 || piece.Reforged == id_slot, "only the reforged stat rerolls");
        // A magic stat must be unlocked by the piece's tier; base stats skip this test.
        Refusal.Unless(!ReforgeRules.IsMagic(id_slot) || IsAwake(piece, id_slot), ServerReasons.Upgrade.StatAsleep);
        Refusal.UnlessWithin(is_with_magatama, 0, 1, "is_with_magatama");

        var withMagatamas = is_with_magatama == 1;
        // Read before the count goes up, so the player pays the price that was shown. The reply
        // calls PriceRow again for the price of the next reroll.
        var price = PriceRow(piece);
        account.Spend(withMagatamas ? Goods.Magatamas : Goods.Mons, withMagatamas ? price.magatamas_price : price.mons_price);
        // Counted at payment, so a reroll raises later prices even if the old value is kept in the
        // end.
        piece.Reforges++;
        pending.Piece = piece.Id;
        pending.Slot = (byte)id_slot;
        // The currency decides how many options are rolled. They are drawn here once and stored,
        // and Finish picks from this list.
        pending.Options = [.. Enumerable.Range(0, ReforgeRules.Options(withMagatamas)).Select(_ => Roll(account.Random, piece, id_slot))];
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Reforge);
        return new StartReforgeEquipmentModel
        {
            equipment_reforged_stat = ReforgedRow(piece, (byte)id_slot),
            equipment_reforged_stat_possibility_list = OptionRows(piece, pending),
            reforge_equipment_price = PriceRow(piece),
        };
    }

    [Endpoint("finish_reforge_equipment")]
    private static FinishReforgeEquipmentModel Finish(Account account, double id_equipment, int id_slot, int possibility_slot)
    {
        FeatureGate.Forge.Require(account);
        var pending = Pending(account);
        // Piece and slot must both match the waiting reroll, so a late or repeated call cannot
        // apply it to something else.
        Refusal.Unless(pending.Piece != 0 && pending.Piece == id_equipment && pending.Slot == id_slot, ServerReasons.Upgrade.NoReroll);
        // 0 keeps the old value and the options count from 1, hence the index less one below. With
        // two options, 0 to 2 are valid and 2 takes Options[1].
        Refusal.UnlessWithin(possibility_slot, 0, pending.Options.Count, "possibility_slot");
        var piece = account.Get<Inventory>().Piece(id_equipment);
        if (possibility_slot > 0)
        {
            Apply(piece, pending.Slot, pending.Options[possibility_slot - 1]);
        }

        // Whatever is kept, the slot is the one that later rerolls of the piece are held to.
        piece.Reforged = pending.Slot;
        // Must come after the slot and options have been used, as it resets them. It also frees
        // the account for its next reroll.
        pending.Clear();
        var pieces = account.Get<Inventory>().Pieces;
        return new FinishReforgeEquipmentModel
        {
            equipment = account.RowOf(piece),
            equipment_reforged_stat_list = ReforgedRows(pieces),
            equipment_inventory_factor_list = [.. pieces.Select(ReforgeFactors.PieceRow)],
        };
    }

    /// <summary>
    /// The mons price depends on the tier and on the rerolls so far, the magatama price on the
    /// rerolls alone.
    /// </summary>
    public static ReforgeEquipmentPriceModel PriceRow(Piece piece)
    {
        var cost = WorldTables.Shared.Items.Reforge;
        return new ReforgeEquipmentPriceModel
        {
            id_equipment = piece.Id,
            mons_price = cost.MonsOf(WorldTables.Shared.Items.Tier(piece.Tier), piece.Reforges),
            magatamas_price = cost.MagatamasOf(piece.Reforges),
        };
    }

    /// <summary>The reroll that waits, if its piece is still the player's: one sold or broken meanwhile takes its choice with it.</summary>
    private static PendingReforge Pending(Account account)
    {
        // The account's own document, which Start and Finish change in place.
        var pending = account.Get<PendingReforge>();
        if (pending.Piece != 0 && !account.Get<Inventory>().Pieces.Exists(piece => piece.Id == pending.Piece))
        {
            pending.Clear();
        }

        return pending;
    }

    /// <summary>
    /// Less FirstMagic, the slot becomes the index into the piece's Magic array, and the stat at
    /// that index wakes at a given tier.
    /// </summary>
    private static bool IsAwake(Piece piece, int slot) =>
        piece.Tier >= EquipmentStats.TierOfMagicStat(slot - ReforgeRules.FirstMagic);

    /// <summary>A base stat keeps its kind and draws a new factor; a magic stat may become any but the piece's other one.</summary>
    private static MagicRoll Roll(Random random, Piece piece, int slot)
    {
        if (!ReforgeRules.IsMagic(slot))
        {
            return new MagicRoll(0, PieceOrder.RollFactor(random, piece.Set.Id));
        }

        // Counting back from SecondMagic gives the opposite entry: the second slot yields index 0
        // and the first yields index 1. The stat now in the rerolled slot stays among the
        // candidates, so it can be drawn again with another factor.
        var other = piece.Magic[ReforgeRules.SecondMagic - slot].Stat;
        var stats = Enumerable.Range(1, EquipmentStats.Count).Where(stat => stat != other).ToList();
        return PieceOrder.RollMagic(random, piece.Set.Id, stats);
    }

    /// <summary>
    /// Writes an option into its slot, both for the real piece in Finish and for the preview copies
    /// in OptionRows. Defence and strength share MainFactor, because a piece has one or the other
    /// depending on whether it is a weapon.
    /// </summary>
    private static void Apply(Piece piece, byte slot, MagicRoll option)
    {
        switch (slot)
        {
            case ReforgeRules.BaseLife:
                piece.LifeFactor = option.Factor;
                break;
            case ReforgeRules.BaseDefense or ReforgeRules.BaseStrength:
                piece.MainFactor = option.Factor;
                break;
            default:
                piece.Magic[slot - ReforgeRules.FirstMagic] = option;
                break;
        }
    }

    /// <summary>The options as the screen reads them: the stat, its value on the piece, and the piece's potential then.</summary>
    private static List<EquipmentReforgedStatPossibilityModel> OptionRows(Piece piece, PendingReforge pending) =>
    [
        .. pending.Options.Select((option, index) =>
        {
            // The with expression copies only the reference to Magic, so the array is copied as
            // well; otherwise Apply would write each previewed option into the player's real
            // piece.
            var after = piece with { Magic = [.. piece.Magic] };
            Apply(after, pending.Slot, option);
            return new EquipmentReforgedStatPossibilityModel
            {
                id_stat = (byte)(ReforgeRules.IsMagic(pending.Slot) ? option.Stat + ReforgeRules.MagicStatShift : pending.Slot),
                factor = (float)(option.Factor / ReforgeRules.WireUnit),
                quantity = Value(after, pending.Slot),
                preview_potential = after.Potential,
                possibility_slot = (byte)(index + 1),
            };
        }),
    ];

    /// <summary>
    /// Reads the stat from the piece's wire row, so the caller must apply the option first. A magic
    /// life, defence or strength takes its first child's quantity, and the other magic stats their
    /// own quantity.
    /// </summary>
    private static double Value(Piece piece, byte slot)
    {
        var row = piece.ToWire();
        return slot switch
        {
            // The base stats as they count in a fight, which is how the screen holds them, not as they are listed.
            ReforgeRules.BaseLife => row.equipment_vitality_children.Sum(child => child.child_stat_quantity),
            ReforgeRules.BaseDefense => row.equipment_defense_children.Sum(child => child.child_stat_quantity),
            ReforgeRules.BaseStrength => row.equipment_strength_children.Sum(child => child.child_stat_quantity),
            _ => row.magic_main_stats[slot - ReforgeRules.FirstMagic] is var magic && magic.magic_main_stat_id <= EquipmentStats.Strength
                ? magic.children[0].child_stat_quantity
                : magic.quantity,
        };
    }

    /// <summary>
    /// Lists the pieces with at least one paid reroll.
    /// </summary>
    private static List<EquipmentReforgedStatModel> ReforgedRows(List<Piece> pieces) =>
        [.. pieces.Where(piece => piece.Reforges > 0).Select(piece => ReforgedRow(piece, piece.Reforged))];

    /// <summary>
    /// The slot is passed in because Start needs to report it before Finish has written it to the
    /// piece. Both ids are the piece's, as a piece has at most one reforged stat.
    /// </summary>
    private static EquipmentReforgedStatModel ReforgedRow(Piece piece, byte slot) =>
        new() { id = piece.Id, id_equipment = piece.Id, id_slot = slot, num_attempts = piece.Reforges };
}
