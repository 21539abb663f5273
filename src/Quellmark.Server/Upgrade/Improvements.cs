/*
 * Raises a piece's level and experience. Improve and Sacrifice both have LadderOf build a
 * LevelLadder from the piece, work out the ladder it reaches, and hand that to Raise, which writes
 * it back. Improve gets there by pouring essence or buying the cap with magatamas, Sacrifice by
 * using up pieces and essence items. The ladder holds the level arithmetic, so the piece itself
 * stays unchanged until Raise.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Armory;

namespace Quellmark.Server.Upgrade;

/// <summary>A piece took in experience, and rose by <paramref name="Levels"/>, which may be none.</summary>
public sealed record PieceImproved(Piece Piece, int Levels);

/// <summary>Raising a piece's level with essence, magatamas or sacrifices.</summary>
public static class Improvements
{
    private const int MostSacrifices = 31;
    private const int TalismanFamily = 2;

    /// <summary>The client adds a pour up step by step, so its sum differs from ours in the last digits.</summary>
    private const double RoundingSlack = 0.01;

    [Endpoint("preview_improve")]
    private static PreviewImproveModel Preview(Account account, double id_equipment)
    {
        var piece = account.Get<Inventory>().Piece(id_equipment);
        var tier = account.World.Items.Tier(piece.Tier);
        // One row for the current level and each one up to the cap: level 10 with cap 12 gives 10,
        // 11 and 12. At or above the cap the Max leaves the current level alone.
        var levels = Enumerable.Range(piece.Level, Math.Max(0, tier.MaxLevel - piece.Level) + 1);
        return new PreviewImproveModel
        {
            preview_equipment_improve_list = [.. levels.Select(level => LevelRow(piece with { Level = level }))],
            preview_equipment_improve_max_level_list = new()
            {
                preview_equipment_fuse_list = [(piece with { Level = tier.MaxLevel }).ToTierPreview()],
            },
            max_stat = tier.MaxStats(),
        };
    }

    /// <summary>Magatamas take the piece to its cap, whatever level is asked for.</summary>
    [Endpoint("improve")]
    private static ImproveModel Improve(
        Account account, double id_equipment, int level_desired, double current_experience_desired, bool is_with_magatama)
    {
        var piece = account.Get<Inventory>().Piece(id_equipment);
        var ladder = LadderOf(account, piece);
        Refusal.UnlessWithin(level_desired, ladder.Level, ladder.Cap, "level");
        // Experience is bounded by the price of the desired level's next step. Both bounds are
        // checked for magatamas too, although BuyCap then ignores the wishes.
        Refusal.UnlessWithin(current_experience_desired, 0, ladder.Price(level_desired), "experience");
        var reached = is_with_magatama ? BuyCap(account, ladder) : Pour(account, ladder, level_desired, current_experience_desired);
        Raise(account, piece, reached);
        return new ImproveModel { equipment = account.RowOf(piece), equipment_max_level_list = account.MasteryRows() };
    }

    [Endpoint("improve_with_sacrifice_equipment")]
    private static ImproveWithSacrificeEquipmentModel Sacrifice(Account account, ImproveWithSacrificeEquipmentPostModel post)
    {
        var piece = account.Get<Inventory>().Piece(post.id_equipment_to_improve);
        var ladder = LadderOf(account, piece);
        Refusal.Unless(!ladder.IsAtCap, ServerReasons.Upgrade.PieceAtCap);
        Refusal.UnlessWellFormed(post.id_equipment_list.Count <= MostSacrifices, "too many pieces");
        Refusal.UnlessWellFormed(!post.id_equipment_list.Contains(piece.Id), "a piece cannot feed itself");

        // Summed as long so that a large sacrifice cannot wrap around before the range check
        // below. The pieces are used up as the sum runs, ahead of the items.
        var worth = post.id_equipment_list.Select(account.UseUp).Sum(spent => (long)account.World.Items.WorthOf(spent))
            + SpendItems(account, piece, ladder, post.essence_consumable_list);
        // The minimum of 1 refuses a sacrifice without worth, such as two empty lists. The maximum
        // makes the cast to int on the next step lossless.
        Refusal.UnlessWithin(worth, 1, int.MaxValue / 2, "the sacrifice");
        Raise(account, piece, ladder.Gaining(ladder.ModifyEssenceWithBonus((int)worth)));
        return new ImproveWithSacrificeEquipmentModel
        {
            equipment = account.RowOf(piece),
            deleted_equipment_id_list = post.id_equipment_list,
            equipment_max_level_list = account.MasteryRows(),
            inventory_essence_consumable = account.EssenceItemRows(),
        };
    }

    private static LevelLadder Pour(Account account, LevelLadder start, int level, double experience)
    {
        // Within the same level the experience may only stay or grow; on a higher level it starts
        // afresh, so any amount is allowed.
        Refusal.UnlessWellFormed(level > start.Level || experience >= start.Experience, "experience cannot fall");
        Refusal.Unless(level < start.Cap || experience == 0, ServerReasons.Upgrade.NoExperienceAtCap);
        // Only whole experience is kept, and the cost is worked out from the same whole number.
        var kept = Math.Floor(experience);
        var cost = start.PourCost(level, kept);

        // A player's last essence goes in at once, so it keeps its boost when it spills over into the mastery level.
        var least = level > start.Level ? start.PourCost(level, 0) + kept / start.RateAt(level - 1) : cost;
        // The charge is what the player holds, held between least and cost. With least 110 and
        // cost 120, a player with 115 pays 115 and one with 200 pays 120, while one with 105 is
        // still asked for 110.
        var charge = Math.Max(least, Math.Min(cost, account.Count(Goods.Essence)));
        // Rounds up to whole essence after taking off the slack: 100.004 costs 100, not 101, but
        // 100.5 costs 101.
        account.Spend(Goods.Essence, (long)Math.Ceiling(charge - RoundingSlack));
        return (start with { Level = level, Experience = 0 }).Gaining(kept);
    }

    private static LevelLadder BuyCap(Account account, LevelLadder start)
    {
        Refusal.Unless(!start.IsAtCap, ServerReasons.Upgrade.PieceAtCap);
        var table = account.World.Player;
        // The essence still needed from the present level and experience to the cap. The same
        // amount is priced in magatamas by brackets and then fed to the ladder.
        var missing = start.GetTotalEssenceToLevel(start.Cap);
        var brackets = table.EssenceBrackets.Select(bracket => (bracket.Size, bracket.Rate));
        account.Spend(Goods.Magatamas, EquipmentPrices.BracketedMagatamas(missing, table.MagatamasPerEssence, brackets));
        return start.Gaining(missing);
    }

    /// <summary>Takes the essence items and returns their worth.</summary>
    private static long SpendItems(Account account, Piece piece, LevelLadder ladder, List<IWSEPostEssenceConsumableModel> picks)
    {
        long worth = 0, ofTalismans = 0;
        foreach (var pick in picks)
        {
            var item = account.World.Items.EssenceItem(pick.id_essence_consumable);
            // An item's id also tells which equipment slot it serves, and that must be the slot of
            // the piece.
            Refusal.UnlessWellFormed(item.SlotOf(pick.id_essence_consumable) == piece.Slot, "the item serves another slot");
            account.Spend(Goods.EssenceItem, pick.quantity, pick.id_essence_consumable);
            worth += (long)item.Essence * pick.quantity;
            // Talismans count in worth like other items, and once more here for the mastery rule
            // below.
            ofTalismans += item.Family == TalismanFamily ? (long)item.Essence * pick.quantity : 0;
        }

        // Talismans alone must not carry the piece into mastery; the worth of other items and
        // pieces is left out of this test. The saturating conversion turns a sum beyond int into
        // int.MaxValue, where a plain cast could wrap to a small or negative number and pass.
        Refusal.Unless(ofTalismans == 0 || ladder.StaysBelowMastery(int.CreateSaturating(ofTalismans)),
            ServerReasons.Upgrade.TalismanAtMastery);
        return worth;
    }

    /// <summary>
    /// Writes the reached ladder to the piece. An unchanged ladder writes and announces nothing.
    /// </summary>
    private static void Raise(Account account, Piece piece, LevelLadder reached)
    {
        if (reached.Level != piece.Level || reached.Experience != piece.Experience)
        {
            // Taken before SetLevel, since the difference needs the old level. It is 0 when only
            // experience rose.
            var levels = reached.Level - piece.Level;
            account.Get<Inventory>().SetLevel(piece, reached.Level);
            piece.Experience = (long)reached.Experience;
            account.Announce(new PieceImproved(piece, levels));
        }
    }

    /// <summary>
    /// The ladder starts at the piece's own level and experience, with the cap of its tier and the
    /// mastery of its slot. The bonus is a percentage turned into a fraction, so 15 becomes 0.15.
    /// The cost table is indexed by the level reached: the step from 4 to 5 is read at 5.
    /// </summary>
    private static LevelLadder LadderOf(Account account, Piece piece)
    {
        var (items, mastery) = (account.World.Items, account.Get<Inventory>().MasteryOf(piece.Slot));
        return new LevelLadder(
            piece.Level, piece.Experience, items.Tier(piece.Tier).MaxLevel, mastery, items.MasteryBonus.RoundedAt(mastery) / 100f,
            level => items.ImproveCost.RoundedAt(level + 1));
    }

    private static PreviewEquipmentImproveModel LevelRow(Piece piece)
    {
        var row = piece.ToTierPreview();
        return new PreviewEquipmentImproveModel
        {
            level = row.level,
            equipment_strength = row.equipment_strength,
            child_strength = row.child_strength,
            equipment_vitality = row.equipment_vitality,
            child_vitality = row.child_vitality,
            equipment_defense = row.equipment_defense,
            child_defense = row.child_defense,
            magic_main_stats = row.magic_main_stats,
        };
    }
}
