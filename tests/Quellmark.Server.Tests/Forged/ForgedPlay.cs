
namespace Quellmark.Server.Tests.Forged;

/// <summary>What an hour of one mode brought an account: its wins, its holdings' growth and its standing.</summary>
/// <param name="Played">How long the wins took, from the first start to the last win; at most the hour.</param>
/// <param name="Spent">Whether the mode let no more fights start: its tries, tickets or days were used up.</param>
internal sealed record HourOfPlay(int Wins, TimeSpan Played, TimeSpan SoonestWin, Dictionary<string, long> Gained, double Standing, bool Spent)
{
    /// <summary>
    /// Wins in an hour at this pace; a whole hour's worth when they took no time at all. A mode that let no more start
    /// gives in the hour what it gave, however fast.
    /// </summary>
    public double WinsAnHour => Spent ? Wins : Wins * (ForgedPlay.Hour / (Played > ForgedPlay.Moment ? Played : ForgedPlay.Moment));

    /// <summary>
    /// The same fights at the real game's fastest measured pace: one win every so many seconds, and no more than the mode
    /// let start.
    /// </summary>
    public double WinsAnHourAtMeasured(double secondsAWin)
    {
        var paced = ForgedPlay.Hour.TotalSeconds / secondsAWin;
        return Spent ? Math.Min(Wins, paced) : paced;
    }

    /// <summary>What the hour brings of each good at that many wins an hour, at this play's earnings per win.</summary>
    public Dictionary<string, double> GainedAnHour(double winsAnHour) =>
        Gained.ToDictionary(gain => gain.Key, gain => Wins == 0 ? 0 : gain.Value * winsAnHour / Wins);
}

/// <summary>
/// Plays one mode for an hour of the server's clock. Each fight is started and its winning report sent at once; a report
/// that the server turns away is sent again a moment later, and again, until it is taken, however long the last fight
/// needed, since a fight's map and foes may let it be won sooner than the last: a client that waited as long as its last
/// fight took before it sent again played each quicker map slower than it could. So the forged client goes as fast as the
/// server lets it, and a real player who reports honestly plays at the server's bound too.
/// </summary>
internal static class ForgedPlay
{
    public static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>How long a client waits before it sends a turned-away report again.</summary>
    public static readonly TimeSpan Moment = TimeSpan.FromSeconds(0.1);

    /// <summary>A report not taken in this long after its start never will be: the mode is broken, not bounded.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Fights enough to show the pace of every mode; fewer keep the test quick. A mode whose fights come this many
    /// within the hour is compared by the pace of its wins.
    /// </summary>
    private const int MostFights = 40;

    public static HourOfPlay Play(ForgedMode mode, bool forged, int seed)
    {
        using var backend = new TestBackend(seed);
        var player = mode.Player(backend);
        var before = Holdings(player);
        var start = backend.Clock.GetUtcNow();
        var end = start + Hour;
        var (wins, soonest, spent) = (0, TimeSpan.MaxValue, false);
        while (backend.Clock.GetUtcNow() < end && wins < MostFights)
        {
            if (mode.Start(player) is not { } fight)
            {
                spent = true;
                break;
            }

            var taken = Fight(mode, player, fight, forged);
            (wins, soonest) = (wins + 1, taken < soonest ? taken : soonest);
        }

        var played = backend.Clock.GetUtcNow() - start;
        return new HourOfPlay(wins, played, soonest, Gains(before, Holdings(player)), mode.Standing?.Invoke(player) ?? 0, spent);
    }

    /// <summary>How long after its start the fight's win was taken.</summary>
    private static TimeSpan Fight(ForgedMode mode, TestClient player, object fight, bool forged)
    {
        var clock = player.Backend.Clock;
        var started = clock.GetUtcNow();
        for (var answer = mode.Report(player, fight, forged); !ForgedMode.Taken(answer); answer = mode.Report(player, fight, forged))
        {
            Assert.True(clock.GetUtcNow() - started < Longest, $"{mode.Name}: a win was never taken, the last answer {answer.Text}");
            clock.Advance(Moment);
        }

        return clock.GetUtcNow() - started;
    }

    /// <summary>Everything that a mode can pay, counted: each good of each kind, the pieces of each tier, the gems.</summary>
    private static Dictionary<string, long> Holdings(TestClient player) => player.Read(account =>
    {
        var held = account.Get<Purse>().Counts
            .SelectMany(goods => goods.Value.Select(kind => ($"{goods.Key} {kind.Key}", kind.Value)))
            .ToDictionary(pair => pair.Item1, pair => pair.Value);
        var inventory = account.Get<Inventory>();
        held["pieces"] = inventory.Pieces.Count;
        foreach (var tier in inventory.Pieces.GroupBy(piece => piece.Tier))
        {
            held[$"pieces of tier {tier.Key}"] = tier.Count();
        }

        held["gems"] = inventory.Gems.Count;
        held["experience"] = account.Get<Vitals>().Experience;
        return held;
    });

    private static Dictionary<string, long> Gains(Dictionary<string, long> before, Dictionary<string, long> after) =>
        after.ToDictionary(pair => pair.Key, pair => pair.Value - before.GetValueOrDefault(pair.Key));
}
