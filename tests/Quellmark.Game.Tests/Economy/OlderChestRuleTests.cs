/*
 * Checks the older chest store's rules by calling the static methods of OlderChestRules directly,
 * with no game session or screen. The Chest helper builds the product row for the purchase and
 * free-pull tests, priced at 40 magatamas for one and 180 for five. The other tests pass plain
 * numbers or rows of their own, so no state is shared between cases.
 */
namespace Quellmark.Game.Tests.Economy;

public sealed class OlderChestRuleTests
{
    private static ProductChestGirlStoreModel Chest(bool timed = false, bool free = false) => new()
    {
        id = 1001,
        id_product_chest_girl_type = 1,
        magatama_price = 40,
        magatama_price_x5 = 180,
        is_temporal = timed,
        has_free_option = free,
    };

    /// <summary>
    /// The step wraps at both ends: from 5 a step of 1 gives 1, and from 1 a step of -1 gives 5, so
    /// a colour never leaves 1 to 5.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(1, -1, 5)]
    [InlineData(3, 1, 4)]
    public void Colours_go_round_from_five_to_one(int colour, int add, int next) =>
        Assert.Equal(next, OlderChestRules.NextColour(colour, add));

    /// <summary>A timed chest is refused once its countdown is at 0 or below; the inventory needs room for three pieces a chest.</summary>
    [Theory]
    [InlineData(true, 0d, 1, true, 100d, "SayaWarningTemporal")]
    [InlineData(true, -3d, 1, true, 100d, "SayaWarningTemporal")]
    [InlineData(true, 5d, 1, true, 100d, null)]
    [InlineData(false, 0d, 5, false, 1000d, "MarketPlace_FullInventory")]
    [InlineData(false, 0d, 5, true, 179d, OlderChestRules.WarnBuy)]
    [InlineData(false, 0d, 1, true, 39d, OlderChestRules.WarnBuy)]
    public void A_purchase_is_refused_for_time_room_or_magatamas(bool timed, double left, int quantity, bool room, double magatamas, string? refusal) =>
        Assert.Equal(refusal, OlderChestRules.Refusal(Chest(timed), left, quantity, room, magatamas));

    /// <summary>
    /// With no magatamas at all, one chest passes only through the free option, while five still
    /// need their full price. One counted daily attempt uses the free pull up.
    /// </summary>
    [Fact]
    public void A_free_pull_makes_one_chest_free_but_not_five()
    {
        Assert.Null(OlderChestRules.Refusal(Chest(free: true), 0, 1, roomFor: true, magatamas: 0));
        Assert.Equal(OlderChestRules.WarnBuy, OlderChestRules.Refusal(Chest(free: true), 0, 5, roomFor: true, magatamas: 0));
        var pulled = Chest(free: true);
        pulled.count_daily_free_attemps = 1;
        Assert.False(OlderChestRules.HasFree(pulled));
    }

    /// <summary>Each rarity is read from a list of at least 7, 10, 13 and 18 rows; the server sends 18, so rarity 5 shows.</summary>
    [Theory]
    [InlineData(6, 2, 0d)]
    [InlineData(7, 2, 4d + 5 + 6)]
    [InlineData(9, 3, 0d)]
    [InlineData(10, 3, 7d + 8 + 9 + 10)]
    [InlineData(12, 4, 0d)]
    [InlineData(12, 5, 0d)]
    [InlineData(13, 4, 11d + 12 + 13)]
    [InlineData(17, 5, 0d)]
    [InlineData(18, 5, 14d + 15 + 16 + 17 + 18)]
    public void A_rarity_is_read_from_a_list_long_enough_for_it(int rows, int rarity, double percent)
    {
        // Each row's percentage is its own position, so the sum tells which rows were added:
        // rarity 2 gives 4 + 5 + 6 = 15 even though a seventh row must exist.
        var drops = Enumerable.Range(1, rows).Select(tier => new ProductChestGirlDropModel { percentage = tier }).ToList();
        Assert.Equal(percent, OlderChestRules.RarityPercent(drops, rarity));
    }

    /// <summary>
    /// A sideways movement of exactly 0 counts as a step back, not as no step.
    /// </summary>
    [Theory]
    [InlineData(-40f, 1)]
    [InlineData(40f, -1)]
    [InlineData(0f, -1)]
    public void A_swipe_left_brings_the_next_chest_and_any_other_the_one_before(float sideways, int step) =>
        Assert.Equal(step, OlderChestRules.SwipeStep(sideways));

    /// <summary>
    /// The colour is 4 in each case, yet only type 3 puts it in the name.
    /// </summary>
    [Theory]
    [InlineData(1001, 1, true, "1001")]
    [InlineData(12, 2, false, "2")]
    [InlineData(13, 3, false, "3_4")]
    public void A_chest_is_drawn_by_its_id_when_timed_by_its_type_otherwise_in_its_colour(int id, int type, bool timed, string picture) =>
        Assert.Equal(picture, OlderChestRules.PictureOf(new() { id = id, id_product_chest_girl_type = type, is_temporal = timed }, colour: 4));
}
