using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A widget that grows from one picture against its twin that grows as it is, side by side in a window's world.</summary>
public sealed class GrowingLookTests : IDisposable
{
    private const int Side = 300;
    private const int GrowFrames = 12;

    /// <summary>
    /// Smoothed at another place or another size, an edge may come out a little differently, and now and then a pixel of a
    /// letter's outline by far more; a picture of another look differs by this much over thousands of pixels.
    /// </summary>
    private const int Stale = 96;
    private const int FewPixels = 10;
    private static readonly TextStyle Outlined = new(Typeface.Body, 40, Rgba.White) { Outline = Rgba.Black };

    private readonly World _world = new();
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(1080, 1920));
    private readonly Card _picture;
    private readonly Card _live;

    public GrowingLookTests()
    {
        _world.Provide(RasterCache.ForWindow());
        (_picture, _live) = (new Card(100, fromPicture: true), new Card(600, fromPicture: false));
    }

    public void Dispose()
    {
        _world.Dispose();
        _screen.Dispose();
    }

    [Fact]
    public void WhileItGrowsItIsPaintedOnceAtItsOwnSizeAndOnceGrownItIsDrawnAsItIs()
    {
        Settle();
        var atRest = Area(_picture);
        Grow(_picture, _live);
        DrawFrames(1);
        var (paints, livePaints) = (_picture.Counter.Paints, _live.Counter.Paints);
        DrawFrames(GrowFrames / 2);
        Assert.Equal(paints, _picture.Counter.Paints);
        Assert.Equal(livePaints + (GrowFrames / 2), _live.Counter.Paints);

        // Half grown, it shows the same card, only smoothed another way.
        Assert.InRange(PixelsApart(tolerance: 0), 1, int.MaxValue);
        Assert.InRange(PixelsApart(Stale), 0, Side);

        DrawFrames(GrowFrames / 2);
        Assert.Equal(atRest, Area(_picture));
        Assert.False(_picture.Root.GrowsFromPicture);
    }

    [Fact]
    public void WhatChangesWhileItGrowsShowsOnceItHasGrown()
    {
        Settle();
        Grow(_picture, _live);
        DrawFrames(2);
        _picture.Caption.Text = _live.Caption.Text = "Changed";
        _picture.Badge.SetActive(false);
        _live.Badge.SetActive(false);
        DrawFrames(GrowFrames);
        Assert.InRange(PixelsApart(Stale), 0, FewPixels);
    }

    [Fact]
    public void APictureThatShowedABitmapStillBeingMadeIsMadeAgainOnceItIsThere()
    {
        foreach (var card in new[] { _picture, _live })
        {
            card.Icon.Drawing = new Drawing(() =>
            {
                Thread.Sleep(30);
                return Card.Circle("#208040");
            });
            card.Root.Scale = 0.5f;
        }

        Settle();
        DrawFrames(2);
        Assert.InRange(PixelsApart(Stale), 0, Side);
    }

    [Fact]
    public void AHeadlessWorldDrawsAGrowingWidgetAsItIs()
    {
        using var headless = new World();
        using var screen = SKSurface.Create(new SKImageInfo(400, 400));
        var counter = new Counted();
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

    private static void Grow(params Card[] cards)
    {
        foreach (var card in cards)
        {
            card.Root.Scale = 0;
            card.Root.ScaleTo(1, GrowFrames / 60f).OnComplete(() => card.Root.GrowsFromPicture = false);
        }
    }

    /// <summary>Until every bitmap is made.</summary>
    private void Settle()
    {
        var cache = RasterCache.Current;
        for (var frame = 0; frame < 400; frame++)
        {
            var makeshifts = cache.Makeshifts;
            DrawFrames(1);
            if (frame >= 3 && cache.Makeshifts == makeshifts)
            {
                return;
            }

            SpinWait.SpinUntil(static () => false, TimeSpan.FromMilliseconds(5));
        }

        Assert.Fail("The bitmaps were never made.");
    }

    private void DrawFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _world.Tick();
            _screen.Canvas.Clear(SKColors.Indigo);
            _world.Draw(_screen.Canvas);
        }
    }

    /// <summary>The pixels around a card.</summary>
    private byte[] Area(Card card)
    {
        using var pixels = _screen.Snapshot();
        var left = (int)card.Root.CanvasRect.Left - 50;
        using var area = pixels.Subset(SKRectI.Create(left, 0, Side + 100, Side + 200));
        using var bitmap = SKBitmap.FromImage(area);
        return bitmap.Bytes;
    }

    /// <summary>The pixels where the twins, which stand 500 pixels apart, differ by more than <paramref name="tolerance"/>.</summary>
    private int PixelsApart(int tolerance)
    {
        using var pixels = _screen.Snapshot();
        using var bitmap = SKBitmap.FromImage(pixels);
        var apart = 0;
        for (var y = 0; y < Side + 200; y++)
        {
            for (var x = 25; x < Side + 225; x++)
            {
                SKColor left = bitmap.GetPixel(x, y), right = bitmap.GetPixel(x + 500, y);
                int[] differences = [left.Red - right.Red, left.Green - right.Green, left.Blue - right.Blue, left.Alpha - right.Alpha];
                apart += differences.Max(Math.Abs) > tolerance ? 1 : 0;
            }
        }

        return apart;
    }

    private sealed class Card
    {
        public Card(float left, bool fromPicture)
        {
            Root = new Widget(
                Icon.Size(160).Float(Anchor.Center),
                Caption.Float(Anchor.Top, y: 10),
                Counter.Size(60).Float(Anchor.BottomRight, 10, 10),
                Badge.Size(70).Float(Anchor.TopLeft, -40, -40))
            {
                Background = new FlatSkin(Rgba.Bytes(120, 30, 30), 24, Rgba.White, 4),
                GrowsFromPicture = fromPicture,
            }.Size(Side).At(Anchor.TopLeft, left, 100);
            Root.Spawn();
        }

        public Widget Root { get; }

        public Picture Icon { get; } = new() { Drawing = new Drawing(() => Circle("#c08020")) };

        public Label Caption { get; } = new Label(Outlined).Saying("Helmet");

        public Counted Counter { get; } = new();

        /// <summary>Sticks out of the card, as a badge does.</summary>
        public Label Badge { get; } = new Label(Outlined) { Background = new FlatSkin(Rgba.Bytes(200, 20, 20), 35) }.Saying("9");

        public static string Circle(string fill) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="45" fill="{fill}"/></svg>""";
    }

    /// <summary>Paints by its own means and counts how often it paints.</summary>
    private sealed class Counted : Widget
    {
        public int Paints { get; private set; }

        protected override void Paint(Painter painter)
        {
            Paints++;
            painter.Canvas.DrawCircle(LocalRect.MidX, LocalRect.MidY, LocalRect.Width / 2, painter.Fill(new Rgba(0.4f, 0.4f, 1)));
        }
    }
}
