/*
 * Checks what the mode stores put on each tab and in what order, when fragments, prices and limits
 * allow a sale, and how a demon boss report is turned into points. Every rule is called directly
 * with its inputs. The shelves tests share a static Season switch, which stands in for the game's
 * own answer on whether frames are on sale.
 */
namespace Quellmark.Game.Tests.Economy;

public class ModeStoreShelvesTests
{
    /// <summary>
    /// The lambda reads Season at each call, not once here, so a test can flip the switch without
    /// building another kind.
    /// </summary>
    private static readonly ModeStoreKind Store = ModeStoreKinds.DemonBoss with { FramesOnSale = () => Season };

    private static bool Season = true;

    [Fact]
    public void The_goods_tab_lists_tickets_first_then_frames_then_the_rest_in_the_server_order()
    {
        ModeStoreProduct[] products =
        [
            new ProductDemonBossStoreModel { id = 1, mons = 100 },
            new ProductDemonBossStoreModel { id = 2, id_base_logo = 5 },
            new ProductDemonBossStoreModel { id = 3, demon_boss_ticket_quantity = 1, id_base_logo = 6 },
            new ProductDemonBossStoreModel { id = 4, id_essence_consumable = 9 },
            new ProductDemonBossStoreModel { id = 5, tenka_sanken_gacha_coin = 2 },
            new ProductDemonBossStoreModel { id = 6, id_tenka_sanken_material_type = 3 },
            new ProductDemonBossStoreModel { id = 7, id_equipment_base = 80, id_equipment_type = 2 },
        ];

        // Product 3 has both a ticket and a frame; it is listed once, among the tickets. Products
        // 4 to 7 belong to other tabs.
        Assert.Equal([3u, 2, 1], Ids(products, tab: 0));
        Assert.Equal([4u], Ids(products, tab: 1, essenceKind: 1));
        // The essence is of kind 1, so the second essence tab stays empty.
        Assert.Empty(Ids(products, tab: 2, essenceKind: 1));
        Assert.Equal([5u, 6], Ids(products, tab: 3));
        Assert.Equal([7u], Ids(products, tab: 1, armour: true));
        // A tab number that the store does not know gives an empty list, not an exception.
        Assert.Empty(Ids(products, tab: 9));

        // Out of season the frame, product 2, goes. Product 3 stays although it has a frame as
        // well, because it counts as a ticket.
        Season = false;
        Assert.Equal([3u, 1], Ids(products, tab: 0));
        // Season is static and outlives this test, so it is put back for whatever reads it next.
        Season = true;
    }

    /// <summary>
    /// The level named is itself enough: rarity 2 opens at 30 and rarity 14 at 55. Rarity 3 has no
    /// such wait and is listed from level 1.
    /// </summary>
    [Theory]
    [InlineData(2, 29, false)]
    [InlineData(2, 30, true)]
    [InlineData(14, 54, false)]
    [InlineData(14, 55, true)]
    [InlineData(3, 1, true)]
    public void Gem_fragments_of_the_higher_rarities_wait_for_a_level(int rarity, int level, bool listed) =>
        Assert.Equal(listed, ModeStoreShelves.CanInvokeFragment(isfragment: true, rarity, level));

    /// <summary>
    /// Each price is checked against its own coin, so 999 of the major coin do not make up for one
    /// missing minor coin. Holding exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, 0L, 0L, true)]
    [InlineData(30u, 0u, 30L, 0L, true)]
    [InlineData(30u, 0u, 29L, 999L, false)]
    [InlineData(10u, 5u, 10L, 4L, false)]
    [InlineData(10u, 5u, 10L, 5L, true)]
    public void A_purchase_needs_both_prices_covered(uint minor, uint major, long minorHeld, long majorHeld, bool affordable) =>
        Assert.Equal(affordable, ModeStoreShelves.CanBuy((minor, major), (minorHeld, majorHeld)));

    /// <summary>
    /// A limit of 0 means no limit, so five purchases do not sell the product out.
    /// </summary>
    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    public void Only_a_reached_limit_sells_out(int limit, int made, bool soldOut) =>
        Assert.Equal(soldOut, ModeStoreShelves.IsSoldOut(new ProductDemonBossStoreModel
        {
            max_purchase_times = (ushort)limit,
            current_purchase_times = (ushort)made,
        }));

    [Fact]
    public void Slayer_points_add_up_feat_by_feat()
    {
        var report = new FinishDemonBossModel
        {
            damage_done = 250_000,
            fullrelease_count = 2,
            halfrelease_count = 1,
            fullcounter_count = 3,
            is_no_damage_received = true,
        };

        // The points come in a fixed order: damage, full releases, half releases, full counters,
        // no damage received. Two full releases give 1600 and three counters 300, while damage of
        // 99,999 still gives 0.
        Assert.Equal([6L, 1600, 350, 300, 1000], DemonSlayerPointsTable.PointsOf(report));
        Assert.Equal(0, DemonSlayerPointsTable.PointsOf(new FinishDemonBossModel { damage_done = 99_999 })[0]);
    }

    /// <summary>
    /// Every essence is given the same kind, whatever its id, so the caller alone decides which
    /// essence tab it falls on.
    /// </summary>
    private static List<uint> Ids(ModeStoreProduct[] products, int tab, bool armour = false, int essenceKind = 0) =>
        [.. ModeStoreShelves.Of(Store, products, armour, tab, level: 60, _ => essenceKind).Select(product => product.id)];
}
