using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Quellmark.Engine;

/// <summary>
/// Bitmaps of whatever is slow to draw, kept within a budget. Headless worlds share one cache, which makes a bitmap on the
/// spot. A window has its own, which makes them in the background, so that a first sight never holds up a frame. A window
/// that draws on a graphics card keeps each bitmap there once it is first shown, and lets go of its pixels in memory,
/// unless painting other bitmaps needs them.
/// </summary>
public sealed class RasterCache
{
    private const long SharedBudget = 128L << 20;
    /// <summary>
    /// A window's budget holds the screens that the lobby makes ahead besides those in view: at 40 MB a tour of the lobby's
    /// screens gave back some 1,500 bitmaps, and painted 300 of them again in the first frames of the screens made ahead.
    /// </summary>
    private const long WindowBudget = 64L << 20;

    /// <summary>A bitmap painted in bands has a band for each so many pixels, up to a few.</summary>
    private const int PixelsPerBand = 1 << 16;
    private const int MostBands = 4;

    /// <summary>How long one picture may spend putting bitmaps on the graphics card ahead of their first sight.</summary>
    private static readonly TimeSpan CardAheadPerPicture = TimeSpan.FromMilliseconds(3);

    /// <summary>How long one picture waits for new bitmaps, in all. Small ones are ready by then, and never blink.</summary>
    private static readonly TimeSpan PatiencePerPicture = TimeSpan.FromMilliseconds(5);
    private static readonly RasterCache Shared = new();

    /// <summary>The cache whose bitmap this thread is making in the background, where no world runs.</summary>
    [ThreadStatic]
    private static RasterCache? _making;

    private readonly Lock _gate = new();
    private readonly LinkedList<Entry> _byLastUse = new();
    private readonly Dictionary<Type, object> _indices = [];
    private readonly List<Entry> _forCard = [];
    private TimeSpan _patience = PatiencePerPicture;
    private GRContext? _card;
    private SKCanvas? _screen;
    private GRContext? _screenCard;
    private long _picture;
    private long _bytes;
    private long _uploads, _uploadTicks, _waitTicks, _paintedInFrame, _paintInFrameTicks, _evicted, _evictedBytes, _remade;

    /// <summary>What was given back over the budget, by source and size, so that one asked for again can be counted.</summary>
    private readonly HashSet<int> _given = [];

    private RasterCache()
    {
    }

    /// <summary>The world's cache; while a bitmap is made in the background, the cache that makes it, for the bitmaps it is painted with.</summary>
    public static RasterCache Current => _making ?? World.OptionalService<RasterCache>() ?? Shared;

    public bool WorksInBackground => !IsShared;

    /// <summary>Bitmaps that a shown picture had to ask for itself, because nothing had ordered them ahead.</summary>
    public long LateOrders { get; private set; }

    /// <summary>What a window's frames spent on bitmaps, for finding what holds a frame up.</summary>
    public RasterTally Tally => new(_uploads, Stopwatch.GetElapsedTime(0, _uploadTicks), Stopwatch.GetElapsedTime(0, _waitTicks), _paintedInFrame,
        Stopwatch.GetElapsedTime(0, _paintInFrameTicks), _evicted, _evictedBytes, _bytes, _remade);

    /// <summary>Told of each wait of a frame for a bitmap still being made: its source, its size and how long; for finding what holds a frame up.</summary>
    public Action<object, SKSizeI, TimeSpan>? OnWait { get; set; }

    /// <summary>Bitmaps kept, and those still being made.</summary>
    internal int Kept => _byLastUse.Count;

    /// <summary>Bitmaps of hidden branches that are still to go on the graphics card.</summary>
    internal int ForCard => _forCard.Count;

    /// <summary>Times that a shown picture got a bitmap of another size, or none, because its own was still being made.</summary>
    public long Makeshifts { get; private set; }

    /// <summary>Counts a picture drawn without something that is still being read or made in the background.</summary>
    internal void NoteMakeshift() => Makeshifts++;

    /// <summary>Set while a picture that is not shown yet is tried: a bitmap still being made is not waited for.</summary>
    internal bool IsTryingAhead { get; set; }

    /// <summary>Set while a painter walks what is about to come into view: bitmaps are ordered, never waited for.</summary>
    internal bool IsLookingAhead { get; set; }

    /// <summary>Set while a painter walks what the picture it is about to draw has just brought into view, which it will wait for.</summary>
    internal bool IsOrderingForNow { get; set; }

    /// <summary>Set while a painter walks a hidden branch: its bitmaps go on the graphics card as they are made, ahead of its first sight.</summary>
    internal bool IsPuttingOnCardAhead { get; set; }

    /// <summary>Whether what is painted now goes to a window's graphics card, not into a bitmap in memory.</summary>
    internal bool DrawsOnCard => _card is not null && _making != this;

    private bool IsShared => this == Shared;

    public static RasterCache ForWindow() => new();

    /// <summary>
    /// Lets go of every bitmap, those on the graphics card too, on the thread that draws and while the card's context is
    /// still the window's. Left to the finalizer, a card's bitmaps were freed on its thread in the middle of another world's
    /// frames on the same window, and the driver crashed. A bitmap still being made is let go once it is done.
    /// </summary>
    public void Release()
    {
        if (IsShared)
        {
            return;
        }

        lock (_gate)
        {
            foreach (var entry in _byLastUse.ToList())
            {
                Forget(entry);
                entry.Release();
            }

            _forCard.Clear();
            (_card, _screen, _screenCard) = (null, null, null);
        }
    }

    public static SKImage Paint(SKSizeI size, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(Pixels(size));
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// As <see cref="Paint"/>, but a large bitmap is painted in bands, on several threads at once. Only for a painting that
    /// fills the bitmap from edge to edge with shaders: each pixel then comes out as it does when painted whole, whereas a
    /// shape whose edge lies inside the bitmap is smoothed a little differently when it is clipped. The painting is walked
    /// once beforehand on this thread, without pixels, so that the bitmaps that it is painted with are made once, here.
    /// </summary>
    public static SKImage PaintInBands(SKSizeI size, Action<SKCanvas> paint)
    {
        var bands = Math.Clamp(size.Width * size.Height / PixelsPerBand, 1, MostBands);
        if (bands == 1)
        {
            return Paint(size, paint);
        }

        using (var walk = new SKNoDrawCanvas(size.Width, size.Height))
        {
            paint(walk);
        }

        var (info, cache) = (Pixels(size), Current);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColor.Empty);
        var pixels = bitmap.GetPixels();
        Parallel.For(0, bands, band =>
        {
            var outer = _making;
            _making = cache;
            try
            {
                var (top, bottom) = (size.Height * band / bands, size.Height * (band + 1) / bands);
                using var surface = SKSurface.Create(info, pixels, info.RowBytes);
                surface.Canvas.ClipRect(new SKRect(0, top, size.Width, bottom));
                paint(surface.Canvas);
            }
            finally
            {
                _making = outer;
            }
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The bitmap of <paramref name="source"/> at this size, made if there is none. Equal sources share one.</summary>
    public SKImage Get<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        var entry = Find(source, size) ?? Keep(source, size, Task.FromResult(MakeLate(source, size, make)));

        // A bitmap whose painting has not begun yet, as one queued behind others under load, is painted here, since waiting
        // for it would take its paint and its place in the queue; one being painted is waited for, which takes less.
        if (!entry.Image.IsCompleted && entry.TakeOver() is { } takeOver)
        {
            PaintHere(takeOver);
        }

        if (!entry.Image.IsCompleted && _making != this)
        {
            var start = Stopwatch.GetTimestamp();
            ((Task)entry.Image).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            Interlocked.Add(ref _waitTicks, Stopwatch.GetTimestamp() - start);
            OnWait?.Invoke(source, size, Stopwatch.GetElapsedTime(start));
        }

        _ = entry.Image.GetAwaiter().GetResult();
        return Deliver(entry, source, make);
    }

    /// <summary>
    /// As <see cref="Get{T}"/>, but while a picture that is not shown yet is tried, a window has a bitmap that is not made
    /// yet made in the background and gets null: the try is then not whole, and is made again in a later frame.
    /// </summary>
    public SKImage? GetUnlessTrying<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        if (!IsTryingAhead || IsShared || _making == this)
        {
            return Get(source, size, make);
        }

        var entry = Find(source, size) ?? Keep(source, size, InBackground(source, size, make));
        if (!entry.Image.IsCompleted)
        {
            Makeshifts++;
            return null;
        }

        _ = entry.Image.GetAwaiter().GetResult();
        return Deliver(entry, source, make);
    }

    /// <summary>Has a window make the bitmap in the background, if there is none, for a picture that is yet to come.</summary>
    public void Foresee<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull =>
        Foresee(source, size, make, isAwaited: true);

    /// <summary>As <see cref="Get{T}"/>, but until the bitmap is ready a window gets one of another size, or null.</summary>
    public SKImage? GetSoon<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        if (IsShared)
        {
            return Get(source, size, make);
        }

        if (IsLookingAhead)
        {
            Foresee(source, size, make, isAwaited: false);
            return null;
        }

        var entry = Find(source, size);
        if (entry is not { Image.IsCompleted: true } && StandIn(source) is { } standIn)
        {
            // A size that changes in every frame must not queue a bitmap for each.
            if (entry is null && SizesOf(source).TrueForAll(static other => other.Image.IsCompleted))
            {
                Order(source, size, make);
            }

            Makeshifts++;
            return Deliver(standIn, source, make);
        }

        // A bitmap that one picture waited for in vain, as a backdrop that fills the screen can be, is not waited for again:
        // each picture until it was made waited its whole patience for it and then drew the rougher one all the same.
        entry ??= Order(source, size, make);
        if (entry.Image.IsCompleted || (!entry.IsLate && WaitFor(entry.Image, source, size)))
        {
            _ = entry.Image.GetAwaiter().GetResult();
            return Deliver(entry, source, make);
        }

        entry.IsLate = true;
        Makeshifts++;
        return null;
    }

    /// <summary>
    /// The bitmap if it is made. Otherwise a window has it made in the background and gets null meanwhile, for something that
    /// can always be drawn another way; a headless world makes it on the spot.
    /// </summary>
    public SKImage? GetIfMade<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        if (IsShared)
        {
            return Get(source, size, make);
        }

        var entry = Find(source, size);
        if (entry is null && SizesOf(source).TrueForAll(static other => other.Image.IsCompleted))
        {
            Keep(source, size, InBackground(source, size, make));
        }

        return entry is { Image.IsCompletedSuccessfully: true } ? Deliver(entry, source, make) : null;
    }

    /// <summary>Begins a picture on <paramref name="canvas"/>; a window's bitmaps go to its graphics card, if it has one.</summary>
    internal void BeginPicture(SKCanvas canvas)
    {
        if (!IsShared && canvas != _screen)
        {
            // A window draws every picture on the same canvas, whose card need not be looked up again.
            (_screen, _screenCard) = (canvas, canvas.Context as GRContext);
        }

        _card = _screenCard;
        PutOnCardAhead();
    }

    /// <summary>Puts the bitmaps of a hidden branch that are made on the graphics card, for a while in each picture.</summary>
    private void PutOnCardAhead()
    {
        if (_card is { } card && _forCard.Count > 0)
        {
            PutOnCardAhead(card);
        }
    }

    private void PutOnCardAhead(GRContext card)
    {
        var start = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            _forCard.RemoveAll(entry =>
            {
                if (!entry.Image.IsCompleted || Stopwatch.GetElapsedTime(start) > CardAheadPerPicture)
                {
                    return false;
                }

                // One that failed, or that was given back meanwhile, is left to the picture that asks for it.
                if (entry.Image.IsCompletedSuccessfully && entry.Node.List is not null)
                {
                    _ = OnCard(entry, card);
                }

                return true;
            });
        }
    }

    /// <summary>
    /// Gives back the oldest bitmaps over the budget, but none that this picture showed. Under the gate, as every change
    /// to the order of last use: pictures painted ahead on other threads keep and touch bitmaps meanwhile, and a list
    /// changed from two threads at once broke, and the release at the end of a world failed on it.
    /// </summary>
    internal void EndPicture()
    {
        if (!IsShared)
        {
            lock (_gate)
            {
                while (_bytes > WindowBudget && _byLastUse.First?.Value is { Image.IsCompleted: true } oldest && oldest.UsedIn < _picture)
                {
                    (_evicted, _evictedBytes) = (_evicted + 1, _evictedBytes + oldest.Bytes);
                    Remember(oldest);
                    Forget(oldest);
                    oldest.Dispose();
                }

                (_picture, _patience, _card) = (_picture + 1, PatiencePerPicture, null);
            }
        }
    }

    /// <summary>
    /// Orders a bitmap ahead. One that the picture that shows it will wait for, as a skin's, goes before those that it can do
    /// without for a frame, as a picture's, for which it shows a rougher one meanwhile.
    /// </summary>
    private void Foresee<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make, bool isAwaited) where T : notnull
    {
        if (IsShared)
        {
            return;
        }

        var entry = Find(source, size) ?? Keep(source, size, InBackground(source, size, make, isAwaited));
        if (IsPuttingOnCardAhead && !entry.IsOnCard)
        {
            _forCard.Add(entry);
        }
    }

    private Entry Order<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        LateOrders++;
        return Keep(source, size, InBackground(source, size, make));
    }

    /// <summary>A bitmap that another bitmap is painted with is made on the spot, on the thread that paints that one.</summary>
    private SKImage MakeLate<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make)
    {
        var isInFrame = !IsShared && _making != this;
        LateOrders += isInFrame ? 1 : 0;
        return isInFrame ? MakeInFrame(source, size, make) : Make(source, size, make);
    }

    /// <summary>Paints a bitmap that the frame on this thread waits for, and counts what it cost.</summary>
    private SKImage MakeInFrame<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make)
    {
        var start = Stopwatch.GetTimestamp();
        var made = Make(source, size, make);
        Interlocked.Increment(ref _paintedInFrame);
        Interlocked.Add(ref _paintInFrameTicks, Stopwatch.GetTimestamp() - start);
        return made;
    }

    /// <summary>Paints a bitmap taken over from the background, counted as painted in the frame if a frame waits for it here.</summary>
    private void PaintHere(Action paint)
    {
        if (IsShared || _making == this)
        {
            paint();
            return;
        }

        var start = Stopwatch.GetTimestamp();
        paint();
        Interlocked.Increment(ref _paintedInFrame);
        Interlocked.Add(ref _paintInFrameTicks, Stopwatch.GetTimestamp() - start);
    }

    /// <summary>Puts a bitmap on the graphics card, once, and counts what the upload cost.</summary>
    private SKImage OnCard(Entry entry, GRContext card)
    {
        if (entry.IsOnCard)
        {
            return entry.OnCard(card);
        }

        var start = Stopwatch.GetTimestamp();
        var image = entry.OnCard(card);
        _uploads++;
        _uploadTicks += Stopwatch.GetTimestamp() - start;
        return image;
    }

    private BitmapJob InBackground<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make, bool isAwaited = false)
    {
        var job = new BitmapJob(() => MarkedIfOpaque(Make(source, size, make)));
        if (IsOrderingForNow && isAwaited)
        {
            Background.Now(job.RunIfUnclaimed);
        }
        else
        {
            Background.Soon(job.RunIfUnclaimed);
        }

        return job;
    }

    /// <summary>A bitmap with no pixel that lets anything through is marked opaque, so that a graphics card draws it without blending.</summary>
    private static SKImage MarkedIfOpaque(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || image.AlphaType != SKAlphaType.Premul || pixmap.BytesPerPixel != sizeof(uint) || !IsOpaque(pixmap))
        {
            return image;
        }

        var opaque = SKImage.FromPixelCopy(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes);
        image.Dispose();
        return opaque;
    }

    /// <summary>Whether no pixel lets anything through: four bytes a pixel with alpha last, in either order of the colours.</summary>
    internal static bool IsOpaque(SKPixmap pixmap)
    {
        const uint alpha = 0xff000000;
        var pixels = pixmap.GetPixelSpan();
        for (var row = 0; row < pixmap.Height; row++)
        {
            var line = MemoryMarshal.Cast<byte, uint>(pixels.Slice(row * pixmap.RowBytes, pixmap.Width * sizeof(uint)));
            var index = 0;
            for (; index + Vector<uint>.Count <= line.Length; index += Vector<uint>.Count)
            {
                if ((new Vector<uint>(line[index..]) & new Vector<uint>(alpha)) != new Vector<uint>(alpha))
                {
                    return false;
                }
            }

            for (; index < line.Length; index++)
            {
                if ((line[index] & alpha) != alpha)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Has what <paramref name="paint"/> draws on this thread take its bitmaps in memory, for the processor to paint with.</summary>
    internal void PaintInMemory(Action paint)
    {
        var outer = _making;
        _making = this;
        try
        {
            paint();
        }
        finally
        {
            _making = outer;
        }
    }

    /// <summary>Paints a bitmap in memory; those that it is painted with come from this cache, in memory too.</summary>
    private SKImage Make<T>(T source, SKSizeI size, Func<T, SKSizeI, SKImage> make)
    {
        var outer = _making;
        _making = this;
        try
        {
            return make(source, size);
        }
        finally
        {
            _making = outer;
        }
    }

    /// <summary>
    /// A made bitmap, as the one who asks can draw it: on the graphics card for the picture that a window is drawing there,
    /// in memory for painting another bitmap or for a picture drawn by the processor. Pixels once handed out in memory are
    /// kept, since they may be being painted with on another thread; pixels that the card took are made again if asked for.
    /// </summary>
    private SKImage Deliver<T>(Entry entry, T source, Func<T, SKSizeI, SKImage> make) where T : notnull
    {
        var isForCard = DrawsOnCard;
        lock (_gate)
        {
            if (isForCard)
            {
                return OnCard(entry, _card!);
            }

            if (entry.HandOutPixels() is { } pixels)
            {
                return pixels;
            }
        }

        var remade = MakeInFrame(source, entry.Size, make);
        lock (_gate)
        {
            return entry.TakeBackPixels(remade);
        }
    }

    private static SKImageInfo Pixels(SKSizeI size) => new(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private bool WaitFor(Task image, object source, SKSizeI size)
    {
        var start = Stopwatch.GetTimestamp();
        var isReady = !IsTryingAhead && _patience > TimeSpan.Zero && image.Wait(_patience);
        _patience -= Stopwatch.GetElapsedTime(start);
        Interlocked.Add(ref _waitTicks, Stopwatch.GetTimestamp() - start);
        OnWait?.Invoke(source, size, Stopwatch.GetElapsedTime(start));
        return isReady;
    }

    private Entry? Find<T>(T source, SKSizeI size) where T : notnull
    {
        lock (_gate)
        {
            foreach (var entry in SizesOf(source))
            {
                if (entry.Size == size)
                {
                    return Touch(entry);
                }
            }

            return null;
        }
    }

    /// <summary>Under the gate, as every change to the order of last use: pictures painted ahead on other threads ask for stand-ins too.</summary>
    private Entry? StandIn<T>(T source) where T : notnull
    {
        lock (_gate)
        {
            return SizesOf(source).FindLast(static entry => entry.Image.IsCompletedSuccessfully) is { } latest ? Touch(latest) : null;
        }
    }

    private Entry Touch(Entry entry)
    {
        entry.UsedIn = _picture;
        _byLastUse.Remove(entry.Node);
        _byLastUse.AddLast(entry.Node);
        return entry;
    }

    private Entry Keep<T>(T source, SKSizeI size, Task<SKImage> image) where T : notnull => Keep(source, size, image, job: null);

    private Entry Keep<T>(T source, SKSizeI size, BitmapJob job) where T : notnull => Keep(source, size, job.Image, job);

    private Entry Keep<T>(T source, SKSizeI size, Task<SKImage> image, BitmapJob? job) where T : notnull
    {
        lock (_gate)
        {
            var (index, sizes) = (IndexOf<T>(), SizesOf(source));
            var entry = new Entry(size, image, sizes, () => index.Remove(source)) { UsedIn = _picture, Job = job, Key = HashCode.Combine(source, size) };
            _remade += !IsShared && _given.Remove(entry.Key) ? 1 : 0;
            index[source] = sizes;
            sizes.Add(entry);
            _byLastUse.AddLast(entry.Node);
            _bytes += entry.Bytes;

            // Another world may be drawing an evicted bitmap, so it is left to the collector.
            while (IsShared && _bytes > SharedBudget && _byLastUse.Count > 1)
            {
                Forget(_byLastUse.First!.Value);
            }

            return entry;
        }
    }

    /// <summary>Notes a bitmap given back, forgetting all noted once there are many, so that the note stays small.</summary>
    private void Remember(Entry given)
    {
        const int MostNoted = 4096;
        if (_given.Count >= MostNoted)
        {
            _given.Clear();
        }

        _ = _given.Add(given.Key);
    }

    private void Forget(Entry entry)
    {
        _byLastUse.Remove(entry.Node);
        _bytes -= entry.Bytes;
        entry.Leave();
    }

    private List<Entry> SizesOf<T>(T source) where T : notnull => IndexOf<T>().GetValueOrDefault(source) ?? [];

    /// <summary>One index per kind of source, so that a struct can be a source without being boxed on every draw.</summary>
    private Dictionary<T, List<Entry>> IndexOf<T>() where T : notnull => (Dictionary<T, List<Entry>>)(
        _indices.TryGetValue(typeof(T), out var index) ? index : _indices[typeof(T)] = new Dictionary<T, List<Entry>>());

    private sealed class Entry(SKSizeI size, Task<SKImage> image, List<Entry> sizes, Action dropSource)
    {
        private const int BytesPerPixel = 4;

        /// <summary>Pixels in memory once the card has the bitmap: those that were handed out, or made again.</summary>
        private SKImage? _pixels;
        private SKImage? _onCard;
        private bool _isHandedOut;

        public SKSizeI Size => size;

        public Task<SKImage> Image => image;

        /// <summary>A bitmap made on the spot counts what it holds (a mask has one byte a pixel); one still being made, four.</summary>
        public long Bytes { get; } = image.IsCompletedSuccessfully ? image.Result.Info.BytesSize64 : (long)size.Width * size.Height * BytesPerPixel;

        public long UsedIn { get; set; }

        /// <summary>Its source and size together, for counting what is made again after it was given back.</summary>
        public int Key { get; init; }

        /// <summary>The painting in the background, which a thread that cannot go on without the bitmap may take over before it begins.</summary>
        public BitmapJob? Job { get; init; }

        /// <summary>The painting to do here instead of waiting, if it has not begun; null if it has, or was never queued.</summary>
        public Action? TakeOver() => Job is { } job && job.Claim() ? job.Paint : null;

        /// <summary>Whether a picture has waited for it in vain, so that later ones draw without it until it is made.</summary>
        public bool IsLate { get; set; }

        public bool IsOnCard => _onCard is not null;

        public LinkedListNode<Entry> Node => field ??= new(this);

        /// <summary>The bitmap on the card, uploaded once; its pixels in memory go, unless they were handed out.</summary>
        public SKImage OnCard(GRContext card)
        {
            if (_onCard is null)
            {
                var pixels = image.Result;

                // A bitmap that the card cannot take is drawn from memory, as the processor would.
                _onCard = pixels.ToTextureImage(card) ?? pixels;
                _isHandedOut |= _onCard == pixels;
                _pixels = _isHandedOut ? pixels : null;
                if (!_isHandedOut)
                {
                    pixels.Dispose();
                }
            }

            return _onCard;
        }

        /// <summary>The pixels in memory, or null if the card took them.</summary>
        public SKImage? HandOutPixels()
        {
            var pixels = _onCard is null ? image.Result : _pixels;
            _isHandedOut |= pixels is not null;
            return pixels;
        }

        public SKImage TakeBackPixels(SKImage remade)
        {
            if (_pixels is { } kept)
            {
                remade.Dispose();
                return kept;
            }

            (_pixels, _isHandedOut) = (remade, true);
            return remade;
        }

        /// <summary>As <see cref="Dispose"/>, but a bitmap still being made is disposed of when it is done.</summary>
        public void Release()
        {
            if (image.IsCompleted)
            {
                Dispose();
            }
            else
            {
                _ = image.ContinueWith(made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
        }

        public void Dispose()
        {
            if (_onCard is null)
            {
                (image.IsCompletedSuccessfully ? image.Result : null)?.Dispose();
                return;
            }

            _onCard.Dispose();
            if (_pixels != _onCard)
            {
                _pixels?.Dispose();
            }
        }

        public void Leave()
        {
            sizes.Remove(this);
            if (sizes.Count == 0)
            {
                dropSource();
            }
        }
    }
}

/// <summary>
/// What a window's frames spent on bitmaps since it opened: uploads to the graphics card, waits for bitmaps made in the
/// background, bitmaps painted on the frame's own thread, those given back over the budget and those of them made again;
/// and what it keeps now.
/// </summary>
public readonly record struct RasterTally(long Uploads, TimeSpan UploadTime, TimeSpan Waited, long PaintedInFrame, TimeSpan PaintTimeInFrame,
    long Evicted = 0, long EvictedBytes = 0, long Kept = 0, long Remade = 0);
