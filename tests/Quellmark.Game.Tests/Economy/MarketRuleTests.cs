/*
 * Checks the market's fixed rules on hand-made rows: the tier and gem family of a rarity, the
 * chest's rates, and which of Goro's rows are offered. Each test calls the rule directly, without
 * a running game.
 */
namespace Quellmark.Game.Tests.Economy;

public sealed class MarketRuleTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 2)]
    [InlineData(6, 4)]
    [InlineData(10, 7)]
    [InlineData(13, 11)]
    [InlineData(18, 14)]
    [InlineData(19, 2)]
    public void A_piece_is_revealed_in_the_tier_that_its_rarity_belongs_to(int rarity, int tier) =>
        Assert.Equal(tier, PullTier.Of(rarity).Rarity);

    /// <summary>
    /// Both ends fall back to family 0: 0 and 1 below, and 19 above the last tier.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 3)]
    [InlineData(13, 4)]
    [InlineData(18, 5)]
    [InlineData(19, 0)]
    public void A_crates_gem_glows_in_its_pieces_family_and_any_tier_past_the_divine_as_common(int tier, int family) =>
        Assert.Equal(family, ShopCrateController.RevealFamilyOf(tier));

    [Fact]
    public void A_chests_rates_sum_its_rows_for_each_pull_rarity_and_count_no_other()
    {
        List<ProductChestSayaDrop> drops = [.. new[] { (2, 60.0), (4, 30), (7, 9.75), (11, 0.125), (11, 0.125), (3, 5) }
            .Select(row => new ProductChestSayaDrop { id_equipment_rarity = (byte)row.Item1, percentage = row.Item2 })];

        // The two rows of rarity 11 add up to 0.25. The 5 of rarity 3 enters no sum, as no tier
        // bears that number, and the last tier has no row and reads 0.
        Assert.Equal([60, 30, 9.75, 0.25, 0], PullTier.All.Select(tier => PreviewRaritySaya.GetPercentageById(drops, tier.Rarity)));
    }

    [Fact]
    public void Goro_shows_only_the_first_twelve_rows_and_skips_the_empty_ones()
    {
        List<RowGoroStoreProductModel> rows = [.. Enumerable.Range(1, 15).Select(slot => new RowGoroStoreProductModel { slot = slot, gem_forge_quantity = 50 })];
        // Slots 2 and 3 lose their fragments, but slot 3 gets a material on the next line and so
        // stays. Only slot 2 is empty.
        rows[1].gem_forge_quantity = rows[2].gem_forge_quantity = 0;
        rows[2].tenka_sanken_material_type_quantity = 3;

        var offers = Market.Of(new GoroStoreProductModel { product_goro_store_list = rows }).Elements;

        // The cut at twelve comes before the empty rows are skipped: eleven offers remain, and
        // slot 13 does not move up to fill the gap.
        Assert.Equal([1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], offers.Select(offer => offer.slot));
        Assert.Equal((true, false), (offers[1].WaitsFor(OfferKind.Fragments), offers[0].WaitsFor(OfferKind.Material)));
    }
}
