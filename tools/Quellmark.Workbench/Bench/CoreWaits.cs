using System.Globalization;

namespace Quellmark.Workbench;

/// <summary>
/// How long threads have waited for a core while ready to run, as Linux counts it for each thread: a frame that overran
/// its time while its thread waited was the busy machine's, not the game's own cost.
/// </summary>
internal readonly record struct CoreWaits(TimeSpan FrameThread, TimeSpan AllThreads, long At)
{
    /// <summary>The second field of a thread's schedstat: nanoseconds spent runnable on a queue, not running.</summary>
    private const int WaitingField = 1;

    /// <summary>The waits so far of the calling thread and of every thread of the process.</summary>
    public static CoreWaits Now() => new(
        Waited("/proc/thread-self/schedstat"),
        SafeList("/proc/self/task").Aggregate(TimeSpan.Zero, (sum, task) => sum + Waited(Path.Combine(task, "schedstat"))),
        System.Diagnostics.Stopwatch.GetTimestamp());

    /// <summary>What was waited since an earlier reading, as "waited for a core 40 ms of 900 ms on the frame's thread, 310 ms on all".</summary>
    public string Since(CoreWaits before) =>
        $"waited for a core {(FrameThread - before.FrameThread).TotalMilliseconds:0} ms of "
        + $"{System.Diagnostics.Stopwatch.GetElapsedTime(before.At, At).TotalMilliseconds:0} ms on the frame's thread, "
        + $"{(AllThreads - before.AllThreads).TotalMilliseconds:0} ms on all threads";

    private static TimeSpan Waited(string file)
    {
        try
        {
            var fields = File.ReadAllText(file).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return TimeSpan.FromTicks(long.Parse(fields[WaitingField], CultureInfo.InvariantCulture) / 100);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            return TimeSpan.Zero; // a thread that ended between the listing and the reading, or a kernel that keeps no count
        }
    }

    private static string[] SafeList(string folder)
    {
        try
        {
            return Directory.GetDirectories(folder);
        }
        catch (IOException)
        {
            return [];
        }
    }
}
