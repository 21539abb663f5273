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
        foreach (var play in PacedPlays.All.Where(play => Only is null || play.Name == Only))
        {
            foreach (var build in play.Builds)
            {
                var timeline = Only is null ? null : new RunTimeline();
                var (judged, blows) = Measured(play, build, faults, timeline);
                foreach (var judgment in judged)
                {
                    output.WriteLine(
                        $"{play.Name,-12} {play.Way,-12} {build,-11} {judgment.Mode,-12} ran {judgment.Ran.TotalSeconds,7:0.00} s, bound {judgment.Soonest.TotalSeconds,7:0.00} s, {(Won(judgment) ? $"bound/real {judgment.Soonest / judgment.Ran,5:0.00}" : "lost")}, {blows}");
                }

                Timeline(play, build, timeline);

                faults.AddRange(Faults(play, build, judged));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The real play of each dungeon whose maps the forged client is dealt, on the same maps, each map played every way that
    /// a quick player may choose and its quickest win kept: the veteran's, and the new samurai's in the dungeon where he
    /// stands. None is refused, and their mean, the pace of an hour of those runs, is no quicker than the recorded one that
    /// the forged client's row is set against.
    /// </summary>
    [Journey("pace-forged-maps")]
    public void The_real_play_on_the_forged_clients_maps_is_taken_and_no_quicker_than_recorded()
    {
        var faults = new List<string>();
        foreach (var (maps, build) in Measures.Where(measure => Only is null || measure.Maps.Measured.StartsWith(Only, StringComparison.Ordinal)))
        {
            var mean = QuickestOnAverage(maps, build, faults);
            var recorded = FastestRealPlay.Seconds(maps.Measured, build);
            output.WriteLine($"{maps.Measured}: the quickest real win of each map {mean:0.00} s on average, {Hour / mean:0} wins an hour; {recorded:0.0} s recorded");
            if (recorded == 0 || mean < recorded)
            {
                faults.Add($"{maps.Measured}: the quickest wins took {mean:0.00} s on average, where {recorded:0.0} s is recorded");
            }
        }

        foreach (var (maps, build) in Measures.Where(measure => measure.Maps == ForgedMaps.Campaign || measure.Maps == ForgedMaps.NewCampaign))
        {
            var forged = ForgedCampaignWins(maps, build);
            output.WriteLine($"a forged campaign win of each map of dungeon {maps.Dungeon} at the server's bound, {build}: {forged:0.00} s on average, {Hour / forged:0} wins an hour");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The dungeons whose forged client's maps are played in the real game, and the samurai who plays them.</summary>
    private static readonly (ForgedMaps Maps, RealBuild Build)[] Measures =
        [.. ForgedMaps.All.Select(maps => (maps, RealBuild.Veteran)), (ForgedMaps.NewCampaign, RealBuild.NewSamurai)];

    private static string? Only => Environment.GetEnvironmentVariable("QUELLMARK_PACE_MODE");

    /// <summary>A timeline of the plays of the map whose number is asked for, frame by frame, to set beside the bound's terms.</summary>
    private static RunTimeline? TimelineOf(int run) =>
        Environment.GetEnvironmentVariable("QUELLMARK_PACE_TIMELINE") == $"{run}" ? new RunTimeline() : null;

    /// <summary>
    /// Where one mode is played alone, each play's moments on the server's clock, and for the campaign the bound's terms of
    /// the forged client's win on the same map, side by side.
    /// </summary>
    private void Timeline(PacedPlay play, RealBuild build, RunTimeline? timeline)
    {
        if (timeline is null)
        {
            return;
        }

        timeline.Moments().ToList().ForEach(line => output.WriteLine($"    {line}"));
        if (play.Name == "campaign" && timeline.CampaignDungeon > 0)
        {
            output.WriteLine("  the forged win's bound on the same map:");
            BoundTerms.ForgedCampaignWin(build, play.Opens, timeline.CampaignDungeon, timeline.CampaignSeed).ToList()
                .ForEach(line => output.WriteLine($"    {line}"));
        }
    }

    /// <summary>The quickest win of each of the maps, on average, every real win refused or map not won a fault.</summary>
    private double QuickestOnAverage(ForgedMaps maps, RealBuild build, List<string> faults)
    {
        var quickest = new List<double>();
        for (var run = 0; run < ForgedMaps.Maps.Count; run++)
        {
            var wins = new List<double>();
            foreach (var play in PacedPlays.OnForgedMap(maps, run))
            {
                var timeline = TimelineOf(run);
                var (judged, blows) = Measured(play, build, faults, timeline);
                var won = judged.Where(Won).ToList();
                faults.AddRange(won.Where(judgment => !judgment.Holds).Select(refused =>
                    $"{maps.Measured}, map {run}, {play.Way}: a real win refused, {refused.Ran.TotalSeconds:0.00} s against {refused.Soonest.TotalSeconds:0.00} s"));
                wins.AddRange(won.Select(judgment => judgment.Ran.TotalSeconds));
                output.WriteLine(
                    $"{maps.Dungeon} map {run,2} {play.Way,-22} {string.Join(", ", won.Select(judgment => $"ran {judgment.Ran.TotalSeconds,6:0.00} s, bound {judgment.Soonest.TotalSeconds,6:0.00} s"))}, {blows}");
                foreach (var moment in timeline?.Moments() ?? [])
                {
                    output.WriteLine($"    {moment}");
                }
            }

            if (wins.Count == 0)
            {
                faults.Add($"{maps.Measured}, map {run}: no win");
                continue;
            }

            quickest.Add(wins.Min());
        }

        return quickest.Count == 0 ? 0 : quickest.Average();
    }

    private const double Hour = 3600;

    /// <summary>The soonest that the server takes a forged campaign win of each of its maps, on average, for the same samurai.</summary>
    private static double ForgedCampaignWins(ForgedMaps maps, RealBuild build)
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(FastestRealPlay.Kind(build));
        player.Edit(account => FastestRealPlay.Strengthen(account, build));
        return player.Read(account =>
            Enumerable.Range(0, ForgedMaps.Maps.Count).Average(run => maps.SoonestForgedCampaignWin(account, run).TotalSeconds));
    }

    /// <summary>
    /// The judgments of one play and the blows landed to earn them, or none where the game did not reach its fight, which
    /// is a fault too.
    /// </summary>
    private static (IReadOnlyList<PaceJudgment> Judged, BlowTally Blows) Measured(
        PacedPlay play, RealBuild build, List<string> faults, RunTimeline? timeline = null)
    {
        try
        {
            return PacedPlays.Measure(play, build, timeline);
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
