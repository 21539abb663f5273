namespace Quellmark.Engine;

/// <summary>
/// The parsed recordings of pictures, kept within a budget by their last use. Bitmaps are what is drawn, so a recording is
/// only needed to rasterise a picture at a new size; one that has not been used for a while is parsed again if it is.
/// </summary>
internal static class Recordings
{
    /// <summary>
    /// Of the recordings themselves, more than a scene and its screens use. It was once counted in SVG text, but a
    /// character of one picture records into far more than one of another: the same three megabytes of text held 6 to 8 MB
    /// of recordings after five dungeon runs and 9 to 11 MB after fifty, as the later acts' heavier art took their place.
    /// </summary>
    internal const long Budget = 8L << 20;

    private static readonly Lock Gate = new();
    private static readonly LinkedList<KeptRecording> ByLastUse = new();
    private static readonly Dictionary<KeptRecording, LinkedListNode<KeptRecording>> Nodes = [];
    private static long _kept;

    /// <summary>Notes a use of a recording, and lets go of the recordings longest unused beyond the budget.</summary>
    public static void Used(KeptRecording recording, long size)
    {
        List<KeptRecording>? unused = null;
        lock (Gate)
        {
            if (Nodes.TryGetValue(recording, out var node))
            {
                ByLastUse.Remove(node);
                ByLastUse.AddLast(node);
            }
            else
            {
                Nodes[recording] = ByLastUse.AddLast(recording);
                _kept += size;
            }

            while (_kept > Budget && ByLastUse.First!.Value != recording)
            {
                var oldest = ByLastUse.First.Value;
                ByLastUse.RemoveFirst();
                Nodes.Remove(oldest);
                _kept -= oldest.Size;
                (unused ??= []).Add(oldest);
            }
        }

        unused?.ForEach(static oldest => oldest.LetGo());
    }
}
