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
    private static readonly LinkedList<Drawing> ByLastUse = new();
    private static readonly Dictionary<Drawing, LinkedListNode<Drawing>> Nodes = [];
    private static long _kept;

    /// <summary>Notes a use of a drawing's recording, and lets go of the recordings longest unused beyond the budget.</summary>
    public static void Used(Drawing drawing, long markup)
    {
        List<Drawing>? unused = null;
        lock (Gate)
        {
            if (Nodes.TryGetValue(drawing, out var node))
            {
                ByLastUse.Remove(node);
                ByLastUse.AddLast(node);
            }
            else
            {
                Nodes[drawing] = ByLastUse.AddLast(drawing);
                _kept += markup;
            }

            while (_kept > Budget && ByLastUse.First!.Value != drawing)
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
