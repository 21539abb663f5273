/*
 * Raises a piece by one tier in exchange for mons and materials. Preview only calculates, working
 * on copies of the piece, while Fuse takes the materials and changes the stored one. Materials are
 * twins of the piece, forge gems paid as fragments, or a mix of both.
 */
using Quellmark.Server.Armory;

namespace Quellmark.Server.Upgrade;

/// <summary>A piece was fused into its next tier.</summary>
public sealed record PieceFused(Piece Piece);

/// <summary>Raising a piece's tier with its twins or with forge gems.</summary>
public static class Fusions
{
    /// <summary>The id sent for a slot that holds a forge gem, or nothing.</summary>
    private const double NoPiece = -1;

    [Endpoint("preview_fuse")]
    private static PreviewFuseModel Preview(Account account, double id_equipment)
    {
        var piece = account.Get<Inventory>().Piece(id_equipment);
        // Takes the piece's tier and the one after it, relying on the table listing tiers in order
        // from 1: tier 4 skips 3 rows and takes 4 and 5. At the last tier just one row is left,
        // and max_stat then comes from that row.
        var tiers = account.World.Items.Tiers.Skip(piece.Tier - 1).Take(2).ToList();
        return new PreviewFuseModel
        {
            preview_equipment_with_current_level = new()
            {
                preview_equipment_fuse_list = tiers.ConvertAll(tier => (piece with { Tier = tier.Id }).ToTierPreview()),
            },
            preview_equipment_with_max_rarity_level = new()
            {
                preview_equipment_fuse_list = tiers.ConvertAll(tier =>
                    (piece with { Tier = tier.Id, Level = tier.MaxLevel }).ToTierPreview()),
            },
            max_stat = tiers[^1].MaxStats(),
        };
    }

    [Endpoint("fuse")]
    private static FuseModel Fuse(
        Account account, double id_equipment_to_fuse, double id_equipment_to_sacrifice_1, double id_equipment_to_sacrifice_2,
        bool is_with_gem_forge)
    {
        var piece = account.Get<Inventory>().Piece(id_equipment_to_fuse);
        // The mons price stands on the row of the tier being reached, so this must be read before
        // the tier goes up.
        account.Spend(Goods.Mons, account.World.Items.Tier(piece.Tier + 1).FuseMons);

        double[] slots = [id_equipment_to_sacrifice_1, id_equipment_to_sacrifice_2];
        var twins = slots.Where(id => id != NoPiece).Select(account.UseUp).ToList();
        // A twin shares base and tier with the piece; level and dye may differ. The id check stops
        // the piece from being its own material.
        Refusal.UnlessWellFormed(twins.TrueForAll(twin => twin.Id != piece.Id && twin.Base == piece.Base && twin.Tier == piece.Tier), "not a twin");

        // Forge gems fill whatever the twins leave open: if 2 pieces are needed and 1 twin is
        // sent, 1 gem is due. Too many twins make this negative, which is refused, as is a
        // shortfall without the client's consent to use gems.
        var gems = RarityTiers.PiecesToFuse(piece.Tier) - twins.Count;
        Refusal.UnlessWellFormed(gems == 0 || (gems > 0 && is_with_gem_forge), "wrong number of materials");
        account.Spend(Goods.Fragments, gems * RarityTiers.FragmentsPerForgeGem, RarityTiers.FirstTierOf(RarityTiers.FamilyOf(piece.Tier)));

        piece.Tier++;
        account.Announce(new PieceFused(piece));
        return new FuseModel
        {
            equipment = account.RowOf(piece),
            equipment_to_sacrifice_list = twins.ConvertAll(twin =>
                new EquipmentToSacrificeModel
                {
                    id = twin.Id,
                    id_rarity = twin.Tier,
                    id_equipment_base = twin.Base,
                    id_color_type = twin.Dye,
                }),
            inventory_gem_forge = account.FragmentRows(),
        };
    }
}
