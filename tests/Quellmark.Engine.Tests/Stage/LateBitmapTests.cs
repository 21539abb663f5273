using SkiaSharp;

namespace Quellmark.Engine.Tests;

public sealed class LateBitmapTests
{
    /// <summary>
    /// A full-screen backdrop painted in the background took longer than a picture's patience, and every picture until it was
    /// made waited that patience for it and then drew without it all the same: a few milliseconds in each of a screen's first frames.
    /// </summary>
    [Fact]
    public void ABitmapWaitedForInVainIsNotWaitedForByTheNextPicture()
    {
        var cache = RasterCache.ForWindow();
        using var painting = new ManualResetEventSlim();
        SKImage Slowly(string source, SKSizeI size)
        {
            painting.Wait();
            return RasterCache.Paint(size, _ => { });
        }

        var size = new SKSizeI(16, 16);
        Assert.Null(cache.GetSoon("backdrop", size, Slowly));
        cache.EndPicture();
        var waited = cache.Tally.Waited;
        Assert.True(waited > TimeSpan.Zero);

        Assert.Null(cache.GetSoon("backdrop", size, Slowly));
        Assert.Equal(waited, cache.Tally.Waited);
        painting.Set();
        cache.Release();
    }

    /// <summary>
    /// A skin that a frame cannot draw without waited in the background's queue behind the bitmaps ordered before it: under
    /// load a frame stood still for tens of milliseconds for a panel whose painting had not even begun. The frame now paints
    /// such a bitmap itself.
    /// </summary>
    [Fact]
    public async Task ABitmapStillQueuedIsPaintedByTheFrameThatCannotGoOnWithoutIt()
    {
        var cache = RasterCache.ForWindow();
        using var painting = new ManualResetEventSlim();
        var size = new SKSizeI(16, 16);
        SKImage Slowly(string source, SKSizeI pixels)
        {
            painting.Wait();
            return RasterCache.Paint(pixels, _ => { });
        }

        try
        {
            // The queue's threads, each held up by a bitmap that takes its time, and one more ordered behind them.
            using var busy = new CountdownEvent(BackgroundThreads);
            for (var held = 0; held < BackgroundThreads; held++)
            {
                cache.Foresee($"held {held}", size, (source, pixels) =>
                {
                    busy.Signal();
                    return Slowly(source, pixels);
                });
            }

            Assert.True(busy.Wait(TimeSpan.FromSeconds(5)));
            cache.Foresee("skin", size, static (_, pixels) => RasterCache.Paint(pixels, _ => { }));

            var frame = Task.Run(() => cache.Get("skin", size, static (_, pixels) => RasterCache.Paint(pixels, _ => { })));
            Assert.Same(frame, await Task.WhenAny(frame, Task.Delay(TimeSpan.FromSeconds(5))));
            Assert.Equal(1, cache.Tally.PaintedInFrame);
        }
        finally
        {
            painting.Set();
            cache.Release();
        }
    }

    /// <summary>The threads of the background's queue for bitmaps ordered ahead.</summary>
    private const int BackgroundThreads = 2;
}
