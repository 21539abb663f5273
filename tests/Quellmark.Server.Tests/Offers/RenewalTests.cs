using Quellmark.Server.Offers;

namespace Quellmark.Server.Tests.Offers;

public sealed class RenewalTests
{
    private static DateTime Utc(int month, int day, int hour, int minute = 0) => new(2027, month, day, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>March 2027 begins on a Monday, so its renewals are the 8th and the 22nd; June begins on a Tuesday (the
    /// 14th and 28th); from the 28th's renewal on, the next is July's second Monday, the 12th.</summary>
    [Theory]
    [InlineData(3, 8, 5, 59, 2, 22, 3, 8)]
    [InlineData(3, 8, 6, 0, 3, 8, 3, 22)]
    [InlineData(3, 30, 12, 0, 3, 22, 4, 12)]
    [InlineData(6, 14, 6, 0, 6, 14, 6, 28)]
    [InlineData(6, 28, 6, 0, 6, 28, 7, 12)]
    [InlineData(1, 3, 12, 0, 12, 28, 1, 11)]
    public void The_bi_weekly_sets_renew_on_the_second_and_fourth_monday_at_six(
        int month, int day, int hour, int minute, int startMonth, int startDay, int endMonth, int endDay)
    {
        var season = Renewals.BiWeekly(Utc(month, day, hour, minute));
        var startYear = startMonth > month ? 2026 : 2027;
        Assert.Equal(
            (new DateTime(startYear, startMonth, startDay, 6, 0, 0, DateTimeKind.Utc), Utc(endMonth, endDay, 6)),
            (season.Start, season.End));
    }

    [Theory]
    [InlineData(3, 10, 5, 59, 9)]
    [InlineData(3, 10, 6, 0, 10)]
    public void The_daily_offers_renew_at_six(int month, int day, int hour, int minute, int startDay)
    {
        var season = Renewals.Day(Utc(month, day, hour, minute));
        Assert.Equal((Utc(month, startDay, 6), Utc(month, startDay + 1, 6)), (season.Start, season.End));
    }
}
