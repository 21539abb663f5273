/*
 * Sets water's flags alone and reads back all five bars, so a value that lands on the wrong
 * element fails too.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>A member's collection on the raid's cards: each element's bar by its five-star demons and its four-star flag.</summary>
public sealed class RaidCollectionTests : PlayerDataTest
{
    /// <summary>
    /// A four-star demon counts only when there are no five-star ones, where it lifts the segment
    /// from -1 to 0. Glow starts at two five-star demons and shine at four, after which the segment
    /// stays at 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, -1)]
    [InlineData(0, true, false, false, 0)]
    [InlineData(1, false, false, false, 1)]
    [InlineData(1, true, false, false, 1)]
    [InlineData(2, false, true, false, 2)]
    [InlineData(3, true, true, false, 2)]
    [InlineData(4, false, true, true, 3)]
    [InlineData(255, true, true, true, 3)]
    public void An_elements_bar_glows_shines_and_fills_by_its_five_star_demons(byte five, bool four, bool glow, bool shine, int segment)
    {
        var collection = new RaidCollection();
        collection.SetData(new UserRaidBossList { has_water_5_stars = five, has_water_4_stars = four, has_void_3_stars = true });

        Assert.Equal(
            [(false, false, -1), (glow, shine, segment), (false, false, -1), (false, false, -1), (false, false, -1)],
            collection.Shown);
    }
}
