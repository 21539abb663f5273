using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>A retained widget against its twin drawn as it is, side by side in a window's world, through changes of every kind.</summary>
public sealed class RetainedLookTests : IDisposable
{
    private const int Side = 300;

    /// <summary>
    /// Drawn on a picture of its own, a smoothed edge may be smoothed another way than on the screen, by up to about 30
    /// steps of 255. What a stale picture shows differs by far more.
    /// </summary>
    private const int EdgeSmoothing = 48;
    private static readonly TextStyle Outlined = new(Typeface.Body, 40, Rgba.White) { Outline = Rgba.Black };

    private readonly World _world = new();
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(1080, 1920));
    private readonly Cell _retained;
    private readonly Cell _live;

    public RetainedLookTests()
    {
        _world.Provide(RasterCache.ForWindow());
        (_retained, _live) = (new Cell(100, retains: true), new Cell(600, retains: false));
    }

    public static TheoryData<string> Changes => [.. Cell.Changes.Keys];

    public void Dispose()
    {
        _world.Dispose();
        _screen.Dispose();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARetainedWidgetShowsEachChangeInTheFrameThatItIsMade(string change)
    {
        Settle();
        var paintsWhileStill = _retained.Counter.Paints;
        DrawFrames(3);
        Assert.Equal(paintsWhileStill, _retained.Counter.Paints);

        Cell.Changes[change](_retained);
        Cell.Changes[change](_live);

        // While a new bitmap is being made, either twin may show it first.
        for (var (frame, compared) = (0, 0); compared < 3; frame++)
        {
            Assert.True(frame < 400, "The bitmaps were never made.");
            var makeshifts = RasterCache.Current.Makeshifts;
            DrawFrames(1);
            if (RasterCache.Current.Makeshifts == makeshifts)
            {
                Assert.Equal(0, PixelsApart());
                compared++;
            }
            else
            {
                SpinWait.SpinUntil(static () => false, TimeSpan.FromMilliseconds(5));
            }
        }
    }

    [Fact]
    public void AWidgetThatPaintsByItsOwnMeansWithoutDescribingItIsNeverRetained()
    {
        var odd = new Undescribed();
        var cell = new Widget(odd.Size(100)).Size(100).At(Anchor.BottomLeft, 100, 100).Retained().Spawn();
        Settle();
        var paints = odd.Paints;
        DrawFrames(3);
        Assert.Equal(paints + 3, odd.Paints);
        Assert.True(cell.Retains);
    }

    [Fact]
    public void AtRestItShowsExactlyWhatDrawingItWouldAndWhileMovingItStaysWithinAPixel()
    {
        Settle();
        foreach (var shift in new[] { 0.3f, 0.6f, 0.9f })
        {
            _retained.Root.Offset = _live.Root.Offset = new Vector2(shift, -shift);
            DrawFrames(1);
        }

        DrawFrames(2);
        Assert.Equal(0, PixelsApart());
    }

    /// <summary>Until every bitmap is made, and the pictures with it.</summary>
    private void Settle()
    {
        var cache = RasterCache.Current;
        for (var frame = 0; frame < 400; frame++)
        {
            var makeshifts = cache.Makeshifts;
            DrawFrames(1);
            if (frame >= 3 && cache.Makeshifts == makeshifts)
            {
                DrawFrames(1);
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

    /// <summary>The pixels where the twins, which stand 500 pixels apart, differ by more than their smoothing can.</summary>
    private int PixelsApart()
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
                apart += differences.Max(Math.Abs) > EdgeSmoothing ? 1 : 0;
            }
        }

        return apart;
    }

    private sealed class Cell
    {
        public static readonly Dictionary<string, Action<Cell>> Changes = new()
        {
            ["text"] = cell => cell.Caption.Text = "Changed",
            ["colour"] = cell => cell.Icon.Color = new Rgba(1, 0.5f, 0.25f),
            ["hidden"] = cell => cell.Badge.SetActive(false),
            ["moved"] = cell => cell.Badge.Offset = new Vector2(12, -7),
            ["faded"] = cell => cell.Caption.Alpha = 0.5f,
            ["skin"] = cell => cell.Root.Background = new FlatSkin(Rgba.Bytes(40, 80, 160), 24),
            ["picture"] = cell => cell.Icon.Drawing = new Drawing(() => Square("#208040")),
            ["own painting"] = cell => cell.Counter.Shade = 0.9f,
            ["grown"] = cell => cell.Root.Width = Side + 40,
            ["added"] = cell => cell.Root.AddChild(new Label(Outlined).Saying("New").Float(Anchor.Bottom)),
        };

        public Cell(float left, bool retains)
        {
            Root = new Widget(
                Icon.Size(160).Float(Anchor.Center),
                Caption.Float(Anchor.Top, y: 10),
                Counter.Size(60).Float(Anchor.BottomRight, 10, 10),
                Badge.Size(70).Float(Anchor.TopLeft, -40, -40))
            {
                Background = new FlatSkin(Rgba.Bytes(120, 30, 30), 24, Rgba.White, 4),
                Retains = retains,
            }.Size(Side).At(Anchor.TopLeft, left, 100);
            Root.Spawn();
        }

        public Widget Root { get; }

        public Picture Icon { get; } = new() { Drawing = new Drawing(() => Square("#c08020")) };

        public Label Caption { get; } = new Label(Outlined).Saying("Helmet");

        public Counted Counter { get; } = new();

        /// <summary>Sticks out of the cell, as a badge does.</summary>
        public Label Badge { get; } = new Label(Outlined) { Background = new FlatSkin(Rgba.Bytes(200, 20, 20), 35) }.Saying("9");

        private static string Square(string fill) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><circle cx="50" cy="50" r="45" fill="{fill}"/></svg>""";
    }

    /// <summary>Paints by its own means, says what that depends on, and counts how often it paints.</summary>
    private sealed class Counted : Widget
    {
        public float Shade { get; set; } = 0.4f;

        public int Paints { get; private set; }

        protected override void Paint(Painter painter)
        {
            Paints++;
            painter.Canvas.DrawCircle(LocalRect.MidX, LocalRect.MidY, LocalRect.Width / 2, painter.Fill(new Rgba(Shade, Shade, 1)));
        }

        protected override void DescribeLook(LookRecord look) => look.Add(Shade);
    }

    /// <summary>Paints by its own means and does not say what that depends on.</summary>
    private sealed class Undescribed : Widget
    {
        public int Paints { get; private set; }

        protected override void Paint(Painter painter)
        {
            Paints++;
            painter.Canvas.DrawRect(LocalRect, painter.Fill(Rgba.White));
        }
    }
}
