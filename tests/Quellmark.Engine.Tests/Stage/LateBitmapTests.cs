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
}
