using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quellmark.Engine;

/// <summary>
/// Lets go, between two scenes, of what the scene before held. Its bitmaps and recordings are mostly native memory, which
/// the collector does not see: a small managed heap is seldom collected, so the finalizers that free them wait, and the
/// native heap keeps the pages it freed. A window's memory then crept up for a long while after every cache was full.
/// </summary>
internal static class SceneMemory
{
    private static bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>Collects, runs the finalizers that free native memory, and gives the native heap's free pages back.</summary>
    public static TimeSpan LetGo()
    {
        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        TrimNativeHeap();
        return Stopwatch.GetElapsedTime(start);
    }

    private static void TrimNativeHeap()
    {
        if (!_canTrim)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it (not glibc) keeps its pages; the collection above still freed what it could.
            _canTrim = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
