using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A widget that grows from one picture against its twin that grows as it is, side by side in a window's world.</summary>
public sealed class GrowingLookTests : IDisposable
{
    private const int GrowFrames = 12;

    /// <summary>
    /// Smoothed at another place or another size, an edge may come out a little differently, and now and then a pixel of a
    /// letter's outline by far more; a picture of another look differs by this much over thousands of pixels.
    /// </summary>
    private const int Stale = 96;
    private const int FewPixels = 10;

    /// <summary>A picture drawn at half its size smooths an edge over four of its pixels, where a live drawing covers it exactly.</summary>
    private const int Minified = 128;
    private const int Side = TwinCards.Side;

    private readonly TwinCards _twins = new(card => card.GrowsFromPicture = true);

    private TwinCards.Card Picture => _twins.First;

    private TwinCards.Card Live => _twins.Twin;

    public void Dispose() => _twins.Dispose();

    [Fact]
    public void WhileItGrowsItIsPaintedOnceAtItsOwnSizeAndOnceGrownItIsDrawnAsItIs()
    {
        _twins.Settle();
        var atRest = _twins.Area(Picture);
        Grow(Picture, Live);
        _twins.DrawFrames(1);
        var (paints, livePaints) = (Picture.Counter.Paints, Live.Counter.Paints);
        _twins.DrawFrames(GrowFrames / 2);
        Assert.Equal(paints, Picture.Counter.Paints);
        Assert.Equal(livePaints + (GrowFrames / 2), Live.Counter.Paints);

        // Half grown, it shows the same card, only smoothed another way.
        Assert.InRange(_twins.PixelsApart(tolerance: 0), 1, int.MaxValue);
        Assert.InRange(_twins.PixelsApart(Stale), 0, Side);

        _twins.DrawFrames(GrowFrames / 2);
        Assert.Equal(atRest, _twins.Area(Picture));
        Assert.False(Picture.Root.GrowsFromPicture);
    }

    [Fact]
    public void WhatChangesWhileItGrowsShowsOnceItHasGrown()
    {
        _twins.Settle();
        Grow(Picture, Live);
        _twins.DrawFrames(2);
        Picture.Caption.Text = Live.Caption.Text = "Changed";
        Picture.Badge.SetActive(false);
        Live.Badge.SetActive(false);
        _twins.DrawFrames(GrowFrames);
        Assert.InRange(_twins.PixelsApart(Stale), 0, FewPixels);
    }

    /// <summary>A popup's sheet springs past its size as its popup fades in: it is painted once on the way all the same.</summary>
    [Fact]
    public void AFadedWidgetThatSpringsPastItsSizeIsPaintedOnceOnItsWay()
    {
        _twins.Settle();
        Spring(0.82f, 0.3f);
        var (paints, livePaints) = (Picture.Counter.Paints, Live.Counter.Paints);
        (float Scale, float Alpha)[] steps = [(0.95f, 0.7f), (1.04f, 1), (1.02f, 1)];
        foreach (var (scale, alpha) in steps)
        {
            Spring(scale, alpha);
        }

        Assert.Equal(paints, Picture.Counter.Paints);
        Assert.Equal(livePaints + steps.Length, Live.Counter.Paints);
        Assert.InRange(_twins.PixelsApart(Stale), 0, Side);

        Spring(1, 1);
        Assert.Equal(paints + 1, Picture.Counter.Paints);
    }

    /// <summary>
    /// One that stamps down from larger than its size, as a new level's number does, is painted once, at the largest, and on
    /// its way shows as its twin drawn as it is: here at half the largest, where each of its pixels is four of the picture's.
    /// </summary>
    [Fact]
    public void AWidgetThatStampsDownFromLargerIsPaintedOnceAtTheLargest()
    {
        _twins.Settle();
        Spring(2.6f, 1);
        _twins.Settle();
        var (paints, livePaints) = (Picture.Counter.Paints, Live.Counter.Paints);
        float[] steps = [2.2f, 1.8f, 1.3f];
        foreach (var scale in steps)
        {
            Spring(scale, 1);
        }

        Assert.Equal(paints, Picture.Counter.Paints);
        Assert.Equal(livePaints + steps.Length, Live.Counter.Paints);
        Assert.InRange(_twins.PixelsApart(Minified), 0, Side);
    }

    private void Spring(float scale, float alpha)
    {
        foreach (var card in new[] { Picture, Live })
        {
            (card.Root.Scale, card.Root.Alpha) = (scale, alpha);
        }

        _twins.DrawFrames(1);
    }

    [Fact]
    public void APictureThatShowedABitmapStillBeingMadeIsMadeAgainOnceItIsThere()
    {
        foreach (var card in new[] { Picture, Live })
        {
            card.Icon.Drawing = new Drawing(() =>
            {
                Thread.Sleep(30);
                return TwinCards.Card.Circle("#208040");
            });
            card.Root.Scale = 0.5f;
        }

        _twins.Settle();
        _twins.DrawFrames(2);
        Assert.InRange(_twins.PixelsApart(Stale), 0, Side);
    }

    [Fact]
    public async Task AWidgetWaitingAtNothingToGrowHoldsNoFrameUpForItsSkin()
    {
        using var world = new World();
        world.Provide(RasterCache.ForWindow());
        using var screen = SKSurface.Create(new SKImageInfo(1080, 1920));
        using var painted = new ManualResetEventSlim();
        var card = new Widget { Background = new Held(painted) }.Size(200).Spawn();
        card.GrowsFromPicture = true;
        card.Scale = 0;
        var frames = Task.Run(() =>
        {
            for (var frame = 0; frame < 4; frame++)
            {
                world.Tick();
                world.Draw(screen.Canvas);
            }
        });

        try
        {
            var first = await Task.WhenAny(frames, Task.Delay(TimeSpan.FromSeconds(10)));
            Assert.True(first == frames, "A frame waited for the skin of a widget that was not shown yet.");
        }
        finally
        {
            painted.Set();
            await frames;
        }
    }

    [Fact]
    public void AHeadlessWorldDrawsAGrowingWidgetAsItIs()
    {
        using var headless = new World();
        using var screen = SKSurface.Create(new SKImageInfo(400, 400));
        var counter = new TwinCards.Counted();
        var card = new Widget(counter.Size(60)).Size(200).At(Anchor.TopLeft, 50, 50).Spawn();
        card.GrowsFromPicture = true;
        card.Scale = 0.5f;
        for (var frame = 0; frame < 3; frame++)
        {
            headless.Tick();
            headless.Draw(screen.Canvas);
        }

        Assert.Equal(3, counter.Paints);
    }

    private static void Grow(params TwinCards.Card[] cards)
    {
        foreach (var card in cards)
        {
            card.Root.Scale = 0;
            card.Root.ScaleTo(1, GrowFrames / 60f).OnComplete(() => card.Root.GrowsFromPicture = false);
        }
    }
}

/// <summary>A skin whose painting waits until it is let go.</summary>
internal sealed record Held(ManualResetEventSlim Gate) : Skin
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    protected override void Paint(SKCanvas canvas, SKRect area) => Gate.Wait(Longest);
}

/// <summary>What a window's world leaves behind when it ends.</summary>
public sealed class WindowCacheTests
{
    [Fact]
    public void AWindowsBitmapsGoWithItsWorld()
    {
        using var painted = new ManualResetEventSlim(initialState: true);
        using var screen = SKSurface.Create(new SKImageInfo(1080, 1920));
        var cache = RasterCache.ForWindow();
        var world = new World();
        world.Provide(cache);
        new Widget { Background = new Held(painted) }.Size(200).Spawn();
        world.Tick();
        world.Draw(screen.Canvas);
        Assert.Equal(1, cache.Kept);

        world.Dispose();

        Assert.Equal(0, cache.Kept);
    }
}
