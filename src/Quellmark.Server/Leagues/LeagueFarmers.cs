namespace Quellmark.Server.Leagues;

/// <summary>
/// The mons that a league's bots and the server's own players have farmed by a moment. Both follow from ids and the
/// period alone, so every look, in any process, sees the same numbers, and the close sees them at the period's end.
/// </summary>
public static class LeagueFarmers
{
    /// <summary>Bots get ids that no account reaches.</summary>
    public const long BotIdBase = 900_000_000_000;

    private const int BotsPerLeague = 100;
    private const double BotStep = 0.03;

    public static int BotCount(LeagueTable table, DivisionRow division, int members) =>
        Math.Max(division.MinBots, table.Places - members);

    public static IEnumerable<Standing> Bots(LeagueTable table, DivisionRow division, LeagueRow league, DateTime at)
    {
        var period = new LeaguePeriod(Moment(league.Period), Moment(league.Ends));
        var grade = division.Tutorial ? table.Lowest : division.Id;
        for (var bot = 0; bot < BotCount(table, division, league.Members); bot++)
        {
            var whole = table.BotMons * (1 + (grade / 4.0)) * (1 - (bot * BotStep)) * (0.8 + (0.4 * Unit(league.Id, bot, 0)));
            yield return new Standing
            {
                Id = BotIdBase + (league.Id * BotsPerLeague) + bot,
                Name = table.BotNames[(int)((league.Id * 7) + bot) % table.BotNames.Length],
                Mons = (long)(whole * period.Elapsed(at)),
                Bot = true,
            };
        }
    }

    /// <summary>A seeded player's mons by then: each whole hour of the period has a chance of a run.</summary>
    public static long Seeded(LeagueTable table, DivisionRow division, long account, LeaguePeriod period, DateTime at)
    {
        var grade = division.Tutorial ? table.Lowest : division.Id;
        var hours = (int)((Min(at, period.End) - period.Start).TotalHours);
        double mons = 0;
        for (var hour = 0; hour < hours; hour++)
        {
            if (Unit(account, period.Key, hour) * 100 < table.SeededRunChancePercent)
            {
                var (low, high) = (table.SeededRunMons[0], table.SeededRunMons[1]);
                mons += (low + ((high - low) * Unit(account, period.Key, hour + 1_000_000))) * (1 + (grade / 4.0));
            }
        }

        return (long)mons;
    }

    public static DateTime Moment(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    private static DateTime Min(DateTime a, DateTime b) => a < b ? a : b;

    /// <summary>A number in [0, 1) drawn from the three values alone.</summary>
    private static double Unit(long a, long b, long c)
    {
        var x = unchecked((ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)b * 0xC2B2AE3D27D4EB4FUL ^ (ulong)c * 0x165667B19E3779F9UL);
        x ^= x >> 30;
        x = unchecked(x * 0xBF58476D1CE4E5B9UL);
        x ^= x >> 27;
        x = unchecked(x * 0x94D049BB133111EBUL);
        x ^= x >> 31;
        return (x >> 11) * (1.0 / (1UL << 53));
    }
}

/// <summary>One place of a league's standings: a player or a bot.</summary>
public sealed class Standing
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public long Mons { get; set; }
    public bool Bot { get; set; }
    public bool Seeded { get; set; }
    public int Level { get; set; } = 1;
}
