/*
 * Checks PassiveRefund, which reckons what resetting a passive branch gives back. Materials and
 * Coins walk the branch's levels from 2 up to the level reached, MixListMaterials joins two
 * material lists, and CanConfirm decides whether the reset can be paid.
 */
namespace Quellmark.Game.Tests;

/// <summary>The client's estimate of a passive reset, which the confirmation shows.</summary>
public sealed class PassiveRefundTests
{
    [Fact]
    public void A_reset_returns_the_materials_of_levels_two_on_merged_and_seven_tenths_of_their_coins()
    {
        // Level 1 has large amounts on purpose, so counting it by mistake would show at once.
        var branch = new TenkaSankenPassiveTreeModel
        {
            tenka_sanken_passive_tree_level_list =
            [
                Level(1, 999, (11, 50)),
                Level(2, 100, (11, 5)),
                Level(3, 200, (11, 7), (21, 2)),
                Level(4, 300),
                Level(5, 400),
            ],
        };
        // Up to level 3, material 11 gives 5 + 7 = 12.
        Assert.Equal([new MaterialTenkaSanken(11, 12), new MaterialTenkaSanken(21, 2)], PassiveRefund.Materials(branch, 3));
        // Levels 2 to 5 cost 1000 together, and seven tenths are 700. The precision allows for
        // binary rounding.
        Assert.Equal(700, PassiveRefund.Coins(branch, 5), precision: 6);
        Assert.Empty(PassiveRefund.Materials(branch, 1));
        Assert.Equal(0, PassiveRefund.Coins(branch, 1));
    }

    [Fact]
    public void Entries_of_the_second_list_that_the_first_lacks_stay_apart()
    {
        List<MaterialTenkaSanken> a = [new(1, 2)], b = [new(3, 1), new(1, 4), new(3, 5)];
        // Material 1 is merged into 2 + 4 = 6. Both entries of material 3 stay separate, since
        // matches are sought in the first list alone.
        Assert.Equal([new(1, 6), new(3, 1), new(3, 5)], PassiveRefund.MixListMaterials(a, b));
    }

    /// <summary>
    /// The price is met at exactly 20,000 magatamas, and a free reset ignores the balance.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 19_999, false)]
    [InlineData(false, 20_000, true)]
    public void Only_the_first_reset_is_free(bool free, double magatamas, bool confirms) =>
        Assert.Equal(confirms, PassiveRefund.CanConfirm(free, magatamas));

    private static TenkaSankenPassiveTreeLevelModel Level(int level, uint coins, params (ushort Id, uint Quantity)[] materials) => new()
    {
        level = (ushort)level,
        tenka_sanken_improve_cost = coins,
        material_improve_passive_tree_list = [.. materials.Select(material => new MaterialImprovePassiveTreeModel { id_tenka_sanken_material_type = material.Id, quantity = material.Quantity })],
    };
}
