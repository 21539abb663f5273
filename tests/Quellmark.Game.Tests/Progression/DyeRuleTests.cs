/*
 * Checks the dyeing screen's rules: which pieces can be dyed and in what order, what a filter lets
 * through, which colours are on offer and how much dye is held. DyeOrder.Of ranks the inventory
 * and PieceFilter.Shown narrows the result. The inventory is static and shared by the tests, so
 * they must leave its pieces alone; the test that sets a colour makes its own piece.
 */
namespace Quellmark.Game.Tests.Progression;

public sealed class DyeRuleTests
{
    /// <summary>Ids 1 to 8: a weapon, a plain-cloth helmet, then armour of set 2.</summary>
    private static readonly Element[] Inventory =
    [
        Piece(1, EquipType.Weapon, set: 2, worn: true),
        Piece(2, EquipType.Helmet, set: 1, worn: true),
        Piece(3, EquipType.Legs, set: 2),
        Piece(4, EquipType.Helmet, set: 2),
        Piece(5, EquipType.Trousers, set: 2, worn: true),
        Piece(6, EquipType.Legs, set: 2, tier: 19),
        Piece(7, EquipType.Forearm, set: 2),
        Piece(8, EquipType.Helmet, set: 2, tier: 4),
    ];

    [Fact]
    public void Worn_pieces_lead_then_the_dojo_gear_then_the_presets_and_weapons_and_plain_cloth_never_show()
    {
        // Piece 7 is both dojo gear and in a preset, and appears once, at the higher rank. Pieces
        // 1 and 2 are worn and still left out, as a weapon and plain cloth.
        var order = DyeOrder.Of(Inventory, inDojo: id => id is 7, inPreset: id => id is 4 or 7);
        Assert.Equal([5, 7, 4, 3, 6, 8], order.Select(piece => piece.ID));
    }

    /// <summary>
    /// Piece 6, of tier 19, passes when only types are named but falls out once any rarity is, even
    /// all of 0 to 5. Piece 8, of tier 4, answers to rarity 2. Results are sorted by id, so order
    /// is not tested here.
    /// </summary>
    [Theory]
    [InlineData(new[] { EquipType.Helmet, EquipType.Legs }, new int[0], new double[] { 3, 4, 6, 8 })]
    [InlineData(new EquipType[0], new[] { 2 }, new double[] { 8 })]
    [InlineData(new EquipType[0], new[] { 0, 1, 2, 3, 4, 5 }, new double[] { 3, 4, 5, 7, 8 })]
    [InlineData(new[] { EquipType.Breastplate }, new int[0], new double[0])]
    public void A_filter_lets_through_only_what_it_names_and_the_demon_rarity_only_when_none_is_named(
        EquipType[] types, int[] rarities, double[] expected)
    {
        var filter = new PieceFilter();
        filter.TypeElement.AddRange(types);
        filter.RarityType.AddRange(rarities);
        Assert.Equal(expected, filter.Shown(DyeOrder.Of(Inventory, _ => false, _ => false)).Select(piece => piece.ID).Order());
    }

    [Fact]
    public void Fifty_pieces_show_at_most()
    {
        // Sixty pieces meet an empty filter, so only the cap can cut them to 50.
        var many = Enumerable.Range(1, 60).Select(id => Piece(id, EquipType.Helmet, set: 2)).ToList();
        Assert.Equal(50, new PieceFilter().Shown(many).Count);
    }

    [Fact]
    public void A_piece_of_colour_three_is_offered_the_other_four_and_a_preview_leaves_it_as_it_was()
    {
        var piece = Piece(9, EquipType.Helmet, set: 2);
        (piece.ColorID, piece.IDResources) = (3, "24_3");
        // The preview is a separate piece whose resource name ends in the new colour, 24_3
        // becoming 24_5.
        var preview = piece.InDye(5);
        Assert.Equal([1, 2, 4, 5], DyeOrder.Targets(piece.ColorID));
        Assert.Equal((5, "24_5", 3, "24_3"), (preview.ColorID, preview.IDResources, piece.ColorID, piece.IDResources));
    }

    /// <summary>
    /// Colour 5 has no row, which counts as 0 held and not as an error.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(4, 99)]
    [InlineData(5, 0)]
    public void Dye_held_is_read_from_the_first_row_of_its_colour(int colour, long owned)
    {
        InventoryColorInk[] rows = [new() { id_equipment_color_type = 2, quantity = 100 }, new() { id_equipment_color_type = 4, quantity = 99 }];
        Assert.Equal(owned, DyeOrder.Owned(rows, colour));
    }

    private static Element Piece(double id, EquipType slot, int set, bool worn = false, int tier = 1)
    {
        // NewPiece picks the kind of piece from the slot; the ! relies on every slot used here
        // having one.
        var piece = Element.NewPiece(slot)!;
        (piece.ID, piece.SET, piece._Equipped, piece.RarityID) = (id, set, worn, tier);
        return piece;
    }
}
