using System.Globalization;

namespace Quellmark.Game.Tests;

public sealed class ServerClockTests
{
    /// <summary>
    /// The clock, one hour ahead of the device before the reading, reads a reply written at <c>written</c> by the server's clock,
    /// asked for and answered at those times by the device's. Only a short travel sets it; a long one keeps it where the
    /// reply allows: no earlier than its writing, no later than its writing plus the travel (and the millisecond that the
    /// server cuts from its times).
    /// </summary>
    [Theory]
    [InlineData("10:00:01", "10:00:00", "10:00:02", "-00:00:01", true)] // two seconds there and back: written as it came
    [InlineData("11:00:00", "10:00:00", "10:00:15", "00:59:45", true)] // a device an hour behind, the longest travel trusted
    [InlineData("10:00:00", "10:00:00", "10:00:16", "00:00:00.001", false)] // a second longer: at most a millisecond ahead
    [InlineData("10:00:00", "10:00:00", "1.07:00:00", "00:00:00.001", false)] // held 21 hours: never set 21 hours behind
    [InlineData("1.07:30:00", "10:00:00", "1.07:00:00", "01:00:00", false)] // held, and the hour ahead still holds
    [InlineData("2.12:00:00", "10:00:00", "1.07:00:00", "1.05:00:00", false)] // the server further on: brought up to the writing
    [InlineData("10:00:00", "10:00:30", "10:00:20", "-00:00:19.999", false)] // the device set back on the way: written by the arrival
    public void OnlyAShortTravelSetsTheClockAndALongOneKeepsItWithinTheReply(
        string written, string askedAt, string answeredAt, string ahead, bool isSet)
    {
        var clock = new ServerClock();
        clock.Set(At("10:00:00") + TimeSpan.FromHours(1), At("10:00:00"), At("10:00:00"));

        Assert.Equal(isSet, clock.Set(At(written), At(askedAt), At(answeredAt)));
        Assert.Equal((TimeSpan.Parse(ahead, CultureInfo.InvariantCulture), isSet), (clock.Ahead, clock.IsSure));
    }

    private static DateTime At(string sinceMidnight) =>
        new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc) + TimeSpan.Parse(sinceMidnight, CultureInfo.InvariantCulture);
}
