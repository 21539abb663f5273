namespace Quellmark.Engine;

/// <summary>
/// The sketches of the wide pictures, kept within a budget of their own by their last reading ahead. A sketch once went
/// with its picture's recording; but a frame may be drawing one while another thread lets the recording go, so it was left
/// to the collector, and every reading ahead painted a new one. The lobby reads more pictures ahead than the recordings'
/// budget holds, so after fifty runs one visit to it left some seventeen hundred sketches, eighty megabytes of them, to
/// the finalizer. A sketch is a twelfth of its picture's side, so the budget holds every backdrop that a scene and its
/// screens show; one given back over it is still left to the collector.
/// </summary>
internal static class Sketches
{
    internal const long Budget = 4L << 20;

    private static readonly Lock Gate = new();
    private static readonly LinkedList<Drawing> ByLastUse = new();
    private static readonly Dictionary<Drawing, (LinkedListNode<Drawing> Node, long Bytes)> Kept = [];
    private static long _bytes;

    /// <summary>Notes a reading ahead of a picture with a sketch, and gives back the sketches longest unread beyond the budget.</summary>
    public static void Used(Drawing drawing, long bytes)
    {
        List<Drawing>? unused = null;
        lock (Gate)
        {
            if (Kept.TryGetValue(drawing, out var kept))
            {
                ByLastUse.Remove(kept.Node);
                ByLastUse.AddLast(kept.Node);
            }
            else
            {
                Kept[drawing] = (ByLastUse.AddLast(drawing), bytes);
                _bytes += bytes;
            }

            while (_bytes > Budget && ByLastUse.First!.Value != drawing)
            {
                var oldest = ByLastUse.First.Value;
                ByLastUse.RemoveFirst();
                _bytes -= Kept[oldest].Bytes;
                Kept.Remove(oldest);
                (unused ??= []).Add(oldest);
            }
        }

        unused?.ForEach(static oldest => oldest.LetGoOfSketch());
    }
}
