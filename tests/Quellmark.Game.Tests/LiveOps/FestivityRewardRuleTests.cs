/*
 * Tests how a festivity's point rewards are shown and bought, in two forms built from the same
 * reward model. PointsBarLook turns a list and the player's points into a row of bars, and
 * RewardTree turns them into rows of nodes linked by parent. FestivityRewardRecords converts one
 * reward for either form, with its own order of preference in each. No screen or session is
 * opened: the cases build their rewards by hand and read the results.
 */
namespace Quellmark.Game.Tests;

public sealed class FestivityRewardRuleTests : PlayerDataTest
{
    /// <summary>
    /// In the tree x is the row and y the place within it, and parent is the id of the reward that
    /// must be taken first; 0 stands for none.
    /// </summary>
    private static EventFestivityPointsRewardModel Reward(int id, int points, ushort x = 1, ushort y = 1, int parent = 0, bool claimed = false) =>
        new() { id = id, min_points = points, x = x, y = y, id_pointer_previous_reward = parent, has_claimed = claimed, mons = 10 };

    [Fact]
    public void BarsFillFromThePreviousThresholdAndOfferWhatIsReached()
    {
        List<EventFestivityPointsRewardModel> rewards = [Reward(1, 100), Reward(2, 250), Reward(3, 500)];

        // Each bar spans the gap from the threshold before it. At 240 points the first is full,
        // the second has (240 - 100) / (250 - 100) = 140/150, and the third is empty and locked,
        // with no points text.
        var at240 = PointsBarLook.OfAll(rewards, 240);
        Assert.Equal((false, true, 1f, false), (at240[0].Current, at240[0].Claimable, at240[0].Fill, at240[0].Locked));
        Assert.Equal(("240/250", true, 140f / 150, false), (at240[1].Points, at240[1].Current, at240[1].Fill, at240[1].Greyed));
        Assert.Equal((0f, true, true, ""), (at240[2].Fill, at240[2].Locked, at240[2].Greyed, at240[2].Points));
        Assert.Equal(1, PointsBarLook.CurrentIndex(at240));

        // Reaching a threshold exactly is enough: at 250 the second bar turns claimable and the
        // third becomes the current one, starting from zero.
        var at250 = PointsBarLook.OfAll(rewards, 250);
        Assert.Equal((false, true), (at250[1].Current, at250[1].Claimable));
        Assert.Equal(("250/500", true, 0f), (at250[2].Points, at250[2].Current, at250[2].Fill));

        // Claiming changes only the model, so the looks have to be computed again to show the
        // tick.
        rewards[0].has_claimed = true;
        var claimed = PointsBarLook.OfAll(rewards, 240)[0];
        Assert.Equal((false, true, true), (claimed.Claimable, claimed.Greyed, claimed.Ticked));
    }

    /// <summary>
    /// The limit itself is not large: a reward needs more than 25,000 points to be special.
    /// </summary>
    [Theory]
    [InlineData(25_000, false)]
    [InlineData(25_001, true)]
    public void OnlyLargeRewardsAreHighlighted(int points, bool special) => Assert.Equal(special, PointsBarLook.Of(Reward(1, points), 0, 0).Special);

    /// <summary>
    /// The row stays put up to index 2, then moves one bar's width left per bar: index 4 gives -(4
    /// - 2) × 300 = -600.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, -300)]
    [InlineData(4, -600)]
    public void TheBarRowSlidesToTheCurrentBar(int index, float x) => Assert.Equal(x, PointsBarLook.RowOffset(index, 300));

    /// <summary>
    /// A reward may hold several kinds while a record shows one. Both forms prefer magatamas to
    /// mons, but the bar takes the material over the portrait and the improve coin over the gacha
    /// coin, and the tree the reverse. Merging the two orders would change what one of them shows.
    /// </summary>
    [Fact]
    public void BarsAndTreeReadTwoKindsInTheirOwnOrders()
    {
        var both = new EventFestivityPointsRewardModel { magatamas = 5, mons = 9 };
        Assert.Equal((5, 5), (FestivityRewardRecords.OfBar(both).Magatamas, FestivityRewardRecords.OfTree(both).Magatamas));

        var portraitAndMaterial = new EventFestivityPointsRewardModel { id_icon_logo = 4, id_tenka_sanken_material_type = 201, tenka_sanken_material_type_quantity = 2 };
        Assert.Equal((201u, 0), (FestivityRewardRecords.OfBar(portraitAndMaterial).MaterialTenkaID, FestivityRewardRecords.OfBar(portraitAndMaterial).Portrait));
        Assert.Equal((0u, 4), (FestivityRewardRecords.OfTree(portraitAndMaterial).MaterialTenkaID, FestivityRewardRecords.OfTree(portraitAndMaterial).Portrait));

        var coins = new EventFestivityPointsRewardModel { tenka_sanken_improve_coin = 3, tenka_sanken_gacha_coin = 7 };
        Assert.Equal((3u, 0u), (FestivityRewardRecords.OfBar(coins).ImproveTenkaCoin, FestivityRewardRecords.OfBar(coins).GachaTenkaCoin));
        Assert.Equal((0u, 7u), (FestivityRewardRecords.OfTree(coins).ImproveTenkaCoin, FestivityRewardRecords.OfTree(coins).GachaTenkaCoin));
    }

    [Fact]
    public void APieceIsKeyedByItsFullCounterOrItsDye()
    {
        static EventFestivityPointsRewardModel Piece(int type, int baseId) => new()
        {
            id_set = 2,
            id_equipment_base = baseId,
            id_equipment_type = type,
            id_equipment_fullcounter_type = 3,
            id_equipment_color_type = 2,
        };

        // Both pieces carry a full counter of 3 and a dye of 2. The weapon's key ends in the first
        // and the helmet's in the second, after the piece's base id.
        var (weapon, helmet) = (Piece(6, 20), Piece(1, 21));
        Assert.Equal("20_3", FestivityRewardRecords.OfBar(weapon)._Element.IDResources);
        Assert.Equal("21_2", FestivityRewardRecords.OfTree(helmet)._Element.IDResources);
    }

    [Fact]
    public void TheTreeOpensEachNodeOnceItsParentIsTaken()
    {
        List<EventFestivityPointsRewardModel> rewards =
        [
            Reward(1, 10, claimed: true),
            Reward(2, 20, 2, 1, parent: 1, claimed: true), Reward(3, 30, 2, 2, parent: 1), Reward(4, 40, 2, 3, parent: 1),
            Reward(5, 50, 3, 1, parent: 2), Reward(6, 60, 3, 2, parent: 3), Reward(7, 70, 4, 1, parent: 99),
        ];
        var tree = new RewardTree(rewards, points: 30);

        var rows = tree.Rows();
        // Rows below the root are padded to three places, so row 3 with two rewards and row 4 with
        // one still count three.
        Assert.Equal([1, 3, 3, 3], rows.Select(row => row.Count));
        Assert.Equal((TreeNodeState.Claimed, true, true), (rows[0][0].State, rows[0][0].IsRoot, rows[0][0].HasChildren));
        Assert.Equal([TreeNodeState.Claimed, TreeNodeState.Open, TreeNodeState.Open], rows[1].Select(node => node.State));
        // Open and affordable are separate: both nodes have a claimed parent, but 30 points cover
        // the cost of 30 and not that of 40.
        Assert.Equal([true, false], rows[1].Skip(1).Select(node => node.Affordable));
        // Node 5 opens through claimed node 2, node 6 waits for unclaimed node 3, and the third
        // place is padding.
        Assert.Equal([TreeNodeState.Open, TreeNodeState.Locked, TreeNodeState.Empty], rows[2].Select(node => node.State));
        // Its parent 99 is not in the list, and a parent that cannot be found keeps the node
        // locked.
        Assert.Equal(TreeNodeState.Locked, rows[3][0].State);
        Assert.Equal(2, tree.GetTotalRewardsClaimed());
        Assert.Null(tree.ScrollTarget);
    }

    [Fact]
    public void TheTreeCountsItsDepthAsTheListRuns()
    {
        // The depth is not simply the highest x: these rewards reach x = 2 and count 1, and the
        // next list reaches 3 and counts 2. The order and number of the rewards matter, so a plain
        // maximum would fail here.
        Assert.Equal(1, new RewardTree([Reward(1, 1), Reward(2, 2, 2), Reward(3, 3, 2, 2)], 0).RowCount);
        Assert.Equal(2, new RewardTree([Reward(1, 1), Reward(2, 2, 3), Reward(3, 3, 2), Reward(4, 4, 2)], 0).ReturnMaxDepth());

        // Integer division puts reward 1 in row 1, 2 to 4 in row 2, 5 to 7 in row 3 and 8 to 10 in
        // row 4. The claimed ones, 1, 2, 5 and 8, are one per row, so the claimed depth is 4 and
        // there is a place to scroll to.
        List<EventFestivityPointsRewardModel> ten =
            [.. Enumerable.Range(1, 10).Select(index => Reward(index, index, x: (ushort)(index == 1 ? 1 : 2 + ((index - 2) / 3)), claimed: index is 1 or 2 or 5 or 8))];
        var tree = new RewardTree(ten, 0);
        Assert.Equal((4, 4), (tree.RowCount, tree.ReturnMaxDepthClaimed()));
        Assert.Equal(1230f, tree.ScrollTarget);
    }

    /// <summary>
    /// Points equal to the cost are enough. A claimed node, or one whose purchase is still in
    /// flight, is refused even when the points suffice, so a second tap cannot buy it twice.
    /// </summary>
    [Theory]
    [InlineData(30, false, false, true)]
    [InlineData(29, false, false, false)]
    [InlineData(30, true, false, false)]
    [InlineData(30, false, true, false)]
    public void ANodeIsBoughtWithEnoughPointsAndOnlyOnce(double points, bool claimed, bool inFlight, bool buys) =>
        Assert.Equal(buys, RewardTree.CanBuy(new() { ValuePoints = 30, hasClaimed = claimed }, points, inFlight));
}
