/*
 * Exercises the rules for melting equipment into gem fragments, without a game session.
 * FragmentCount is driven as a forge screen would: SetInit loads the total held, Add and Rest
 * change the pending part, and Commit moves that part into the total. ForgeOrder is then checked
 * for which pieces it lists and how many fragments one piece is worth.
 */
namespace Quellmark.Game.Tests.Progression;

public sealed class ForgeRuleTests
{
    [Theory]
    [InlineData(195, 0, 1, 95, false)]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(195, 10, 1, 105, true)]
    [InlineData(95, 5, 0, 100, true)]
    [InlineData(95, 4, 0, 99, false)]
    public void A_bar_counts_gems_and_the_remainder_and_is_full_from_a_hundred(int held, int added, int gems, int sum, bool full)
    {
        var bar = new FragmentCount();
        bar.SetInit(held);
        // Add must be skipped for a zero row, because adding a piece worth 0 counts as 1 fragment
        // and would spoil the expected sum.
        if (added > 0)
        {
            bar.Add(added);
        }

        Assert.Equal((gems, sum, full), (bar.QuantityGems, bar.Sum, bar.FilledExtra));
    }

    [Fact]
    public void A_commit_past_a_hundred_makes_a_gem_and_keeps_the_rest()
    {
        var bar = new FragmentCount();
        bar.SetInit(195);
        // The held 195 is one gem and 95 over. Ten more make 205, so Commit returns true with two
        // gems, 5 over and nothing pending.
        bar.Add(10);
        Assert.True(bar.Commit());
        Assert.Equal((205, 2, 5, 0), (bar.TotalFragment, bar.QuantityGems, bar.ActualFragment, bar.UpFragments));
        // Four on top of the 5 left over reach only 9, so this Commit makes no gem and returns
        // false.
        bar.Add(4);
        Assert.False(bar.Commit());
    }

    [Fact]
    public void Ticking_and_unticking_a_piece_leaves_the_bar_as_it_was_and_a_piece_worth_nothing_counts_one()
    {
        var bar = new FragmentCount();
        bar.SetInit(30);
        bar.Add(0);
        Assert.Equal(1, bar.UpFragments);
        bar.Rest(0);
        bar.Add(7);
        bar.Rest(7);
        Assert.Equal((0, 30), (bar.UpFragments, bar.Sum));
    }

    [Fact]
    public void Locked_protected_and_demon_pieces_are_never_listed_and_weapons_are()
    {
        // Tier 19 drops piece 2 while tier 18 keeps piece 3, which pins the edge of the excluded
        // tiers. Pieces 4 and 5 have ordinary tiers, so only the two predicates can remove them.
        Element[] inventory = [Piece(1, EquipType.Weapon, 3), Piece(2, EquipType.Helmet, 19), Piece(3, EquipType.Legs, 18), Piece(4, EquipType.Helmet, 1), Piece(5, EquipType.Forearm, 5)];
        var listed = ForgeOrder.Of(inventory, isLocked: id => id is 4, isProtected: id => id is 5);
        Assert.Equal([1, 3], listed.Select(piece => piece.ID));
    }

    [Fact]
    public void A_pieces_fragments_come_from_its_set_its_tier_and_the_vip_bonus()
    {
        var piece = Piece(1, EquipType.Helmet, 3);
        piece.Set_Factor = 1.5f;
        // Tier 3 takes the factor 3, so 1.5 * 3 = 4.5 ends as 4. With the bonus of a fifth it is
        // 5.4, which ends as 5.
        List<EquipmentRarityModel> tiers = [new() { factor_gem_forge_price = 1 }, new() { factor_gem_forge_price = 2 }, new() { factor_gem_forge_price = 3 }];
        Assert.Equal((4, 5), (ForgeOrder.Fragments(piece, tiers, 0), ForgeOrder.Fragments(piece, tiers, 0.2f)));
    }

    private static Element Piece(double id, EquipType slot, int tier)
    {
        var piece = Element.NewPiece(slot)!;
        (piece.ID, piece.RarityID) = (id, tier);
        return piece;
    }
}
