using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quellmark.Server.Tests.Forged;

/// <summary>
/// A forged client plays every mode by its reports alone, as fast as the server lets it, for an hour of the server's
/// clock: it earns no more, and ranks no higher, than the same account playing at the server's bound with the reports
/// that a real fight sends; and no report of a win is taken before the fight could have been fought.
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

        Assert.True(real.Wins > 0, $"{name}: the real player won no fight");
        var faults = Faults(mode, forged, real);
        Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Every way in which the forged client did better than the real player: in wins and earnings an hour, against the
    /// real game's fastest measured play of the mode where it is measured, else against the same reports sent at the
    /// server's bound; and in standing after the same fights.
    /// </summary>
    private static List<string> Faults(ForgedMode mode, HourOfPlay forged, HourOfPlay real)
    {
        List<string> faults = [];
        if (forged.SoonestWin < SoonestAnyWin)
        {
            faults.Add($"a win taken {forged.SoonestWin.TotalSeconds} s after its start");
        }

        var measured = FastestRealPlay.Seconds(mode.Name, mode.Build);
        var realWins = measured > 0 ? real.WinsAnHourAtMeasured(measured) : real.WinsAnHour;
        if (forged.WinsAnHour > realWins)
        {
            faults.Add($"{forged.WinsAnHour:0} wins an hour against {realWins:0}{(measured > 0 ? $", one every {measured} s" : "")}");
        }

        var realGains = real.GainedAnHour(realWins);
        faults.AddRange(forged.GainedAnHour(forged.WinsAnHour)
            .Select(gain => (gain.Key, Forged: gain.Value, Real: realGains.GetValueOrDefault(gain.Key)))
            .Where(gain => gain.Forged > 0 && gain.Forged > Allowed(gain.Real))
            .Select(gain => $"{gain.Key} {gain.Forged:0} an hour against {gain.Real:0}"));
        if (forged.Standing > real.Standing)
        {
            faults.Add($"standing {forged.Standing} against {real.Standing}");
        }

        return faults;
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
