using System.Diagnostics;

namespace Quellmark.Engine;

/// <summary>
/// Has the collector clear the youngest objects in a frame's spare time, once they fill three fifths of what the collector
/// lets them fill before it collects by itself. A collection stops every thread, the frame's too, and the in-process server's
/// replies, the bitmaps painted in the background and the frames themselves all fill the same room, so on its own it fell in
/// whichever frame was allocating when the room ran out: most often one that opened a screen, which allocates the most and
/// has no time to spare, and which screens it held up changed from run to run. Collected in a frame that has time left,
/// the room is two fifths empty or more whenever a screen opens.
/// </summary>
public sealed class IdleCollection
{
    /// <summary>A young collection takes a few milliseconds; a frame with less than this to spare is left alone.</summary>
    public static readonly TimeSpan LeastSpare = TimeSpan.FromMilliseconds(10);

    private const double ShareBeforeCollecting = 0.6;

    /// <summary>How many of the collector's rooms are remembered: it tunes its room as it goes, and a room seen too small makes collections too often.</summary>
    private const int RoomsKept = 3;

    private readonly Queue<long> _rooms = new();
    private int _collections = GC.CollectionCount(0);
    private int _fullCollections = GC.CollectionCount(2);
    private long _allocatedAtLast = GC.GetTotalAllocatedBytes();

    /// <summary>The most that the collector let the young objects fill before it collected by itself, of its last few; unknown until it has.</summary>
    public long Room { get; private set; }

    /// <summary>Whether a young collection is due now, with so much allocated since the last and so much time to spare.</summary>
    public static bool IsDue(long allocatedSince, long room, TimeSpan spare) =>
        room > 0 && spare >= LeastSpare && allocatedSince >= room * ShareBeforeCollecting;

    /// <summary>Collects the young objects if it is due, in the time a frame has to spare; returns the time it took.</summary>
    public TimeSpan Use(TimeSpan spare)
    {
        var (collections, fullCollections, allocated) = (GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalAllocatedBytes());
        if (collections != _collections)
        {
            // One young collection of the collector's own since the last look measures its room; a full one, as between
            // scenes, is asked for and says nothing of it.
            if (collections == _collections + 1 && fullCollections == _fullCollections)
            {
                Remember(allocated - _allocatedAtLast);
            }

            (_collections, _fullCollections, _allocatedAtLast) = (collections, fullCollections, allocated);
            return TimeSpan.Zero;
        }

        if (!IsDue(allocated - _allocatedAtLast, Room, spare))
        {
            return TimeSpan.Zero;
        }

        var start = Stopwatch.GetTimestamp();
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        (_collections, _fullCollections, _allocatedAtLast) = (GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalAllocatedBytes());
        return Stopwatch.GetElapsedTime(start);
    }

    private void Remember(long room)
    {
        _rooms.Enqueue(room);
        if (_rooms.Count > RoomsKept)
        {
            _ = _rooms.Dequeue();
        }

        Room = _rooms.Max();
    }
}
