using SkiaSharp;

namespace Quellmark.Engine.Tests;

/// <summary>
/// Two like cards, 500 pixels apart, in a window's world: one drawn some new way, its twin drawn as it is, so that the
/// pixels of the two can be held side by side.
/// </summary>
internal sealed class TwinCards : IDisposable
{
    public const int Side = 300;

    private readonly World _world = new();
    private readonly SKSurface _screen = SKSurface.Create(new SKImageInfo(1080, 1920));

    /// <param name="setUp">Sets the first card to be drawn the new way.</param>
    public TwinCards(Action<Widget> setUp)
    {
        _world.Provide(RasterCache.ForWindow());
        (First, Twin) = (new Card(100), new Card(600));
        setUp(First.Root);
    }

    public Card First { get; }

    public Card Twin { get; }

    public static TextStyle Outlined { get; } = new(Typeface.Body, 40, Rgba.White) { Outline = Rgba.Black };

    public void Dispose()
    {
        _world.Dispose();
        _screen.Dispose();
    }

    /// <summary>Until every bitmap is made, and the pictures with it.</summary>
    public void Settle()
    {
        var cache = RasterCache.Current;
        for (var frame = 0; frame < 400; frame++)
        {
            var makeshifts = cache.Makeshifts;
            DrawFrames(1);
            if (frame >= 3 && cache.Makeshifts == makeshifts)
            {
                // A retained card makes its first picture once its look has held for a few frames.
                DrawFrames(RetainedLook.SteadyBeforeFirstPicture + 1);
                return;
            }

            SpinWait.SpinUntil(static () => false, TimeSpan.FromMilliseconds(5));
        }

        Assert.Fail("The bitmaps were never made.");
    }

    public void DrawFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            _world.Tick();
            _screen.Canvas.Clear(SKColors.Indigo);
            _world.Draw(_screen.Canvas);
        }
    }

    /// <summary>The pixels where the twins differ by more than <paramref name="tolerance"/>.</summary>
    public int PixelsApart(int tolerance)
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

    /// <summary>The pixels around a card.</summary>
    public byte[] Area(Card card)
    {
        using var pixels = _screen.Snapshot();
        var left = (int)card.Root.CanvasRect.Left - 50;
        using var area = pixels.Subset(SKRectI.Create(left, 0, Side + 100, Side + 200));
        using var bitmap = SKBitmap.FromImage(area);
        return bitmap.Bytes;
    }

    /// <summary>A card of every kind of look: a picture, texts, a widget that paints itself, and a badge that sticks out.</summary>
    public sealed class Card
    {
        public Card(float left)
        {
            Root = new Widget(
                Icon.Size(160).Float(Anchor.Center),
                Caption.Float(Anchor.Top, y: 10),
                Counter.Size(60).Float(Anchor.BottomRight, 10, 10),
                Badge.Size(70).Float(Anchor.TopLeft, -40, -40))
            {
                Background = new FlatSkin(Rgba.Bytes(120, 30, 30), 24, Rgba.White, 4),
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

    /// <summary>Paints by its own means, says what that depends on, and counts how often it paints.</summary>
    public sealed class Counted : Widget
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
}
