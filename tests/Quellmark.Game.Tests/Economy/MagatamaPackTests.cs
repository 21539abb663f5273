namespace Quellmark.Game.Tests.Economy;

/// <summary>What a gift-shop pack of magatamas gives beyond its own, by the cases worked out by hand.</summary>
public class MagatamaPackTests
{
    [Theory]
    [InlineData(100, 0f, true, 100, 200)]
    [InlineData(100, 0f, false, 0, 100)]
    [InlineData(100, 0.1f, true, 120, 220)]
    [InlineData(100, 0.1f, false, 10, 110)]
    [InlineData(85, 0.15f, true, 109, 194)] // the share, 12.75, is cut to 12 before it is doubled
    public void A_first_purchase_doubles_the_pack_and_the_vip_share_comes_on_top(int magatamas, float share, bool first, int extra, int total) =>
        Assert.Equal((extra, total), (MagatamaPacks.Extra(magatamas, share, first), MagatamaPacks.Total(magatamas, share, first)));
}
