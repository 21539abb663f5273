using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>
/// Work beside the frames runs on its lanes' own threads: the C library keeps a heap for each thread that allocates, so
/// paintings spread over the pooled threads left the leftovers of their largest ones in ever more heaps.
/// </summary>
public sealed class BackgroundLaneTests
{
    private const int Bursts = 20, JobsABurst = 6;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task BackgroundWorkNeverRunsOnAPooledThread()
    {
        var onPool = new List<bool>();
        for (var burst = 0; burst < Bursts; burst++)
        {
            var jobs = Enumerable.Range(0, JobsABurst).Select(_ => Background.Now(() =>
            {
                Thread.Sleep(1);
                return Thread.CurrentThread.IsThreadPoolThread;
            })).Append(Background.Soon(() => Thread.CurrentThread.IsThreadPoolThread));
            onPool.AddRange(await Task.WhenAll(jobs).WaitAsync(Patience));
        }

        Assert.DoesNotContain(true, onPool);
    }

    /// <summary>A large bitmap painted in bands from the lane of a single thread paints its bands there, and as painted whole.</summary>
    [Fact]
    public async Task ABitmapPaintedInBandsOnTheLaneOfOneThreadComesOutAsPaintedWhole()
    {
        var size = new SKSizeI(600, 500);
        var banded = new TaskCompletionSource<byte[]>();
        Background.Ahead(() =>
        {
            try
            {
                using var world = new World();
                banded.SetResult(Bytes(RasterCache.PaintInBands(size, FullBleed)));
            }
            catch (Exception failure)
            {
                banded.SetException(failure);
            }
        });
        Assert.Equal(Bytes(RasterCache.Paint(size, FullBleed)), await banded.Task.WaitAsync(Patience));
    }

    private static void FullBleed(SKCanvas canvas)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(600, 500), [SKColors.Crimson, SKColors.Gold], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    private static byte[] Bytes(SKImage image)
    {
        using (image)
        {
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.Bytes;
        }
    }
}
