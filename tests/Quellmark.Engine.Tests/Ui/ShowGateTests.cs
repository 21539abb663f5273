/*
 * Tests when a world reports its picture ready while a newly spawned widget's skin is still being
 * painted. The constructor draws one picture first, so each test starts with something already
 * shown. Slow holds its painting until _painting is set, which lets one test release it and the
 * other leave it shut and wait out the delay.
 */
using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A window's picture waits a little for the bitmaps of what has just come into view, painted in the background.</summary>
public sealed class ShowGateTests : IDisposable
{
    private static readonly TimeSpan LongerThanPatience = TimeSpan.FromMilliseconds(300);

    private readonly World _world = new();
    private readonly RasterCache _cache = RasterCache.ForWindow();
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(1080, 1920));
    private readonly ManualResetEventSlim _painting = new();

    public ShowGateTests()
    {
        _world.Provide(_cache);
        new Widget().Size(100).Skinned(new Banner(1)).Spawn();
        Assert.True(_world.IsPictureReady(1), "The first picture has nothing before it to leave up.");
        _world.Draw(_surface.Canvas);
    }

    public void Dispose()
    {
        // Lets a painting still held by Slow go on before the event it waits on is disposed.
        _painting.Set();
        _surface.Dispose();
        _painting.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void ANewSightIsShownOnceItsBitmapsArePaintedAndNothingIsPaintedInTheFrame()
    {
        // Read before the new widget spawns, so the comparison after the draw covers only orders
        // made since then.
        var late = _cache.LateOrders;
        var sight = new Widget().Size(300).Skinned(new Slow(_painting)).Spawn();
        Assert.False(_world.IsPictureReady(1));
        _world.Tick();
        Assert.False(_world.IsPictureReady(1));

        _painting.Set();
        Assert.True(SpinWait.SpinUntil(() => _world.IsPictureReady(1), LongerThanPatience));
        _world.Draw(_surface.Canvas);
        Assert.Equal(late, _cache.LateOrders);

        // Shown again, it has its bitmaps already.
        sight.SetActive(false);
        sight.SetActive(true);
        Assert.True(_world.IsPictureReady(1));
    }

    [Fact]
    public void APaintingThatTakesLongHoldsThePictureOnlyForAWhile()
    {
        new Widget().Size(300).Skinned(new Slow(_painting)).Spawn();
        Assert.False(_world.IsPictureReady(1));
        // The event stays unset, so only the passing of time can turn the answer to ready.
        Thread.Sleep(LongerThanPatience);
        Assert.True(_world.IsPictureReady(1));
    }

    /// <summary>A skin whose painting waits for the test.</summary>
    private sealed record Slow(ManualResetEventSlim Painting) : Skin
    {
        protected override void Paint(SKCanvas canvas, SKRect area)
        {
            // The limit lets the painting end even if the event is never set.
            _ = Painting.Wait(TimeSpan.FromSeconds(10));
            canvas.Clear(SKColors.Teal);
        }
    }
}
