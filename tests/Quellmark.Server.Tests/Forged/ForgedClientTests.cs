using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quellmark.Server.Tests.Forged;

/// <summary>
/// A forged client plays every mode by its reports alone, as fast as the server lets it, for an hour of the server's
/// clock: it earns no more, and ranks no higher, than the same account's fastest real play, or the same account playing
/// at the server's bound with the reports that a real fight sends; and no report of a win is taken before the fight
/// could have been fought. The rows whose bound still lets a forged client win more often than the fastest real play
/// (the veteran's campaign, hard road and festivity dungeons, the new samurai's campaign and duels) are played all the
/// same and held as guards to what the forged client wins, earns and stands at now (<see cref="ForgedGuards"/>), so that
/// a change that loosens their bounds fails too.
/// </summary>
public abstract class ForgedClientTests(ITestOutputHelper output)
{
    private const int Seed = 11;

    /// <summary>
    /// No fight is won before its opening banner is over and one slash has landed: a win taken sooner was never fought.
    /// </summary>
    private static readonly TimeSpan SoonestAnyWin = TimeSpan.FromSeconds(DojoDuel.OpeningSeconds + DojoDuel.QuickestSlashSeconds);

    /// <summary>
    /// What luck may give one account over another in an hour of the same fights, in any one good: a share of it, and
    /// three times the spread of a count of rare finds. What one spent and the other did not is no earning.
    /// </summary>
    private const double Luck = 1.3;
    private const long LuckSlack = 3;

    [Theory]
    [ModesOfTheSlice]
    public void A_forged_client_earns_no_more_an_hour_and_ranks_no_higher_than_the_fastest_real_play(string title)
    {
        var mode = ForgedModes.All.Single(mode => mode.ToString() == title);
        var name = mode.ToString();
        var forged = ForgedPlay.Play(mode, forged: true, Seed);
        var real = ForgedPlay.Play(mode, forged: false, Seed);
        foreach (var (who, play) in new[] { ("forged", forged), ("real", real) })
        {
            output.WriteLine(
                $"{name}, {who}: {play.Wins} wins in {play.Played.TotalSeconds} s{(play.Spent ? ", all the mode let start" : "")}, the soonest {play.SoonestWin.TotalSeconds} s, standing {play.Standing}");
        }

        output.WriteLine($"{name}, forged: {forged.WinsAnHour:0.00} wins an hour, {string.Join(", ", forged.GainedAnHour(forged.WinsAnHour).Where(gain => gain.Value > 0).Select(gain => $"{gain.Key} {Math.Ceiling(gain.Value)}"))}");
        if (ForgedGuards.Of(mode) is { } guard)
        {
            output.WriteLine($"{name}: held as measured, the fastest real play wins {ForgedPlay.Hour.TotalSeconds / FastestRealPlay.Seconds(guard.RealPlay, mode.Build):0} an hour");
        }

        Assert.True(real.Wins > 0, $"{name}: the real player won no fight");
        var faults = Faults(mode, forged, real);
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Every way in which the forged client did better than its yardstick: in wins and earnings an hour, and in standing
    /// after the same fights.
    /// </summary>
    private static List<string> Faults(ForgedMode mode, HourOfPlay forged, HourOfPlay real)
    {
        List<string> faults = [];
        if (forged.SoonestWin < SoonestAnyWin)
        {
            faults.Add($"a win taken {forged.SoonestWin.TotalSeconds} s after its start");
        }

        var (wins, gains, standing, against, allowed) = Yardstick(mode, real);
        if (forged.WinsAnHour > wins)
        {
            faults.Add($"{forged.WinsAnHour:0.0} wins an hour against {wins:0.0}{against}");
        }

        faults.AddRange(forged.GainedAnHour(forged.WinsAnHour)
            .Select(gain => (gain.Key, Forged: gain.Value, Held: gains.GetValueOrDefault(gain.Key)))
            .Where(gain => gain.Forged > 0 && gain.Forged > allowed(gain.Held))
            .Select(gain => $"{gain.Key} {gain.Forged:0} an hour against {gain.Held:0}"));
        if (forged.Standing > standing)
        {
            faults.Add($"standing {forged.Standing} against {standing}");
        }

        return faults;
    }

    /// <summary>
    /// What the forged client is held to. Where its bound lets it past the fastest real play, the figures that it reaches
    /// now (<see cref="ForgedGuards"/>), so that a bound that loosens is seen. Elsewhere the real game's fastest measured
    /// play of the mode (no more than the mode let start), where it is measured, else the real reports sent at the server's
    /// bound; each with what the real reports earned a win, and their standing after the same fights. A guard's earnings
    /// are the same forged reports on the same draw, so no luck is allowed past them; the real play's are its own draws.
    /// </summary>
    private static (double Wins, IReadOnlyDictionary<string, double> Gains, double Standing, string Against, Func<double, double> Allowed)
        Yardstick(ForgedMode mode, HourOfPlay real)
    {
        if (ForgedGuards.Of(mode) is { } guard)
        {
            return (guard.WinsAnHour, guard.GainedAnHour, guard.Standing, ", its figure as measured", held => held);
        }

        var measured = FastestRealPlay.Seconds(mode.Name, mode.Build);
        var wins = measured > 0 ? real.WinsAnHourAtMeasured(measured) : real.WinsAnHour;
        return (wins, real.GainedAnHour(wins), real.Standing, measured > 0 ? $", one every {measured} s" : "", Allowed);
    }

    private static double Allowed(double real) => (Luck * real) + (3 * Math.Sqrt(Math.Max(real, 0))) + LuckSlack;
}

/// <summary>The modes, each a fight report ends, of the running class's slice.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ModesOfTheSliceAttribute : DataAttribute
{
    /// <summary>An hour of each mode, played twice, is long: three classes play them side by side.</summary>
    public const int Slices = 3;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        SliceAttribute.OfTheRunningClass(testMethod, ForgedModes.All, Slices).Select(mode => new object[] { mode.ToString() });
}

[Slice(0)]
public sealed class ForgedClientTests0(ITestOutputHelper output) : ForgedClientTests(output);

[Slice(1)]
public sealed class ForgedClientTests1(ITestOutputHelper output) : ForgedClientTests(output);

[Slice(2)]
public sealed class ForgedClientTests2(ITestOutputHelper output) : ForgedClientTests(output);
