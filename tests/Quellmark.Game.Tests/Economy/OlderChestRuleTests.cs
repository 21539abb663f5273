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

    [Fact]
    public void A_free_pull_makes_one_chest_free_but_not_five()
    {
        Assert.Null(OlderChestRules.Refusal(Chest(free: true), 0, 1, roomFor: true, magatamas: 0));
        Assert.Equal(OlderChestRules.WarnBuy, OlderChestRules.Refusal(Chest(free: true), 0, 5, roomFor: true, magatamas: 0));
        var pulled = Chest(free: true);
        pulled.count_daily_free_attemps = 1;
        Assert.False(OlderChestRules.HasFree(pulled));
    }

    [Fact]
    public void A_drop_list_of_twelve_rows_gives_the_top_rarities_nothing()
    {
        var drops = Enumerable.Range(1, 12).Select(tier => new ProductChestGirlDropModel { percentage = tier }).ToList();
        Assert.Equal((4 + 5 + 6, 0d, 0d), (OlderChestRules.RarityPercent(drops, 2), OlderChestRules.RarityPercent(drops, 4), OlderChestRules.RarityPercent(drops, 5)));
        Assert.Equal(7 + 8 + 9 + 10, OlderChestRules.RarityPercent(drops, 3));
    }

    [Theory]
    [InlineData(1001, 1, true, "1001")]
    [InlineData(12, 2, false, "2")]
    [InlineData(13, 3, false, "3_4")]
    public void A_chest_is_drawn_by_its_id_when_timed_by_its_type_otherwise_in_its_colour(int id, int type, bool timed, string picture) =>
        Assert.Equal(picture, OlderChestRules.PictureOf(new() { id = id, id_product_chest_girl_type = type, is_temporal = timed }, colour: 4));
}
