/*
 * Checks which prices a confirmation shows, which set's range a piece shows, and which products
 * two stores list for a low-level player. The first two rules are plain calls to ModeStorePrices;
 * the last goes through ModeStoreShelves, with the store's own kind deciding what is held back.
 */
namespace Quellmark.Game.Tests.Economy;

public class ModeStorePricesTests
{
    /// <summary>
    /// Two prices of 0 show the free marker only where the store has one; otherwise the minor price
    /// is shown, even as 0.
    /// </summary>
    [Theory]
    [InlineData(10u, 5u, true, PriceShown.Two)]
    [InlineData(0u, 0u, true, PriceShown.Free)]
    [InlineData(0u, 0u, false, PriceShown.Minor)]
    [InlineData(30u, 0u, false, PriceShown.Minor)]
    [InlineData(0u, 8u, true, PriceShown.Major)]
    public void A_confirmation_shows_both_prices_the_free_marker_or_the_one_price_and_never_an_old_one(
        uint minor, uint major, bool showsFree, PriceShown shown) =>
        Assert.Equal(shown, ModeStorePrices.Of(minor, major, showsFree));

    /// <summary>
    /// A piece without a set, 0, takes the current one. The equipment base stays 2041 throughout,
    /// so it plays no part in the choice.
    /// </summary>
    [Theory]
    [InlineData(204u, 205, 204)]
    [InlineData(205u, 205, 205)]
    [InlineData(0u, 205, 205)]
    public void A_piece_shows_the_range_of_its_own_set(uint pieceSet, int currentSet, int shownSet) =>
        Assert.Equal(shownSet, ModeStorePrices.SetOf(new ProductPVPStoreModel { id_set = pieceSet, id_equipment_base = 2041 }, currentSet));

    [Fact]
    public void The_dojo_lists_no_tickets_and_gates_no_fragments_while_the_raid_gates_them()
    {
        // Product 2 names a material but has no quantity of it, so it appears on neither tab asked
        // for below.
        ModeStoreProduct[] dojo =
        [
            new ProductPVPStoreModel { id = 1, gem_forge_quantity = 5, gem_forge_id_rarity = 14 },
            new ProductPVPStoreModel { id = 2, id_tenka_sanken_material_type = 3 },
            new ProductPVPStoreModel { id = 3, id_tenka_sanken_material_type = 3, tenka_sanken_material_type_quantity = 5 },
        ];
        ModeStoreProduct[] raid =
        [
            new ProductRaidBossIslandStoreModel { id = 1, gem_forge_quantity = 5, gem_forge_id_rarity = 14 },
            new ProductRaidBossIslandStoreModel { id = 2, mons = 100 },
        ];

        Assert.Equal([1u], Ids(ModeStoreKinds.Dojo, dojo, tab: 0));
        Assert.Equal([3u], Ids(ModeStoreKinds.Dojo, dojo, tab: 3));
        // The raid holds back the same fragments of rarity 14 that the dojo lists, because the
        // player is at level 20.
        Assert.Equal([2u], Ids(ModeStoreKinds.RaidBoss, raid, tab: 0));
    }

    /// <summary>
    /// FramesOnSale is replaced so that the list does not depend on the state of a running game.
    /// </summary>
    private static List<uint> Ids(ModeStoreKind kind, ModeStoreProduct[] products, int tab) =>
        [.. ModeStoreShelves.Of(kind with { FramesOnSale = () => true }, products, armour: false, tab, level: 20, _ => 0).Select(product => product.id)];
}
