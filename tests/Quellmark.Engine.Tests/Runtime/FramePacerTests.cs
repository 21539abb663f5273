/*
 * Feeds FramePacer invented picture times in milliseconds and checks how many logic frames each
 * one is given.
 */
namespace Quellmark.Engine.Tests;

public sealed class FramePacerTests
{
    /// <summary>
    /// In the last case 200 ms spans twelve frames, yet the count climbs by one to five.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 8, 17, 25, 34 }, new[] { 1, 0, 1, 0, 1 })]
    [InlineData(new[] { 0, 17, 300, 317, 334 }, new[] { 1, 1, 2, 1, 1 })]
    [InlineData(new[] { 0, 51, 102, 153, 204 }, new[] { 1, 2, 3, 3, 3 })]
    [InlineData(new[] { 0, 200, 400, 600, 800, 1000 }, new[] { 1, 2, 3, 4, 5, 5 })]
    public void ASlowMachineKeepsTheGamesSpeedButALoneStallSkipsNoCounterWindow(int[] picturesAt, int[] frames)
    {
        var pacer = new FramePacer();
        Assert.Equal(frames, picturesAt.Select(at => pacer.TakeDueFrames(TimeSpan.FromMilliseconds(at))).ToArray());
    }
}
