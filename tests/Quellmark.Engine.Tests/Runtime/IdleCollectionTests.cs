namespace Quellmark.Engine.Tests;

public sealed class IdleCollectionTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>Allocated since the last collection and time to spare, against a room of 32 MB, or none known yet.</summary>
    [Theory]
    [InlineData(20, 32, 12, true)]
    [InlineData(31, 32, 10, true)]
    [InlineData(19, 32, 16, false)]
    [InlineData(31, 32, 9, false)]
    [InlineData(64, 0, 16, false)]
    public void ACollectionWaitsForThreeFifthsOfTheRoomAndAFrameWithTimeToSpare(long allocatedMegabytes, long roomMegabytes, int spareMilliseconds, bool isDue) =>
        Assert.Equal(isDue, IdleCollection.IsDue(allocatedMegabytes * Megabyte, roomMegabytes * Megabyte, TimeSpan.FromMilliseconds(spareMilliseconds)));
}
