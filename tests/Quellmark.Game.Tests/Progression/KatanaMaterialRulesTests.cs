/*
 * Checks the pure rules behind the material summon and the material sale, on small hand-made rows.
 * GachaPrices decides the currency and works out the rates, MaterialBasket gathers units for sale,
 * MaterialRarity ranks a material, and BagFinds groups what a bag gave. No lobby session is
 * needed; just the rates need a World, for the way decimals are written.
 */
namespace Quellmark.Game.Tests;

/// <summary>The material summon's prices and rates, the sale's basket, and how a revealed material shines.</summary>
public sealed class KatanaMaterialRulesTests
{
    private static readonly ProductGachaTenkaSankenModel Bag = new() { magatama_price = 300, tenka_sanken_gacha_coin_price = 10 };

    /// <summary>
    /// Reaching the price exactly is enough in either currency: 10 coins pay, and with 9 coins 300
    /// magatamas still do. The purchase is refused when both fall short, as with 9 and 299.5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true, false)]
    [InlineData(9, 300, false, false)]
    [InlineData(9, 299.5, false, true)]
    [InlineData(0, 0, false, true)]
    public void A_bag_is_paid_in_emeralds_while_they_reach_its_price_else_in_magatamas(uint coins, double magatamas, bool inCoins, bool cannot)
    {
        Assert.Equal(inCoins, GachaPrices.PaysInCoins(coins, Bag));
        Assert.Equal(cannot, GachaPrices.CannotPay(coins, magatamas, Bag));
    }

    /// <summary>
    /// The category's percentage is split between materials and packs. Of 50, a share of 80 gives
    /// 40 to materials and the remaining 20 gives 10 to packs.
    /// </summary>
    [Theory]
    [InlineData(80, 50, "40.00%", "10.00%")]
    [InlineData(80, 0.05, "0.04%", "0.01%")]
    [InlineData(100, 33.333, "33.33%", "0.00%")]
    public void Rates_are_shares_of_all_finds_with_two_decimals(double materials, double percentage, string material, string pack)
    {
        // The rates are written as the language in use writes its decimals, which a world holds.
        using var world = new World();
        Assert.Equal(material, GachaPrices.MaterialRate(materials, percentage));
        Assert.Equal(pack, GachaPrices.PackRate(materials, percentage));
    }

    [Fact]
    public void The_basket_keeps_first_added_order_drops_emptied_rows_and_totals_at_unit_prices()
    {
        List<InventoryTenkaSankenMaterialModel> held =
        [
            new() { id_tenka_sanken_material_type = 3, quantity = 9, sell_to_tenka_sanken_improve_coin_price = 40 },
            new() { id_tenka_sanken_material_type = 201, quantity = 2, sell_to_tenka_sanken_improve_coin_price = 15 },
        ];
        List<SellMaterialTenka> basket = [];
        // Material 201 is added first so that the expected order differs from both the held list
        // and the numeric order.
        foreach (var material in new ushort[] { 201, 3, 3, 3 })
        {
            MaterialBasket.Add(basket, material);
        }

        Assert.Equal([(201, 1u), (3, 3u)], basket.Select(row => ((int)row._id, row._quantity)));
        // One unit at 15 and three at 40 make 135.
        Assert.Equal(135u, MaterialBasket.Total(basket, held));

        MaterialBasket.Rest(basket, 201);
        // Taking out a material that has no row must leave the basket unchanged.
        MaterialBasket.Rest(basket, 7);
        Assert.Equal([(3, 3u)], basket.Select(row => ((int)row._id, row._quantity)));

        // A material no longer held pays nothing.
        MaterialBasket.Add(basket, 5);
        Assert.Equal(120u, MaterialBasket.Total(basket, held));
    }

    /// <summary>
    /// The rank is the number within a family that starts at 1, 101 or 201, so 104 ranks 4 and 206
    /// ranks 6. Ranks past 7, a fourth family such as 305, and 0 have no shine.
    /// </summary>
    [Theory]
    [InlineData(2u, MaterialRarity.Shine.None)]
    [InlineData(3u, MaterialRarity.Shine.Glow)]
    [InlineData(104u, MaterialRarity.Shine.Medium)]
    [InlineData(206u, MaterialRarity.Shine.Best)]
    [InlineData(7u, MaterialRarity.Shine.Best)]
    [InlineData(8u, MaterialRarity.Shine.None)]
    [InlineData(305u, MaterialRarity.Shine.None)]
    [InlineData(0u, MaterialRarity.Shine.None)]
    public void A_materials_shine_is_its_rank_within_the_three_families(uint material, MaterialRarity.Shine shine) =>
        Assert.Equal(shine, MaterialRarity.Of(material));

    [Fact]
    public void A_bags_units_of_one_material_share_a_place_with_their_count_and_each_pouch_keeps_its_own()
    {
        // Iron sand twice, a pouch, another material, a second pouch: the server's one unit a row.
        BuyProductGachaTenkaSankenLootModel[] rows =
        [
            new() { id_tenka_sanken_material_type = 1 },
            new() { tenka_sanken_improve_coin = 50, id_tenka_sanken_improve_coin = 1 },
            new() { id_tenka_sanken_material_type = 104 },
            new() { id_tenka_sanken_material_type = 1 },
            new() { tenka_sanken_improve_coin = 80, id_tenka_sanken_improve_coin = 2 },
        ];

        // Both iron sand rows merge at the place of the first. The pouches both have material
        // number 0, so grouping by that number alone would wrongly join the 50 and the 80.
        Assert.Equal([(1u, 0u, 2), (0u, 50u, 1), (104u, 0u, 1), (0u, 80u, 1)],
            BagFinds.Of(rows).Select(find => (find.Row.id_tenka_sanken_material_type, find.Row.tenka_sanken_improve_coin, find.Count)));
    }
}
