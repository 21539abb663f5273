/*
 * Checks each countdown text at 65 seconds left, at zero and past the end, where it must hold at
 * nought and not turn negative.
 */
namespace Quellmark.Game.Tests;

/// <summary>What the lobby's countdowns show as their end comes and after it, before a reply brings what follows.</summary>
public sealed class CountdownTests : PlayerDataTest
{
    /// <summary>
    /// Formats without seconds drop the odd five, so 65 seconds reads 1m. The raid season also
    /// drops its hours once it is over.
    /// </summary>
    public static TheoryData<string, Func<TimeSpan, string>, string, string> Countdowns => new()
    {
        { "boss season", TimeTexts.BossSeason, "1m 5s", "0m 0s" },
        { "exploration", TimeTexts.Exploration, "1m 5s", "0m 0s" },
        { "dojo season", TimeTexts.DojoSeason, "0h 1m", "0h 0m" },
        { "raid season", TimeTexts.RaidSeason, "0h 1m 5s", "0m 0s" },
        { "notification", TimeTexts.Notification, "1m", "0m" },
        { "starter pack", TimeTexts.Starter, "0d 0h 1m", "0d 0h 0m" },
        { "two-hour offer", TimeTexts.ToTheSecond, "0h 1m 5s", "0h 0m 0s" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void ACountdownStopsAtNoughtAtItsEndAndStaysThere(string name, Func<TimeSpan, string> write, string before, string after)
    {
        // The expected texts are English, so the language is set before anything is written.
        Languages.Use(GameLanguage.English);
        Assert.Equal(before, write(TimeSpan.FromSeconds(65)));
        string[] past = [write(TimeSpan.Zero), write(TimeSpan.FromSeconds(-65)), write(TimeSpan.FromDays(-2.5))];
        Assert.All(past, shown => Assert.Equal(after, shown));
        // The name only labels the case in the test run.
        _ = name;
    }
}
