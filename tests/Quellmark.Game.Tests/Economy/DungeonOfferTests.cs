namespace Quellmark.Game.Tests.Economy;

public sealed class DungeonOfferTests
{
    private static readonly List<ProductMagatamaModel> Products =
        [.. new[] { 120, 360, 650, 1350, 2800, 6000 }.Select((total, at) => new ProductMagatamaModel { id = at + 1, total_quantity = total })];

    /// <summary>The first of five whose magatamas, with the league's bonus, pass the price; the fifth when none does.</summary>
    [Theory]
    [InlineData(100, 1, 0)]
    [InlineData(120, 1, 1)]
    [InlineData(120, 1.1, 0)]
    [InlineData(2000, 1, 4)]
    [InlineData(9000, 1, 4)]
    public void The_offer_is_the_first_pack_that_covers_the_price(double price, double factor, int expected) =>
        Assert.Equal(expected, MagatamaStoreDungeon.GetPositionOfferByPrice(price, factor, Products));

    /// <summary>The offer draws its own pack's sprite, the sixth pack's too.</summary>
    [Theory]
    [InlineData(1, "market/magatamas/1")]
    [InlineData(6, "market/magatamas/6")]
    public void The_offer_draws_its_own_packs_sprite(int id, string sprite) => Assert.Equal(sprite, MagatamaStoreDungeon.PictureOf(id));
}
