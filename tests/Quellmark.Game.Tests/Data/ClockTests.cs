/*
 * Tests the countdowns and turning points that the game derives from the time. At puts the clock
 * at a written moment, and the Store or App is then asked for what is left or which day it is. The
 * rows sit just before, on and just after each boundary. Where a test spans several moments, the
 * order of its calls matters, as the state left by an earlier one is what the later ones check.
 */
using System.Globalization;

namespace Quellmark.Game.Tests;

public sealed class ClockTests : PlayerDataTest
{
    // 1 January 2024 was a Monday.
    [Theory]
    [InlineData("2024-01-01 05:00:00", 3600, 0, 365)]
    [InlineData("2024-01-01 06:00:00", 0, 6, 1)]
    [InlineData("2024-01-01 06:00:01", -1, 6, 1)]
    [InlineData("2024-01-01 06:00:02", 86398, 6, 1)]
    [InlineData("2024-01-07 05:59:59", 1, 1, 6)]
    [InlineData("2024-01-07 07:00:00", 82800, 0, 7)]
    public void TheDayTurnsAtSix(string now, int secondsLeft, int daysToSunday, int day)
    {
        // The day number and the days to Sunday change at 06:00:00 itself, but the countdown lags:
        // it reads 0, then -1 a second later, and only at 06:00:02 counts to the next morning,
        // 86400 - 2 = 86398.
        At(now);
        Assert.Equal((secondsLeft, daysToSunday, day), (Store.getSecondsLeft(), Store.GetDaysToSunday(), App.GetDayOfGame()));
    }

    [Theory]
    [InlineData("2024-01-01 10:00:00", "1d 19h 0m", false)]
    [InlineData("2024-01-02 06:00:00", "23:00:00", false)]
    [InlineData("2024-01-03 04:59:59", "00:00:01", false)]
    [InlineData("2024-01-03 05:00:00", "6d 0h 0m", true)]
    [InlineData("2024-01-03 05:00:01", "6d 0h 0m", true)]
    [InlineData("2024-01-03 05:00:02", "6d 23h 59m", false)]
    public void TheRaidWeekTurnsOnWednesdayAtFive(string now, string left, bool resets)
    {
        // From Monday 10:00 to Wednesday 05:00 is 1 day and 19 hours. The reset is reported at
        // 05:00:00 and 05:00:01 only and is over at 05:00:02, so a caller has to ask within that
        // window.
        At(now);
        Assert.Equal((left, resets), (Store.GetTimeRaidBoss(), Store.ResetRaid()));
    }

    [Theory]
    [InlineData("2024-01-31 23:00", 7)]
    [InlineData("2024-02-01 05:00", 1)]
    [InlineData("2024-02-01 06:00", 29 * 24)]
    [InlineData("2025-01-01 00:00", 6)]
    public void TheMonthEndsOnTheMorningOfTheFirst(string now, int hoursLeft)
    {
        // The target is six in the morning on the first: 31 January 23:00 is 7 hours away. At
        // exactly six on 1 February it jumps to 1 March, 29 days on, as 2024 is a leap year.
        At(now);
        Assert.Equal(TimeSpan.FromHours(hoursLeft), Store.GetTimeToMonth());
    }

    /// <summary>
    /// The device runs two and a half minutes ahead: the countdown keeps the server's marks, and runs on across a
    /// minimise, as the server's clock does.
    /// </summary>
    [Fact]
    public void EnergyFollowsTheServersClockNotTheDevicesAcrossAMinimise()
    {
        At("2024-01-01 10:07:30");
        // The server's time is handed over as milliseconds in a string, and from here on the
        // device's lead of 2:30 has to be taken off.
        Store.setInitServerDate(
            DateTimeOffset.Parse("2024-01-01 10:05:00Z", CultureInfo.InvariantCulture).ToUnixTimeMilliseconds() + "");
        // On the server it is 10:05:00 and the next mark is 10:10:00, hence 300; the device's own
        // 10:07:30 would have given 150.
        Assert.Equal(300, Store.GetSecondsNextEnergy());
        At("2024-01-01 10:08:00");
        Assert.Equal(270, Store.GetSecondsNextEnergy());
        // The device's clock moves on by four minutes while the game is paused. At 10:12:00 it is
        // 10:09:30 on the server, which leaves 30 seconds.
        World.SetPaused(true);
        At("2024-01-01 10:12:00");
        World.SetPaused(false);
        Assert.Equal(30, Store.GetSecondsNextEnergy());
    }

    [Fact]
    public void SpansAreWrittenAsTheScreensExpect()
    {
        // The span is 1 day, 2 hours, 3 minutes and 4 seconds, so each format shows what it keeps:
        // "1 Day" drops the rest, "26:03:04" folds the day into the hours, and "03 : 04" leaves
        // out day and hours. The 125.7 seconds lose their fraction and become 2m 5s.
        var span = new TimeSpan(1, 2, 3, 4);
        Assert.Equal(
            ["1 Day", "00 : 00 : 59", "26:03:04", "26h 3m", "03 : 04", "2m 5s"],
            [
                Store.ReturnTimeinString(span), Store.ReturnTimeinString(TimeSpan.FromSeconds(59)), Store.ReturnTimeGoro(span),
                Store.ReturnTimeHours(span), Store.ReturnTimeinStringMinutes(span), Store.ReturnTimeLeftBySecond(125.7f),
            ]);
    }

    [Fact]
    public void ANewDayOutsideTheLobbyAsksForANewLogin()
    {
        At("2024-01-01 05:59:50");
        App.InitGame = true;
        World.Run(6);
        // This first half shows that running alone does not clear the flag; only then does its
        // loss after six prove that the new day did it.
        Assert.True(App.InitGame);
        At("2024-01-01 06:00:00");
        World.Run(6);
        Assert.False(App.InitGame);
    }

    [Fact]
    public void ACustomBundleRunsTwoHoursForOneAccount()
    {
        Login.in_app_purchase_list.product_customizable_bundle_iap_list = [new()];
        At("2024-01-01 10:00");
        Store.CheckOfferCustomBundle();
        At("2024-01-01 11:59");
        // A second check within the two hours must not start them anew: counted from 11:59 the
        // bundle would still be there at 12:00, where the last assertion expects it gone.
        Store.CheckOfferCustomBundle();
        Assert.True(Store.HaveCustomBundle());
        // The same moment under another id has no bundle, so the running offer belongs to the
        // account and not to the device.
        Login.id_user = 2;
        Assert.False(Store.HaveCustomBundle());
        Login.id_user = 0;
        At("2024-01-01 12:00");
        Assert.False(Store.HaveCustomBundle());
    }
}
