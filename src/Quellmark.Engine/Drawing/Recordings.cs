namespace Quellmark.Engine;

/// <summary>
/// The parsed recordings of pictures, kept within a budget by their last use. Bitmaps are what is drawn, so a recording is
/// only needed to rasterise a picture at a new size; one that has not been used for a while is parsed again if it is.
/// </summary>
internal static class Recordings
{
    /// <summary>Of SVG text, whose recordings take several times as much memory: more than a scene and its screens use.</summary>
    private const long Budget = 3L << 20;

    private static readonly Lock Gate = new();
    private static readonly LinkedList<KeptRecording> ByLastUse = new();
    private static readonly Dictionary<KeptRecording, LinkedListNode<KeptRecording>> Nodes = [];
    private static long _kept;

    /// <summary>Notes a use of a recording, and lets go of the recordings longest unused beyond the budget.</summary>
    public static void Used(KeptRecording recording, long markup)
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
                _kept += markup;
            }

            while (_kept > Budget && ByLastUse.First!.Value != recording)
            {
                var oldest = ByLastUse.First.Value;
                ByLastUse.RemoveFirst();
                Nodes.Remove(oldest);
                _kept -= oldest.Markup;
                (unused ??= []).Add(oldest);
            }
        }

        unused?.ForEach(static oldest => oldest.LetGo());
    }
}
