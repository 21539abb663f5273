using System.Runtime.InteropServices;

namespace Quellmark.Window;

/// <summary>
/// Bitmaps, textures and their scratch buffers come and go in blocks of hundreds of kilobytes, on many threads. Each time
/// such a block is freed, the GNU C library raises the size from which a block gets pages of its own, so that before long
/// it carves them out of its heaps instead; the holes that they leave there stay resident. Over fifty dungeon runs that
/// came to some seventy megabytes that nothing used. Holding the size where the library starts it gives every large block
/// its own pages, and their memory back to the system when they are freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 << 10;

    /// <summary>
    /// Free space at the top of a heap that is kept for the next frame's scratch, as the library itself would keep it;
    /// giving back every spare page at once took the system's help dozens of times a frame.
    /// </summary>
    private const int FrameScratch = 32 << 20;

    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, FrameScratch);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its heap in its own way.
        }
    }

    /// <summary>
    /// Gives the free pages inside the heaps back to the system a while after a scene has changed, once the new scene's
    /// first frames have made what they need. The blocks that frames make and free leave free space between the blocks
    /// still in use, which the library hands back only from the top of a heap: over fifty dungeon runs it grew by tens of
    /// megabytes that nothing used.
    /// </summary>
    public static void GiveBackAfterSceneChange()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Task.Delay(SceneSettled).ContinueWith(static _ => GiveBack(), TaskScheduler.Default);
        }
    }

    private static readonly TimeSpan SceneSettled = TimeSpan.FromSeconds(2);

    private static void GiveBack()
    {
        try
        {
            _ = Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its heap in its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
