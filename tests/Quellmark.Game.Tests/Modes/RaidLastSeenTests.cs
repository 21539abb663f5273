/*
 * Checks the words and the online flag for a member's last connection against a fixed present, so
 * the results do not hang on the day of the run.
 */
namespace Quellmark.Game.Tests.Modes;

/// <summary>When a raid member was last seen, as the member's card words it.</summary>
public sealed class RaidLastSeenTests : PlayerDataTest
{
    private static readonly DateTime Now = new(2026, 12, 30, 20, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The cases sit on the edges: 14 minutes is online and 15 is not, and 6 hours leaves the
    /// six-hour text. Elapsed time decides, not the calendar: 47 hours before 20:00 falls two dates
    /// back, yet reads as yesterday.
    /// </summary>
    [Theory]
    [InlineData(14, null, "LastConnection_Online", true)]
    [InlineData(15, "LastConnection_Title", "LastConnection_Last Hour", false)]
    [InlineData(5 * 60 + 59, "LastConnection_Title", "LastConnection_Last6Hour", false)]
    [InlineData(6 * 60, "LastConnection_Title", "LastConnection_Today", false)]
    [InlineData(47 * 60, "LastConnection_Title", "LastConnection_Yesterday", false)]
    [InlineData(48 * 60, "2", "LastConnection_Days", false)]
    public void A_members_last_connection_reads_by_the_days_hours_and_minutes_since(int minutesAgo, string? first, string last, bool online)
    {
        var seen = (Now - TimeSpan.FromMinutes(minutesAgo)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        // The day count is a bare number and is not looked up as a text key; the online text
        // stands alone.
        var words = first is null ? Loc.Text(last) : $"{(first == "2" ? first : Loc.Text(first))} {Loc.Text(last)}";

        Assert.Equal((words, online), RaidLastSeen.Of(seen, Now));
    }

    [Fact]
    public void A_member_never_seen_has_no_words() => Assert.Equal(("", false), RaidLastSeen.Of("", Now));
}
