using Quellmark.Server.Pace;
using Xunit.Abstractions;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// The real game's fastest play of every mode whose report the server times: on auto at its top speed, straight for the
/// boss, a new samurai and a veteran. Each win's time on the server's clock is set against the soonest that the server
/// would take it: none is refused, and none is quicker than the fastest play that the forged client is held to.
/// </summary>
public sealed class PaceJourneys(ITestOutputHelper output)
{
    [Journey("pace-real-play")]
    public void The_fastest_real_play_of_every_mode_is_taken_and_no_quicker_than_the_recorded_fastest()
    {
        var faults = new List<string>();
        var only = Environment.GetEnvironmentVariable("QUELLMARK_PACE_MODE");
        foreach (var play in PacedPlays.All.Where(play => only is null || play.Name == only))
        {
            foreach (var build in play.Builds)
            {
                var (judged, blows) = Measured(play, build, faults);
                foreach (var judgment in judged)
                {
                    output.WriteLine(
                        $"{play.Name,-12} {play.Way,-12} {build,-11} {judgment.Mode,-12} ran {judgment.Ran.TotalSeconds,7:0.00} s, bound {judgment.Soonest.TotalSeconds,7:0.00} s, {(Won(judgment) ? $"bound/real {judgment.Soonest / judgment.Ran,5:0.00}" : "lost")}, {blows}");
                }

                faults.AddRange(Faults(play, build, judged));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The judgments of one play and the blows landed to earn them, or none where the game did not reach its fight, which
    /// is a fault too.
    /// </summary>
    private static (IReadOnlyList<PaceJudgment> Judged, BlowTally Blows) Measured(PacedPlay play, RealBuild build, List<string> faults)
    {
        try
        {
            return PacedPlays.Measure(play, build);
        }
        catch (JourneyException failed)
        {
            faults.Add($"{play.Title}, {build}: {failed.Message.Split('\n')[0]}");
            return ([], new BlowTally());
        }
    }

    /// <summary>A report that claimed foes felled; a lost fight that felled none is taken at once, and is no win.</summary>
    private static bool Won(PaceJudgment judgment) => judgment.Soonest > TimeSpan.Zero;

    private static IEnumerable<string> Faults(PacedPlay play, RealBuild build, IReadOnlyList<PaceJudgment> judged)
    {
        if (judged.Count == 0)
        {
            yield return $"{play.Title}, {build}: the server judged no report";
            yield break;
        }

        var wins = judged.Where(Won).ToList();
        foreach (var refused in wins.Where(judgment => !judgment.Holds))
        {
            yield return $"{play.Title}, {build}: a real win refused, {refused.Ran.TotalSeconds:0.00} s against {refused.Soonest.TotalSeconds:0.00} s";
        }

        var recorded = FastestRealPlay.Seconds(play.Name, build);
        if (wins.Count == 0)
        {
            if (recorded > 0)
            {
                yield return $"{play.Title}, {build}: no win, where {recorded:0.0} s is recorded";
            }

            yield break;
        }

        var quickest = wins.Min(judgment => judgment.Ran.TotalSeconds);
        if (recorded == 0 || quickest < recorded)
        {
            yield return $"{play.Title}, {build}: the fastest win took {quickest:0.00} s, where {recorded:0.0} s is recorded";
        }
    }
}
