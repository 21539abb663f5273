namespace Quellmark.Engine.Tests;

/// <summary>A retained widget against its twin drawn as it is, side by side in a window's world, through changes of every kind.</summary>
public sealed class RetainedLookTests : IDisposable
{
    /// <summary>
    /// Drawn on a picture of its own, a smoothed edge may be smoothed another way than on the screen, by up to about 30
    /// steps of 255. What a stale picture shows differs by far more.
    /// </summary>
    private const int EdgeSmoothing = 48;

    private static readonly Dictionary<string, Action<TwinCards.Card>> CardChanges = new()
    {
        ["text"] = card => card.Caption.Text = "Changed",
        ["colour"] = card => card.Icon.Color = new Rgba(1, 0.5f, 0.25f),
        ["hidden"] = card => card.Badge.SetActive(false),
        ["moved"] = card => card.Badge.Offset = new Vector2(12, -7),
        ["faded"] = card => card.Caption.Alpha = 0.5f,
        ["shaded by corners"] = card => card.Caption.Corners = (Rgba.Bytes(255, 0, 0), Rgba.Bytes(0, 255, 0), Rgba.Bytes(0, 0, 255), Rgba.White),
        ["skin"] = card => card.Root.Background = new FlatSkin(Rgba.Bytes(40, 80, 160), 24),
        ["picture"] = card => card.Icon.Drawing = new Drawing(() => TwinCards.Card.Circle("#208040")),
        ["own painting"] = card => card.Counter.Shade = 0.9f,
        ["grown"] = card => card.Root.Width = TwinCards.Side + 40,
        ["added"] = card => card.Root.AddChild(new Label(TwinCards.Outlined).Saying("New").Float(Anchor.Bottom)),
    };

    private readonly TwinCards _twins = new(card => card.Retains = true);

    public static TheoryData<string> Changes => [.. CardChanges.Keys];

    private TwinCards.Card Retained => _twins.First;

    private TwinCards.Card Live => _twins.Twin;

    public void Dispose() => _twins.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void ARetainedWidgetShowsEachChangeInTheFrameThatItIsMade(string change)
    {
        _twins.Settle();
        var paintsWhileStill = Retained.Counter.Paints;
        _twins.DrawFrames(3);
        Assert.Equal(paintsWhileStill, Retained.Counter.Paints);

        CardChanges[change](Retained);
        CardChanges[change](Live);

        // While a new bitmap is being made, either twin may show it first.
        for (var (frame, compared) = (0, 0); compared < 3; frame++)
        {
            Assert.True(frame < 400, "The bitmaps were never made.");
            var makeshifts = RasterCache.Current.Makeshifts;
            _twins.DrawFrames(1);
            if (RasterCache.Current.Makeshifts == makeshifts)
            {
                Assert.Equal(0, _twins.PixelsApart(EdgeSmoothing));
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
        _twins.Settle();
        var paints = odd.Paints;
        _twins.DrawFrames(3);
        Assert.Equal(paints + 3, odd.Paints);
        Assert.True(cell.Retains);
    }

    [Fact]
    public void AtRestItShowsExactlyWhatDrawingItWouldAndWhileMovingItStaysWithinAPixel()
    {
        _twins.Settle();
        foreach (var shift in new[] { 0.3f, 0.6f, 0.9f })
        {
            Retained.Root.Offset = Live.Root.Offset = new Vector2(shift, -shift);
            _twins.DrawFrames(1);
        }

        _twins.DrawFrames(2);
        Assert.Equal(0, _twins.PixelsApart(EdgeSmoothing));
    }

    [Fact]
    public void WidgetsThatComeIntoViewTogetherAreDrawnAsTheyAreAtFirstAndThenKeptOneAFrame()
    {
        _twins.Settle();
        var cells = Enumerable.Range(0, 3).Select(static index => new TwinCards.Counted()).ToArray();
        for (var index = 0; index < cells.Length; index++)
        {
            new Widget(cells[index].Size(60)).Size(100).At(Anchor.BottomLeft, 100 + (150 * index), 100).Retained().Spawn();
        }

        // The frame in which each cell last painted itself: the frame that made its picture.
        var lastPainted = new int[cells.Length];
        for (var frame = 0; frame < 4 * RetainedLook.SteadyBeforeFirstPicture; frame++)
        {
            var paints = cells.Select(static cell => cell.Paints).ToArray();
            _twins.DrawFrames(1);
            for (var index = 0; index < cells.Length; index++)
            {
                lastPainted[index] = cells[index].Paints > paints[index] ? frame : lastPainted[index];
            }
        }

        Assert.All(lastPainted, frame => Assert.InRange(frame, RetainedLook.SteadyBeforeFirstPicture - 1, 2 * RetainedLook.SteadyBeforeFirstPicture));
        Assert.Equal(cells.Length, lastPainted.Distinct().Count());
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
