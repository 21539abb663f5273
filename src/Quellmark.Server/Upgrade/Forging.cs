/*
 * Turns unwanted pieces into forge gem fragments and fuses forge gems upward in rarity. Break uses
 * pieces up and grants fragments of their rarity family; Fuse spends such fragments, plus
 * magatamas, on fragments of the next family. Gems are held as fragments throughout, so both
 * methods reply with the account's fragment rows.
 */
using Quellmark.Server.Armory;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Upgrade;

/// <summary>Pieces were broken into forge gem fragments.</summary>
public sealed record PiecesBroken(int Count);

/// <summary>Breaking pieces into forge gem fragments, and fusing forge gems into one of the next rarity.</summary>
public static class Forging
{
    public const int ForgeGemsPerFusion = 3;
    public const int FusionMagatamasPerFamily = 20;

    /// <summary>Every set breaks alike; the tier decides.</summary>
    public const float SetFactor = 1;

    /// <summary>Within a rarity, each step up gives one fragment more.</summary>
    public static float TierFactorOf(int tier) => 1 + RarityTiers.StepOf(tier);

    /// <summary>
    /// The VIP perk's bonus is read at the account's VIP level and is 0 when the table has no such
    /// perk row. With the tier factor, a piece on step 2 of its rarity counts 1 + 2 = 3.
    /// </summary>
    public static int FragmentsOf(Account account, Piece piece)
    {
        var perk = account.World.Player.VipPerks.FirstOrDefault(row => row.Type == ForgeRules.FragmentsPerk);
        var bonus = perk?.At(account.UserData().id_iap_vip) ?? 0;
        return ForgeRules.FragmentsOf(SetFactor, TierFactorOf(piece.Tier), bonus);
    }

    [Endpoint("break_forge")]
    private static BreakForgeModel Break(Account account, BreakForgePostModel post)
    {
        FeatureGate.Forge.Require(account);
        Refusal.UnlessWellFormed(post.id_equipment_list.Count > 0, "nothing to break");
        // ToList uses up the whole selection before the first grant, instead of mixing the two
        // piece by piece.
        foreach (var piece in post.id_equipment_list.Select(account.UseUp).ToList())
        {
            Refusal.UnlessWellFormed(piece.Tier <= ForgeRules.HighestBreakableTier, "demon pieces are not broken");
            var family = RarityTiers.FamilyOf(piece.Tier);
            // Fragments are filed under the first tier of the family, whatever step the piece was
            // on, which is also the id that Fuse spends from.
            account.Grant(new Reward { Fragments = new(RarityTiers.FirstTierOf(family), FragmentsOf(account, piece)) });
        }

        account.Announce(new PiecesBroken(post.id_equipment_list.Count));
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.Catalyze);
        return new BreakForgeModel { deleted_equipment_id_list = post.id_equipment_list, inventory_gem_forge = account.FragmentRows() };
    }

    [Endpoint("fuse_gem_forge")]
    private static FuseGemForgeModel Fuse(Account account, int id_rarity_gem_wanted, int quantity_wanted)
    {
        FeatureGate.Forge.Require(account);
        var family = RarityTiers.FamilyOf(id_rarity_gem_wanted);
        // The id must be the first tier of its family, and family 0 is refused because no lower
        // family exists to pay from.
        Refusal.UnlessWellFormed(family >= 1 && RarityTiers.FirstTierOf(family) == id_rarity_gem_wanted, "no such forge gem");
        Refusal.UnlessWithin(quantity_wanted, 1, ForgeGemsPerFusion, "quantity");
        // Paid in the family below: 2 wanted gems cost 2 * 3 = 6 gems' worth of fragments.
        account.Spend(Goods.Fragments, (long)quantity_wanted * ForgeGemsPerFusion * RarityTiers.FragmentsPerForgeGem, RarityTiers.FirstTierOf(family - 1));
        // The price grows with the wanted family: 2 gems of family 3 cost 2 * 3 * 20 = 120
        // magatamas.
        account.Spend(Goods.Magatamas, (long)quantity_wanted * family * FusionMagatamasPerFamily);
        account.Grant(new Reward { Fragments = new(id_rarity_gem_wanted, quantity_wanted * RarityTiers.FragmentsPerForgeGem) });
        return new FuseGemForgeModel { inventory_gem_forge = account.FragmentRows() };
    }
}
