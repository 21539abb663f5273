namespace Quellmark.Engine;

/// <summary>Bitmaps of whatever is slow to draw, shared by every world and kept within a budget.</summary>
public static class RasterCache
{
    private const long BudgetBytes = 128L << 20;
    private const int BytesPerPixel = 4;

    private static readonly Lock Gate = new();
    private static readonly LinkedList<Entry> ByLastUse = new();
    private static long _bytes;

    /// <summary>The bitmap of <paramref name="source"/> at this size, painted if there is none. Equal sources share one.</summary>
    public static SKImage Get<T>(T source, int width, int height, Action<SKCanvas, T, SKSizeI> paint) where T : notnull
    {
        lock (Gate)
        {
            if (Index<T>.Entries.TryGetValue((source, width, height), out var known))
            {
                ByLastUse.Remove(known);
                ByLastUse.AddLast(known);
                return known.Value.Image;
            }
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        paint(surface.Canvas, source, new SKSizeI(width, height));
        return Keep((source, width, height), surface.Snapshot());
    }

    private static SKImage Keep<T>((T Source, int Width, int Height) key, SKImage image) where T : notnull
    {
        var entry = new Entry(image, (long)key.Width * key.Height * BytesPerPixel, () => Index<T>.Entries.Remove(key));
        lock (Gate)
        {
            if (!Index<T>.Entries.ContainsKey(key))
            {
                Index<T>.Entries[key] = ByLastUse.AddLast(entry);
                _bytes += entry.Bytes;
            }

            // An evicted bitmap may still be in use elsewhere, so it is left to the collector.
            while (_bytes > BudgetBytes && ByLastUse.First is { Value: var oldest } && ByLastUse.Count > 1)
            {
                ByLastUse.RemoveFirst();
                oldest.Forget();
                _bytes -= oldest.Bytes;
            }
        }

        return image;
    }

    private sealed record Entry(SKImage Image, long Bytes, Action Forget);

    /// <summary>One index per kind of source, so that a struct can be a source without being boxed on every draw.</summary>
    private static class Index<T>
    {
        public static readonly Dictionary<(T Source, int Width, int Height), LinkedListNode<Entry>> Entries = [];
    }
}
