namespace Quellmark.Engine;

/// <summary>Bitmaps of whatever is slow to draw, shared by every world and kept within a budget.</summary>
public static class RasterCache
{
    private const long BudgetBytes = 128L << 20;
    private const int BytesPerPixel = 4;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(object Source, int Width, int Height), LinkedListNode<Entry>> Entries = [];
    private static readonly LinkedList<Entry> ByLastUse = new();
    private static long _bytes;

    /// <summary>The bitmap of <paramref name="source"/> at this size, painted if there is none. Equal sources share one.</summary>
    public static SKImage Get<T>(T source, int width, int height, Action<SKCanvas, T, SKSizeI> paint) where T : class
    {
        var key = ((object)source, width, height);
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var known))
            {
                ByLastUse.Remove(known);
                ByLastUse.AddLast(known);
                return known.Value.Image;
            }
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        paint(surface.Canvas, source, new SKSizeI(width, height));
        return Keep(new Entry(key, surface.Snapshot()));
    }

    private static SKImage Keep(Entry entry)
    {
        lock (Gate)
        {
            if (!Entries.ContainsKey(entry.Key))
            {
                Entries[entry.Key] = ByLastUse.AddLast(entry);
                _bytes += entry.Bytes;
                GC.AddMemoryPressure(entry.Bytes);
            }

            // An evicted bitmap may still be in use elsewhere, so it is left to the collector.
            while (_bytes > BudgetBytes && ByLastUse.First is { Value: var oldest } && ByLastUse.Count > 1)
            {
                ByLastUse.RemoveFirst();
                Entries.Remove(oldest.Key);
                _bytes -= oldest.Bytes;
                GC.RemoveMemoryPressure(oldest.Bytes);
            }
        }

        return entry.Image;
    }

    private sealed record Entry((object Source, int Width, int Height) Key, SKImage Image)
    {
        public long Bytes => (long)Key.Width * Key.Height * BytesPerPixel;
    }
}
