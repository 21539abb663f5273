/*
 * Checks how demon choices for a cluster's floors are kept as text joined by underscores and read
 * back against the demons a player owns.
 */
namespace Quellmark.Game.Tests.Modes;

public sealed class ClusterDemonTests
{
    private static readonly OniModel[] Owned =
        [new() { id = 7, oni_level = 2 }, new() { id = 12, oni_level = 1 }, new() { id = 3, oni_level = 0 }, new() { id = 9, oni_level = 4 }];

    [Fact]
    public void Choices_are_kept_per_floor_written_in_order_and_read_back_past_empty_pieces()
    {
        var demons = new ClusterDemons();
        demons.Choose(5, 1, 12, Owned);
        demons.Choose(5, 3, 9, Owned);
        demons.Choose(5, 3, 7, Owned);
        Assert.Equal("12_0_7_0_0_", demons.Written(5));
        // Demon 9 is free again since 7 replaced it on floor 3; 12 and 7 are taken, and 3 has
        // level 0.
        Assert.Equal([9], demons.Choosable(5, Owned));
        Assert.False(demons.AllChosen(5));

        var read = new ClusterDemons();
        Assert.True(read.Read(6, "12_0__7_", Owned));
        // The empty third piece still counts as a place, so 7 lands on floor 4.
        Assert.Equal([(1u, 12u), (4u, 7u)], read.Saved.Select(entry => (entry.floor_id, entry.demon_id)));
        Assert.Equal(12, read.Saved[0].oni.id);
    }

    [Fact]
    public void A_kept_value_that_does_not_read_stops_where_it_breaks()
    {
        var demons = new ClusterDemons();
        Assert.False(demons.Read(5, "4_x_6_", Owned));
        Assert.Equal([4u], demons.Saved.Select(entry => entry.demon_id));
    }
}
