/*
 * Checks the wording of BattleLogElement.Ago, by turning an age in minutes into a timestamp and
 * comparing the result with the localised text for the expected unit.
 */
namespace Quellmark.Game.Tests.Modes.Dojo;

/// <summary>How long ago an attack on the player's dojo build was, as the battle log writes it.</summary>
public sealed class DojoLogTimeTests : PlayerDataTest
{
    /// <summary>
    /// Units are cut down, not rounded: 23 hours 59 minutes is 23 hours, and half a minute is 0
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, "hours", 23)]
    [InlineData(50, "minutes", 50)]
    [InlineData(0.5, "minutes", 0)]
    [InlineData(29 * 60, "yesterday", 0)]
    [InlineData(3 * 24 * 60, "days", 3)]
    public void A_fight_reads_in_days_then_hours_then_minutes(double minutesAgo, string unit, int count)
    {
        At("2026-12-30T20:00:00");
        // The invariant culture keeps the machine's own settings out of the timestamp.
        var when = (DataManager.UtcNow - TimeSpan.FromMinutes(minutesAgo)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        var expected = unit switch
        {
            "hours" => Loc.Format("Dojo_Log_Hours", count),
            "minutes" => Loc.Format("Dojo_Log_Minutes", count),
            "yesterday" => Loc.Text("LastConnection_Yesterday"),
            _ => $"{count} {Loc.Text("LastConnection_Days")}",
        };

        Assert.Equal(expected, BattleLogElement.Ago(when));
    }
}
