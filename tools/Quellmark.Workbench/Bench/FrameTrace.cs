using System.Runtime;
using Quellmark.Game.Ui;

namespace Quellmark.Workbench;

/// <summary>
/// What happened in each frame of an opening that overran its time: the split of its time, the collections and their
/// pause, the methods compiled on its thread and on others, its bitmaps' uploads, waits and paintings, the lobby's steps
/// made ahead and the work items that other threads finished meanwhile. Printed under the opening's figure when
/// <see cref="Variable"/> is set, as <c>bench --trace</c> does.
/// </summary>
internal sealed class FrameTrace
{
    public const string Variable = "QUELLMARK_BENCH_TRACE";

    /// <summary>How long the runtime may take to tell of what happened in a frame.</summary>
    private static readonly TimeSpan Hearing = TimeSpan.FromMilliseconds(500);

    private readonly List<(string Line, DateTime Start, DateTime End)> _lines = [];
    private readonly RuntimeEvents _events = new();
    private readonly List<string> _waits = [];
    private readonly long _thread = RuntimeEvents.ThisThread;
    private Mark _before;
    private DateTime _start;
    private int _frame;

    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) == "1";

    public void BeforeFrame(World world)
    {
        (_before, _start) = (Mark.Of(world), DateTime.UtcNow);
        if (World.OptionalService<RasterCache>() is { OnWait: null } cache)
        {
            cache.OnWait = (source, size, waited) => _waits.Add($"      waited {waited.TotalMilliseconds:0.0} ms for {source} at {size.Width} x {size.Height}");
        }

        _waits.Clear();
    }

    /// <summary>Notes the frame just played, if it overran its time.</summary>
    public void AfterFrame(World world, BenchWindow.Cost cost, double frameLength)
    {
        var (after, before) = (Mark.Of(world), _before);
        _frame++;
        if (cost.Milliseconds <= frameLength)
        {
            return;
        }

        var raster = (after.Raster, before.Raster);
        _lines.Add((
            $"    frame {_frame}: {cost.Milliseconds:0.0} ms (tick {cost.Tick:0.0}, draw {cost.Draw:0.0}, present {cost.Present:0.0}); "
            + $"gc {after.Gen0 - before.Gen0}/{after.Gen1 - before.Gen1}/{after.Gen2 - before.Gen2} paused {(after.Paused - before.Paused).TotalMilliseconds:0.0} ms; "
            + $"jit here {after.JittedHere - before.JittedHere} ({(after.JitTimeHere - before.JitTimeHere).TotalMilliseconds:0.0} ms), all {after.Jitted - before.Jitted}; "
            + $"uploads {raster.Item1.Uploads - raster.Item2.Uploads} ({(raster.Item1.UploadTime - raster.Item2.UploadTime).TotalMilliseconds:0.0} ms), "
            + $"waited {(raster.Item1.Waited - raster.Item2.Waited).TotalMilliseconds:0.0} ms, "
            + $"painted here {raster.Item1.PaintedInFrame - raster.Item2.PaintedInFrame} ({(raster.Item1.PaintTimeInFrame - raster.Item2.PaintTimeInFrame).TotalMilliseconds:0.0} ms); "
            + $"evicted {raster.Item1.Evicted - raster.Item2.Evicted} ({(raster.Item1.EvictedBytes - raster.Item2.EvictedBytes) >> 10} kB), kept {raster.Item1.Kept >> 20} MB; "
            + $"ahead {after.StepsAhead - before.StepsAhead}; pool {after.WorkItems - before.WorkItems}; contention {after.Contention - before.Contention}; "
            + $"allocated {(after.Allocated - before.Allocated) / 1024} kB; "
            + $"ran here {(after.Run.Ran - before.Run.Ran).TotalMilliseconds:0.0} ms, queued here {(after.Run.Queued - before.Run.Queued).TotalMilliseconds:0.0} ms; "
            + $"the driver's painters ran {(after.Driver.Ran - before.Driver.Ran).TotalMilliseconds:0.0} ms, queued {(after.Driver.Queued - before.Driver.Queued).TotalMilliseconds:0.0} ms"
            + string.Concat(_waits.Where(static wait => !wait.Contains("waited 0.", StringComparison.Ordinal)).Select(static wait => Environment.NewLine + wait)),
            _start, DateTime.UtcNow));
    }

    /// <summary>The lines noted since the last call, which starts the count of frames afresh.</summary>
    public IReadOnlyList<string> TakeLines()
    {
        if (_lines.Count > 0)
        {
            Thread.Sleep(Hearing);
        }

        var lines = _lines.SelectMany(frame => (string[])[frame.Line, .. Heard(frame.Start, frame.End)]).ToList();
        _events.ForgetBefore(DateTime.UtcNow - Hearing);
        _frame = 0;
        _lines.Clear();
        return lines;
    }

    /// <summary>The frame's collections, on whichever thread, and the methods that its own thread compiled.</summary>
    private IEnumerable<string> Heard(DateTime start, DateTime end)
    {
        const int MostNamed = 12;
        var heard = _events.Between(start, end).ToList();
        var collections = heard.Where(static happening => happening.What.StartsWith("gc", StringComparison.Ordinal))
            .Select(happening => $"{happening.What} on {(happening.Thread == _thread ? "the frame's thread" : "another thread")}");
        var compiled = heard.Where(happening => happening.Thread == _thread && happening.What.StartsWith("jit", StringComparison.Ordinal)).ToList();
        return [.. collections.Select(static line => $"      {line}"), .. compiled.Take(MostNamed).Select(static happening => $"      {happening.What}"),
            .. compiled.Count > MostNamed ? [$"      and {compiled.Count - MostNamed} more compiled"] : Array.Empty<string>()];
    }

    private readonly record struct Mark(int Gen0, int Gen1, int Gen2, TimeSpan Paused, long JittedHere, TimeSpan JitTimeHere, long Jitted,
        RasterTally Raster, int StepsAhead, long WorkItems, long Contention, long Allocated, Scheduling Run, Scheduling Driver)
    {
        public static Mark Of(World world)
        {
            world.Activate();
            return new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration(),
                JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true), JitInfo.GetCompiledMethodCount(),
                World.OptionalService<RasterCache>()?.Tally ?? default, CanvasLobbyController.instance?.StepsAhead ?? 0,
                ThreadPool.CompletedWorkItemCount, Monitor.LockContentionCount, GC.GetTotalAllocatedBytes(), Scheduling.OfThisThread(), Scheduling.OfDriver());
        }
    }
}

/// <summary>
/// How long the calling thread has run on a core, and how long it stood ready while other threads had the cores: a frame
/// that overran with little of its own running was held up by the machine, not by its work.
/// </summary>
internal readonly record struct Scheduling(TimeSpan Ran, TimeSpan Queued)
{
    /// <summary>The software OpenGL driver's threads that fill the pixels, found once the window has made them.</summary>
    private static string[]? _driverThreads;

    public static Scheduling OfThisThread() => Read("/proc/thread-self");

    /// <summary>The driver's painting threads together.</summary>
    public static Scheduling OfDriver()
    {
        _driverThreads ??= DriverThreads() is { Length: > 0 } found ? found : null;
        return (_driverThreads ?? []).Select(Read).Aggregate(default(Scheduling), static (sum, one) => new(sum.Ran + one.Ran, sum.Queued + one.Queued));
    }

    private static string[] DriverThreads() =>
        [.. Directory.GetDirectories("/proc/self/task").Where(static task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))];

    private static Scheduling Read(string task)
    {
        var fields = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ');
        return new(Nanoseconds(fields[0]), Nanoseconds(fields[1]));
    }

    private static TimeSpan Nanoseconds(string field) =>
        TimeSpan.FromTicks(long.Parse(field, System.Globalization.CultureInfo.InvariantCulture) / (TimeSpan.NanosecondsPerTick));
}
