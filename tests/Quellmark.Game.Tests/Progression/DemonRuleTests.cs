/*
 * Checks the rules for demons without opening their screens: what a duplicate gives, how altar
 * rates and banners are ordered, how held essence turns into levels and which sounds a reveal
 * plays. Duplicates.Count and EssencePour.Pour change what they are handed, so the demon's
 * ultimate and the wallet are read back after the call.
 */
namespace Quellmark.Game.Tests;

public sealed class DemonRuleTests
{
    /// <summary>
    /// Level 0 is a demon not yet held, whose ultimate goes from 0 to 1. The top is 4 at rarity 3
    /// and 5 at rarity 4; from there a copy becomes essence and the ultimate stays.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, SummonOutcome.NewDemon, 1)]
    [InlineData(3, 1, 3, SummonOutcome.UltimateUp, 4)]
    [InlineData(3, 1, 4, SummonOutcome.BlackEssence, 4)]
    [InlineData(4, 1, 4, SummonOutcome.UltimateUp, 5)]
    [InlineData(4, 1, 5, SummonOutcome.BlackEssence, 5)]
    public void ADuplicateRaisesTheUltimateUntilItsTop(int rarity, int level, int ultimate, SummonOutcome outcome, int after)
    {
        var copy = new OniModel { id_oni_rarity = rarity, oni_level = level, ulti_level = ultimate };
        // Tuple parts are evaluated left to right, so ulti_level is read after Count has raised
        // it.
        Assert.Equal((outcome, after), (Duplicates.Count(copy), copy.ulti_level));
    }

    [Theory]
    [InlineData(new[] { 1, 31, 99, 32 }, "3:32,31 2: 1:1")]
    [InlineData(new[] { 31, 41, 21, 42 }, "4:41,42 2:21 1:")]
    public void RatesLeadWithTheGodsOrTheFeaturedDemon(int[] drops, string expected)
    {
        using var world = new World();
        // Rarity is the id's tens, at least 1. No demon has id 99, so that drop appears in no
        // section, and 32 precedes 31 because the banner previews it.
        List<OniModel> demons = [.. new[] { 1, 21, 31, 32, 41, 42 }.Select(id => new OniModel { id = id, id_oni_rarity = Math.Max(id / 10, 1) })];
        var banner = new ProductAltarOniModel { id_preview_oni = 32 };
        banner.product_altar_oni_drop_list.AddRange(drops.Select(id => new ProductAltarOniDropModel { id_oni = id, percentage = 10 }));
        var sections = AltarRules.RateSections(banner, demons).Select(part => $"{part.Rarity}:{string.Join(',', part.Drops.Select(drop => drop.id_oni))}");
        Assert.Equal((expected, "4.50%"), (string.Join(' ', sections), AltarRules.RateText(banner.product_altar_oni_drop_list[0])));
    }

    [Fact]
    public void PremiumBannersComeFirstUntilTheyAreBought()
    {
        List<ProductAltarOniModel> banners = [new() { id = 5 }, Premium(6), Premium(7), Premium(8)];
        // Banner 6 is bought and gone, 7 has a row without purchases and overtakes 5, and 8, with
        // no row, is not shown beside it.
        var shown = AltarRules.Carousel(banners, [new() { id_product_altar_oni = 6, current_purchase_times = 1 }, new() { id_product_altar_oni = 7 }]);
        Assert.Equal([7, 5], shown.Select(banner => banner.id));

        static ProductAltarOniModel Premium(int id) => new() { id = id, id_oni_rarity_guaranteed = 3 };
    }

    [Fact]
    public void ALongHoldSpeedsUpOnlyAtALevelUp()
    {
        var pour = new EssencePour(new OniModel { oni_level = 1 }, _ => 400);
        var wallet = 10_000d;
        pour.Press();
        var levelUps = Enumerable.Range(1, 170).Where(_ => pour.Pour(ref wallet, 0.03f)).ToList();
        // A level costs 400. Pours of 10 take 40 each for two levels, pours of 20 take 20 each for
        // three, and pours of 30 take 14, the last cut to the 10 still missing. Two pours of 30
        // remain of the 170.
        Assert.Equal([40, 80, 100, 120, 140, 154, 168], levelUps);
        Assert.Equal(10_000 - 7 * 400 - 2 * 30, wallet);
    }

    /// <summary>
    /// The soft chime chooses between buff_3 and buff_4 at rarity 1. Rarity 4 gives no sounds at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Samurai_Bloqueo_Success")]
    [InlineData(1, true, "buff_3 Samurai_Bloqueo_Success")]
    [InlineData(1, false, "buff_4 Samurai_Bloqueo_Success")]
    [InlineData(2, true, "buff_3 Samurai_Bloqueo_Success Noh")]
    [InlineData(3, true, "buff_4 Samurai_Bloqueo_Success Kabuki")]
    [InlineData(4, true, "")]
    public void Each_rarity_is_revealed_with_its_own_sounds(int rarity, bool softChime, string sounds) =>
        Assert.Equal(sounds, string.Join(' ', SummonOniController.RevealSounds(rarity, softChime)));
}
