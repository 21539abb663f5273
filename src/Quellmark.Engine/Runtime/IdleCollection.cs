using System.Diagnostics;

namespace Quellmark.Engine;

/// <summary>
/// Has the collector clear the youngest objects in a frame's spare time, once they fill half of what the collector lets
/// them fill before it collects by itself. A collection stops every thread, the frame's too, and the in-process server's
/// replies, the bitmaps painted in the background and the frames themselves all fill the same room, so on its own it fell in
/// whichever frame was allocating when the room ran out: most often one that opened a screen, which allocates the most and
/// has no time to spare, and which screens it held up changed from run to run. Collected in a frame that has time left,
/// the room is at least half empty whenever a screen opens.
/// </summary>
public sealed class IdleCollection
{
    /// <summary>A young collection takes a few milliseconds; a frame with less than this to spare is left alone.</summary>
    public static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(10);

    private const double ShareBeforeCollecting = 0.5;

    private int _collections = GC.CollectionCount(0);
    private long _allocatedAtLast = GC.GetTotalAllocatedBytes();

    /// <summary>What the collector let the young objects fill before it last collected by itself; unknown until it has.</summary>
    public long Room { get; private set; }

    /// <summary>Whether a young collection is due now, with so much allocated since the last and so much time to spare.</summary>
    public static bool IsDue(long allocatedSince, long room, TimeSpan spare) =>
        room > 0 && spare >= LeastSpare && allocatedSince >= room * ShareBeforeCollecting;

    /// <summary>Collects the young objects if it is due, in the time a frame has to spare; returns the time it took.</summary>
    public TimeSpan Use(TimeSpan spare)
    {
        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (collections != _collections)
        {
            // One collection of the collector's own since the last look measures its room, which it tunes as it goes.
            Room = collections == _collections + 1 ? allocated - _allocatedAtLast : Room;
            (_collections, _allocatedAtLast) = (collections, allocated);
            return TimeSpan.Zero;
        }

        if (!IsDue(allocated - _allocatedAtLast, Room, spare))
        {
            return TimeSpan.Zero;
        }

        var start = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _allocatedAtLast) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        return Stopwatch.GetElapsedTime(start);
    }
}
